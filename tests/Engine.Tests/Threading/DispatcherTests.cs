/*
 * Checks that work handed to a scene's dispatcher waits for the next frame, runs on the thread
 * that steps it and comes before the behaviours' updates. Each test queues actions, steps a manual
 * clock and reads what was logged or reported.
 */
using Dominoes.Engine.Timing;

namespace Dominoes.Engine.Tests.Threading;

public sealed class DispatcherTests
{
    [Fact]
    public async Task Work_queued_from_another_thread_runs_on_the_frame_thread_before_update()
    {
        var log = new List<string>();
        var scene = new Engine.Scene.Scene();
        scene.Root.AddChild("p").Add(new Probe("p", log));
        var clock = new ManualClock(scene);
        // The first frame gets the probe's start-up out of the way, and clearing the log leaves
        // only the entries of the frame under test.
        clock.StepFrames(1);
        log.Clear();
        var ranOn = -1;

        await Task.Run(() => scene.Dispatcher.Enqueue(() =>
        {
            ranOn = Environment.CurrentManagedThreadId;
            log.Add("reply");
        }));
        Assert.Empty(log);
        // Read after the await, since the method may continue on another thread than it began on.
        var frameThread = Environment.CurrentManagedThreadId;
        clock.StepFrames(1);

        Assert.Equal(frameThread, ranOn);
        Assert.Equal(["reply", "p.Update", "p.LateUpdate"], log);
    }

    [Fact]
    public void A_failing_reply_is_reported_and_the_next_one_still_runs()
    {
        var scene = new Engine.Scene.Scene();
        var reported = new List<Exception>();
        scene.ExceptionRaised += reported.Add;
        var ran = false;
        scene.Dispatcher.Enqueue(() => throw new InvalidOperationException("bad reply"));
        scene.Dispatcher.Enqueue(() => ran = true);

        new ManualClock(scene).StepFrames(1);

        Assert.Single(reported);
        Assert.True(ran);
    }
}
