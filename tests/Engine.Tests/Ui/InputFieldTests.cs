/*
 * Checks a text input field end to end: input is queued on the scene, a clock step delivers it,
 * and the tests read the value, caret, selection and events. The constructor builds one field with
 * a limit of five characters, and EvenMeasure gives each text element a width of 10, so caret
 * positions can be worked out by hand. Small helpers focus the field, send keys, tap and type,
 * stepping the clock themselves.
 */
using System.Numerics;
using Dominoes.Engine.Input;
using Dominoes.Engine.Timing;
using Dominoes.Engine.Ui;
using Dominoes.Testing;

namespace Dominoes.Engine.Tests.Ui;

public sealed class InputFieldTests
{
    /// <summary>The field's left edge on the screen: it is 300 wide, centred on the screen.</summary>
    private const float Left = 210;

    private readonly Engine.Scene.Scene _scene = new();
    private readonly ManualClock _clock;
    private readonly InputField _field;
    private readonly Text _text;
    private readonly EvenMeasure _measure = new();
    private readonly List<string> _ended = [];

    public InputFieldTests()
    {
        _scene.TextMeasure = _measure;
        _clock = new ManualClock(_scene);
        var node = _scene.Root.AddChild("field");
        node.Size = new Vector2(300, 60);
        node.Add(new Image());
        var textNode = node.AddChild("text");
        // With the same size as the field, the text's left edge is the field's too, and half its
        // width is the 150 that EvenMeasure starts from.
        textNode.Size = node.Size;
        _text = textNode.Add(new Text { FontSize = 20 });
        _field = node.Add(new InputField(_text) { CharacterLimit = 5 });
        _field.EditEnded += _ended.Add;
        _clock.StepFrames(1);
    }

    [Fact]
    public void Typing_reaches_the_field_only_after_a_click_and_enter_ends_the_edit()
    {
        var submitted = new List<string>();
        _field.Submitted += submitted.Add;
        // Nothing has focus yet, so this text must be lost and not kept for later.
        Type("ignored");
        Assert.Equal("", _field.Value);

        Click(new Vector2(360, 640));
        Type("Ali");
        _scene.Input.QueueSubmit();
        _clock.StepFrames(1);

        Assert.Equal("Ali", _field.Value);
        Assert.False(_field.IsFocused);
        Assert.Equal(["Ali"], _ended);
        Assert.Equal(["Ali"], submitted);
        Assert.Equal("Ali", _text.Value);
    }

    [Fact]
    public void The_limit_counts_whole_characters_and_backspace_removes_one()
    {
        Click(new Vector2(360, 640));
        // The thumb with its skin tone is several chars but counts as one, so five places hold Ş,
        // ü, the thumb, a and b, and the c is dropped.
        Type("Şü👍🏽abc");
        Assert.Equal("Şü👍🏽ab", _field.Value);

        // All three are applied in a single frame, and the third removes the whole thumb.
        _scene.Input.QueueBackspace();
        _scene.Input.QueueBackspace();
        _scene.Input.QueueBackspace();
        _clock.StepFrames(1);

        Assert.Equal("Şü", _field.Value);
    }

    [Fact]
    public void A_press_elsewhere_ends_the_edit_and_control_characters_are_dropped()
    {
        Click(new Vector2(360, 640));
        Type("a\u0007\tb");
        Click(new Vector2(100, 100));

        Assert.Equal("ab", _field.Value);
        Assert.False(_field.IsFocused);
        Assert.Equal(["ab"], _ended);
    }

