/*
 * Plays the menu entrance over plain buttons and a blocker, and watches when elements grow, when
 * the blocker goes and when each ButtonAnimator is enabled. Two tests start PlayWithDelay directly
 * with a wait of 0.1 s and a growth of 0.3 s, and sample the state every hundredth of a second;
 * the third goes through AnimateObjects, with the times set as properties. The entrance and the
 * press feedback both write an element's scale, so the order in which they take over is what these
 * tests guard.
 */
using System.Numerics;
using Dominoes.Engine.Tweens;
using Dominoes.Engine.Ui;
using Dominoes.Game.Ui.Animations;

namespace Dominoes.Game.Tests.Animations;

/// <summary>The menu's entrance: the elements grow in turn, input waits for the last, and press feedback comes on after the last wait.</summary>
public sealed class MainMenuUIAnimationsTests
{
    private const float Step = 0.01f;

    [Fact]
    public void Six_elements_grow_a_tenth_apart_input_waits_for_the_last_and_feedback_comes_on_after_the_last_wait()
    {
        var stage = new AnimationStage();
        var elements = Enumerable.Range(0, 6).Select(i => stage.Button()).ToList();
        // One element rests at 0.8, to show that growth ends at the element's own scale and not at
        // one.
        elements[2].LocalScale = new Vector3(0.8f);
        var blocker = Blocker.Create(stage.Scene.Root, "BlockScreen");
        blocker.SetActive(false);
        var entrance = stage.Scene.Root.Add(new MainMenuUIAnimations(elements, blocker) { AnimationTransationTime = 0.1f, AnimationTime = 0.3f });
        var feedback = elements.Select(e => e.Add(new ButtonAnimator())).ToList();
        stage.Clock.StepFrames(1);

        entrance.StartRoutine(entrance.PlayWithDelay(0.1f, 0.3f));
        // NaN marks a moment not seen yet, so each time is recorded once, at the first step that
        // shows it.
        var started = Enumerable.Repeat(double.NaN, 6).ToArray();
        double blockedUntil = double.NaN, feedbackOn = double.NaN, allFeedbackOn = double.NaN;
        for (var t = Step; t < 1.2f; t += Step)
        {
            stage.Clock.Step(Step);
            for (var i = 0; i < elements.Count; i++)
            {
                if (double.IsNaN(started[i]) && elements[i].LocalScale.X > 0)
                {
                    started[i] = t;
                }
            }

            if (double.IsNaN(blockedUntil) && !blocker.ActiveSelf)
            {
                blockedUntil = t;
            }

            if (double.IsNaN(feedbackOn) && feedback[0].Enabled)
            {
                feedbackOn = t;
            }

            if (double.IsNaN(allFeedbackOn) && feedback.TrueForAll(f => f.Enabled))
            {
                allFeedbackOn = t;
            }
        }

        // Each element's growth first shows in the frame after it starts.
        Assert.Equal(0.5, started[5] - started[0], 0.015);
        // The sixth element starts after five waits of 0.1 s and grows for 0.3 s: 0.5 + 0.3 = 0.8.
        // The tolerance is one and a half steps.
        Assert.Equal(0.8, blockedUntil, 0.015);
        // A wait follows the last element too, so six waits end at 0.6 s, when the first element,
        // done at about 0.3 s, gets its feedback.
        Assert.Equal(0.6, feedbackOn, 0.015);
        // The elements still growing then get theirs as they finish, the last as the blocker goes.
        Assert.Equal(blockedUntil, allFeedbackOn, 0.015);
        Assert.Equal(new Vector3(0.8f), elements[2].LocalScale);
        Assert.All(elements.Where((_, i) => i != 2), e => Assert.Equal(Vector3.One, e.LocalScale));
    }

    [Fact]
    public void Buttons_still_growing_when_the_last_wait_ends_finish_their_growth_with_its_overshoot()
    {
        var stage = new AnimationStage();
        var elements = Enumerable.Range(0, 6).Select(i => stage.Button()).ToList();
        var blocker = Blocker.Create(stage.Scene.Root, "BlockScreen");
        blocker.SetActive(false);
        var entrance = stage.Scene.Root.Add(new MainMenuUIAnimations(elements, blocker));
        // Fast unscale makes a wrong order visible: enabled too early, it would snap a growing
        // button to rest and cut off the overshoot measured below.
        var feedback = elements.Select(e => e.Add(new ButtonAnimator { FastUnScale = true })).ToList();
        stage.Clock.StepFrames(1);

        entrance.StartRoutine(entrance.PlayWithDelay(0.1f, 0.3f));
        var largest = 0f;
        for (var t = Step; t < 1.2f; t += Step)
        {
            stage.Clock.Step(Step);
            // The last element is the one to watch, since it has only begun growing when the last
            // wait ends.
            largest = MathF.Max(largest, elements[^1].LocalScale.X);
            // Feedback on a growing element would pull it to its resting scale at once.
            Assert.All(Enumerable.Range(0, 6), i => Assert.False(feedback[i].Enabled && Tweens.IsTweening(elements[i]), $"element {i} has feedback while still growing at {t:0.00} s"));
        }

        // The out-back ease swings about a tenth past the resting scale before it settles.
        Assert.InRange(largest, 1.05f, 1.15f);
        Assert.All(elements, e => Assert.Equal(Vector3.One, e.LocalScale));
        Assert.All(feedback, f => Assert.True(f.Enabled));
    }

    [Fact]
    public void While_the_entrance_plays_a_press_reaches_nothing_under_the_blocker()
    {
        var stage = new AnimationStage();
        var button = stage.Button();
        var clicks = 0;
        button.Get<Button>()!.Clicked += () => clicks++;
        var blocker = Blocker.Create(stage.Scene.Root, "BlockScreen");
        blocker.SetActive(false);
        var entrance = stage.Scene.Root.Add(new MainMenuUIAnimations([button], blocker) { AnimationTransationTime = 0.1f, AnimationTime = 0.3f });
        stage.Clock.StepFrames(1);

        entrance.AnimateObjects();
        // A lone element grows for 0.3 s, so the first tap, at 0.2 s, meets the blocker. The
        // second comes after 0.4 s, when the blocker is gone, and is the one click counted.
        stage.Clock.RunFor(0.2);
        stage.Pointer.Tap(AnimationStage.At(button));
        stage.Clock.RunFor(0.2);
        stage.Pointer.Tap(AnimationStage.At(button));

        Assert.Equal(1, clicks);
    }
}
