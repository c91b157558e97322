using System.Globalization;
using Dominoes.Engine.Scene;
using Dominoes.Engine.Ui;
using Dominoes.Game.Flow;
using Dominoes.Game.Persistence;
using Dominoes.Game.Platform.Settings;

namespace Dominoes.Game.Ui.Menu;

/// <summary>
/// The app's mode selection, one per app, outliving the screens: the mode selected, the offer of
/// its stored game on the variant's save panel, its tutorial the first time, the switch to the game
/// screen, and the generic panel operations of the screens' controls. The menu attaches its choose
/// and save panels while it is built.
/// </summary>
public sealed class ModeFlow(UiFlowWiring wiring) : Behaviour
{
    /// <summary>Stored as 1 once the first-launch game has been started.</summary>
    public const string OnboardCompletedKey = "OnboardCompleted";

    /// <summary>Stored as 0 once the first game has been entered through <see cref="GamePlayUISelectionAfter"/>.</summary>
    public const string FirstOpenKey = "FirstOpen";

    public const string SaveInfoForTwoKey = "Message.SaveInfoForTwo";
    public const string SaveInfoForFourKey = "Message.SaveInfoForFour";

    /// <summary>How long after its control <see cref="CloseButtonFunctionWithDelay"/> hides a panel.</summary>
    public const float CloseDelay = 0.2f;

    private MenuPanels? _menu;

    /// <summary>The name of the mode last selected, one of <see cref="ModeNames.All"/>.</summary>
    public string currentGameMode { get; private set; } = ModeNames.All[0].Name;

    /// <summary>The app's screens.</summary>
    public IAppScreens Screens => wiring.Screens;

    /// <summary>The menu screen, while it is built.</summary>
    public Node? MainMenuUI => _menu?.MainMenuUI;

    /// <summary>The tutorial the menu's choose panels open, while the menu is built.</summary>
    public Tutorials.TutorialHandler? MenuTutorial => _menu?.Tutorial;

    /// <summary>The per-variant panels of the menu in which two or four players is picked (Draw, All Fives, Block).</summary>
    public Node? ChooseDrawPanel => _menu?.Choose[(int)GameVariant.Draw].Panel;

    public Node? ChooseAllFivePanel => _menu?.Choose[(int)GameVariant.AllFive].Panel;

    public Node? ChooseNoDrawPanel => _menu?.Choose[(int)GameVariant.NoDraw].Panel;

    /// <summary>The per-variant panels that offer to continue the stored game.</summary>
    public Node? DrawSavePanel => _menu?.Save[(int)GameVariant.Draw].Panel;

    public Node? AllFiveSavePanel => _menu?.Save[(int)GameVariant.AllFive].Panel;

    public Node? NoDrawSavePanel => _menu?.Save[(int)GameVariant.NoDraw].Panel;

    public Text? DrawSaveMessageForTwo => _menu?.Save[(int)GameVariant.Draw].MessageForTwo;

    public Text? AllFiveSaveMessageForTwo => _menu?.Save[(int)GameVariant.AllFive].MessageForTwo;

    public Text? NoDrawSaveMessageForTwo => _menu?.Save[(int)GameVariant.NoDraw].MessageForTwo;

    public Text? DrawSaveMessageForFour => _menu?.Save[(int)GameVariant.Draw].MessageForFour;

    public Text? AllFiveSaveMessageForFour => _menu?.Save[(int)GameVariant.AllFive].MessageForFour;

    public Text? NoDrawSaveMessageForFour => _menu?.Save[(int)GameVariant.NoDraw].MessageForFour;

    public Text? DrawSaveDate => _menu?.Save[(int)GameVariant.Draw].Date;

    public Text? AllFiveSaveDate => _menu?.Save[(int)GameVariant.AllFive].Date;

    public Text? NoDrawSaveDate => _menu?.Save[(int)GameVariant.NoDraw].Date;

    private ISettingsStore Settings => wiring.Services.Settings;

    /// <summary>The menu was built: its choose and save panels start hidden.</summary>
    internal void AttachMenu(MenuPanels menu)
    {
        _menu = menu;
        foreach (var panel in menu.Choose)
        {
            panel.Panel.SetActive(false);
        }

        foreach (var panel in menu.Save)
        {
            panel.Panel.SetActive(false);
        }
    }

    /// <summary>The menu of <paramref name="menu"/> is torn down.</summary>
    internal void DetachMenu(MenuPanels menu)
    {
        if (_menu == menu)
        {
            _menu = null;
        }
    }

    /// <summary>A hand of <paramref name="mode"/> is entered: the next hand continues it, whoever started it.</summary>
    internal void ModeEntered(GameModes mode) => currentGameMode = ModeNames.Of(mode).Name;

    /// <summary>The menu's mode buttons.</summary>
    public void GamePlayUISelectionButton(string gameName) => GamePlayUISelection(gameName, true);

    /// <summary>Selects a mode; from the menu, a stored game of it is offered first. An unknown name does nothing.</summary>
    public void GamePlayUISelection(string gameName, bool fromMenu)
    {
        currentGameMode = gameName;
        if (ModeNames.Find(gameName) is not { } entry)
        {
            return;
        }

        if (fromMenu && Settings.HasKey(entry.Name + SaveKeys.Save) && _menu is { } menu)
        {
            // The save panel takes the choose panel's place: closing it goes back to the menu.
            menu.Choose[(int)entry.Variant].Panel.SetActive(false);
            ShowSavePanel(menu.Save[(int)entry.Variant], entry);
        }
        else
        {
            GamePlayUISelectionDirectly();
        }

        Screens.Game?.Ui.ActivateGameIcon(entry.Mode);
    }

