/*
 * Checks that a write queue outlives a drain and an error report that both throw: WaitIdle still
 * returns, and a second Wake drains again, giving two drains.
 */
using Dominoes.Game.Platform.Files;

namespace Dominoes.Game.Tests.Platform;

public sealed class WriteQueueTests
{
    [Fact]
    public void A_failing_error_report_neither_ends_the_process_nor_leaves_waiters_waiting()
    {
        var drains = 0;
        var queue = new WriteQueue(
            () =>
            {
                drains++;
                throw new IOException("disk full");
            },
            _ => throw new InvalidOperationException("the report failed too"));

        queue.Wake();
        queue.WaitIdle();
        queue.Wake();
        queue.WaitIdle();

        Assert.Equal(2, drains);
    }
}
