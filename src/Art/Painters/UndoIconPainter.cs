using SkiaSharp;

namespace Dominoes.Art.Painters;

/// <summary>
/// The undo icon on a 64 × 64 design box, white for tinting: a back arrow whose shaft runs out to
/// the right, turns down round a half circle and comes back under itself, its head pointing left.
/// </summary>
internal static class UndoIconPainter
{
    private const float Design = 64f;

    public static void Paint(PaintArea area)
    {
        using var design = area.UseDesignBox(Design, Design);
        var canvas = area.Canvas;
        using var shaft = new SKPaint
        {
            IsAntialias = true,
            Color = SKColors.White,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = 7,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
        using (var hook = new SKPathBuilder())
        {
            hook.MoveTo(22, 20);
            hook.LineTo(38, 20);
            hook.ArcTo(new SKRect(24, 20, 52, 48), 270, 180, false);
            hook.LineTo(18, 48);
            using var path = hook.Detach();
            canvas.DrawPath(path, shaft);
        }

        using var fill = new SKPaint { IsAntialias = true, Color = SKColors.White, Style = SKPaintStyle.StrokeAndFill, StrokeWidth = 2, StrokeJoin = SKStrokeJoin.Round };
        using var head = new SKPathBuilder();
        head.MoveTo(6, 20);
        head.LineTo(24, 8);
        head.LineTo(24, 32);
        head.Close();
        using var tip = head.Detach();
        canvas.DrawPath(tip, fill);
    }
}
