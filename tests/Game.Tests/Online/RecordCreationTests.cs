/*
 * Steps the first frame of a launch and checks the exact list of requests the login routine makes,
 * along with what the device and the record hold afterwards. An empty database answers the read
 * with no record, and a whole record is then written. A read that fails must not be taken for that
 * case, or the player's record would be replaced. The fake answers without being held here, so
 * read and write both fall within the one stepped frame.
 */
using Dominoes.Game.Online;
using Dominoes.Game.Platform.Cloud;
using Dominoes.Game.Ui.Profile;
using static Dominoes.Game.Tests.Online.OnlineFixtures;

namespace Dominoes.Game.Tests.Online;

/// <summary>A device online for the first time creates its record, whole, from the device's values.</summary>
public sealed class RecordCreationTests
{
    public static TheoryData<bool, string> Devices => new()
    {
        // The menu is up: the stored name, avatar and flag go into the record.
        { true, $$"""{"name":"Deniz","avatarIndex":"m_03","score":0.0,"win":0,"lose":0,"userId":"{{Id}}","lastUpdateTime":"{{StartTime}}","flag":42,"clientVersion":67}""" },
        // Straight into a game on a fresh device, before any menu stored an avatar: the default
        // name, the avatar a player starts with and flag 0.
        { false, $$"""{"name":"user_012345","avatarIndex":"f_01","score":0.0,"win":0,"lose":0,"userId":"{{Id}}","lastUpdateTime":"{{StartTime}}","flag":0,"clientVersion":67}""" },
    };

    [Theory]
    [MemberData(nameof(Devices))]
    public void A_new_device_writes_its_record_whole_with_no_score_wins_or_losses(bool profileStored, string expected)
    {
        var cloud = new FakeCloudDatabase();
        var game = Launch(cloud, setup: s =>
        {
            if (profileStored)
            {
                // These counts are stored so that the zeros expected in the record prove the
                // device's statistics are not sent.
                s.StoreStatistics(win: 7, lose: 3, rank: 55);
                s.Settings.SetString(ProfileHandler.NickNameKey, "Deniz");
                s.Settings.SetString(AvatarHandler.AvatarImageKey, "m_03");
                s.Settings.SetInt(FlagDecider.PlayerFlagKey, 42);
            }
        }, start: profileStored ? AppStart.LoadingThenMenu : AppStart.Game);

        game.Clock.StepFrames(1);

        // The whole list is compared, so an extra read or a separate write of one field would fail
        // as well.
        Assert.Equal(
            [new CloudRequest("GET", RecordPath, null), new CloudRequest("PUT", RecordPath, expected)],
            cloud.Requests);
        Assert.Equal(67, game.Services.Settings.GetInt(CloudDbManager.ClientVersionKey));
        // With this key stored, a later launch without a network can work from the device's
        // values.
        Assert.Equal(CloudDbManager.CloudServiceName, game.Services.Settings.GetString(CloudDbManager.LastLoginServiceKey));
        Assert.Equal(profileStored ? (7, 3, 55) : (0, 0, 0), game.Stored());
    }

    [Fact]
    public void A_record_read_that_fails_is_no_missing_record_and_nothing_is_written_over_it()
    {
        var cloud = WithRecord(RecordJson(win: 40, lose: 30, score: 900));
        // The record exists but reading it fails, which sets this apart from an empty database.
        cloud.FaultingPaths.Add(RecordPath);
        var game = Launch(cloud, setup: s => s.StoreStatistics(win: 1, lose: 2, rank: 3));

        game.Clock.StepFrames(1);
        // Five more seconds leave room for a late retry or write, which the single GET below rules
        // out.
        game.Clock.RunFor(5);

        Assert.Equal([new CloudRequest("GET", RecordPath, null)], cloud.Requests);
        Assert.Equal((1, 2, 3), game.Stored());
        Assert.Equal((40, 30, 900.0), ((int)game.Record()["win"]!, (int)game.Record()["lose"]!, (double)game.Record()["score"]!));
    }

    [Fact]
    public void Nothing_is_asked_of_the_database_before_the_end_of_the_first_frame()
    {
        var cloud = new FakeCloudDatabase();
        var game = Launch(cloud);

        Assert.Empty(cloud.Requests);
        Assert.Equal(DependencyStatus.Unavailable, game.App.Cloud.CloudDependencyStatus);
        game.Clock.StepFrames(1);

        Assert.Equal(DependencyStatus.Available, game.App.Cloud.CloudDependencyStatus);
        // The database is empty, so the two requests are the read and the creating write; the
        // count must stay at two while the app runs on.
        Assert.Equal(2, cloud.Requests.Count);
        game.Clock.RunFor(5);
        Assert.Equal(2, cloud.Requests.Count);
    }
}
