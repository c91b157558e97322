/*
 * Checks the pictures SpritePainter makes by sampling single pixels rather than comparing with
 * stored images. Each test asks the shared painter for one or more sprites at a pixel size and a
 * number of pixels per unit, then reads the bitmap through GetPixel or the helpers at the end.
 * DesignSize supplies the box in units, Pixels walks a bitmap, and Contrast and Difference turn
 * colours into one number to hold against a threshold. Sample positions are units times pixels per
 * unit, so changing a size means changing its positions too. Bitmap rows count downwards from the
 * top.
 */
using Dominoes.Art.Painters;
using Dominoes.Art.Tests.Support;
using Dominoes.Engine.Drawing;

namespace Dominoes.Art.Tests.Painters;

public sealed class SpritePainterTests
{
    /// <summary>
    /// One painter serves the whole class. Painting the same key twice must still give bitmaps with
    /// different Ids, as a test below checks.
    /// </summary>
    private static readonly SpritePainter s_painter = new();

    /// <summary>
    /// Gives one test case per listed key, so a key added to SpriteKeys.All is tested without an
    /// edit here, provided DesignSize gives it a fitting box.
    /// </summary>
    public static TheoryData<string> AllKeys => new(SpriteKeys.All);

    /// <summary>Pictures that cover their whole box; every other one has transparent corners.</summary>
    private static readonly HashSet<string> s_opaque = [SpriteKeys.Solid, .. SpriteKeys.Backgrounds];

    [Theory]
    [MemberData(nameof(AllKeys))]
    public void Every_key_paints_its_requested_size_with_content_and_the_right_corners(string key)
    {
        // The box comes in units and is turned into whole pixels by rounding up, so no part of the
        // picture is cut off. A tile of 50 × 100 units at 1.5 becomes 75 × 150 pixels.
        var (width, height) = DesignSize(key);
        const float Ppu = 1.5f;
        int pw = (int)MathF.Ceiling(width * Ppu), ph = (int)MathF.Ceiling(height * Ppu);

        var bitmap = s_painter.Paint(new Sprite(key), pw, ph, Ppu);

        Assert.Equal((pw, ph), (bitmap.Width, bitmap.Height));
        // Four values per pixel with no padding between rows: a 75 × 150 tile needs 45,000.
        Assert.Equal(pw * ph * 4, bitmap.Pixels.Length);
        // A half tile with zero pips is a valid picture with nothing on it, so for these keys the
        // check is reversed and paint counts as a failure.
        bool isBlankPips = key.StartsWith("pips/", StringComparison.Ordinal) && key.EndsWith("/0", StringComparison.Ordinal);
        Assert.Equal(!isBlankPips, HasPaint(bitmap));
        foreach (var (x, y) in new[] { (0, 0), (pw - 1, 0), (0, ph - 1), (pw - 1, ph - 1) })
        {
            // Corners show whether a picture fills its box. Opaque keys need exactly 1, while the
            // others may keep a trace below 0.03, which leaves room for soft edges and shadows.
            float alpha = bitmap.GetPixel(x, y).A;
            if (s_opaque.Contains(key))
            {
                Assert.Equal(1f, alpha);
            }
            else
            {
                Assert.True(alpha < 0.03f, $"{key}: corner ({x}, {y}) has alpha {alpha}");
            }
        }
    }

    [Theory]
    [InlineData(SpriteKeys.FeltGreen)]
    [InlineData("tile/wood/face")]
    [InlineData("tile/wood/back")]
    public void Painting_twice_gives_the_same_pixels(string key)
    {
        // At 2.4 pixels per unit, 120 × 240 pixels is exactly one 50 × 100 tile. Any grain or
        // noise must therefore come out the same on each run, not from a changing random seed.
        var first = s_painter.Paint(new Sprite(key), 120, 240, 2.4f);
        var second = s_painter.Paint(new Sprite(key), 120, 240, 2.4f);

        Assert.True(first.Pixels.SequenceEqual(second.Pixels));
        // Equal pixels do not make equal bitmaps: each Paint call returns one with its own Id.
        Assert.NotEqual(first.Id, second.Id);
    }

