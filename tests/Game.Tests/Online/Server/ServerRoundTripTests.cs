/*
 * Plays a headless game against an in-process LoopbackServer over real HTTP and checks the JSON
 * record which that server then returns. Each test starts the server first, builds the services,
 * creates an HttpCloudDatabase on their dispatcher and crash log, and puts it into a copy of the
 * services before the GameHarness is built from them. Game time moves only when a test steps the
 * clock, while the server answers in real time, so waits on the server go through RunUntilAsync,
 * which alternates one frame with a short real delay.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text.Json.Nodes;
using Dominoes.Game.Autoplay;
using Dominoes.Game.Flow;
using Dominoes.Game.Platform;
using Dominoes.Game.Platform.Cloud;
using Dominoes.Game.Platform.Device;
using Dominoes.Game.Tests.Menu;
using Dominoes.Game.Tests.Profile;
using Dominoes.Game.Tests.Support;
using Dominoes.Game.Ui.Menu;
using Dominoes.Game.Ui.Profile;
using static Dominoes.Game.Tests.Online.OnlineFixtures;

namespace Dominoes.Game.Tests.Online.Server;

/// <summary>
/// The game against our real server over loopback HTTP: what the player does reaches the database,
/// and the database holds exactly that.
/// </summary>
public sealed class ServerRoundTripTests
{
    [Fact]
    public async Task A_fresh_game_creates_its_record_wins_renames_and_changes_flag_and_the_database_holds_exactly_that()
    {
        // Disposal runs in reverse order of declaration: the cloud database declared below goes
        // first, then the server, which stops and deletes its database folder.
        await using var server = await LoopbackServer.StartAsync();
        var device = new FakeDeviceServices { IsNetworkReachable = true };
        var services = PlatformServices.CreateHeadless(device: device);
        // The database takes the dispatcher and crash log of the services it is about to join, so
        // those must exist first. The second argument is 64 lower-case hex digits made from 32
        // random bytes, new in each run.
        using var cloud = new HttpCloudDatabase(server.Address, Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(32)), services.Dispatcher, services.CrashLog);
        services = services with { Cloud = cloud };
        MenuFixtures.Returning(services);
        var game = new GameHarness(services: services, options: new GameOptions(7, Autoplay: AutoplayPacing.Quick, Start: AppStart.LoadingThenMenu, Tutorials: true));

        // The first launch creates the record from the device's values.
        await game.RunUntilAsync(async () => await server.ReadAsync(RecordPath) != "null");
        game.Clock.RunFor(MenuFixtures.Loaded);

        // A new name and a new flag from the profile panel.
        device.Now = device.Now.AddMinutes(5);
        // The device clock has just moved on five minutes, so a lastUpdateTime left over from the
        // record's creation would not match the one expected at the end.
        game.Press(ProfileFixtures.Strip);
        game.TypeInto(ProfileFixtures.Card + "/NameField", "Ayşe");
        game.Press(ProfileFixtures.Card + "/Confirm");
        game.Press(ProfileFixtures.Card + "/Country");
        game.TypeInto(ProfileFixtures.Picker + "/Card/Search", "norway");
        game.Press(ProfileFixtures.Picker + "/Card/List/FlagContainer/Norway");
        // Flag and name are read back from the game, not written as literals, so the record is
        // compared with what the game itself settled on.
        var flag = game.Flags().FlagNumber;
        var name = services.Settings.GetString(ProfileHandler.NickNameKey, "");
        Assert.Contains("Ayşe", name, StringComparison.Ordinal);

        // Each back press gets a frame of its own, and both come before the press on the main menu
        // below.
        for (var panel = 0; panel < 2; panel++)
        {
            game.Scene.Input.QueueBack();
            game.Clock.StepFrames(1);
        }

        // A whole game from the menu: its result and rank score reach the record.
        game.Press("MainMenuUI/TargetScore/Target_50");
        game.Pick(GameVariant.Draw, twoPlayer: true);
        var table = game.App.Table;
        while (!(table.Game.Phase == GamePhase.GameDecided && table.Ui.FinalScorePanel.ActiveInHierarchy))
        {
            // The limit is on the scene's time, not real time: a game that reaches no result fails
            // here instead of looping on.
            Assert.True(game.Scene.Time.Elapsed < 3000, "no result");
            game.Clock.SkipIdle();
        }

        var (win, lose, rank) = game.Stored();
        // Either side may win, so the counts may be (1, 0) or (0, 1), but exactly one game must
        // have been counted.
        Assert.Equal(1, win + lose);
        // Searches the raw text, so win must stand directly before lose with no spaces, as in
        // "win":1,"lose":0.
        await game.RunUntilAsync(async () => (await server.ReadAsync(RecordPath)).Contains($"\"win\":{win},\"lose\":{lose}", StringComparison.Ordinal));

        // Every field, in the record's order, as the player left it.
        var expected = new JsonObject
        {
            ["name"] = name,
            ["avatarIndex"] = "f_01",
            ["score"] = rank,
            ["win"] = win,
            ["lose"] = lose,
            ["userId"] = Id,
            ["lastUpdateTime"] = device.Now.ToUnixTimeMilliseconds().ToString(CultureInfo.InvariantCulture),
            ["flag"] = flag,
            ["clientVersion"] = 67,
        };
        // Polls until the whole record matches, since the win and lose counts can be there before
        // the other fields have caught up.
        await game.RunUntilAsync(async () => JsonNode.DeepEquals(JsonNode.Parse(await server.ReadAsync(RecordPath)), expected));
        var stored = JsonNode.Parse(await server.ReadAsync(RecordPath))!.AsObject();
        // DeepEquals ignores the order of an object's properties, so the order of the keys is
        // checked here on its own.
        Assert.Equal(expected.Select(p => p.Key), stored.Select(p => p.Key));
        Assert.Empty(game.CrashLog().Lines);
    }

    [Fact]
    public async Task A_fresh_install_started_straight_into_a_game_has_its_record_taken_by_the_server()
    {
        await using var server = await LoopbackServer.StartAsync();
        var services = PlatformServices.CreateHeadless(device: new FakeDeviceServices { IsNetworkReachable = true });
        using var cloud = new HttpCloudDatabase(server.Address, Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(32)), services.Dispatcher, services.CrashLog);
        services = services with { Cloud = cloud };
        // No menu is built before the login: nothing but the name is stored yet.
        var game = new GameHarness(services: services, options: new GameOptions(7, Start: AppStart.LoadingThenGame));

        // A logged line also ends the wait, so a failure shows at once in the next assertion with
        // its text, not as a timeout after ten seconds.
        await game.RunUntilAsync(async () => await server.ReadAsync(RecordPath) != "null" || game.CrashLog().Lines.Count > 0);

        Assert.Empty(game.CrashLog().Lines);
        var stored = JsonNode.Parse(await server.ReadAsync(RecordPath))!.AsObject();
        Assert.Equal((AvatarHandler.DefaultAvatar, Id), ((string)stored["avatarIndex"]!, (string)stored["userId"]!));
    }
}
