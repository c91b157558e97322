/*
 * Checks the easing curves as plain functions from progress to eased value. A table pins each
 * listed curve at 0, one half and 1, and a second test walks the whole enum near both ends, so a
 * newly added curve is checked there without touching the table.
 */
using Dominoes.Engine.Tweens;

namespace Dominoes.Engine.Tests.Tweens;

public sealed class EasingTests
{
    // Midpoint values of the standard curves.
    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.5f)]
    [InlineData(Ease.InCubic, 0.125f)]
    [InlineData(Ease.OutCubic, 0.875f)]
    [InlineData(Ease.InQuart, 0.0625f)]
    [InlineData(Ease.OutQuart, 0.9375f)]
    [InlineData(Ease.InQuint, 0.03125f)]
    [InlineData(Ease.OutQuint, 0.96875f)]
    [InlineData(Ease.InSine, 0.29289f)]
    [InlineData(Ease.OutSine, 0.70711f)]
    [InlineData(Ease.InOutSine, 0.5f)]
    [InlineData(Ease.InExpo, 0.03125f)]
    [InlineData(Ease.OutExpo, 0.96875f)]
    [InlineData(Ease.InOutExpo, 0.5f)]
    [InlineData(Ease.InCirc, 0.13397f)]
    [InlineData(Ease.OutCirc, 0.86603f)]
    [InlineData(Ease.InOutCirc, 0.5f)]
    [InlineData(Ease.InBack, -0.08770f)]
    [InlineData(Ease.OutBack, 1.08770f)]
    [InlineData(Ease.InOutBack, 0.5f)]
    [InlineData(Ease.OutBounce, 0.76563f)]
    [InlineData(Ease.InBounce, 0.23438f)]
    [InlineData(Ease.InOutBounce, 0.5f)]
    [InlineData(Ease.OutElastic, 1.01563f)]
    [InlineData(Ease.InElastic, -0.01563f)]
    [InlineData(Ease.InOutElastic, 0.5f)]
    public void Curves_start_at_0_end_at_1_and_pass_their_midpoint(Ease ease, float atHalf)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 5);
        // Three decimals are enough here because the table's values are rounded. In and Out curves
        // mirror each other, so their midpoints add up to 1, as with 0.23438 and 0.76563 for
        // bounce.
        Assert.Equal(atHalf, Easing.Evaluate(ease, 0.5f), 3);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 5);
    }

    [Fact]
    public void Every_curve_is_covered_and_continuous_near_its_ends()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            // The margin is set by the steepest ends: OutCirc at 0.001 is already sqrt(1 -
            // 0.999²), about 0.045. It also lets curves dip slightly below 0.
            Assert.InRange(Easing.Evaluate(ease, 0.001f), -0.05f, 0.05f);
            Assert.InRange(Easing.Evaluate(ease, 0.999f), 0.95f, 1.05f);
        }
    }
}
