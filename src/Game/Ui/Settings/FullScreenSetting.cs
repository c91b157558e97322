using Dominoes.Game.Platform.Device;
using Dominoes.Game.Platform.Logging;
using Dominoes.Game.Platform.Settings;

namespace Dominoes.Game.Ui.Settings;

/// <summary>
/// The full-screen choice: stored as 1 or 0 under <see cref="Key"/> (0 when missing) and handed to
/// the host's window, if there is one. The settings panel and the window's own key switch it.
/// </summary>
/// <param name="settings">Where the choice is stored.</param>
/// <param name="window">The host's window; none in a headless run.</param>
/// <param name="log">Told about a stored value that is neither 0 nor 1.</param>
public sealed class FullScreenSetting(ISettingsStore settings, IWindowMode? window, ICrashLog? log = null)
{
    public const string Key = "FULL_SCREEN";

    /// <summary>Raised after the choice changed, from the panel or the window's key.</summary>
    public event Action? Changed;

    /// <summary>The stored choice.</summary>
    public bool IsOn => settings.GetInt(Key, 0) == 1;

    /// <summary>Puts the window in the stored mode, as the app starts; a stored value other than 0 or 1 is logged and stored as 0.</summary>
    public void Apply()
    {
        if (settings.HasKey(Key) && settings.GetInt(Key, -1) is not (0 or 1))
        {
            log?.Log($"{Key} held neither 0 nor 1; the game starts in a window");
            settings.SetInt(Key, 0);
        }

        ShowOnWindow(IsOn);
    }

    /// <summary>Switches to the other mode, stores it and applies it.</summary>
    public void Toggle() => Set(!IsOn);

    /// <summary>Stores <paramref name="on"/> and applies it.</summary>
    public void Set(bool on)
    {
        settings.SetInt(Key, on ? 1 : 0);
        ShowOnWindow(on);
        Changed?.Invoke();
    }

    private void ShowOnWindow(bool on)
    {
        if (window is not null && window.IsFullScreen != on)
        {
            window.SetFullScreen(on);
        }
    }
}
