/*
 * Seeds a record and a device that disagree, runs the login and compares the settings, the shown
 * profile and the writes that reached the record. Records are built by RecordJson, and some tests
 * edit its text to drop or change one field. Device settings and the clock are prepared before
 * LogIn, since the merge runs from there. FieldsWritten leaves out the update time, so tests that
 * care about that time look at Writes, where it follows the field it belongs to.
 */
using Dominoes.Engine.Ui;
using Dominoes.Game.Online;
using Dominoes.Game.Tests.Menu;
using Dominoes.Game.Tests.Profile;
using Dominoes.Game.Tests.Support;
using Dominoes.Game.Ui.Profile;
using static Dominoes.Game.Tests.Online.OnlineFixtures;

namespace Dominoes.Game.Tests.Online;

/// <summary>
/// A later online launch merges the record into the device: each statistic becomes the larger of
/// the two and is not written back; flag, avatar and name come from the record; the build number is
/// brought up to date. The replies may come in any order.
/// </summary>
public sealed class RecordMergeTests
{
    [Fact]
    public void The_larger_of_device_and_record_wins_and_nothing_merged_is_written_back()
    {
        // Neither side is larger throughout: wins come from the device (12 over 9), losses and
        // score from the record (4 over 2, 40 over 30). Taking either side whole would fail.
        var game = Launch(WithRecord(RecordJson(win: 9, lose: 4, score: 40)), setup: s => s.StoreStatistics(win: 12, lose: 2, rank: 30));

        game.LogIn();

        Assert.Equal((12, 4, 40), game.Stored());
        var menu = game.MenuScore();
        // The menu's score keeper holds its own counts, so it is checked apart from the settings.
        Assert.Equal((12, 4, 40), (menu.PlayerWinCount, menu.PlayerLoseCount, menu.PlayerRankScore));
        Assert.Equal((9, 4, 40.0), ((int)game.Record()["win"]!, (int)game.Record()["lose"]!, (double)game.Record()["score"]!));
        Assert.DoesNotContain(game.FieldsWritten(), f => f is UserFields.Win or UserFields.Lose or UserFields.Score);
        // 40 rank points: level 1, the bar at 0.4.
        Assert.Equal((1, 0.4f), (game.App.Profile.RankNumber, game.App.Profile.FillAmount));
        Assert.Equal([RecordPath, RecordPath], game.Cloud().Requests.Take(2).Select(r => r.Path));
    }

    [Fact]
    public void A_record_with_no_statistics_keeps_the_device_s_and_the_next_rank_change_writes_the_device_total()
    {
        // Zeros in the record must lose to the device's 5, 2 and 120 just as any smaller number
        // does.
        var game = Launch(WithRecord(RecordJson(win: 0, lose: 0, score: 0)), setup: s => s.StoreStatistics(win: 5, lose: 2, rank: 120), start: AppStart.Game);
        game.LogIn();
        Assert.Equal((5, 2, 120), game.Stored());
        Assert.DoesNotContain(game.FieldsWritten(), f => f is UserFields.Win or UserFields.Lose or UserFields.Score);

        var score = game.Table.Score;
        // A two-player game won 60 to 20 is worth 10 points here, so the device goes from 120 to
        // 130.
        score.IsTwoPlayerGame = true;
        (score.PlayerFinalScore, score.NPC_1_FinalScore) = (60, 20);
        score.IncreasePlayerRankScore();

        Assert.Equal(130, game.Stored().Rank);
        // The record held 0, so 130 shows that the total is sent and not the 10 points gained. The
        // field comes second to last because its time is written after it.
        Assert.Equal((UserFields.Score, "130"), game.Writes()[^2]);
        Assert.Equal((UserFields.LastUpdateTime, $"\"{StartTime}\""), game.Writes()[^1]);
    }

