using Dominoes.Engine.Input;

namespace Dominoes.Engine.Ui;

/// <summary>
/// A part of the scene with keys of its own (a game table, say), which <see cref="KeyboardNavigator"/>
/// asks before it moves its focus among the buttons.
/// </summary>
public interface IKeyboardClaim
{
    /// <summary>The keyboard is this claimer's now: the navigator hides its ring and hands it every frame's keys.</summary>
    bool OwnsKeyboard { get; }

    /// <summary>This frame's keys and Enter, while <see cref="OwnsKeyboard"/> holds.</summary>
    void TakeKeys(InputState input);

    /// <summary>A key offered before the navigator acts on it while another part has the buttons; true when it was taken.</summary>
    bool TakeShortcut(KeyPress key);
}
