/*
 * Paints the high-contrast pips and tile faces with one shared painter and measures the resulting
 * pixels. Pips are compared with the usual pips of the same count and colour: blobs are found in
 * both pictures, then counted and sized. Black and white faces are sampled at a few points for
 * exact colour, and the wood face is judged by the brightness of one row of pixels against the
 * usual wood face.
 */
using Dominoes.Art.Painters;
using Dominoes.Art.Tests.Support;
using Dominoes.Engine.Drawing;

namespace Dominoes.Art.Tests.Painters;

public sealed class HighContrastPipTests
{
    /// <summary>
    /// Pixels per unit: the 50-unit pip picture comes out 150 pixels wide, and unit positions are
    /// multiplied by this before pixels are read.
    /// </summary>
    private const float Ppu = 3f;
    private static readonly SpritePainter s_painter = new();

    public static TheoryData<int, PipColor> Counts()
    {
        var data = new TheoryData<int, PipColor>();
        foreach (var color in Enum.GetValues<PipColor>())
        {
            // Starts at 1 because the test takes the Min and Max of the dot sizes, which throw on
            // an empty list.
            for (int n = 1; n <= SpriteKeys.MaxPips; n++)
            {
                data.Add(n, color);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Counts))]
    public void Dots_are_pure_flat_larger_than_the_usual_ones_kept_apart_and_inside_their_half(int count, PipColor color)
    {
        var usual = Dots(SpriteKeys.Pips(count, color), color);
        var bitmap = Paint(SpriteKeys.HighContrastPips(count, color));
        // Opacity alone selects the dots here, so wrongly coloured ink still counts as a dot and
        // is left for the colour check below to catch.
        var dots = Blobs.Find(bitmap, c => c.A > 0.5f, minPixels: 10);

        // As many separate dots as the usual picture, each clearly larger.
        Assert.Equal(count, dots.Count);
        // Smallest against largest, so even the least of the new dots must beat the biggest usual
        // one by a quarter: if that has 400 pixels, each needs more than 500.
        Assert.True(dots.Min(d => d.Pixels) > 1.25f * usual.Max(d => d.Pixels), $"dots of {dots.Min(d => d.Pixels)} px against {usual.Max(d => d.Pixels)} px");

        // Pure colour inside every dot: no shading or lip.
        byte expected = color == PipColor.Black ? (byte)0 : (byte)255;
        Assert.All(dots, d =>
        {
            var c = bitmap.GetPixel((int)d.Centroid.X, (int)d.Centroid.Y);
            Assert.Equal((expected, expected, expected, 255), Bytes(c));
        });

        // Inside the half with room to spare (a tile's face starts about 3 units in from the picture's edge).
        var ink = InkBounds.Of(bitmap, c => c.A);
        // At 3 pixels a unit the ink must stay between pixels 15 and 135 of 150 on both axes.
        Assert.True(ink.Left >= 5 * Ppu && ink.Top >= 5 * Ppu && ink.Right <= 45 * Ppu && ink.Bottom <= 45 * Ppu, $"ink reaches {ink}");
    }

    [Theory]
    [InlineData(TileMaterial.White, 255)]
    [InlineData(TileMaterial.Black, 0)]
    public void The_face_under_high_contrast_pips_is_pure_white_or_pure_black(TileMaterial material, byte level)
    {
        var face = s_painter.Paint(new Sprite(SpriteKeys.HighContrastFace(material)), 150, 300, Ppu);

        // Points of each half away from the pin, line and rim.
        foreach (var (x, y) in new[] { (25, 25), (12, 70), (38, 85) })
        {
            // The points are in units on a 50 × 100 face, so (12, 70) reads pixel (36, 210), in
            // the lower half.
            Assert.Equal((level, level, level, (byte)255), Bytes(face.GetPixel((int)(x * Ppu), (int)(y * Ppu))));
        }
    }

    [Fact]
    public void The_wood_face_under_high_contrast_pips_is_lighter_and_calmer_than_the_usual_one()
    {
        var usual = Row(s_painter.Paint(new Sprite(SpriteKeys.TileFace(TileMaterial.Wood)), 200, 400, 4));
        var calm = Row(s_painter.Paint(new Sprite(SpriteKeys.HighContrastFace(TileMaterial.Wood)), 200, 400, 4));

        Assert.True(calm.Average() > usual.Average() + 5, $"mean {calm.Average()} against {usual.Average()}");
        Assert.True(Spread(calm) < Spread(usual), $"grain spread {Spread(calm)} against {Spread(usual)}");
        Assert.True(Spread(calm) > 3, "the wood has lost its grain");
    }

    /// <summary>
    /// Brightness along one line across the upper half: at 4 pixels a unit, y = 100 is 25 units
    /// down and x runs from 30 to 169, clear of the left and right edges.
    /// </summary>
    private static List<float> Row(ArtBitmap bitmap) => [.. Enumerable.Range(30, 140).Select(x => Blobs.Luminance(bitmap.GetPixel(x, 100)))];

    /// <summary>
    /// The standard deviation of the row: the stronger the grain, the larger the result, and an
    /// even row gives 0.
    /// </summary>
    private static float Spread(List<float> row)
    {
        float mean = row.Average();
        return MathF.Sqrt(row.Average(v => (v - mean) * (v - mean)));
    }

    private static List<Blob> Dots(string key, PipColor color) =>
        Blobs.Find(Paint(key), color == PipColor.Black ? c => c.A > 0.8f && Blobs.Luminance(c) < 90 : c => c.A > 0.8f && Blobs.Luminance(c) > 140, minPixels: 10);

    private static ArtBitmap Paint(string key)
    {
        int side = (int)(50 * Ppu);
        return s_painter.Paint(new Sprite(key), side, side, Ppu);
    }

    private static (byte, byte, byte, byte) Bytes(Color c) =>
        ((byte)MathF.Round(c.R * 255), (byte)MathF.Round(c.G * 255), (byte)MathF.Round(c.B * 255), (byte)MathF.Round(c.A * 255));
}
