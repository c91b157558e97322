using SkiaSharp;

namespace Dominoes.Art.Avatars;

/// <summary>The shoulders and top of a portrait, the neck and the neckline.</summary>
internal static class ClothingPainter
{
    /// <summary>The shoulders, wider than the disc so it crops them; a touch darker at the bottom.</summary>
    public static void Body(SKCanvas canvas, AvatarLook look)
    {
        if (look.Neckline == Neckline.Hoodie)
        {
            // The hood lies round the back of the neck, above the shoulder line.
            AvatarInk.FillPath(canvas, "M 30 78 C 30 66 40 63 50 63 C 60 63 70 66 70 78 Z", AvatarInk.Darker(look.Clothes, 0.22f));
        }

        using var path = AvatarInk.Path("M 6 106 C 6 86 16 76 36 73 L 64 73 C 84 76 94 86 94 106 Z");
        using var shade = SKShader.CreateLinearGradient(
            new SKPoint(0, 72), new SKPoint(0, 100), [AvatarInk.Lighter(look.Clothes, 0.06f), AvatarInk.Darker(look.Clothes, 0.1f)], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shade };
        canvas.DrawPath(path, paint);
    }

    /// <summary>The neck, a shade darker than the face (the chin's shadow), and the skin of the opening.</summary>
    public static void Neck(SKCanvas canvas, AvatarLook look)
    {
        var neck = AvatarInk.Darker(look.Skin, 0.12f);
        AvatarInk.FillPath(canvas, look.Neckline switch
        {
            Neckline.VNeck or Neckline.Collar => "M 43 56 L 57 56 L 57 73 L 50 85 L 43 73 Z",
            _ => "M 43 56 L 57 56 L 57 72 C 57 78 43 78 43 72 Z",
        }, neck);
    }

    /// <summary>What edges the opening: a ribbed band, a shirt collar, or the hood's drawstrings.</summary>
    public static void Collar(SKCanvas canvas, AvatarLook look)
    {
        var dark = AvatarInk.Darker(look.Clothes, 0.18f);
        switch (look.Neckline)
        {
            case Neckline.Crew:
                {
                    using var path = AvatarInk.Path("M 41.5 72.5 C 42 80 58 80 58.5 72.5");
                    using var band = AvatarInk.Stroke(dark, 2f);
                    canvas.DrawPath(path, band);
                    break;
                }

            case Neckline.VNeck:
                {
                    using var path = AvatarInk.Path("M 42 72.5 L 50 86 L 58 72.5");
                    using var band = AvatarInk.Stroke(dark, 2.2f);
                    canvas.DrawPath(path, band);
                    break;
                }

            case Neckline.Collar:
                {
                    var collar = AvatarInk.Lighter(look.Clothes, 0.35f);
                    AvatarInk.FillPath(canvas, "M 42 70 L 50 84 L 40 82 L 37 74 Z", collar);
                    AvatarInk.FillPath(canvas, "M 58 70 L 50 84 L 60 82 L 63 74 Z", collar);
                    break;
                }

            case Neckline.Hoodie:
                {
                    using var cord = AvatarInk.Stroke(AvatarInk.Lighter(look.Clothes, 0.6f), 1.4f);
                    canvas.DrawLine(45, 77, 44, 89, cord);
                    canvas.DrawLine(55, 77, 56, 89, cord);
                    break;
                }
        }
    }
}
