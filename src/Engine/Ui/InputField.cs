using System.Globalization;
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
    private string _value = "";
    private int[] _bounds = [0];
    private float[]? _stops;
    private TextStyle _measuredStyle;
    private Vector2 _measuredSize;
    private string _before = "";
    private int _caret;
    private int _anchor;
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
    public int CharacterLimit { get; set; }

    /// <summary>Whether a press focuses the field.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The tint of the selection box.</summary>
    public Color SelectionColor { get; set; } = new(0.35f, 0.6f, 1f, 0.45f);

    /// <summary>The field has the focus: it takes the typing.</summary>
    public bool IsFocused => Node?.Scene?.Input.Focused == this;

    /// <summary>Where the caret stands, in text elements from the start.</summary>
    public int CaretPosition => _caret;

    /// <summary>The selected text elements, from the first to past the last; empty when nothing is selected.</summary>
    public (int Start, int End) Selection => (Math.Min(_caret, _anchor), Math.Max(_caret, _anchor));

    /// <summary>The text; a value set from outside is cut to the limit and leaves the caret at its end.</summary>
    public string Value
    {
        get => _value;
        set
        {
            SetValue(Limit(value ?? ""));
            _caret = _anchor = ElementCount;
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

    private int ElementCount => _bounds.Length - 1;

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
            _caret = _anchor = StopAt(e.Position);
            Moved();
        }
    }

    /// <summary>A drag from a press on the field selects from the press to the pointer.</summary>
    public void OnDrag(PointerEvent e)
    {
        if (IsFocused)
        {
            _caret = StopAt(e.Position);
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
        _before = _value;
        _caret = _anchor = ElementCount;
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
        EditEnded?.Invoke(_value);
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
            DeleteBackward();
        }

        if (input.TypedText.Length > 0)
        {
            Insert(input.TypedText);
        }

        if (input.SubmitPressed)
        {
            var value = _value;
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
                    _anchor = 0;
                    _caret = ElementCount;
                    Moved();
                    break;
                case Key.C:
                    Copy();
                    break;
                case Key.X:
                    if (Copy())
                    {
                        ReplaceSelection("");
                    }

                    break;
                case Key.V:
                    Insert(Scene.Clipboard.GetText() ?? "");
                    break;
            }

            return;
        }

        switch (press.Key)
        {
            case Key.Left:
                Step(ReadsRightToLeft ? 1 : -1, press.Shift);
                break;
            case Key.Right:
                Step(ReadsRightToLeft ? -1 : 1, press.Shift);
                break;
            case Key.Home:
                MoveTo(0, press.Shift);
                break;
            case Key.End:
                MoveTo(ElementCount, press.Shift);
                break;
            case Key.Delete:
                DeleteForward();
                break;
        }
    }

    /// <summary>The caret's stops run from right to left: the arrow keys then move it the way they point.</summary>
    private bool ReadsRightToLeft => ElementCount > 0 && Stops()[^1] < Stops()[0];

    /// <summary>One element forward (+1) or back (−1); without Shift a selection collapses to its end that way.</summary>
    private void Step(int direction, bool select)
    {
        var (start, end) = Selection;
        if (!select && start != end)
        {
            MoveTo(direction < 0 ? start : end, false);
            return;
        }

        MoveTo(Math.Clamp(_caret + direction, 0, ElementCount), select);
    }

    private void MoveTo(int position, bool select)
    {
        _caret = position;
        if (!select)
        {
            _anchor = position;
        }

        Moved();
    }

    private bool Copy()
    {
        var (start, end) = Selection;
        if (start == end)
        {
            return false;
        }

        Scene.Clipboard.SetText(_value[_bounds[start].._bounds[end]]);
        return true;
    }

    private void DeleteBackward()
    {
        var (start, end) = Selection;
        if (start == end && start > 0)
        {
            _anchor = start - 1;
        }

        ReplaceSelection("");
    }

    private void DeleteForward()
    {
        var (start, end) = Selection;
        if (start == end && end < ElementCount)
        {
            _anchor = end + 1;
        }

        ReplaceSelection("");
    }

    /// <summary>Types or pastes <paramref name="text"/> over the selection: control characters and line breaks dropped, cut to what the limit leaves room for.</summary>
    private void Insert(string text)
    {
        var clean = Printable(text);
        if (clean.Length > 0 || Selection.Start != Selection.End)
        {
            ReplaceSelection(clean);
        }
    }

    private void ReplaceSelection(string insert)
    {
        var (start, end) = Selection;
        var head = _value[.._bounds[start]];
        var tail = _value[_bounds[end]..];
        if (CharacterLimit > 0)
        {
            var room = CharacterLimit - (ElementCount - (end - start));
            var info = new StringInfo(insert);
            var keep = Math.Clamp(info.LengthInTextElements, 0, Math.Max(0, room));
            insert = keep == info.LengthInTextElements ? insert : info.SubstringByTextElements(0, keep);

            // Marks that join a neighbour change the count; take elements off until the whole fits.
            while (insert.Length > 0 && new StringInfo(head + insert + tail).LengthInTextElements > CharacterLimit)
            {
                var shorter = new StringInfo(insert);
                insert = shorter.LengthInTextElements <= 1 ? "" : shorter.SubstringByTextElements(0, shorter.LengthInTextElements - 1);
            }
        }

        var caretAt = head.Length + insert.Length;
        SetValue(head + insert + tail);
        var position = Array.FindIndex(_bounds, b => b >= caretAt);
        _caret = _anchor = position < 0 ? ElementCount : position;
        Moved();
    }

    private void SetValue(string value)
    {
        if (value == _value)
        {
            return;
        }

        _value = value;
        var starts = StringInfo.ParseCombiningCharacters(value);
        _bounds = [.. starts, value.Length];
        _stops = null;
        _text.Value = value;
        ValueChanged?.Invoke(_value);
    }

    private void LoseFocus()
    {
        Scene.Input.Focused = null;
        _anchor = _caret;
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
        _placeholder?.Node.SetActive(_value.Length == 0 && !focused);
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
            _caretBar.Node.LocalPosition = new Vector3(stops[_caret], 0, 0);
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
            _stops = measure.CaretStops(_value, style, size);
            _measuredStyle = style;
            _measuredSize = size;
            if (_stops.Length != _bounds.Length)
            {
                throw new InvalidOperationException($"the text measure gave {_stops.Length} caret stops for {ElementCount} text elements");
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

    private string Limit(string value)
    {
        if (CharacterLimit <= 0)
        {
            return value;
        }

        var info = new StringInfo(value);
        return info.LengthInTextElements <= CharacterLimit ? value : info.SubstringByTextElements(0, CharacterLimit);
    }

    /// <summary>The text without control characters and line or paragraph breaks.</summary>
    private static string Printable(string text)
    {
        var clean = new System.Text.StringBuilder(text.Length);
        foreach (var c in text)
        {
            var category = CharUnicodeInfo.GetUnicodeCategory(c);
            if (!char.IsControl(c) && category is not (UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator))
            {
                clean.Append(c);
            }
        }

        return clean.ToString();
    }
}
