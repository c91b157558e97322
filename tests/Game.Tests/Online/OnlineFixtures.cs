using System.Text.Json.Nodes;
using Dominoes.Game.Autoplay;
using Dominoes.Game.Online;
using Dominoes.Game.Platform;
using Dominoes.Game.Platform.Cloud;
using Dominoes.Game.Platform.Device;
using Dominoes.Game.Scoring;
using Dominoes.Game.Tests.Menu;
using Dominoes.Game.Tests.Support;

namespace Dominoes.Game.Tests.Online;

/// <summary>Apps launched with an in-memory cloud database, and the player's record in it.</summary>
internal static class OnlineFixtures
{
    public const string Id = FakeDeviceServices.DefaultDeviceId;
    public const string RecordPath = "UsersV4/" + Id;

    /// <summary>"lastUpdateTime" at the fake device's starting time, 2025-01-01 12:00 UTC.</summary>
    public const string StartTime = "1735732800000";

    /// <summary>
    /// A returning player's app with <paramref name="cloud"/> as its database (none: offline) and the
    /// network as <paramref name="network"/> says, its settings prepared by <paramref name="setup"/>;
    /// nothing has run yet, so the login routine runs in the first frame the test steps.
    /// </summary>
    public static GameHarness Launch(
        FakeCloudDatabase? cloud,
        bool network = true,
        Action<PlatformServices>? setup = null,
        AppStart start = AppStart.LoadingThenMenu,
        AutoplayPacing? autoplay = null)
    {
        var device = new FakeDeviceServices { IsNetworkReachable = network };
        var services = PlatformServices.CreateHeadless(device: device) with { Cloud = cloud };
        MenuFixtures.Returning(services);
        setup?.Invoke(services);
        return new GameHarness(services: services, options: new GameOptions(7, Autoplay: autoplay, Start: start, Tutorials: true));
    }

    /// <summary>The launch's first two frames: the login routine runs at the end of the first, the menu is built beneath the loading screen in the second.</summary>
    public static void LogIn(this GameHarness game) => game.Clock.StepFrames(2);

    /// <summary>A database holding the record <paramref name="json"/> for the fake device.</summary>
    public static FakeCloudDatabase WithRecord(string json)
    {
        var cloud = new FakeCloudDatabase();
        cloud.Seed(RecordPath, json);
        return cloud;
    }

    /// <summary>A whole record as this game writes it, with the statistics given.</summary>
    public static string RecordJson(int win, int lose, float score, string name = "Deniz", int flag = 42, int version = 67) =>
        new User(name, "m_03", score, win, lose, Id, "1", flag, version).ToJson();

    public static FakeDeviceServices Device(this GameHarness game) => (FakeDeviceServices)game.Services.Device;

    public static FakeCloudDatabase Cloud(this GameHarness game) => (FakeCloudDatabase)game.Services.Cloud!;

    /// <summary>The record as stored now.</summary>
    public static JsonObject Record(this GameHarness game) => JsonNode.Parse(game.Cloud().Read(RecordPath) ?? "{}")!.AsObject();

    /// <summary>The writes made so far, as (field or "" for the whole record, JSON).</summary>
    public static List<(string Field, string Json)> Writes(this GameHarness game) =>
        [.. game.Cloud().Requests.Where(r => r.Method == "PUT").Select(r => (r.Path == RecordPath ? "" : r.Path[(RecordPath.Length + 1)..], r.Body!))];

    /// <summary>The fields written so far, in order, "lastUpdateTime" left out.</summary>
    public static List<string> FieldsWritten(this GameHarness game) =>
        [.. game.Writes().Select(w => w.Field).Where(f => f != UserFields.LastUpdateTime)];

    /// <summary>The device's (wins, losses, rank score).</summary>
    public static (int Win, int Lose, int Rank) Stored(this GameHarness game)
    {
        var s = game.Services.Settings;
        return (s.GetInt(ScoreController.WinCountKey, 0), s.GetInt(ScoreController.LoseCountKey, 0), s.GetInt(ScoreController.RankScoreKey, 0));
    }

    /// <summary>Stores the device's statistics.</summary>
    public static void StoreStatistics(this PlatformServices services, int win, int lose, int rank)
    {
        services.Settings.SetInt(ScoreController.WinCountKey, win);
        services.Settings.SetInt(ScoreController.LoseCountKey, lose);
        services.Settings.SetInt(ScoreController.RankScoreKey, rank);
    }

    /// <summary>The menu's score keeper.</summary>
    public static ScoreController MenuScore(this GameHarness game) =>
        game.Under("MainMenuUI/Controllers/ScoreController").Get<ScoreController>() ?? throw new InvalidOperationException("no menu score keeper");

    /// <summary>The controller's progress lines so far.</summary>
    public static List<string> StepLines(this GameHarness game) =>
        [.. game.ProgressLog().Lines.Where(l => l.EndsWith(" Function", StringComparison.Ordinal))];

    /// <summary>Delivers held replies, and those of the requests they lead to, until none is held.</summary>
    public static void ReleaseEverything(this FakeCloudDatabase cloud, bool newestFirst = false)
    {
        while (cloud.Held.Count > 0)
        {
            cloud.ReleaseAll(newestFirst);
        }
    }
}
