using Dominoes.Engine.Scene;
using Dominoes.Engine.Ui;
using Dominoes.Game.Ui.Sound;

namespace Dominoes.Game.Ui.Animations;

/// <summary>Gives every button of a built screen the app's press feedback: a small shrink while held, and the click sound.</summary>
internal static class ButtonFeedback
{
    /// <summary>How much a held button shrinks on each axis.</summary>
    public const float Shrink = 0.06f;

    /// <summary>Adds the feedback to every button at or under <paramref name="screen"/> that has none yet.</summary>
    public static void AddToButtons(Node screen, SoundController sound)
    {
        if (screen.Get<Button>() is not null)
        {
            if (screen.Get<ButtonAnimator>() is null)
            {
                screen.Add(new ButtonAnimator { Scale = true, unitToScale = Shrink, SclaleZoom = false, SpeedToScale = 1f, FastUnScale = true });
            }

            if (screen.Get<ButtonClickSound>() is null)
            {
                screen.Add(new ButtonClickSound(sound));
            }
        }

        foreach (var child in screen.Children)
        {
            AddToButtons(child, sound);
        }
    }
}
