/*
 * Paints hair or a headscarf in passes that AvatarPainter places around the head. Back, or
 * HijabDrape for a headscarf, must run before the head is drawn, because its shapes fill the area
 * the face will cover. Front runs after the face and lays hair or the scarf's edge over the
 * forehead. Each style picks its shapes in a switch, while curls, braids, combed lines and
 * highlights come from shared helpers. The helpers that clip the canvas restore it before
 * returning, so their order affects only what covers what.
 */
using SkiaSharp;

namespace Dominoes.Art.Avatars;

/// <summary>
/// The hair of a portrait in two layers: what falls behind the head (and over the shoulders),
/// drawn a shade darker, and what lies over the scalp and forehead, in the hair colour with a
/// soft highlight. A headscarf is drawn here too, as it takes the hair's place.
/// </summary>
internal static class HairPainter
{
    /// <summary>The layer behind the head and neck.</summary>
    public static void Back(SKCanvas canvas, AvatarLook look)
    {
        // Bald, Crop and CurlyTop have no case below and so leave nothing behind the head; a new
        // style needs a case only if hair should show there.
        var shade = AvatarInk.Darker(look.HairColor, 0.18f);
        switch (look.Hair)
        {
            case HairStyle.Long:
                // Below y = 72 the outline splits into two locks, outside x = 42 and x = 58, which
                // leaves the neckline open between them.
                AvatarInk.FillPath(canvas, "M 29.5 40 C 29.5 23 39 18 50 18 C 61 18 70.5 23 70.5 40 L 72 73 C 72.5 79 70 82 65.5 81.5 C 61 81 58.5 78 58 72 L 42 72 C 41.5 78 39 81 34.5 81.5 C 30 82 27.5 79 28 73 Z", shade);
                break;
            case HairStyle.Wavy:
                AvatarInk.FillPath(
                    canvas,
                    "M 30 40 C 29 24 40 19 50 19 C 60 19 71 24 70 40 C 71 52 75 60 73 70 C 75 76 71 82 66 80 C 62 83 58 80 57.5 72 " +
                    "L 42.5 72 C 42 80 38 83 34 80 C 29 82 25 76 27 70 C 25 60 29 52 30 40 Z",
                    shade);
                break;
            case HairStyle.Bob:
                // One solid slab down to y = 67; the neck, ears and head drawn later cover its
                // middle and leave hair at the sides.
                AvatarInk.FillPath(canvas, "M 28.5 42 C 28.5 25 39 19.5 50 19.5 C 61 19.5 71.5 25 71.5 42 L 71.5 62 C 71.5 65.5 69.5 67 66 67 L 34 67 C 30.5 67 28.5 65.5 28.5 62 Z", shade);
                break;
            case HairStyle.Bun:
                // Full hair colour rather than the shade, as the bun sits on top of the head and
                // is not in its shadow. The circle reaches down to y = 27, so the head and the
                // front hair hide its base.
                using (var bun = AvatarInk.Fill(look.HairColor))
                {
                    canvas.DrawCircle(50, 18.5f, 8.5f, bun);
                }

                using (var twist = AvatarInk.Stroke(shade, 1.3f))
                {
                    // Starts at 160 degrees, just below the left end, and sweeps 200 clockwise
                    // over the top to the right end at 360.
                    canvas.DrawArc(new SKRect(44.5f, 13.5f, 55.5f, 23.5f), 160, 200, false, twist);
                }

                break;
            case HairStyle.Braids:
                // The last argument is the outward direction: -1 drifts the left braid left, 1
                // drifts the right braid right.
                Braid(canvas, look.HairColor, 31.5f, -1);
                Braid(canvas, look.HairColor, 68.5f, 1);
                break;
            case HairStyle.Afro:
                // Twelve curls from 0 to 330 degrees are 330 / 11 = 30 degrees apart. Ending at
                // 360 would put the last curl on top of the first. The disc below fills the hollow
                // inside the ring.
                Curls(canvas, shade, new SKPoint(50, 37), 22, 7.5f, 12, 0, 330);
                using (var cloud = AvatarInk.Fill(shade))
                {
                    canvas.DrawCircle(50, 37, 23, cloud);
                }

                break;
            case HairStyle.ShortCurls:
                // Runs past 360 so the arc crosses the top: 390 is the same as 30 degrees, level
                // with its start at 150, and both ends sit at about y = 51.
                Curls(canvas, shade, new SKPoint(50, 42), 18.5f, 5.2f, 11, 150, 390);
                break;
            case HairStyle.Receding:
                using (var rim = AvatarInk.Fill(shade))
                {
                    // Two units wider than the head on each side, so a rim of hair shows beside
                    // it; the ears are drawn over part of that rim.
                    canvas.DrawOval(new SKRect(31, 30, 69, 57), rim);
                }

                break;
            case HairStyle.SidePart or HairStyle.Quiff or HairStyle.Spiky:
                using (var volume = AvatarInk.Fill(shade))
                {
                    // Tops out at y = 20 against the head's 24.5, which gives these short styles
                    // some height behind the scalp.
                    canvas.DrawOval(new SKRect(31, 20, 69, 50), volume);
                }

                break;
        }
    }

