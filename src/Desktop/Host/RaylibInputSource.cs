/*
 * Forwards every question straight to Raylib and keeps no state of its own, so button and key
 * edges hold until Raylib next polls its events.
 */
using System.Numerics;
using Raylib_cs;

namespace Dominoes.Desktop.Host;

/// <summary>The window's own mouse and keys, read from Raylib after its last poll.</summary>
internal sealed class RaylibInputSource : IInputSource
{
    public Vector2 MousePosition => Raylib.GetMousePosition();

    public float WheelMove => Raylib.GetMouseWheelMove();

    public bool IsButtonPressed(MouseButton button) => Raylib.IsMouseButtonPressed(button);

    public bool IsButtonReleased(MouseButton button) => Raylib.IsMouseButtonReleased(button);

    public bool IsKeyPressed(KeyboardKey key) => Raylib.IsKeyPressed(key);

    public bool IsKeyRepeated(KeyboardKey key) => Raylib.IsKeyPressedRepeat(key);

    public bool IsKeyDown(KeyboardKey key) => Raylib.IsKeyDown(key);

    /// <summary>
    /// Takes the character off Raylib's queue, so a second call gives the next one.
    /// </summary>
    public int NextChar() => Raylib.GetCharPressed();
}
