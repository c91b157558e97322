using System.Globalization;

namespace Dominoes.Desktop.Host;

/// <summary>Frame work times of a benchmark run and the process's peak memory.</summary>
internal sealed class FrameStats(int frames)
{
    private readonly double[] _milliseconds = new double[frames];
    private double _updateSum;
    private double _drawSum;

    public int Count { get; private set; }

    public bool IsFull => Count == _milliseconds.Length;

    /// <summary>Records one frame: its whole work time, and the parts spent updating the game and issuing the draw.</summary>
    public void Add(double milliseconds, double update, double draw)
    {
        if (!IsFull)
        {
            _milliseconds[Count++] = milliseconds;
            _updateSum += update;
            _drawSum += draw;
        }
    }

    public string Report(string label)
    {
        var sorted = _milliseconds[..Count];
        Array.Sort(sorted);
        var inv = CultureInfo.InvariantCulture;
        var worst = Enumerable.Range(0, Count).OrderByDescending(i => _milliseconds[i]).Take(8)
            .Select(i => string.Create(inv, $"#{i} {_milliseconds[i]:F1}"));
        return string.Create(inv, $"{label}: {Count} frames, frame time median {Percentile(sorted, 0.5):F2} ms, p99 {Percentile(sorted, 0.99):F2} ms, max {(Count > 0 ? sorted[^1] : 0):F2} ms; mean update {_updateSum / Math.Max(1, Count):F2} ms, mean draw calls {_drawSum / Math.Max(1, Count):F2} ms; peak memory {PeakMegabytes():F1} MB; slowest frames (ms): {string.Join(", ", worst)}");
    }

    private static double Percentile(double[] sorted, double p) =>
        sorted.Length == 0 ? 0 : sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(p * sorted.Length) - 1)];

    /// <summary>The peak resident set (VmHWM on Linux; the working-set peak elsewhere).</summary>
    private static double PeakMegabytes()
    {
        const string status = "/proc/self/status";
        if (File.Exists(status))
        {
            foreach (var line in File.ReadLines(status))
            {
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                {
                    var kb = line["VmHWM:".Length..].Trim().Split(' ')[0];
                    return double.Parse(kb, CultureInfo.InvariantCulture) / 1024;
                }
            }
        }

        return System.Diagnostics.Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0);
    }
}
