/*
 * Checks tweens from creation to completion, kill or destruction of their target. Tweens are
 * started through extension-style calls on nodes, images and texts, then moved only by stepping
 * the scene's manual clock, so each expected value can be worked out from the elapsed time. Many
 * tests choose a linear ease to keep that sum simple. Scene, clock and node are shared fields, but
 * each test gets its own instance of the class.
 */
using System.Numerics;
using Dominoes.Engine.Scene;
using Dominoes.Engine.Timing;
using Dominoes.Engine.Tweens;
using Dominoes.Engine.Ui;

namespace Dominoes.Engine.Tests.Tweens;

public sealed class TweenTests
{
    private readonly Engine.Scene.Scene _scene = new();
    private readonly ManualClock _clock;
    private readonly Node _node;

    /// <summary>
    /// No frame is stepped here, so a test's first step is also the scene's first frame.
    /// </summary>
    public TweenTests()
    {
        _clock = new ManualClock(_scene);
        _node = _scene.Root.AddChild("n");
    }

    [Fact]
    public void A_move_defaults_to_out_quad_and_lands_exactly_with_its_callback_in_the_same_step()
    {
        var completedAt = -1.0;
        // The callback records the position it sees, which shows that the end value was written
        // before the callback ran. Halfway, out-quad gives 1 - 0.5² = 0.75, hence 75.
        _node.MoveLocalX(100, 1f).OnComplete(() => completedAt = _node.LocalPosition.X);

        _clock.StepFrames(1, 0.5f); // created during no frame: starts moving in this one
        Assert.Equal(75f, _node.LocalPosition.X, 3);
        _clock.StepFrames(1, 0.5f);

        Assert.Equal(100f, _node.LocalPosition.X);
        Assert.Equal(100.0, completedAt);
    }

    [Fact]
    public void The_start_value_is_read_after_the_delay_so_the_last_tween_decides()
    {
        _node.MoveLocalY(50, 0.2f).SetEase(Ease.Linear).SetDelay(0.3f);
        // Moves the node after the tween was made but before its delay is over. The tween must
        // start from 40; a start value read at creation would give 25 instead of 45 at the halfway
        // point.
        _node.LocalPosition = new Vector3(0, 40, 0);

        _clock.StepFrames(1, 0.1f);
        Assert.Equal(40f, _node.LocalPosition.Y, 3);
        _clock.StepFrames(1, 0.1f);
        Assert.Equal(40f, _node.LocalPosition.Y, 3);
        _clock.StepFrames(1, 0.1f);
        Assert.Equal(40f, _node.LocalPosition.Y, 3);
        // 0.4 s in total is 0.1 s past the delay, half of the 0.2 s move: 40 + (50 - 40) / 2 = 45.
        _clock.StepFrames(1, 0.1f);
        Assert.Equal(45f, _node.LocalPosition.Y, 3);
        _clock.StepFrames(1, 0.1f);
        Assert.Equal(50f, _node.LocalPosition.Y, 3);
    }

    [Theory]
    [InlineData(LoopType.Restart, 3, 2.5f, 10f)] // half-way through the third loop
    [InlineData(LoopType.Restart, 3, 3.5f, 20f)] // ended at the end value
    [InlineData(LoopType.Yoyo, 2, 2.5f, 0f)] // ended back at the start after an even count
    [InlineData(LoopType.Yoyo, 3, 1.25f, 15f)] // a quarter into the second, backward, loop
    public void Loops_restart_or_run_back(LoopType type, int loops, float seconds, float expected)
    {
        // One loop covers 20 units in one second, so time converts directly: 1.25 s of yoyo is a
        // full run to 20 and a quarter of the way back, 15.
        _node.MoveLocalX(20, 1f).SetEase(Ease.Linear).SetLoops(loops, type);

        _clock.RunFor(seconds, 0.05f);

        Assert.Equal(expected, _node.LocalPosition.X, 2);
    }

    [Fact]
    public void Infinite_loops_keep_running_until_killed_and_kill_skips_the_callback()
    {
        var completed = false;
        var tween = _node.RotateTo(90, 0.5f).SetLoops(-1, LoopType.Yoyo).OnComplete(() => completed = true);
        // Twenty loops of 0.5 s, to show that a count of -1 never runs out.
        _clock.RunFor(10);
        Assert.True(tween.IsActive);

        // Kill returns how many tweens it stopped.
        Assert.Equal(1, Engine.Tweens.Tweens.Kill(_node));

        Assert.False(tween.IsActive);
        Assert.False(completed);
    }

