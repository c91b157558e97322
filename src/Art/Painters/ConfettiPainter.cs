using SkiaSharp;

namespace Dominoes.Art.Painters;

/// <summary>White confetti pieces for tinting: a paper square with a soft sheen, and a curled ribbon.</summary>
internal static class ConfettiPainter
{
    /// <summary>A small card of paper, a touch lighter across one diagonal so the tint reads as a surface.</summary>
    public static void Paper(PaintArea area)
    {
        using var sheen = SKShader.CreateLinearGradient(
            new SKPoint(0, 0), new SKPoint(area.Width, area.Height),
            [new SKColor(215, 215, 215), SKColors.White, new SKColor(200, 200, 200)], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = sheen };
        float r = MathF.Min(area.Width, area.Height) * 0.2f;
        area.Canvas.DrawRoundRect(area.Bounds, r, r, paint);
    }

    /// <summary>A thin strip curled into an S along the picture's height.</summary>
    public static void Ribbon(PaintArea area)
    {
        float w = area.Width;
        float h = area.Height;
        float stroke = MathF.Min(w * 0.45f, h * 0.3f);
        float left = stroke / 2;
        float right = w - (stroke / 2);
        using var builder = new SKPathBuilder();
        builder.MoveTo(left, stroke / 2);
        builder.CubicTo(right, h * 0.2f, right, h * 0.3f, w / 2, h / 2);
        builder.CubicTo(left, h * 0.7f, left, h * 0.8f, right, h - (stroke / 2));
        using var path = builder.Detach();
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = stroke,
            StrokeCap = SKStrokeCap.Round,
            Color = SKColors.White,
        };
        area.Canvas.DrawPath(path, paint);
    }
}