    /// <summary>The layer over the scalp and forehead.</summary>
    public static void Front(SKCanvas canvas, AvatarLook look)
    {
        var color = look.HairColor;
        // Here cap means the mass of hair on the scalp, not the hat in AvatarExtras. Null means
        // the style has no such outline and is left to the second switch; Receding and CurlyTop
        // use both.
        string? cap = look.Hair switch
        {
            HairStyle.Long => "M 30.8 50 C 28.5 32 37 19 50 19 C 64 19 71.5 31 69.2 50 C 67.5 40 64.5 34 58.5 30.5 C 52 36 42 38.5 33.5 39 C 32.5 42.5 31.5 46 30.8 50 Z",
            HairStyle.Wavy => "M 30.8 52 C 28.5 33 37 20 50 20 C 63 20 71.5 33 69.2 52 C 67.5 42 62 33 51 29 L 49 29 C 38 33 32.5 42 30.8 52 Z",
            HairStyle.Bob => "M 30.8 47 C 30 30 38 20 50 20 C 62 20 70 30 69.2 47 L 67.4 47 L 66.5 36.5 C 60 38 40 38 33.5 36.5 L 32.6 47 Z",
            HairStyle.Bun => "M 32.2 46 C 30.5 31 38 22 50 22 C 62 22 69.5 31 67.8 46 C 66 38 61 31 50 31 C 39 31 34 38 32.2 46 Z",
            HairStyle.Braids => "M 32 48 C 30 31 38 21 50 21 C 62 21 70 31 68 48 C 66.5 38 60 30 50.5 28.5 L 49.5 28.5 C 40 30 33.5 38 32 48 Z",
            HairStyle.SidePart => "M 32 47 C 29.5 32 36.5 19.5 50 19.5 C 63.5 19.5 70.5 31 68 47 C 66.5 41 65.5 37 62.5 34 C 55 35.5 44 34 38.5 29.5 C 36 35 34 40 32 47 Z",
            HairStyle.Crop => "M 32.4 49 C 31 40 33 33 38 30 L 62 30 C 67 33 69 40 67.6 49 C 66.5 44 65.5 40 63 37 L 37 37 C 34.5 40 33.5 44 32.4 49 Z",
            HairStyle.Spiky => "M 32.4 46 C 31 38 31.5 32 34 28 Q 31.5 22 35 17.5 Q 37 22 40.5 22.5 Q 40 15.5 46 12.5 Q 46 18 49.5 19.5 " +
                "Q 52 13 58.5 12.5 Q 55.5 17.5 57.5 21 Q 62.5 17 68.5 18.5 Q 64 22 65.5 27 C 68 31 68.8 37 67.6 46 C 66 40 64 36.5 60 34.5 C 52 35.5 42 34.5 37.5 33 C 35 37 33.5 41 32.4 46 Z",
            HairStyle.Quiff => "M 32.4 46 C 31 34 35 26 40 22.5 C 44 16.5 57 14.5 64.5 19 C 70.5 22.5 70 30 67.5 33.5 C 68.5 38 68.5 42 67.6 46 " +
                "C 66 40 65 37 62.5 35 C 56 35.5 46 33.5 42 30.5 C 38.5 34 35 39 32.4 46 Z",
            HairStyle.Receding => "M 37 31.5 C 32 34.5 31 42 31.8 50 C 33 48.5 34.3 46 34.6 42.5 C 35 38 35.5 35 37 31.5 Z M 63 31.5 C 68 34.5 69 42 68.2 50 C 67 48.5 65.7 46 65.4 42.5 C 65 38 64.5 35 63 31.5 Z",
            HairStyle.CurlyTop => "M 32.4 45 C 31 31 39 23.5 50 23.5 C 61 23.5 69 31 67.6 45 C 66 39 64 35.5 61.5 34.5 L 38.5 34.5 C 36 35.5 34 39 32.4 45 Z",
            _ => null,
        };

        if (cap is not null)
        {
            using var path = AvatarInk.Path(cap);
            using var fill = AvatarInk.Fill(color);
            canvas.DrawPath(path, fill);
            // Strands go over the fill and under the translucent sheen, so the highlight also
            // lightens the lines it crosses.
            Strands(canvas, path, look);
            Sheen(canvas, path, color);
        }

        switch (look.Hair)
        {
            case HairStyle.Afro:
                // Angles 195 to 345 keep the curls on the upper side. The lowest centres are near
                // y = 33, so with radius 6.5 they end at about 39.5, clear of the eyes, which
                // start at 44.
                Curls(canvas, color, new SKPoint(50, 37), 15.5f, 6.5f, 9, 195, 345);
                using (var top = AvatarInk.Fill(color))
                {
                    canvas.DrawCircle(50, 29, 13, top);
                }

                break;
            case HairStyle.ShortCurls:
                Curls(canvas, color, new SKPoint(50, 41), 14.5f, 5.4f, 9, 190, 350);
                using (var top = AvatarInk.Fill(color))
                {
                    canvas.DrawOval(new SKRect(36, 21, 64, 36), top);
                }

                break;
            case HairStyle.CurlyTop:
                // Two rows, at distances 14 and 9, cover the filled shape with curls; the outer
                // row rises above its top edge for a bumpy outline.
                Curls(canvas, color, new SKPoint(50, 38), 14, 4.6f, 9, 195, 345);
                Curls(canvas, color, new SKPoint(50, 38), 9, 4.6f, 5, 215, 325);
                break;
            case HairStyle.Bald or HairStyle.Receding:
                using (var shine = AvatarInk.Fill(SKColors.White.WithAlpha(0x30)))
                {
                    // White at alpha 0x30, about 19%, left of centre to agree with the face's
                    // light from the upper left.
                    canvas.DrawOval(new SKRect(38, 27, 50, 33), shine);
                }

                break;
            case HairStyle.Hijab:
                HijabFrame(canvas, look);
                break;
        }
    }

