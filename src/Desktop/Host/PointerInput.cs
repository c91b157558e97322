using System.Numerics;
using Dominoes.Engine.Drawing;
using Dominoes.Engine.Input;
using Raylib_cs;

namespace Dominoes.Desktop.Host;

/// <summary>Turns the mouse and keyboard into the scene's pointer, wheel, back-key and text events.</summary>
internal sealed class PointerInput
{
    private Vector2 _last = new(float.NaN);

    public void Poll(InputState input, Viewport viewport)
    {
        var canvas = viewport.WindowToCanvas(Raylib.GetMousePosition());
        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            input.QueuePointerDown(canvas);
        }
        else if (canvas != _last)
        {
            input.QueuePointerMove(canvas);
        }

        if (Raylib.IsMouseButtonReleased(MouseButton.Left))
        {
            input.QueuePointerUp(canvas);
        }

        _last = canvas;

        if (Raylib.IsKeyPressed(KeyboardKey.Escape))
        {
            input.QueueBack();
        }

        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            input.QueueText(char.ConvertFromUtf32(c));
        }

        if (Raylib.IsKeyPressed(KeyboardKey.Backspace) || Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace))
        {
            input.QueueBackspace();
        }

        if (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter))
        {
            input.QueueSubmit();
        }

        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0)
        {
            input.QueueScroll(wheel);
        }
    }
}
