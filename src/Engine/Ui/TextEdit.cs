using System.Globalization;
using System.Text;

namespace Dominoes.Engine.Ui;

/// <summary>
/// The text a field edits: the value cut into text elements (a letter with its marks, an emoji
/// with its modifiers), the caret and the selection's other end (the anchor) as element
/// boundaries, and the edits, each kept within the limit.
/// </summary>
internal sealed class TextEdit
{
    private int[] _bounds = [0];

    /// <summary>The most text elements the value may hold; 0 for no limit.</summary>
    public int Limit { get; set; }

    /// <summary>The text.</summary>
    public string Value { get; private set; } = "";

    /// <summary>Where the caret stands, in elements from the start.</summary>
    public int Caret { get; private set; }

    /// <summary>The selection's fixed end; equal to the caret when nothing is selected.</summary>
    public int Anchor { get; private set; }

    /// <summary>The elements in the value.</summary>
    public int Count => _bounds.Length - 1;

    /// <summary>The selected elements, from the first to past the last.</summary>
    public (int Start, int End) Selection => (Math.Min(Caret, Anchor), Math.Max(Caret, Anchor));

    /// <summary>The selected text; empty when nothing is selected.</summary>
    public string SelectedText => Value[_bounds[Selection.Start].._bounds[Selection.End]];

    /// <summary>Puts in a whole new value, cut to the limit, the caret at its end; true when it changed.</summary>
    public bool Set(string value)
    {
        var changed = Replace(CutToLimit(value ?? ""));
        Caret = Anchor = Count;
        return changed;
    }

    /// <summary>The caret to <paramref name="position"/>; with <paramref name="select"/> the anchor stays where it was.</summary>
    public void MoveTo(int position, bool select)
    {
        Caret = Math.Clamp(position, 0, Count);
        if (!select)
        {
            Anchor = Caret;
        }
    }

    /// <summary>One element forward (+1) or back (−1); without <paramref name="select"/> a selection collapses to its end that way.</summary>
    public void Step(int direction, bool select)
    {
        var (start, end) = Selection;
        if (!select && start != end)
        {
            MoveTo(direction < 0 ? start : end, false);
            return;
        }

        MoveTo(Caret + direction, select);
    }

    /// <summary>Selects every element, the caret at the end.</summary>
    public void SelectAll()
    {
        Anchor = 0;
        Caret = Count;
    }

    /// <summary>Backspace: the selection, or the element before the caret; true when the value changed.</summary>
    public bool DeleteBackward()
    {
        var (start, end) = Selection;
        if (start == end && start > 0)
        {
            Anchor = start - 1;
        }

        return ReplaceSelection("");
    }

    /// <summary>Delete: the selection, or the element after the caret; true when the value changed.</summary>
    public bool DeleteForward()
    {
        var (start, end) = Selection;
        if (start == end && end < Count)
        {
            Anchor = end + 1;
        }

        return ReplaceSelection("");
    }

    /// <summary>
    /// Types or pastes <paramref name="text"/> over the selection: control characters and line
    /// breaks dropped, cut to what the limit leaves room for; true when the value changed.
    /// </summary>
    public bool Insert(string text)
    {
        var clean = Printable(text);
        return (clean.Length > 0 || Selection.Start != Selection.End) && ReplaceSelection(clean);
    }

    private bool ReplaceSelection(string insert)
    {
        var (start, end) = Selection;
        var head = Value[.._bounds[start]];
        var tail = Value[_bounds[end]..];
        if (Limit > 0)
        {
            var room = Limit - (Count - (end - start));
            var info = new StringInfo(insert);
            var keep = Math.Clamp(info.LengthInTextElements, 0, Math.Max(0, room));
            insert = keep == info.LengthInTextElements ? insert : info.SubstringByTextElements(0, keep);

            // Marks that join a neighbour change the count; take elements off until the whole fits.
            while (insert.Length > 0 && new StringInfo(head + insert + tail).LengthInTextElements > Limit)
            {
                var shorter = new StringInfo(insert);
                insert = shorter.LengthInTextElements <= 1 ? "" : shorter.SubstringByTextElements(0, shorter.LengthInTextElements - 1);
            }
        }

        var caretAt = head.Length + insert.Length;
        var changed = Replace(head + insert + tail);
        var position = Array.FindIndex(_bounds, b => b >= caretAt);
        Caret = Anchor = position < 0 ? Count : position;
        return changed;
    }

    private bool Replace(string value)
    {
        if (value == Value)
        {
            return false;
        }

        Value = value;
        _bounds = [.. StringInfo.ParseCombiningCharacters(value), value.Length];
        return true;
    }

    private string CutToLimit(string value)
    {
        if (Limit <= 0)
        {
            return value;
        }

        var info = new StringInfo(value);
        return info.LengthInTextElements <= Limit ? value : info.SubstringByTextElements(0, Limit);
    }

    /// <summary>The text without control characters and line or paragraph breaks.</summary>
    private static string Printable(string text)
    {
        var clean = new StringBuilder(text.Length);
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
