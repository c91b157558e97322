/*
 * Launches the app through the shared fixtures, steps the frames in which the login routine runs,
 * then compares the controller's values, the stored settings and the progress lines. Whether the
 * device counts as having been online rests on one stored setting, the last login service, which a
 * test either places or leaves out. Settings must therefore be in place before LogIn steps the
 * frames. Where replies are held, they are released before the lines are compared.
 */
using Dominoes.Game.Online;
using Dominoes.Game.Platform.Cloud;
using Dominoes.Game.Scoring;
using Dominoes.Game.Ui.Profile;
using static Dominoes.Game.Tests.Online.OnlineFixtures;

namespace Dominoes.Game.Tests.Online;

/// <summary>
/// Offline the controller works from the device, once the device has been online; and the progress
/// lines of its steps, written once the login routine has made the cloud services available.
/// </summary>
public sealed class OfflineLaunchTests
{
    [Fact]
    public void Offline_after_an_online_launch_the_device_s_values_are_shown_and_nothing_is_asked()
    {
        // The record differs from the device in each statistic (50, 50, 900 against 8, 3, 155), so
        // a value taken from the database would show up below.
        var cloud = WithRecord(RecordJson(win: 50, lose: 50, score: 900));
        var game = Launch(cloud, network: false, setup: s =>
        {
            s.StoreStatistics(win: 8, lose: 3, rank: 155);
            s.Settings.SetInt(ScoreController.GlobalPlacementKey, 12);
            s.Settings.SetString(ProfileHandler.NickNameKey, "Deniz");
            s.Settings.SetString(AvatarHandler.AvatarImageKey, "m_02");
            // This key marks the device as having been online; without it an offline launch loads
            // nothing, as the last row of Launches shows.
            s.Settings.SetString(CloudDbManager.LastLoginServiceKey, CloudDbManager.CloudServiceName);
        });

        game.LogIn();

        var online = game.App.Cloud;
        Assert.Equal(("Deniz", "m_02", 8, 3, 155f, 12), (online.Username, online.Avatar, online.Win, online.Lose, online.Score, online.Rank));
        Assert.Equal((8, 3, 155), game.Stored());
        // 155 rank points: level 2, half way.
        Assert.Equal((2, 0.5f), (game.App.Profile.RankNumber, game.App.Profile.FillAmount));
        Assert.Empty(cloud.Requests);
        Assert.False(online.IsNetworkReachable);
    }

    /// <summary>The network, whether a database is configured (none: no database at all), whether the device was online before, and the lines written.</summary>
    public static TheoryData<bool, bool?, bool, string[]> Launches => new()
    {
        { true, true, false, ["CloudDatabase ConfigureCloudDB Function", "CloudOnlineLogin Function", "CloudDatabase GetDefaultStats Function"] },
        { false, true, true, ["CloudDatabase GetOfflineDatas Function", "CloudOnlineLogin Function"] },
        { true, false, true, ["CloudDatabase GetOfflineDatas Function", "CloudOnlineLogin Function"] },
        { true, null, true, ["CloudDatabase GetOfflineDatas Function", "CloudOnlineLogin Function"] },
        // Never online: nothing is loaded.
        { false, true, false, ["CloudOnlineLogin Function"] },
    };

    [Theory]
    [MemberData(nameof(Launches))]
    public void Each_step_writes_its_line_when_it_finishes(bool network, bool? configured, bool wasOnline, string[] lines)
    {
        // Null gives the app no database at all, while false gives it one that is present but not
        // configured; both must end in the offline steps.
        var cloud = configured is { } c ? new FakeCloudDatabase { IsConfigured = c, HoldReplies = true } : null;
        var game = Launch(cloud, network, s =>
        {
            if (wasOnline)
            {
                s.Settings.SetString(CloudDbManager.LastLoginServiceKey, CloudDbManager.CloudServiceName);
            }
        });

        game.LogIn();
        cloud?.ReleaseEverything();

        Assert.Equal(lines, game.StepLines());
        // && binds before ||, so the key is expected if it was there already or if this launch
        // could log in. The first row gives false || (true && true), the last false || (false &&
        // true).
        Assert.Equal(wasOnline || network && configured == true, game.Services.Settings.HasKey(CloudDbManager.LastLoginServiceKey));
    }

    [Fact]
    public void A_merge_writes_its_lines_and_the_game_screens_write_theirs_once_the_services_are_available()
    {
        // The seeded record is why GetUserData ends the lines below; an empty database ends them
        // with GetDefaultStats.
        var cloud = WithRecord(RecordJson(1, 1, 1));
        cloud.HoldReplies = true;
        var game = Launch(cloud, start: AppStart.Game);
        Assert.False(game.Table.Progress.CloudAvailable);

        game.LogIn();
        cloud.ReleaseEverything();

        Assert.Equal(["CloudDatabase ConfigureCloudDB Function", "CloudOnlineLogin Function", "CloudDatabase GetUserData Function"], game.StepLines());
        Assert.True(game.Table.Progress.CloudAvailable);
        // A screen built after the login must learn of the services too, not just the table that
        // was waiting for them.
        Assert.True(game.BuildScreen().Progress.CloudAvailable);
    }
}
