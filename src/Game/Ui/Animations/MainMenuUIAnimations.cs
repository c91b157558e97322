using System.Collections;
using System.Numerics;
using Dominoes.Engine.Routines;
using Dominoes.Engine.Scene;
using Dominoes.Engine.Tweens;

namespace Dominoes.Game.Ui.Animations;

/// <summary>
/// The menu's entrance: its elements grow in one after another with an out-back ease, a blocker
/// keeps the menu from being used until the last one has grown, and the elements' press feedback
/// is switched on after the last wait (for an element still growing then, once it has grown).
/// </summary>
public sealed class MainMenuUIAnimations(IReadOnlyList<Node> animatedObjectList, Node blockScreen) : Behaviour
{
    /// <summary>The menu's elements, in the order they appear.</summary>
    public IReadOnlyList<Node> AnimatedObjectList => animatedObjectList;

    /// <summary>The full-screen input blocker shown while the elements grow.</summary>
    public Node BlockScreen => blockScreen;

    /// <summary>Seconds between the starts of two elements' growth.</summary>
    public float AnimationTransationTime { get; init; } = 0.08f;

    /// <summary>Seconds one element takes to grow.</summary>
    public float AnimationTime { get; init; } = 0.35f;

    /// <summary>Plays the entrance with this behaviour's own timings.</summary>
    public void AnimateObjects() => StartRoutine(PlayWithDelay(AnimationTransationTime, AnimationTime));

    /// <summary>The entrance: each element grows over <paramref name="playTime"/>, <paramref name="time"/> after the one before.</summary>
    public IEnumerator PlayWithDelay(float time, float playTime)
    {
        blockScreen.SetActive(true);
        var scales = new Vector3[animatedObjectList.Count];
        var grows = new Tween[animatedObjectList.Count];
        for (var i = 0; i < animatedObjectList.Count; i++)
        {
            var element = animatedObjectList[i];
            scales[i] = element.LocalScale;
            element.LocalScale = Vector3.Zero;
            // Feedback would pull the scale back to its resting value while the element grows.
            SwitchFeedback(element, false);
        }

        for (var i = 0; i < animatedObjectList.Count; i++)
        {
            grows[i] = animatedObjectList[i].ScaleTo(scales[i], playTime).SetEase(Ease.OutBack);
            if (i == animatedObjectList.Count - 1)
            {
                grows[i].OnComplete(() => blockScreen.SetActive(false));
            }

            yield return Wait.Seconds(time);
        }

        // Feedback at rest holds the scale at its resting value, so on an element still growing it
        // would cut the growth and its overshoot short; such an element gets it when it has grown,
        // which is before the blocker lets any press through.
        for (var i = 0; i < animatedObjectList.Count; i++)
        {
            var element = animatedObjectList[i];
            if (grows[i].IsActive)
            {
                grows[i].OnComplete(() => SwitchFeedback(element, true));
            }
            else
            {
                SwitchFeedback(element, true);
            }
        }
    }

    private static void SwitchFeedback(Node element, bool on)
    {
        if (element.Get<ButtonAnimator>() is { } animator)
        {
            animator.Enabled = on;
        }
    }
}
