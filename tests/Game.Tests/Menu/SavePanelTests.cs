/*
 * Checks what happens when a mode with a stored game is picked: the save panel opens with the
 * scores and date, Continue resumes the totals, and NewGame discards them at the cost of a loss.
 * WithStoredGame writes the save through a real SavedGameStore during launch, so the tests read
 * back what the store itself produced. From there they pick All Fives for two, press an answer on
 * the card where needed, and inspect the flow, the table and the settings.
 */
using System.Globalization;
using Dominoes.Game.Persistence;
using Dominoes.Game.Platform;
using Dominoes.Game.Platform.Device;
using Dominoes.Game.Platform.Logging;
using Dominoes.Game.Scoring;
using Dominoes.Game.Tests.Support;
using Dominoes.Game.Ui.Menu;
using Dominoes.Game.Ui.Sound;

namespace Dominoes.Game.Tests.Menu;

/// <summary>A variant with a stored game: its save panel, and the continue and new-game answers.</summary>
public sealed class SavePanelTests
{
    /// <summary>
    /// A fixed time with zero offset, so the expected date text does not depend on when or where
    /// the tests run.
    /// </summary>
    private static readonly DateTimeOffset SavedAt = new(2026, 3, 14, 18, 5, 0, TimeSpan.Zero);

    /// <summary>A later launch with a two-player All Fives game stored between hands at 12 to 30.</summary>
    private static GameHarness WithStoredGame(int firstOpen = 1) => MenuFixtures.Launch(services =>
    {
        MenuFixtures.Returning(services);
        ((FakeDeviceServices)services.Device).Now = SavedAt;
        // Written after the device's clock is set, because the store stamps the save with that
        // time and the panel's date is compared with SavedAt.
        Store(services).WriteBetweenHands(GameModes.All_Five_2_Player, [12, 30]);
        services.Settings.SetInt(ModeFlow.FirstOpenKey, firstOpen);
    });

    /// <summary>
    /// Built on the app's own services, so what it writes lands in the same settings that the menu
    /// reads.
    /// </summary>
    private static SavedGameStore Store(PlatformServices services) =>
        new(services.Settings, services.Device, services.CrashLog, new ProgressLog(services.Progress));

    [Fact]
    public void Picking_the_mode_offers_the_stored_game_with_its_two_player_scores_and_date()
    {
        var game = WithStoredGame();

        game.Pick(GameVariant.AllFive, twoPlayer: true);

        var flow = game.App.Flow;
        Assert.True(flow.AllFiveSavePanel!.ActiveSelf);
        Assert.False(flow.ChooseAllFivePanel!.ActiveSelf);
        Assert.True(flow.AllFiveSaveMessageForTwo!.Node.ActiveSelf);
        // The panel carries a message for two and one for four players; the mode picked must
        // switch on just the matching one.
        Assert.False(flow.AllFiveSaveMessageForFour!.Node.ActiveSelf);
        Assert.Equal(game.Services.Localizer.Get(ModeFlow.SaveInfoForTwoKey, 12, 30), flow.AllFiveSaveMessageForTwo.Value);
        // The comparison above would also hold if the localised text dropped its arguments, so the
        // score itself is looked for as well.
        Assert.Contains("12", flow.AllFiveSaveMessageForTwo.Value, StringComparison.Ordinal);
        // The invariant short pattern gives 03/14/2026 18:05 for SavedAt.
        Assert.Equal(SavedAt.DateTime.ToString("g", CultureInfo.InvariantCulture), flow.AllFiveSaveDate!.Value);
        // The panel only asks; no table exists until one of its answers is pressed.
        Assert.Null(game.App.CurrentTable);
    }

    [Fact]
    public void A_new_game_instead_deletes_the_stored_game_counts_one_loss_and_starts_fresh()
    {
        var game = WithStoredGame();
        game.Pick(GameVariant.AllFive, twoPlayer: true);

        game.Press("MainMenuUI/AllFiveSavePanel/Card/NewGame");
        // The save goes as soon as the button is pressed, before the clock runs. Its key is the
        // mode's name followed by _Save.
        Assert.False(game.Services.Settings.HasKey("All_Five_2_Player_Save"));
        game.Clock.RunFor(6);

        var table = game.App.Table;
        Assert.Equal(GameModes.All_Five_2_Player, table.Game.GameMode);
        // Giving up the stored game counts as a loss, while the new table must start at zero and
        // not at 12 to 30.
        Assert.Equal(1, game.Services.Settings.GetInt(ScoreController.LoseCountKey));
        Assert.Equal(0, table.Score.FinalScoreOf(DominoOwnerShip.Player));
        Assert.Equal(0, table.Score.FinalScoreOf(DominoOwnerShip.NPC_1_For_2_Player));
        Assert.False(table.Ui.InGameLoadingPanel.ActiveSelf);
    }

    /// <summary>
    /// A stored flag of 1 marks the first entry, which skips the overlay; with 0 the overlay shows.
    /// Either way the flag reads 0 afterwards.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(0, true)]
    public void Continuing_resumes_the_stored_totals_and_shows_the_loading_overlay_except_on_the_very_first_entry(int firstOpen, bool overlay)
    {
        var game = WithStoredGame(firstOpen);
        game.Pick(GameVariant.AllFive, twoPlayer: true);

        game.Press("MainMenuUI/AllFiveSavePanel/Card/Continue");

        var table = game.App.Table;
        Assert.Equal(overlay, table.Ui.InGameLoadingPanel.ActiveSelf);
        Assert.Equal(0, game.Services.Settings.GetInt(ModeFlow.FirstOpenKey));
        game.Clock.RunFor(3.1);
        Assert.False(table.Ui.InGameLoadingPanel.ActiveSelf);
        // The loading sound is tied to the overlay: one play when it was shown, none when it was
        // skipped.
        Assert.Equal(overlay ? 1 : 0, game.Plays(table.Sound.AudioCollection[SoundNumbers.LoadingStep]));
        Assert.Equal(GameModes.All_Five_2_Player, table.Game.GameMode);
        Assert.Equal(12, table.Score.FinalScoreOf(DominoOwnerShip.Player));
        Assert.Equal(30, table.Score.FinalScoreOf(DominoOwnerShip.NPC_1_For_2_Player));
        Assert.Equal(0, game.Services.Settings.GetInt(ScoreController.LoseCountKey));
    }

    [Fact]
    public void A_time_of_saving_that_does_not_read_is_logged_and_the_panel_still_opens()
    {
        var game = WithStoredGame();
        // Replaces the valid stamp after launch, leaving the scores intact, so the date alone
        // fails to parse when the panel opens.
        game.Services.Settings.SetString("All_Five_2_Player_Save_Time", "yesterday-ish");

        game.Pick(GameVariant.AllFive, twoPlayer: true);

        Assert.True(game.App.Flow.AllFiveSavePanel!.ActiveSelf);
        Assert.Equal(string.Empty, game.App.Flow.AllFiveSaveDate!.Value);
        // The log line must name the mode, so that the damaged save can be told from those of
        // other modes.
        Assert.Contains(((RecordingCrashLog)game.Services.CrashLog).Lines, line => line.Contains("All_Five_2_Player", StringComparison.Ordinal));
    }
}
