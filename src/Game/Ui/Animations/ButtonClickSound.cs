using Dominoes.Engine.Scene;
using Dominoes.Engine.Ui;
using Dominoes.Game.Ui.Sound;

namespace Dominoes.Game.Ui.Animations;

/// <summary>
/// Plays the click sound when the button on its node is clicked. It listens while the button is
/// shown and stops when it is hidden, so a click plays one sound however often the button was shown.
/// </summary>
public sealed class ButtonClickSound(SoundController sound) : Behaviour
{
    private Button? _button;

    /// <summary>Plays the button click, sound number 4.</summary>
    public void MakeClickSound() => sound.PlaySound(SoundNumbers.ButtonClick);

    protected override void OnEnable()
    {
        _button ??= Node.Get<Button>() ?? throw new InvalidOperationException($"'{Node.Name}' has no button to sound");
        _button.Clicked += MakeClickSound;
    }

    protected override void OnDisable()
    {
        if (_button is not null)
        {
            _button.Clicked -= MakeClickSound;
        }
    }
}
