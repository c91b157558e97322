using Dominoes.Game.Online;
using Dominoes.Game.Platform.Cloud;
using Dominoes.Game.Tests.Support;
using Dominoes.Game.Ui.Profile;
using static Dominoes.Game.Tests.Online.OnlineFixtures;

namespace Dominoes.Game.Tests.Online;

/// <summary>The single-field reads: a present value as its text or a whole number, a missing one replaced by its default, and no answer at all offline, on a fault or for a value that is not a number.</summary>
public sealed class FieldReadTests
{
    /// <summary>The read, the field's JSON in the record (none: missing), what is stored on the device ("" for nothing), and the answer.</summary>
    public static TheoryData<string, string?, string, string> Reads => new()
    {
        { nameof(CloudDbManager.GetWin), "7", "", "7" },
        { nameof(CloudDbManager.GetWin), null, "", "0" },
        { nameof(CloudDbManager.GetScore), "40.0", "", "40" },
        { nameof(CloudDbManager.GetScore), null, "", "0" },
        { nameof(CloudDbManager.GetLose), "\"12\"", "", "12" },
        { nameof(CloudDbManager.GetVersion), null, "", "-1" },
        { nameof(CloudDbManager.GetFlag), null, "5", "5" },
        { nameof(CloudDbManager.GetFlag), null, "", "183" },
        { nameof(CloudDbManager.GetFlag), "0", "5", "0" },
        { nameof(CloudDbManager.GetAvatar), null, "m_07", "m_07" },
        { nameof(CloudDbManager.GetAvatar), null, "", "f_01" },
        { nameof(CloudDbManager.GetAvatar), "\"f_04\"", "m_07", "f_04" },
        { nameof(CloudDbManager.GetName), null, "Deniz", "Deniz" },
        { nameof(CloudDbManager.GetName), null, "", "user_012345" },
        { nameof(CloudDbManager.GetName), "\"Ayşe\"", "Deniz", "Ayşe" },
    };

    [Theory]
    [MemberData(nameof(Reads))]
    public void A_field_is_read_as_it_stands_or_replaced_by_its_default(string read, string? json, string stored, string expected)
    {
        var (game, cloud) = Ready();
        if (json is not null)
        {
            cloud.Seed(RecordPath + "/" + Field(read), json);
        }

        Store(game, read, stored);

        Assert.Equal([expected], Answers(game, read));
        Assert.Equal(new CloudRequest("GET", RecordPath + "/" + Field(read), null), cloud.Requests[^1]);
        if (read == nameof(CloudDbManager.GetName))
        {
            // Only the made-up default is stored by the read itself.
            Assert.Equal(json is null ? expected : stored, game.Services.Settings.GetString(ProfileHandler.NickNameKey, ""));
        }
    }

    /// <summary>Why no answer comes: no network, a faulted read, or a value that is no whole number.</summary>
    public static TheoryData<string> Silences => ["offline", "fault", "not a number", "too large"];

    [Theory]
    [MemberData(nameof(Silences))]
    public void Offline_a_faulted_read_or_a_value_that_is_no_whole_number_never_answers(string why)
    {
        var (game, cloud) = Ready();
        var path = RecordPath + "/" + UserFields.Win;
        switch (why)
        {
            case "offline":
                game.Device().IsNetworkReachable = false;
                break;
            case "fault":
                cloud.FaultingPaths.Add(path);
                break;
            case "not a number":
                cloud.Seed(path, "\"many\"");
                break;
            default:
                cloud.Seed(path, "1e12");
                break;
        }

        var asked = cloud.Requests.Count;
        Assert.Empty(Answers(game, nameof(CloudDbManager.GetWin)));
        var gate = new List<bool>();
        game.App.Cloud.CheckDatabaseBeforeSet(gate.Add);

        Assert.Equal(why == "offline" ? asked : asked + 1, cloud.Requests.Count);
        Assert.Equal(why == "offline" ? [] : [false], gate);
        Assert.Equal(why.StartsWith("not", StringComparison.Ordinal) || why == "too large", game.CrashLog().Lines.Any(l => l.Contains("\"win\"", StringComparison.Ordinal)));
    }

    /// <summary>An app straight into a game (no menu storing its defaults) whose login ran offline, now online with an empty database.</summary>
    private static (GameHarness Game, FakeCloudDatabase Cloud) Ready()
    {
        var cloud = new FakeCloudDatabase();
        var game = Launch(cloud, network: false, start: AppStart.Game);
        game.Clock.StepFrames(1);
        game.Device().IsNetworkReachable = true;
        return (game, cloud);
    }

    private static void Store(GameHarness game, string read, string stored)
    {
        var settings = game.Services.Settings;
        var key = read switch
        {
            nameof(CloudDbManager.GetFlag) => FlagDecider.PlayerFlagKey,
            nameof(CloudDbManager.GetAvatar) => AvatarHandler.AvatarImageKey,
            _ => ProfileHandler.NickNameKey,
        };
        settings.DeleteKey(key);
        if (stored.Length > 0 && read == nameof(CloudDbManager.GetFlag))
        {
            settings.SetInt(key, int.Parse(stored, System.Globalization.CultureInfo.InvariantCulture));
        }
        else if (stored.Length > 0)
        {
            settings.SetString(key, stored);
        }
    }

    private static string Field(string read) => read switch
    {
        nameof(CloudDbManager.GetWin) => UserFields.Win,
        nameof(CloudDbManager.GetLose) => UserFields.Lose,
        nameof(CloudDbManager.GetScore) => UserFields.Score,
        nameof(CloudDbManager.GetVersion) => UserFields.ClientVersion,
        nameof(CloudDbManager.GetFlag) => UserFields.Flag,
        nameof(CloudDbManager.GetAvatar) => UserFields.AvatarIndex,
        _ => UserFields.Name,
    };

    /// <summary>What the read answers, as text; empty when it never calls back.</summary>
    private static List<string> Answers(GameHarness game, string read)
    {
        var answers = new List<string>();
        var online = game.App.Cloud;
        void Number(int n) => answers.Add(n.ToString(System.Globalization.CultureInfo.InvariantCulture));
        switch (read)
        {
            case nameof(CloudDbManager.GetWin): online.GetWin(Number); break;
            case nameof(CloudDbManager.GetLose): online.GetLose(Number); break;
            case nameof(CloudDbManager.GetScore): online.GetScore(Number); break;
            case nameof(CloudDbManager.GetVersion): online.GetVersion(Number); break;
            case nameof(CloudDbManager.GetFlag): online.GetFlag(Number); break;
            case nameof(CloudDbManager.GetAvatar): online.GetAvatar(answers.Add); break;
            default: online.GetName(answers.Add); break;
        }

        return answers;
    }
}
