using Dominoes.Game.Flow;
using Dominoes.Game.Model;
using Dominoes.Game.Platform.Logging;
using Dominoes.Game.Scoring;
using Dominoes.Game.Ui;
using Dominoes.Game.Ui.Appearance;
using Dominoes.Game.Ui.EndOfHand;
using Dominoes.Game.Ui.Sound;

namespace Dominoes.Game;

/// <summary>
/// The game screen as one unit: the node it is built under (<see cref="Root"/>, which
/// <see cref="TearDown"/> takes out again); its controllers, as the composition root wired them;
/// the rules tutorial of this screen (closing it after a first selection starts its game) and the
/// in-game rules panel; the controls that move a finished hand on (continue: two-player, four-player) and start a new
/// game after a finished one (two-player, four-player); and the panels that first appear in the
/// middle of play (the end-of-hand logo and panels, the result panel), whose pictures a host can
/// prepare beforehand.
/// </summary>
public sealed record GameTable(
    Engine.Scene.Node Root,
    GamePlayController Game,
    DominoPlacementController Table,
    DominoGenerator Generator,
    BoneyardController Boneyard,
    UIController Ui,
    ScoreController Score,
    SoundController Sound,
    TableAndDominoImageHandler Images,
    ProgressLog Progress,
    EndGameLogoAnimation EndOfHand,
    Ui.Tutorials.TutorialHandler Tutorial,
    Ui.Tutorials.RulesHandler Rules,
    IReadOnlyList<Engine.Ui.Button> ContinueControls,
    IReadOnlyList<Engine.Ui.Button> NewGameControls,
    IReadOnlyList<Engine.Scene.Node> PanelsShownLater)
{
    /// <summary>The recorder of the table's games, which also gives each its seed.</summary>
    public required Records.GameRecorder Recorder { get; init; }

    /// <summary>The hand in play as it was dealt.</summary>
    public required Records.DealtHand Deal { get; init; }

    /// <summary>
    /// Takes the game screen out of the scene. It stops at once: its behaviours are switched off
    /// (their routines end) and its tweens are killed, so nothing of it runs or answers the
    /// pointer again, even later in this frame; its node leaves the tree at the end of the frame.
    /// The screen's subscriptions are all among its own objects, so they go with it.
    /// </summary>
    public void TearDown()
    {
        App.ScreenTearDown.Run(Root);
    }
}