    [Fact]
    public void Kill_with_complete_jumps_to_the_end_and_runs_the_callback()
    {
        var completed = false;
        _node.ScaleTo(3f, 5f).OnComplete(() => completed = true);
        _clock.StepFrames(2);

        // Only two frames of the 5 s have passed, so the end scale can only come from the kill
        // itself.
        Engine.Tweens.Tweens.Kill(_node, complete: true);

        Assert.Equal(new Vector3(3), _node.LocalScale);
        Assert.True(completed);
    }

    [Fact]
    public void Kill_by_target_leaves_other_targets_running()
    {
        var other = _scene.Root.AddChild("other");
        var image = _node.Add(new Image());
        // The fade's target is the image, not the node that carries it, so killing by node leaves
        // it running.
        image.FadeTo(0, 1f);
        _node.MoveLocalX(10, 1f);
        other.MoveLocalX(10, 1f);

        Engine.Tweens.Tweens.Kill(_node);
        _clock.RunFor(1.1);

        // No frame ran between creating the move and killing it, so the node has not moved at all.
        Assert.Equal(0f, _node.LocalPosition.X);
        Assert.Equal(0f, image.Color.A, 3);
        Assert.Equal(10f, other.LocalPosition.X);
    }

    [Fact]
    public void A_tween_whose_target_is_destroyed_stops_with_it()
    {
        var completed = false;
        _node.MoveLocalX(10, 1f).OnComplete(() => completed = true);
        // Gets the tween under way first, so that destruction interrupts a running tween and not
        // one still waiting to start.
        _clock.StepFrames(2);

        _node.Destroy();
        _clock.RunFor(1.5);

        Assert.False(completed);
        Assert.False(Engine.Tweens.Tweens.IsTweening(_node));
    }

    [Fact]
    public void Destroying_a_node_stops_the_tweens_of_everything_below_it_and_no_others()
    {
        var child = _node.AddChild("child");
        var grandchild = child.AddChild("grandchild");
        var image = grandchild.Add(new Image());
        var sibling = _scene.Root.AddChild("sibling");
        var siblingImage = sibling.Add(new Image());
        child.MoveLocalX(10, 1f);
        grandchild.MoveLocalX(10, 1f);
        image.FadeTo(0, 1f);
        sibling.MoveLocalX(10, 1f);
        siblingImage.FadeTo(0, 1f);
        _clock.StepFrames(2);

        _node.Destroy();
        _clock.StepFrames(1);
        // Taken one frame after the destruction, these values must still hold 1.5 s later, when
        // every tween here would have finished.
        var (childX, grandchildX, alpha) = (child.LocalPosition.X, grandchild.LocalPosition.X, image.Color.A);
        _clock.RunFor(1.5);

        // The destroyed ones stayed where they were; the sibling's went on to their ends.
        Assert.Equal(childX, child.LocalPosition.X);
        Assert.Equal(grandchildX, grandchild.LocalPosition.X);
        Assert.Equal(alpha, image.Color.A);
        // Makes sure the tweens were cut off midway; had they already reached their ends,
        // unchanged values would prove nothing.
        Assert.True(childX < 10 && alpha > 0);
        Assert.Equal(10f, sibling.LocalPosition.X);
        Assert.Equal(0f, siblingImage.Color.A);
    }

    [Fact]
    public void Tweens_run_on_inactive_nodes()
    {
        _node.SetActive(false);
        _node.MoveLocalX(10, 0.5f);
        _clock.RunFor(0.6);

        Assert.Equal(10f, _node.LocalPosition.X);
    }

    /// <summary>
    /// From 350 to 10 the short way is +20, not -340. An exact half turn could go either way, and
    /// the last case fixes it as positive.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 20f)]
    [InlineData(10f, 350f, -20f)]
    [InlineData(-170f, 170f, -20f)]
    [InlineData(0f, 180f, 180f)]
    public void Rotation_goes_the_shortest_way(float from, float to, float delta)
    {
        Assert.Equal(delta, NodeTweens.ShortestDelta(from, to), 3);
        _node.LocalRotation = new Vector3(0, 0, from);
        _node.RotateTo(to, 1f).SetEase(Ease.Linear);
        _clock.StepFrames(1, 0.5f);

        // The angle is not wrapped on the way: halfway from 350 to 10 the node reads 360, not 0.
        Assert.Equal(from + (delta / 2), _node.LocalRotation.Z, 2);
    }

