/*
 * Puts a ButtonAnimator on a button in a bare AnimationStage, presses and releases it with the
 * stage's pointer, and steps frames to see how scale, alpha and sprite follow. Each test runs a
 * frame after adding the animator and before touching the button, so that it has started from the
 * resting look. Durations are counted in frames of a sixtieth of a second, and a press itself
 * takes one of them, which is why the counts start at one frame.
 */
using System.Numerics;
using Dominoes.Engine.Drawing;
using Dominoes.Engine.Ui;
using Dominoes.Game.Ui.Animations;

namespace Dominoes.Game.Tests.Animations;

/// <summary>A button's press feedback: scale towards its pressed target and back, alpha towards its target and back, the picture swap.</summary>
public sealed class ButtonAnimatorTests
{
    [Theory]
    [InlineData(false, 0.9f)]
    [InlineData(true, 1.1f)]
    public void A_press_moves_the_scale_a_tenth_in_about_a_sixth_of_a_second(bool zoom, float pressed)
    {
        var stage = new AnimationStage();
        var button = stage.Button();
        button.Add(new ButtonAnimator { Scale = true, SclaleZoom = zoom, unitToScale = 0.1f, SpeedToScale = 1f, FastUnScale = true });
        stage.Clock.StepFrames(1);

        stage.Pointer.Press(AnimationStage.At(button));
        var held = 1 / 60.0;
        // The scale moves as a vector: 0.1 on each of three axes is a distance of √(3 × 0.01) ≈
        // 0.173, so about 10.4 frames at one unit a second. The exact comparison needs the
        // animator to land on its target, and the one second limit makes a scale that never
        // arrives fail instead of looping forever.
        while (button.LocalScale != new Vector3(pressed) && held < 1)
        {
            stage.Clock.StepFrames(1);
            held += 1 / 60.0;
        }

        // √0.03 of distance at one unit a second.
        Assert.Equal(MathF.Sqrt(0.03f), held, 1 / 60.0);
        // Holding on after the target is reached must neither overshoot it nor drift back.
        stage.Clock.RunFor(0.5);
        Assert.Equal(new Vector3(pressed), button.LocalScale);
    }

    /// <summary>
    /// Without fast unscale the way back is as long as the way in, 0.1732 s at one unit a second;
    /// with it, one frame is enough.
    /// </summary>
    [Theory]
    [InlineData(true, 1 / 60.0)]
    [InlineData(false, 0.1732)]
    public void A_release_restores_the_start_scale_at_once_with_fast_unscale_and_at_the_speed_without(bool fast, double back)
    {
        var stage = new AnimationStage();
        var button = stage.Button();
        button.Add(new ButtonAnimator { unitToScale = 0.1f, SpeedToScale = 1f, FastUnScale = fast });
        stage.Clock.StepFrames(1);
        stage.Pointer.Press(AnimationStage.At(button));
        stage.Clock.RunFor(0.5);

        stage.Pointer.Release(AnimationStage.At(button));
        var released = 1 / 60.0;
        while (button.LocalScale != Vector3.One && released < 1)
        {
            stage.Clock.StepFrames(1);
            released += 1 / 60.0;
        }

        Assert.Equal(back, released, 1 / 60.0);
    }

    [Fact]
    public void Fast_unscale_jumps_ten_units_at_a_time_when_farther_than_that()
    {
        var stage = new AnimationStage();
        var button = stage.Button();
        button.Add(new ButtonAnimator { FastUnScale = true });
        stage.Clock.StepFrames(1);

        // Scale 11 is 10√3 ≈ 17.3 units from one along the diagonal, more than one jump covers.
        // The first frame takes 10 / √3 ≈ 5.77 off each axis, leaving about 5.23; the remaining
        // 7.3 units fit in the second jump, which lands exactly on one.
        button.LocalScale = new Vector3(11);
        stage.Clock.StepFrames(1);

        // Ten units along the diagonal back towards one.
        Assert.Equal(11 - (10 / MathF.Sqrt(3)), button.LocalScale.X, 4);
        stage.Clock.StepFrames(1);
        Assert.Equal(Vector3.One, button.LocalScale);
    }

    [Fact]
    public void The_alpha_moves_towards_its_target_while_held_and_back_keeping_the_colour()
    {
        var stage = new AnimationStage();
        var tint = new Color(0.2f, 0.4f, 0.6f, 1f);
        var button = stage.Button(tint);
        var image = button.Get<Image>()!;
        button.Add(new ButtonAnimator { Scale = false, Transparency = true, targetTransparency = 0.5f, SpeedToScale = 1f });
        stage.Clock.StepFrames(1);

        stage.Pointer.Press(AnimationStage.At(button));
        // Fourteen frames and the one taken by the press make 15, a quarter of a second, so at one
        // unit a second the alpha goes from 1 to 0.75. SpeedToScale sets the pace of the alpha
        // too, even with Scale off.
        stage.Clock.StepFrames(14);
        Assert.Equal(0.75f, image.Color.A, 0.001f);
        stage.Clock.RunFor(1);
        Assert.Equal(tint with { A = 0.5f }, image.Color);
        Assert.Equal(Vector3.One, button.LocalScale);

        stage.Pointer.Release(AnimationStage.At(button));
        stage.Clock.StepFrames(14);
        Assert.Equal(0.75f, image.Color.A, 0.001f);
        stage.Clock.RunFor(1);
        Assert.Equal(tint, image.Color);
    }

    [Fact]
    public void The_picture_follows_the_press()
    {
        var stage = new AnimationStage();
        var button = stage.Button();
        var image = button.Get<Image>()!;
        Sprite up = new("up"), down = new("down");
        button.Add(new ButtonAnimator { ChangeSprite = true, pressedSprite = down, unPressedSprite = up });
        stage.Clock.StepFrames(1);
        Assert.Equal(up, image.Sprite);

        stage.Pointer.Press(AnimationStage.At(button));
        Assert.Equal(down, image.Sprite);
        // The pointer is let go near the screen's corner, not over the button, and the unpressed
        // picture must still return.
        stage.Pointer.Release(new Vector2(5, 5));
        Assert.Equal(up, image.Sprite);
    }

    [Fact]
    public void A_button_hidden_while_held_comes_back_at_its_start_scale()
    {
        var stage = new AnimationStage();
        var button = stage.Button();
        button.Add(new ButtonAnimator { unitToScale = 0.1f, SpeedToScale = 1f, FastUnScale = true });
        stage.Clock.StepFrames(1);
        stage.Pointer.Press(AnimationStage.At(button));
        stage.Clock.RunFor(0.5);

        button.SetActive(false);
        // The release comes while the button is hidden, so the animator must not depend on seeing
        // it to leave the pressed state.
        stage.Pointer.Release(AnimationStage.At(button));
        stage.Clock.StepFrames(1);
        button.SetActive(true);
        stage.Clock.StepFrames(2);

        Assert.Equal(Vector3.One, button.LocalScale);
    }
}
