/*
 * One test fills a page until a placement is refused and measures every result; the other asks for
 * rectangles too large even for an empty page.
 */
using Dominoes.Desktop.Rendering;

namespace Dominoes.Desktop.Tests;

public sealed class AtlasPackerTests
{
    [Fact]
    public void Placed_rectangles_stay_on_the_page_and_keep_the_gap_between_them()
    {
        const int Gap = 2;
        var packer = new AtlasPacker(256, Gap);
        var random = new Random(3);
        var placed = new List<(int X, int Y, int W, int H)>();
        // The loop ends when Place returns null, so a packer that kept accepting would hang the
        // test.
        while (true)
        {
            int w = random.Next(1, 70), h = random.Next(1, 70);
            if (packer.Place(w, h) is not { } spot)
            {
                break;
            }

            placed.Add((spot.X, spot.Y, w, h));
        }

        Assert.True(placed.Count > 10, $"only {placed.Count} fitted");
        foreach (var r in placed)
        {
            Assert.InRange(r.X, Gap, 256 - Gap - r.W);
            Assert.InRange(r.Y, Gap, 256 - Gap - r.H);
        }

        for (var i = 0; i < placed.Count; i++)
        {
            for (var j = i + 1; j < placed.Count; j++)
            {
                var (a, b) = (placed[i], placed[j]);
                // Twice the gap, since both neighbours bring their own margin of 2: four free
                // pixels are needed along at least one axis.
                var apart = a.X + a.W + (2 * Gap) <= b.X || b.X + b.W + (2 * Gap) <= a.X
                    || a.Y + a.H + (2 * Gap) <= b.Y || b.Y + b.H + (2 * Gap) <= a.Y;
                Assert.True(apart, $"{a} and {b} are closer than the gap");
            }
        }
    }

    /// <summary>
    /// 253 + 2 + 2 = 257, one more than the page side.
    /// </summary>
    [Theory]
    [InlineData(253, 10)]
    [InlineData(10, 253)]
    public void A_rectangle_that_cannot_fit_with_its_gap_is_refused(int w, int h)
    {
        Assert.Null(new AtlasPacker(256, 2).Place(w, h));
    }
}