    [Fact]
    public void Rotation_told_not_to_take_the_shortest_way_passes_every_angle_in_between()
    {
        _node.LocalRotation = new Vector3(0, 0, -90);
        // -90 and 270 are the same direction, so the shortest way would be no turn at all. Here
        // the node makes the full 360 degrees and passes 90 halfway.
        _node.RotateTo(270, 1f, shortestWay: false).SetEase(Ease.Linear);
        _clock.StepFrames(1, 0.5f);
        Assert.Equal(90f, _node.LocalRotation.Z, 2);

        _clock.StepFrames(1, 0.5f);
        Assert.Equal(270f, _node.LocalRotation.Z, 2);
    }

    /// <summary>
    /// The swing is added to the starting angle of 5, so the peak is about 5 + 20 = 25. The lower
    /// bound allows a weaker swing back, but it must at least reach 0.
    /// </summary>
    [Fact]
    public void A_punch_swings_past_the_start_both_ways_and_ends_exactly_there()
    {
        _node.LocalRotation = new Vector3(0, 0, 5);
        _node.PunchRotation(new Vector3(0, 0, 20), 1f, vibrato: 4, elasticity: 1f);
        var seen = new List<float>();
        for (var i = 0; i < 50; i++)
        {
            _clock.StepFrames(1, 0.02f);
            seen.Add(_node.LocalRotation.Z);
        }

        // Fifty steps of 0.02 only just add up to the duration; two more make sure the punch is
        // over before the exact comparison.
        _clock.StepFrames(2, 0.02f);
        Assert.Equal(5f, _node.LocalRotation.Z);
        Assert.InRange(seen.Max(), 24f, 25.01f);
        Assert.InRange(seen.Min(), -11f, 0f);
    }

    [Fact]
    public void A_counter_shows_whole_numbers_from_start_to_end()
    {
        var text = _node.Add(new Text());
        text.CountTo(0, 13, 1f).SetEase(Ease.Linear);
        var shown = new List<string>();
        for (var i = 0; i < 70; i++)
        {
            _clock.StepFrames(1);
            shown.Add(text.Value);
        }

        // The pattern rules out signs and decimals in every frame, not just the last one.
        Assert.All(shown, s => Assert.Matches("^[0-9]+$", s));
        Assert.Equal("13", shown[^1]);
        // A list equal to its own sorted copy never counts backwards; repeated numbers are
        // allowed.
        Assert.Equal(shown.Select(int.Parse).Order(), shown.Select(int.Parse));
    }

    [Fact]
    public void Fill_and_fade_reach_their_values()
    {
        var image = _node.Add(new Image());
        var text = _node.AddChild("label").Add(new Text());
        // Two tweens run on the same image at once, each on its own property, and neither replaces
        // the other.
        image.FillTo(0.25f, 0.3f);
        image.FadeTo(0.5f, 0.3f);
        text.ColorTo(new Engine.Drawing.Color(1, 0.5f, 0), 0.3f);
        _clock.RunFor(0.4);

        Assert.Equal(0.25f, image.FillAmount, 4);
        Assert.Equal(0.5f, image.Color.A, 4);
        Assert.Equal(new Engine.Drawing.Color(1, 0.5f, 0), text.Color);
    }

    [Fact]
    public void Completing_by_kill_runs_every_callback_even_when_one_throws()
    {
        var reported = new List<Exception>();
        _scene.ExceptionRaised += reported.Add;
        var completed = false;
        _node.MoveLocalX(10, 1f).OnComplete(() => throw new InvalidOperationException("bad callback"));
        _node.ScaleTo(2f, 1f).OnComplete(() => completed = true);

        // No frame is stepped, so both callbacks run inside this call. The first one's exception
        // goes to the scene's event instead of out of Kill, which lets the second tween finish.
        Engine.Tweens.Tweens.Kill(_node, complete: true);

        Assert.Single(reported);
        Assert.True(completed);
        Assert.Equal(10f, _node.LocalPosition.X);
    }

    [Fact]
    public void A_tween_started_from_a_completion_callback_runs_from_the_next_frame()
    {
        _node.MoveLocalX(10, 0.5f).SetEase(Ease.Linear).OnComplete(() => _node.MoveLocalX(0, 0.5f).SetEase(Ease.Linear));

        _clock.StepFrames(5, 0.1f);
        // The second tween already exists but has not moved the node. Had it run in the frame that
        // created it, this would read 8.
        Assert.Equal(10f, _node.LocalPosition.X, 3);
        _clock.StepFrames(5, 0.1f);
        Assert.Equal(0f, _node.LocalPosition.X, 3);
    }
}
