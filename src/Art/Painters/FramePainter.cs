/*
 * Strokes one rounded outline in three passes, back to front: a blurred translucent glow, a crisp
 * line, then a thin white highlight. The passes share one paint, so each must reset what the last
 * one set.
 */
using SkiaSharp;

namespace Dominoes.Art.Painters;

/// <summary>
/// A glowing rounded ring for a 50 × 100 tile: it lies over the tile's edge, with its glow spilling
/// a little onto the face and the table.
/// </summary>
internal static class FramePainter
{
    public static readonly SKColor Green = new(0x3E, 0xDB, 0x62);
    public static readonly SKColor Yellow = new(0xFF, 0xD2, 0x3C);

    /// <summary>
    /// The outline's centre line, in design units; with Stroke at 2.6 the crisp line covers 1.1 to
    /// 3.7 in from the box edge.
    /// </summary>
    private const float Inset = 2.4f;
    private const float Radius = 7f;
    private const float Stroke = 2.6f;

    public static void Paint(PaintArea area, SKColor color)
    {
        using var design = area.UseDesignBox(TileBody.DesignWidth, TileBody.DesignHeight);
        var canvas = area.Canvas;
        using var ring = new SKRoundRect(
            new SKRect(Inset, Inset, TileBody.DesignWidth - Inset, TileBody.DesignHeight - Inset), Radius);
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke };

        paint.Color = color.WithAlpha(0xB0);
        paint.StrokeWidth = Stroke + 1.2f;
        using var glow = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1.3f);
        paint.MaskFilter = glow;
        canvas.DrawRoundRect(ring, paint);

        // Without clearing the filter, this line and the highlight would be blurred too.
        paint.MaskFilter = null;
        paint.Color = color;
        paint.StrokeWidth = Stroke;
        canvas.DrawRoundRect(ring, paint);

        paint.Color = new SKColor(255, 255, 255, 0x70);
        paint.StrokeWidth = 0.6f;
        using var shine = new SKRoundRect(ring);
        // Centres the highlight 2.75 in, so its 0.6 width stays within the coloured line.
        shine.Inflate(-0.35f, -0.35f);
        canvas.DrawRoundRect(shine, paint);
    }
}
