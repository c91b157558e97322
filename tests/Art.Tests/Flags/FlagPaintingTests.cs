using Dominoes.Art.Flags;
using Dominoes.Art.Tests.Support;
using Dominoes.Engine.Drawing;

namespace Dominoes.Art.Tests.Flags;

public sealed class FlagPaintingTests
{
    /// <summary>
    /// Two flags count as clearly different when their pixels differ by at least this much on
    /// average (see <see cref="FlagPixels.Compare"/>): 0.04 is about 18 levels of 255 in each
    /// channel over the whole picture, a change of shade seen at once side by side. Romania and
    /// Chad, the closest real pair, differ by their shades alone by a little more than that.
    /// </summary>
    private const float DifferentShade = 0.04f;

    /// <summary>
    /// Or when at least this share of their pixels differ by more than a quarter of the largest
    /// colour distance (see <see cref="FlagPixels.Compare"/>): 2.5 % of a 66 × 44 flag is
    /// some 70 pixels, a charge nine pixels across in a contrasting colour, like the eagle that
    /// tells Egypt from Yemen. An average alone would rate such a charge too low.
    /// </summary>
    private const float DifferentCharge = 0.025f;

    [Fact]
    public void The_table_has_a_design_for_every_picture_and_for_nothing_else()
    {
        var countries = FlagPictureNames.All.Select(FlagDesigns.CountryOf).ToHashSet();

        Assert.Equal(countries.Order(StringComparer.Ordinal), FlagDesigns.Countries.Order(StringComparer.Ordinal));
        Assert.All(Enumerable.Range(0, FlagPictureNames.Count), i => Assert.NotEmpty(FlagDesigns.For(i).Layers));
    }

    [Fact]
    public void Every_pair_of_flags_differs_clearly_at_list_size()
    {
        var close = new List<string>();
        for (int a = 0; a < FlagPictureNames.Count; a++)
        {
            for (int b = a + 1; b < FlagPictureNames.Count; b++)
            {
                if (!ClearlyDifferent(a, b, out string figures))
                {
                    close.Add($"{FlagPixels.CountryAt(a)} / {FlagPixels.CountryAt(b)}: {figures}");
                }
            }
        }

        Assert.True(close.Count == 0, "flags too alike: " + string.Join("; ", close));
    }

    [Theory]
    [InlineData("Romania", "Chad")]
    [InlineData("Indonesia", "Poland")]
    [InlineData("Ireland", "Ivory Coast")]
    [InlineData("Netherlands", "Luxembourg")]
    [InlineData("Mali", "Guinea")]
    [InlineData("Mali", "Senegal")]
    [InlineData("Guinea", "Senegal")]
    [InlineData("Italy", "Mexico")]
    [InlineData("Palestine", "Jordan")]
    [InlineData("Colombia", "Ecuador")]
    [InlineData("Austria", "Latvia")]
    [InlineData("Egypt", "Yemen")]
    [InlineData("Iraq", "Yemen")]
    [InlineData("Australia", "New Zealand")]
    public void Look_alike_flags_are_told_apart_by_their_real_shades_and_charges(string first, string second)
    {
        bool different = ClearlyDifferent(FlagPixels.IndexOf(first), FlagPixels.IndexOf(second), out string figures);

        Assert.True(different, $"{first} / {second}: {figures}");
    }

    [Fact]
    public void No_flag_is_nearly_one_flat_colour()
    {
        // The most common colour covers at most this share; the plainest real flags here (a
        // few stars or a disc on one field, China and Somalia at 0.88) stay under it.
        const float MostOfOneColour = 0.92f;
        var flat = Enumerable.Range(0, FlagPictureNames.Count)
            .Select(i => (Country: FlagPixels.CountryAt(i), Share: FlagPixels.FlatShare(FlagPixels.Of(i))))
            .Where(f => f.Share > MostOfOneColour)
            .Select(f => $"{f.Country} ({f.Share:0.00})")
            .ToList();

        Assert.True(flat.Count == 0, "nearly plain: " + string.Join(", ", flat));
    }

