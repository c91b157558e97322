using SkiaSharp;

namespace Dominoes.Art.Painters;

/// <summary>
/// One half's pips on a transparent 50 × 50 picture. Each dot looks drilled into the face: its
/// upper wall is in shade, and a thin light lip shows on the face just below it.
/// </summary>
internal static class PipPainter
{
    private const float Design = 50f;
    private const float Spacing = 12.5f;
    private const float Radius = 4.6f;

    /// <summary>High-contrast dots are larger and a little further apart, so they stay apart.</summary>
    private const float ContrastSpacing = 13.5f;

    private const float ContrastRadius = 5.4f;

    /// <summary>Black dots: a deep shaded well with a bright lip.</summary>
    private static readonly Shade s_dark = new(
        0x9C,
        [new SKColor(0x02, 0x02, 0x02), new SKColor(0x16, 0x15, 0x14), new SKColor(0x34, 0x31, 0x2D)],
        [0f, 0.55f, 1f]);

    /// <summary>White dots: a pale well, shaded at the top, with a faint lip.</summary>
    private static readonly Shade s_light = new(
        0x30,
        [new SKColor(0xA8, 0xA5, 0x9E), new SKColor(0xEC, 0xEA, 0xE4), new SKColor(0xFC, 0xFB, 0xF8)],
        [0f, 0.45f, 1f]);

    public static void Paint(PaintArea area, int count, PipColor color)
    {
        using var design = area.UseDesignBox(Design, Design);
        var shade = color == PipColor.Black ? s_dark : s_light;
        foreach (var (x, y) in PipLayout.For(count))
        {
            DrawPip(area.Canvas, new SKPoint((Design / 2) + (x * Spacing), (Design / 2) + (y * Spacing)), shade);
        }
    }

    /// <summary>Large flat dots of pure black or pure white: no shading, nothing but the dot.</summary>
    public static void PaintHighContrast(PaintArea area, int count, PipColor color)
    {
        using var design = area.UseDesignBox(Design, Design);
        using var paint = new SKPaint { IsAntialias = true, Color = color == PipColor.Black ? SKColors.Black : SKColors.White };
        foreach (var (x, y) in PipLayout.For(count))
        {
            area.Canvas.DrawCircle((Design / 2) + (x * ContrastSpacing), (Design / 2) + (y * ContrastSpacing), ContrastRadius, paint);
        }
    }

    private static void DrawPip(SKCanvas canvas, SKPoint c, Shade shade)
    {
        using var paint = new SKPaint { IsAntialias = true };
        paint.Color = new SKColor(255, 255, 255, shade.LipAlpha);
        canvas.DrawCircle(c.X, c.Y + 0.55f, Radius + 0.3f, paint);
        paint.Color = SKColors.Black; // opaque: a shader takes the paint's alpha
        using var well = SKShader.CreateLinearGradient(
            new SKPoint(c.X, c.Y - Radius), new SKPoint(c.X, c.Y + Radius), shade.Colors, shade.Stops, SKShaderTileMode.Clamp);
        paint.Shader = well;
        canvas.DrawCircle(c, Radius, paint);
    }

    /// <summary>How a dot is shaded: the lip's opacity and the well's gradient from top to bottom.</summary>
    private sealed record Shade(byte LipAlpha, SKColor[] Colors, float[] Stops);
}
