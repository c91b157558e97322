/*
 * Describes a middle stretch of the flag table as data, with no logic of its own. JToM is called
 * once, by Collect, which merges its rows with those of the sibling methods before the designs are
 * put in picture order. The lookup strips "Flag_of_" from a picture name and compares ordinally,
 * so a country here must match the rest of that name in case, spaces and punctuation. A picture
 * with no matching row makes the class fail to initialise, whereas a row with no picture is listed
 * in Countries but is never returned by For.
 */
using static Dominoes.Art.Flags.EmblemShape;
using static Dominoes.Art.Flags.FlagKit;

namespace Dominoes.Art.Flags;

/// <summary>Flags of the countries from Jamaica to Myanmar.</summary>
internal static partial class FlagDesigns
{
    /// <summary>
    /// Sizes beside stripes are worked out from the stripe count in a height of 100: Liberia's
    /// canton is 5 of 11 stripes, 45.5, and Malaysia's is 8 of 14, 57.1. Some details are
    /// overpainted in the colour behind them, so both colours must change together: Kyrgyzstan's
    /// ring and lines repeat the red of the field, and Mongolia's small disc repeats the red of the
    /// side bands. Malawi's sun is centred at y 34, just under its clip's lower edge at 33.4, so
    /// only the upper part shows. Montenegro's inner rectangle leaves a border of 5 on each side.
    /// </summary>
    private static IEnumerable<(string Country, FlagDesign Design)> JToM() =>
    [
        ("Jamaica", F(Field(0x009B3A), Poly(Black, 0, 0, 75, 50, 0, Ht), Poly(Black, W, 0, 75, 50, W, Ht), Saltire(0xFED100, 14))),
        ("Japan", F(Field(White), Disc(0xBC002D, 75, 50, 30))),
        ("Jordan", F(H(Black, White, 0x007A3D), HoistTriangle(0xCE1126, 75), Star(White, 25, 50, 7, 7, inner: 0.5f))),
        ("Kazakhstan", F(Field(0x00AFCA), Sunburst(0xFEC50C, 78, 40, 13, 22, 32), Mark(0xFEC50C, Eagle, 78, 64, 46, 18),
            Diamonds(0xFEC50C, 10, 4, 96, 8, 4, 5.5f))),
        ("Kenya", F(Hw(C(Black, White, 0xBB0000, White, 0x006600), 6, 1, 6, 1, 6), Line(White, 58, 18, 92, 82, 2), Line(White, 92, 18, 58, 82, 2),
            Ellipse(Black, 75, 50, 11, 27), Ellipse(0xBB0000, 75, 50, 6.5f, 27), Ellipse(White, 75, 50, 2, 7))),
        ("Kuwait", F(H(0x007A3D, White, 0xCE1126), Poly(Black, 0, 0, 37.5f, 33.3f, 37.5f, 66.7f, 0, Ht))),
        ("Kyrgyzstan", F(Field(0xE8112D), Sunburst(0xFFEF00, 75, 50, 16, 30, 40), Ring(0xE8112D, 75, 50, 10, 2.2f),
            Line(0xE8112D, 71, 41, 71, 59, 1.5f), Line(0xE8112D, 79, 41, 79, 59, 1.5f), Line(0xE8112D, 66, 47, 84, 47, 1.5f), Line(0xE8112D, 66, 53, 84, 53, 1.5f))),
        ("Laos", F(Hw(C(0xCE1126, 0x002868, 0xCE1126), 1, 2, 1), Disc(White, 75, 50, 20))),
        ("Latvia", F(Hw(C(0x9E3039, White, 0x9E3039), 2, 1, 2))),
        ("Lebanon", F(Hw(C(0xED1C24, White, 0xED1C24), 1, 2, 1), Mark(0x00A651, Cedar, 75, 50, 40, 44))),
        ("Lesotho", F(Hw(C(0x00209F, White, 0x009543), 3, 4, 3), Mark(Black, Hat, 75, 49, 40, 34))),
        ("Liberia", F(Stripes(11, 0xBF0A30, White), Rect(0x002868, 0, 0, 45.5f, 45.5f), Star(White, 22.7f, 22.7f, 13))),
        ("Libya", F(Hw(C(0xE70013, Black, 0x239E46), 1, 2, 1), Moon(White, 72, 50, 12, 10, 3.5f), Star(White, 83, 50, 6, rotation: -18))),
        ("Lithuania", F(H(0xFDB913, 0x006A44, 0xC1272D))),
        ("Luxembourg", F(H(0xED2939, White, 0x00A1DE))),
        ("Madagascar", F(H(0xFC3D32, 0x007E3A), Rect(White, 0, 0, 50, Ht))),
        ("Malawi", F(H(Black, 0xCE1126, 0x339E35), Clip(RectPoints(0, 0, W, 33.4f), Sunburst(0xCE1126, 75, 34, 12, 28, 31)))),
        ("Malaysia", F(Stripes(14, 0xCC0001, White), Rect(0x010066, 0, 0, 75, 57.1f), Moon(0xFFCC00, 27, 28.5f, 19, 16, 5),
            Star(0xFFCC00, 52, 28.5f, 13, 14, inner: 0.45f))),
        ("Maldives", F(Field(0xD21034), Rect(0x007E3A, 25, 25, 100, 50), Moon(White, 80, 50, 17, 14, 6))),
        ("Mali", F(V(0x14B53A, 0xFCD116, 0xCE1126))),
        ("Malta", F(V(White, 0xCF142B), SmallCross(0xCF142B, 22, 17, 21, 8.5f), SmallCross(0xA7A9AC, 22, 17, 18, 6))),
        ("Mauritania", F(Field(0x00A95C), Rect(0xD01C1F, 0, 0, W, 20), Rect(0xD01C1F, 0, 80, W, 20), Moon(0xFFD700, 75, 46, 24, 22, 0, -9),
            Star(0xFFD700, 75, 36, 8))),
        ("Mauritius", F(H(0xEA2839, 0x1A206D, 0xFFD500, 0x00A551))),
        ("Mexico", F(V(0x006847, White, 0xCE1126), Arc(0x4E8B3A, 75, 50, 14, 2.5f, 20, 140), Mark(0x8C5A2B, Eagle, 75, 47, 24, 24))),
        ("Moldova", F(V(0x0046AE, 0xFFD200, 0xCC092F), Mark(0x8C5A2B, Eagle, 75, 48, 30, 36), Mark(0xCC092F, Shield, 75, 53, 12, 15),
            Rect(0x0046AE, 69, 53, 12, 7.5f))),
        ("Mongolia", F(V(0xC4272F, 0x015197, 0xC4272F), Poly(0xF9CF02, 25, 10, 28, 18, 22, 18), Disc(0xF9CF02, 25, 25, 4),
            Moon(0xF9CF02, 25, 32, 5.5f, 5.5f, 0, -3), Poly(0xF9CF02, 19, 42, 31, 42, 25, 47), Rect(0xF9CF02, 19, 49, 12, 3),
            Disc(0xF9CF02, 25, 60, 6), Disc(0xC4272F, 25, 57, 2), Rect(0xF9CF02, 19, 68, 12, 3), Poly(0xF9CF02, 19, 73, 31, 73, 25, 78),
            Rect(0xF9CF02, 14, 42, 3, 40), Rect(0xF9CF02, 33, 42, 3, 40))),
        ("Montenegro", F(Field(0xD3AE3B), Rect(0xC40308, 5, 5, 140, 90), Mark(0xD3AE3B, DoubleEagle, 75, 50, 48, 58))),
        ("Morocco", F(Field(0xC1272D), Pentagram(0x006233, 75, 52, 21, 3.5f))),
        ("Mozambique", F(Hw(C(0x007168, White, Black, White, 0xFCE100), 6, 1, 6, 1, 6), HoistTriangle(0xD21034, 65),
            Star(0xFCE100, 22, 50, 14), Rect(White, 15, 48, 14, 7), Line(Black, 12, 40, 32, 60, 2.5f), Line(Black, 32, 40, 12, 60, 2))),
        ("Myanmar", F(H(0xFECB00, 0x34B233, 0xEA2839), Star(White, 75, 54, 33))),
    ];
}
