using System.Diagnostics;

namespace Dominoes.Desktop.Host;

/// <summary>Keeps the window at 60 frames per second without relying on the driver's vsync.</summary>
internal static class FramePacing
{
    public const double FrameSeconds = 1.0 / 60.0;

    /// <summary>How often the wait hands over to <c>betweenSleeps</c>: short enough that a quick click's press and release land in different polls.</summary>
    private static readonly TimeSpan Slice = TimeSpan.FromMilliseconds(1);

    /// <summary>
    /// Waits out the rest of the frame that began at <paramref name="frameStart"/>: sleeps most of it
    /// in one-millisecond slices, calling <paramref name="betweenSleeps"/> after each, and spins the
    /// last millisecond.
    /// </summary>
    public static void WaitForNextFrame(Stopwatch watch, double frameStart, Action? betweenSleeps = null)
    {
        var end = frameStart + FrameSeconds;
        var remaining = end - watch.Elapsed.TotalSeconds;
        if (betweenSleeps is null)
        {
            if (remaining > 0.002)
            {
                Thread.Sleep(TimeSpan.FromSeconds(remaining - 0.001));
            }
        }
        else
        {
            while (end - watch.Elapsed.TotalSeconds > 0.002)
            {
                Thread.Sleep(Slice);
                betweenSleeps();
            }
        }

        while (watch.Elapsed.TotalSeconds < end)
        {
            Thread.SpinWait(50);
        }
    }
}