    /// <summary>
    /// Edits from a focused field holding <c>start</c> with the caret at its end. Steps: L, R, Home,
    /// End, Del, BS (Backspace), S+ (with Shift), C+ (with Control), "T:" types the rest.
    /// </summary>
    [Theory]
    [InlineData("abc", "L L T:X", "aXbc", 2)]
    [InlineData("abc", "Home Del", "bc", 0)]
    [InlineData("abc", "S+L S+L T:Z", "aZ", 2)]
    [InlineData("abc", "C+A BS", "", 0)]
    [InlineData("abc", "S+Home L T:>", ">abc", 1)]
    [InlineData("abc", "Home S+End R T:!", "abc!", 4)]
    [InlineData("abc", "L S+R Del", "ab", 2)]
    [InlineData("ae\u0301b", "L BS", "ab", 1)]
    [InlineData("👍🏽ab", "Home Del", "ab", 0)]
    [InlineData("ae\u0301", "BS", "a", 1)]
    [InlineData("abcde", "Home T:x", "abcde", 0)]
    [InlineData("abcde", "Home S+R T:xy", "xbcde", 1)]
    public void Caret_keys_select_and_edit_by_whole_text_elements(string start, string steps, string value, int caret)
    {
        Focused(start);

        // An arrow key without Shift drops a selection and puts the caret at its edge on that
        // side. Typing replaces a selection before the limit is applied: in "abcde" with "a"
        // selected, "xy" finds one free place, which gives "xbcde". Steps are split at spaces, so
        // typed text cannot contain one.
        foreach (var step in steps.Split(' '))
        {
            Do(step);
        }

        Assert.Equal(value, _field.Value);
        Assert.Equal(caret, _field.CaretPosition);
    }

    [Fact]
    public void Copy_cut_and_paste_go_through_the_clipboard_and_a_paste_is_cleaned_and_cut_to_the_limit()
    {
        Focused("Ali");
        Do("C+A");
        Do("C+C");
        Assert.Equal("Ali", _scene.Clipboard.GetText());

        Do("C+X");
        Assert.Equal("", _field.Value);
        Assert.Equal("Ali", _scene.Clipboard.GetText());

        // Cleaning comes before the limit: without the breaks and the tab this is "Josephine", cut
        // to five. The cut has just emptied the field, so the full limit is free.
        _scene.Clipboard.SetText("Jo\r\n\u2028se\tphine");
        Do("C+V");
        Assert.Equal("Josep", _field.Value);
        Assert.Equal(5, _field.CaretPosition);
    }

    [Fact]
    public void Escape_puts_back_the_value_from_before_the_edit_and_is_not_also_the_back_key()
    {
        var cancelled = 0;
        _field.EditCancelled += () => cancelled++;
        _field.Value = "Ali";
        var backSeen = new List<bool>();
        _scene.Root.AddChild("probe").Add(new Probe("probe", []) { OnUpdate = () => backSeen.Add(_scene.Input.BackPressed) });
        // This point is 150 from the field's left edge, far beyond the three letters, so the caret
        // lands at the end and the typing is appended.
        Click(new Vector2(360, 640));
        Type("ce");
        Assert.Equal("Alice", _field.Value);
        backSeen.Clear();

        _scene.Input.QueueBack();
        _clock.StepFrames(1);
        Assert.Equal("Ali", _field.Value);
        Assert.False(_field.IsFocused);
        Assert.Equal(1, cancelled);
        Assert.Empty(_ended);

        // With the field no longer focused, the same input now reaches the probe. The first one
        // was used up by the cancel, hence false and then true.
        _scene.Input.QueueBack();
        _clock.StepFrames(1);
        Assert.Equal([false, true], backSeen);
    }

