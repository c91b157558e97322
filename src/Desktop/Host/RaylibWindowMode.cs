using System.Numerics;
using Dominoes.Game.Platform.Device;
using Raylib_cs;

namespace Dominoes.Desktop.Host;

/// <summary>
/// The Raylib window as the game switches it: full screen is a borderless window the size of its
/// monitor (no change of video mode, so switching is quick and the desktop stays as it was); leaving
/// it puts the window back at the size and place it had. The canvas stays letterboxed either way.
/// </summary>
internal sealed class RaylibWindowMode : IWindowMode
{
    private Vector2 _windowedPosition;
    private int _windowedWidth;
    private int _windowedHeight;

    public bool IsFullScreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    public void SetFullScreen(bool fullScreen)
    {
        if (fullScreen == IsFullScreen)
        {
            return;
        }

        if (fullScreen)
        {
            _windowedPosition = Raylib.GetWindowPosition();
            _windowedWidth = Raylib.GetScreenWidth();
            _windowedHeight = Raylib.GetScreenHeight();
            Raylib.ToggleBorderlessWindowed();
            return;
        }

        Raylib.ToggleBorderlessWindowed();
        if (_windowedWidth > 0 && _windowedHeight > 0)
        {
            Raylib.SetWindowSize(_windowedWidth, _windowedHeight);
            Raylib.SetWindowPosition((int)_windowedPosition.X, (int)_windowedPosition.Y);
        }
    }
}
