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
}
