/*
 * Lists the designs for one initial letter, which Collect places between the rows of NToR and
 * TToZ. S only returns data: each row combines backgrounds, bands and emblems into one design,
 * keyed by the country name that the picture lookup uses. Several rows build an emblem from nested
 * or clipped shapes, so their layers depend on one another's numbers as well as on their order. A
 * static field should not be added here for the rows to read, because C# leaves the initialisation
 * order of fields across the declarations of a partial class undefined.
 */
using static Dominoes.Art.Flags.EmblemShape;
using static Dominoes.Art.Flags.FlagKit;

namespace Dominoes.Art.Flags;

/// <summary>Flags of the countries from Saint Kitts and Nevis to Syria.</summary>
internal static partial class FlagDesigns
{
    /// <summary>
    /// South Korea's angles come from the diagonal of a 3 : 2 picture, atan(100 / 150) = 33.7
    /// degrees: 146.3 is 180 − 33.7, 213.7 is 180 + 33.7 and 326.3 is 360 − 33.7. Slovakia's red
    /// shield is 4 units smaller than the white one, which leaves a rim of 2. Its clip repeats the
    /// red shield's box, which ends at y 68.5, because the blue discs reach y 75. Seychelles fans
    /// its polygons out from the lower left corner; neighbours share an edge, so moving one
    /// boundary means editing both, and the uncovered wedge shows the blue field.
    /// </summary>
    private static IEnumerable<(string Country, FlagDesign Design)> S() =>
    [
        ("Saint Kitts and Nevis", F(DiagonalUp(0x009E49, 0xCE1126), BandUp(Black, 24, 0xFCD116, 5), Star(White, 55, 61, 8, rotation: 56), Star(White, 95, 39, 8, rotation: 56))),
        ("Saint Lucia", F(Field(0x65CFFF), Poly(White, 75, 10, 110, 90, 40, 90), Poly(Black, 75, 18, 104, 90, 46, 90), Poly(0xFCD116, 75, 50, 110, 90, 40, 90))),
        ("Saint Vincent and the Grenadines", F(Vw(C(0x002674, 0xFCD022, 0x009E60), 1, 2, 1), Diamond(0x009E60, 63, 38, 7, 11),
            Diamond(0x009E60, 87, 38, 7, 11), Diamond(0x009E60, 75, 62, 7, 11))),
        ("Samoa", F(Field(0xCE1126), Rect(0x002B7F, 0, 0, 75, 50), Star(White, 37, 10, 4.5f), Star(White, 24, 24, 5),
            Star(White, 50, 21, 5), Star(White, 37, 40, 5.5f), Star(White, 44, 30, 2.6f))),
        ("Sao Tome and Principe", F(Hw(C(0x12AD2B, 0xFFCE00, 0x12AD2B), 2, 3, 2), HoistTriangle(0xD21034, 45), Star(Black, 75, 50, 10), Star(Black, 112, 50, 10))),
        ("Saudi Arabia", F(Field(0x006C35), Script(White, 35, 24, 80, 32), Line(White, 38, 68, 108, 68, 3), Rect(White, 108, 63, 3, 10), Rect(White, 111, 66.5f, 10, 3))),
        ("Senegal", F(V(0x00853F, 0xFDEF42, 0xE31B23), Star(0x00853F, 75, 50, 12))),
        ("Serbia", F(H(0xC6363C, 0x0C4076, White), Poly(0xE1B53A, 48, 39, 64, 39, 63, 32, 56, 28, 49, 32), Mark(0xC6363C, Shield, 56, 52, 22, 28),
            Mark(White, DoubleEagle, 56, 52, 18, 22))),
        ("Seychelles", F(Field(0x003F87), Poly(0xFCD856, 0, Ht, 50, 0, 100, 0), Poly(0xD62828, 0, Ht, 100, 0, W, 0, W, 33.3f),
            Poly(White, 0, Ht, W, 33.3f, W, 66.7f), Poly(0x007A3D, 0, Ht, W, 66.7f, W, Ht))),
        ("Sierra Leone", F(H(0x1EB53A, White, 0x0072C6))),
        ("Singapore", F(H(0xEF3340, White), Moon(White, 30, 25, 15, 13.5f, 5), StarCircle(White, 42, 25, 8, 5, 2.8f))),
        ("Slovakia", F(H(White, 0x0B4EA2, 0xEE1C25), Mark(White, Shield, 50, 50, 31, 41), Mark(0xEE1C25, Shield, 50, 50, 27, 37),
            Clip(ShapePoints(Shield, 50, 50, 27, 37), Disc(0x0B4EA2, 41, 68, 7), Disc(0x0B4EA2, 59, 68, 7), Disc(0x0B4EA2, 50, 64, 7)),
            Rect(White, 48.5f, 36, 3, 26), Rect(White, 43, 42, 14, 2.5f), Rect(White, 41, 49, 18, 3))),
        ("Slovenia", F(H(White, 0x005DA4, 0xED1C24), Mark(0xED1C24, Shield, 40, 33, 21, 27), Mark(0x005DA4, Shield, 40, 33, 18, 24),
            Poly(White, 32, 40, 36, 33, 40, 28, 44, 33, 48, 40, 40, 44), Star(0xFFDD00, 36, 25, 1.8f), Star(0xFFDD00, 44, 25, 1.8f), Star(0xFFDD00, 40, 21.5f, 1.8f))),
        ("Solomon Islands", F(DiagonalUp(0x0051BA, 0x215B33), BandUp(0xFCD116, 8), Star(White, 15, 12, 4.5f), Star(White, 39, 12, 4.5f),
            Star(White, 27, 22, 4.5f), Star(White, 15, 32, 4.5f), Star(White, 39, 32, 4.5f))),
        ("Somalia", F(Field(0x4189DD), Star(White, 75, 52, 22))),
        ("South Africa", F(H(0xE03C31, 0x001489), Line(White, -4, -4, 58, 50, 33), Line(White, -4, 104, 58, 50, 33), Rect(White, 50, 33.3f, 100, 33.4f),
            Line(0x007749, -4, -4, 58, 50, 20), Line(0x007749, -4, 104, 58, 50, 20), Rect(0x007749, 48, 40, 102, 20),
            Poly(0xFFB81C, 0, 12, 44, 50, 0, 88), Poly(Black, 0, 20, 35, 50, 0, 80))),
        ("South Korea", F(Field(White), Taeguk(0xCD2E3A, 0x0047A0, 75, 50, 25, 33.7f),
            Trigram(Black, 75, 50, 40, 213.7f, true, true, true), Trigram(Black, 75, 50, 40, 326.3f, false, true, false),
            Trigram(Black, 75, 50, 40, 146.3f, true, false, true), Trigram(Black, 75, 50, 40, 33.7f, false, false, false))),
        ("South Sudan", F(Hw(C(Black, White, 0xDA121A, White, 0x078930), 6, 1, 6, 1, 6), HoistTriangle(0x0F47AF, 55), Star(0xFCDD09, 17, 50, 9))),
        ("Spain", F(Hw(C(0xAA151B, 0xF1BF00, 0xAA151B), 1, 2, 1), Rect(0xB8B8B8, 37, 38, 3, 26), Rect(0xB8B8B8, 60, 38, 3, 26),
            Poly(0xC8102E, 42, 36, 58, 36, 56, 31, 50, 28, 44, 31), Mark(0xAA151B, Shield, 50, 51, 16, 20), Rect(0xF1BF00, 46, 44, 8, 7))),
        ("Sri Lanka", F(Field(0xFFBE29), Rect(0x00534E, 5, 5, 20, 90), Rect(0xEB7400, 27, 5, 20, 90), Rect(0x8D153A, 52, 5, 93, 90),
            Mark(0xFFBE29, Lion, 100, 52, 56, 60), Line(0xFFBE29, 69, 50, 68, 22, 2.5f), Rect(0xFFBE29, 64, 47, 9, 2),
            Disc(0xFFBE29, 58, 11, 2.5f), Disc(0xFFBE29, 139, 11, 2.5f), Disc(0xFFBE29, 58, 89, 2.5f), Disc(0xFFBE29, 139, 89, 2.5f))),
        ("Sudan", F(H(0xD21034, White, Black), HoistTriangle(0x007229, 50))),
        ("Suriname", F(Hw(C(0x377E3F, White, 0xB40A2D, White, 0x377E3F), 2, 1, 4, 1, 2), Star(0xECC81D, 75, 51, 16))),
        ("Sweden", F(NordicCross(0x006AA7, 0xFECC02, 56, 20))),
        ("Switzerland", F(Field(0xDA291C), Rect(White, 65.5f, 19, 19, 62), Rect(White, 44, 40.5f, 62, 19))),
        // The flag in use since 2025: green, white and black with three red stars.
        ("Syria", F(H(0x007A3D, White, Black), Star(0xCE1126, 50, 50, 8), Star(0xCE1126, 75, 50, 8), Star(0xCE1126, 100, 50, 8))),
    ];
}
