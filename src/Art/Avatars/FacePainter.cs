/*
 * Draws the features of a portrait onto a head already on the canvas, in the design box units that
 * AvatarPainter has scaled. Paint is the entry point and works back to front: cheeks and freckles,
 * beard or goatee, eyes, brows, nose, mouth, then moustache. That order matters because later
 * shapes cover earlier ones. The canvas is the only shared state, and the clip set for an open
 * mouth is undone before the moustache is drawn.
 */
using SkiaSharp;

namespace Dominoes.Art.Avatars;

/// <summary>
/// The face on the head oval: cheeks, freckles, facial hair, eyes with a glint, brows, a hint of
/// a nose and a smile. Kept simple and bold enough to read at 44 units.
/// </summary>
internal static class FacePainter
{
    private static readonly SKColor Eye = new(0x2A, 0x1D, 0x19);
    private static readonly SKColor Mouth = new(0x7E, 0x2F, 0x2C);
    private static readonly SKColor Tongue = new(0xE8, 0x7A, 0x74);
    /// <summary>
    /// Alpha 0x48 is 72 of 255, about 28%, so the skin tone shows through.
    /// </summary>
    private static readonly SKColor Blush = new(0xF0, 0x6E, 0x6E, 0x48);
    private static readonly SKColor DarkBrow = new(0x3A, 0x27, 0x1F);

    public static void Paint(SKCanvas canvas, AvatarLook look)
    {
        using (var blush = AvatarInk.Fill(Blush))
        {
            canvas.DrawOval(new SKRect(35.5f, 52, 42.5f, 56.5f), blush);
            canvas.DrawOval(new SKRect(57.5f, 52, 64.5f, 56.5f), blush);
        }

        if (look.Has(AvatarExtras.Freckles))
        {
            using var freckle = AvatarInk.Fill(AvatarInk.Darker(look.Skin, 0.3f).WithAlpha(0xB0));
            // Three pairs mirrored about x = 50, such as 38 and 62; move one spot and its partner
            // must move too.
            foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(38, 51.5f), (40.5f, 53), (37.5f, 54.5f), (62, 51.5f), (59.5f, 53), (62.5f, 54.5f)])
            {
                canvas.DrawCircle(x, y, 0.65f, freckle);
            }
        }

        // The beard covers the mouth's area, so it goes down before the smile; the moustache
        // follows the smile to overlap the top lip.
        FacialHairPainter.Under(canvas, look);
        Eyes(canvas, look.Has(AvatarExtras.Lashes));
        Brows(canvas, look);
        using (var nose = AvatarInk.Stroke(AvatarInk.Darker(look.Skin, 0.2f), 1.3f))
        {
            using var path = AvatarInk.Path("M 48.3 52.3 Q 50 53.8 51.7 52.3");
            canvas.DrawPath(path, nose);
        }

        Smile(canvas, look);
        FacialHairPainter.Over(canvas, look);
    }

    /// <summary>Dark oval eyes with a glint; lashes add a small flick at each outer corner.</summary>
    private static void Eyes(SKCanvas canvas, bool lashes)
    {
        using var eye = AvatarInk.Fill(Eye);
        using var glint = AvatarInk.Fill(SKColors.White);
        using var lash = AvatarInk.Stroke(Eye, 1f);
        foreach (float x in (float[])[43.3f, 56.7f])
        {
            canvas.DrawOval(new SKRect(x - 2.4f, 44, x + 2.4f, 49.8f), eye);
            // Offset by +0.8 in both eyes rather than mirrored, so both catch light from the same
            // side.
            canvas.DrawCircle(x + 0.8f, 45.7f, 0.75f, glint);
            if (lashes)
            {
                // Outwards from the eye's upper outer edge: left for the left eye, right for the right.
                float side = x < 50 ? -1 : 1;
                canvas.DrawLine(x + (side * 1.9f), 45, x + (side * 3.4f), 43.9f, lash);
            }
        }
    }

    private static void Brows(SKCanvas canvas, AvatarLook look)
    {
        // Under a headscarf HairColor is the cloth's colour, and a bald head shows no hair to
        // match, so both take the fixed brown.
        var color = look.Hair is HairStyle.Hijab or HairStyle.Bald ? DarkBrow : AvatarInk.Darker(look.HairColor, 0.2f);
        using var brow = AvatarInk.Stroke(color, 1.7f);
        using var left = AvatarInk.Path("M 39.6 41.4 Q 43 39.2 46.4 40.6");
        using var right = AvatarInk.Path("M 53.6 40.6 Q 57 39.2 60.4 41.4");
        canvas.DrawPath(left, brow);
        canvas.DrawPath(right, brow);
    }

    private static void Smile(SKCanvas canvas, AvatarLook look)
    {
        if (look.Has(AvatarExtras.ClosedSmile))
        {
            using var line = AvatarInk.Stroke(Mouth, 1.6f);
            using var curve = AvatarInk.Path("M 45 57.6 Q 50 61.6 55 57.6");
            canvas.DrawPath(curve, line);
            return;
        }

        using var mouth = AvatarInk.Path("M 44.6 56.8 Q 50 58 55.4 56.8 Q 55 62.6 50 62.6 Q 45 62.6 44.6 56.8 Z");
        using var fill = AvatarInk.Fill(Mouth);
        canvas.DrawPath(mouth, fill);
        using var inside = new SKAutoCanvasRestore(canvas, true);
        // Trims teeth and tongue to the lips: the tongue reaches y = 64.5 but the mouth ends at
        // 62.6. Disposing the restore object on return lifts the clip.
        canvas.ClipPath(mouth, antialias: true);
        using var teeth = AvatarInk.Fill(SKColors.White);
        canvas.DrawRect(40, 55, 20, 3.4f, teeth);
        using var tongue = AvatarInk.Fill(Tongue);
        canvas.DrawOval(new SKRect(46.5f, 60, 53.5f, 64.5f), tongue);
    }
}
