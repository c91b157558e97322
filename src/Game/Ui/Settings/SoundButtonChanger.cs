using Dominoes.Engine.Scene;
using Dominoes.Game.Platform.Settings;

namespace Dominoes.Game.Ui.Settings;

/// <summary>
/// The look of an on/off switch whose choice is stored as 1 or 0 under <see cref="Header"/> — the
/// sound and music switches, and the panel's other switches: the on picture (and icon) while the
/// stored value is 1, the off picture (and icon) otherwise. Refreshed when shown and after each press.
/// </summary>
public sealed class SoundButtonChanger(ISettingsStore settings, string header, Node onImage, Node offImage) : Behaviour
{
    /// <summary>The settings key the switch shows, e.g. "SOUND_ON" or "MUSIC_ON".</summary>
    public string Header { get; } = header;

    public Node SoundOnButtonImage { get; } = onImage;

    public Node SoundOffButtonImage { get; } = offImage;

    /// <summary>An icon shown with the on picture, if the switch has one.</summary>
    public Node? SoundImageOn { get; init; }

    /// <summary>An icon shown with the off picture, if the switch has one.</summary>
    public Node? SoundImageOff { get; init; }

    /// <summary>Shows the look of the stored value.</summary>
    public void SetImage()
    {
        var on = settings.GetInt(Header, 0) == 1;
        SoundOnButtonImage.SetActive(on);
        SoundOffButtonImage.SetActive(!on);
        SoundImageOn?.SetActive(on);
        SoundImageOff?.SetActive(!on);
    }

    protected override void OnEnable() => SetImage();
}
