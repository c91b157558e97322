using Dominoes.Art.Painters;
using SkiaSharp;

namespace Dominoes.Art.Avatars;

/// <summary>
/// Paints the avatar pictures: a head-and-shoulders portrait on a round coloured backdrop, drawn in
/// a 100 × 100 design box centred in the picture (a disc as wide as the shorter side; the corners
/// stay transparent). The layers go back to front: backdrop, top, hair behind the head, neck, ears,
/// head, face, hair in front, then what the face wears.
/// </summary>
internal static class AvatarPainter
{
    /// <summary>The side of the design box.</summary>
    public const float Design = 100f;

    /// <summary>The head: an upright oval.</summary>
    public static readonly SKRect Head = new(33, 24.5f, 67, 65.5f);

    /// <summary>Picture <paramref name="index"/> in avatar name order; the last is the offline silhouette.</summary>
    public static void Paint(PaintArea area, int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(index, AvatarLooks.Faces.Count);
        using var fit = FitDisc(area);
        if (index == AvatarLooks.Faces.Count)
        {
            OfflineAvatarPainter.Paint(area.Canvas);
        }
        else
        {
            Paint(area.Canvas, AvatarLooks.Faces[index]);
        }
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
        }

        ClothingPainter.Collar(canvas, look);
        using (var skin = AvatarInk.Fill(look.Skin))
        {
            canvas.DrawOval(Head, skin);
        }

        FacePainter.Paint(canvas, look);
        HairPainter.Front(canvas, look);
        AccessoryPainter.Paint(canvas, look);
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
