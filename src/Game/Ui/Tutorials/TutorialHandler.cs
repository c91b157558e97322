using System.Diagnostics.CodeAnalysis;
using Dominoes.Engine.Scene;
using Dominoes.Game.Platform.Localization;

namespace Dominoes.Game.Ui.Tutorials;

/// <summary>
/// The rules tutorial panel: the pages of a variant in the player's language, in three slots of
/// which one shows at a time. Showing the panel picks the pages of <see cref="gameMode"/>; hiding
/// it starts that mode's game, unless it was opened from the menu's rules control.
/// </summary>
[SuppressMessage("Naming", "CA1708", Justification = "OpenedFromMenu() is the call the menu's rules control makes; openedFromMenu is the flag it sets.")]
public sealed class TutorialHandler : Behaviour, IBackKeyPanel
{
    private readonly ILocalizer _localizer;
    private readonly Action<GameModes> _startGame;
    private readonly TutorialPageView[] _slots;
    private Action? _startOnClose;
    private int _firstSlot;
    private int _slot;

    /// <param name="slots">The three page slots, first to third.</param>
    /// <param name="localizer">Whose current language picks the pictures.</param>
    /// <param name="startGame">Starts a fresh game of a mode; called when the panel closes after a first selection, unless the opening gave its own start.</param>
    public TutorialHandler(TutorialSlots slots, ILocalizer localizer, Action<GameModes> startGame)
    {
        _localizer = localizer;
        _startGame = startGame;
        FirstImageObject = slots.First;
        SecondImageObject = slots.Second;
        ThirdImageObject = slots.Third;
        _slots = [slots.First, slots.Second, slots.Third];
    }

    /// <summary>Raised when the shown page changes, and when the panel is shown.</summary>
    public event Action? PageChanged;

    /// <summary>Raised after the panel was closed (and the game, if any, was started).</summary>
    public event Action? Closed;

    public IReadOnlyList<TutorialPicture> Draw1stImages { get; } = TutorialPicture.InEveryLanguage(TutorialPage.DrawMatch);

    public IReadOnlyList<TutorialPicture> Draw2ndImages { get; } = TutorialPicture.InEveryLanguage(TutorialPage.DrawBoneyard);

    public IReadOnlyList<TutorialPicture> Draw3thImages { get; } = TutorialPicture.InEveryLanguage(TutorialPage.DrawWinning);

    public IReadOnlyList<TutorialPicture> AllFive1stImage { get; } = TutorialPicture.InEveryLanguage(TutorialPage.AllFiveScoring);

    public IReadOnlyList<TutorialPicture> AllFive2ndImage { get; } = TutorialPicture.InEveryLanguage(TutorialPage.AllFiveSpinner);

    public IReadOnlyList<TutorialPicture> AllFive3thImage { get; } = TutorialPicture.InEveryLanguage(TutorialPage.AllFiveHandEnd);

    public IReadOnlyList<TutorialPicture> Block1stImage { get; } = TutorialPicture.InEveryLanguage(TutorialPage.BlockPassing);

    public IReadOnlyList<TutorialPicture> Block2ndImage { get; } = TutorialPicture.InEveryLanguage(TutorialPage.BlockBlocked);

    public TutorialPageView FirstImageObject { get; }

    public TutorialPageView SecondImageObject { get; }

    public TutorialPageView ThirdImageObject { get; }

    /// <summary>The mode whose rules are shown and which closing starts; keeps its value between showings.</summary>
    public GameModes gameMode { get; set; }

    /// <summary>The language number the pages were last picked with.</summary>
    public int languageNumber { get; private set; }

    /// <summary>True when opened from the menu's rules control: closing then starts nothing.</summary>
    public bool openedFromMenu { get; private set; }

    /// <summary>How many pages the variant has: three, two for Block.</summary>
    public int PageCount => _slots.Length - _firstSlot;

    /// <summary>The page on show, 0 first.</summary>
    public int PageIndex => _slot - _firstSlot;

    /// <summary>The slot of the page on show.</summary>
    public TutorialPageView ShownSlot => _slots[_slot];

