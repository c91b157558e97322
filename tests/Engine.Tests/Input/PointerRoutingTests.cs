/*
 * Drives pointer and back-key input through a scene and checks which node's handlers are called,
 * and in what order. Recorder and Cancellable components write each call to the shared log, which
 * the tests compare as a whole, so an extra event fails as surely as a missing one. Most tests
 * press through PointerDriver; those about frame timing queue input on the scene directly and step
 * the clock themselves. Nodes are placed around the canvas centre, (360, 640).
 */
using System.Numerics;
using Dominoes.Engine.Input;
using Dominoes.Engine.Scene;
using Dominoes.Engine.Timing;
using Dominoes.Engine.Ui;
using Dominoes.Testing;

namespace Dominoes.Engine.Tests.Input;

public sealed class PointerRoutingTests
{
    private readonly Engine.Scene.Scene _scene = new();
    private readonly ManualClock _clock;
    private readonly PointerDriver _pointer;
    private readonly List<string> _log = [];

    public PointerRoutingTests()
    {
        _clock = new ManualClock(_scene);
        _pointer = new PointerDriver(_scene, _clock);
    }

    [Fact]
    public void A_press_goes_to_the_topmost_target_and_its_release_follows_it_anywhere()
    {
        Target("below", new Vector2(0, 0));
        Target("above", new Vector2(20, 0));
        // x = 370 lies on both targets: "below" spans 335 to 385 and "above" 355 to 405. The later
        // sibling wins and keeps the drag and the release far outside itself, but gets no click
        // there.
        _pointer.Press(new Vector2(370, 640));
        _pointer.DragTo(new Vector2(500, 100));
        _pointer.Release(new Vector2(700, 50));

        Assert.Equal(["above.down", "above.drag", "above.up"], _log);
    }

    [Theory]
    [InlineData(false, false, "child")] // a child draws over its parent
    [InlineData(true, false, "parent")] // a child with no target of its own lets its parent take it
    [InlineData(false, true, "sibling")] // a later sibling draws over the earlier one's children
    public void The_press_goes_to_what_draws_on_top_in_tree_order(bool childIsNoTarget, bool siblingOnTop, string expected)
    {
        var parent = Target("parent", new Vector2(0, 0));
        var child = parent.AddChild("child");
        child.Size = new Vector2(30, 30);
        // Without a raycast target the child's recorder stays silent although it is enabled,
        // because the press is found through the image.
        child.Add(new Image { RaycastTarget = !childIsNoTarget });
        child.Add(new Recorder("child", _log));
        if (siblingOnTop)
        {
            Target("sibling", new Vector2(5, 5));
        }

        _clock.StepFrames(1);
        // The point lies inside parent, child and sibling alike, so only the drawing order can
        // decide.
        _pointer.Press(new Vector2(362, 642));

        Assert.Equal([$"{expected}.down"], _log);
    }

    [Fact]
    public void A_blocker_on_top_swallows_the_press()
    {
        Target("tile", new Vector2(0, 0));
        Blocker.Create(_scene.Root);

        // The blocker was added after the tile and so lies above it. The press ends there instead
        // of falling through to what is beneath.
        _pointer.Press(new Vector2(360, 640));
        _pointer.Release(new Vector2(360, 640));

        Assert.Empty(_log);
    }

