using SkiaSharp;
using static Dominoes.Art.Avatars.AvatarExtras;

namespace Dominoes.Art.Avatars;

/// <summary>
/// The fifteen faces of the avatar set, in picture order: eight women ("f_01".."f_08") then seven
/// men ("m_01".."m_07"). The sixteenth picture, "offline", is a silhouette, not a look.
/// </summary>
internal static class AvatarLooks
{
    private static SKColor C(uint rgb) => new(0xFF000000 | rgb);

    public static IReadOnlyList<AvatarLook> Faces { get; } =
    [
        // f_01: long chestnut hair, coral backdrop, teal top, small gold earrings.
        new(C(0xF49A8C), C(0xF6CDB0), HairStyle.Long, C(0x7A4524), C(0x2A9D8F), Neckline.Crew, Earrings | Lashes),
        // f_02: deep skin, a round afro, sunny backdrop, plum top, gold hoops.
        new(C(0xF6C453), C(0x6E4530), HairStyle.Afro, C(0x2A1C16), C(0x7B4FA6), Neckline.VNeck, Earrings | Lashes),
        // f_03: a rose headscarf on mint.
        new(C(0x8FD3B6), C(0xDDA57C), HairStyle.Hijab, C(0xC4527A), C(0x8E3A5C), Neckline.Crew, ClosedSmile | Lashes),
        // f_04: fair skin, a blonde bun and round glasses, lavender backdrop, navy top.
        new(C(0xB9A6E6), C(0xFBE0CE), HairStyle.Bun, C(0xE3B857), C(0x34508A), Neckline.Collar, Glasses | Lashes),
        // f_05: brown skin, black braids, orange backdrop, green top.
        new(C(0xF4A261), C(0xA86F4C), HairStyle.Braids, C(0x231814), C(0x3E8E5A), Neckline.Crew, Earrings | Lashes),
        // f_06: a black bob with bangs, sky backdrop, red top.
        new(C(0x82C8E6), C(0xF2D0AC), HairStyle.Bob, C(0x1E1A1F), C(0xD9534F), Neckline.VNeck, ClosedSmile | Lashes),
        // f_07: a grandmother: grey curls, glasses, pearl earrings, pink backdrop, plum cardigan.
        new(C(0xF6A9BA), C(0xEDC2A2), HairStyle.ShortCurls, C(0xC9CDD3), C(0x8E4585), Neckline.VNeck, Glasses | Earrings | ClosedSmile | Lashes, C(0xF7F3EA)),
        // f_08: ginger waves and freckles, green backdrop, mustard top.
        new(C(0x9CCB86), C(0xF8D8C2), HairStyle.Wavy, C(0xC0552D), C(0xE3A33A), Neckline.Crew, Freckles | Lashes),
        // m_01: brown side parting, blue backdrop, orange top.
        new(C(0x7C97E0), C(0xE6B38E), HairStyle.SidePart, C(0x5A3820), C(0xE76F51), Neckline.Crew, Face: FaceShape.Broad),
        // m_02: deep skin, bald with a full beard, teal backdrop, mustard shirt.
        new(C(0x4DB6AC), C(0x5C3A26), HairStyle.Bald, C(0x1B1310), C(0xE9B949), Neckline.Collar, Beard | Moustache, Face: FaceShape.Broad),
        // m_03: fair skin, sandy spikes and square glasses, tangerine backdrop, navy hoodie.
        new(C(0xF08A5D), C(0xF5CFB3), HairStyle.Spiky, C(0xD6A24A), C(0x2F4A7A), Neckline.Hoodie, Glasses),
        // m_04: tan skin, a red cap, yellow backdrop, slate top.
        new(C(0xF2CF5B), C(0xC98D62), HairStyle.Crop, C(0x2B201B), C(0x4F6D8A), Neckline.Crew, Cap | ClosedSmile, C(0xD64545), FaceShape.Broad),
        // m_05: a grandfather: grey at the temples, grey moustache, steel-blue backdrop, green cardigan.
        new(C(0x6FA8C8), C(0xE8B896), HairStyle.Receding, C(0xC4C8CD), C(0x3F6E5A), Neckline.Collar, Moustache | ClosedSmile, Face: FaceShape.Broad),
        // m_06: brown skin, a curly top, moustache and goatee, purple backdrop, teal hoodie.
        new(C(0xA78BDA), C(0x96613F), HairStyle.CurlyTop, C(0x1F1613), C(0x1F8A7E), Neckline.Hoodie, Goatee | Moustache | ClosedSmile, Face: FaceShape.Broad),
        // m_07: light skin, a black quiff, rose backdrop, charcoal top.
        new(C(0xF5A3A3), C(0xF0CDA6), HairStyle.Quiff, C(0x1C1A1E), C(0x3D4451), Neckline.VNeck),
    ];
}