    /// <summary>True on the variant's last page, where moving on closes the panel.</summary>
    public bool OnLastPage => _slot == _slots.Length - 1;

    /// <summary>The menu's rules control calls this before showing the panel: closing it will start nothing.</summary>
    public void OpenedFromMenu() => openedFromMenu = true;

    /// <summary>
    /// Shows the tutorial of <paramref name="mode"/>: before its first game (closing starts the
    /// game), or from the menu's rules control (<paramref name="fromMenu"/>: closing starts nothing).
    /// </summary>
    public void Open(GameModes mode, bool fromMenu = false)
    {
        gameMode = mode;
        _startOnClose = null;
        if (fromMenu)
        {
            OpenedFromMenu();
        }

        if (Node.ActiveSelf)
        {
            PickPages();
        }
        else
        {
            Node.SetActive(true);
        }
    }

    /// <summary>
    /// Shows the tutorial of <paramref name="mode"/> before its first game; closing it runs
    /// <paramref name="startGame"/> (once) instead of the panel's own start.
    /// </summary>
    public void Open(GameModes mode, Action startGame)
    {
        Open(mode);
        _startOnClose = startGame;
    }

    /// <inheritdoc/>
    public bool IsOpen => Node.ActiveSelf;

    /// <summary>Hides the panel; that starts the game unless it was opened from the menu.</summary>
    public void Close() => Node.SetActive(false);

    /// <summary>The next page; on the last page, closes the panel.</summary>
    public void NextPage()
    {
        if (OnLastPage)
        {
            Close();
            return;
        }

        ShowSlot(_slot + 1);
    }

    /// <summary>The page before; nothing on the first page.</summary>
    public void PreviousPage()
    {
        if (_slot > _firstSlot)
        {
            ShowSlot(_slot - 1);
        }
    }

    protected override void OnEnable() => PickPages();

    protected override void OnDisable()
    {
        // Only closing the panel starts the game; a screen torn down under an open panel starts nothing.
        if (Node.ActiveSelf)
        {
            return;
        }

        var start = _startOnClose;
        _startOnClose = null;
        if (!openedFromMenu)
        {
            if (start is not null)
            {
                start();
            }
            else
            {
                _startGame(gameMode);
            }
        }

        openedFromMenu = false;
        Closed?.Invoke();
    }

    /// <summary>Puts the variant's pictures in the language of the moment into the slots and shows the first page.</summary>
    private void PickPages()
    {
        FirstImageObject.Node.SetActive(true);
        SecondImageObject.Node.SetActive(false);
        ThirdImageObject.Node.SetActive(false);
        _firstSlot = 0;
        _slot = 0;
        var language = languageNumber = LanguageNumbers.Of(_localizer.CurrentLanguage);
        switch (gameMode)
        {
            case GameModes.Draw_2_Player or GameModes.Draw_4_Player:
                Fill(Draw1stImages[language], Draw2ndImages[language], Draw3thImages[language]);
                break;
            case GameModes.All_Five_2_Player or GameModes.All_Five_4_Player:
                Fill(AllFive1stImage[language], AllFive2ndImage[language], AllFive3thImage[language]);
                break;
            case GameModes.No_Draw_2_Player or GameModes.No_Draw_4_Player:
                Fill(Block1stImage[language], Block1stImage[language], Block2ndImage[language]);
                FirstImageObject.Node.SetActive(false);
                SecondImageObject.Node.SetActive(true);
                _firstSlot = _slot = 1;
                break;
        }

        PageChanged?.Invoke();
    }

    private void Fill(TutorialPicture first, TutorialPicture second, TutorialPicture third)
    {
        FirstImageObject.Picture = first;
        SecondImageObject.Picture = second;
        ThirdImageObject.Picture = third;
    }

    private void ShowSlot(int slot)
    {
        _slots[_slot].Node.SetActive(false);
        _slot = slot;
        _slots[_slot].Node.SetActive(true);
        PageChanged?.Invoke();
    }
}

/// <summary>The tutorial panel's three page slots.</summary>
public sealed record TutorialSlots(TutorialPageView First, TutorialPageView Second, TutorialPageView Third);
