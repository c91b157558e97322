using System.Numerics;
using Dominoes.Engine.Drawing;
using Dominoes.Engine.Input;

namespace Dominoes.Engine.Ui;

/// <summary>
/// A one-line text box. A press focuses it and puts the caret where it landed; a drag selects.
/// While focused it takes typing, Backspace and Delete, the caret keys (Left, Right, Home, End;
/// with Shift they select), Ctrl+A, and Ctrl+C / Ctrl+X / Ctrl+V through the scene's clipboard.
/// Enter confirms and ends the edit, a press elsewhere ends it, Escape cancels it and puts back the
/// value it started from. The caret (a thin bar) and the selection (a tinted box) are shapes under
/// the text element, placed at the measured edges of its characters. Positions, the limit and every
/// deletion count whole text elements (a letter with its marks, an emoji with its modifiers).
/// Within one frame the keys are taken first, then Backspace, then the typed text.
/// </summary>
public sealed class InputField : Scene.Behaviour, IPointerDownHandler, IDragHandler
{
    private const float CaretBlink = 0.5f;
    private const float CaretWidth = 2f;

    /// <summary>The caret and selection are this much taller than the font size.</summary>
    private const float LineHeight = 1.25f;

    private readonly Text _text;
    private readonly Text? _placeholder;
    private readonly TextEdit _edit = new();
    private float[]? _stops;
    private TextStyle _measuredStyle;
    private Vector2 _measuredSize;
    private string _before = "";
    private double _blinkFrom;
    private Image? _caretBar;
    private Image? _selectionBox;

    /// <param name="text">The text element that shows the value.</param>
    /// <param name="placeholder">Shown instead while the value is empty and the field is not focused.</param>
    public InputField(Text text, Text? placeholder = null)
    {
        _text = text;
        _placeholder = placeholder;
    }

    /// <summary>The most text elements the value may hold; 0 for no limit.</summary>
    public int CharacterLimit { get => _edit.Limit; set => _edit.Limit = value; }

    /// <summary>Whether a press focuses the field.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The tint of the selection box.</summary>
    public Color SelectionColor { get; set; } = new(0.35f, 0.6f, 1f, 0.45f);

    /// <summary>The field has the focus: it takes the typing.</summary>
    public bool IsFocused => Node?.Scene?.Input.Focused == this;

    /// <summary>Where the caret stands, in text elements from the start.</summary>
    public int CaretPosition => _edit.Caret;

    /// <summary>The selected text elements, from the first to past the last; empty when nothing is selected.</summary>
    public (int Start, int End) Selection => _edit.Selection;

    /// <summary>The text; a value set from outside is cut to the limit and leaves the caret at its end.</summary>
    public string Value
    {
        get => _edit.Value;
        set
        {
            Changed(_edit.Set(value));
            Refresh();
        }
    }

    /// <summary>Raised on every change of the value.</summary>
    public event Action<string>? ValueChanged;

    /// <summary>Raised with the value when an edit ends, by Enter or by a press elsewhere.</summary>
    public event Action<string>? EditEnded;

    /// <summary>Raised with the value when Enter confirms it.</summary>
    public event Action<string>? Submitted;

    /// <summary>Raised when Escape cancelled an edit and the value went back to what it was.</summary>
    public event Action? EditCancelled;

    /// <summary>A press on the field: it takes the focus and the caret goes where the press landed.</summary>
    public void OnPointerDown(PointerEvent e)
    {
        if (!Interactable)
        {
            return;
        }

        Focus();
        if (IsFocused)
        {
            _edit.MoveTo(StopAt(e.Position), select: false);
            Moved();
        }
    }

    /// <summary>A drag from a press on the field selects from the press to the pointer.</summary>
    public void OnDrag(PointerEvent e)
    {
        if (IsFocused)
        {
            _edit.MoveTo(StopAt(e.Position), select: true);
            Moved();
        }
    }

    /// <summary>Takes the focus; the value it holds now is the one Escape goes back to.</summary>
    public void Focus()
    {
        if (!Interactable || !IsActiveAndEnabled || IsFocused)
        {
            return;
        }

        Scene.Input.Focused?.Blur();
        Scene.Input.Focused = this;
        _before = _edit.Value;
        _edit.MoveTo(_edit.Count, select: false);
        Moved();
    }

    /// <summary>Ends the edit, if this field has the focus.</summary>
    public void Blur()
    {
        if (!IsFocused)
        {
            return;
        }

        LoseFocus();
        EditEnded?.Invoke(_edit.Value);
    }

    /// <summary>Escape: ends the edit and puts back the value the edit started from.</summary>
    public void CancelEdit()
    {
        if (!IsFocused)
        {
            return;
        }

        LoseFocus();
        Value = _before;
        EditCancelled?.Invoke();
    }

    protected internal override void Awake()
    {
        _selectionBox = Shape("Selection", SelectionColor);
        _caretBar = Shape("Caret", _text.Color);
    }

    protected internal override void OnEnable() => Refresh();

    protected internal override void OnDisable() => Blur();

    protected internal override void Update()
    {
        if (!IsFocused)
        {
            return;
        }

        var input = Scene.Input;
        foreach (var press in input.Keys)
        {
            OnKey(press);
        }

        for (var i = 0; i < input.Backspaces; i++)
        {
            Edited(_edit.DeleteBackward());
        }

        if (input.TypedText.Length > 0)
        {
            Edited(_edit.Insert(input.TypedText));
        }

        if (input.SubmitPressed)
        {
            var value = _edit.Value;
            Blur();
            Submitted?.Invoke(value);
            return;
        }

        Refresh();
    }

