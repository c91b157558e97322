using SkiaSharp;

namespace Dominoes.Art.Avatars;

/// <summary>Beards, goatees and moustaches, in the hair colour.</summary>
internal static class FacialHairPainter
{
    /// <summary>What lies under the mouth: a full beard round the jaw, or a goatee on the chin.</summary>
    public static void Under(SKCanvas canvas, AvatarLook look)
    {
        if (look.Has(AvatarExtras.Beard))
        {
            AvatarInk.FillPath(
                canvas,
                "M 32.6 44 C 32.4 60 40 70.5 50 70.5 C 60 70.5 67.6 60 67.4 44 C 66 51 63.5 55.5 58.5 55.5 " +
                "C 55 54 45 54 41.5 55.5 C 36.5 55.5 34 51 32.6 44 Z",
                look.HairColor);
        }

        if (look.Has(AvatarExtras.Goatee))
        {
            AvatarInk.FillPath(canvas, "M 45.8 63.6 C 47.5 62.9 52.5 62.9 54.2 63.6 C 54.4 66.4 52.6 68.2 50 68.2 C 47.4 68.2 45.6 66.4 45.8 63.6 Z", look.HairColor);
        }
    }

    /// <summary>What lies over the top lip: a moustache.</summary>
    public static void Over(SKCanvas canvas, AvatarLook look)
    {
        if (look.Has(AvatarExtras.Moustache))
        {
            AvatarInk.FillPath(
                canvas,
                "M 42.5 57.5 C 44.5 53.8 48 54 50 55.4 C 52 54 55.5 53.8 57.5 57.5 C 55 57 52.5 57.2 50 57.6 C 47.5 57.2 45 57 42.5 57.5 Z",
                look.HairColor);
        }
    }
}
