/*
 * Checks the geometry that DrawingRule works out from a command, without rendering anything. Three
 * tests take a bitmap from the shared cache and pass it with its command to Quad, then compare
 * corners and source area with values worked out by hand. The last gives ToPixels a clip
 * rectangle. Expected y values are written as 1280 minus the canvas y, since the results count
 * downwards from the top.
 */
using System.Numerics;
using Dominoes.Art.Cache;
using Dominoes.Art.Snapshot;
using Dominoes.Art.Tests.Support;
using Dominoes.Engine.Drawing;

namespace Dominoes.Art.Tests.Snapshot;

/// <summary>The numbers a GPU host draws with; the snapshot renderer's pictures follow from them.</summary>
public sealed class DrawingRuleTests
{
    private static readonly BitmapCache s_cache = new();

    [Fact]
    public void Quarter_turn_puts_the_picture_top_on_the_left_in_y_down_pixels()
    {
        var command = Commands.Sprite(SpriteKeys.Solid, 100, 200, 40, 20, rotation: 90);
        var bitmap = s_cache.Get(command, 1);

        var quad = DrawingRule.Quad(command, bitmap, 1);

        // The picture's top-left (-20, +10) turns to (-10, -20) around the centre: screen (90, 180).
        AssertNear(new Vector2(90, 1280 - 180), quad.TopLeft);
        // The top-right corner (20, 10) turns to (-10, 20), which is canvas (90, 220). The
        // bottom-right (20, -10) turns to (10, 20), canvas (110, 220).
        AssertNear(new Vector2(90, 1280 - 220), quad.TopRight);
        AssertNear(new Vector2(110, 1280 - 220), quad.BottomRight);
        // With no fill given, the source area is the whole bitmap; rotation moves the corners and
        // leaves the sampling alone.
        Assert.Equal((0f, 0f, (float)bitmap.Width, (float)bitmap.Height), (quad.SourceX, quad.SourceY, quad.SourceWidth, quad.SourceHeight));
    }

    [Fact]
    public void Mirroring_swaps_the_corners_and_scale_and_offset_map_to_the_window()
    {
        // A negative width mirrors the sprite: the picture's left side lands at x 120 and its
        // right side at 80. The offset is added in pixels, after scaling.
        var command = Commands.Sprite(SpriteKeys.Solid, 100, 200, -40, 20);
        var bitmap = s_cache.Get(command, 0.5f);

        var quad = DrawingRule.Quad(command, bitmap, 0.5f, new Vector2(30, 0));

        AssertNear(new Vector2(30 + (120 * 0.5f), (1280 - 210) * 0.5f), quad.TopLeft);
        AssertNear(new Vector2(30 + (80 * 0.5f), (1280 - 210) * 0.5f), quad.TopRight);
    }

    [Fact]
    public void Vertical_fill_samples_the_bottom_rows_of_the_bitmap()
    {
        var command = Commands.Sprite(SpriteKeys.Solid, 100, 200, 40, 100, fill: 0.3f, method: FillMethod.Vertical);
        var bitmap = s_cache.Get(command, 1);

        var quad = DrawingRule.Quad(command, bitmap, 1);

        // A fill of 0.3 skips the upper 70% of the bitmap. The quad shrinks to match, from canvas
        // y 150 up to 180 rather than 250, so the picture keeps its proportions.
        Assert.Equal(bitmap.Height * 0.7f, quad.SourceY, 3);
        Assert.Equal(bitmap.Height * 0.3f, quad.SourceHeight, 3);
        AssertNear(new Vector2(80, 1280 - 150), quad.BottomLeft);
        AssertNear(new Vector2(80, 1280 - 180), quad.TopLeft);
    }

    [Fact]
    public void Clip_rectangle_becomes_a_whole_pixel_scissor_in_y_down_pixels()
    {
        // Left is 10.2 × 2 + 5 = 25.4, giving 25. The top edge is canvas y 60.6, so (1280 - 60.6)
        // × 2 + 7 = 2445.8, giving 2446.
        var scissor = DrawingRule.ToPixels(new Rect(10.2f, 20.6f, 30, 40), 2, new Vector2(5, 7));

        Assert.Equal(new PixelRect(25, 2446, 60, 80), scissor);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
}
