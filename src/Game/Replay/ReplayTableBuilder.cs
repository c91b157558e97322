using Dominoes.Engine.Scene;
using Dominoes.Game.Flow;
using Dominoes.Game.Persistence;
using Dominoes.Game.Platform;
using Dominoes.Game.Platform.Logging;
using Dominoes.Game.Platform.Settings;
using Dominoes.Game.Records;
using Dominoes.Game.Scoring;
using Dominoes.Game.Ui;
using Dominoes.Game.Ui.Menu;
using Dominoes.Game.Ui.Profile;
using Dominoes.Game.Ui.Tutorials;

namespace Dominoes.Game.Replay;

/// <summary>
/// Lays a position of a recorded game out on a fresh game screen: the position is written as a
/// stored game into a settings store of the screen's own and taken up again the way a stored game
/// is resumed (dealt, then its table tiles replayed). The screen keeps its settings, statistics,
/// stored games and analytics to itself, so a replay leaves the player's own untouched; only the
/// player's rank and level are copied in, for the result panel to show.
/// </summary>
internal static class ReplayTableBuilder
{
    /// <summary>A game screen under <paramref name="parent"/> at <paramref name="step"/> of hand <paramref name="hand"/>, with the driver that plays on from there.</summary>
    public static (GameTable Table, ReplayDriver Driver) Build(
        Node parent, PlatformServices services, Presentation presentation, ModeFlow flow, ReplayGame game, int hand, int step)
    {
        var settings = SettingsStore.InMemory();
        settings.SetInt(FirstGameplayTutorial.FirstDominoPlayKey, 1);
        settings.SetInt(FirstGameplayTutorial.FirstBoneyardSelectKey, 1);
        settings.SetInt(ScoreController.EndGameScoreKey, game.Target);
        settings.SetInt(ScoreController.RankScoreKey, services.Settings.GetInt(ScoreController.RankScoreKey, 0));
        settings.SetInt(ScoreController.LevelKey, services.Settings.GetInt(ScoreController.LevelKey, 1));

        // Your seat shows you as the profile does.
        foreach (var key in (string[])[ProfileHandler.NickNameKey, AvatarHandler.AvatarImageKey])
        {
            if (services.Settings.HasKey(key))
            {
                settings.SetString(key, services.Settings.GetString(key, string.Empty));
            }
        }
        var position = game.Hands[hand].After(step);
        new SavedGameStore(settings, services.Device, services.CrashLog, new ProgressLog(services.Progress)).WriteDuringHand(position.ToStored(game.Mode));

        var own = services with { Settings = settings, Analytics = new RecordingAnalytics() };
        var table = GameTableBuilder.Build(parent, own, new GameSeeds(0), records: null, new ProfileHandler(settings, services.Device), flow, presentation);
        var driver = table.Root.AddChild("ReplayDriver").Add(new ReplayDriver(table, game.Hands[hand], step, game.Seats));
        // The table is watched, not played: the back key does not pause it (the viewer's own keys are the controls).
        table.Game.Enabled = false;
        table.Table.Turns.Script = driver;
        table.Table.Events.Listen(driver);
        table.Root.AddChild("Launcher").Add(new GameLauncher(table.Game, table.Table, game.Mode, resume: true));
        return (table, driver);
    }
}
