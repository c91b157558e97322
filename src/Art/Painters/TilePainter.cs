using SkiaSharp;

namespace Dominoes.Art.Painters;

/// <summary>The face of a tile without its pips: body, the dividing line and the centre pin.</summary>
internal static class TilePainter
{
    /// <param name="area">Where to paint.</param>
    /// <param name="material">The tile set.</param>
    /// <param name="highContrast">The plain face that high-contrast pips sit on.</param>
    public static void PaintFace(PaintArea area, TileMaterial material, bool highContrast = false)
    {
        using var design = area.UseDesignBox(TileBody.DesignWidth, TileBody.DesignHeight);
        var canvas = area.Canvas;
        var look = highContrast ? TileLook.HighContrastFace(material) : TileLook.Face(material);
        using var face = TileBody.Draw(canvas, look, grainSeed: 5 + (int)material);
        DrawDivider(canvas, face.Rect, look);
        DrawPin(canvas, new SKPoint(TileBody.DesignWidth / 2, TileBody.DesignHeight / 2), material);
    }

    /// <summary>An engraved line across the middle: a dark groove with a light lip under it.</summary>
    private static void DrawDivider(SKCanvas canvas, SKRect face, TileLook look)
    {
        float y = TileBody.DesignHeight / 2;
        float left = face.Left + 4.5f, right = face.Right - 4.5f;
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round };
        paint.Color = look.LineHighlight;
        paint.StrokeWidth = 0.7f;
        canvas.DrawLine(left, y + 0.75f, right, y + 0.75f, paint);
        paint.Color = look.Line;
        paint.StrokeWidth = 1.1f;
        canvas.DrawLine(left, y, right, y, paint);
    }

    /// <summary>A small domed metal stud where real tiles have their spinner.</summary>
    private static void DrawPin(SKCanvas canvas, SKPoint centre, TileMaterial material)
    {
        const float Radius = 2.2f;
        var (light, dark) = material == TileMaterial.Black
            ? (new SKColor(0xF2, 0xDE, 0x9C), new SKColor(0x8A, 0x6A, 0x28))
            : (new SKColor(0xF8, 0xE6, 0xA8), new SKColor(0x9A, 0x74, 0x2C));
        using var paint = new SKPaint { IsAntialias = true };
        paint.Color = new SKColor(0, 0, 0, 0x50);
        canvas.DrawCircle(centre.X, centre.Y + 0.45f, Radius + 0.35f, paint);
        paint.Color = SKColors.Black; // opaque: a shader takes the paint's alpha
        using var dome = SKShader.CreateRadialGradient(
            new SKPoint(centre.X - 0.7f, centre.Y - 0.8f), Radius * 1.5f,
            [light, dark], SKShaderTileMode.Clamp);
        paint.Shader = dome;
        canvas.DrawCircle(centre, Radius, paint);
        paint.Shader = null;
        paint.Color = new SKColor(255, 255, 255, 0xC8);
        canvas.DrawCircle(centre.X - 0.65f, centre.Y - 0.7f, 0.55f, paint);
    }
}