    [Fact]
    public void Unknown_key_fails_loudly()
    {
        // The key has the shape of a real tile key but an unknown material, so a check of the
        // prefix alone would let it through. The message must name the key, or a typing mistake
        // would be hard to trace.
        var error = Assert.Throws<KeyNotFoundException>(() => s_painter.Paint(new Sprite("tile/ivory/face"), 10, 10, 1));
        Assert.Contains("tile/ivory/face", error.Message);
    }

    [Fact]
    public void Empty_key_paints_an_opaque_white_box()
    {
        // A default Sprite has no key set, and it must paint plain white instead of throwing as an
        // unknown key does.
        var bitmap = s_painter.Paint(default, 8, 8, 1);

        Assert.All(Pixels(bitmap), c => Assert.Equal(Color.White, c));
    }

    [Theory]
    [InlineData(SpriteKeys.Circle)]
    [InlineData(SpriteKeys.Ring)]
    [InlineData(SpriteKeys.RoundedRect)]
    [InlineData(SpriteKeys.Pill)]
    public void White_shapes_keep_white_colour_in_their_soft_edges_and_beyond(string key)
    {
        var bitmap = s_painter.Paint(new Sprite(key), 64, 48, 1);
        var pixels = Pixels(bitmap).ToList();

        // Straight alpha: a half-covered edge pixel is white at half alpha, not grey.
        var edges = pixels.Where(c => c.A > 0 && c.A < 1).ToList();
        // Assert.All passes on an empty list, so without this line a shape with hard edges would
        // pass the colour check below.
        Assert.NotEmpty(edges);
        Assert.All(edges, c => Assert.True(c.R > 0.98f && c.G > 0.98f && c.B > 0.98f, $"edge pixel {c}"));
        // Transparent pixels touching the shape carry its colour, so GPU filtering adds no dark fringe.
        Assert.Contains(pixels, c => c.A == 0 && c.R > 0.98f);
    }

    [Theory]
    [InlineData(TileMaterial.White)]
    [InlineData(TileMaterial.Wood)]
    [InlineData(TileMaterial.Black)]
    public void Face_has_a_dividing_line_across_its_middle_and_the_back_has_none(TileMaterial material)
    {
        // A tile is 50 × 100 units, so 200 × 400 pixels at 4 per unit hold it exactly and unit 50
        // is the middle row.
        const float Ppu = 4;
        var face = s_painter.Paint(new Sprite(SpriteKeys.TileFace(material)), 200, 400, Ppu);
        var back = s_painter.Paint(new Sprite(SpriteKeys.TileBack(material)), 200, 400, Ppu);

        // The middle row against a row 6 units above it.
        Assert.True(Contrast(face, 50, 44) > 25, "the face shows no dividing line");
        // The gap between the limits, above 25 for a line and below 10 for none, keeps wood grain
        // from being taken for a line.
        Assert.True(Contrast(back, 50, 44) < 10, "the back shows a line across its middle");
        // The centre pin is a different colour from the face around it.
        Assert.True(Difference(face.GetPixel(100, 200), face.GetPixel(100, 180)) > 0.15f, "no centre pin");
    }

    [Theory]
    [InlineData(TileMaterial.White)]
    [InlineData(TileMaterial.Wood)]
    [InlineData(TileMaterial.Black)]
    public void Tile_casts_a_soft_shadow_below_it(TileMaterial material)
    {
        var face = s_painter.Paint(new Sprite(SpriteKeys.TileFace(material)), 200, 400, 4);

        // The 2-unit margin: one unit outside the body, above and below its centre line.
        var below = face.GetPixel(100, 400 - 4);
        // Row 3 from the top mirrors row 396, the fourth from the bottom. An evenly spread shadow
        // would give both the same alpha, so the factor of 1.5 below proves that it falls
        // downwards.
        var above = face.GetPixel(100, 3);
        Assert.True(below.A > 0.15f, $"no shadow below: {below}");
        Assert.True(below.A > above.A * 1.5f, "the shadow is not cast downwards");
        Assert.True(Blobs.Luminance(below) < 40, "the shadow is not dark");
    }

