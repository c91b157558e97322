using Dominoes.Game.Platform.Device;
using Dominoes.Game.Platform.Settings;

namespace Dominoes.Game.Ui.Settings;

/// <summary>
/// The full-screen choice: stored as 1 or 0 under <see cref="Key"/> (0 when missing) and handed to
/// the host's window, if there is one. The settings panel and the window's own key switch it.
/// </summary>
public sealed class FullScreenSetting(ISettingsStore settings, IWindowMode? window)
{
    public const string Key = "FULL_SCREEN";

    /// <summary>Raised after the choice changed, from the panel or the window's key.</summary>
    public event Action? Changed;

    /// <summary>The stored choice.</summary>
    public bool IsOn => settings.GetInt(Key, 0) == 1;

    /// <summary>Puts the window in the stored mode, as the app starts.</summary>
    public void Apply() => ShowOnWindow(IsOn);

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
