using SkiaSharp;

namespace Dominoes.Art.Painters;

/// <summary>
/// The gesture hints of the first games — a pointing hand and the same hand tapping — and the
/// arrow of the rules pictures. The hand is drawn in a 100 × 100 design box, its index finger up,
/// the fingertip at <see cref="FingerTip"/>; white with a dark outline, so it reads on felt and tiles.
/// </summary>
internal static class HintPainter
{
    /// <summary>Where the fingertip is in the 100 × 100 design box (y down).</summary>
    public static readonly SKPoint FingerTip = new(44, 2);

    private static readonly SKColor Outline = new(0x2A, 0x22, 0x1C);
    private static readonly SKColor Skin = new(0xFF, 0xF6, 0xEC);
    private static readonly SKColor Shade = new(0xE8, 0xD6, 0xC4);

    public static void Hand(PaintArea area)
    {
        using var _ = area.UseDesignBox(100, 100);
        PaintHand(area.Canvas);
    }

    /// <summary>The hand, a little smaller and lower, with two ripples over its fingertip.</summary>
    public static void Tap(PaintArea area)
    {
        using var _ = area.UseDesignBox(100, 100);
        var canvas = area.Canvas;
        const float scale = 0.8f, left = 10, top = 18;
        // The ripples spread from just inside the fingertip, where it presses.
        var tip = new SKPoint(left + (FingerTip.X * scale), top + (FingerTip.Y * scale) + 5);
        using var ripple = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round, StrokeWidth = 3.2f };
        foreach (var (radius, alpha) in new[] { (11f, (byte)0xF0), (19f, (byte)0x90) })
        {
            ripple.Color = new SKColor(255, 246, 214, alpha);
            canvas.DrawArc(new SKRect(tip.X - radius, tip.Y - radius, tip.X + radius, tip.Y + radius), 205, 130, false, ripple);
        }

        canvas.Translate(left, top);
        canvas.Scale(scale);
        PaintHand(canvas);
    }

    /// <summary>A right-pointing arrow filling its box: a round-ended shaft and a head as long as the box is high.</summary>
    public static void Arrow(PaintArea area)
    {
        float h = area.Height, w = area.Width;
        float head = MathF.Min(h, w * 0.6f);
        float shaft = h * 0.34f;
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
        area.Canvas.DrawRoundRect(new SKRect(0, (h - shaft) / 2, w - (head * 0.6f), (h + shaft) / 2), shaft / 2, shaft / 2, paint);
        using var builder = new SKPathBuilder();
        builder.MoveTo(w - head, 0);
        builder.LineTo(w, h / 2);
        builder.LineTo(w - head, h);
        builder.LineTo(w - (head * 0.78f), h / 2);
        builder.Close();
        using var tip = builder.Detach();
        using var round = new SKPaint { IsAntialias = true, Color = SKColors.White, Style = SKPaintStyle.StrokeAndFill, StrokeWidth = h * 0.08f, StrokeJoin = SKStrokeJoin.Round };
        area.Canvas.DrawPath(tip, round);
    }

    /// <summary>
    /// The hand from rounded shapes: each is first stroked wide in the outline colour, then all are
    /// filled, so only the outer outline stays.
    /// </summary>
    private static void PaintHand(SKCanvas canvas)
    {
        using var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 0x50), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3f) };
        canvas.Save();
        canvas.Translate(2.5f, 3.5f);
        EachShape(canvas, shadow);
        canvas.Restore();

        using var outline = new SKPaint { IsAntialias = true, Color = Outline, Style = SKPaintStyle.Stroke, StrokeWidth = 6f, StrokeJoin = SKStrokeJoin.Round };
        EachShape(canvas, outline);
        using var light = SKShader.CreateLinearGradient(new SKPoint(30, 0), new SKPoint(90, 100), [Skin, Shade], SKShaderTileMode.Clamp);
        using var fill = new SKPaint { IsAntialias = true, Shader = light };
        EachShape(canvas, fill);

        // The creases between the folded fingers and the nail of the index finger.
        using var crease = new SKPaint { IsAntialias = true, Color = Outline.WithAlpha(0x90), Style = SKPaintStyle.Stroke, StrokeWidth = 1.6f, StrokeCap = SKStrokeCap.Round };
        canvas.DrawLine(63, 50, 63, 64, crease);
        canvas.DrawLine(75, 55, 75, 68, crease);
        canvas.DrawLine(51, 46, 51, 60, crease);
        canvas.DrawRoundRect(new SKRect(39.5f, 7.5f, 48.5f, 18), 4, 4, crease);
    }

    /// <summary>The index finger (up), three folded fingers, the palm and the thumb, each a rounded box.</summary>
    private static void EachShape(SKCanvas canvas, SKPaint paint)
    {
        canvas.DrawRoundRect(new SKRect(36, 4, 52, 62), 8, 8, paint);
        canvas.DrawRoundRect(new SKRect(50, 40, 64, 70), 7, 7, paint);
        canvas.DrawRoundRect(new SKRect(62, 45, 76, 73), 7, 7, paint);
        canvas.DrawRoundRect(new SKRect(74, 51, 87, 77), 6.5f, 6.5f, paint);
        canvas.DrawRoundRect(new SKRect(34, 56, 87, 96), 15, 15, paint);
        canvas.Save();
        canvas.Translate(37, 74);
        canvas.RotateDegrees(-48);
        canvas.DrawRoundRect(new SKRect(-7, -22, 7, 8), 7, 7, paint);
        canvas.Restore();
    }
}
