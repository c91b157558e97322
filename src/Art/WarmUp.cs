using System.Diagnostics;
using System.Numerics;
using Dominoes.Art.Cache;
using Dominoes.Engine.Drawing;

namespace Dominoes.Art;

/// <summary>
/// Work done before the pictures are needed rather than in the middle of an animation. Every
/// painter and the text rasteriser run once, so the code is compiled and the fonts are found
/// (<see cref="Texts"/> and <see cref="Painters"/>, which a host runs on worker threads while its
/// window opens); the tile
/// pictures, which appear by the dozen at once, are painted at the scale they will be shown, a
/// picture at a time, so a host can spend a few milliseconds of each frame's wait on them while
/// the loading screen shows.
/// </summary>
public sealed class WarmUp
{
    private const float TinyScale = 0.1f;

    private static readonly Vector2 TileBox = new(50, 100);
    private static readonly Vector2 HalfBox = new(50, 50);

    private readonly Queue<Action> _steps = new();

    /// <param name="cache">The cache the frames will draw from.</param>
    /// <param name="pixelsPerUnit">Window pixels per canvas unit.</param>
    public WarmUp(BitmapCache cache, float pixelsPerUnit)
    {
        ArgumentNullException.ThrowIfNull(cache);
        foreach (var material in Enum.GetValues<TileMaterial>())
        {
            Paint(cache, SpriteKeys.TileFace(material), TileBox, pixelsPerUnit);
            Paint(cache, SpriteKeys.TileBack(material), TileBox, pixelsPerUnit);
            for (var pips = 0; pips <= SpriteKeys.MaxPips; pips++)
            {
                Paint(cache, SpriteKeys.Pips(pips, SpriteKeys.PipColorFor(material)), HalfBox, pixelsPerUnit);
            }
        }

        Paint(cache, SpriteKeys.FrameGreen, TileBox, pixelsPerUnit);
        Paint(cache, SpriteKeys.FrameYellow, TileBox, pixelsPerUnit);
    }

    /// <summary>
    /// Runs every painter once, tiny, with a cache of its own that goes when done: nothing is kept
    /// but the compiled code. Painters only read shared state, so it may run on any thread beside
    /// the frames.
    /// </summary>
    public static void Painters()
    {
        using var scratch = new BitmapCache();
        foreach (var key in SpriteKeys.OnePerPainter)
        {
            scratch.GetSprite(new Sprite(key), TileBox, TinyScale);
        }
    }

    /// <summary>
    /// Lays out and rasterises a few texts (Latin, Arabic, Turkish; regular and bold), tiny, with a
    /// cache of its own that goes when done: the text stack is compiled and the fonts, fallbacks
    /// included, are found. It may run on any thread, but nothing else may lay out text until it
    /// has finished.
    /// </summary>
    public static void Texts()
    {
        using var scratch = new BitmapCache();
        foreach (var sample in (string[])["Dominoes 0123456789", "ربحت 10 نقاط", "Sıra sende"])
        {
            scratch.GetText(sample, new TextStyle(32, Bold: false), new Vector2(400, 60), TinyScale * 5);
            scratch.GetText(sample, new TextStyle(32, Bold: true), new Vector2(400, 60), TinyScale * 5);
        }
    }

    /// <summary>Every tile picture has been painted.</summary>
    public bool Done => _steps.Count == 0;

    /// <summary>Paints everything at once.</summary>
    public void RunAll() => RunFor(TimeSpan.MaxValue);

    /// <summary>
    /// Paints pictures until <paramref name="budget"/> has passed (at least one, if any is left:
    /// a picture is not cut short) or all are done; true when all are.
    /// </summary>
    public bool RunFor(TimeSpan budget)
    {
        var start = Stopwatch.GetTimestamp();
        while (_steps.TryDequeue(out var step))
        {
            step();
            if (Stopwatch.GetElapsedTime(start) >= budget)
            {
                break;
            }
        }

        return Done;
    }

    private void Paint(BitmapCache cache, string key, Vector2 box, float pixelsPerUnit) =>
        _steps.Enqueue(() => cache.GetSprite(new Sprite(key), box, pixelsPerUnit));
}
