namespace Dominoes.Engine.Input;

/// <summary>
/// The keys the scene hears besides typing: text-field editing, the clipboard shortcuts and
/// keyboard navigation. Escape, Enter and Backspace keep their own events on <see cref="InputState"/>.
/// </summary>
public enum Key
{
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    Delete,
    Tab,
    Space,
    A,
    B,
    C,
    V,
    X,
    Z,
}

/// <summary>Modifier keys held with a key press.</summary>
[Flags]
public enum KeyModifiers
{
    None = 0,
    Shift = 1,
    Control = 2,
}

/// <summary>One press (or auto-repeat) of a key, with the modifiers held at the time.</summary>
public readonly record struct KeyPress(Key Key, KeyModifiers Modifiers)
{
    public bool Shift => (Modifiers & KeyModifiers.Shift) != 0;

    public bool Control => (Modifiers & KeyModifiers.Control) != 0;
}
