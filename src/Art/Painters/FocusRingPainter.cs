using SkiaSharp;

namespace Dominoes.Art.Painters;

/// <summary>
/// The keyboard focus ring: a soft sky-blue glow either side of a crisp white line that runs just
/// outside the focused control's edge, so it reads on light buttons, dark panels and the felt alike.
/// </summary>
internal static class FocusRingPainter
{
    /// <summary>How far outside the control's edge the line is centred.</summary>
    private const float LineOffset = 4f;

    private const float LineWidth = 3f;
    private const float GlowWidth = 9f;
    private const float GlowSoftness = 3f;
    private const float CornerRadius = 20f;

    private static readonly SKColor s_glow = new(90, 190, 255, 230);

    public static void Paint(PaintArea area)
    {
        const float Margin = SpriteKeys.FocusRingMargin;
        var edge = area.Bounds;
        edge.Inflate(LineOffset - Margin, LineOffset - Margin);
        if (edge.Width <= 0 || edge.Height <= 0)
        {
            return;
        }

        var control = MathF.Min(edge.Width, edge.Height) - (2 * LineOffset);
        var radius = MathF.Min(CornerRadius, MathF.Max(0, control) / 2) + LineOffset;

        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, GlowSoftness);
        using var glow = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = GlowWidth,
            Color = s_glow,
            MaskFilter = blur,
        };
        area.Canvas.DrawRoundRect(edge, radius, radius, glow);

        using var line = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = MathF.Max(LineWidth, area.Pixel),
            Color = SKColors.White,
        };
        area.Canvas.DrawRoundRect(edge, radius, radius, line);
    }
}
