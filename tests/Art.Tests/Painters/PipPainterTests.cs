/*
 * Checks the usual pip pictures by finding their dots as blobs of pixels and mapping each blob's
 * centre back to a cell of a three by three grid. FindDots paints and searches, and ToCell turns a
 * pixel position into a cell from -1 to 1 on each axis with (0, 0) in the middle. The tests then
 * compare the number, cells, shape and size of the dots with what the count calls for.
 */
using System.Numerics;
using Dominoes.Art.Painters;
using Dominoes.Art.Tests.Support;
using Dominoes.Engine.Drawing;

namespace Dominoes.Art.Tests.Painters;

public sealed class PipPainterTests
{
    private const float Ppu = 3f;
    /// <summary>
    /// Units between neighbouring grid points, which puts them at 12.5, 25 and 37.5 in the 50-unit
    /// picture.
    /// </summary>
    private const float Spacing = 12.5f;
    private static readonly SpritePainter s_painter = new();

    public static TheoryData<int, PipColor> Counts()
    {
        var data = new TheoryData<int, PipColor>();
        foreach (var color in Enum.GetValues<PipColor>())
        {
            // Zero is included: a blank half must show no dots at all.
            for (int n = 0; n <= SpriteKeys.MaxPips; n++)
            {
                data.Add(n, color);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Counts))]
    public void Picture_has_exactly_as_many_dots_as_its_count(int count, PipColor color)
    {
        var dots = FindDots(count, color);

        Assert.Equal(count, dots.Count);
    }

    [Theory]
    [MemberData(nameof(Counts))]
    public void Dots_sit_on_the_three_by_three_grid_as_on_real_tiles(int count, PipColor color)
    {
        var cells = FindDots(count, color).Select(d => ToCell(d.Centroid)).ToList();

        var expected = count switch
        {
            0 => [],
            1 => [(0, 0)],
            2 => OppositeCorners(cells),
            3 => [.. OppositeCorners(cells), (0, 0)],
            4 => Corners,
            5 => [.. Corners, (0, 0)],
            _ => [(-1, -1), (-1, 0), (-1, 1), (1, -1), (1, 0), (1, 1)], // two columns of three
        };
        // Both sides are sorted because the order in which blobs are found doesn't matter; two
        // dots in one cell still fail, as duplicates are kept.
        Assert.Equal(expected.Order(), cells.Order());
    }

    [Theory]
    [InlineData(5, PipColor.Black)]
    [InlineData(6, PipColor.White)]
    public void Dots_are_round_equal_and_centred_on_their_grid_points(int count, PipColor color)
    {
        var dots = FindDots(count, color);

        foreach (var dot in dots)
        {
            Assert.InRange(dot.Width / (float)dot.Height, 0.9f, 1.1f);
            var cell = ToCell(dot.Centroid);
            // The reverse of ToCell: cell (1, -1) is the point (37.5, 12.5) in units, or (112.5,
            // 37.5) in pixels.
            var gridPoint = new Vector2(25 + (cell.X * Spacing), 25 + (cell.Y * Spacing)) * Ppu;
            Assert.True(Vector2.Distance(dot.Centroid, gridPoint) < 0.8f * Ppu, $"dot at {dot.Centroid}, grid {gridPoint}");
        }

        Assert.InRange(dots.Max(d => d.Pixels) / (float)dots.Min(d => d.Pixels), 1f, 1.1f);
    }

    private static readonly (int X, int Y)[] Corners = [(-1, -1), (1, -1), (-1, 1), (1, 1)];

    /// <summary>The two corners a 2 or 3 uses: either diagonal is right, as long as it is one diagonal.</summary>
    private static (int X, int Y)[] OppositeCorners(List<(int X, int Y)> found)
    {
        var corner = found.FirstOrDefault(c => c.X != 0 && c.Y != 0);
        // With no corner found, FirstOrDefault gives (0, 0), which the filter rules out as a real
        // match. The cell (9, 9) lies off the grid, so the comparison then fails as it should.
        return corner == default ? [(9, 9), (9, 9)] : [corner, (-corner.X, -corner.Y)];
    }

    private static List<Blob> FindDots(int count, PipColor color)
    {
        int side = (int)(50 * Ppu);
        var bitmap = s_painter.Paint(new Sprite(SpriteKeys.Pips(count, color)), side, side, Ppu);
        // Brightness is tested as well as opacity, so only the dark body of a black dot or the
        // light body of a white one counts, not its faint or differently shaded edge.
        Func<Color, bool> isDot = color == PipColor.Black
            ? c => c.A > 0.8f && Blobs.Luminance(c) < 90
            : c => c.A > 0.8f && Blobs.Luminance(c) > 140;
        return Blobs.Find(bitmap, isDot, minPixels: 10);
    }

    private static (int X, int Y) ToCell(Vector2 centroid)
    {
        // Rounding picks the nearest cell: a centre at pixel 111 is 37 units, 12 from the middle,
        // and 12 / 12.5 = 0.96 gives 1.
        var units = (centroid / Ppu) - new Vector2(25);
        return ((int)MathF.Round(units.X / Spacing), (int)MathF.Round(units.Y / Spacing));
    }
}
