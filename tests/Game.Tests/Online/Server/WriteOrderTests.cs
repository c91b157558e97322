using Dominoes.Engine.Threading;
using Dominoes.Game.Platform.Cloud;
using Dominoes.Game.Platform.Logging;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Dominoes.Game.Tests.Online.Server;

/// <summary>
/// The HTTP database sends its writes one at a time in the order they were made: a field changed
/// twice quickly (the avatar picker clicked through) must not end with the older value because the
/// second write overtook the first on another connection.
/// </summary>
public sealed class WriteOrderTests
{
    [Fact]
    public async Task A_write_is_sent_only_once_the_one_before_is_answered()
    {
        var arrivals = new List<string>();
        var overlapped = false;
        var inFlight = 0;
        var gate = new Lock();
        var builder = WebApplication.CreateSlimBuilder(["--urls", "http://127.0.0.1:0"]);
        builder.Logging.ClearProviders();
        await using var app = builder.Build();
        app.MapPut("/{**path}", async (HttpContext http) =>
        {
            var body = await new StreamReader(http.Request.Body).ReadToEndAsync();
            bool first;
            lock (gate)
            {
                overlapped |= inFlight > 0;
                inFlight++;
                first = arrivals.Count == 0;
                arrivals.Add(body);
            }

            // The first answer is slow: a write sent before it comes would overtake it.
            await Task.Delay(first ? 300 : 0);
            lock (gate)
            {
                inFlight--;
            }

            return Results.Text(body, "application/json");
        });
        await app.StartAsync();
        var address = new Uri(app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.Single());
        using var cloud = new HttpCloudDatabase(address, new string('a', 64), new MainThreadDispatcher(), new RecordingCrashLog());

        foreach (var avatar in new[] { "\"f_02\"", "\"f_03\"", "\"m_01\"" })
        {
            cloud.Put("UsersV4/abc/avatarIndex", avatar);
        }

        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (true)
        {
            lock (gate)
            {
                if (arrivals.Count == 3 && inFlight == 0)
                {
                    break;
                }
            }

            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(10), "the writes never all arrived");
            await Task.Delay(10);
        }

        Assert.False(overlapped);
        Assert.Equal(["\"f_02\"", "\"f_03\"", "\"m_01\""], arrivals);
    }
}
