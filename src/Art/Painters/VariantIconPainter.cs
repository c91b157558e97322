/*
 * Composes each icon from miniature tiles and simple gold or red shapes. Draw, AllFive and Block
 * each open the same square design box and paint from back to front, so the order of calls decides
 * what overlaps what. They share Tile, which reuses the full-size tile and pip painters under a
 * canvas transform, so a change to the white tile's look shows in the icons as well.
 */
using SkiaSharp;

namespace Dominoes.Art.Painters;

/// <summary>
/// The icons of the three rule variants, on a 64 × 64 design box: Draw a tile lifted off a stack
/// of backs, All Fives a five-five tile on a gold star, Block a tile barred by a red sign.
/// </summary>
internal static class VariantIconPainter
{
    private const float Design = 64f;
    private static readonly SKColor Gold = new(0xF6, 0xC8, 0x5A);
    private static readonly SKColor Red = new(0xE0, 0x4B, 0x3C);

    public static void Draw(PaintArea area)
    {
        using var design = area.UseDesignBox(Design, Design);
        var canvas = area.Canvas;
        // Counts down so the backmost tile is painted first: i = 2 lands at (32, 36), and i = 0 at
        // (22, 42) ends up on top of the stack.
        for (var i = 2; i >= 0; i--)
        {
            Tile(area, new SKPoint(22 + (i * 5), 42 - (i * 3)), 0.34f, -90, back: true, 0, 0);
        }

        Tile(area, new SKPoint(40, 24), 0.36f, 18, back: false, 3, 2);
        using var arrow = Stroke(Gold, 4);
        using (var curve = new SKPathBuilder())
        {
            curve.MoveTo(12, 26);
            curve.QuadTo(14, 10, 28, 8);
            using var path = curve.Detach();
            canvas.DrawPath(path, arrow);
        }

        using var head = Fill(Gold);
        using var tip = new SKPathBuilder();
        tip.MoveTo(33, 8);
        tip.LineTo(25, 2);
        tip.LineTo(25, 14);
        tip.Close();
        using var tipPath = tip.Detach();
        canvas.DrawPath(tipPath, head);
    }

    public static void AllFive(PaintArea area)
    {
        using var design = area.UseDesignBox(Design, Design);
        var canvas = area.Canvas;
        using var star = Fill(Gold);
        using var builder = new SKPathBuilder();
        for (var i = 0; i < 10; i++)
        {
            var radius = i % 2 == 0 ? 30f : 13f;
            // Ten corners 36° apart alternate between the outer and inner radius, which makes five
            // points. Subtracting a quarter turn puts the first corner straight up, at (32, 4),
            // because y grows downwards.
            var angle = (MathF.PI * i / 5) - (MathF.PI / 2);
            var point = new SKPoint(32 + (radius * MathF.Cos(angle)), 34 + (radius * MathF.Sin(angle)));
            if (i == 0)
            {
                builder.MoveTo(point);
            }
            else
            {
                builder.LineTo(point);
            }
        }

        builder.Close();
        using var path = builder.Detach();
        canvas.DrawPath(path, star);
        Tile(area, new SKPoint(32, 34), 0.4f, -24, back: false, 5, 5);
    }

    public static void Block(PaintArea area)
    {
        using var design = area.UseDesignBox(Design, Design);
        var canvas = area.Canvas;
        Tile(area, new SKPoint(32, 32), 0.5f, 0, back: false, 6, 4);
        using var ring = Stroke(Red, 6);
        canvas.DrawCircle(32, 32, 24, ring);
        // The bar's ends lie 17 units from the centre on both axes, about 24 away in a straight
        // line, so they meet the middle of the ring's stroke.
        canvas.DrawLine(15, 49, 49, 15, ring);
    }

    /// <summary>A tile in its own 50 × 100 box, centred at <paramref name="at"/>, scaled and turned.</summary>
    private static void Tile(PaintArea area, SKPoint at, float scale, float degrees, bool back, int top, int bottom)
    {
        var canvas = area.Canvas;
        using var restore = new SKAutoCanvasRestore(canvas, true);
        // Transforms apply to the drawing in reverse order of these calls: the tile's centre (25,
        // 50) moves to the origin, then it is scaled, turned and moved to its place. Shifting by
        // the half size last is what makes it turn about its own middle.
        canvas.Translate(at.X, at.Y);
        canvas.RotateDegrees(degrees);
        canvas.Scale(scale);
        canvas.Translate(-25, -50);
        var tile = area with { Width = 50, Height = 100 };
        if (back)
        {
            // A back shows no pips, so top and bottom are ignored here; the canvas state is still
            // restored on this early return.
            TileBackPainter.Paint(tile, TileMaterial.White);
            return;
        }

        TilePainter.PaintFace(tile, TileMaterial.White);
        PipPainter.Paint(tile with { Height = 50 }, top, PipColor.Black);
        // Each half is a 50 × 50 square painted from its own top left corner, so the canvas moves
        // down by one half for the second count.
        canvas.Translate(0, 50);
        PipPainter.Paint(tile with { Height = 50 }, bottom, PipColor.Black);
    }

    private static SKPaint Fill(SKColor color) => new() { IsAntialias = true, Color = color };

    private static SKPaint Stroke(SKColor color, float width) =>
        new() { IsAntialias = true, Color = color, Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = SKStrokeCap.Round };
}
