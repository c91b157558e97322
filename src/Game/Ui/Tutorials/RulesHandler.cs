using Dominoes.Engine.Scene;
using Dominoes.Game.Platform.Localization;

namespace Dominoes.Game.Ui.Tutorials;

/// <summary>The in-game rules panel: each time it is shown, the rules of the variant being played, in the player's language.</summary>
public sealed class RulesHandler : Behaviour, IBackKeyPanel
{
    private readonly ILocalizer _localizer;
    private readonly Func<GameModes> _gameMode;

    /// <param name="imageObject">The slot the rules picture shows in.</param>
    /// <param name="localizer">Whose current language picks the picture.</param>
    /// <param name="gameMode">The mode being played (the game's <c>GameMode</c>).</param>
    public RulesHandler(TutorialPageView imageObject, ILocalizer localizer, Func<GameModes> gameMode)
    {
        ImageObject = imageObject;
        _localizer = localizer;
        _gameMode = gameMode;
    }

    public IReadOnlyList<TutorialPicture> DrawImages { get; } = TutorialPicture.InEveryLanguage(TutorialPage.DrawRules);

    public IReadOnlyList<TutorialPicture> AllFiveImage { get; } = TutorialPicture.InEveryLanguage(TutorialPage.AllFiveRules);

    public IReadOnlyList<TutorialPicture> BlockImages { get; } = TutorialPicture.InEveryLanguage(TutorialPage.BlockRules);

    public TutorialPageView ImageObject { get; }

    /// <summary>The language number the picture was last picked with.</summary>
    public int languageNumber { get; private set; }

    /// <summary>Shows the panel.</summary>
    public void Open() => Node.SetActive(true);

    /// <inheritdoc/>
    public bool IsOpen => Node.ActiveSelf;

    /// <summary>Hides the panel.</summary>
    public void Close() => Node.SetActive(false);

    protected override void OnEnable()
    {
        var language = languageNumber = LanguageNumbers.Of(_localizer.CurrentLanguage);
        var pictures = _gameMode() switch
        {
            GameModes.Draw_2_Player or GameModes.Draw_4_Player => DrawImages,
            GameModes.All_Five_2_Player or GameModes.All_Five_4_Player => AllFiveImage,
            GameModes.No_Draw_2_Player or GameModes.No_Draw_4_Player => BlockImages,
            _ => null,
        };

        ImageObject.Node.SetActive(true);
        if (pictures is not null)
        {
            ImageObject.Picture = pictures[language];
        }
    }
}
