/*
 * Builds a scene with a KeyboardNavigator and five buttons, then checks where the focus goes, what
 * a key presses and when the ring shows. Input is queued on the scene and acted on when the clock
 * steps a frame, so a check made before the step would see the old state. Results come from the
 * focused node's name, the ring's node and a shared log that the buttons' events append to. A key
 * that arrives while the ring is hidden shows it without moving the focus, so most tests reach
 * their starting point through FocusOn.
 */
using System.Numerics;
using Dominoes.Engine.Drawing;
using Dominoes.Engine.Input;
using Dominoes.Engine.Scene;
using Dominoes.Engine.Timing;
using Dominoes.Engine.Ui;
using K = Dominoes.Engine.Input.Key;

namespace Dominoes.Engine.Tests.Ui;

/// <summary>The keyboard's focus among the buttons a click could reach: its order, what it skips, what it presses, its ring.</summary>
public sealed class KeyboardNavigatorTests
{
    /// <summary>
    /// Space between a control and its ring on each side: a 120 by 60 button gets a ring of 136 by
    /// 76.
    /// </summary>
    private const float Margin = 8;

    private readonly Engine.Scene.Scene _scene = new() { TextMeasure = new EvenMeasure() };
    private readonly ManualClock _clock;
    private readonly KeyboardNavigator _navigator;
    private readonly Dictionary<string, Button> _buttons = [];
    private readonly List<string> _log = [];
    private bool _rightToLeft;

    // Two rows, the second a little ragged, written out of order on purpose:
    //   A  B  C
    //   D     E
    public KeyboardNavigatorTests()
    {
        _clock = new ManualClock(_scene);
        _navigator = _scene.Root.Add(new KeyboardNavigator(new Sprite("ring"), Color.White, Margin, () => _rightToLeft));
        // B sits 10 above A and C, and D 10 above E; the expected orders hold only if such small
        // offsets still count as one row.
        AddButton("E", new Vector2(150, -100));
        AddButton("C", new Vector2(200, 300));
        AddButton("A", new Vector2(-200, 300));
        AddButton("D", new Vector2(-200, -90));
        AddButton("B", new Vector2(0, 310));
        _clock.StepFrames(1);
    }