    [Theory]
    [InlineData(TileMaterial.White, 215, 255)]
    [InlineData(TileMaterial.Wood, 110, 200)]
    [InlineData(TileMaterial.Black, 0, 60)]
    public void Each_material_face_has_its_own_brightness(TileMaterial material, float minLuminance, float maxLuminance)
    {
        var face = s_painter.Paint(new Sprite(SpriteKeys.TileFace(material)), 100, 200, 2);

        // At 2 pixels per unit this is unit (25, 25), the middle of the upper half. Pips are
        // separate pictures, so the bare material is read here.
        float luminance = Blobs.Luminance(face.GetPixel(50, 50));

        Assert.InRange(luminance, minLuminance, maxLuminance);
    }

    [Fact]
    public void Wood_face_is_warm_and_has_grain()
    {
        var wood = s_painter.Paint(new Sprite(SpriteKeys.TileFace(TileMaterial.Wood)), 200, 400, 4);

        // Columns 30 to 169 are units 7.5 to about 42, which keeps clear of the rim. Row 100 is
        // unit 25, well above the dividing line, so differences along it come from the grain.
        var row = Enumerable.Range(30, 140).Select(x => wood.GetPixel(x, 100)).ToList();
        Assert.All(row, c => Assert.True(c.R > c.B + 0.2f, $"not warm: {c}"));
        float spread = row.Max(Blobs.Luminance) - row.Min(Blobs.Luminance);
        Assert.True(spread > 12, $"no visible grain across the face (spread {spread})");
    }

    [Fact]
    public void Felt_is_lighter_in_the_centre_than_at_the_edges()
    {
        // The full table of 720 × 1280 units at a quarter scale, which gives 180 × 320 pixels.
        var felt = s_painter.Paint(new Sprite(SpriteKeys.FeltGreen), 180, 320, 0.25f);

        // Read five rows above the exact middle, row 160. The side sample shares that middle row,
        // so it differs from the centre mainly in its distance from the side edge.
        float centre = Blobs.Luminance(felt.GetPixel(90, 155));
        float corner = Blobs.Luminance(felt.GetPixel(2, 2));
        float side = Blobs.Luminance(felt.GetPixel(2, 160));
        Assert.True(centre > side + 10 && side > corner, $"centre {centre}, side {side}, corner {corner}");
    }

    [Fact]
    public void Tile_glow_peaks_just_outside_the_tile_and_fades_out_to_its_rim_and_in_before_the_pips()
    {
        const float Ppu = 4;
        var (width, height) = DesignSize(SpriteKeys.TileGlow);
        var glow = s_painter.Paint(new Sprite(SpriteKeys.TileGlow), (int)(width * Ppu), (int)(height * Ppu), Ppu);

        // Along the row through the middle: units from the tile's visible edge, negative outside it.
        float Alpha(float fromEdge) => glow.GetPixel((int)((SpriteKeys.TileGlowMargin + 2 + fromEdge) * Ppu), glow.Height / 2).A;
        // The helper adds the glow's margin and the tile's own 2-unit margin, so 0 is the visible
        // edge and -2 is the edge of the tile's 50-unit box, where the peak is expected.
        Assert.True(Alpha(-2) > 0.8f, $"the glow is faint at its peak: {Alpha(-2)}");
        // Twelve samples one unit apart, from -2 to -13. Each is paired with the next one out, and
        // equal values pass, so a stretch that has already faded to zero is accepted.
        var outwards = Enumerable.Range(0, 12).Select(i => Alpha(-2 - i)).ToList();
        Assert.All(outwards.Zip(outwards.Skip(1)), p => Assert.True(p.Second <= p.First, $"the glow brightens outwards: {string.Join(", ", outwards)}"));
        // This position works out at half a unit from the left side of the picture, whatever the
        // margin is.
        Assert.True(Alpha(-SpriteKeys.TileGlowMargin - 1.5f) < 0.01f, "the glow reaches its box's rim");
        Assert.True(Alpha(10) < 0.05f, $"the glow reaches the pips: {Alpha(10)}");
        // 23 units in from the visible edge is the tile's centre, since 2 + 23 is half of 50. The
        // glow must be gone there.
        Assert.Equal(0f, Alpha(23), 0.005f);
    }