    /// <summary>Starts the selected mode fresh, without touching its stored game.</summary>
    public void GamePlayUISelectionDirectly()
    {
        if (ModeNames.Find(currentGameMode) is not { } entry)
        {
            return;
        }

        HideVariantPanels(entry);
        var table = BringGameUp(entry);
        StartOrTeach(table, entry);
    }

    /// <summary>The save panel's answer: true continues the stored game, false abandons it (one loss) and starts fresh.</summary>
    public void GamePlayUISelectionAfter(bool loadSave)
    {
        GameTable? table = null;
        if (ModeNames.Find(currentGameMode) is { } entry)
        {
            HideVariantPanels(entry);
            table = BringGameUp(entry);
            if (loadSave)
            {
                StartMode(table, entry.Mode, true);
            }
            else
            {
                // An abandoned practice game counts no loss.
                var practice = table.Table.Wiring.Store.IsPractice(entry.Mode);
                table.Table.Wiring.Saves.DeleteSaveData(entry.Mode);
                if (!practice)
                {
                    table.Game.AddLoseWhenQuitOnMenu();
                }

                StartOrTeach(table, entry);
            }
        }

        if (Settings.GetInt(FirstOpenKey, 1) == 1)
        {
            Settings.SetInt(FirstOpenKey, 0);
        }
        else if (loadSave && table is not null)
        {
            table.Ui.InGameLoadingPanel.SetActive(true);
        }
    }

    public void CloseButtonFunction(Node panel) => panel.SetActive(false);

    public void OpenPanelFunction(Node panel) => panel.SetActive(true);

    /// <summary>Hides <paramref name="panel"/> a moment after its control, so the press is seen first.</summary>
    public void CloseButtonFunctionWithDelay(Node panel) => Invoke(() =>
    {
        if (!panel.IsDestroyed)
        {
            panel.SetActive(false);
        }
    }, CloseDelay);

    /// <summary>Opens an address in the system's browser.</summary>
    public void OpenLink(string value) => wiring.Services.Device.OpenUrl(value);

    private static GameTable BringGameUp(GameTable table, ModeName entry)
    {
        table.Ui.GamePlayActive(true);
        table.Ui.TwoOrFourPlayerPanelDecider(entry.TwoPlayer);
        return table;
    }

    private GameTable BringGameUp(ModeName entry) => BringGameUp(Screens.ShowGame(), entry);

    /// <summary>The variant's tutorial has been seen (or tutorials are off): the game starts; else the tutorial opens and starts it when closed.</summary>
    private void StartOrTeach(GameTable table, ModeName entry)
    {
        if (!wiring.ShowTutorials || Settings.HasKey(entry.TutorialKey) || !OpenTutorial(table, entry))
        {
            StartMode(table, entry.Mode, false);
        }
    }

    /// <summary>Shows the variant's tutorial and stores its key; false when there is none to show.</summary>
    private bool OpenTutorial(GameTable table, ModeName entry)
    {
        if (!wiring.Tutorials.Open(entry.Mode, () => StartMode(table, entry.Mode, false)))
        {
            return false;
        }

        Settings.SetString(entry.TutorialKey, entry.TutorialKey);
        return true;
    }

    /// <summary>Starts a hand of <paramref name="mode"/> on the game screen, as soon as its table is ready; a screen left meanwhile starts nothing.</summary>
    private static void StartMode(GameTable table, GameModes mode, bool loadSave)
    {
        if (table.Root.IsDestroyed)
        {
            return;
        }

        if (table.Table.IsInitialised)
        {
            table.Game.GameModeSelection(mode, loadSave);
        }
        else
        {
            table.Root.AddChild("Launcher").Add(new GameLauncher(table.Game, table.Table, mode, loadSave));
        }
    }

    private void HideVariantPanels(ModeName entry)
    {
        if (_menu is { } menu)
        {
            menu.Save[(int)entry.Variant].Panel.SetActive(false);
            menu.Choose[(int)entry.Variant].Panel.SetActive(false);
        }
    }

    /// <summary>Fills and shows a variant's save panel: the stored scores in the mode's table-size form, and when they were stored.</summary>
    private void ShowSavePanel(SavePanel panel, ModeName entry)
    {
        panel.Panel.SetActive(true);
        panel.MessageForTwo.Node.SetActive(entry.TwoPlayer);
        panel.MessageForFour.Node.SetActive(!entry.TwoPlayer);
        var name = entry.Name;
        var localizer = wiring.Services.Localizer;
        if (entry.TwoPlayer)
        {
            panel.MessageForTwo.Value = localizer.Get(SaveInfoForTwoKey, Score(name, SaveKeys.PlayerScore), Score(name, SaveKeys.NpcScore));
        }
        else
        {
            panel.MessageForFour.Value = localizer.Get(
                SaveInfoForFourKey, Score(name, SaveKeys.PlayerScore), Score(name, SaveKeys.Npc1Score), Score(name, SaveKeys.Npc2Score), Score(name, SaveKeys.Npc3Score));
        }

        panel.Date.Value = SaveDate(name);
    }

    private int Score(string mode, string suffix) => Settings.GetInt(mode + suffix, 0);

    /// <summary>The stored time of saving in the culture's short date and time; a time that does not read is logged and left out.</summary>
    private string SaveDate(string mode)
    {
        var culture = wiring.Services.Device.Culture;
        var text = Settings.GetString(mode + SaveKeys.SaveTime, string.Empty);
        if (DateTime.TryParse(text, culture, DateTimeStyles.None, out var saved))
        {
            return saved.ToString("g", culture);
        }

        wiring.Services.CrashLog.Log($"the stored game of {mode} has a time of saving that does not read as one ('{text}'); none is shown");
        return string.Empty;
    }
}
