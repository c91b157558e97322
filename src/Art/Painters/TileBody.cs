using SkiaSharp;

namespace Dominoes.Art.Painters;

/// <summary>
/// The slab every tile picture shares: a soft shadow, a rounded body whose edge shows a little
/// more at the bottom (the tile's thickness), and the face on top. Drawn in the 50 × 100 design box.
/// </summary>
internal static class TileBody
{
    public const float DesignWidth = 50f;
    public const float DesignHeight = 100f;

    /// <summary>Room left around the body for its shadow.</summary>
    public const float Margin = 2f;

    public const float CornerRadius = 6.5f;

    /// <summary>The outline of the body inside the design box.</summary>
    public static SKRect BodyRect => new(Margin, Margin, DesignWidth - Margin, DesignHeight - Margin);

    /// <summary>Draws shadow, edge and face; returns the face outline for the details on top (the caller disposes it).</summary>
    public static SKRoundRect Draw(SKCanvas canvas, TileLook look, int grainSeed)
    {
        var body = BodyRect;
        DrawShadow(canvas, body);

        using (var edge = new SKPaint { IsAntialias = true })
        {
            using var shade = SKShader.CreateLinearGradient(
                new SKPoint(0, body.Top), new SKPoint(0, body.Bottom),
                [look.EdgeTop, look.EdgeBottom], SKShaderTileMode.Clamp);
            edge.Shader = shade;
            canvas.DrawRoundRect(body, CornerRadius, CornerRadius, edge);
        }

        // The face sits a touch higher than the edge so the bottom shows the slab's thickness.
        var faceRect = new SKRect(body.Left + 1.0f, body.Top + 0.8f, body.Right - 1.0f, body.Bottom - 1.9f);
        var face = new SKRoundRect(faceRect, CornerRadius - 1f);
        using (var fill = new SKPaint { IsAntialias = true })
        {
            using var shade = SKShader.CreateLinearGradient(
                new SKPoint(faceRect.Left, faceRect.Top), new SKPoint(faceRect.Right * 0.35f, faceRect.Bottom),
                [look.FaceTop, look.FaceBottom], SKShaderTileMode.Clamp);
            fill.Shader = shade;
            canvas.DrawRoundRect(face, fill);
        }

        if (look.Grain)
        {
            using var clip = new SKAutoCanvasRestore(canvas, true);
            canvas.ClipRoundRect(face, antialias: true);
            WoodGrain.Draw(canvas, faceRect, grainSeed, look.GrainStrength);
        }

        DrawSheen(canvas, face, look.Gloss);
        return face;
    }

    private static void DrawShadow(SKCanvas canvas, SKRect body)
    {
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.75f);
        using var shadow = new SKPaint
        {
            IsAntialias = true,
            Color = new SKColor(0, 0, 0, 0x78),
            MaskFilter = blur,
        };
        var rect = body;
        rect.Offset(0, 0.7f);
        canvas.DrawRoundRect(rect, CornerRadius, CornerRadius, shadow);
    }

    /// <summary>A light line along the upper edge of the face, plus an optional glossy wash.</summary>
    private static void DrawSheen(SKCanvas canvas, SKRoundRect face, float gloss)
    {
        var r = face.Rect;
        if (gloss > 0)
        {
            using var wash = new SKPaint { IsAntialias = true };
            using var gleam = SKShader.CreateLinearGradient(
                new SKPoint(r.Left, r.Top), new SKPoint(r.Left + (r.Width * 0.6f), r.Top + (r.Height * 0.45f)),
                [new SKColor(255, 255, 255, (byte)(gloss * 255)), SKColors.Transparent], SKShaderTileMode.Clamp);
            wash.Shader = gleam;
            canvas.DrawRoundRect(face, wash);

            // A glossy face also catches the light in a soft diagonal streak across its upper part.
            using var streak = SKShader.CreateLinearGradient(
                new SKPoint(r.Left, r.Top), new SKPoint(r.Right, r.Top + r.Width),
                [SKColors.Transparent, SKColors.Transparent, new SKColor(255, 255, 255, (byte)(gloss * 0.9f * 255)), SKColors.Transparent],
                [0f, 0.16f, 0.27f, 0.4f],
                SKShaderTileMode.Clamp);
            wash.Shader = streak;
            canvas.DrawRoundRect(face, wash);
        }

        using var rim = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = 0.7f,
        };
        using var fade = SKShader.CreateLinearGradient(
            new SKPoint(0, r.Top), new SKPoint(0, r.Top + (r.Height * 0.5f)),
            [new SKColor(255, 255, 255, 0x90), new SKColor(255, 255, 255, 0)], SKShaderTileMode.Clamp);
        rim.Shader = fade;
        using var inner = new SKRoundRect(face);
        inner.Inflate(-0.35f, -0.35f);
        canvas.DrawRoundRect(inner, rim);
    }
}
