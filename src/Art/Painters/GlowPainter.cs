using SkiaSharp;

namespace Dominoes.Art.Painters;

/// <summary>
/// A soft white halo round a 50 × 100 tile: a wide band along the tile's edge, blurred so it has
/// no hard line anywhere, brightest just outside the edge and clear over the middle of the face.
/// </summary>
internal static class GlowPainter
{
    /// <summary>How far outside the tile's visible edge the band is centred.</summary>
    private const float Offset = 2f;

    private const float Band = 10f;
    private const float Softness = 3.5f;

    public static void Paint(PaintArea area)
    {
        const float Margin = SpriteKeys.TileGlowMargin;
        using var design = area.UseDesignBox(TileBody.DesignWidth + (2 * Margin), TileBody.DesignHeight + (2 * Margin));
        var edge = TileBody.BodyRect;
        edge.Offset(Margin, Margin);
        edge.Inflate(Offset, Offset);
        float radius = TileBody.CornerRadius + Offset;

        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Softness);
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = Band,
            Color = SKColors.White,
            MaskFilter = blur,
        };
        area.Canvas.DrawRoundRect(edge, radius, radius, paint);
    }
}