    public static TheoryData<string?, bool, string, string> Names => new()
    {
        // No name anywhere: the default name is stored; the record keeps none.
        { null, false, "user_012345", "user_012345" },
        { null, true, "Deniz", "Deniz" },
        { "Ayşe", true, "Ayşe", "Ayşe" },
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void The_record_s_name_or_else_the_device_s_or_else_the_default_is_stored_and_shown(string? recordName, bool deviceHasName, string stored, string shown)
    {
        // The comma is part of the replaced text, so the JSON stays valid when the name is removed
        // altogether.
        var record = RecordJson(1, 1, 1).Replace("\"name\":\"Deniz\",", recordName is null ? "" : $"\"name\":\"{recordName}\",", StringComparison.Ordinal);
        var game = Launch(WithRecord(record), setup: s => s.Settings.SetString(ProfileHandler.NickNameKey, "Deniz"));
        // Setup has stored a name in each case; Launch has run no frame yet, so deleting it here
        // still comes before the login reads it.
        if (!deviceHasName)
        {
            game.Services.Settings.DeleteKey(ProfileHandler.NickNameKey);
        }

        game.LogIn();

        Assert.Equal(stored, game.Services.Settings.GetString(ProfileHandler.NickNameKey));
        Assert.Equal(shown, game.App.Profile.NickNameText);
        Assert.Equal(shown, game.Under(ProfileFixtures.Strip + "/NameBox/Name").Get<Text>()!.Value);
        // A name found only on the device, or the default one, is not sent up: the record has a
        // name afterwards only if it had one before.
        Assert.Equal(recordName is not null, game.Record().ContainsKey(UserFields.Name));
        Assert.DoesNotContain(UserFields.Name, game.FieldsWritten());
    }

    [Theory]
    [InlineData("60", true)]
    [InlineData(null, true)]
    [InlineData("67", false)]
    public void A_record_of_another_build_gets_this_build_s_number_and_a_fresh_time(string? recorded, bool rewritten)
    {
        // Here the comma stands in front, because clientVersion is the last field of the record.
        var record = RecordJson(1, 1, 1).Replace(",\"clientVersion\":67", recorded is null ? "" : $",\"clientVersion\":{recorded}", StringComparison.Ordinal);
        var game = Launch(WithRecord(record));
        // One hour is 3600000 ms, which takes the start time 1735732800000 to the 1735736400000
        // expected below and tells a fresh time from the seeded one.
        game.Device().Now = game.Device().Now.AddHours(1);

        game.LogIn();

        var writes = game.Writes();
        // FindIndex gives -1 when the field was not written, which is the expected outcome for a
        // record already at 67.
        var version = writes.FindIndex(w => w.Field == UserFields.ClientVersion);
        Assert.Equal(rewritten, version >= 0);
        if (rewritten)
        {
            Assert.Equal("67", writes[version].Json);
            Assert.Equal((UserFields.LastUpdateTime, "\"1735736400000\""), writes[version + 1]);
            Assert.Equal("1735736400000", (string)game.Record()[UserFields.LastUpdateTime]!);
            Assert.Equal(67, game.Services.Settings.GetInt(CloudDbManager.ClientVersionKey));
        }
    }

    [Fact]
    public void The_record_s_flag_and_avatar_are_taken_stored_shown_and_the_flag_written_back()
    {
        var game = Launch(WithRecord(RecordJson(1, 1, 1, flag: 7)), setup: s =>
        {
            s.Settings.SetInt(FlagDecider.PlayerFlagKey, 3);
            s.Settings.SetString(AvatarHandler.AvatarImageKey, "f_02");
        });

        game.LogIn();

        Assert.Equal(7, game.Services.Settings.GetInt(FlagDecider.PlayerFlagKey));
        Assert.Equal(7, game.Flags().FlagNumber);
        Assert.Equal("m_03", game.Services.Settings.GetString(AvatarHandler.AvatarImageKey));
        Assert.Equal(SpriteOf("m_03"), game.Under(ProfileFixtures.Strip + "/Avatar").Get<Image>()!.Sprite.Key);
        // The flag is written back though it came from the record; the build number is missing
        // because RecordJson already gives 67.
        Assert.Equal([UserFields.Flag], game.FieldsWritten());
        Assert.Equal("7", game.Writes()[0].Json);
    }

    /// <summary>How the held replies are let go: in order, newest first, or the odd ones first.</summary>
    public static TheoryData<string> Orders => ["in order", "newest first", "odd first"];

    [Theory]
    [MemberData(nameof(Orders))]
    public void Replies_in_any_order_merge_to_the_same_device(string order)
    {
        // Build 50 makes the merge write the build number too, so there are more replies to
        // reorder.
        var cloud = WithRecord(RecordJson(win: 9, lose: 4, score: 40, name: "Ayşe", flag: 7, version: 50));
        cloud.HoldReplies = true;
        var game = Launch(cloud, setup: s => s.StoreStatistics(win: 12, lose: 2, rank: 30));
        game.LogIn();

        // A delivered reply can lead to new requests whose replies are held in turn, so rounds
        // repeat until none is left.
        while (cloud.Held.Count > 0)
        {
            switch (order)
            {
                case "in order":
                    cloud.ReleaseAll();
                    break;
                case "newest first":
                    cloud.ReleaseAll(newestFirst: true);
                    break;
                default:
                    // Going down from the top keeps the lower indexes valid as replies leave the
                    // list. With four held, 3 and 1 go first, then ReleaseAll delivers the rest;
                    // with one held, ReleaseAll alone empties the list.
                    for (var i = cloud.Held.Count - 1; i >= 0; i--)
                    {
                        if (i % 2 == 1)
                        {
                            cloud.Release(i);
                        }
                    }

                    cloud.ReleaseAll();
                    break;
            }
        }

        var settings = game.Services.Settings;
        Assert.Equal((12, 4, 40), game.Stored());
        Assert.Equal(("Ayşe", "m_03", 7), (settings.GetString(ProfileHandler.NickNameKey), settings.GetString(AvatarHandler.AvatarImageKey), settings.GetInt(FlagDecider.PlayerFlagKey)));
        // The order of the two writes depends on the order of the replies, so the names are sorted
        // before comparing.
        Assert.Equal([UserFields.ClientVersion, UserFields.Flag], game.FieldsWritten().Order());
        Assert.Equal(67, (int)game.Record()[UserFields.ClientVersion]!);
        Assert.Empty(game.CrashLog().Exceptions);
    }

    /// <summary>
    /// Goes from the stored avatar name through its picture to the sprite key, the form in which
    /// the strip's image can be compared.
    /// </summary>
    private static string SpriteOf(string avatar) => Art.SpriteKeys.Avatar(AvatarHandler.PictureOf(avatar));
}
