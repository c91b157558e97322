/*
 * Checks the table backgrounds by average brightness and colour, because their texture makes
 * single pixels unreliable. The tests paint each listed background at full-screen size, at button
 * size or at both, then compare patches, neighbouring pixels or whole pictures. Mean and
 * MeanColour average an area, and MeanStep measures how rough a line of samples is. The wooden
 * table has its own test, tied to planks 120 units wide.
 */
using Dominoes.Art.Painters;
using Dominoes.Art.Tests.Support;
using Dominoes.Engine.Drawing;

namespace Dominoes.Art.Tests.Painters;

public sealed class TableBackgroundTests
{
    private static readonly SpritePainter s_painter = new();

    /// <summary>
    /// One case per background key, for the test that needs a single size.
    /// </summary>
    public static TheoryData<string> Backgrounds => new(SpriteKeys.Backgrounds);

    /// <summary>The full screen at the window's usual scale, and a choice button of the settings panel.</summary>
    public static TheoryData<string, int, int, float> BackgroundsAtBothSizes()
    {
        var data = new TheoryData<string, int, int, float>();
        foreach (string key in SpriteKeys.Backgrounds)
        {
            // 540 / 0.75 and 960 / 0.75 give the whole canvas of 720 × 1280 units.
            data.Add(key, 540, 960, 0.75f);
            // A sixth of a pixel per unit: the same 720 units across but 1200 down, so the button
            // shows a slightly shorter table.
            data.Add(key, 120, 200, 120 / 720f);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(BackgroundsAtBothSizes))]
    public void Every_background_is_lit_from_the_middle(string key, int width, int height, float ppu)
    {
        var table = s_painter.Paint(new Sprite(key), width, height, ppu);

        // The middle fifth each way. At 540 × 960 it covers columns 216 to 323 and rows 384 to
        // 575.
        float centre = Mean(table, width * 2 / 5, height * 2 / 5, width / 5, height / 5);
        // A strip at the left edge, a twelfth of the width, over the same rows as the centre
        // patch, so these two differ by column alone.
        float side = Mean(table, 0, height * 2 / 5, width / 12, height / 5);
        float corner = Mean(table, 0, 0, width / 12, height / 12);
        // The centre must lead the side by more than 8, while the side need only beat the corner,
        // so light has to fall off in both directions.
        Assert.True(centre > side + 8 && side > corner, $"{key}: centre {centre}, side {side}, corner {corner}");
    }

    [Fact]
    public void The_backgrounds_can_be_told_apart()
    {
        // The list keeps the order of SpriteKeys.Backgrounds, which lets the failure message use
        // the same index for a mean and its key.
        var means = SpriteKeys.Backgrounds.Select(key => MeanColour(s_painter.Paint(new Sprite(key), 120, 200, 120 / 720f))).ToList();

        for (int i = 0; i < means.Count; i++)
        {
            // Starting at i + 1 compares each pair once and keeps a background from being compared
            // with itself.
            for (int j = i + 1; j < means.Count; j++)
            {
                var (a, b) = (means[i], means[j]);
                float difference = MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B);
                Assert.True(difference > 0.15f, $"{SpriteKeys.Backgrounds[i]} and {SpriteKeys.Backgrounds[j]} look alike");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Backgrounds))]
    public void A_choice_button_sized_picture_is_calm_not_noisy(string key)
    {
        var thumbnail = s_painter.Paint(new Sprite(key), 120, 200, 120 / 720f);

        // The average step in brightness from a pixel to the next one along its row.
        float step = 0;
        for (int y = 0; y < 200; y++)
        {
            for (int x = 1; x < 120; x++)
            {
                step += MathF.Abs(Blobs.Luminance(thumbnail.GetPixel(x, y)) - Blobs.Luminance(thumbnail.GetPixel(x - 1, y)));
            }
        }

        // A row of 120 pixels has 119 steps between neighbours, and there are 200 rows.
        step /= 200 * 119;
        Assert.True(step < 4, $"{key}: neighbouring pixels differ by {step} on average");
    }

    [Fact]
    public void The_wooden_table_shows_grain_along_its_planks_and_dark_seams_between_them()
    {
        const float Ppu = 0.75f;
        var table = s_painter.Paint(new Sprite(SpriteKeys.WoodTable), 540, 960, Ppu);
        // 720 / 6 is 120 units, and at 0.75 that is pixel 90.
        int seam = (int)(720 / 6 * Ppu); // the first seam, in pixels

        // Across a plank the wood varies; along it, nearly not (the grain runs up the table).
        var across = Enumerable.Range(seam + 6, seam - 12).Select(x => Blobs.Luminance(table.GetPixel(x, 300))).ToList();
        // Both lists hold 78 samples. The first crosses the plank from column 96 to 173, six
        // pixels clear of each seam; this one runs down its middle, column 135, from row 300 to
        // 377.
        var along = Enumerable.Range(300, across.Count).Select(y => Blobs.Luminance(table.GetPixel(seam + (seam / 2), y))).ToList();
        Assert.True(across.Max() - across.Min() > 15, $"the plank is flat across: {across.Max() - across.Min()}");
        // Compares roughness along and across instead of using fixed limits, so the wood may
        // change in strength as long as its direction stays.
        Assert.True(MeanStep(along) < MeanStep(across), $"the grain does not run along the plank ({MeanStep(along)} along, {MeanStep(across)} across)");

        float Column(int x) => Enumerable.Range(100, 700).Average(y => Blobs.Luminance(table.GetPixel(x, y)));
        // Each column is averaged over 700 rows, which evens out the grain. The wood on both
        // sides, columns 84 and 96, gives the brightness to compare with.
        float beside = (Column(seam - 6) + Column(seam + 6)) / 2;
        // A dark line at the boundary may fall in the pixel on either side of it, so column 89 or
        // 90 may be the seam.
        Assert.True(Column(seam) < beside - 12 || Column(seam - 1) < beside - 12, $"no seam: {Column(seam)} against {beside} beside it");
    }

    /// <summary>
    /// Pairs each value with the next and averages the absolute differences. It needs two values or
    /// more, since Average throws on an empty sequence.
    /// </summary>
    private static float MeanStep(List<float> values) => values.Zip(values.Skip(1)).Average(p => MathF.Abs(p.First - p.Second));

    /// <summary>
    /// Average luminance of a rectangle given from its top left corner. The rectangle must lie
    /// inside the bitmap, and an empty one would divide zero by zero.
    /// </summary>
    private static float Mean(ArtBitmap bitmap, int left, int top, int width, int height)
    {
        float sum = 0;
        for (int y = top; y < top + height; y++)
        {
            for (int x = left; x < left + width; x++)
            {
                sum += Blobs.Luminance(bitmap.GetPixel(x, y));
            }
        }

        return sum / (width * height);
    }

    private static Color MeanColour(ArtBitmap bitmap)
    {
        // Sums red, green and blue alone and returns an opaque colour, so the alpha of the picture
        // has no effect.
        float r = 0, g = 0, b = 0;
        for (int y = 0; y < bitmap.Height; y++)
        {
            for (int x = 0; x < bitmap.Width; x++)
            {
                var c = bitmap.GetPixel(x, y);
                (r, g, b) = (r + c.R, g + c.G, b + c.B);
            }
        }

        int n = bitmap.Width * bitmap.Height;
        return new Color(r / n, g / n, b / n, 1);
    }
}