    /// <summary>The headscarf round the head and over the shoulders, drawn where the neck would be.</summary>
    public static void HijabDrape(SKCanvas canvas, AvatarLook look)
    {
        AvatarInk.FillPath(
            canvas,
            "M 26.5 46 C 26.5 26 38 17.5 50 17.5 C 62 17.5 73.5 26 73.5 46 C 73.5 58 72 66 75 75 C 66 86 34 86 25 75 C 28 66 26.5 58 26.5 46 Z",
            AvatarInk.Darker(look.HairColor, 0.1f));
        // The head drawn later reaches y = 65.5, so only the lower part of this oval stays
        // visible, as the chin's shadow on the scarf.
        using var shadow = AvatarInk.Fill(AvatarInk.Darker(look.HairColor, 0.22f));
        canvas.DrawOval(new SKRect(37, 57, 63, 71.5f), shadow);
    }

    /// <summary>The scarf's edge over the forehead and round the cheeks, framing the face.</summary>
    private static void HijabFrame(SKCanvas canvas, AvatarLook look)
    {
        // A crescent: the outer edge peaks at y = 21.5, above the head, and the inner edge at y =
        // 31, leaving the face open below.
        using var path = AvatarInk.Path("M 31.5 56 C 28 34 37 21.5 50 21.5 C 63 21.5 72 34 68.5 56 C 67 43 61 31 50 31 C 39 31 33 43 31.5 56 Z");
        using var fill = AvatarInk.Fill(look.HairColor);
        canvas.DrawPath(path, fill);
        Sheen(canvas, path, look.HairColor);
    }

