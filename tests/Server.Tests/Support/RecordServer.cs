using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Dominoes.Server.Tests.Support;

/// <summary>
/// The record server started in this process on a free loopback port over a database file of
/// its own, its whole log captured. Restarting keeps the file; disposing stops it and removes it.
/// </summary>
public sealed class RecordServer : IAsyncDisposable
{
    private readonly TempDirectory _folder = new();
    private readonly int? _rateLimit;
    private WebApplication? _app;

    private RecordServer(int? rateLimit) => _rateLimit = rateLimit;

    /// <summary>The server's root address, ending in "/".</summary>
    public Uri Address { get; private set; } = null!;

    public string DatabasePath => _folder.File("records.db");

    public CapturedLog Log { get; } = new();

    /// <summary>A client of the server's root address (fresh with each start).</summary>
    public HttpClient Http { get; private set; } = null!;

    /// <summary>Starts a server; <paramref name="rateLimit"/> requests a minute per address when given.</summary>
    public static async Task<RecordServer> StartAsync(int? rateLimit = null)
    {
        var server = new RecordServer(rateLimit);
        await server.StartOverAsync(server.DatabasePath);
        return server;
    }

    /// <summary>Another server on a copy of this one's files as they are now (as a crash would leave them).</summary>
    public async Task<RecordServer> StartOnCopyAsync()
    {
        var copy = new RecordServer(_rateLimit);
        foreach (var suffix in new[] { "", "-wal", "-shm" })
        {
            if (File.Exists(DatabasePath + suffix))
            {
                File.Copy(DatabasePath + suffix, copy.DatabasePath + suffix);
            }
        }

        await copy.StartOverAsync(copy.DatabasePath);
        return copy;
    }

    /// <summary>Stops the server and starts a new one over the same file.</summary>
    public async Task RestartAsync()
    {
        await StopAsync();
        await StartOverAsync(DatabasePath);
    }

    public async ValueTask DisposeAsync()
    {
        await StopAsync();
        _folder.Dispose();
    }

    private async Task StartOverAsync(string database)
    {
        string[] args = ["--urls", "http://127.0.0.1:0", "--db", database, .. _rateLimit is { } limit ? new[] { "--rate-limit", limit.ToString(System.Globalization.CultureInfo.InvariantCulture) } : []];
        _app = ServerApp.Build(args, logging =>
        {
            logging.ClearProviders();
            logging.AddProvider(Log);
            logging.AddFilter<CapturedLog>(null, LogLevel.Trace);
        });
        await _app.StartAsync();
        var address = _app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.Single();
        Address = new Uri(address.TrimEnd('/') + "/");
        Http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = Address };
    }

    /// <summary>Stops the server, leaving its files.</summary>
    public async Task StopAsync()
    {
        Http?.Dispose();
        if (_app is not null)
        {
            await _app.StopAsync();
            await _app.DisposeAsync();
            _app = null;
        }
    }
}
