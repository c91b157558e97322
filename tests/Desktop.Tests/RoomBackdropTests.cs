using Dominoes.Art.Snapshot;
using Dominoes.Desktop.Rendering;
using Dominoes.Engine.Drawing;

namespace Dominoes.Desktop.Tests;

/// <summary>The backdrop over the whole window: its middle, in the window's proportions, dimmed.</summary>
public sealed class RoomBackdropTests
{
    // A 360 × 1280 bitmap (the canvas's background at 0.5 pixels per unit) under windows of several shapes.
    [Theory]
    [InlineData(1000, 700, 0, 514, 360, 252)]  // wider: a band across its middle
    [InlineData(1280, 1024, 0, 496, 360, 288)]
    [InlineData(360, 1280, 0, 0, 360, 1280)]   // the same shape: all of it
    [InlineData(300, 1280, 30, 0, 300, 1280)]  // narrower: a column down its middle
    public void It_keeps_the_bitmaps_proportions_and_covers_the_window(int windowWidth, int windowHeight, float sx, float sy, float sw, float sh)
    {
        var quad = RoomBackdrop.Quad(360, 1280, new Viewport(windowWidth, windowHeight), Color.White);

        Assert.Equal((sx, sy, sw, sh), (quad.SourceX, quad.SourceY, quad.SourceWidth, quad.SourceHeight));
        Assert.Equal(windowWidth / (float)windowHeight, quad.SourceWidth / quad.SourceHeight, 3);
        Assert.Equal((0f, 0f), (quad.TopLeft.X, quad.TopLeft.Y));
        Assert.Equal((windowWidth, windowHeight), ((int)quad.BottomRight.X, (int)quad.BottomRight.Y));
        Assert.True(quad.Tint.R < 1 && quad.Tint.A == 1);
    }

    // The bars left beside or above the canvas (720 × 1280) in windows of several shapes.
    [Theory]
    [InlineData(540, 960, "")]                                // the canvas's shape: no bar
    [InlineData(1000, 960, "0,0,230,960 770,0,230,960")]       // wider: left and right
    [InlineData(540, 1200, "0,0,540,120 0,1080,540,120")]      // taller: top and bottom
    public void The_bars_are_the_window_outside_the_canvas(int windowWidth, int windowHeight, string expected)
    {
        Span<PixelRect> bars = stackalloc PixelRect[4];
        var count = RoomBackdrop.Bars(new Viewport(windowWidth, windowHeight), bars);

        var shown = string.Join(" ", bars[..count].ToArray().Select(b => $"{b.X},{b.Y},{b.Width},{b.Height}"));
        Assert.Equal(expected, shown);
    }

    // Only a whole, unturned, fully opaque backdrop over the whole canvas hides the room under it.
    [Theory]
    [InlineData(1f, 0f, 1f, 1f, true, true)]
    [InlineData(0.5f, 0f, 1f, 1f, true, false)]  // fading in: the room shows through
    [InlineData(1f, 0f, 1f, 1f, false, false)]   // a picture with transparent parts
    [InlineData(1f, 5f, 1f, 1f, true, false)]    // turned: its corners leave the canvas's
    [InlineData(1f, 0f, 0.5f, 1f, true, false)]  // half filled
    [InlineData(1f, 0f, 1f, 0.9f, true, false)]  // smaller than the canvas
    public void A_backdrop_hides_the_canvas_only_when_it_covers_it_opaquely(float alpha, float rotation, float fill, float size, bool opaque, bool hides)
    {
        var backdrop = new DrawCommand
        {
            Kind = DrawKind.Sprite,
            Center = new System.Numerics.Vector2(Canvas.Width / 2f, Canvas.Height / 2f),
            Size = new System.Numerics.Vector2(Canvas.Width, Canvas.Height) * size,
            Rotation = rotation,
            Color = new Color(1, 1, 1, alpha),
            FillAmount = fill,
        };

        Assert.Equal(hides, RoomBackdrop.HidesCanvas(backdrop, opaque));
    }
}
