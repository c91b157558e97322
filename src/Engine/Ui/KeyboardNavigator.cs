using System.Numerics;
using Dominoes.Engine.Drawing;
using Dominoes.Engine.Input;
using Dominoes.Engine.Scene;

namespace Dominoes.Engine.Ui;

/// <summary>
/// Moves a focus among the buttons and text fields a click could reach now (those of the topmost
/// open panel, or of the screen when none is open): Tab and Shift+Tab in reading order, the arrow
/// keys towards the nearest control that way; Enter and Space press the focused control through
/// its own press, held a moment so the press shows, and click. A ring is drawn round the focused control once the keyboard is used,
/// and hidden when the pointer is used, until the next key; that first key only shows the ring.
/// A text field being edited keeps every key but Tab, which ends the edit and moves on. A part of
/// the scene that claims the keyboard (<see cref="IKeyboardClaim"/>) gets the keys instead.
/// </summary>
public sealed class KeyboardNavigator : Behaviour
{
    /// <summary>How long to wait before looking again for a control to focus when none could be reached.</summary>
    public const float LookAgainAfter = 0.1f;

    /// <summary>How many panels deep the focus is remembered.</summary>
    private const int MaxCovered = 8;

    /// <summary>How long a button pressed from the keyboard is held before its click, so its press shows; host time, so a scene slowed or held still still gets its click.</summary>
    public const float PressHold = 0.1f;

    private readonly List<Behaviour> _items = [];
    private readonly List<IKeyboardClaim> _claims = [];

    // Controls whose focus a panel opened over them took, the latest last; closing the panel gives it back.
    private readonly List<Behaviour> _covered = [];
    private readonly Sprite _ringSprite;
    private readonly Color _ringColor;
    private readonly float _margin;
    private FocusRing? _focusRing;
    private readonly Func<bool> _rightToLeft;
    private readonly Func<Behaviour, (Vector2 Centre, Vector2 Size)> _box = Box;
    private bool _editedLastFrame;
    private InputField? _fieldToEdit;
    private Button? _held;
    private double _clickAt;
    private double _nextLook;

    /// <param name="ring">The ring's picture, stretched over the focused control's box grown by <paramref name="margin"/> canvas units on every side.</param>
    /// <param name="ringColor">The ring's tint.</param>
    /// <param name="margin">How far the ring's box reaches past the control's.</param>
    /// <param name="rightToLeft">Whether rows read from the right now.</param>
    public KeyboardNavigator(Sprite ring, Color ringColor, float margin, Func<bool>? rightToLeft = null)
    {
        _ringSprite = ring;
        _ringColor = ringColor;
        _margin = margin;
        _rightToLeft = rightToLeft ?? (static () => false);
    }

    /// <summary>The focused button or text field, if any.</summary>
    public Behaviour? Focused { get; private set; }

    /// <summary>The keyboard is in use: the focus is shown (unless a claimer has the keyboard).</summary>
    public bool ShowsFocus { get; private set; }

    /// <summary>The ring's node, a child of the navigator's node drawn after everything else of it.</summary>
    public Node Ring => FocusRingOf.Node;

    private FocusRing FocusRingOf => _focusRing ??= new FocusRing(Node, _ringSprite, _ringColor, _margin);

    /// <summary>Gives <paramref name="claim"/> the first say over the keys, until <see cref="RemoveClaim"/>.</summary>
    public void AddClaim(IKeyboardClaim claim)
    {
        if (!_claims.Contains(claim))
        {
            _claims.Add(claim);
        }
    }

    public void RemoveClaim(IKeyboardClaim claim) => _claims.Remove(claim);

    protected internal override void Awake() => _ = FocusRingOf;

    protected internal override void Update()
    {
        if (_held is not null && Scene.Time.HostElapsed >= _clickAt)
        {
            Click();
        }

        var input = Scene.Input;
        if (input.PointerUsed)
        {
            ShowsFocus = false;
        }

        var keys = input.Keys;
        if (keys.Count == 0 && !input.SubmitPressed)
        {
            ShowsFocus |= input.BackPressed;
            return;
        }

        if (input.Focused is { } field)
        {
            MoveOnFrom(field, keys);
            return;
        }

        if (OwningClaim() is { } owner)
        {
            ShowsFocus = true;
            owner.TakeKeys(input);
            return;
        }

        for (var i = 0; i < keys.Count; i++)
        {
            if (!TakenAsShortcut(keys[i]))
            {
                Handle(keys[i]);
            }
        }

        // An Enter that ended an edit in this frame belongs to the field.
        if (input.SubmitPressed && !_editedLastFrame)
        {
            Press();
        }
    }

    protected internal override void LateUpdate()
    {
        if (_fieldToEdit is { } edit)
        {
            _fieldToEdit = null;
            edit.Focus();
        }

        _editedLastFrame = Scene.Input.Focused is not null;
        if (!ShowsFocus || OwningClaim() is not null)
        {
            _focusRing?.Hide();
            return;
        }

        // Most frames one look under the focused control's centre settles it.
        if (Focused is { } focused && ClickReach.Usable(focused) && ClickReach.Clicks(focused.Node, focused))
        {
            FocusRingOf.Place(Box(focused), focused.Node.WorldRotation);
            return;
        }

        if ((Focused is null || !ClickReach.Reaches(Focused)) && Scene.Time.Elapsed >= _nextLook)
        {
            Refocus();
            _nextLook = Focused is null ? Scene.Time.Elapsed + LookAgainAfter : 0;
        }

        // A control scrolled out of its list's window by the wheel shows no ring until a key brings it back.
        if (Focused is null || !ClickReach.Usable(Focused) || !ClickReach.Clicks(Focused.Node, Focused))
        {
            _focusRing?.Hide();
            return;
        }

        FocusRingOf.Place(Box(Focused), Focused.Node.WorldRotation);
    }

