using SkiaSharp;

namespace Dominoes.Art.Painters;

/// <summary>
/// The replay controls' icons, white on a 64 × 64 design box for the control to tint: play,
/// pause, a step back and forward (a triangle against a bar), a hand back and forward (two
/// triangles against a bar), and the eye that shows every hand, open or struck through.
/// </summary>
internal static class ReplayIconPainter
{
    private const float Design = 64f;

    public static void Play(PaintArea area)
    {
        using var design = area.UseDesignBox(Design, Design);
        Triangle(area.Canvas, 20, 12, 50);
    }

    public static void Pause(PaintArea area)
    {
        using var design = area.UseDesignBox(Design, Design);
        Bar(area.Canvas, 16, 12, 12, 40);
        Bar(area.Canvas, 36, 12, 12, 40);
    }

    public static void StepForward(PaintArea area)
    {
        using var design = area.UseDesignBox(Design, Design);
        Triangle(area.Canvas, 14, 14, 44);
        Bar(area.Canvas, 42, 14, 8, 36);
    }

    public static void StepBack(PaintArea area)
    {
        using var design = area.UseDesignBox(Design, Design);
        Bar(area.Canvas, 14, 14, 8, 36);
        Triangle(area.Canvas, 50, 14, 20);
    }

    public static void HandForward(PaintArea area)
    {
        using var design = area.UseDesignBox(Design, Design);
        Triangle(area.Canvas, 6, 16, 30);
        Triangle(area.Canvas, 26, 16, 50);
        Bar(area.Canvas, 50, 16, 7, 32);
    }

    public static void HandBack(PaintArea area)
    {
        using var design = area.UseDesignBox(Design, Design);
        Bar(area.Canvas, 7, 16, 7, 32);
        Triangle(area.Canvas, 38, 16, 14);
        Triangle(area.Canvas, 58, 16, 34);
    }

    public static void EyeOpen(PaintArea area)
    {
        using var design = area.UseDesignBox(Design, Design);
        Eye(area.Canvas);
    }

    public static void EyeShut(PaintArea area)
    {
        using var design = area.UseDesignBox(Design, Design);
        Eye(area.Canvas);
        using var stroke = Stroke(7);
        area.Canvas.DrawLine(12, 52, 52, 12, stroke);
    }

    private static void Eye(SKCanvas canvas)
    {
        using var outline = Stroke(5);
        using var lids = new SKPathBuilder();
        lids.MoveTo(6, 32);
        lids.QuadTo(32, 6, 58, 32);
        lids.QuadTo(32, 58, 6, 32);
        lids.Close();
        using var path = lids.Detach();
        canvas.DrawPath(path, outline);
        using var fill = Fill();
        canvas.DrawCircle(32, 32, 9, fill);
    }

    /// <summary>A triangle with its flat side at <paramref name="baseX"/> and its point at <paramref name="tipX"/>, from <paramref name="top"/> down to 64 − top.</summary>
    private static void Triangle(SKCanvas canvas, float baseX, float top, float tipX)
    {
        using var fill = Fill();
        using var builder = new SKPathBuilder();
        builder.MoveTo(baseX, top);
        builder.LineTo(tipX, 32);
        builder.LineTo(baseX, Design - top);
        builder.Close();
        using var path = builder.Detach();
        canvas.DrawPath(path, fill);
    }

    private static void Bar(SKCanvas canvas, float x, float y, float width, float height)
    {
        using var fill = Fill();
        canvas.DrawRoundRect(new SKRect(x, y, x + width, y + height), 2.5f, 2.5f, fill);
    }

    private static SKPaint Fill() => new() { IsAntialias = true, Color = SKColors.White };

    private static SKPaint Stroke(float width) =>
        new() { IsAntialias = true, Color = SKColors.White, Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
}