    /// <summary>
    /// Six Tabs over five buttons, so the last letter proves the wrap to the start. Right-to-left
    /// mirrors each row but keeps the upper row first: C B A, then E D, then C again.
    /// </summary>
    public static TheoryData<bool, string> Orders => new()
    {
        { false, "ABCDEA" },
        { true, "CBAEDC" },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void Tab_walks_the_rows_from_the_top_in_reading_order_and_comes_round_the_first_tab_only_showing_the_focus(bool rightToLeft, string order)
    {
        _rightToLeft = rightToLeft;
        var seen = "";
        for (var i = 0; i < order.Length; i++)
        {
            Hit(K.Tab);
            seen += NameOf(_navigator.Focused);
        }

        Assert.Equal(order, seen);

        // The loop ended back on the first control, so Shift+Tab must wrap backwards to the last:
        // order[^2] is E, or D for right-to-left.
        Hit(K.Tab, KeyModifiers.Shift);
        Assert.Equal(order[^2], NameOf(_navigator.Focused)[0]);
    }

    /// <summary>
    /// The nearer of two candidates in a row wins: from B at x 0, Down finds E 150 across before D
    /// 200 across; from E, Up finds C 50 across before B 150 across.
    /// </summary>
    [Theory]
    [InlineData("A", K.Right, "B")]
    [InlineData("B", K.Right, "C")]
    [InlineData("A", K.Down, "D")]
    [InlineData("B", K.Down, "E")]
    [InlineData("D", K.Right, "E")]
    [InlineData("E", K.Up, "C")]
    [InlineData("D", K.Up, "A")]
    // Nothing lies that way: on to the reading-order neighbour, but not round the end.
    [InlineData("C", K.Right, "D")]
    [InlineData("D", K.Left, "C")]
    [InlineData("E", K.Down, "E")]
    [InlineData("A", K.Up, "A")]
    public void An_arrow_goes_to_the_nearest_control_that_way(string from, K key, string to)
    {
        FocusOn(from);

        Hit(key);

        Assert.Equal(to, NameOf(_navigator.Focused));
    }

    [Fact]
    public void Hidden_switched_off_unpressable_and_covered_controls_are_skipped()
    {
        _buttons["B"].Node.SetActive(false);
        _buttons["C"].Enabled = false;
        _buttons["D"].Interactable = false;

        // A panel over the lower half catches the presses meant for E, and brings a button of its own.
        var panel = _scene.Root.AddChild("panel");
        // Centred at y -200 and 500 high, the panel spans -450 to 50: it covers the row of D and E
        // and leaves the row near 300 clear.
        panel.Size = new Vector2(720, 500);
        panel.LocalPosition = new Vector3(0, -200, 0);
        panel.Add(new Image());
        AddButton("P", new Vector2(0, 0), panel);
        _clock.StepFrames(1);

        Assert.Equal("APAP", Walk(4));

        // The focused control goes with its panel: the focus shows on the first control at once.
        panel.SetActive(false);
        _buttons["B"].Node.SetActive(true);
        _clock.StepFrames(1);
        Assert.Equal("A", NameOf(_navigator.Focused));
        Assert.Equal(_buttons["A"].Node.Position, _navigator.Ring.Position);
        // The ring already shows on A, so the first Tab moves on to B; C and D are still switched
        // off, which leaves A, B and E.
        Assert.Equal("BEAB", Walk(4));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Enter_and_Space_press_the_focused_button_once_through_its_press_held_a_moment_and_its_click(bool enter)
    {
        FocusOn("B");
        _log.Clear();

        if (enter)
        {
            _scene.Input.QueueSubmit();
            _clock.StepFrames(1);
        }
        else
        {
            Hit(K.Space);
        }

        // Held a moment, so its press shows, then released and clicked; an Enter meanwhile presses nothing more.
        Assert.Equal(["B pressed"], _log);
        // Sent while B is still held down; were it accepted, the log would hold a second press.
        _scene.Input.QueueSubmit();
        _clock.RunFor(KeyboardNavigator.PressHold + 0.05);
        Assert.Equal(["B pressed", "B released", "B clicked"], _log);
    }

    /// <summary>
    /// At 0 scene time stands still and at 0.25 it covers a quarter of the way, so a hold counted
    /// in scene time would not end within the frames stepped here.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.25f)]
    public void A_press_from_the_keyboard_is_held_for_host_time_so_a_scene_held_still_or_slowed_still_gets_its_click(float timeScale)
    {
        FocusOn("B");
        _log.Clear();
        _scene.TimeScale = timeScale;

        _scene.Input.QueueSubmit();
        _clock.StepFrames(1);
        Assert.Equal(["B pressed"], _log);
        _clock.StepFrames((int)MathF.Ceiling((KeyboardNavigator.PressHold + 0.05f) / ManualClock.Frame60));

        Assert.Equal(["B pressed", "B released", "B clicked"], _log);
    }

    [Fact]
    public void The_pointer_hides_the_ring_and_the_next_key_only_shows_it_again()
    {
        FocusOn("B");
        var ring = _navigator.Ring;
        Assert.True(ring.ActiveInHierarchy);
        Assert.Equal(_buttons["B"].Node.Position, ring.Position);
        Assert.Equal(_buttons["B"].Node.Size + new Vector2(2 * Margin), ring.Size);
        Assert.Same(ring, _scene.Root.Children[^1]);

        _scene.Input.QueuePointerMove(new Vector2(5, 5));
        _clock.StepFrames(1);
        Assert.False(ring.ActiveInHierarchy);

        _log.Clear();
        // B kept the focus while the ring was hidden, so this Enter is spent on showing the ring
        // and presses nothing.
        _scene.Input.QueueSubmit();
        _clock.StepFrames(1);
        Assert.Empty(_log);
        Assert.True(ring.ActiveInHierarchy);
        Assert.Equal("B", NameOf(_navigator.Focused));
    }

    [Fact]
    public void A_claimer_that_owns_the_keyboard_gets_the_keys_and_the_ring_goes_and_a_shortcut_it_takes_is_not_pressed()
    {
        FocusOn("B");
        var claim = new Claim { Owns = true };
        _navigator.AddClaim(claim);
        _log.Clear();

        // Handled by the navigator, Right would move the focus to C and Enter would press a
        // button; both frames go to TakeKeys instead, hence the count of two.
        Hit(K.Right);
        _scene.Input.QueueSubmit();
        _clock.StepFrames(1);

        Assert.Equal(2, claim.Frames);
        Assert.Empty(_log);
        Assert.Equal("B", NameOf(_navigator.Focused));
        Assert.False(_navigator.Ring.ActiveInHierarchy);

        // With the keyboard no longer owned, Space is offered to TakeShortcut, which returns true,
        // so B gets no press though the ring comes back.
        claim.Owns = false;
        Hit(K.Space);
        Assert.Equal([K.Space], claim.Shortcuts);
        Assert.Empty(_log);
        Assert.True(_navigator.Ring.ActiveInHierarchy);
    }

    [Fact]
    public void A_field_being_edited_keeps_every_key_but_Tab_which_ends_the_edit_and_moves_on()
    {
        var node = _scene.Root.AddChild("F");
        node.Size = new Vector2(200, 60);
        // At y 500 the field lies above both rows, which makes it first in reading order, with A
        // next.
        node.LocalPosition = new Vector3(0, 500, 0);
        node.Add(new Image());
        var field = node.Add(new InputField(node.AddChild("text").Add(new Text())));
        _clock.StepFrames(1);

        Hit(K.Tab);
        Assert.Same(field, _navigator.Focused);
        _scene.Input.QueueSubmit();
        _clock.StepFrames(1);
        Assert.True(field.IsFocused);

        // Outside an edit, Right or Down would move the focus away; the field still having it
        // afterwards shows the navigator left these keys alone.
        foreach (var key in new[] { K.Right, K.Down, K.Space })
        {
            Hit(key);
        }

        // The Enter that ends the edit presses nothing.
        _scene.Input.QueueSubmit();
        _clock.StepFrames(1);
        Assert.False(field.IsFocused);
        Assert.Same(field, _navigator.Focused);
        Assert.Empty(_log);

        field.Focus();
        _clock.StepFrames(1);
        Hit(K.Tab);
        Assert.False(field.IsFocused);
        Assert.Equal("A", NameOf(_navigator.Focused));
    }

    [Fact]
    public void Tab_walks_on_through_a_scrolling_list_bringing_each_row_into_its_window()
    {
        foreach (var button in _buttons.Values)
        {
            button.Node.SetActive(false);
        }

        var list = _scene.Root.AddChild("list");
        list.Size = new Vector2(400, 300);
        list.Add(new Image { Color = Color.Clear });
        var content = list.AddChild("content");
        content.Size = new Vector2(400, 1000);
        for (var i = 0; i < 10; i++)
        {
            // Row centres run from 450 down to -450, filling the 1000 high content; the 300 high
            // window has room for three rows.
            AddButton("row" + i, new Vector2(0, 450 - (i * 100)), content);
        }

        var view = list.Add(new ScrollView(content));
        _clock.StepFrames(1);

        for (var i = 0; i < 10; i++)
        {
            Hit(K.Tab);
            _clock.StepFrames(1);
            Assert.Equal("row" + i, NameOf(_navigator.Focused));
            // A row outside the window cannot be hit by a raycast, so hitting the focused row at
            // its centre proves it was scrolled into view.
            Assert.Equal(_navigator.Focused!.Node, _scene.Raycast(new Vector2(_navigator.Focused.Node.Position.X, _navigator.Focused.Node.Position.Y)));
            Assert.True(_navigator.Ring.ActiveInHierarchy);
        }

        Assert.True(view.NormalizedPosition > 0.9f);

        // The wheel takes the focused row out of the window; the next key brings it back in, ring and all.
        _scene.Input.QueuePointerMove(new Vector2(360, 640));
        _scene.Input.QueueScroll(20);
        _clock.StepFrames(2);
        Assert.False(_navigator.Ring.ActiveInHierarchy);
        Assert.True(view.NormalizedPosition < 0.1f);
        // The ring is hidden, so this Up stays on row9 and scrolls it back; the second Up is the
        // one that moves.
        Hit(K.Up);
        Assert.Equal("row9", NameOf(_navigator.Focused));
        Assert.True(_navigator.Ring.ActiveInHierarchy);
        Assert.True(view.NormalizedPosition > 0.9f);
        Hit(K.Up);
        Assert.Equal("row8", NameOf(_navigator.Focused));
    }

    [Fact]
    public void A_panel_opened_over_the_focus_takes_it_and_gives_it_back_to_the_control_it_covered_when_it_closes()
    {
        FocusOn("D");

        var panel = _scene.Root.AddChild("panel");
        panel.Size = new Vector2(720, 1280);
        panel.Add(new Image());
        AddButton("P", new Vector2(0, 0), panel);
        var inner = panel.AddChild("inner");
        inner.Size = new Vector2(720, 1280);
        inner.Add(new Image());
        inner.SetActive(false);
        AddButton("Q", new Vector2(0, 100), inner);
        // No key is queued from here on: the navigator must notice by itself, on the next frame,
        // that its control is covered or free again.
        _clock.StepFrames(1);
        Assert.Equal("P", NameOf(_navigator.Focused));

        // A second panel over the first: closing it goes back to the first's control, then to D.
        inner.SetActive(true);
        _clock.StepFrames(1);
        Assert.Equal("Q", NameOf(_navigator.Focused));
        inner.SetActive(false);
        _clock.StepFrames(1);
        Assert.Equal("P", NameOf(_navigator.Focused));
        panel.SetActive(false);
        _clock.StepFrames(1);
        Assert.Equal("D", NameOf(_navigator.Focused));
    }

    /// <summary>
    /// Places a button relative to its parent, with an Image as the surface presses hit. The name
    /// labels its log entries and is its key in the dictionary, so a repeated name would replace
    /// the earlier button there.
    /// </summary>
    private Button AddButton(string name, Vector2 at, Node? parent = null)
    {
        var node = (parent ?? _scene.Root).AddChild(name);
        node.Size = new Vector2(120, 60);
        node.LocalPosition = new Vector3(at, 0);
        node.Add(new Image());
        var button = node.Add(new Button());
        button.Pressed += () => _log.Add(name + " pressed");
        button.Released += () => _log.Add(name + " released");
        button.Clicked += () => _log.Add(name + " clicked");
        _buttons[name] = button;
        return button;
    }

    private void Hit(K key, KeyModifiers modifiers = KeyModifiers.None)
    {
        _scene.Input.QueueKey(key, modifiers);
        _clock.StepFrames(1);
    }

    private string Walk(int steps)
    {
        var seen = "";
        for (var i = 0; i < steps; i++)
        {
            Hit(K.Tab);
            seen += NameOf(_navigator.Focused);
        }

        return seen;
    }

    /// <summary>Tabs until <paramref name="name"/> has the focus, the ring shown.</summary>
    private void FocusOn(string name)
    {
        // Checks ShowsFocus as well as the name, since a control can hold the focus with the ring
        // hidden. Eight Tabs cover one that reveals the ring and a full round of five buttons;
        // after that the assertion fails instead of the loop running for ever.
        for (var i = 0; i < 8 && !(_navigator.ShowsFocus && NameOf(_navigator.Focused) == name); i++)
        {
            Hit(K.Tab);
        }

        Assert.Equal(name, NameOf(_navigator.Focused));
    }

    private static string NameOf(Behaviour? control) => control?.Node.Name ?? "none";

    private sealed class Claim : IKeyboardClaim
    {
        public bool Owns { get; set; }

        public int Frames { get; private set; }

        public List<K> Shortcuts { get; } = [];

        public bool OwnsKeyboard => Owns;

        public void TakeKeys(InputState input) => Frames++;

        /// <summary>
        /// Returning true for every key reports it as used, which keeps the navigator from pressing
        /// the focused button with it.
        /// </summary>
        public bool TakeShortcut(KeyPress key)
        {
            Shortcuts.Add(key.Key);
            return true;
        }
    }
}
