using Dominoes.Game.Ui.Settings;
using Raylib_cs;

namespace Dominoes.Desktop.Host;

/// <summary>
/// The window's own keys: F11 switches full screen, as the settings panel does, and the choice is
/// stored. Presses are read at every poll of the window's events and acted on at the next frame,
/// so the window is never resized in the middle of reading input.
/// </summary>
internal sealed class WindowKeys(IInputSource source, FullScreenSetting fullScreen)
{
    public const KeyboardKey FullScreenKey = KeyboardKey.F11;

    private int _pendingToggles;

    /// <summary>Notes the presses of this poll.</summary>
    public void Poll()
    {
        if (source.IsKeyPressed(FullScreenKey))
        {
            _pendingToggles++;
        }
    }

    /// <summary>Acts on the presses noted since the last frame: an odd number switches the mode once.</summary>
    public void Apply()
    {
        if (_pendingToggles % 2 == 1)
        {
            fullScreen.Toggle();
        }

        _pendingToggles = 0;
    }
}
