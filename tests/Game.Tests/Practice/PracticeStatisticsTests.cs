/*
 * Ends games in three ways, by a decided result, by a reset during the hand and by choosing New
 * Game over a stored one, and looks at what was counted. The practice flag is a parameter of each
 * test, so one body covers both outcomes. Counts are read from the settings, and in the decided
 * games also from a RecordingStatistics put in place of the cloud record. The flag and the
 * recorder must be set before the ending is triggered, or the counting would run without them.
 */
using Dominoes.Game.Persistence;
using Dominoes.Game.Platform.Logging;
using Dominoes.Game.Practice;
using Dominoes.Game.Scoring;
using Dominoes.Game.Tests.HandEnd;
using Dominoes.Game.Tests.Menu;
using Dominoes.Game.Tests.Scoring;
using Dominoes.Game.Tests.Support;
using Dominoes.Game.Ui.Menu;
using static Dominoes.Game.Tests.HandEnd.HandEndFixtures;

namespace Dominoes.Game.Tests.Practice;

/// <summary>
/// A practice game counts for nothing: won, lost or abandoned it leaves every statistic and the
/// rank as they were and asks nothing of the statistics record, and its result says it was practice.
/// The same games not played as practice count, so the cases do reach the counting.
/// </summary>
public sealed class PracticeStatisticsTests
{
    /// <summary>
    /// The before and after comparison sees just these keys; a statistic stored under another key
    /// would change unnoticed until it is added here.
    /// </summary>
    private static readonly string[] StatisticKeys =
    [
        ScoreController.WinCountKey, ScoreController.LoseCountKey, ScoreController.RankScoreKey, ScoreController.TotalScoreKey,
        ScoreController.LevelKey, ScoreController.GlobalPlacementKey,
    ];

    /// <summary>
    /// Totals list the human first: 60 to 40 is a win, 20 to 50 a loss.
    /// </summary>
    public static TheoryData<GameModes, int[], bool> Results => new()
    {
        { GameModes.Draw_2_Player, [60, 40], true },
        { GameModes.Draw_2_Player, [20, 50], true },
        { GameModes.All_Five_4_Player, [60, 10, 10, 10], true },
        { GameModes.Draw_2_Player, [60, 40], false },
        { GameModes.Draw_2_Player, [20, 50], false },
    };

    [Theory]
    [MemberData(nameof(Results))]
    public void A_decided_practice_game_counts_nothing_and_its_result_says_so(GameModes mode, int[] totals, bool practice)
    {
        var game = GameResultTests.HandWon(mode);
        game.Table.Game.Practice.HandBegins(practice, () => practice);
        var record = new RecordingStatistics { IsConnected = true };
        game.Table.Score.CloudDataBaseManager = record;
        // Read after the set-up and before the totals change, so a difference can come just from
        // the result and the tap on New Game.
        var before = Statistics(game);
        game.SetTotals(totals);

        game.TapContinue();
        game.Clock.RunFor(1);
        var notCounted = game.Services.Localizer.Get(PracticeTextKeys.NotCounted);
        Assert.Equal(practice, game.Texts(notCounted).Count == 1);
        game.TapOn(game.NewGame().Node);
        game.Clock.RunFor(1);

        // The human wins by holding the highest total; a tie for first would count as won here,
        // but no case has one.
        var won = totals[0] == totals.Max();
        if (practice)
        {
            Assert.Equal(before, Statistics(game));
            Assert.Equal((0, 0, 0), (record.Wins, record.Losses, record.Scores.Count));
        }
        else
        {
            Assert.Equal(won ? (1, 0) : (0, 1), (record.Wins, record.Losses));
            Assert.Equal(won ? 10 : 0, game.Services.Settings.GetInt(ScoreController.RankScoreKey));
            // The points of the hand just played come on top of the totals set above, so a loss at
            // 20 stores 20 plus those points.
            Assert.Equal(totals[0] + game.Table.Score.InGameScoreOf(DominoOwnerShip.Player), game.Services.Settings.GetInt(ScoreController.TotalScoreKey));
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_abandoned_practice_game_counts_no_loss(bool practice)
    {
        var game = DealFixtures.Dealt(GameModes.Draw_2_Player);
        game.Table.Game.Practice.HandBegins(practice, () => practice);
        game.Clock.RunFor(3);
        var before = Statistics(game);

        game.Controller().Ending.ResetAll();
        game.Clock.RunFor(1);

        // The ordinary game must add exactly one loss to the earlier count, which shows that
        // ResetAll does reach the counting.
        Assert.Equal(practice ? before[ScoreController.LoseCountKey] : before[ScoreController.LoseCountKey] + 1, Statistics(game)[ScoreController.LoseCountKey]);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void A_new_game_instead_of_a_stored_practice_game_counts_no_loss(bool practice, int losses)
    {
        var game = MenuFixtures.Launch(services =>
        {
            MenuFixtures.Returning(services);
            // The save is written while the services are being prepared, so the menu finds it when
            // the mode is picked. The practice mark is a separate write for the same mode.
            var store = new SavedGameStore(services.Settings, services.Device, services.CrashLog, new ProgressLog(services.Progress));
            store.WriteBetweenHands(GameModes.All_Five_2_Player, [12, 30]);
            store.WritePractice(GameModes.All_Five_2_Player, practice);
        });
        game.Pick(GameVariant.AllFive, twoPlayer: true);

        game.Press("MainMenuUI/AllFiveSavePanel/Card/NewGame");
        game.Clock.RunFor(6);

        Assert.Equal(losses, game.Services.Settings.GetInt(ScoreController.LoseCountKey));
    }

    private static Dictionary<string, int> Statistics(GameHarness game) =>
        StatisticKeys.ToDictionary(k => k, k => game.Services.Settings.GetInt(k));
}
