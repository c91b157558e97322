using Dominoes.Game.Autoplay;
using Dominoes.Game.Flow;
using Dominoes.Game.Online;
using Dominoes.Game.Platform.Cloud;
using Dominoes.Game.Tests.Menu;
using Dominoes.Game.Tests.Support;
using Dominoes.Game.Ui.Menu;
using static Dominoes.Game.Tests.Online.OnlineFixtures;

namespace Dominoes.Game.Tests.Online;

/// <summary>
/// A won or lost game is counted on the device at once, online or not. Online the record catches
/// up: it gets the larger of the device's count and its own plus one, and the device takes that —
/// no game is lost and none is counted twice.
/// </summary>
public sealed class ResultCountingTests
{
    /// <summary>Won or lost; the device's and the record's counts before; the device's after the merge; the device's and the record's after the game.</summary>
    public static TheoryData<bool, int, int, int, int, int> Counts => new()
    {
        // Played offline before: the device's 12 stays, and the next game brings the record up to 13.
        { true, 12, 9, 12, 13, 13 },
        { false, 12, 9, 12, 13, 13 },
        // The record is ahead (the device's data was lost): the device takes it.
        { true, 3, 9, 9, 10, 10 },
        { false, 3, 9, 9, 10, 10 },
        { true, 0, 0, 0, 1, 1 },
    };

    [Theory]
    [MemberData(nameof(Counts))]
    public void An_online_result_brings_the_record_and_the_device_to_the_larger_count(
        bool won, int device, int record, int merged, int deviceAfter, int recordAfter)
    {
        var json = won ? RecordJson(win: record, lose: 0, score: 0) : RecordJson(win: 0, lose: record, score: 0);
        var game = Launch(WithRecord(json), setup: s => s.StoreStatistics(won ? device : 0, won ? 0 : device, 0));
        game.LogIn();
        Assert.Equal(merged, Count(game, won));
        var menu = game.MenuScore();

        if (won)
        {
            menu.IncreasePlayerWinCount();
        }
        else
        {
            menu.IncreasePlayerLoseCount();
        }

        Assert.Equal(deviceAfter, Count(game, won));
        Assert.Equal(deviceAfter, won ? menu.PlayerWinCount : menu.PlayerLoseCount);
        Assert.Equal(recordAfter, (int)game.Record()[won ? UserFields.Win : UserFields.Lose]!);
        // The merge wrote the flag back; the result wrote its own count once.
        Assert.Equal([UserFields.Flag, won ? UserFields.Win : UserFields.Lose], game.FieldsWritten());
    }

    [Fact]
    public void A_result_counted_before_the_merge_arrives_is_counted_once()
    {
        var cloud = WithRecord(RecordJson(win: 9, lose: 0, score: 0));
        cloud.HoldReplies = true;
        var game = Launch(cloud);
        game.LogIn();

        game.MenuScore().IncreasePlayerWinCount();
        Assert.Equal(1, game.Stored().Win);
        cloud.ReleaseEverything(newestFirst: true);

        Assert.Equal(10, game.Stored().Win);
        Assert.Equal(10, (int)game.Record()[UserFields.Win]!);
    }

    public static TheoryData<bool, bool> OfflineKinds => new()
    {
        { false, true },
        { true, false },
    };

    [Theory]
    [MemberData(nameof(OfflineKinds))]
    public void A_result_offline_is_counted_on_the_device_and_asks_nothing_of_the_database(bool network, bool configured)
    {
        var cloud = new FakeCloudDatabase { IsConfigured = configured };
        var game = Launch(cloud, network, s =>
        {
            s.StoreStatistics(win: 4, lose: 6, rank: 0);
            s.Settings.SetString(CloudDbManager.LastLoginServiceKey, CloudDbManager.CloudServiceName);
        });
        game.LogIn();
        var menu = game.MenuScore();

        menu.IncreasePlayerWinCount();
        menu.IncreasePlayerLoseCount();
        menu.IncreasePlayerWinCount();

        Assert.Equal((6, 7), (game.Stored().Win, game.Stored().Lose));
        Assert.Equal((6, 7), (menu.PlayerWinCount, menu.PlayerLoseCount));
        Assert.Empty(cloud.Requests);
    }

    [Fact]
    public void A_game_played_from_the_menu_to_its_result_counts_and_sends_its_result_and_rank()
    {
        var cloud = WithRecord(RecordJson(win: 2, lose: 2, score: 20));
        var game = Launch(cloud, autoplay: AutoplayPacing.Quick, setup: s => s.StoreStatistics(win: 2, lose: 2, rank: 20));
        game.Clock.RunFor(MenuFixtures.Loaded);
        game.Press("MainMenuUI/TargetScore/Target_50");
        game.Pick(GameVariant.Draw, twoPlayer: true);
        var table = game.App.Table;

        var end = game.Scene.Time.Elapsed + 3000;
        while (!(table.Game.Phase == GamePhase.GameDecided && table.Ui.FinalScorePanel.ActiveInHierarchy))
        {
            Assert.True(game.Scene.Time.Elapsed < end, $"no result after {game.Scene.Time.Elapsed:0} s");
            game.Clock.SkipIdle();
        }

        var (win, lose, rank) = game.Stored();
        Assert.Equal(5, win + lose);
        Assert.Equal((win, lose), ((int)game.Record()[UserFields.Win]!, (int)game.Record()[UserFields.Lose]!));
        Assert.Equal(win == 3 ? 30 : 20, rank);
        Assert.Equal(rank, (int)game.Record()[UserFields.Score]!);
        Assert.Equal(win == 3 ? 3 : 2, table.Score.PlayerWinCount);
        Assert.Empty(game.CrashLog().Exceptions);
    }

    /// <summary>The record's score and the device's rank before a game worth 10 points; the score both hold after it.</summary>
    public static TheoryData<int, int, int> Ranks => new()
    {
        { 120, 120, 130 },
        // Played offline before: the record catches up.
        { 40, 120, 130 },
        // The device lost its statistics and launched offline, so nothing merged: the record is not lowered.
        { 500, 20, 500 },
    };

    [Theory]
    [MemberData(nameof(Ranks))]
    public void A_rank_change_online_never_lowers_the_record_s_score(int record, int device, int after)
    {
        var game = Launch(WithRecord(RecordJson(win: 0, lose: 0, score: record)), network: false, start: AppStart.Game, setup: s =>
        {
            s.StoreStatistics(win: 0, lose: 0, rank: device);
            s.Settings.SetString(CloudDbManager.LastLoginServiceKey, CloudDbManager.CloudServiceName);
        });
        game.Clock.StepFrames(1);
        game.Device().IsNetworkReachable = true;

        var score = game.Table.Score;
        score.IsTwoPlayerGame = true;
        (score.PlayerFinalScore, score.NPC_1_FinalScore) = (60, 20);
        score.IncreasePlayerRankScore();

        Assert.Equal((after, after), (game.Stored().Rank, score.PlayerRankScore));
        Assert.Equal(after, (int)game.Record()[UserFields.Score]!);
        Assert.Equal((UserFields.Score, after.ToString(System.Globalization.CultureInfo.InvariantCulture)), game.Writes()[^2]);
    }

    private static int Count(GameHarness game, bool won) => won ? game.Stored().Win : game.Stored().Lose;
}
