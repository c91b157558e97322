using SkiaSharp;

namespace Dominoes.Art.Painters;

/// <summary>
/// The frames of the spinner's pulse: a gold glowing ring round the whole spinner tile that swells
/// and fades, and a blue ring round one end of it that grows in. Both carry their own colours.
/// </summary>
internal static class SpinnerPulsePainter
{
    private static readonly SKColor Gold = new(0xFF, 0xD2, 0x3C);
    private static readonly SKColor Blue = new(0x3C, 0xA8, 0xFF);

    /// <summary>A rounded gold ring with a soft glow, on a tile-shaped box.</summary>
    public static void SpinnerFrame(PaintArea area) => GlowRing(area, Gold, radius: area.Width * 0.2f);

    /// <summary>A round blue ring with a soft glow.</summary>
    public static void BlueFrame(PaintArea area) => GlowRing(area, Blue, radius: area.Width / 2);

    private static void GlowRing(PaintArea area, SKColor color, float radius)
    {
        var canvas = area.Canvas;
        float stroke = MathF.Max(area.Pixel * 2, area.Width * 0.06f);
        var box = area.Bounds;
        box.Inflate(-stroke * 1.5f, -stroke * 1.5f);
        float r = MathF.Min(radius, MathF.Min(box.Width, box.Height) / 2);
        using var ring = new SKRoundRect(box, r);
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke };

        using var glow = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, stroke * 0.7f);
        paint.MaskFilter = glow;
        paint.Color = color.WithAlpha(0xA0);
        paint.StrokeWidth = stroke * 1.8f;
        canvas.DrawRoundRect(ring, paint);

        paint.MaskFilter = null;
        paint.Color = color;
        paint.StrokeWidth = stroke;
        canvas.DrawRoundRect(ring, paint);

        paint.Color = new SKColor(255, 255, 255, 0x80);
        paint.StrokeWidth = stroke * 0.3f;
        canvas.DrawRoundRect(ring, paint);
    }
}
