using Dominoes.Art.Painters;
using Dominoes.Engine.Drawing;

namespace Dominoes.Art.Tests.Painters;

/// <summary>The gesture hands: the fingertip is where the hints aim it, and nothing of them is cut off by their box.</summary>
public sealed class HintPainterTests
{
    private static readonly SpritePainter s_painter = new();

    [Fact]
    public void The_pointing_hand_ends_in_its_fingertip_at_the_top()
    {
        var hand = s_painter.Paint(new Sprite(SpriteKeys.HintHand), 200, 200, 2);
        var (x, y) = ((int)(HintPainter.FingerTip.X * 2), (int)(HintPainter.FingerTip.Y * 2));

        // Inside the finger just below its tip there is the hand; above the tip, nothing; no ink touches the top.
        Assert.True(hand.GetPixel(x, y + 10).A > 0.95f, "no finger under the fingertip");
        Assert.True(hand.GetPixel(x, y - 4).A < 0.05f, "the hand reaches above its fingertip");
        Assert.All(Enumerable.Range(0, hand.Width), i => Assert.True(hand.GetPixel(i, 0).A < 0.05f, $"the hand is cut off at the top, at x = {i}"));
    }

    [Theory]
    [InlineData(SpriteKeys.HintHand)]
    [InlineData(SpriteKeys.HintTap)]
    public void Nothing_of_the_hand_or_its_ripples_is_cut_off_at_the_sides(string key)
    {
        var picture = s_painter.Paint(new Sprite(key), 200, 200, 2);
        foreach (var i in Enumerable.Range(0, 200))
        {
            Assert.True(picture.GetPixel(0, i).A < 0.05f && picture.GetPixel(199, i).A < 0.05f, $"{key} is cut off at a side, at y = {i}");
            Assert.True(picture.GetPixel(i, 0).A < 0.05f, $"{key} is cut off at the top, at x = {i}");
        }
    }
}
