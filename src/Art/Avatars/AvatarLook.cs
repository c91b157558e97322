using SkiaSharp;

namespace Dominoes.Art.Avatars;

/// <summary>How the hair of a portrait is cut; a headscarf takes the place of hair.</summary>
internal enum HairStyle
{
    /// <summary>Long straight hair over the shoulders, a fringe swept to one side.</summary>
    Long,

    /// <summary>A round cloud of tight curls.</summary>
    Afro,

    /// <summary>Hair pulled back into a bun on top.</summary>
    Bun,

    /// <summary>A middle parting and two braids hanging in front of the shoulders.</summary>
    Braids,

    /// <summary>A chin-length bob with straight bangs.</summary>
    Bob,

    /// <summary>Short soft curls round the head.</summary>
    ShortCurls,

    /// <summary>Long wavy hair with a middle parting.</summary>
    Wavy,

    /// <summary>Short hair with a side parting.</summary>
    SidePart,

    /// <summary>No hair at all.</summary>
    Bald,

    /// <summary>Short spiky hair.</summary>
    Spiky,

    /// <summary>Closely cropped at the sides (what shows under a cap).</summary>
    Crop,

    /// <summary>Hair only at the temples and sides.</summary>
    Receding,

    /// <summary>A short crop of curls on top.</summary>
    CurlyTop,

    /// <summary>Short sides and a swept-up front.</summary>
    Quiff,

    /// <summary>A headscarf framing the face and falling over the shoulders, in the hair colour.</summary>
    Hijab,
}

/// <summary>How the top meets the neck.</summary>
internal enum Neckline
{
    /// <summary>A round neck with a ribbed band.</summary>
    Crew,

    /// <summary>A V neck.</summary>
    VNeck,

    /// <summary>A shirt collar over a V opening.</summary>
    Collar,

    /// <summary>A hood lying round the neck, with drawstrings.</summary>
    Hoodie,
}

/// <summary>The outline of the head.</summary>
internal enum FaceShape
{
    /// <summary>A soft oval.</summary>
    Oval,

    /// <summary>Fuller cheeks and a broader chin.</summary>
    Broad,
}

/// <summary>Small things a portrait may wear or have.</summary>
[Flags]
internal enum AvatarExtras
{
    None = 0,
    Glasses = 1,
    Earrings = 2,
    Freckles = 4,

    /// <summary>A cap in the accent colour.</summary>
    Cap = 8,

    /// <summary>A full beard round the jaw, in the hair colour.</summary>
    Beard = 16,
    Moustache = 32,
    Goatee = 64,

    /// <summary>A closed-lip smile rather than an open one.</summary>
    ClosedSmile = 128,

    /// <summary>A lash flick at the outer corner of each eye.</summary>
    Lashes = 256,
}

/// <summary>
/// One portrait: the backdrop disc, the skin, the hair (its style and colour), the top (its colour
/// and neckline), what it wears, an accent colour for a cap or earrings, and the outline of the head.
/// </summary>
internal sealed record AvatarLook(
    SKColor Backdrop,
    SKColor Skin,
    HairStyle Hair,
    SKColor HairColor,
    SKColor Clothes,
    Neckline Neckline,
    AvatarExtras Extras = AvatarExtras.None,
    SKColor Accent = default,
    FaceShape Face = FaceShape.Oval)
{
    public bool Has(AvatarExtras extra) => (Extras & extra) == extra;
}
