using SkiaSharp;

namespace Dominoes.Art.Avatars;

/// <summary>The paints, colour shades and path shorthand the portrait painters share.</summary>
internal static class AvatarInk
{
    public static SKPaint Fill(SKColor color) => new() { IsAntialias = true, Color = color };

    public static SKPaint Stroke(SKColor color, float width) => new()
    {
        IsAntialias = true,
        Color = color,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    /// <summary>The colour moved towards black by <paramref name="amount"/> (0..1), alpha kept.</summary>
    public static SKColor Darker(SKColor c, float amount) =>
        new(Scale(c.Red, 1 - amount), Scale(c.Green, 1 - amount), Scale(c.Blue, 1 - amount), c.Alpha);

    /// <summary>The colour moved towards white by <paramref name="amount"/> (0..1), alpha kept.</summary>
    public static SKColor Lighter(SKColor c, float amount) =>
        new(Lift(c.Red, amount), Lift(c.Green, amount), Lift(c.Blue, amount), c.Alpha);

    /// <summary>A path from SVG path data in the 100 × 100 design box; shapes read shorter this way.</summary>
    public static SKPath Path(string svg) =>
        SKPath.ParseSvgPathData(svg) ?? throw new ArgumentException($"bad path data: {svg}", nameof(svg));

    /// <summary>Fills a shape given as SVG path data.</summary>
    public static void FillPath(SKCanvas canvas, string svg, SKColor color)
    {
        using var path = Path(svg);
        using var paint = Fill(color);
        canvas.DrawPath(path, paint);
    }

    private static byte Scale(byte v, float f) => (byte)Math.Clamp(MathF.Round(v * f), 0, 255);

    private static byte Lift(byte v, float f) => (byte)Math.Clamp(MathF.Round(v + ((255 - v) * f)), 0, 255);
}
