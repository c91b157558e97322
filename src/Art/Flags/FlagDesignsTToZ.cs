/*
 * Completes the flag table with its last countries and a globe for the state in which no country
 * is chosen. Collect appends the rows of TToZ after all the others, and the globe is stored and
 * looked up exactly like a flag. Its key, the_World, keeps the underscore because it has to equal
 * what follows "Flag_of_" in the picture name. Removing or renaming that row while its picture is
 * still listed would make FlagDesigns fail to initialise, and with it every flag.
 */
using static Dominoes.Art.Flags.EmblemShape;
using static Dominoes.Art.Flags.FlagKit;

namespace Dominoes.Art.Flags;

/// <summary>Flags of the countries from Tajikistan to Zimbabwe, and the picture shown before a country is chosen.</summary>
internal static partial class FlagDesigns
{
    /// <summary>
    /// Cantons end on a stripe edge: 7 of 13 stripes give the United States 53.85, 5 of 9 give
    /// Uruguay 55.6 and 3 of 5 give Togo 60. Turkmenistan's second row of diamonds repeats the red
    /// of the strip at half the size, so the first row reads as outlines. The globe's circle, 75,
    /// 50, 32, appears in the disc, the ring and the clip, which must agree. At y 33 the circle
    /// spans only about x 48 to 102, so the parallels, drawn from 40 to 110, would stick out
    /// without the clip.
    /// </summary>
    private static IEnumerable<(string Country, FlagDesign Design)> TToZ() =>
    [
        ("Tajikistan", F(Hw(C(0xCC0000, White, 0x006600), 2, 3, 2), Mark(0xF8C300, Crown, 75, 54, 16, 12), StarCircle(0xF8C300, 75, 54, 14, 7, 2.4f, -60, 120))),
        ("Tanzania", F(DiagonalUp(0x1EB53A, 0x00A3DD), BandUp(Black, 22, 0xFCD116, 5))),
        ("Thailand", F(Hw(C(0xA51931, White, 0x2D2A4A, White, 0xA51931), 1, 1, 2, 1, 1))),
        ("Timor-Leste", F(Field(0xDC241F), HoistTriangle(0xFFC726, 75), HoistTriangle(Black, 50), Star(White, 17, 50, 10, rotation: -30))),
        ("Togo", F(Stripes(5, 0x006A4E, 0xFFCE00), Rect(0xD21034, 0, 0, 60, 60), Star(White, 30, 30, 15))),
        ("Tonga", F(Field(0xC10000), Rect(White, 0, 0, 60, 50), SmallCross(0xC10000, 30, 25, 30, 9))),
        ("Trinidad and Tobago", F(Field(0xCE1126), BandDown(Black, 28, White, 5))),
        ("Tunisia", F(Field(0xE70013), Disc(White, 75, 50, 25), Moon(0xE70013, 72, 50, 19, 15.5f, 5), Star(0xE70013, 81, 50, 11, rotation: -90))),
        ("Turkey", F(Field(0xE30A17), Moon(White, 54, 50, 25, 20, 6.25f), Star(White, 84, 50, 12.5f, rotation: -90))),
        ("Turkmenistan", F(Field(0x00843D), Rect(0xD22630, 17, 0, 25, Ht), Diamonds(0xF4B860, 29.5f, 2, 98, 5, 10, 9),
            Diamonds(0xD22630, 29.5f, 2, 98, 5, 5, 4.5f), Moon(White, 54, 20, 11, 9.5f, 4.5f),
            Star(White, 65, 11, 2.6f), Star(White, 72, 17, 2.6f), Star(White, 65, 19, 2.6f), Star(White, 72, 25, 2.6f), Star(White, 65, 27, 2.6f))),
        ("Uganda", F(H(Black, 0xFCDC04, 0xD90000, Black, 0xFCDC04, 0xD90000), Disc(White, 75, 50, 18), Mark(0x6B6B6B, Bird, 75, 51, 20, 24),
            Disc(0xD90000, 69, 40, 2))),
        ("Ukraine", F(H(0x0057B7, 0xFFD700))),
        ("United Arab Emirates", F(H(0x00843D, White, Black), Rect(0xFF0000, 0, 0, 37.5f, Ht))),
        ("United Kingdom", F(UnionJack())),
        ("United States", F(Stripes(13, 0xB22234, White), Rect(0x3C3B6E, 0, 0, 60, 53.85f), StarRows(White, 1, 1, 58, 52, 1.9f, 6, 5, 6, 5, 6, 5, 6, 5, 6))),
        ("Uruguay", F(Stripes(9, White, 0x0038A8), Rect(White, 0, 0, 55.6f, 55.6f), Sunburst(0xFCD116, 27.8f, 27.8f, 10, 22, 16))),
        ("Uzbekistan", F(Hw(C(0x0099B5, 0xCE1126, White, 0xCE1126, 0x1EB53A), 15, 1, 14, 1, 15), Moon(White, 22, 16, 10, 8.5f, 3.5f),
            StarRows(White, 34, 3, 30, 26, 1.9f, 3, 4, 5))),
        ("Venezuela", F(H(0xFFCC00, 0x00247D, 0xCF142B), StarCircle(White, 75, 66, 26, 8, 3.2f, -70, 140))),
        ("Vietnam", F(Field(0xDA251D), Star(0xFFFF00, 75, 50, 30))),
        ("Yemen", F(H(0xCE1126, White, Black))),
        ("Zambia", F(Field(0x198A00), Rect(0xDE2010, 100, 37.5f, 16.7f, 62.5f), Rect(Black, 116.7f, 37.5f, 16.7f, 62.5f),
            Rect(0xEF7D00, 133.3f, 37.5f, 16.7f, 62.5f), Mark(0xEF7D00, Eagle, 125, 20, 30, 22))),
        ("Zimbabwe", F(H(0x006400, 0xFFD200, 0xD40000, Black, 0xD40000, 0xFFD200, 0x006400), HoistTriangle(Black, 60),
            Poly(White, 0, 4, 55, 50, 0, 96), Star(0xD40000, 20, 50, 11), Mark(0xFFD200, Bird, 20, 50, 10, 12))),

        // No country chosen yet: a plain white globe, meridians and parallels, on a calm blue field.
        ("the_World", F(Field(0x3F7FC4), Disc(0x5B95D3, 75, 50, 32), Ring(White, 75, 50, 32, 3),
            EllipseRing(White, 75, 50, 15, 32, 2.2f), Line(White, 75, 18, 75, 82, 2.2f), Line(White, 43, 50, 107, 50, 2.2f),
            Clip(CirclePoints(75, 50, 32), Line(White, 40, 33, 110, 33, 2), Line(White, 40, 67, 110, 67, 2)))),
    ];
}
