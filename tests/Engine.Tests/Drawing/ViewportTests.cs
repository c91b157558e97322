/*
 * Checks how Viewport fits the 720 by 1280 canvas into a window, centred between equal bars, and
 * how points convert between window pixels and canvas units.
 */
using System.Numerics;
using Dominoes.Engine.Drawing;

namespace Dominoes.Engine.Tests.Drawing;

public sealed class ViewportTests
{
    [Theory]
    [InlineData(540, 960, 0.75f, 0, 0)] // same aspect: no bars
    [InlineData(1280, 1024, 0.8f, 352, 0)] // wide window: bars left and right
    [InlineData(720, 2000, 1f, 0, 360)] // tall window: bars above and below
    public void The_canvas_is_scaled_uniformly_and_centred(float w, float h, float scale, float offX, float offY)
    {
        // The smaller ratio decides: 1280 by 1024 gives min(1.78, 0.8) = 0.8, so the canvas is 576
        // wide and each bar (1280 - 576) / 2 = 352.
        var v = new Viewport(w, h);

        Assert.Equal(scale, v.Scale, 4);
        Assert.Equal(new Vector2(offX, offY), v.Offset);
    }

    [Fact]
    public void Window_pixels_map_to_canvas_units_with_the_origin_bottom_left_and_back()
    {
        var v = new Viewport(1280, 1024);

        Assert.Equal(new Vector2(0, 0), v.WindowToCanvas(new Vector2(352, 1024)));
        Assert.Equal(new Vector2(720, 1280), v.WindowToCanvas(new Vector2(928, 0)));
        var p = new Vector2(123, 987);
        Assert.True(Vector2.Distance(p, v.WindowToCanvas(v.CanvasToWindow(p))) < 1e-3f);
        // x = 100 lies in the left bar, which ends at 352.
        Assert.False(v.IsOnCanvas(new Vector2(100, 500)));
    }
}
