using System.Numerics;
using Dominoes.Desktop.Host;
using Dominoes.Game.Platform.Device;
using Dominoes.Game.Platform.Settings;
using Dominoes.Game.Ui.Settings;
using Raylib_cs;

namespace Dominoes.Desktop.Tests;

/// <summary>F11 in the window switches full screen through the game's setting, which stores it, at the next frame.</summary>
public sealed class WindowKeysTests
{
    /// <summary>Presses of F11 across the polls of one frame, and the window's mode after that frame.</summary>
    public static TheoryData<bool[], bool> Frames => new()
    {
        { [false, false, false], false },
        { [false, true, false], true },
        { [true, false, true], false },
        { [true, true, true], true },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void F11_switches_full_screen_once_per_odd_number_of_presses_and_stores_it(bool[] polls, bool fullScreenAfter)
    {
        var settings = SettingsStore.InMemory();
        var window = new RecordingWindow();
        var source = new Keys();
        var keys = new WindowKeys(source, new FullScreenSetting(settings, window));

        foreach (var pressed in polls)
        {
            source.F11 = pressed;
            keys.Poll();
        }

        // Nothing happens to the window while input is read; the frame acts on it.
        Assert.False(window.IsFullScreen);
        keys.Apply();
        Assert.Equal(fullScreenAfter, window.IsFullScreen);
        Assert.Equal(fullScreenAfter ? 1 : 0, settings.GetInt(FullScreenSetting.Key, 0));

        // A frame with no press leaves it.
        source.F11 = false;
        keys.Poll();
        keys.Apply();
        Assert.Equal(fullScreenAfter, window.IsFullScreen);
    }

    private sealed class RecordingWindow : IWindowMode
    {
        public bool IsFullScreen { get; private set; }

        public void SetFullScreen(bool fullScreen) => IsFullScreen = fullScreen;
    }

    private sealed class Keys : IInputSource
    {
        public bool F11 { get; set; }

        public Vector2 MousePosition => Vector2.Zero;

        public float WheelMove => 0;

        public bool IsButtonPressed(MouseButton button) => false;

        public bool IsButtonReleased(MouseButton button) => false;

        public bool IsKeyPressed(KeyboardKey key) => key == KeyboardKey.F11 && F11;

        public bool IsKeyRepeated(KeyboardKey key) => false;

        public bool IsKeyDown(KeyboardKey key) => false;

        public int NextChar() => 0;
    }
}
