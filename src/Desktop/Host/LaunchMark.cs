using System.Globalization;

namespace Dominoes.Desktop.Host;

/// <summary>The launch benchmark's mark: the clock time the first frame reached the screen, for a script that knows when it started the process.</summary>
internal static class LaunchMark
{
    /// <summary>Writes "first frame at S", S in seconds since 1970 with microseconds.</summary>
    public static void Print(TextWriter output) =>
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"first frame at {(DateTime.UtcNow - DateTime.UnixEpoch).Ticks / (double)TimeSpan.TicksPerSecond:F6}"));
}
