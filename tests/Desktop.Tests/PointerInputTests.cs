/*
 * A scripted mouse and keyboard feed PointerInput, which passes what it reads to the scene's
 * input; stepping the manual clock then lets the scene route it to a target in the middle of the
 * window. The target's Recorder writes its callbacks into _log, which the pointer tests compare as
 * a list of words. The order of calls matters: set the source, call Poll so that the state is
 * read, then step the clock so that the scene acts on it.
 */
using System.Numerics;
using Dominoes.Desktop.Host;
using Dominoes.Engine.Drawing;
using Dominoes.Engine.Input;
using Dominoes.Engine.Scene;
using Dominoes.Engine.Timing;
using Raylib_cs;
using Image = Dominoes.Engine.Ui.Image;

namespace Dominoes.Desktop.Tests;

/// <summary>
/// The window's input layer read from a scripted source, poll by poll, into a real scene: every
/// press and release reaches the pointer routing in order, however many fall between two frames.
/// </summary>
public sealed class PointerInputTests
{
    private static readonly Viewport Window = new(720, 1280);

    /// <summary>Over the target in the middle of the window.</summary>
    private static readonly Vector2 Centre = new(360, 640);

    private readonly Scene _scene = new();
    private readonly ManualClock _clock;
    private readonly ScriptedSource _source = new();
    private readonly PointerInput _input;
    private readonly List<string> _log = [];

    public PointerInputTests()
    {
        _clock = new ManualClock(_scene);
        _input = new PointerInput(_source);
        var node = _scene.Root.AddChild("target");
        node.Size = new Vector2(200, 100);
        node.Add(new Image());
        node.Add(new Recorder(_log));
        _clock.StepFrames(1);
    }

    /// <summary>Each string is one frame; each letter one poll within it: P press, R release, B both in one poll, . nothing.</summary>
    [Theory]
    [InlineData(new[] { "B" }, "down up click")]
    [InlineData(new[] { "PR" }, "down up click")]
    [InlineData(new[] { "P.R" }, "down up click")]
    [InlineData(new[] { "PRPR" }, "down up click down up click")]
    [InlineData(new[] { "BB" }, "down up click down up click")]
    [InlineData(new[] { "P", "R" }, "down up click")]
    [InlineData(new[] { "P", "BR" }, "down up click down up click")]
    public void Every_press_and_release_of_the_polls_reaches_the_routing_in_order(string[] frames, string expected)
    {
        foreach (var frame in frames)
        {
            foreach (var poll in frame)
            {
                // A B poll reports both edges without their order, so the button's state before it
                // decides. With the button up it counts as press then release, but after a P it is
                // release then press. In the row "P", "BR" the B therefore ends the first click
                // and starts the second, which R ends.
                _source.Next(poll is 'P' or 'B', poll is 'R' or 'B');
                _input.Poll(_scene.Input, Window);
            }

            _clock.StepFrames(1);
        }

        // However they were grouped, every event is through a few frames later.
        _clock.StepFrames(4);
        Assert.Equal(expected, string.Join(' ', _log));
    }

    [Fact]
    public void A_press_and_its_release_reach_the_scene_in_different_frames()
    {
        _source.Next(pressed: true, released: true);
        _input.Poll(_scene.Input, Window);

        _clock.StepFrames(1);
        // One poll held both edges, yet the first frame delivers just "down"; the count is kept
        // now because _log goes on growing with the next step.
        var afterFirst = _log.Count;
        _clock.StepFrames(1);

        Assert.Equal(1, afterFirst);
        Assert.Equal(["down", "up", "click"], _log);
    }

    [Fact]
    public void The_right_button_calls_off_the_press_in_progress_and_its_release_then_reaches_no_one()
    {
        _source.Next(pressed: true, released: false);
        _input.Poll(_scene.Input, Window);
        _clock.StepFrames(1);
        // The left button is still down and reports no release here, so the cancel comes from the
        // right button alone; the later left release adds neither "up" nor "click".
        _source.Next(pressed: false, released: false, right: true);
        _input.Poll(_scene.Input, Window);
        _clock.StepFrames(1);
        _source.Next(pressed: false, released: true);
        _input.Poll(_scene.Input, Window);
        _clock.StepFrames(1);

        Assert.Equal(["down", "cancel"], _log);
    }

    private sealed class Recorder(List<string> log) : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerCancelHandler
    {
        public void OnPointerDown(PointerEvent e) => log.Add("down");

        public void OnPointerUp(PointerEvent e) => log.Add("up");

        public void OnPointerClick(PointerEvent e) => log.Add("click");

        public bool OnPointerCancel(PointerEvent e)
        {
            log.Add("cancel");
            return true;
        }
    }

    [Fact]
    public void Key_presses_reach_the_scene_with_the_modifiers_held()
    {
        _source.Next(pressed: false, released: false);
        _source.Held.Add(KeyboardKey.RightControl);
        _source.Pressed.UnionWith([KeyboardKey.V, KeyboardKey.Left, KeyboardKey.F1]);
        _input.Poll(_scene.Input, Window);
        _clock.StepFrames(1);

        // The right control key arrives as plain Control, F1 does not arrive, and Left is expected
        // ahead of V although the test lists V first.
        Assert.Equal([new KeyPress(Key.Left, KeyModifiers.Control), new KeyPress(Key.V, KeyModifiers.Control)], _scene.Input.Keys);

        // No poll follows, so the step alone must empty Keys: a press lasts one frame.
        _source.Pressed.Clear();
        _clock.StepFrames(1);
        Assert.Empty(_scene.Input.Keys);
    }

    /// <summary>One poll's worth of mouse state, set by the test: the cursor stays on the target.</summary>
    private sealed class ScriptedSource : IInputSource
    {
        private bool _pressed;
        private bool _released;
        private bool _right;

        public Vector2 MousePosition => Centre;

        public float WheelMove => 0;

        /// <summary>
        /// The state stays until the next call, so a second Poll without a Next between them would
        /// read the same press again.
        /// </summary>
        public void Next(bool pressed, bool released, bool right = false) => (_pressed, _released, _right) = (pressed, released, right);

        /// <summary>
        /// The right button answers from its own flag and a button other than these two gets false;
        /// releases are reported for the left one alone.
        /// </summary>
        public bool IsButtonPressed(MouseButton button) => button == MouseButton.Left ? _pressed : button == MouseButton.Right && _right;

        public bool IsButtonReleased(MouseButton button) => button == MouseButton.Left && _released;

        public HashSet<KeyboardKey> Pressed { get; } = [];

        public HashSet<KeyboardKey> Held { get; } = [];

        public bool IsKeyPressed(KeyboardKey key) => Pressed.Contains(key);

        public bool IsKeyRepeated(KeyboardKey key) => false;

        public bool IsKeyDown(KeyboardKey key) => Held.Contains(key);

        public int NextChar() => 0;
    }
}
