using Dominoes.Game.Platform.Device;

namespace Dominoes.Game.Tests.Platform;

/// <summary>The network state is asked of the system at most once a second, however often the game asks.</summary>
public sealed class NetworkReachabilityTests
{
    [Fact]
    public void A_burst_of_asks_probes_the_system_once_and_a_second_later_a_change_shows()
    {
        var now = 5_000L;
        var up = true;
        var probes = 0;
        var network = new NetworkReachability(() =>
        {
            probes++;
            return up;
        }, () => now);

        // The merge of the online record asks eight times in one frame.
        var burst = Enumerable.Range(0, 8).Select(_ => network.IsReachable).ToList();
        Assert.All(burst, Assert.True);
        Assert.Equal(1, probes);

        up = false;
        now += NetworkReachability.RecheckMilliseconds - 1;
        Assert.True(network.IsReachable);
        now += 1;
        Assert.False(network.IsReachable);
        Assert.False(network.IsReachable);
        Assert.Equal(2, probes);
    }
}
