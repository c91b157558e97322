/*
 * Checks how clocks drive a scene: the host clock limits the real time it passes on, and the
 * manual clock either steps fixed frames or skips idle time. SkipIdle takes one step, up to the
 * nearest wake-up when nothing needs ordinary frames, and returns its length. Tests first step a
 * frame so that pending starts are done, except where that pending start is the point.
 */
using System.Collections;
using Dominoes.Engine.Routines;
using Dominoes.Engine.Timing;
using Dominoes.Engine.Tweens;

namespace Dominoes.Engine.Tests.Timing;

public sealed class ClockTests
{
    [Theory]
    [InlineData(0.016, 0.016f)]
    [InlineData(0.1, 0.1f)]
    [InlineData(2.5, 0.1f)]
    [InlineData(-1, 0f)]
    public void The_host_clock_never_advances_a_frame_by_more_than_a_tenth_of_a_second(double real, float step)
    {
        var scene = new Engine.Scene.Scene();
        new HostClock(scene).Tick(real);

        Assert.Equal(step, scene.Time.DeltaTime, 5);
    }

    [Fact]
    public void Skip_idle_lands_exactly_on_the_next_wake_up_and_the_routine_cannot_tell()
    {
        var scene = new Engine.Scene.Scene();
        var host = scene.Root.AddChild("h").Add(new Host());
        var clock = new ManualClock(scene);
        double resumedAt = -1;
        host.StartRoutine(Body());
        // The wait counts from time 0, before this frame, so the skip covers 1.5 s less one frame
        // and the routine resumes at exactly 1.5.
        clock.StepFrames(1); // the host's Start

        clock.SkipIdle();

        Assert.Equal(2, scene.Time.FrameCount);
        Assert.Equal(1.5, resumedAt, 5);

        IEnumerator Body()
        {
            yield return Wait.Seconds(1.5f);
            resumedAt = scene.Time.Elapsed;
        }
    }

    [Fact]
    public void Skip_idle_steps_ordinary_frames_while_a_tween_moves()
    {
        var scene = new Engine.Scene.Scene();
        var node = scene.Root.AddChild("n");
        var host = node.Add(new Host());
        // The call due in 5 s is a wake-up that could be skipped to, so a step of one frame shows
        // that the moving tween held the skip back.
        host.Invoke(() => { }, 5f);
        node.MoveLocalX(10, 1f);
        var clock = new ManualClock(scene);
        clock.StepFrames(1);

        var step = clock.SkipIdle();

        Assert.Equal(ManualClock.Frame60, step, 6);
    }

    [Fact]
    public void Skip_idle_waits_for_a_delayed_tween_to_start()
    {
        var scene = new Engine.Scene.Scene();
        var node = scene.Root.AddChild("n");
        node.Add(new Host()).Invoke(() => { }, 5f);
        // Two wake-ups are pending, the tween's start at 2 s and the call at 5 s; the nearer one
        // must win.
        node.MoveLocalX(10, 1f).SetDelay(2f);
        var clock = new ManualClock(scene);
        clock.StepFrames(1);

        clock.SkipIdle();

        Assert.Equal(2.0, scene.Time.Elapsed, 4);
    }

    [Fact]
    public void Skip_idle_takes_ordinary_frames_while_a_start_or_a_frame_wait_is_pending()
    {
        var scene = new Engine.Scene.Scene();
        var host = scene.Root.AddChild("h").Add(new Host());
        host.Invoke(() => { }, 5f);
        var clock = new ManualClock(scene);

        Assert.Equal(ManualClock.Frame60, clock.SkipIdle(), 6); // Start is due
        host.StartRoutine(EveryFrame());
        Assert.Equal(ManualClock.Frame60, clock.SkipIdle(), 6); // a routine waits on the next frame

        static IEnumerator EveryFrame()
        {
            while (true)
            {
                yield return null;
            }
        }
    }
}
