using SkiaSharp;

namespace Dominoes.Art.Painters;

/// <summary>Plain white shapes that the game tints any colour. Radii and thicknesses are in canvas units.</summary>
internal static class ShapePainter
{
    public const float RoundedRectRadius = 12f;
    public const float RingThickness = 4f;

    public static void Solid(PaintArea area) => area.Canvas.Clear(SKColors.White);

    public static void RoundedRect(PaintArea area) => FillRounded(area, RoundedRectRadius);

    public static void Pill(PaintArea area) => FillRounded(area, MathF.Min(area.Width, area.Height) / 2);

    public static void Circle(PaintArea area)
    {
        using var paint = White();
        area.Canvas.DrawOval(area.Bounds, paint);
    }

    public static void Ring(PaintArea area)
    {
        using var paint = White();
        paint.Style = SKPaintStyle.Stroke;
        float thickness = area.FitRadius(RingThickness);
        paint.StrokeWidth = thickness;
        var oval = area.Bounds;
        oval.Inflate(-thickness / 2, -thickness / 2);
        area.Canvas.DrawOval(oval, paint);
    }

    /// <summary>Opaque in the middle half, fading to nothing at both ends.</summary>
    public static void Banner(PaintArea area)
    {
        using var paint = White();
        var clear = new SKColor(255, 255, 255, 0);
        using var fade = SKShader.CreateLinearGradient(
            new SKPoint(0, 0), new SKPoint(area.Width, 0),
            [clear, SKColors.White, SKColors.White, clear], [0f, 0.25f, 0.75f, 1f], SKShaderTileMode.Clamp);
        paint.Shader = fade;
        area.Canvas.DrawRect(area.Bounds, paint);
    }

    /// <summary>A white rounded rectangle with the radius clamped to fit the box.</summary>
    public static void FillRounded(PaintArea area, float radius)
    {
        using var paint = White();
        float r = area.FitRadius(radius);
        area.Canvas.DrawRoundRect(area.Bounds, r, r, paint);
    }

    private static SKPaint White() => new() { IsAntialias = true, Color = SKColors.White };
}
