/*
 * Renders small draw lists and reads pixels back to check what SnapshotRenderer does with
 * position, rotation, tint, fill, clip, order and text. Most scenes use a plain white sprite, so
 * that a lit or dark pixel shows directly where it landed. Commands use canvas units with y
 * upwards, while the image counts rows downwards, so the tests convert with 1280 minus y at full
 * scale. The helpers at the end answer whether a point is lit, count dark pixels, find the
 * brightest one and compare colours.
 */
using Dominoes.Art.Cache;
using Dominoes.Art.Snapshot;
using Dominoes.Art.Tests.Support;
using Dominoes.Engine.Drawing;

namespace Dominoes.Art.Tests.Snapshot;

public sealed class SnapshotRendererTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so no bitmaps are shared between cases, and
    /// Dispose releases the cache after each one.
    /// </summary>
    private readonly BitmapCache _cache = new();
    private readonly SnapshotRenderer _renderer;

    public SnapshotRendererTests()
    {
        _renderer = new SnapshotRenderer(_cache);
    }

    public void Dispose() => _cache.Dispose();

    [Fact]
    public void Scale_one_renders_the_whole_canvas_at_720_by_1280()
    {
        // With no commands, the size and the black background come from the renderer's defaults.
        var image = _renderer.Render(Commands.List());

        Assert.Equal((720, 1280), (image.Width, image.Height));
        Assert.Equal(Color.Black, image.GetPixel(360, 640));
    }

    [Fact]
    public void Canvas_y_grows_upward_so_a_sprite_near_the_bottom_lands_at_the_bottom_of_the_picture()
    {
        // At half scale the centre (100, 60) lands in column 50, 30 rows above the bottom of a
        // 640-row picture. The second check reads the place it would take if y were not flipped.
        var image = _renderer.Render(Commands.List(Commands.Sprite(SpriteKeys.Solid, 100, 60, 40, 40)), scale: 0.5f);

        Assert.True(Lit(image, 50, 640 - 30), "the sprite is not near the bottom");
        Assert.False(Lit(image, 50, 30), "the sprite was drawn near the top");
    }

    [Fact]
    public void Positive_rotation_turns_counter_clockwise()
    {
        // A tall bar turned +30°: its top end swings to the left.
        var bar = Commands.Sprite(SpriteKeys.Solid, 360, 640, 20, 200, rotation: 30);
        var image = _renderer.Render(Commands.List(bar));

        // A point 80 units along the bar from its centre, within its half length of 100. At 30° it
        // lies about 40 across and 69 up, so the upper end is read near x 320.
        float dx = 80 * MathF.Sin(MathF.PI / 6), dy = 80 * MathF.Cos(MathF.PI / 6);
        Assert.True(Lit(image, 360 - dx, 1280 - (640 + dy)), "upper end is not to the left");
        Assert.False(Lit(image, 360 + dx, 1280 - (640 + dy)), "upper end went to the right");
        Assert.True(Lit(image, 360 + dx, 1280 - (640 - dy)), "lower end is not to the right");
    }

    [Fact]
    public void Tint_multiplies_colour_and_alpha()
    {
        // The same half-transparent orange is drawn once over white and once over the black
        // background, which separates blending from tinting.
        var list = Commands.List(
            Commands.Sprite(SpriteKeys.Solid, 200, 640, 100, 100),
            Commands.Sprite(SpriteKeys.Solid, 200, 640, 100, 100, color: new Color(1, 0.5f, 0, 0.5f)),
            Commands.Sprite(SpriteKeys.Solid, 500, 640, 100, 100, color: new Color(1, 0.5f, 0, 0.5f)));

        var image = _renderer.Render(list);

        // Over white, green is 0.5 × 0.5 + 0.5 × 1 = 0.75, or 191. Over black it is 0.25, or 64.
        AssertColor(image.GetPixel(200, 640), 255, 191, 128);
        AssertColor(image.GetPixel(500, 640), 128, 64, 0);
    }

    /// <summary>
    /// The square covers x 160 to 560 and y 440 to 840, and a quarter is 100 units. Unmirrored, x
    /// 160 to 260 stays; mirrored, the picture's left part lies at 460 to 560; vertically, y 440 to
    /// 540 stays. Each case reads one point inside the kept part and one just past the cut.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 1f, 170, 640, 280, 640)]
    [InlineData(FillMethod.Horizontal, -1f, 550, 640, 440, 640)]
    [InlineData(FillMethod.Vertical, 1f, 360, 480, 360, 600)]
    public void Fill_keeps_the_left_or_bottom_part_of_the_unmirrored_picture(
        FillMethod method, float mirror, float litX, float litY, float darkX, float darkY)
    {
        // A 400 × 400 square at the centre, a quarter shown.
        var square = Commands.Sprite(SpriteKeys.Solid, 360, 640, 400 * mirror, 400, fill: 0.25f, method: method);

        var image = _renderer.Render(Commands.List(square));

        Assert.True(Lit(image, litX, 1280 - litY), "the kept part is missing");
        Assert.False(Lit(image, darkX, 1280 - darkY), "the cut part is shown");
    }

    [Fact]
    public void Fill_crops_the_picture_instead_of_squashing_it()
    {
        // The banner fades out at both ends; half of it must end opaque at the cut, faded at its left end.
        var banner = Commands.Sprite(SpriteKeys.Banner, 360, 640, 720, 100, fill: 0.5f);

        var image = _renderer.Render(Commands.List(banner));

        // The cut is at x 360, so column 355 shows the opaque middle. A squashed banner would have
        // its faded right end there.
        Assert.True(image.GetPixel(355, 640).R > 0.95f, "the middle of the banner is not opaque at the cut");
        Assert.True(image.GetPixel(10, 640).R < 0.1f, "the left end does not fade");
        // Column 380 is past the cut and must keep the black background exactly.
        Assert.Equal(0f, image.GetPixel(380, 640).R);
    }

    [Fact]
    public void Clip_rectangle_limits_the_picture()
    {
        // The clip leaves x 300 to 350 and y 600 to 650 of a much larger square. The points tested
        // below all lie inside the square, so a dark one was cut by the clip and not missed by the
        // sprite.
        var clipped = Commands.Sprite(SpriteKeys.Solid, 360, 640, 400, 400, clip: new Rect(300, 600, 50, 50));

        var image = _renderer.Render(Commands.List(clipped));

        Assert.True(Lit(image, 325, 1280 - 625));
        Assert.False(Lit(image, 360, 1280 - 700));
        Assert.False(Lit(image, 290, 1280 - 625));
        Assert.False(Lit(image, 325, 1280 - 590));
    }

    [Fact]
    public void Later_commands_draw_on_top()
    {
        var list = Commands.List(
            Commands.Sprite(SpriteKeys.Solid, 360, 640, 100, 100, color: new Color(1, 0, 0)),
            Commands.Sprite(SpriteKeys.Solid, 360, 640, 50, 50, color: new Color(0, 0, 1)));

        var image = _renderer.Render(list);

        // Both squares cover the centre, where the later blue one must win. At x 330 the blue one,
        // which starts at 335, has not begun, so red shows.
        AssertColor(image.GetPixel(360, 640), 0, 0, 255);
        AssertColor(image.GetPixel(330, 640), 255, 0, 0);
    }

    [Fact]
    public void Text_is_drawn_in_its_box_and_tinted()
    {
        var text = Commands.Text("HELLO", 360, 640, 300, 80, new TextStyle(40, Bold: true), new Color(1, 0.8f, 0));

        var image = _renderer.Render(Commands.List(text));

        // Finds the area that the glyphs really cover. Its centre may be a few pixels off the
        // box's centre, because letters do not fill their line evenly.
        var ink = InkBounds.Of(image, InkBounds.Brightness);
        Assert.InRange(ink.Centre.X, 355, 365);
        Assert.InRange(ink.Centre.Y, 1280 - 640 - 6, 1280 - 640 + 6);
        // The box runs from x 210 to 510, and the ink must stay inside it.
        Assert.True(ink.Left > 210 && ink.Right < 510);
        // Inside a stroke the white glyph is opaque, so the brightest pixel is the tint itself.
        AssertColor(Brightest(image), 255, 204, 0);
    }

    [Fact]
    public void Invisible_commands_draw_nothing()
    {
        // Four separate ways to be invisible: no alpha, no fill, no width and no text. None of
        // them may throw or leave a pixel.
        var list = Commands.List(
            Commands.Sprite(SpriteKeys.Solid, 100, 100, 100, 100, color: Color.White.WithAlpha(0)),
            Commands.Sprite(SpriteKeys.Solid, 300, 100, 100, 100, fill: 0),
            Commands.Sprite(SpriteKeys.Solid, 500, 100, 0, 100),
            Commands.Text(string.Empty, 360, 640, 100, 100, new TextStyle(20)));

        var image = _renderer.Render(list);

        // With no ink found, Right is -1, so adding one gives zero.
        Assert.Equal(0, InkBounds.Of(image, InkBounds.Brightness).Right + 1);
    }

    [Fact]
    public void A_tile_built_from_body_and_halves_keeps_its_top_half_up_and_turns_with_its_rotation()
    {
        // A 6-1 tile: the six is on the top half; turned +90° the six is on the left.
        var upright = new DrawList();
        // At scale 2 the tile is 100 × 200 units, from x 310 to 410 and y 540 to 740. Turned, it
        // covers x 260 to 460 and y 590 to 690.
        ArtSheet.AddTile(upright, TileMaterial.White, 360, 640, 6, 1, scale: 2);
        var turned = new DrawList();
        ArtSheet.AddTile(turned, TileMaterial.White, 360, 640, 6, 1, scale: 2, rotation: 90);

        // A white background keeps the area around the rounded corners from counting as dark
        // pixels.
        var a = _renderer.Render(upright, background: Color.White);
        var b = _renderer.Render(turned, background: Color.White);

        // Compares the 90 units at each end and leaves out the middle 20, where the dividing line
        // and pin would add the same darkness to both. Six pips must give more than three times
        // the dark pixels of one.
        Assert.True(DarkPixels(a, 310, 1280 - 740, 100, 90) > DarkPixels(a, 310, 1280 - 630, 100, 90) * 3);
        Assert.True(DarkPixels(b, 260, 1280 - 690, 90, 100) > DarkPixels(b, 370, 1280 - 690, 90, 100) * 3);
    }

    /// <summary>
    /// Takes picture coordinates, so the caller flips y first. Fractions are cut off, and red alone
    /// decides, which suits white sprites on black.
    /// </summary>
    private static bool Lit(ArtBitmap image, float x, float y) => image.GetPixel((int)x, (int)y).R > 0.5f;

    private static int DarkPixels(ArtBitmap image, int left, int top, int width, int height)
    {
        int n = 0;
        for (int y = top; y < top + height; y++)
        {
            for (int x = left; x < left + width; x++)
            {
                // Below 60 counts as dark, on the same luminance scale as the painter tests.
                n += Blobs.Luminance(image.GetPixel(x, y)) < 60 ? 1 : 0;
            }
        }

        return n;
    }

    private static Color Brightest(ArtBitmap image)
    {
        var best = Color.Black;
        for (int y = 0; y < image.Height; y++)
        {
            for (int x = 0; x < image.Width; x++)
            {
                var c = image.GetPixel(x, y);
                // A strict comparison keeps the first of equally bright pixels. An image with
                // nothing brighter than black returns black.
                if (InkBounds.Brightness(c) > InkBounds.Brightness(best))
                {
                    best = c;
                }
            }
        }

        return best;
    }

    private static void AssertColor(Color actual, int r, int g, int b)
    {
        // Two steps of leeway out of 255 absorb rounding: half of full brightness is 127.5 and may
        // be stored as 127 or 128.
        Assert.InRange(actual.R * 255, r - 2, r + 2);
        Assert.InRange(actual.G * 255, g - 2, g + 2);
        Assert.InRange(actual.B * 255, b - 2, b + 2);
    }
}
