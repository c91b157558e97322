using SkiaSharp;

namespace Dominoes.Art.Painters;

/// <summary>The dark translucent seat panel and the tintable button.</summary>
internal static class PanelPainter
{
    public const float PanelRadius = 16f;
    public const float ButtonRadius = 14f;

    /// <summary>Deep green-black at 82 % opacity, with a faint light line along its top edge.</summary>
    public static void Panel(PaintArea area)
    {
        var canvas = area.Canvas;
        float r = area.FitRadius(PanelRadius);
        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(0x06, 0x18, 0x10, 0xD1) };
        canvas.DrawRoundRect(area.Bounds, r, r, paint);

        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = MathF.Max(1f, area.Pixel);
        using var light = SKShader.CreateLinearGradient(
            new SKPoint(0, 0), new SKPoint(0, area.Height),
            [new SKColor(255, 255, 255, 0x26), new SKColor(255, 255, 255, 0x08)], SKShaderTileMode.Clamp);
        paint.Shader = light;
        using var edge = new SKRoundRect(area.Bounds, r);
        edge.Inflate(-paint.StrokeWidth / 2, -paint.StrokeWidth / 2);
        canvas.DrawRoundRect(edge, paint);
    }

    /// <summary>
    /// Light neutral greys so a tint gives the colour: a darker lip along the bottom (the button's
    /// thickness), a top-lit face and a bright bevel line along its upper edge.
    /// </summary>
    public static void Button(PaintArea area)
    {
        var canvas = area.Canvas;
        float r = area.FitRadius(ButtonRadius);
        float lip = MathF.Min(3f, area.Height * 0.08f);
        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(0x8E, 0x8E, 0x8E) };
        canvas.DrawRoundRect(area.Bounds, r, r, paint);

        var face = new SKRect(0, 0, area.Width, area.Height - lip);
        using var lit = SKShader.CreateLinearGradient(
            new SKPoint(0, 0), new SKPoint(0, face.Bottom),
            [SKColors.White, new SKColor(0xE4, 0xE4, 0xE4), new SKColor(0xCC, 0xCC, 0xCC)],
            [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
        paint.Shader = lit;
        canvas.DrawRoundRect(face, r, r, paint);

        using var shine = SKShader.CreateLinearGradient(
            new SKPoint(0, 0), new SKPoint(0, face.Height * 0.5f),
            [new SKColor(255, 255, 255, 0xFF), new SKColor(255, 255, 255, 0)], SKShaderTileMode.Clamp);
        paint.Shader = shine;
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 1.2f;
        using var bevel = new SKRoundRect(face, r);
        bevel.Inflate(-1.1f, -1.1f);
        canvas.DrawRoundRect(bevel, paint);
    }
}
