using System.Globalization;
using System.Net;
using System.Net.Sockets;
using Dominoes.Server.Tests.Support;

namespace Dominoes.Server.Tests;

public sealed class RequestLimitTests
{
    [Fact]
    public async Task An_address_over_its_budget_is_told_to_retry_later_and_another_address_is_not()
    {
        await using var server = await RecordServer.StartAsync(rateLimit: 3);
        // These reads use up the budget, so the read and the write that follow are both refused:
        // the two kinds of request share one count.
        for (var i = 0; i < 3; i++)
        {
            Assert.Equal(HttpStatusCode.OK, (await server.Http.GetTextAsync("UsersV4/someone.json")).Status);
        }

        using var refused = await server.Http.GetAsync(new Uri("UsersV4/someone.json", UriKind.Relative));
        using var write = new HttpRequestMessage(HttpMethod.Put, new Uri("UsersV4/someone/win.json", UriKind.Relative)) { Content = new StringContent("1") };
        using var refusedWrite = await server.Http.SendAsync(write);

        Assert.Equal(HttpStatusCode.TooManyRequests, refused.StatusCode);
        Assert.Equal(HttpStatusCode.TooManyRequests, refusedWrite.StatusCode);
        // NumberStyles.None accepts digits only, so a sign or a space would fail the test.
        var retryAfter = int.Parse(Assert.Single(refused.Headers.GetValues("Retry-After")), NumberStyles.None, CultureInfo.InvariantCulture);
        Assert.InRange(retryAfter, 1, 60);
        Assert.Contains(server.Log.Lines, line => line.Contains("Refused GET /UsersV4/someone.json from 127.0.0.1: 429 more than 3 requests a minute", StringComparison.Ordinal));

        // 127.0.0.2 is loopback too, and another client address.
        using var other = new HttpClient(new SocketsHttpHandler { UseProxy = false, ConnectCallback = ConnectFrom(IPAddress.Parse("127.0.0.2")) }) { BaseAddress = server.Address };
        Assert.Equal(HttpStatusCode.OK, (await other.GetTextAsync("UsersV4/someone.json")).Status);
    }

    private static Func<SocketsHttpConnectionContext, CancellationToken, ValueTask<Stream>> ConnectFrom(IPAddress local) =>
        async (context, cancellation) =>
        {
            var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
            try
            {
                // Binding before connecting sets the source address the server sees; port 0 lets
                // the system pick a free one.
                socket.Bind(new IPEndPoint(local, 0));
                await socket.ConnectAsync(context.DnsEndPoint, cancellation);
                return new NetworkStream(socket, ownsSocket: true);
            }
            catch
            {
                socket.Dispose();
                throw;
            }
        };
}
