using Dominoes.Engine.Scene;
using Dominoes.Engine.Ui;

namespace Dominoes.Game.Ui.Menu;

/// <summary>The menu screen's objects the mode flow switches: the screen, per variant its choose and save panels, and the tutorial read from the menu.</summary>
public sealed record MenuPanels(Node MainMenuUI, IReadOnlyList<ChoosePanel> Choose, IReadOnlyList<SavePanel> Save, Tutorials.TutorialHandler Tutorial)
{
    /// <summary>The History panel's list of the games played; its rows ask for a game's record to be opened.</summary>
    internal History.HistoryList? History { get; init; }
}

/// <summary>A variant's panel in which two or four players is picked, and its rules can be read.</summary>
public sealed record ChoosePanel(Node Panel, Button TwoPlayers, Button FourPlayers, Button Rules, Button Close);

/// <summary>A variant's offer to continue its stored game: the scores line of each table size, the date, and the answers.</summary>
public sealed record SavePanel(Node Panel, Text MessageForTwo, Text MessageForFour, Text Date, Button Continue, Button NewGame, Button Close);
