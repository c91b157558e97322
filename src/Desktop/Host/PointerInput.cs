using System.Numerics;
using Dominoes.Engine.Drawing;
using Dominoes.Engine.Input;
using Raylib_cs;

namespace Dominoes.Desktop.Host;

/// <summary>
/// Turns each poll of the mouse and keyboard into the scene's pointer, cancel, wheel, back-key and
/// text events, in the order they happened: a press and a release that fell in one poll become two
/// events (press first, or release first when the button was already held, as in a double click).
/// The right button calls off a press in progress.
/// </summary>
internal sealed class PointerInput(IInputSource source)
{
    // The window's keys the scene hears, and what it calls them.
    private static readonly (KeyboardKey Window, Key Scene)[] s_keys =
    [
        (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right), (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down),
        (KeyboardKey.Home, Key.Home), (KeyboardKey.End, Key.End), (KeyboardKey.Delete, Key.Delete), (KeyboardKey.Tab, Key.Tab),
        (KeyboardKey.Space, Key.Space), (KeyboardKey.A, Key.A), (KeyboardKey.B, Key.B), (KeyboardKey.C, Key.C),
        (KeyboardKey.V, Key.V), (KeyboardKey.X, Key.X), (KeyboardKey.Z, Key.Z),
    ];

    private Vector2 _last = new(float.NaN);
    private bool _held;

    public void Poll(InputState input, Viewport viewport)
    {
        var canvas = viewport.WindowToCanvas(source.MousePosition);
        var pressed = source.IsButtonPressed(MouseButton.Left);
        var released = source.IsButtonReleased(MouseButton.Left);
        var releasedFirst = released && _held;
        if (releasedFirst)
        {
            input.QueuePointerUp(canvas);
            _held = false;
        }

        if (pressed)
        {
            input.QueuePointerDown(canvas);
            _held = true;
        }
        else if (canvas != _last && !releasedFirst)
        {
            input.QueuePointerMove(canvas);
        }

        if (released && !releasedFirst)
        {
            input.QueuePointerUp(canvas);
            _held = false;
        }

        _last = canvas;

        if (source.IsButtonPressed(MouseButton.Right))
        {
            input.QueueCancel();
        }

        if (source.IsKeyPressed(KeyboardKey.Escape))
        {
            input.QueueBack();
        }

        for (var c = source.NextChar(); c != 0; c = source.NextChar())
        {
            input.QueueText(char.ConvertFromUtf32(c));
        }

        if (source.IsKeyPressed(KeyboardKey.Backspace) || source.IsKeyRepeated(KeyboardKey.Backspace))
        {
            input.QueueBackspace();
        }

        if (source.IsKeyPressed(KeyboardKey.Enter) || source.IsKeyPressed(KeyboardKey.KpEnter))
        {
            input.QueueSubmit();
        }

        var modifiers = Modifiers();
        foreach (var (window, scene) in s_keys)
        {
            if (source.IsKeyPressed(window) || source.IsKeyRepeated(window))
            {
                input.QueueKey(scene, modifiers);
            }
        }

        var wheel = source.WheelMove;
        if (wheel != 0)
        {
            input.QueueScroll(wheel);
        }
    }

    private KeyModifiers Modifiers()
    {
        var modifiers = KeyModifiers.None;
        if (source.IsKeyDown(KeyboardKey.LeftShift) || source.IsKeyDown(KeyboardKey.RightShift))
        {
            modifiers |= KeyModifiers.Shift;
        }

        if (source.IsKeyDown(KeyboardKey.LeftControl) || source.IsKeyDown(KeyboardKey.RightControl))
        {
            modifiers |= KeyModifiers.Control;
        }

        return modifiers;
    }
}
