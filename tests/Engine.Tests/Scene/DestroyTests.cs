/*
 * Checks what still works while a node is being torn down. Each test destroys a node between
 * frames, then steps one frame, in which the teardown takes place. The constructor gathers
 * reported exceptions in _reported, so a failing OnDestroy can be asserted on without breaking the
 * test.
 */
using System.Numerics;
using Dominoes.Engine.Scene;
using Dominoes.Engine.Timing;
using Dominoes.Engine.Ui;
using Dominoes.Testing;

namespace Dominoes.Engine.Tests.Scene;

public sealed class DestroyTests
{
    private readonly Engine.Scene.Scene _scene = new();
    private readonly ManualClock _clock;
    private readonly List<Exception> _reported = [];

    public DestroyTests()
    {
        _clock = new ManualClock(_scene);
        _scene.ExceptionRaised += _reported.Add;
    }

    [Fact]
    public void Behaviours_being_destroyed_still_reach_the_scene_and_their_failures_are_reported()
    {
        var seen = new List<string>();
        var node = _scene.Root.AddChild("doomed");
        node.AddChild("child").Add(new Farewell(seen));
        _clock.StepFrames(1);

        node.Destroy();
        _clock.StepFrames(1);

        Assert.Equal(["disable at frame 2", "destroy at frame 2"], seen);
        // Exactly one report is the deliberate failure; had the Scene lookup in OnDisable failed
        // as well, there would be two.
        Assert.Single(_reported);
    }

    [Fact]
    public void A_focused_text_field_destroyed_ends_its_edit_and_gives_up_the_focus()
    {
        var node = _scene.Root.AddChild("field");
        node.Size = new Vector2(200, 50);
        node.Add(new Image());
        var field = node.Add(new InputField(node.AddChild("text").Add(new Text())));
        var ended = new List<string>();
        field.EditEnded += ended.Add;
        _clock.StepFrames(1);
        new PointerDriver(_scene, _clock).Tap(new Vector2(360, 640));
        // Confirms that the tap gave the field the focus, so the null below is due to the
        // destruction.
        Assert.True(field.IsFocused);

        node.Destroy();
        _clock.StepFrames(1);

        Assert.Null(_scene.Input.Focused);
        Assert.Equal([""], ended);
    }

    private sealed class Farewell(List<string> seen) : Behaviour
    {
        protected override void OnDisable() => seen.Add($"disable at frame {Scene.Time.FrameCount}");

        protected override void OnDestroy()
        {
            seen.Add($"destroy at frame {Scene.Time.FrameCount}");
            // Thrown after the entry is added, so the log and the report can both be checked.
            throw new InvalidOperationException("failing farewell");
        }
    }
}