    private void OnKey(KeyPress press)
    {
        if (press.Control)
        {
            switch (press.Key)
            {
                case Key.A:
                    _edit.SelectAll();
                    Moved();
                    break;
                case Key.C:
                    Copy();
                    break;
                case Key.X:
                    if (Copy())
                    {
                        Edited(_edit.DeleteForward());
                    }

                    break;
                case Key.V:
                    Edited(_edit.Insert(Scene.Clipboard.GetText() ?? ""));
                    break;
            }

            return;
        }

        switch (press.Key)
        {
            case Key.Left:
                _edit.Step(ReadsRightToLeft ? 1 : -1, press.Shift);
                Moved();
                break;
            case Key.Right:
                _edit.Step(ReadsRightToLeft ? -1 : 1, press.Shift);
                Moved();
                break;
            case Key.Home:
                _edit.MoveTo(0, press.Shift);
                Moved();
                break;
            case Key.End:
                _edit.MoveTo(_edit.Count, press.Shift);
                Moved();
                break;
            case Key.Delete:
                Edited(_edit.DeleteForward());
                break;
        }
    }

    /// <summary>The caret's stops run from right to left: the arrow keys then move it the way they point.</summary>
    private bool ReadsRightToLeft => _edit.Count > 0 && Stops()[^1] < Stops()[0];

    /// <summary>Copies the selection; false when nothing is selected.</summary>
    private bool Copy()
    {
        if (_edit.Selection.Start == _edit.Selection.End)
        {
            return false;
        }

        Scene.Clipboard.SetText(_edit.SelectedText);
        return true;
    }

    /// <summary>An edit was made: the caret moved, and the value may have changed.</summary>
    private void Edited(bool changed)
    {
        Changed(changed);
        Moved();
    }

    private void Changed(bool changed)
    {
        if (!changed)
        {
            return;
        }

        _stops = null;
        _text.Value = _edit.Value;
        ValueChanged?.Invoke(_edit.Value);
    }

    private void LoseFocus()
    {
        Scene.Input.Focused = null;
        _edit.MoveTo(_edit.Caret, select: false);
        Refresh();
    }

    /// <summary>The caret moved or the text changed: the caret shows at once and blinks from now.</summary>
    private void Moved()
    {
        _blinkFrom = Scene?.Time.Elapsed ?? 0;
        Refresh();
    }

    private void Refresh()
    {
        var focused = IsFocused;
        _placeholder?.Node.SetActive(_edit.Value.Length == 0 && !focused);
        if (_caretBar is null || _selectionBox is null)
        {
            return;
        }

        var caretOn = focused && ((Scene.Time.Elapsed - _blinkFrom) % (2 * CaretBlink)) < CaretBlink;
        var (start, end) = Selection;
        var selecting = focused && start != end;
        SetShown(_caretBar.Node, caretOn);
        SetShown(_selectionBox.Node, selecting);
        if (!caretOn && !selecting)
        {
            return;
        }

        var stops = Stops();
        var height = _text.FontSize * LineHeight;
        if (caretOn)
        {
            _caretBar.Node.Size = new Vector2(CaretWidth, height);
            _caretBar.Node.LocalPosition = new Vector3(stops[_edit.Caret], 0, 0);
        }

        if (selecting)
        {
            var left = MathF.Min(stops[start], stops[end]);
            var right = MathF.Max(stops[start], stops[end]);
            _selectionBox.Node.Size = new Vector2(right - left, height);
            _selectionBox.Node.LocalPosition = new Vector3((left + right) / 2, 0, 0);
        }
    }

    /// <summary>The caret stops of the value as drawn; measured again only when the value, its style or its box changed.</summary>
    private float[] Stops()
    {
        var style = _text.Style;
        var size = _text.Node.Size;
        if (_stops is null || style != _measuredStyle || size != _measuredSize)
        {
            var measure = Scene.TextMeasure ?? throw new InvalidOperationException("the scene has no text measure to place a text field's caret by");
            _stops = measure.CaretStops(_edit.Value, style, size);
            _measuredStyle = style;
            _measuredSize = size;
            if (_stops.Length != _edit.Count + 1)
            {
                throw new InvalidOperationException($"the text measure gave {_stops.Length} caret stops for {_edit.Count} text elements");
            }
        }

        return _stops;
    }

    /// <summary>The caret stop nearest a screen point.</summary>
    private int StopAt(Vector2 screen)
    {
        var x = _text.Node.ScreenToLocal(screen).X;
        var stops = Stops();
        var best = 0;
        for (var i = 1; i < stops.Length; i++)
        {
            if (MathF.Abs(stops[i] - x) < MathF.Abs(stops[best] - x))
            {
                best = i;
            }
        }

        return best;
    }

    private Image Shape(string name, Color color)
    {
        var node = _text.Node.AddChild(name);
        node.SetActive(false);
        return node.Add(new Image { Color = color, RaycastTarget = false });
    }

    private static void SetShown(Scene.Node node, bool shown)
    {
        if (node.ActiveSelf != shown)
        {
            node.SetActive(shown);
        }
    }
}
