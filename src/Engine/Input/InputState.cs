using System.Numerics;

namespace Dominoes.Engine.Input;

/// <summary>
/// What the host reports between frames, queued and delivered in order at the start of the next
/// frame, and what behaviours may ask about the pointer and keys during that frame. A press gets a
/// frame of its own before its release: a release queued in the same frame as the press (a quick
/// click) waits, with everything queued after it, for the next frame.
/// </summary>
public sealed class InputState
{
    private readonly Queue<InputEvent> _queue = new();
    private readonly List<KeyPress> _keys = [];

    /// <summary>The last known pointer position, screen canvas units.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>True while the pointer button is held.</summary>
    public bool IsPointerHeld { get; private set; }

    /// <summary>The back key (Escape) was pressed in this frame.</summary>
    public bool BackPressed { get; private set; }

    /// <summary>Characters typed in this frame.</summary>
    public string TypedText { get; private set; } = "";

    /// <summary>Backspace presses in this frame.</summary>
    public int Backspaces { get; private set; }

    /// <summary>Enter was pressed in this frame.</summary>
    public bool SubmitPressed { get; private set; }

    /// <summary>Mouse-wheel movement in this frame, in notches; positive (wheel turned away from the user) moves a list towards its top.</summary>
    public float ScrollDelta { get; private set; }

    /// <summary>A press, a move, a release or a wheel turn of the pointer arrived in this frame: the player is using the mouse.</summary>
    public bool PointerUsed { get; private set; }

    /// <summary>The key presses of this frame, in order (auto-repeats included).</summary>
    public IReadOnlyList<KeyPress> Keys => _keys;

    /// <summary>Whether <paramref name="key"/> was pressed in this frame, with any modifiers.</summary>
    public bool WasPressed(Key key)
    {
        foreach (var press in _keys)
        {
            if (press.Key == key)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The text field that receives typing, if any.</summary>
    public Ui.InputField? Focused { get; internal set; }

    internal bool HasQueued => _queue.Count > 0;

    public void QueuePointerDown(Vector2 position) => _queue.Enqueue(new InputEvent(InputKind.Down, position, null));

    public void QueuePointerMove(Vector2 position) => _queue.Enqueue(new InputEvent(InputKind.Move, position, null));

    public void QueuePointerUp(Vector2 position) => _queue.Enqueue(new InputEvent(InputKind.Up, position, null));

    /// <summary>Calls off the press in progress (the right button); nothing when no press is held or its target takes no cancel.</summary>
    public void QueueCancel() => _queue.Enqueue(new InputEvent(InputKind.Cancel, default, null));

    /// <summary>
    /// The back key (Escape): it cancels the edit of the focused text field; with none, it calls off a
    /// press in progress whose target takes the cancel, otherwise it is seen as <see cref="BackPressed"/>.
    /// </summary>
    public void QueueBack() => _queue.Enqueue(new InputEvent(InputKind.Back, default, null));

    public void QueueText(string text) => _queue.Enqueue(new InputEvent(InputKind.Text, default, text));

    public void QueueBackspace() => _queue.Enqueue(new InputEvent(InputKind.Backspace, default, null));

    public void QueueSubmit() => _queue.Enqueue(new InputEvent(InputKind.Submit, default, null));

    /// <summary>A key press (or auto-repeat) with the modifiers held.</summary>
    public void QueueKey(Key key, KeyModifiers modifiers = KeyModifiers.None) =>
        _queue.Enqueue(new InputEvent(InputKind.Key, new Vector2((int)key, (int)modifiers), null));

    /// <summary>Mouse-wheel notches over the pointer's position.</summary>
    public void QueueScroll(float notches) => _queue.Enqueue(new InputEvent(InputKind.Scroll, new Vector2(notches, 0), null));

    internal void Deliver(PointerRouter router)
    {
        BackPressed = false;
        TypedText = "";
        Backspaces = 0;
        SubmitPressed = false;
        ScrollDelta = 0;
        PointerUsed = false;
        _keys.Clear();
        var pressedThisFrame = false;
        while (_queue.TryPeek(out var e))
        {
            if (pressedThisFrame && e.Kind == InputKind.Up)
            {
                break;
            }

            _queue.Dequeue();
            switch (e.Kind)
            {
                case InputKind.Down:
                    pressedThisFrame = true;
                    PointerUsed = true;
                    PointerPosition = e.Position;
                    IsPointerHeld = true;
                    router.Press(e.Position);
                    break;
                case InputKind.Move:
                    PointerUsed = true;
                    PointerPosition = e.Position;
                    router.Move(e.Position);
                    break;
                case InputKind.Up:
                    PointerUsed = true;
                    PointerPosition = e.Position;
                    IsPointerHeld = false;
                    router.Release(e.Position);
                    break;
                case InputKind.Back when Focused is { } field:
                    // Escape ends the edit of a focused field, and only that.
                    router.CancelEdit(field);
                    break;
                case InputKind.Back:
                    BackPressed |= !router.Cancel();
                    break;
                case InputKind.Cancel:
                    router.Cancel();
                    break;
                case InputKind.Text:
                    TypedText += e.Text;
                    break;
                case InputKind.Backspace:
                    Backspaces++;
                    break;
                case InputKind.Submit:
                    SubmitPressed = true;
                    break;
                case InputKind.Scroll:
                    PointerUsed = true;
                    ScrollDelta += e.Position.X;
                    break;
                case InputKind.Key:
                    _keys.Add(new KeyPress((Key)(int)e.Position.X, (KeyModifiers)(int)e.Position.Y));
                    break;
            }
        }
    }

    private enum InputKind
    {
        Down,
        Move,
        Up,
        Back,
        Cancel,
        Text,
        Backspace,
        Submit,
        Scroll,
        Key,
    }

    private readonly record struct InputEvent(InputKind Kind, Vector2 Position, string? Text);
}
