/*
 * Checks that ChaosServer.Build itself throws, with a message naming the option, when the delay is
 * negative, not a number or far too long to wait.
 */
using Dominoes.Tools.CloudChaos;

namespace Dominoes.Server.Tests;

public sealed class CloudChaosTests
{
    [Theory]
    [InlineData("-1")]
    [InlineData("NaN")]
    [InlineData("1e300")]
    public void A_delay_that_is_no_wait_stops_the_start_and_names_the_option(string delay)
    {
        var refused = Assert.ThrowsAny<ArgumentException>(() =>
            ChaosServer.Build(["--behaviour", "slow", "--delay", delay, "--urls", "http://127.0.0.1:0"]));

        Assert.Contains("--delay", refused.Message, StringComparison.Ordinal);
    }
}
