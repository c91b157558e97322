namespace Dominoes.Game.Platform.Device;

/// <summary>The app's window, as far as the game may switch it: full screen or a window.</summary>
public interface IWindowMode
{
    /// <summary>The window fills its monitor.</summary>
    bool IsFullScreen { get; }

    /// <summary>Fills the monitor, or goes back to the window's size and place from before.</summary>
    void SetFullScreen(bool fullScreen);
}