    [Fact]
    public void A_click_needs_the_release_over_the_pressed_element()
    {
        var clicks = 0;
        var node = _scene.Root.AddChild("button");
        node.Size = new Vector2(100, 50);
        node.Add(new Image());
        node.Add(new Button()).Clicked += () => clicks++;
        _clock.StepFrames(1);

        _pointer.Press(new Vector2(360, 640));
        // The button spans 310 to 410 by 615 to 665, so this release, though moved, is still over
        // it and clicks. The second one, at y = 200, is not.
        _pointer.Release(new Vector2(380, 650));
        _pointer.Press(new Vector2(360, 640));
        _pointer.Release(new Vector2(360, 200));

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Disabled_handlers_are_skipped_and_the_search_goes_up_to_the_parent()
    {
        var parent = _scene.Root.AddChild("parent");
        // The parent has no image and cannot be hit itself; it gets the press only because the
        // search climbs from the child's image.
        parent.Add(new Recorder("parent", _log));
        var child = parent.AddChild("child");
        child.Size = new Vector2(40, 40);
        child.Add(new Image());
        child.Add(new Recorder("child", _log)).Enabled = false;
        _clock.StepFrames(1);

        _pointer.Press(new Vector2(360, 640));

        Assert.Equal(["parent.down"], _log);
    }

    [Fact]
    public void Inactive_nodes_and_points_outside_a_clipping_parent_are_not_hit()
    {
        var hidden = Target("hidden", new Vector2(0, 0));
        hidden.SetActive(false);
        var mask = _scene.Root.AddChild("mask");
        mask.Size = new Vector2(100, 100);
        mask.ClipChildren = true;
        var wide = mask.AddChild("wide");
        // The node spans x from 60 to 660, but its mask shows only 310 to 410.
        wide.Size = new Vector2(600, 20);
        wide.Add(new Image());
        wide.Add(new Recorder("wide", _log));
        _clock.StepFrames(1);

        _pointer.Press(new Vector2(600, 640)); // on "wide", but outside its mask
        _pointer.Release(new Vector2(600, 640));
        _pointer.Press(new Vector2(380, 640)); // inside the mask
        _pointer.Release(new Vector2(380, 640));

        Assert.Equal(["wide.down", "wide.up", "wide.click"], _log);
    }

    [Fact]
    public void Presses_and_releases_queued_between_two_frames_arrive_in_order_each_release_a_frame_after_its_press()
    {
        Target("tile", new Vector2(0, 0));
        var frames = new List<string>();
        for (var i = 0; i < 2; i++)
        {
            _scene.Input.QueuePointerDown(new Vector2(360, 640));
            _scene.Input.QueuePointerUp(new Vector2(360, 640));
        }

        for (var frame = 0; frame < 4; frame++)
        {
            _clock.StepFrames(1);
            // The log is emptied after each frame, so each entry holds only what that frame
            // delivered.
            frames.Add(string.Join(' ', _log));
            _log.Clear();
        }

        // The second press shares a frame with the first release, but each release waits a frame
        // after its own press. Two queued taps therefore take three frames, and the fourth is
        // empty.
        Assert.Equal(["tile.down", "tile.up tile.click tile.down", "tile.up tile.click", ""], frames);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_back_key_during_a_press_calls_the_press_off_when_its_target_takes_it_and_is_the_back_key_otherwise(bool takes, bool backSeen)
    {
        var node = _scene.Root.AddChild("held");
        node.Size = new Vector2(50, 100);
        node.Add(new Image());
        node.Add(new Cancellable(takes, _log));
        _clock.StepFrames(1);
        _pointer.Press(new Vector2(360, 640));

        _scene.Input.QueueBack();
        _clock.StepFrames(1);
        // The target is asked in both cases, and its answer decides: true uses up the back key and
        // ends the press, so the later release is not delivered; false leaves both as usual.
        Assert.Equal(backSeen, _scene.Input.BackPressed);
        _pointer.Release(new Vector2(360, 640));

        Assert.Equal(takes ? ["down", "cancel"] : ["down", "cancel", "up"], _log);
    }

    [Fact]
    public void Back_key_is_seen_in_exactly_one_frame()
    {
        _scene.Input.QueueBack();
        _clock.StepFrames(1);
        Assert.True(_scene.Input.BackPressed);
        _clock.StepFrames(1);
        Assert.False(_scene.Input.BackPressed);
    }

    /// <summary>
    /// Adds a 50 by 100 node that can be hit, its centre at (360, 640) plus the given offset, and
    /// steps one frame so that it is in the scene before the press. Later calls lie above earlier
    /// ones.
    /// </summary>
    private Node Target(string name, Vector2 local)
    {
        var node = _scene.Root.AddChild(name);
        node.LocalPosition = new Vector3(local, 0);
        node.Size = new Vector2(50, 100);
        node.Add(new Image());
        node.Add(new Recorder(name, _log));
        _clock.StepFrames(1);
        return node;
    }

    private sealed class Cancellable(bool takes, List<string> log) : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerCancelHandler
    {
        public void OnPointerDown(PointerEvent e) => log.Add("down");

        public void OnPointerUp(PointerEvent e) => log.Add("up");

        /// <summary>
        /// The return value says whether the target takes the back key as calling off its press.
        /// </summary>
        public bool OnPointerCancel(PointerEvent e)
        {
            log.Add("cancel");
            return takes;
        }
    }

    private sealed class Recorder(string name, List<string> log) : Behaviour, IPointerDownHandler, IPointerUpHandler, IDragHandler, IPointerClickHandler
    {
        public void OnPointerDown(PointerEvent e) => log.Add($"{name}.down");

        public void OnPointerUp(PointerEvent e) => log.Add($"{name}.up");

        public void OnDrag(PointerEvent e) => log.Add($"{name}.drag");

        public void OnPointerClick(PointerEvent e) => log.Add($"{name}.click");
    }
}
