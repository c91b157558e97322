/*
 * Checks how TimeScale maps host frames to game time. A faster scene runs several updates of
 * normal length per host frame instead of one long one, while a scale of 0 keeps updates coming
 * but stops time for tweens and waits. The tests count updates or host frames on a manual clock
 * and compare them with game time.
 */
using System.Collections;
using Dominoes.Engine.Routines;
using Dominoes.Engine.Timing;
using Dominoes.Engine.Tweens;

namespace Dominoes.Engine.Tests.Timing;

public sealed class TimeScaleTests
{
    /// <summary>
    /// The wait lasts 90 game frames, so it takes 90 / scale host frames, rounded up: at scale 4
    /// that is 22.5, hence 23.
    /// </summary>
    [Theory]
    [InlineData(1f, 90)]
    [InlineData(2f, 45)]
    [InlineData(4f, 23)]
    public void A_wait_of_game_time_takes_its_share_of_host_frames(float scale, int frames)
    {
        var scene = new Engine.Scene.Scene { TimeScale = scale };
        var host = scene.Root.AddChild("h").Add(new ScaleHost());
        var clock = new ManualClock(scene);
        var hostFrames = 0;
        var resumedAt = -1;
        host.StartRoutine(Body());

        for (; hostFrames < 200; hostFrames++)
        {
            clock.StepFrames(1);
            if (resumedAt < 0 && resumed)
            {
                // The counter has not yet been raised for the frame just stepped, hence the + 1.
                // The check on resumedAt keeps the first hit while the loop runs on to 200.
                resumedAt = hostFrames + 1;
            }
        }

        // 1.5 s of game time at 60 host frames a second.
        Assert.Equal(frames, resumedAt);

        IEnumerator Body()
        {
            yield return Wait.Seconds(1.5f);
            resumed = true;
        }
    }

    /// <summary>
    /// Set by the routine in the test above. The test framework makes a new instance for each case,
    /// so it starts out false every time.
    /// </summary>
    private bool resumed;

    [Fact]
    public void A_faster_scene_runs_whole_frames_no_longer_than_the_hosts()
    {
        var scene = new Engine.Scene.Scene { TimeScale = 4 };
        var host = scene.Root.AddChild("h").Add(new ScaleHost());
        var clock = new ManualClock(scene);
        clock.StepFrames(1);

        clock.StepFrames(10);

        // Eleven host frames, counting the first one, times four updates each.
        Assert.Equal(44, host.Updates);
        Assert.Equal(ManualClock.Frame60, scene.Time.DeltaTime, 6);
        Assert.Equal(44 * ManualClock.Frame60, scene.Time.Elapsed, 4);
    }

    [Fact]
    public void A_scale_of_nothing_holds_tweens_and_waits_while_updates_go_on()
    {
        var scene = new Engine.Scene.Scene();
        var node = scene.Root.AddChild("n");
        var host = node.Add(new ScaleHost());
        var clock = new ManualClock(scene);
        var resumed = false;
        host.StartRoutine(Body());
        node.MoveLocalX(100, 1f).SetEase(Ease.Linear);
        clock.RunFor(0.5);
        var x = node.LocalPosition.X;
        var updates = host.Updates;

        scene.TimeScale = 0;
        // Two seconds of host time would finish both the 1 s tween and the 0.8 s wait if any of it
        // reached them. Updates still come once per host frame.
        clock.StepFrames(120);

        Assert.Equal(x, node.LocalPosition.X);
        Assert.False(resumed);
        Assert.Equal(updates + 120, host.Updates);

        scene.TimeScale = 1;
        // With the 0.5 s from before the pause this makes 1.1 s, past the end of both.
        clock.RunFor(0.6);
        Assert.Equal(100, node.LocalPosition.X);
        Assert.True(resumed);

        IEnumerator Body()
        {
            yield return Wait.Seconds(0.8f);
            resumed = true;
        }
    }

    [Fact]
    public void Skip_idle_on_a_faster_scene_still_lands_exactly_on_the_wake_up()
    {
        var scene = new Engine.Scene.Scene { TimeScale = 4 };
        var host = scene.Root.AddChild("h").Add(new ScaleHost());
        var clock = new ManualClock(scene);
        double resumedAt = -1;
        host.StartRoutine(Body());
        clock.StepFrames(1);

        var step = clock.SkipIdle();

        Assert.Equal(2.0, resumedAt, 4);
        // SkipIdle returns host time: the first frame used up four game frames of the 2 s, and the
        // rest passes four times as fast, about 0.483 s.
        Assert.Equal((2.0 - (4 * ManualClock.Frame60)) / 4, step, 4);

        IEnumerator Body()
        {
            yield return Wait.Seconds(2f);
            resumedAt = scene.Time.Elapsed;
        }
    }

    [Fact]
    public void A_negative_scale_is_refused() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new Engine.Scene.Scene { TimeScale = -1 });

    private sealed class ScaleHost : Engine.Scene.Behaviour
    {
        public int Updates { get; private set; }

        protected override void Update() => Updates++;
    }
}
