using Dominoes.Art.Painters;
using SkiaSharp;

namespace Dominoes.Art.Avatars;

/// <summary>
/// Paints the avatar pictures: a head-and-shoulders portrait on a round coloured backdrop, drawn in
/// a 100 × 100 design box centred in the picture (a disc as wide as the shorter side; the corners
/// stay transparent). The layers go back to front: backdrop, top, hair behind the head, neck, ears
/// and neckline (a headscarf's drape instead of these four), head, face, hair in front, then what
/// the face wears.
/// </summary>
internal static class AvatarPainter
{
    /// <summary>The side of the design box.</summary>
    public const float Design = 100f;

    /// <summary>The bounds of the head: an upright oval, or with a broader jaw.</summary>
    public static readonly SKRect Head = new(33, 24.5f, 67, 65.5f);

    /// <summary>The figure's shapes are laid out in the design box, then drawn this much larger about <see cref="FigureCentre"/> to fill more of the disc.</summary>
    private const float FigureScale = 1.1f;

    private static readonly SKPoint FigureCentre = new(50, 56);

    /// <summary>Picture <paramref name="index"/> in avatar name order; the last is the offline silhouette.</summary>
    public static void Paint(PaintArea area, int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(index, AvatarLooks.Faces.Count);
        if (index == AvatarLooks.Faces.Count)
        {
            using var fit = FitDisc(area);
            OfflineAvatarPainter.Paint(area.Canvas);
        }
        else
        {
            Paint(area, AvatarLooks.Faces[index]);
        }
    }

    /// <summary>A portrait of <paramref name="look"/>.</summary>
    public static void Paint(PaintArea area, AvatarLook look)
    {
        using var fit = FitDisc(area);
        Paint(area.Canvas, look);
    }

    /// <summary>Scales the design box to the shorter side, centres it, and clips to its disc.</summary>
    private static SKAutoCanvasRestore FitDisc(PaintArea area)
    {
        var restore = new SKAutoCanvasRestore(area.Canvas, true);
        float side = MathF.Min(area.Width, area.Height);
        area.Canvas.Translate((area.Width - side) / 2, (area.Height - side) / 2);
        area.Canvas.Scale(side / Design);
        using var disc = new SKPathBuilder();
        disc.AddCircle(Design / 2, Design / 2, Design / 2);
        using var path = disc.Detach();
        area.Canvas.ClipPath(path, antialias: true);
        return restore;
    }

    private static void Paint(SKCanvas canvas, AvatarLook look)
    {
        Backdrop(canvas, look.Backdrop);
        using var figure = ScaleFigure(canvas);
        ClothingPainter.Body(canvas, look);
        if (look.Hair == HairStyle.Hijab)
        {
            HairPainter.HijabDrape(canvas, look);
        }
        else
        {
            HairPainter.Back(canvas, look);
            ClothingPainter.Neck(canvas, look);
            Ears(canvas, look);
            ClothingPainter.Collar(canvas, look);
        }

        using (var head = HeadPath(look.Face))
        {
            // The face is lit from the upper left: a shade darker towards its right cheek and jaw.
            using var light = SKShader.CreateLinearGradient(
                new SKPoint(44, 38), new SKPoint(70, 62), [look.Skin, look.Skin, AvatarInk.Darker(look.Skin, 0.09f)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
            using var skin = new SKPaint { IsAntialias = true, Shader = light };
            canvas.DrawPath(head, skin);
        }

        FacePainter.Paint(canvas, look);
        HairPainter.Front(canvas, look);
        AccessoryPainter.Paint(canvas, look);
    }

    /// <summary>Scales what is drawn next by <see cref="FigureScale"/> about <see cref="FigureCentre"/>; undo by disposing.</summary>
    public static SKAutoCanvasRestore ScaleFigure(SKCanvas canvas)
    {
        var restore = new SKAutoCanvasRestore(canvas, true);
        canvas.Scale(FigureScale, FigureScale, FigureCentre.X, FigureCentre.Y);
        return restore;
    }

    /// <summary>The head in <see cref="Head"/>: an oval, or with fuller cheeks and a broader, squarer chin.</summary>
    public static SKPath HeadPath(FaceShape shape)
    {
        using var builder = new SKPathBuilder();
        if (shape == FaceShape.Oval)
        {
            builder.AddOval(Head);
            return builder.Detach();
        }

        builder.MoveTo(50, Head.Top);
        builder.CubicTo(59.6f, Head.Top, 67, 32, 67, 44);
        builder.CubicTo(67, 52, 66.5f, 57, 63.5f, 60.5f);
        builder.CubicTo(60, 64.5f, 55.5f, Head.Bottom, 50, Head.Bottom);
        builder.CubicTo(44.5f, Head.Bottom, 40, 64.5f, 36.5f, 60.5f);
        builder.CubicTo(33.5f, 57, 33, 52, 33, 44);
        builder.CubicTo(33, 32, 40.4f, Head.Top, 50, Head.Top);
        builder.Close();
        return builder.Detach();
    }

    /// <summary>The backdrop disc, lighter towards the upper left.</summary>
    public static void Backdrop(SKCanvas canvas, SKColor color)
    {
        using var light = SKShader.CreateRadialGradient(
            new SKPoint(38, 28), 80,
            [AvatarInk.Lighter(color, 0.22f), color, AvatarInk.Darker(color, 0.08f)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = light };
        canvas.DrawRect(0, 0, Design, Design, paint);
    }

    private static void Ears(SKCanvas canvas, AvatarLook look)
    {
        using var skin = AvatarInk.Fill(look.Skin);
        using var inner = AvatarInk.Fill(AvatarInk.Darker(look.Skin, 0.14f));
        foreach (float x in (float[])[33.5f, 66.5f])
        {
            canvas.DrawOval(new SKRect(x - 4.6f, 42.5f, x + 4.6f, 53.5f), skin);
            canvas.DrawOval(new SKRect(x - 2.2f, 45f, x + 2.2f, 51f), inner);
        }

        if (look.Has(AvatarExtras.Earrings))
        {
            AccessoryPainter.Earrings(canvas, look);
        }
    }
}