    [Fact]
    public void The_caret_is_a_bar_at_the_measured_edge_that_blinks_and_the_selection_a_box_between_edges()
    {
        Focused("abc");
        var caret = _text.Node.Find("Caret")!;
        var selection = _text.Node.Find("Selection")!;
        Assert.Equal("abc", _text.Value);
        Assert.True(caret.ActiveSelf);
        Assert.Equal(_measure.Stop(3), caret.LocalPosition.X);
        Assert.True(caret.Size.X < 4 && caret.Size.Y >= _text.FontSize);
        Assert.False(selection.ActiveSelf);

        // 0.6 s without a key brings the blink to its hidden phase; the next key shows the caret
        // again.
        _clock.StepFrames(36, 1 / 60f);
        Assert.False(caret.ActiveSelf);

        Do("S+L");
        Do("S+L");
        Assert.True(caret.ActiveSelf);
        Assert.True(selection.ActiveSelf);
        // The selection is placed by its centre: edges 1 and 3 are at -140 and -120, so the centre
        // is -130 and the width 20.
        Assert.Equal((_measure.Stop(1) + _measure.Stop(3)) / 2, selection.LocalPosition.X, 3);
        Assert.Equal(_measure.Stop(3) - _measure.Stop(1), selection.Size.X, 3);

        Click(new Vector2(100, 100));
        Assert.False(caret.ActiveSelf);
        Assert.False(selection.ActiveSelf);
    }

    [Fact]
    public void A_press_puts_the_caret_at_the_nearest_edge_and_a_drag_selects()
    {
        _field.Value = "abcd";
        var pointer = new PointerDriver(_scene, _clock);

        // 13 from the left edge lies between the stops at 10 and 20 and is nearer to 1. The drag
        // ends at 28, just short of the stop at 30, and must round up to 3.
        pointer.Press(new Vector2(Left + (EvenMeasure.Advance * 1) + 3, 640));
        Assert.True(_field.IsFocused);
        Assert.Equal(1, _field.CaretPosition);

        pointer.DragTo(new Vector2(Left + (EvenMeasure.Advance * 3) - 2, 640));
        pointer.Release(new Vector2(Left + (EvenMeasure.Advance * 3) - 2, 640));
        Assert.Equal((1, 3), _field.Selection);
        Assert.True(_field.IsFocused);
    }

    [Fact]
    public void Right_to_left_the_arrow_keys_move_the_caret_the_way_they_point()
    {
        _measure.RightToLeft = true;
        Focused("abc");
        Do("Home");
        // Position 0 is now at the right edge, so Left moves forward in the text. The second Right
        // below finds the caret already at 0, where it stays.
        Assert.Equal(_measure.Stop(0), _text.Node.Find("Caret")!.LocalPosition.X);

        Do("L");
        Assert.Equal(1, _field.CaretPosition);
        Do("R");
        Do("R");
        Assert.Equal(0, _field.CaretPosition);
    }

    /// <summary>
    /// Focuses without a pointer, so the caret starts at the end of the value and not at a tapped
    /// spot.
    /// </summary>
    private void Focused(string value)
    {
        _field.Value = value;
        _field.Focus();
        _clock.StepFrames(1);
    }

    /// <summary>
    /// Sends one step and runs one frame for it. Text and Backspace have their own queues and are
    /// handled first; for the rest at most one modifier prefix is removed before the key is looked
    /// up.
    /// </summary>
    private void Do(string step)
    {
        if (step.StartsWith("T:", StringComparison.Ordinal))
        {
            Type(step[2..]);
            return;
        }

        if (step == "BS")
        {
            _scene.Input.QueueBackspace();
            _clock.StepFrames(1);
            return;
        }

        var modifiers = KeyModifiers.None;
        if (step.StartsWith("S+", StringComparison.Ordinal))
        {
            modifiers = KeyModifiers.Shift;
            step = step[2..];
        }
        else if (step.StartsWith("C+", StringComparison.Ordinal))
        {
            modifiers = KeyModifiers.Control;
            step = step[2..];
        }

        // Only the short names need mapping. Others, such as Home, End or A, must match a Key
        // member by name, and an unknown one throws.
        var key = step switch
        {
            "L" => Key.Left,
            "R" => Key.Right,
            "Del" => Key.Delete,
            _ => Enum.Parse<Key>(step),
        };
        _scene.Input.QueueKey(key, modifiers);
        _clock.StepFrames(1);
    }

    private void Click(Vector2 p) => new PointerDriver(_scene, _clock).Tap(p);

    private void Type(string text)
    {
        _scene.Input.QueueText(text);
        _clock.StepFrames(1);
    }
}
