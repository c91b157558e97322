using SkiaSharp;

namespace Dominoes.Art.Painters;

/// <summary>
/// A soft white domino silhouette for tinting, upright in its box: a feathered body that is
/// brightest at its rim and clear towards the middle, a faint dividing line and a double-three of
/// faint pips, so behind a title it reads as a tile's glow rather than a shape.
/// </summary>
internal static class DominoGlowPainter
{
    private const float DesignWidth = 100f;
    private const float DesignHeight = 200f;
    private const float Margin = 18f;
    private const float Radius = 14f;

    public static void Paint(PaintArea area)
    {
        using var design = area.UseDesignBox(DesignWidth, DesignHeight);
        var canvas = area.Canvas;
        var body = new SKRect(Margin, Margin, DesignWidth - Margin, DesignHeight - Margin);

        // A paint does not dispose its mask filter; each blur is disposed on its own.
        using (var hazeBlur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 9f))
        using (var haze = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(70), MaskFilter = hazeBlur })
        {
            canvas.DrawRoundRect(body, Radius, Radius, haze);
        }

        using (var rimBlur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1.5f))
        using (var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 6f, Color = SKColors.White, MaskFilter = rimBlur })
        {
            canvas.DrawRoundRect(body, Radius, Radius, rim);
        }

        using var faintBlur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1.2f);
        using var faint = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(150), MaskFilter = faintBlur };
        float mid = DesignHeight / 2;
        canvas.DrawRect(new SKRect(body.Left + 10, mid - 1.5f, body.Right - 10, mid + 1.5f), faint);
        float half = (body.Height / 2) - 8;
        foreach (var centre in new[] { body.Top + 4 + (half / 2), mid + 4 + (half / 2) })
        {
            for (int k = -1; k <= 1; k++)
            {
                canvas.DrawCircle((DesignWidth / 2) + (k * 18f), centre - (k * 18f), 6f, faint);
            }
        }
    }
}
