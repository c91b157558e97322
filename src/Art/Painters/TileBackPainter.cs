/*
 * Paints a tile back in layers on the 50 × 100 design box. Paint picks the material's colours, has
 * TileBody draw the slab, then hands the returned face outline to the frame, while the diamond is
 * placed from the centre of the box. Later layers cover earlier ones, so the slab must come first.
 */
using SkiaSharp;

namespace Dominoes.Art.Painters;

/// <summary>The back of a face-down tile: the material's deep colour with an inner frame and a small diamond.</summary>
internal static class TileBackPainter
{
    public static void Paint(PaintArea area, TileMaterial material)
    {
        using var design = area.UseDesignBox(TileBody.DesignWidth, TileBody.DesignHeight);
        var canvas = area.Canvas;
        var look = TileLook.Back(material);
        // The seed only matters for a look with Grain set; TilePainter starts from 5 instead of
        // 41, so the two sides of a material get different seeds.
        using var face = TileBody.Draw(canvas, look, grainSeed: 41 + (int)material);
        DrawInnerFrame(canvas, face, look);
        DrawDiamond(canvas, look);
    }

    /// <summary>A groove (dark line) with a light line just inside it, like a pressed border.</summary>
    private static void DrawInnerFrame(SKCanvas canvas, SKRoundRect face, TileLook look)
    {
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke };
        // Both outlines are copies, so each inset counts from the face itself. The strokes just
        // meet: the groove ends 3.6 + 0.65 = 4.25 units in, and the light line starts at 4.6 -
        // 0.35 = 4.25.
        using var groove = new SKRoundRect(face);
        groove.Inflate(-3.6f, -3.6f);
        paint.Color = look.Line;
        paint.StrokeWidth = 1.3f;
        canvas.DrawRoundRect(groove, paint);
        using var line = new SKRoundRect(face);
        line.Inflate(-4.6f, -4.6f);
        paint.Color = look.LineHighlight;
        paint.StrokeWidth = 0.7f;
        canvas.DrawRoundRect(line, paint);
    }

    private static void DrawDiamond(SKCanvas canvas, TileLook look)
    {
        float cx = TileBody.DesignWidth / 2, cy = TileBody.DesignHeight / 2;
        using var builder = new SKPathBuilder();
        builder.MoveTo(cx, cy - 7);
        builder.LineTo(cx + 4.5f, cy);
        builder.LineTo(cx, cy + 7);
        builder.LineTo(cx - 4.5f, cy);
        builder.Close();
        using var path = builder.Detach();
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeJoin = SKStrokeJoin.Round };
        paint.Color = look.Line;
        paint.StrokeWidth = 1.3f;
        canvas.Save();
        // Only the dark stroke is shifted down, so it peeks out below the light one drawn over it.
        canvas.Translate(0, 0.6f);
        canvas.DrawPath(path, paint);
        canvas.Restore();
        paint.Color = look.LineHighlight;
        paint.StrokeWidth = 0.8f;
        canvas.DrawPath(path, paint);
    }
}