    [Fact]
    public void Every_listed_key_is_known_and_listed_once()
    {
        Assert.All(SpriteKeys.All, key => Assert.True(s_painter.Knows(key), key));
        // A key listed twice would make the full count larger than the distinct one.
        Assert.Equal(SpriteKeys.All.Count, SpriteKeys.All.Distinct().Count());
    }

    /// <summary>
    /// Gives the box in units for a key. The exact TileGlow case stands first so that its wider box
    /// wins over the prefix tests whatever its key begins with. Keys that match no case get 120 ×
    /// 60.
    /// </summary>
    internal static (float Width, float Height) DesignSize(string key) => key switch
    {
        SpriteKeys.TileGlow => (50 + (2 * SpriteKeys.TileGlowMargin), 100 + (2 * SpriteKeys.TileGlowMargin)),
        _ when key.StartsWith("tile/", StringComparison.Ordinal) || key.StartsWith("frame/", StringComparison.Ordinal) => (50, 100),
        _ when key.StartsWith("pips/", StringComparison.Ordinal) => (50, 50),
        _ when key.StartsWith("table/", StringComparison.Ordinal) => (180, 320),
        _ => (120, 60),
    };

    private static bool HasPaint(ArtBitmap bitmap) => Pixels(bitmap).Any(c => c.A > 0.8f);

    /// <summary>
    /// Yields colours row by row from the top left. It is lazy, so each pass reads the bitmap
    /// again; a caller that needs several passes should make a list first.
    /// </summary>
    private static IEnumerable<Color> Pixels(ArtBitmap bitmap)
    {
        for (int y = 0; y < bitmap.Height; y++)
        {
            for (int x = 0; x < bitmap.Width; x++)
            {
                yield return bitmap.GetPixel(x, y);
            }
        }
    }

    /// <summary>
    /// How much darker a row is than a reference row, on average across the face (away from its rim
    /// and from the centre pin), for the darkest of a few rows around <paramref name="rowUnits"/>: a
    /// dividing line is dark all the way across, while grain is darker here and lighter there.
    /// </summary>
    private static float Contrast(ArtBitmap tile, float rowUnits, float referenceUnits)
    {
        // Taken from the width, so the bitmap must hold one whole tile 50 units wide: 200 pixels
        // give 4 per unit.
        float ppu = tile.Width / 50f;
        // Units 8 to 19 and 31 to 42. The gap between them leaves out the centre pin at unit 25,
        // and the ends leave out the rim.
        int[] xs = [.. Enumerable.Range(8, 12).Concat(Enumerable.Range(31, 12)).Select(u => (int)(u * ppu))];
        // Starting at zero means that a row lighter than the reference counts as no contrast, not
        // as a negative one.
        float best = 0;
        // Tries two pixels either way, because a thin line may not land on the computed row. For
        // unit 50 at 4 pixels per unit these are rows 198 to 202, each held against the same
        // reference row.
        for (int dy = -2; dy <= 2; dy++)
        {
            float darker = xs.Average(x =>
                Blobs.Luminance(tile.GetPixel(x, (int)(referenceUnits * ppu))) - Blobs.Luminance(tile.GetPixel(x, (int)(rowUnits * ppu) + dy)));
            best = MathF.Max(best, darker);
        }

        return best;
    }

    /// <summary>
    /// Sums the three channel differences, so the result runs from 0 to 3 for colours within 0 to
    /// 1. Alpha is left out.
    /// </summary>
    private static float Difference(Color a, Color b) => MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B);
}
