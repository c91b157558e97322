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
        clock.StepFrames(1);
        log.Clear();
        var ranOn = -1;

        await Task.Run(() => scene.Dispatcher.Enqueue(() =>
        {
            ranOn = Environment.CurrentManagedThreadId;
            log.Add("reply");
        }));
        Assert.Empty(log);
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

    [Fact]
    public void An_exception_in_one_update_does_not_stop_the_others()
    {
        var log = new List<string>();
        var scene = new Engine.Scene.Scene();
        var reported = 0;
        scene.ExceptionRaised += _ => reported++;
        scene.Root.AddChild("a").Add(new Probe("a", log) { OnUpdate = () => throw new InvalidOperationException() });
        scene.Root.AddChild("b").Add(new Probe("b", log));

        new ManualClock(scene).StepFrames(2);

        Assert.Equal(2, reported);
        Assert.Equal(2, log.Count(l => l == "b.Update"));
    }
}
