using System.Diagnostics;
using System.Numerics;
using Dominoes.Art.Painters;
using Dominoes.Art.Text;
using Dominoes.Engine.Drawing;

namespace Dominoes.Art.Cache;

/// <summary>
/// Painted sprites and rasterised texts, kept by key, layout box and scale step (see
/// <see cref="ScaleSteps"/>) within a memory budget; the least recently used bitmaps go first.
/// Every bitmap has a stable <see cref="ArtBitmap.Id"/>; <see cref="Evicted"/> tells a host when
/// to free the texture it made from one. Use it from the thread that draws (see <see cref="PaintInBackground"/>).
/// </summary>
public sealed class BitmapCache : IDisposable
{
    public const long DefaultBudgetBytes = 96L * 1024 * 1024;

    /// <summary>No bitmap side grows past this; a larger request is painted smaller and scaled up.</summary>
    public const int MaxPixelSide = 4096;

    private readonly Dictionary<CacheKey, LinkedListNode<(CacheKey Key, ArtBitmap Bitmap)>> _entries = [];
    private readonly LinkedList<(CacheKey Key, ArtBitmap Bitmap)> _recency = new();
    private readonly Action<CacheKey, ArtBitmap> _addFinished;
    private BackgroundPainter? _background;

    public BitmapCache(SpritePainter? painter = null, TextRasterizer? text = null, long budgetBytes = DefaultBudgetBytes)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(budgetBytes);
        Painter = painter ?? new SpritePainter();
        Text = text ?? new TextRasterizer();
        BudgetBytes = budgetBytes;
        _addFinished = (key, bitmap) => Add(key, bitmap);
    }

    /// <summary>How many scale steps away a sprite already painted may stand in for the one asked for.</summary>
    public const int StandInSteps = 6;

    /// <summary>How many steps (an octave) a cached text may be drawn smaller than it was laid out.</summary>
    public const int TextShrinkSteps = ScaleSteps.StepsPerOctave;

    /// <summary>
    /// When on, a sprite asked for at a new scale step while a nearby step of it is cached is
    /// painted on a worker thread; the nearby bitmap is returned meanwhile (the renderer scales it
    /// to the shown size) and the exact one is used from a later frame on. A scaling tween then
    /// never waits for the painter. Off by default, so snapshots and tests stay deterministic.
    /// </summary>
    public bool PaintInBackground
    {
        get => _background is not null;
        set
        {
            if (value == PaintInBackground)
            {
                return;
            }

            if (value)
            {
                _background = new BackgroundPainter(e => PaintFailed?.Invoke(e));
            }
            else
            {
                _background!.Dispose();
                _background = null;
            }
        }
    }

    /// <summary>
    /// Raised on the drawing thread when a background painting threw, once per picture and step:
    /// that step is not asked for again, and the nearby bitmap keeps standing in for it.
    /// </summary>
    public event Action<Exception>? PaintFailed;

    /// <summary>
    /// Raised when a bitmap leaves the cache (over budget, <see cref="Clear"/>, <see cref="Dispose"/>).
    /// A host frees the bitmap's texture then; if it may still draw it this frame, it should queue
    /// the free for the end of the frame.
    /// </summary>
    public event Action<ArtBitmap>? Evicted;

    public SpritePainter Painter { get; }

    public TextRasterizer Text { get; }

    public long BudgetBytes { get; }

    public long BytesInUse { get; private set; }

    public int Count => _entries.Count;

    /// <summary>Time spent painting sprites on the calling thread, all told (a host's frame figures).</summary>
    public TimeSpan PaintTime { get; private set; }

    /// <summary>Time spent rasterising texts on the calling thread, all told.</summary>
    public TimeSpan TextTime { get; private set; }

    /// <summary>
    /// The bitmap for one draw command at <paramref name="rasterScale"/> pixels per screen canvas
    /// unit (1 → a 720 × 1280 screen). The picture is laid out in the command's
    /// <see cref="DrawCommand.LocalSize"/> (its <see cref="DrawCommand.Size"/> when that is unset)
    /// and painted at the scale it is shown, rounded up to a step.
    /// </summary>
    public ArtBitmap Get(in DrawCommand command, float rasterScale)
    {
        var box = LayoutBox(command);
        float ppu = PixelsPerLocalUnit(command, rasterScale);
        return command.Kind == DrawKind.Text
            ? GetText(command.Text ?? string.Empty, command.TextStyle, box, ppu)
            : GetSprite(command.Sprite, box, ppu);
    }

    /// <summary>A sprite laid out in <paramref name="localSize"/> canvas units, at about <paramref name="pixelsPerUnit"/>.</summary>
    public ArtBitmap GetSprite(Sprite sprite, Vector2 localSize, float pixelsPerUnit)
    {
        if (!(localSize.X > 0 && localSize.Y > 0 && float.IsFinite(localSize.X) && float.IsFinite(localSize.Y)))
        {
            throw new ArgumentOutOfRangeException(nameof(localSize), localSize, "a sprite needs a finite positive size");
        }

        int level = FitLevel(localSize, ScaleSteps.Level(pixelsPerUnit));
        var key = new CacheKey(DrawKind.Sprite, sprite.Key ?? string.Empty, default, localSize.X, localSize.Y, level);
        _background?.Collect(_addFinished);
        if (TryGet(key, out var hit))
        {
            return hit;
        }

        float scale = ScaleSteps.Scale(level);
        if (_background is not null && TryGetNearby(key, out var standIn))
        {
            RequestInBackground(_background, key, sprite, localSize, scale);
            return standIn;
        }

        var started = Stopwatch.GetTimestamp();
        var painted = Painter.Paint(sprite, PixelSide(localSize.X, scale), PixelSide(localSize.Y, scale), scale);
        PaintTime += Stopwatch.GetElapsedTime(started);
        return Add(key, painted);
    }

    // Kept apart from GetSprite so that the closure is only made on this path: a lambda capturing
    // GetSprite's parameters would allocate on every call, hits included.
    private void RequestInBackground(BackgroundPainter background, in CacheKey key, Sprite sprite, Vector2 localSize, float scale)
    {
        var painter = Painter;
        int width = PixelSide(localSize.X, scale), height = PixelSide(localSize.Y, scale);
        background.Request(key, () => painter.Paint(sprite, width, height, scale));
    }

    /// <summary>
    /// A text laid out in <paramref name="box"/> canvas units (a zero side takes the text's own
    /// size), at about <paramref name="pixelsPerUnit"/>.
    /// </summary>
    public ArtBitmap GetText(string text, TextStyle style, Vector2 box, float pixelsPerUnit)
    {
        if (!float.IsFinite(box.X) || !float.IsFinite(box.Y))
        {
            throw new ArgumentOutOfRangeException(nameof(box), box, "a text box needs finite sides");
        }

        int level = FitLevel(box, ScaleSteps.Level(pixelsPerUnit));
        var key = new CacheKey(DrawKind.Text, text, style, box.X, box.Y, level);
        if (TryGet(key, out var hit) || TryGetLarger(key, TextShrinkSteps, out hit))
        {
            return hit;
        }

        var started = Stopwatch.GetTimestamp();
        var rasterized = RasterizeWithinCap(text, style, box, ScaleSteps.Scale(level));
        TextTime += Stopwatch.GetElapsedTime(started);
        return Add(key, rasterized);
    }

    /// <summary>
    /// The same picture at a larger cached scale step, up to <paramref name="steps"/> steps up: a
    /// shrinking text (a number flying off and vanishing) is drawn from the bitmap it already has
    /// instead of being laid out again at every step on its way down.
    /// </summary>
    private bool TryGetLarger(in CacheKey key, int steps, out ArtBitmap bitmap)
    {
        for (var d = 1; d <= steps; d++)
        {
            if (TryGet(key with { Level = key.Level + d }, out bitmap))
            {
                return true;
            }
        }

        bitmap = null!;
        return false;
    }

    /// <summary>The box a command's picture is laid out in, canvas units.</summary>
    public static Vector2 LayoutBox(in DrawCommand command)
    {
        var local = command.LocalSize;
        return local.X > 0 && local.Y > 0 ? local : Vector2.Abs(command.Size);
    }

    /// <summary>Pixels per layout-box unit at which a command is shown (the larger of the two axes).</summary>
    public static float PixelsPerLocalUnit(in DrawCommand command, float rasterScale)
    {
        var box = LayoutBox(command);
        var shown = Vector2.Abs(command.Size);
        float sx = box.X > 0 ? shown.X / box.X : 0, sy = box.Y > 0 ? shown.Y / box.Y : 0;
        float scale = MathF.Max(sx, sy);
        return rasterScale * (scale > 0 ? scale : 1f);
    }

    /// <summary>
    /// Evicts <paramref name="bitmap"/> if it is cached, so the next request for its picture paints
    /// it again: a host that released its pixels and then lost its texture calls this. False when it was not cached.
    /// </summary>
    public bool Forget(ArtBitmap bitmap)
    {
        for (var node = _recency.First; node is not null; node = node.Next)
        {
            if (ReferenceEquals(node.Value.Bitmap, bitmap))
            {
                Evict(node);
                return true;
            }
        }

        return false;
    }

    /// <summary>Evicts everything.</summary>
    public void Clear()
    {
        while (_recency.Last is not null)
        {
            EvictLast();
        }
    }

    public void Dispose()
    {
        PaintInBackground = false;
        Clear();
    }

    /// <summary>Blocks until the background painter has nothing queued or in progress, so tests can check exactly.</summary>
    internal void WaitForBackground() => _background?.WaitForIdle();

    /// <summary>
    /// Rasterises a text; one that spills far out of its box is rasterised again, smaller by the
    /// amount its longer side passes <see cref="MaxPixelSide"/>. Its <see cref="ArtBitmap.Expand"/>
    /// does not depend on the scale, so it is still drawn at the same size. The spill does not
    /// shrink exactly in step with the scale, so a few passes are allowed.
    /// </summary>
    private ArtBitmap RasterizeWithinCap(string text, TextStyle style, Vector2 box, float scale)
    {
        var bitmap = Text.Rasterize(text, style, box, scale);
        for (int pass = 0; pass < 3 && LongerSide(bitmap) > MaxPixelSide; pass++)
        {
            scale *= MaxPixelSide / (float)LongerSide(bitmap);
            bitmap = Text.Rasterize(text, style, box, scale);
        }

        return bitmap;
    }

    private static int LongerSide(ArtBitmap bitmap) => Math.Max(bitmap.Width, bitmap.Height);

    /// <summary>The same picture at the closest cached scale step within <see cref="StandInSteps"/>, preferring larger.</summary>
    private bool TryGetNearby(in CacheKey key, out ArtBitmap bitmap)
    {
        for (var d = 1; d <= StandInSteps; d++)
        {
            if (TryGet(key with { Level = key.Level + d }, out bitmap) || TryGet(key with { Level = key.Level - d }, out bitmap))
            {
                return true;
            }
        }

        bitmap = null!;
        return false;
    }

    /// <summary>A cached bitmap, which becomes the most recently used.</summary>
    private bool TryGet(in CacheKey key, out ArtBitmap bitmap)
    {
        if (_entries.TryGetValue(key, out var node))
        {
            _recency.Remove(node);
            _recency.AddFirst(node);
            bitmap = node.Value.Bitmap;
            return true;
        }

        bitmap = null!;
        return false;
    }

    /// <summary>Caches a bitmap; when the key is already cached (a background painting that lost a race) the cached one stays and is returned.</summary>
    private ArtBitmap Add(in CacheKey key, ArtBitmap bitmap)
    {
        if (TryGet(key, out var cached))
        {
            return cached;
        }

        _entries.Add(key, _recency.AddFirst((key, bitmap)));
        BytesInUse += bitmap.ByteSize;
        while (BytesInUse > BudgetBytes && _recency.Count > 1)
        {
            EvictLast();
        }

        return bitmap;
    }

    private void EvictLast() => Evict(_recency.Last!);

    private void Evict(LinkedListNode<(CacheKey Key, ArtBitmap Bitmap)> node)
    {
        var (key, bitmap) = node.Value;
        _recency.Remove(node);
        _entries.Remove(key);
        BytesInUse -= bitmap.ByteSize;
        bitmap.ReleaseImage();
        Evicted?.Invoke(bitmap);
    }

    /// <summary>The step, lowered when needed so that neither side of the box passes <see cref="MaxPixelSide"/>.</summary>
    private static int FitLevel(Vector2 box, int level)
    {
        float side = MathF.Max(box.X, box.Y);
        if (side <= 0)
        {
            return level;
        }

        // The highest step that fits, from the logarithm; the loop only absorbs rounding (a step or two).
        double highest = Math.Floor(Math.Log2(MaxPixelSide / (double)side) * ScaleSteps.StepsPerOctave) + 1;
        int fit = (int)Math.Min(level, highest);
        while (PixelSide(side, ScaleSteps.Scale(fit)) > MaxPixelSide)
        {
            fit--;
        }

        return fit;
    }

    private static int PixelSide(float units, float scale) => Math.Max(1, (int)MathF.Ceiling((units * scale) - 1e-3f));
}
