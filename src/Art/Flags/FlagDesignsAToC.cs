/*
 * Supplies the first rows of the table that FlagDesigns.Collect joins and For serves by picture
 * index. AToC pairs each country name with its design, and Collect adds the pairs to a dictionary
 * while the class initialises, so a duplicate name makes that initialisation fail. The layers of a
 * design are listed from back to front, and the static usings let rows name silhouettes and
 * drawing helpers without a prefix. Checks serves the Croatia row: it numbers the cells of a grid
 * and emits only the white squares, leaving the red ones to the shield beneath.
 */
using static Dominoes.Art.Flags.EmblemShape;
using static Dominoes.Art.Flags.FlagKit;

namespace Dominoes.Art.Flags;

/// <summary>Flags of the countries from Afghanistan to Czechia.</summary>
internal static partial class FlagDesigns
{
    /// <summary>
    /// Coordinates assume a picture 150 wide and 100 high, with 75, 50 in the middle. Shapes that
    /// belong together repeat their numbers and must move together: Angola's clip polygon starts at
    /// the centre of its sun, 72, 54. Croatia's Clip repeats its shield's box, which spans x 60 to
    /// 90 and y 37 to 73. Checks(60, 37, 6, 5, 7) takes columns before rows: 5 × 6 fills the width,
    /// while 7 rows reach y 79 and need the clip. Index 1 is row 0, column 1, an odd sum, so a
    /// white square lands at 66, 37.
    /// </summary>
    private static IEnumerable<(string Country, FlagDesign Design)> AToC() =>
    [
        ("Afghanistan", F(V(Black, 0xD32011, 0x007A36), Ring(White, 75, 50, 17, 2.5f), Mark(White, Temple, 75, 50, 16, 14))),
        ("Albania", F(Field(0xE41E20), Mark(Black, DoubleEagle, 75, 50, 70, 76))),
        ("Algeria", F(V(0x006233, White), Moon(0xD21034, 75, 50, 25, 20, 6.5f), Star(0xD21034, 84, 50, 10, rotation: -18))),
        ("Angola", F(H(0xCC092F, Black), Arc(0xFFCB00, 72, 54, 20, 7, 70, 200),
            Clip([72, 54, 72 + 40, 54 + 100, -60, 54 + 60, -60, -60, 72, -60], Sun(0xFFCB00, 72, 54, 22, 28, 18, 4, 5)),
            Mark(0xFFCB00, Machete, 80, 49, 44, 36), Star(0xFFCB00, 66, 40, 7))),
        ("Antigua and Barbuda", F(Field(0xCE1126), Clip([0, 0, W, 0, 75, Ht],
            Rect(Black, 0, 0, W, 45), Sunburst(0xFCD116, 75, 45, 11, 25, 16), Rect(0x0072C6, 0, 45, W, 20), Rect(White, 0, 65, W, 35)))),
        ("Argentina", F(H(0x74ACDF, White, 0x74ACDF), Sunburst(0xF6B40E, 75, 50, 7, 14, 32))),
        ("Armenia", F(H(0xD90012, 0x0033A0, 0xF2A800))),
        ("Australia", F(Field(0x012169), UnionJack(0, 0, 75, 50), Star(White, 37.5f, 75, 11, 7, inner: 0.45f),
            Star(White, 112.5f, 84, 5.5f, 7, inner: 0.45f), Star(White, 90, 45, 5.5f, 7, inner: 0.45f),
            Star(White, 112.5f, 18, 5.5f, 7, inner: 0.45f), Star(White, 131, 40, 5.5f, 7, inner: 0.45f), Star(White, 121, 56, 3.2f))),
        ("Austria", F(H(0xC8102E, White, 0xC8102E))),
        ("Azerbaijan", F(H(0x00B5E2, 0xEF3340, 0x509E2F), Moon(White, 72, 50, 12, 10, 3), Star(White, 82, 50, 5.5f, 8, inner: 0.5f))),
        ("Bahamas", F(H(0x00778B, 0xFFC72C, 0x00778B), HoistTriangle(Black, 65))),
        ("Bahrain", F(Field(White), Serrated(0xCE1126, 37.5f, 55, 5))),
        ("Bangladesh", F(Field(0x006A4E), Disc(0xF42A41, 67.5f, 50, 20))),
        ("Barbados", F(V(0x00267F, 0xFFC726, 0x00267F), Mark(Black, Trident, 75, 50, 34, 48))),
        ("Belarus", F(Hw(C(0xC8313E, 0x4AA657), 2, 1), Rect(White, 0, 0, 17, Ht), Diamonds(0xC8313E, 8.5f, 2, 98, 8, 6, 6))),
        ("Belgium", F(V(Black, 0xFDDA24, 0xEF3340))),
        ("Belize", F(Field(0x003F87), Rect(0xCE1126, 0, 0, W, 10), Rect(0xCE1126, 0, 90, W, 10), Disc(White, 75, 50, 30),
            Ring(0x3A8A3A, 75, 50, 26, 4), Arms(75, 51, 22, 0x3E8FD0, 0xF4C542))),
        ("Benin", F(Field(0xFCD116), Rect(0xE8112D, 0, 50, W, 50), Rect(0x008751, 0, 0, 60, Ht))),
        ("Bhutan", F(DiagonalUp(0xFFD520, 0xFF4E12), Mark(White, Dragon, 75, 50, 116, 76))),
        ("Bolivia", F(H(0xD52B1E, 0xF9E300, 0x007934))),
        ("Bosnia and Herzegovina", F(Field(0x002395), Poly(0xFECB00, 42, 0, 108, 0, 108, Ht), StarLine(White, 27, -4, 99, 104, 9, 5.5f))),
        ("Botswana", F(Hw(C(0x75AADB, White, Black, White, 0x75AADB), 9, 1, 4, 1, 9))),
        ("Brazil", F(Field(0x009C3B), Poly(0xFFDF00, 75, 8.5f, 141.5f, 50, 75, 91.5f, 8.5f, 50), Disc(0x002776, 75, 50, 25),
            Clip(CirclePoints(75, 50, 25), Arc(White, 70, 112, 64, 4, 225, 90)),
            Star(White, 70, 64, 2), Star(White, 81, 69, 2), Star(White, 62, 71, 1.6f), Star(White, 75, 78, 2), Star(White, 89, 60, 1.6f))),
        ("Brunei", F(Field(0xF7E017), Line(White, -10, 4, 160, 74, 20), Line(Black, -10, 21, 160, 91, 12),
            Moon(0xCF1126, 75, 55, 16, 13, 0, -5), Rect(0xCF1126, 73, 30, 4, 28), Poly(0xCF1126, 64, 33, 86, 33, 75, 26),
            Rect(0xCF1126, 55, 44, 6, 13), Rect(0xCF1126, 89, 44, 6, 13), Rect(0xCF1126, 62, 71, 26, 4))),
        ("Bulgaria", F(H(White, 0x00966E, 0xD62612))),
        ("Burkina Faso", F(H(0xEF2B2D, 0x009E49), Star(0xFCD116, 75, 50, 15))),
        ("Burundi", F(Field(0xCE1126), Poly(0x1EB53A, 0, 0, 75, 50, 0, Ht), Poly(0x1EB53A, W, 0, 75, 50, W, Ht), Saltire(White, 14),
            Disc(White, 75, 50, 25), Star(0x1EB53A, 75, 39, 7.5f, 6, inner: 0.5f), Star(0xCE1126, 75, 39, 5.5f, 6, inner: 0.5f),
            Star(0x1EB53A, 65, 56, 7.5f, 6, inner: 0.5f), Star(0xCE1126, 65, 56, 5.5f, 6, inner: 0.5f),
            Star(0x1EB53A, 85, 56, 7.5f, 6, inner: 0.5f), Star(0xCE1126, 85, 56, 5.5f, 6, inner: 0.5f))),
        ("Cabo Verde", F(Hw(C(0x003893, White, 0xCF2027, White, 0x003893), 6, 1, 1, 1, 3), StarCircle(0xF7D116, 56, 62.5f, 21, 10, 3.5f))),
        ("Cambodia", F(Hw(C(0x032EA1, 0xE00025, 0x032EA1), 1, 2, 1), Mark(White, Temple, 75, 50, 52, 36))),
        ("Cameroon", F(V(0x007A5E, 0xCE1126, 0xFCD116), Star(0xFCD116, 75, 50, 11))),
        ("Canada", F(Vw(C(0xD52B1E, White, 0xD52B1E), 1, 2, 1), Mark(0xD52B1E, MapleLeaf, 75, 50, 46, 56))),
        ("Central African Republic", F(H(0x003082, White, 0x289728, 0xFFCE00), Rect(0xD21034, 56.25f, 0, 37.5f, Ht), Star(0xFFCE00, 20, 12.5f, 8))),
        ("Chad", F(V(0x002664, 0xFECB00, 0xC60C30))),
        ("Chile", F(H(White, 0xD52B1E), Rect(0x0039A6, 0, 0, 50, 50), Star(White, 25, 25, 10))),
        ("China", F(Field(0xEE1C25), Star(0xFFFF00, 25, 25, 15), Star(0xFFFF00, 50, 10, 5, rotation: -121),
            Star(0xFFFF00, 60, 20, 5, rotation: -98), Star(0xFFFF00, 60, 35, 5, rotation: -74), Star(0xFFFF00, 50, 45, 5, rotation: -51))),
        ("Colombia", F(Hw(C(0xFCD116, 0x003893, 0xCE1126), 2, 1, 1))),
        ("Comoros", F(H(0xFFD100, White, 0xEF3340, 0x003DA5), HoistTriangle(0x009A44, 65), Moon(White, 20, 50, 17, 15, 6),
            Star(White, 25, 37, 2.8f), Star(White, 25, 45.7f, 2.8f), Star(White, 25, 54.3f, 2.8f), Star(White, 25, 63, 2.8f))),
        ("Congo", F(DiagonalUp(0x009543, 0xDC241F), BandUp(0xFBDE4A, 36))),
        ("Costa Rica", F(Hw(C(0x002B7F, White, 0xCE1126, White, 0x002B7F), 1, 1, 2, 1, 1), Ellipse(White, 52, 50, 11, 12),
            Ellipse(0x3F8FD2, 52, 50, 8, 9), Poly(0x3A7A2A, 45, 54, 50, 45, 53, 50, 56, 44, 60, 54))),
        ("Croatia", F(H(0xFF0000, White, 0x171796), Mark(0xFF0000, Shield, 75, 55, 30, 36),
            Clip(ShapePoints(Shield, 75, 55, 30, 36), Checks(60, 37, 6, 5, 7)),
            Rect(0x0093DD, 60, 29, 6, 7), Rect(0x171796, 66, 29, 6, 7), Rect(0x0093DD, 72, 29, 6, 7), Rect(0x171796, 78, 29, 6, 7), Rect(0x0093DD, 84, 29, 6, 7))),
        ("Cuba", F(Stripes(5, 0x002A8F, White), HoistTriangle(0xCB1515, 70), Star(White, 24, 50, 11))),
        ("Cyprus", F(Field(White), Mark(0xD57800, Island, 75, 42, 70, 36), Arc(0x4E5B31, 75, 44, 26, 3.5f, 50, 34), Arc(0x4E5B31, 75, 44, 26, 3.5f, 96, 34))),
        ("Czechia", F(H(White, 0xD7141A), HoistTriangle(0x11457E, 75))),
    ];

    /// <summary>The red and white squares of a checked shield, <paramref name="rows"/> × <paramref name="columns"/>, red first.</summary>
    private static Group Checks(float x, float y, float size, int columns, int rows) =>
        G([.. Enumerable.Range(0, rows * columns)
            .Where(i => ((i / columns) + (i % columns)) % 2 == 1)
            .Select(i => (FlagLayer)Rect(White, x + (i % columns * size), y + (i / columns * size), size, size))]);
}
