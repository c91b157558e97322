/*
 * Taps a button carrying a ButtonClickSound twice and reads the sounds the stage's audio recorded.
 * Two taps must give exactly two, whatever hiding and showing went before.
 */
using Dominoes.Art.Sound;
using Dominoes.Game.Platform;
using Dominoes.Game.Ui.Animations;
using Dominoes.Game.Ui.Sound;

namespace Dominoes.Game.Tests.Animations;

/// <summary>A button's click sound: one sound per click, however often the button was shown and hidden.</summary>
public sealed class ButtonClickSoundTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void A_click_plays_one_sound_however_many_times_the_button_was_shown(int shown)
    {
        var stage = new AnimationStage();
        var sound = stage.Scene.Root.AddChild("Sound").Add(new SoundController(PlatformServices.CreateHeadless().Settings));
        var button = stage.Button();
        button.Add(new ButtonClickSound(sound));
        stage.Clock.StepFrames(1);
        // Starts at one because the button is already showing: four showings mean three rounds of
        // hiding and showing. A click handler added again on each showing would play extra sounds.
        for (var i = 1; i < shown; i++)
        {
            button.SetActive(false);
            button.SetActive(true);
        }

        stage.Pointer.Tap(AnimationStage.At(button));
        stage.Pointer.Tap(AnimationStage.At(button));

        Assert.Equal([SoundKeys.ButtonClick, SoundKeys.ButtonClick], stage.Audio.Played);
    }
}