    private IKeyboardClaim? OwningClaim()
    {
        for (var i = 0; i < _claims.Count; i++)
        {
            if (_claims[i].OwnsKeyboard)
            {
                return _claims[i];
            }
        }

        return null;
    }

    private bool TakenAsShortcut(KeyPress key)
    {
        for (var i = 0; i < _claims.Count; i++)
        {
            if (_claims[i].TakeShortcut(key))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>While a field is edited only Tab counts: the edit ends and the focus moves on from the field.</summary>
    private void MoveOnFrom(InputField field, IReadOnlyList<KeyPress> keys)
    {
        for (var i = 0; i < keys.Count; i++)
        {
            var key = keys[i];
            if (key.Key != Key.Tab)
            {
                continue;
            }

            field.Blur();
            Collect();
            Focused = field;
            ShowsFocus = true;
            Step(key.Shift ? -1 : 1);
            return;
        }
    }

    private void Handle(KeyPress key)
    {
        if (key.Key is not (Key.Tab or Key.Left or Key.Right or Key.Up or Key.Down or Key.Space))
        {
            return;
        }

        if (!Wake())
        {
            return;
        }

        switch (key.Key)
        {
            case Key.Tab:
                Collect();
                Step(key.Shift ? -1 : 1);
                break;
            case Key.Space:
                Press();
                break;
            default:
                Collect();
                Arrow(key.Key);
                break;
        }
    }

    /// <summary>Shows the focus; true when it was already shown on a control that can be reached, so the key may act.</summary>
    private bool Wake()
    {
        if (ShowsFocus && Focused is not null && ClickReach.Reaches(Focused))
        {
            return true;
        }

        ShowsFocus = true;
        if (Focused is null || !ClickReach.Reaches(Focused))
        {
            Refocus();
        }

        ClickReach.Reveal(Focused);
        return false;
    }

    /// <summary>
    /// The focus is out of reach: a control a closed panel had covered takes it back, else the
    /// first control in reading order does, and the one out of reach waits for its panel to close.
    /// </summary>
    private void Refocus()
    {
        for (var i = _covered.Count - 1; i >= 0; i--)
        {
            if (ClickReach.Reaches(_covered[i]))
            {
                Focused = _covered[i];
                _covered.RemoveRange(i, _covered.Count - i);
                return;
            }
        }

        if (Focused is { } hidden && !hidden.Node.IsDestroyed)
        {
            if (_covered.Count == MaxCovered)
            {
                _covered.RemoveAt(0);
            }

            _covered.Add(hidden);
        }

        Collect();
        Focused = _items.Count > 0 ? _items[0] : null;
    }

    private void Press()
    {
        if (!Wake())
        {
            return;
        }

        switch (Focused)
        {
            case Button button when _held is null && button.PressDown():
                _held = button;
                _clickAt = Scene.Time.HostElapsed + PressHold;
                break;
            case InputField field:
                // At the end of the frame, so the field does not take this Enter as the end of its edit.
                _fieldToEdit = field;
                break;
        }
    }

    private void Click()
    {
        var button = _held;
        _held = null;
        button?.PressUp();
    }

    /// <summary>The next (+1) or previous (-1) control in reading order, round from the last to the first.</summary>
    private void Step(int delta)
    {
        if (_items.Count == 0)
        {
            return;
        }

        var at = Focused is null ? -1 : _items.IndexOf(Focused);
        at = at < 0 ? (delta > 0 ? 0 : _items.Count - 1) : (at + delta + _items.Count) % _items.Count;
        Focused = _items[at];
        ClickReach.Reveal(Focused);
    }

    /// <summary>The nearest control the arrow points at; with none that way, the reading-order neighbour it points along, if any.</summary>
    private void Arrow(Key key)
    {
        var at = Focused is null ? -1 : _items.IndexOf(Focused);
        if (at < 0)
        {
            Step(1);
            return;
        }

        var direction = key switch
        {
            Key.Left => -Vector2.UnitX,
            Key.Right => Vector2.UnitX,
            Key.Up => Vector2.UnitY,
            _ => -Vector2.UnitY,
        };
        var to = ReadingOrder.Toward(_items, at, direction, _box);
        if (to < 0)
        {
            var forward = key == Key.Down || (key == Key.Right) != _rightToLeft();
            to = at + (forward ? 1 : -1);
        }

        if (to >= 0 && to < _items.Count)
        {
            Focused = _items[to];
            ClickReach.Reveal(Focused);
        }
    }

    /// <summary>Every control a click could reach now, in reading order.</summary>
    private void Collect()
    {
        _items.Clear();
        Gather(Scene.Root);
        ReadingOrder.Sort(_items, _box, _rightToLeft());
    }

    private void Gather(Node node)
    {
        if (!node.ActiveInHierarchy)
        {
            return;
        }

        var behaviours = node.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
        {
            if (behaviours[i] is Button or InputField && ClickReach.Reaches(behaviours[i]))
            {
                _items.Add(behaviours[i]);
                break;
            }
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Gather(children[i]);
        }
    }

    private static (Vector2 Centre, Vector2 Size) Box(Behaviour control)
    {
        var node = control.Node;
        var scale = node.LossyScale;
        var p = node.Position;
        return (new Vector2(p.X, p.Y), new Vector2(MathF.Abs(node.Size.X * scale.X), MathF.Abs(node.Size.Y * scale.Y)));
    }
}
