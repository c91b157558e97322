using Dominoes.Game.Ui.Animations;

namespace Dominoes.Game.Tests.Animations;

/// <summary>The pulsing background: the big picture shrinks from 1 and the small one grows from 0.5 to meet at 0.75, and back, until hidden.</summary>
public sealed class DominoesBackgroundAnimationTests
{
    private const float OneFrame = 0.003f;

    [Theory]
    [InlineData(0.0, 1.0, 0.5)]
    [InlineData(0.5, 0.875, 0.625)]
    [InlineData(1.0, 0.75, 0.75)]
    [InlineData(1.5, 0.875, 0.625)]
    [InlineData(2.0, 1.0, 0.5)]
    public void The_two_pictures_swing_against_each_other(double at, float big, float small)
    {
        var (stage, pulse) = Shown();

        stage.Clock.RunFor(at, 0.01f);

        // A tween begins in the frame after it is made, so the pulse runs one 0.01 s frame behind.
        Assert.Equal(big, pulse.BigImage.LocalScale.X, OneFrame);
        Assert.Equal(small, pulse.SmallImage.LocalScale.Y, OneFrame);
    }

    [Fact]
    public void Hidden_the_pulse_stops_and_shown_again_it_starts_over()
    {
        var (stage, pulse) = Shown();
        stage.Clock.RunFor(0.5, 0.01f);

        pulse.Node.SetActive(false);
        var stopped = (pulse.BigImage.LocalScale, pulse.SmallImage.LocalScale);
        stage.Clock.RunFor(0.3, 0.01f);
        Assert.Equal(stopped, (pulse.BigImage.LocalScale, pulse.SmallImage.LocalScale));

        pulse.Node.SetActive(true);
        Assert.Equal((1f, 0.5f), (pulse.BigImage.LocalScale.X, pulse.SmallImage.LocalScale.X));
        stage.Clock.RunFor(1, 0.01f);
        Assert.Equal(0.75f, pulse.BigImage.LocalScale.X, OneFrame);
    }

    private static (AnimationStage Stage, DominoesBackgroundAnimation Pulse) Shown()
    {
        var stage = new AnimationStage();
        var holder = stage.Scene.Root.AddChild("Glow");
        holder.SetActive(false);
        var pulse = holder.Add(new DominoesBackgroundAnimation(holder.AddChild("BigImage"), holder.AddChild("SmallImage")));
        holder.SetActive(true);
        return (stage, pulse);
    }
}