    [Fact]
    public void Every_flag_covers_its_box_up_to_the_rounded_corners()
    {
        var holes = new List<string>();
        for (int i = 0; i < FlagPictureNames.Count; i++)
        {
            var flag = FlagPixels.Of(i);
            for (int y = 0; y < flag.Height; y++)
            {
                for (int x = 0; x < flag.Width; x++)
                {
                    bool nearCorner = Math.Min(x, flag.Width - 1 - x) < 3 && Math.Min(y, flag.Height - 1 - y) < 3;
                    if (!nearCorner && flag.GetPixel(x, y).A < 0.99f)
                    {
                        holes.Add($"{FlagPixels.CountryAt(i)} at ({x}, {y})");
                        y = flag.Height;
                        break;
                    }
                }
            }
        }

        Assert.True(holes.Count == 0, "see-through pixels: " + string.Join(", ", holes));
    }

    [Fact]
    public void A_white_flag_shows_its_outline_on_a_white_row()
    {
        var japan = FlagPixels.Of(FlagPixels.IndexOf("Japan"));

        // Edge pixels along the top and the hoist, against the white field next to them.
        float field = Blobs.Luminance(japan.GetPixel(8, 8));
        float top = Blobs.Luminance(japan.GetPixel(20, 0)), hoist = Blobs.Luminance(japan.GetPixel(0, 30));
        Assert.True(field > 250, $"the field is not white: {field}");
        Assert.True(top < field - 30 && hoist < field - 30, $"no visible edge: top {top}, hoist {hoist}, field {field}");
        Assert.True(top > 120, $"the edge is a hard dark line, not a soft one: {top}");
        Assert.True(japan.GetPixel(0, 0).A < 0.1f, "the corners are not rounded off");
    }

    /// <summary>
    /// Colours at points of the design box (150 × 100, x from the hoist, y down) that tell a flag
    /// from its mirror image, its upside-down or a neighbour in the list: a design filed under the
    /// wrong country, or stripes in the wrong order, fail here.
    /// </summary>
    [Theory]
    [InlineData("Ireland", 20, 50, 0x169B62)]
    [InlineData("Ivory Coast", 20, 50, 0xF77F00)]
    [InlineData("Indonesia", 75, 20, 0xFF0000)]
    [InlineData("Poland", 75, 80, 0xDC143C)]
    [InlineData("Germany", 75, 15, 0x000000)]
    [InlineData("Russia", 75, 50, 0x0039A6)]
    [InlineData("Romania", 20, 50, 0x002B7F)]
    [InlineData("Chad", 130, 50, 0xC60C30)]
    [InlineData("Netherlands", 75, 85, 0x21468B)]
    [InlineData("Luxembourg", 75, 85, 0x00A1DE)]
    [InlineData("Mali", 20, 50, 0x14B53A)]
    [InlineData("Guinea", 20, 50, 0xCE1126)]
    [InlineData("Senegal", 75, 50, 0x00853F)]
    [InlineData("Japan", 75, 50, 0xBC002D)]
    [InlineData("Canada", 75, 50, 0xD52B1E)]
    [InlineData("Sweden", 56, 50, 0xFECC02)]
    [InlineData("Ukraine", 75, 80, 0xFFD700)]
    [InlineData("Colombia", 75, 20, 0xFCD116)]
    [InlineData("Benin", 20, 50, 0x008751)]
    [InlineData("Czechia", 10, 50, 0x11457E)]
    [InlineData("United States", 130, 4, 0xB22234)]
    [InlineData("Afghanistan", 10, 50, 0x000000)]
    [InlineData("Zimbabwe", 130, 4, 0x006400)]
    [InlineData("the_World", 10, 10, 0x3F7FC4)]
    public void Flags_have_their_colours_where_the_real_flags_have_them(string country, float x, float y, uint rgb)
    {
        var flag = FlagPixels.Of(FlagPixels.IndexOf(country));
        var c = flag.GetPixel((int)(x / 150 * FlagPixels.Width), (int)(y / 100 * FlagPixels.Height));
        var expected = Color.FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

        float off = MathF.Max(MathF.Abs(c.R - expected.R), MathF.Max(MathF.Abs(c.G - expected.G), MathF.Abs(c.B - expected.B)));
        Assert.True(off < 0.04f, $"{country} at ({x}, {y}): {c}, expected {expected}");
    }

    private static bool ClearlyDifferent(int a, int b, out string figures)
    {
        var (shade, charge) = FlagPixels.Compare(a, b);
        figures = $"mean {shade:0.000}, distinct {charge:0.000}";
        return shade >= DifferentShade || charge >= DifferentCharge;
    }
}
