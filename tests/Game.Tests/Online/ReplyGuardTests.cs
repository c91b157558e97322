/*
 * Holds the database's replies, removes the part of the app that waits for them, then releases
 * them and checks what changed. A snapshot taken just before the removal is the baseline, so the
 * order of hold, snapshot, removal and release matters. One test removes the controller, the other
 * only the game screen, whose result must still reach the device and the record.
 */
using Dominoes.Game.Online;
using Dominoes.Game.Tests.Support;
using Dominoes.Game.Ui.Profile;
using static Dominoes.Game.Tests.Online.OnlineFixtures;

namespace Dominoes.Game.Tests.Online;

/// <summary>A reply that arrives after the controller is gone touches nothing; one that arrives after the screen it would update is gone leaves that screen alone.</summary>
public sealed class ReplyGuardTests
{
    /// <summary>How the controller goes (the app quits, or it is destroyed) and how many rounds of replies came before.</summary>
    public static TheoryData<bool, int> Ends => new()
    {
        { true, 0 },
        { true, 1 },
        { false, 0 },
        { false, 1 },
    };

    [Theory]
    [MemberData(nameof(Ends))]
    public void Replies_after_the_controller_is_gone_touch_nothing(bool quit, int roundsBefore)
    {
        // Each value the snapshot covers differs from the device's, so a late merge could not go
        // unnoticed.
        var cloud = WithRecord(RecordJson(win: 30, lose: 30, score: 300, name: "Ayşe", flag: 7, version: 50));
        cloud.HoldReplies = true;
        var game = Launch(cloud, setup: s => s.StoreStatistics(win: 1, lose: 1, rank: 1));
        game.LogIn();
        for (var i = 0; i < roundsBefore; i++)
        {
            cloud.ReleaseAll();
        }

        var settings = game.Services.Settings;
        var before = (game.Stored(), settings.GetString(ProfileHandler.NickNameKey), settings.GetInt(FlagDecider.PlayerFlagKey), game.App.Profile.NickNameText);
        var asked = cloud.Requests.Count;
        // Without a reply still waiting, the rest of the test would pass while proving nothing.
        Assert.NotEmpty(cloud.Held);
        if (quit)
        {
            game.App.NotifyQuit();
        }
        else
        {
            game.App.Cloud.Node.Destroy();
            game.Clock.StepFrames(1);
        }

        cloud.ReleaseEverything();
        // Counting goes on without the controller: the win is stored on the device, but no request
        // may follow. The name set next must cause none either.
        game.MenuScore().IncreasePlayerWinCount();
        game.App.Profile.CloudDataBaseManager.SetUsername("late");

        Assert.Null(game.App.Cloud.dbReference);
        Assert.Equal(asked, cloud.Requests.Count);
        // Only the wins may differ, going from 1 to 2. That holds after one round of replies as
        // well, so the record's 30 wins have not been merged by then.
        Assert.Equal(before with { Item1 = before.Item1 with { Win = 2 } }, (game.Stored(), settings.GetString(ProfileHandler.NickNameKey), settings.GetInt(FlagDecider.PlayerFlagKey), game.App.Profile.NickNameText));
        Assert.Empty(game.CrashLog().Exceptions);
    }

    [Fact]
    public void A_result_s_reply_after_its_game_screen_is_gone_leaves_that_screen_and_still_counts()
    {
        var cloud = WithRecord(RecordJson(win: 9, lose: 0, score: 0));
        var game = Launch(cloud, start: AppStart.Game, setup: s => s.StoreStatistics(win: 9, lose: 0, rank: 0));
        game.LogIn();
        // Holding starts after the login, so the merge is complete and only the result's own
        // replies wait.
        cloud.HoldReplies = true;
        var score = game.Table.Score;
        var updates = 0;
        score.ScoreUpdateUI += () => updates++;

        score.IncreasePlayerWinCount();
        Assert.Equal((10, 1), (score.PlayerWinCount, updates));
        game.Table.TearDown();
        game.Clock.StepFrames(1);
        cloud.ReleaseEverything();

        // The win raised the event once, when it was counted; a second update would mean the reply
        // had reached the removed screen.
        Assert.Equal((10, 1), (score.PlayerWinCount, updates));
        Assert.Equal(10, game.Stored().Win);
        // Both sides started at 9, so the device's 10 and the record's 9 plus one agree, and the
        // win is counted once.
        Assert.Equal(10, (int)game.Record()[UserFields.Win]!);
        Assert.Empty(game.CrashLog().Exceptions);
    }
}
