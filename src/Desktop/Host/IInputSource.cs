using System.Numerics;
using Raylib_cs;

namespace Dominoes.Desktop.Host;

/// <summary>
/// The mouse and keys as one poll of the window's events left them: which edges the buttons and
/// keys crossed since the poll before, the cursor in window pixels, the typed characters and the
/// wheel. Raylib answers in the window; tests script it.
/// </summary>
internal interface IInputSource
{
    Vector2 MousePosition { get; }

    bool IsButtonPressed(MouseButton button);

    bool IsButtonReleased(MouseButton button);

    bool IsKeyPressed(KeyboardKey key);

    bool IsKeyRepeated(KeyboardKey key);

    /// <summary>Whether a key is held now (the modifiers).</summary>
    bool IsKeyDown(KeyboardKey key);

    /// <summary>The next character typed in this poll; 0 when there are no more.</summary>
    int NextChar();

    float WheelMove { get; }
}
