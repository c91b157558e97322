using SkiaSharp;

namespace Dominoes.Art.Avatars;

/// <summary>What a portrait wears on its face and head: glasses, earrings, a cap.</summary>
internal static class AccessoryPainter
{
    private static readonly SKColor Frame = new(0x2B, 0x2A, 0x33);
    private static readonly SKColor Gold = new(0xF2, 0xC1, 0x4E);

    public static void Paint(SKCanvas canvas, AvatarLook look)
    {
        if (look.Has(AvatarExtras.Glasses))
        {
            Glasses(canvas);
        }

        if (look.Has(AvatarExtras.Cap))
        {
            Cap(canvas, look.Accent);
        }
    }

    /// <summary>A small stud or drop under each ear lobe, in the accent colour (gold when none is given).</summary>
    public static void Earrings(SKCanvas canvas, AvatarLook look)
    {
        using var metal = AvatarInk.Fill(look.Accent == default ? Gold : look.Accent);
        using var glint = AvatarInk.Fill(SKColors.White.WithAlpha(0xC0));
        foreach (float x in (float[])[32.6f, 67.4f])
        {
            canvas.DrawCircle(x, 55, 1.9f, metal);
            canvas.DrawCircle(x - 0.5f, 54.4f, 0.6f, glint);
        }
    }

    private static void Glasses(SKCanvas canvas)
    {
        using var lens = AvatarInk.Fill(SKColors.White.WithAlpha(0x38));
        using var frame = AvatarInk.Stroke(Frame, 1.5f);
        foreach (float x in (float[])[43.3f, 56.7f])
        {
            var rim = new SKRect(x - 5.4f, 42.2f, x + 5.4f, 51.4f);
            canvas.DrawRoundRect(rim, 3.2f, 3.2f, lens);
            canvas.DrawRoundRect(rim, 3.2f, 3.2f, frame);
        }

        using var bridge = AvatarInk.Path("M 48.7 45.4 Q 50 44.2 51.3 45.4");
        canvas.DrawPath(bridge, frame);
        canvas.DrawLine(37.9f, 45, 33.5f, 44, frame);
        canvas.DrawLine(62.1f, 45, 66.5f, 44, frame);
    }

    /// <summary>A cap seen from the front: the crown, a seam, a button and the peak curving over the brow.</summary>
    private static void Cap(SKCanvas canvas, SKColor color)
    {
        // The peak's shadow on the forehead.
        AvatarInk.FillPath(canvas, "M 34 40 C 42 38.5 58 38.5 66 40 C 60 42.8 40 42.8 34 40 Z", new SKColor(0, 0, 0, 0x30));
        AvatarInk.FillPath(canvas, "M 31 38.5 C 30.5 25 39 19 50 19 C 61 19 69.5 25 69 38.5 Z", color);
        using (var seam = AvatarInk.Stroke(AvatarInk.Darker(color, 0.2f), 1f))
        {
            using var path = AvatarInk.Path("M 50 20 C 48 26 48 32 50 37.5");
            canvas.DrawPath(path, seam);
        }

        using (var button = AvatarInk.Fill(AvatarInk.Darker(color, 0.2f)))
        {
            canvas.DrawCircle(50, 19.6f, 1.8f, button);
        }

        AvatarInk.FillPath(
            canvas,
            "M 28.5 38.5 C 36 34.5 64 34.5 71.5 38.5 C 72.5 41.5 69.5 42.4 66 41.4 C 58 39.4 42 39.4 34 41.4 C 30.5 42.4 27.5 41.5 28.5 38.5 Z",
            AvatarInk.Darker(color, 0.14f));
    }
}
