/*
 * Collects the work times of a fixed number of frames and turns them into a one-line benchmark
 * report. The session calls Add after each measured frame, stops once IsFull is true and then
 * prints Report. Add also takes a Snapshot of the runtime's counters at the halfway frame and at
 * the last one, and Report subtracts the two for its second-half figures. Add has to run on the
 * frame thread, because one of those counters belongs to the calling thread.
 */
using System.Globalization;
using System.Text;

namespace Dominoes.Desktop.Host;

/// <summary>
/// Frame work times of a benchmark run, each split into its parts (see <see cref="FrameSplit"/>),
/// the bytes allocated and the collections over the run's second half (once warm-up has passed),
/// and the process's peak memory.
/// </summary>
internal sealed class FrameStats(int frames)
{
    /// <summary>
    /// Allocated in full up front, so storing a frame adds nothing to the allocations being
    /// measured.
    /// </summary>
    private readonly FrameSplit[] _frames = new FrameSplit[frames];
    private Snapshot _atHalf;
    private Snapshot _atEnd;

    public int Count { get; private set; }

    public bool IsFull => Count == _frames.Length;

    /// <summary>Records one frame.</summary>
    public void Add(in FrameSplit frame)
    {
        // Further frames are dropped, which keeps the index inside the array and the end snapshot
        // unchanged.
        if (IsFull)
        {
            return;
        }

        _frames[Count++] = frame;
        // Count already includes this frame: in a run of 600 the snapshot follows the 300th,
        // leaving 300 frames in the second half.
        if (Count == _frames.Length / 2)
        {
            _atHalf = Snapshot.Take();
        }
        else if (IsFull)
        {
            _atEnd = Snapshot.Take();
        }
    }

    /// <summary>The run's figures in one line; <paramref name="held"/> adds what the game's caches hold.</summary>
    public string Report(string label, string? held = null)
    {
        var inv = CultureInfo.InvariantCulture;
        var totals = new double[Count];
        for (var i = 0; i < Count; i++)
        {
            totals[i] = _frames[i].Total;
        }

        // Sorted as a copy, because the steps below need the totals in frame order to skip the
        // first frame and to number the slowest.
        var sorted = (double[])totals.Clone();
        Array.Sort(sorted);
        // After the first frame, which uploads the whole first screen and is allowed to be slow.
        var overBudget = totals.Skip(1).Count(t => t > 16);
        var worst = Enumerable.Range(0, Count).OrderByDescending(i => totals[i]).Take(8)
            .Select(i => string.Create(inv, $"#{i} {totals[i]:F1} ({Parts(_frames[i])})"));
        // Without a full run there is no end snapshot, so the second-half figures are reported as
        // zero.
        var steady = IsFull ? _atEnd - _atHalf : default;
        // An odd length gives the second half the extra frame: 601 frames leave 601 - 300 = 301.
        // The floor of 1 keeps the divisions below valid in a short run.
        var steadyFrames = Math.Max(1, Count - (_frames.Length / 2));
        var text = new StringBuilder();
        text.Append(inv, $"{label}: {Count} frames, frame time median {Percentile(sorted, 0.5):F2} ms, p99 {Percentile(sorted, 0.99):F2} ms, max {(Count > 0 ? sorted[^1] : 0):F2} ms, {overBudget} frames over 16 ms after the first; ");
        text.Append(inv, $"mean update {Mean(f => f.Update):F2} ms, draw calls {Mean(f => f.Paint + f.Text + f.Upload + f.Submit):F2} ms; ");
        var heap = GC.GetGCMemoryInfo();
        text.Append(inv, $"peak memory {PeakMegabytes():F1} MB (managed heap {heap.HeapSizeBytes / Megabyte:F1} MB, committed {heap.TotalCommittedBytes / Megabyte:F1} MB{(held is null ? "" : ", " + held)}); allocated on the frame thread over the second half {steady.ThreadBytes / (double)steadyFrames:F0} bytes/frame ({steady.ProcessBytes / (double)steadyFrames:F0} on all threads); ");
        text.Append(inv, $"garbage collections {GC.CollectionCount(0)}/{GC.CollectionCount(1)}/{GC.CollectionCount(2)} (gen 0/1/2; {steady.Gen0}/{steady.Gen1}/{steady.Gen2} over the second half, paused {steady.Pause.TotalMilliseconds:F1} ms); ");
        text.Append(inv, $"mean split, ms (update/build/paint/text/upload/submit/swap): {Parts(MeanSplit())}; ");
        text.Append(inv, $"slowest frames, ms (update/build/paint/text/upload/submit/swap): {string.Join(", ", worst)}");
        return text.ToString();
    }

    private const double Megabyte = 1024 * 1024;

    private static string Parts(in FrameSplit f) => string.Create(
        CultureInfo.InvariantCulture, $"{f.Update:F2}/{f.Build:F2}/{f.Paint:F2}/{f.Text:F2}/{f.Upload:F2}/{f.Submit:F2}/{f.Swap:F2}");

    private FrameSplit MeanSplit() => new(
        Mean(f => f.Update), Mean(f => f.Build), Mean(f => f.Paint), Mean(f => f.Text), Mean(f => f.Upload), Mean(f => f.Submit), Mean(f => f.Swap));

    /// <summary>
    /// Only the recorded frames count; the unfilled slots are zero and would pull the mean down.
    /// </summary>
    private double Mean(Func<FrameSplit, double> part) => Count == 0 ? 0 : _frames.Take(Count).Average(part);

    /// <summary>
    /// Nearest rank, without interpolation: for the median of 5 values, ceil(2.5) - 1 = 2 picks the
    /// third smallest. The input must be sorted ascending and p above 0, since 0 would give index
    /// -1.
    /// </summary>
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
                    // The value is padded and followed by its unit, so the first word after
                    // trimming is the number; 204800 kB becomes 200 MB.
                    var kb = line["VmHWM:".Length..].Trim().Split(' ')[0];
                    return double.Parse(kb, CultureInfo.InvariantCulture) / 1024;
                }
            }
        }

        return System.Diagnostics.Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0);
    }

    /// <summary>The allocation and collection counters at one moment; their differences make the steady figures.</summary>
    private readonly record struct Snapshot(long ThreadBytes, long ProcessBytes, int Gen0, int Gen1, int Gen2, TimeSpan Pause)
    {
        /// <summary>
        /// The precise process total is slower to gather, but it is read just twice a run and after
        /// the frame's times have been taken.
        /// </summary>
        public static Snapshot Take() => new(
            GC.GetAllocatedBytesForCurrentThread(), GC.GetTotalAllocatedBytes(precise: true),
            GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2), GC.GetTotalPauseDuration());

        public static Snapshot operator -(Snapshot a, Snapshot b) => new(
            a.ThreadBytes - b.ThreadBytes, a.ProcessBytes - b.ProcessBytes, a.Gen0 - b.Gen0, a.Gen1 - b.Gen1, a.Gen2 - b.Gen2, a.Pause - b.Pause);
    }
}
