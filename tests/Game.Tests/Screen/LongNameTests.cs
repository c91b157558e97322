/*
 * Stores a huge nickname in a temporary folder, runs a headless game on those settings, and reads
 * the name back through a newly opened store.
 */
using Dominoes.Game.Platform;
using Dominoes.Game.Platform.Logging;
using Dominoes.Game.Platform.Settings;
using Dominoes.Game.Tests.Platform;
using Dominoes.Game.Tests.Support;
using Dominoes.Game.Ui.Screen;

namespace Dominoes.Game.Tests.Screen;

/// <summary>A stored name of any length: the game starts and draws it, and the stored value is left as it is.</summary>
public sealed class LongNameTests
{
    [Fact]
    public void A_stored_name_of_a_million_characters_is_drawn_and_stays_stored_whole()
    {
        using var folder = new TempFolder();
        string name = new('N', 1_000_000);
        var log = new RecordingCrashLog();
        var stored = SettingsStore.Open(folder.Path, log);
        stored.SetString(SeatBuilder.NickNameKey, name);
        // Flushed before the game opens its own store on the same folder, which could otherwise
        // miss the name.
        stored.Flush();

        var services = PlatformServices.CreateHeadless() with { Settings = SettingsStore.Open(folder.Path, log) };
        var game = new GameHarness(services: services);
        game.Clock.RunFor(3.5f);
        game.Snapshot("game-screen-long-name");
        // Writes out whatever the run changed, so a name shortened by the game would show in the
        // store reopened below.
        services.Flush();

        Assert.Single(game.Texts(name));
        Assert.Equal(name, SettingsStore.Open(folder.Path, log).GetString(SeatBuilder.NickNameKey));
        Assert.Empty(log.Exceptions);
    }
}
