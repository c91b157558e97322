using Dominoes.Server;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;
using Dominoes.Game.Tests.Support;
using Microsoft.Extensions.Logging;

namespace Dominoes.Game.Tests.Online.Server;

/// <summary>Our record server in this process on a free loopback port, over a database file of its own that goes with it.</summary>
internal sealed class LoopbackServer : IAsyncDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("dominoes-server-").FullName;
    private readonly WebApplication _app;

    private LoopbackServer()
    {
        _app = ServerApp.Build(["--urls", "http://127.0.0.1:0", "--db", Path.Combine(_folder, "records.db")], logging => logging.ClearProviders());
    }

    /// <summary>The server's root address, ending in "/".</summary>
    public Uri Address { get; private set; } = null!;

    /// <summary>A client of the server, for reading what it holds.</summary>
    public HttpClient Http { get; private set; } = null!;

    public static async Task<LoopbackServer> StartAsync()
    {
        var server = new LoopbackServer();
        await server._app.StartAsync();
        var address = server._app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.Single();
        server.Address = new Uri(address.TrimEnd('/') + "/");
        server.Http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = server.Address };
        return server;
    }

    /// <summary>The JSON text the server answers for <paramref name="path"/> ("UsersV4/{id}").</summary>
    public Task<string> ReadAsync(string path) => Http.GetStringAsync(path + ".json");

    public async ValueTask DisposeAsync()
    {
        Http.Dispose();
        await _app.StopAsync();
        await _app.DisposeAsync();
        Directory.Delete(_folder, recursive: true);
    }
}

/// <summary>Frames of a game whose replies come from a real server, on its own time.</summary>
internal static class RealReplies
{
    /// <summary>Runs frames, giving the server real time between them, until <paramref name="done"/> holds (10 s at most).</summary>
    public static async Task RunUntilAsync(this GameHarness game, Func<Task<bool>> done)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!await done())
        {
            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(10), "the server never held what was expected");
            game.Clock.StepFrames(1);
            await Task.Delay(10);
        }
    }
}
