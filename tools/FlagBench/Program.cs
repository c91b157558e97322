using System.Diagnostics;
using Dominoes.Art;
using Dominoes.Art.Flags;
using Dominoes.Art.Painters;
using Dominoes.Engine.Drawing;

// Paints every flag picture at the list rows' size (66 × 44 canvas units) at several pixel scales,
// on this thread, and prints the time for all of them and per flag. Usage: FlagBench [rounds, 20]
var rounds = 20;
if ((args.Length > 0 && !int.TryParse(args[0], out rounds)) || rounds <= 0)
{
    Console.Error.WriteLine("usage: FlagBench [rounds]");
    return 2;
}

var painter = new SpritePainter();
Console.WriteLine($"flag bench: {FlagPictureNames.Count} flags at 66 x 44 units, {rounds} rounds, one thread");
// As the start-up warm-up does it: every key once at a tiny size, first cold, then again warm.
var cold = Stopwatch.StartNew();
PaintAll(painter, 5, 10, 0.1f);
Console.WriteLine($"warm-up size (5 x 10 px), cold, the design table built and the code compiled: {cold.Elapsed.TotalMilliseconds:F0} ms for all flags");
var tiny = Stopwatch.StartNew();
PaintAll(painter, 5, 10, 0.1f);
Console.WriteLine($"warm-up size again, warm: {tiny.Elapsed.TotalMilliseconds:F1} ms for all flags");
foreach (var scale in new[] { 0.75f, 1f, 2f })
{
    int width = (int)MathF.Ceiling(66 * scale), height = (int)MathF.Ceiling(44 * scale);
    PaintAll(painter, width, height, scale); // warm-up: the design table is built and the code optimised
    var times = new List<double>();
    var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
    for (var round = 0; round < rounds; round++)
    {
        var clock = Stopwatch.StartNew();
        PaintAll(painter, width, height, scale);
        times.Add(clock.Elapsed.TotalMilliseconds);
    }

    var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
    times.Sort();
    Console.WriteLine(
        $"{scale,4:0.00} px/unit ({width} x {height} px): all flags median {times[times.Count / 2],7:F1} ms, slowest {times[^1],7:F1} ms; " +
        $"{times[times.Count / 2] * 1000 / FlagPictureNames.Count,6:F0} us a flag; {(double)bytes / rounds / FlagPictureNames.Count / 1024,6:F1} KiB allocated a flag");
}

var slowest = Enumerable.Range(0, FlagPictureNames.Count)
    .Select(i => (Index: i, Ms: TimeOne(painter, i, 132, 88, 2f)))
    .OrderByDescending(f => f.Ms)
    .Take(5);
Console.WriteLine("slowest at 2 px/unit: " + string.Join(", ", slowest.Select(f => $"{FlagPictureNames.All[f.Index]["Flag_of_".Length..]} {f.Ms:F2} ms")));
return 0;

static void PaintAll(SpritePainter painter, int width, int height, float scale)
{
    for (var i = 0; i < FlagPictureNames.Count; i++)
    {
        _ = painter.Paint(new Sprite(SpriteKeys.Flag(i)), width, height, scale);
    }
}

static double TimeOne(SpritePainter painter, int index, int width, int height, float scale)
{
    var clock = Stopwatch.StartNew();
    for (var i = 0; i < 20; i++)
    {
        _ = painter.Paint(new Sprite(SpriteKeys.Flag(index)), width, height, scale);
    }

    return clock.Elapsed.TotalMilliseconds / 20;
}
