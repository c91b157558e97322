using System.Diagnostics;

namespace Dominoes.Desktop.Host;

/// <summary>Keeps the window at 60 frames per second without relying on the driver's vsync.</summary>
internal static class FramePacing
{
    public const double FrameSeconds = 1.0 / 60.0;

    /// <summary>Waits out the rest of the frame that began at <paramref name="frameStart"/>: sleeps most of it, spins the last millisecond.</summary>
    public static void WaitForNextFrame(Stopwatch watch, double frameStart)
    {
        var end = frameStart + FrameSeconds;
        var remaining = end - watch.Elapsed.TotalSeconds;
        if (remaining > 0.002)
        {
            Thread.Sleep(TimeSpan.FromSeconds(remaining - 0.001));
        }

        while (watch.Elapsed.TotalSeconds < end)
        {
            Thread.SpinWait(50);
        }
    }
}
