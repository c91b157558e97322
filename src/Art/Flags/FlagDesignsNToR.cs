/*
 * Contributes the flag rows that Collect appends after those of JToM. NToR builds its whole list
 * when called, during the initialisation of FlagDesigns, and the finished designs are then reused
 * for each request to For. The order of the rows does not affect the result, because the picture
 * order comes from FlagPictureNames; the order of layers inside a row does, since later layers
 * cover earlier ones.
 */
using static Dominoes.Art.Flags.EmblemShape;
using static Dominoes.Art.Flags.FlagKit;

namespace Dominoes.Art.Flags;

/// <summary>Flags of the countries from Namibia to Rwanda.</summary>
internal static partial class FlagDesigns
{
    /// <summary>
    /// Outlined details are drawn twice, the larger shape first. Each New Zealand star is a white
    /// one followed by a red one 2 units smaller at the same centre, such as 8.5 and 6.5, so moving
    /// a star means editing both. North Macedonia's ring repeats the red of the field to part the
    /// disc from the rays. Pakistan's crescent is centred at 93 because the white strip takes the
    /// first 37.5 of 150, which puts the middle of the green at 93.75. Oman's right-hand bars start
    /// at 37.5 and are 112.5 wide, which together make 150.
    /// </summary>
    private static IEnumerable<(string Country, FlagDesign Design)> NToR() =>
    [
        ("Namibia", F(Field(0x009543), Poly(0x003580, 0, 0, W, 0, 0, Ht), BandUp(0xD21034, 18, White, 4), Sunburst(0xFFCE00, 28, 26, 8, 17, 12))),
        // The double pennon stands on a white ground inside the common 3 : 2 box.
        ("Nepal", F(Field(White), Poly(0x003893, 34, 0, 114, 48, 62, 48, 118, Ht, 34, Ht), Poly(0xDC143C, 38, 7, 103, 45, 54, 45, 108, 96, 38, 96),
            Moon(White, 54, 33, 8, 8, 0, -4), Sun(White, 54, 31, 3, 7, 8, 12, 0), Sunburst(White, 54, 75, 7, 12, 12))),
        ("Netherlands", F(H(0xAE1C28, White, 0x21468B))),
        ("New Zealand", F(Field(0x012169), UnionJack(0, 0, 75, 50), Star(White, 112, 80, 8.5f), Star(0xC8102E, 112, 80, 6.5f),
            Star(White, 95, 42, 7.5f), Star(0xC8102E, 95, 42, 5.5f), Star(White, 127, 37, 7), Star(0xC8102E, 127, 37, 5),
            Star(White, 112, 17, 7.5f), Star(0xC8102E, 112, 17, 5.5f))),
        ("Nicaragua", F(H(0x0067C6, White, 0x0067C6), Ring(0xC9A227, 75, 50, 10.5f, 2), Poly(0x1D8FD2, 75, 42, 83.5f, 56, 66.5f, 56),
            Poly(0x3C8C3A, 68, 56, 71, 51, 75, 54, 79, 51, 82, 56))),
        ("Niger", F(H(0xE05206, White, 0x0DB02B), Disc(0xE05206, 75, 50, 13))),
        ("Nigeria", F(V(0x008751, White, 0x008751))),
        ("North Korea", F(Hw(C(0x024FA2, White, 0xED1C27, White, 0x024FA2), 6, 1, 15, 1, 6), Disc(White, 52, 50, 19), Star(0xED1C27, 52, 50, 18))),
        ("North Macedonia", F(Field(0xD20000), Sun(0xFFE600, 75, 50, 200, 0, 8, 7), Disc(0xFFE600, 75, 50, 17), Ring(0xD20000, 75, 50, 14.5f, 2.5f))),
        ("Norway", F(NordicCross(0xBA0C2F, White, 52, 25, 0x00205B, 12.5f))),
        ("Oman", F(Field(0xDB161B), Rect(White, 37.5f, 0, 112.5f, 33.3f), Rect(0x008000, 37.5f, 66.7f, 112.5f, 33.3f),
            Line(White, 10, 8, 28, 26, 2), Line(White, 28, 8, 10, 26, 2), Poly(White, 17, 9, 21, 9, 22, 25, 19, 30, 16, 25))),
        ("Pakistan", F(Field(0x01411C), Rect(White, 0, 0, 37.5f, Ht), Moon(White, 93, 52, 25, 21, 7, -6), Star(White, 106, 38, 8, rotation: 30))),
        ("Palestine", F(H(Black, White, 0x009736), HoistTriangle(0xEE2A35, 50))),
        ("Panama", F(Field(White), Rect(0xD21034, 75, 0, 75, 50), Rect(0x005293, 0, 50, 75, 50), Star(0x005293, 37.5f, 25, 10), Star(0xD21034, 112.5f, 75, 10))),
        ("Papua New Guinea", F(DiagonalDown(0xCE1126, Black), Mark(0xFCD116, Bird, 108, 32, 36, 26),
            Star(White, 38, 56, 4.5f), Star(White, 26, 70, 4.5f), Star(White, 50, 72, 4.5f), Star(White, 38, 87, 4.5f), Star(White, 44, 77, 2.5f))),
        ("Paraguay", F(H(0xD52B1E, White, 0x0038A8), Ring(0x2F7D32, 75, 50, 9, 2), Star(0xFCD116, 75, 50, 4))),
        ("Peru", F(V(0xD91023, White, 0xD91023))),
        ("Philippines", F(H(0x0038A8, 0xCE1126), HoistTriangle(White, 65), Sunburst(0xFCD116, 22, 50, 7, 15, 8, 8),
            Star(0xFCD116, 7, 12, 4), Star(0xFCD116, 7, 88, 4), Star(0xFCD116, 55, 50, 4, rotation: 90))),
        ("Poland", F(H(White, 0xDC143C))),
        ("Portugal", F(Vw(C(0x006600, 0xFF0000), 2, 3), Ring(0xFFE000, 60, 50, 17, 3), Mark(0xFF0000, Shield, 60, 50, 20, 24),
            Mark(White, Shield, 60, 50, 14, 17), Rect(0x003399, 58, 43, 4, 4), Rect(0x003399, 58, 49, 4, 4), Rect(0x003399, 53, 46, 4, 4), Rect(0x003399, 63, 46, 4, 4))),
        ("Qatar", F(Field(White), Serrated(0x8A1538, 38, 52, 9))),
        ("Romania", F(V(0x002B7F, 0xFCD116, 0xCE1126))),
        ("Russia", F(H(White, 0x0039A6, 0xD52B1E))),
        ("Rwanda", F(Hw(C(0x00A1DE, 0xFAD201, 0x20603D), 2, 1, 1), Sunburst(0xE5BE01, 124, 22, 8, 15, 24), Ring(0x00A1DE, 124, 22, 9.5f, 1.2f))),
    ];
}
