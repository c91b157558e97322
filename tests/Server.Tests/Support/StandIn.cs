using System.Net;
using System.Net.Sockets;
using Dominoes.Tools.CloudChaos;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;

namespace Dominoes.Server.Tests.Support;

/// <summary>The misbehaving stand-in server, started in this process on a free loopback port.</summary>
public sealed class StandIn : IAsyncDisposable
{
    private readonly WebApplication _app;

    private StandIn(WebApplication app, Uri address)
    {
        _app = app;
        Address = address;
    }

    public Uri Address { get; }

    /// <summary>Starts one behaving as <paramref name="behaviour"/> ("down", "slow", "garbage").</summary>
    public static async Task<StandIn> StartAsync(string behaviour)
    {
        var app = ChaosServer.Build(["--behaviour", behaviour, "--urls", "http://127.0.0.1:0"]);
        await app.StartAsync();
        var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.Single();
        return new StandIn(app, new Uri(address));
    }

    /// <summary>A loopback address where nothing listens: connections to it are refused.</summary>
    public static Uri Nowhere()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return new Uri($"http://127.0.0.1:{port}/");
    }

    public async ValueTask DisposeAsync()
    {
        await _app.StopAsync();
        await _app.DisposeAsync();
    }
}
