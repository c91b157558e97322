/*
 * Checks which service addresses the game takes from its settings and from a server given for one
 * run. The first test reads an in-memory settings store directly; the others build desktop
 * services on a temporary folder, and build them again on the same folder to see what was really
 * stored.
 */
using Dominoes.Game.Platform;
using Dominoes.Game.Platform.Cloud;
using Dominoes.Game.Platform.Logging;
using Dominoes.Game.Platform.Settings;

namespace Dominoes.Game.Tests.Platform;

public sealed class CloudAddressTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// On Unix .NET parses a rooted path such as /var/lib/dominoes as an absolute file address, so
    /// being absolute is not enough and the scheme counts too.
    /// </summary>
    [Theory]
    [InlineData("https://records.example/db", "https://records.example/db")]
    [InlineData("http://127.0.0.1:5080/", "http://127.0.0.1:5080/")]
    [InlineData("", null)]
    [InlineData("ftp://records.example/db", null)]
    [InlineData("records.example/db", null)]
    [InlineData("/var/lib/dominoes", null)]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("javascript:alert(1)", null)]
    public void Only_an_absolute_http_or_https_address_is_taken_from_the_settings(string stored, string? taken)
    {
        var settings = SettingsStore.InMemory();
        var log = new RecordingCrashLog();
        settings.SetString(CloudAddresses.DatabaseKey, stored);
        settings.SetString(CloudAddresses.StorePageKey, stored);

        var addresses = CloudAddresses.FromSettings(settings, log);

        Assert.Equal(taken, addresses.Database?.OriginalString);
        Assert.Equal(taken, addresses.StorePage?.OriginalString);
        Assert.Null(addresses.RankService);
        // The same text sits under two keys, so a refused address is logged twice. An empty one is
        // simply no address and logs nothing.
        Assert.Equal(stored.Length > 0 && taken is null ? 2 : 0, log.Lines.Count);
        Assert.All(log.Lines, line => Assert.Contains("it is taken as empty", line));
    }

    [Fact]
    public void Without_an_address_the_desktop_plays_offline()
    {
        var services = PlatformServices.CreateDesktop(folder.Path, () => { });

        Assert.Null(services.Cloud);
        Assert.Equal(CloudAddresses.Offline, services.Addresses);
    }

    [Fact]
    public void The_stored_database_address_makes_the_desktop_cloud()
    {
        var first = PlatformServices.CreateDesktop(folder.Path, () => { });
        first.Settings.SetString(CloudAddresses.DatabaseKey, "https://records.example/db");
        // The second desktop reads its settings from the folder, so they must be written out
        // before it is built.
        first.Flush();

        var services = PlatformServices.CreateDesktop(folder.Path, () => { });

        Assert.IsType<HttpCloudDatabase>(services.Cloud);
        Assert.True(services.Cloud.IsConfigured);
        Assert.Equal("https://records.example/db", services.Addresses.Database?.OriginalString);
    }

    [Fact]
    public void Our_server_serves_database_ranks_and_configuration_for_the_run_and_nothing_is_stored()
    {
        var stored = PlatformServices.CreateDesktop(folder.Path, () => { });
        stored.Settings.SetString(CloudAddresses.DatabaseKey, "https://records.example/db");
        stored.Settings.SetString(CloudAddresses.StorePageKey, "https://store.example/dominoes");
        stored.Flush();

        var services = PlatformServices.CreateDesktop(folder.Path, () => { }, server: new Uri("http://127.0.0.1:5080"));
        // Flushing gives a server address that had slipped into the settings the chance to reach
        // the folder, where the last check would find it.
        services.Flush();

        Assert.IsType<HttpCloudDatabase>(services.Cloud);
        // AbsoluteUri is the normalised form, which adds the closing slash that the given address
        // lacks.
        Assert.Equal("http://127.0.0.1:5080/", services.Addresses.Database?.AbsoluteUri);
        Assert.Equal("http://127.0.0.1:5080/", services.Addresses.RankService?.AbsoluteUri);
        Assert.Equal("http://127.0.0.1:5080/remote-config.json", services.Addresses.RemoteConfig?.AbsoluteUri);
        // The server replaces the database address but not the store page, which still comes from
        // the settings.
        Assert.Equal("https://store.example/dominoes", services.Addresses.StorePage?.OriginalString);
        Assert.Equal("https://records.example/db", PlatformServices.CreateDesktop(folder.Path, () => { }).Addresses.Database?.OriginalString);
    }
}