    /// <summary>A braid hanging from behind the ear: a column of overlapping plaits ending in a bead.</summary>
    private static void Braid(SKCanvas canvas, SKColor color, float x, float lean)
    {
        using var plait = AvatarInk.Fill(color);
        using var line = AvatarInk.Stroke(AvatarInk.Darker(color, 0.35f), 0.8f);
        for (int i = 0; i < 6; i++)
        {
            // Plaits are 6.8 high but only 5.6 apart, so each overlaps the one before by 1.2
            // units. For the left braid the sixth (i = 5) is centred at x = 28.75, y = 80.
            float cx = x + (lean * i * 0.55f), cy = 52 + (i * 5.6f);
            var oval = new SKRect(cx - 3.6f, cy - 3.4f, cx + 3.6f, cy + 3.4f);
            canvas.DrawOval(oval, plait);
            // Follows the lower edge from 20 to 160 degrees; the next plait hides its middle, so
            // the ends read as the weave.
            canvas.DrawArc(oval, 20, 140, false, line);
        }

        using var bead = AvatarInk.Fill(new SKColor(0xF2, 0xC1, 0x4E));
        // Placed where a seventh plait would be, one unit higher: 6 × 0.55 = 3.3 across and 6 ×
        // 5.6 down. Changing the number of plaits means changing these too.
        canvas.DrawCircle(x + (lean * 3.3f), 52 + (6 * 5.6f) - 1, 2.2f, bead);
    }

    /// <summary>Circles of radius <paramref name="r"/> spaced along an arc round <paramref name="centre"/> (degrees, y down).</summary>
    private static void Curls(SKCanvas canvas, SKColor color, SKPoint centre, float distance, float r, int count, float from, float to)
    {
        using var curl = AvatarInk.Fill(color);
        for (int i = 0; i < count; i++)
        {
            // Both ends are included, so the step is (to - from) / (count - 1) and count must be
            // at least 2. With y down, 0 is right, 90 is below and 270 is the top.
            float angle = (from + ((to - from) * i / (count - 1))) * MathF.PI / 180;
            canvas.DrawCircle(centre.X + (distance * MathF.Cos(angle)), centre.Y + (distance * MathF.Sin(angle)), r, curl);
        }
    }

    /// <summary>A few thin darker lines along the way the hair is combed, clipped to its shape.</summary>
    private static void Strands(SKCanvas canvas, SKPath shape, AvatarLook look)
    {
        string? lines = look.Hair switch
        {
            HairStyle.Long => "M 60 23 C 55 29 47 33.5 37 35.5 M 64.5 30 C 66.5 35 67.5 40 68 45",
            HairStyle.Wavy => "M 49.5 29.5 C 44 32 38 38 34.5 46 M 50.5 29.5 C 56 32 62 38 65.5 46",
            HairStyle.Bob => "M 43 22.5 C 41.5 27 41 32 41.5 37 M 57 22.5 C 58.5 27 59 32 58.5 37",
            HairStyle.Bun => "M 41 31 C 42 26.5 45.5 23.5 50 22.5 M 59 31 C 58 26.5 54.5 23.5 50 22.5",
            HairStyle.SidePart => "M 38.5 29.5 C 38 26 39.5 23 42 21 M 46 31.5 C 52 32.5 58 32 63 30",
            HairStyle.Quiff => "M 43 24 C 49 19.5 57 18.5 64 21.5 M 46 29 C 52 26 59 26 66 28",
            _ => null,
        };
        if (lines is null)
        {
            return;
        }

        using var inside = new SKAutoCanvasRestore(canvas, true);
        // The lines may overrun the hair's edge; the clip keeps them off the face and backdrop
        // until the restore object is disposed.
        canvas.ClipPath(shape, antialias: true);
        using var strand = AvatarInk.Stroke(AvatarInk.Darker(look.HairColor, 0.22f), 0.9f);
        using var path = AvatarInk.Path(lines);
        canvas.DrawPath(path, strand);
    }

    /// <summary>A soft lighter band across the top of a hair shape, clipped to it.</summary>
    private static void Sheen(SKCanvas canvas, SKPath shape, SKColor color)
    {
        using var inside = new SKAutoCanvasRestore(canvas, true);
        canvas.ClipPath(shape, antialias: true);
        using var light = AvatarInk.Stroke(AvatarInk.Lighter(color, 0.22f).WithAlpha(0x90), 2.2f);
        using var arc = AvatarInk.Path("M 38 27 C 42 23.5 47 22.5 52 23");
        // The band has a fixed place, about y = 23 to 27, whatever the shape. Hair that starts
        // lower, such as Crop at y = 30, shows none of it.
        canvas.DrawPath(arc, light);
    }
}
