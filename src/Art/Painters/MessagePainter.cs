using SkiaSharp;

namespace Dominoes.Art.Painters;

/// <summary>
/// The pieces of the message banner and the pass sign. The banner's shadow and line are white, to be
/// tinted; the pass sign carries its own colours.
/// </summary>
internal static class MessagePainter
{
    private static readonly SKColor Clear = new(255, 255, 255, 0);
    private static readonly SKColor Gold = new(0xF6, 0xC8, 0x5A);
    private static readonly SKColor Badge = new(0x10, 0x1C, 0x17, 0xE6);
    private static readonly SKColor Coral = new(0xE8, 0x6A, 0x4F);

    /// <summary>A soft oval: opaque at its centre, fading to nothing at its edge.</summary>
    public static void Shadow(PaintArea area)
    {
        using var paint = new SKPaint { IsAntialias = true };
        var centre = new SKPoint(area.Width / 2, area.Height / 2);
        using var fade = SKShader.CreateRadialGradient(
            centre, area.Width / 2, [SKColors.White, SKColors.White.WithAlpha(0xA0), Clear], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
        paint.Shader = fade;
        using var restore = new SKAutoCanvasRestore(area.Canvas, true);
        // The gradient is round; squeeze it to the oval of the picture.
        area.Canvas.Scale(1, area.Height / area.Width, centre.X, centre.Y);
        area.Canvas.DrawCircle(centre, area.Width / 2, paint);
    }

    /// <summary>A thin line, full in its middle and fading out at both ends.</summary>
    public static void Line(PaintArea area)
    {
        using var paint = new SKPaint { IsAntialias = true };
        using var fade = SKShader.CreateLinearGradient(
            new SKPoint(0, 0), new SKPoint(area.Width, 0),
            [Clear, SKColors.White, SKColors.White, Clear], [0f, 0.2f, 0.8f, 1f], SKShaderTileMode.Clamp);
        paint.Shader = fade;
        area.Canvas.DrawRect(area.Bounds, paint);
    }

    /// <summary>
    /// A dark pill with a gold rim and, at its left, a coral disc with a white skip mark (two
    /// forward chevrons to a bar): the seat lets its turn go by. The word goes on the right.
    /// </summary>
    public static void PassSign(PaintArea area)
    {
        var canvas = area.Canvas;
        float h = area.Height;
        float rim = MathF.Max(2f, h * 0.045f);
        var body = area.Bounds;
        body.Inflate(-rim, -rim);
        float radius = body.Height / 2;
        using (var fill = new SKPaint { IsAntialias = true, Color = Badge })
        {
            canvas.DrawRoundRect(body, radius, radius, fill);
        }

        using (var edge = new SKPaint { IsAntialias = true, Color = Gold, Style = SKPaintStyle.Stroke, StrokeWidth = rim })
        {
            canvas.DrawRoundRect(body, radius, radius, edge);
        }

        float discRadius = body.Height * 0.38f;
        var disc = new SKPoint(body.Left + radius, body.MidY);
        using (var fill = new SKPaint { IsAntialias = true, Color = Coral })
        {
            canvas.DrawCircle(disc, discRadius, fill);
        }

        SkipMark(canvas, disc, discRadius * 0.55f);
    }

    /// <summary>Two chevrons pointing right and a bar after them, in white, inside a square of half-side <paramref name="size"/>.</summary>
    private static void SkipMark(SKCanvas canvas, SKPoint centre, float size)
    {
        using var stroke = new SKPaint
        {
            IsAntialias = true,
            Color = SKColors.White,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = size * 0.32f,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
        using var marks = new SKPathBuilder();
        foreach (var x in new[] { -0.85f, -0.2f })
        {
            marks.MoveTo(centre.X + (x * size), centre.Y - (0.7f * size));
            marks.LineTo(centre.X + ((x + 0.55f) * size), centre.Y);
            marks.LineTo(centre.X + (x * size), centre.Y + (0.7f * size));
        }

        marks.MoveTo(centre.X + (0.75f * size), centre.Y - (0.75f * size));
        marks.LineTo(centre.X + (0.75f * size), centre.Y + (0.75f * size));
        using var path = marks.Detach();
        canvas.DrawPath(path, stroke);
    }
}
