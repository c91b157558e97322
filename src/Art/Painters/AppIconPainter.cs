/*
 * Draws the icon in a 64 × 64 design box: a green rounded square with a radial glow, then a tilted
 * white tile whose two halves PaintHalf fills with six black pips each.
 */
using SkiaSharp;

namespace Dominoes.Art.Painters;

/// <summary>The window's icon: a double-six tile, tilted, on a round felt badge.</summary>
internal static class AppIconPainter
{
    private const float Design = 64f;

    public static void Paint(PaintArea area)
    {
        using var design = area.UseDesignBox(Design, Design);
        var canvas = area.Canvas;
        using (var felt = new SKPaint { IsAntialias = true })
        {
            using var glow = SKShader.CreateRadialGradient(
                new SKPoint(Design / 2, Design * 0.42f), Design * 0.62f,
                [new SKColor(0x2E, 0x9A, 0x62), new SKColor(0x0E, 0x4A, 0x2C)], SKShaderTileMode.Clamp);
            felt.Shader = glow;
            canvas.DrawRoundRect(1, 1, Design - 2, Design - 2, 14, 14, felt);
        }

        // The tile is drawn in its own 50 × 100 box, scaled to fit the badge and turned a little.
        const float Scale = 0.5f;
        using var tile = new SKAutoCanvasRestore(canvas, true);
        // The call nearest the drawing acts on points first: the tile's centre (25, 50) moves to
        // the origin, is scaled and turned there, then lands at (32, 32). Reordering would swing
        // the tile off centre.
        canvas.Translate(Design / 2, Design / 2);
        canvas.RotateDegrees(-28);
        canvas.Scale(Scale);
        canvas.Translate(-25, -50);
        var tileArea = area with { Width = 50, Height = 100 };
        TilePainter.PaintFace(tileArea, TileMaterial.White);
        PaintHalf(canvas, tileArea, 0);
        PaintHalf(canvas, tileArea, 50);
    }

    private static void PaintHalf(SKCanvas canvas, PaintArea tile, float top)
    {
        using var half = new SKAutoCanvasRestore(canvas, true);
        // The restore above undoes this shift, so each half's top counts from the tile's own top.
        canvas.Translate(0, top);
        PipPainter.Paint(tile with { Height = 50 }, 6, PipColor.Black);
    }
}
