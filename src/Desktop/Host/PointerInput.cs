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

        var wheel = source.WheelMove;
        if (wheel != 0)
        {
            input.QueueScroll(wheel);
        }
    }
}
