using System.Globalization;

namespace Dominoes.Desktop.Host;

/// <summary>Frame work times of a benchmark run, split into update, draw calls and the rest (buffer swap), and the process's peak memory.</summary>
internal sealed class FrameStats(int frames)
{
    private readonly double[] _total = new double[frames];
    private readonly double[] _update = new double[frames];
    private readonly double[] _draw = new double[frames];
    private long _allocatedAtHalf;
    private long _allocatedAtEnd;

    public int Count { get; private set; }

    public bool IsFull => Count == _total.Length;

    /// <summary>Records one frame: its whole work time, and the parts spent updating the game and issuing the draw.</summary>
    public void Add(double milliseconds, double update, double draw)
    {
        if (!IsFull)
        {
            _total[Count] = milliseconds;
            _update[Count] = update;
            _draw[Count] = draw;
            Count++;
            if (Count == _total.Length / 2)
            {
                _allocatedAtHalf = GC.GetAllocatedBytesForCurrentThread();
            }
            else if (IsFull)
            {
                _allocatedAtEnd = GC.GetAllocatedBytesForCurrentThread();
            }
        }
    }

    public string Report(string label)
    {
        var sorted = _total[..Count];
        Array.Sort(sorted);
        var inv = CultureInfo.InvariantCulture;
        var worst = Enumerable.Range(0, Count).OrderByDescending(i => _total[i]).Take(8)
            .Select(i => string.Create(inv, $"#{i} {_total[i]:F1} ({_update[i]:F1}/{_draw[i]:F1}/{_total[i] - _update[i] - _draw[i]:F1})"));
        return string.Create(
            inv,
            $"{label}: {Count} frames, frame time median {Percentile(sorted, 0.5):F2} ms, p99 {Percentile(sorted, 0.99):F2} ms, max {(Count > 0 ? sorted[^1] : 0):F2} ms; "
            + $"mean update {Mean(_update):F2} ms, draw calls {Mean(_draw):F2} ms; peak memory {PeakMegabytes():F1} MB; allocated on the frame thread over the second half {SteadyAllocationPerFrame():F0} bytes/frame; garbage collections {GC.CollectionCount(0)}/{GC.CollectionCount(1)}/{GC.CollectionCount(2)} (gen 0/1/2); "
            + $"slowest frames, ms (update/draw/swap): {string.Join(", ", worst)}");
    }

    /// <summary>Bytes the frame thread allocated per frame over the second half of the run, once warm-up has passed.</summary>
    private double SteadyAllocationPerFrame()
    {
        var frames = Count - (_total.Length / 2);
        return IsFull && frames > 0 ? (_allocatedAtEnd - _allocatedAtHalf) / (double)frames : 0;
    }

    private double Mean(double[] values) => Count == 0 ? 0 : values.AsSpan(0, Count).ToArray().Average();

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
