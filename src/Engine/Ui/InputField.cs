using System.Globalization;
using Dominoes.Engine.Input;

namespace Dominoes.Engine.Ui;

/// <summary>
/// A one-line text box. A click focuses it; while focused it takes typed characters, Backspace
/// removes the last character, Enter (or a press elsewhere) ends the edit. The text element it
/// edits shows the value with a blinking caret while focused, or the placeholder when empty.
/// </summary>
public sealed class InputField : Scene.Behaviour, IPointerClickHandler
{
    private const float CaretBlink = 0.5f;

    private readonly Text _text;
    private readonly Text? _placeholder;
    private string _value = "";
    private string _withCaret = "|";
    private string? _shown;

    /// <param name="text">The text element that shows the value.</param>
    /// <param name="placeholder">Shown instead while the value is empty and the field is not focused.</param>
    public InputField(Text text, Text? placeholder = null)
    {
        _text = text;
        _placeholder = placeholder;
    }

    /// <summary>The most characters (text elements) the value may hold; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public bool Interactable { get; set; } = true;

    public bool IsFocused => Node?.Scene?.Input.Focused == this;

    public string Value
    {
        get => _value;
        set
        {
            var limited = Limit(value ?? "");
            if (limited == _value)
            {
                return;
            }

            _value = limited;
            _withCaret = limited + "|";
            ValueChanged?.Invoke(_value);
            Refresh();
        }
    }

    /// <summary>Raised on every change of the value.</summary>
    public event Action<string>? ValueChanged;

    /// <summary>Raised with the value when an edit ends.</summary>
    public event Action<string>? EditEnded;

    public void OnPointerClick(PointerEvent e) => Focus();

    public void Focus()
    {
        if (!Interactable || !IsActiveAndEnabled || IsFocused)
        {
            return;
        }

        Scene.Input.Focused?.Blur();
        Scene.Input.Focused = this;
        Refresh();
    }

    /// <summary>Ends the edit, if this field has the focus.</summary>
    public void Blur()
    {
        if (!IsFocused)
        {
            return;
        }

        Scene.Input.Focused = null;
        Refresh();
        EditEnded?.Invoke(_value);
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
        if (input.Backspaces == 0 && input.TypedText.Length == 0 && !input.SubmitPressed)
        {
            Refresh();
            return;
        }

        var value = _value;
        for (var i = 0; i < input.Backspaces && value.Length > 0; i++)
        {
            value = RemoveLast(value);
        }

        foreach (var c in input.TypedText)
        {
            if (!char.IsControl(c))
            {
                value += c;
            }
        }

        Value = value;
        if (input.SubmitPressed)
        {
            Blur();
            return;
        }

        Refresh();
    }

    private void Refresh()
    {
        var focused = IsFocused;
        var caretOn = focused && ((Node.Scene?.Time.Elapsed ?? 0) % (2 * CaretBlink)) < CaretBlink;
        var shown = caretOn ? _withCaret : _value;
        if (shown != _shown)
        {
            // Only rebuilt when the value or the caret changes, so a focused field costs nothing per frame.
            _shown = shown;
            _text.Value = shown;
        }

        _placeholder?.Node.SetActive(_value.Length == 0 && !focused);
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

    private static string RemoveLast(string value)
    {
        var info = new StringInfo(value);
        return info.LengthInTextElements <= 1 ? "" : info.SubstringByTextElements(0, info.LengthInTextElements - 1);
    }
}
