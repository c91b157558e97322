/*
 * Checks when a routine resumes: after seconds, after a frame, at the end of a frame, after a
 * nested iterator and after another routine. A ManualClock steps the scene by known amounts, so
 * each resume can be tied to an exact frame or to a place between Update and LateUpdate. Most
 * tests start a local iterator on the shared _host, and the order of entries in a log is the
 * evidence. The same scene also serves the tests on Invoke, on deactivation and on failing
 * routines.
 */
using System.Collections;
using Dominoes.Engine.Routines;
using Dominoes.Engine.Timing;

namespace Dominoes.Engine.Tests.Routines;

public sealed class RoutineTests
{
    private readonly Engine.Scene.Scene _scene = new();
    private readonly ManualClock _clock;
    private readonly Host _host;

    public RoutineTests()
    {
        _clock = new ManualClock(_scene);
        _host = _scene.Root.AddChild("host").Add(new Host());
    }

    /// <summary>
    /// The resume frame is the first whose summed steps reach the wait: with steps of 0.3 the sums
    /// are 0.3, 0.6, 0.9 and 1.2, so one second ends in frame 4. Sixty steps of 1/60 must give
    /// frame 60 despite float rounding, and a wait of zero still costs one frame.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f / 60f, 60)]
    [InlineData(1f, 0.3f, 4)]
    [InlineData(0.5f, 0.1f, 5)]
    [InlineData(0f, 0.25f, 1)]
    public void Wait_seconds_resumes_in_the_first_frame_at_or_after_the_time(float wait, float dt, int expectedFrame)
    {
        long resumedAt = -1;
        _host.StartRoutine(Body());
        // Starting the routine does not move the clock, so this count is the frame in which the
        // wait began.
        var start = _scene.Time.FrameCount;

        // The three extra frames let a late resume show up as a wrong frame number instead of no
        // resume at all.
        _clock.StepFrames(expectedFrame + 3, dt);

        Assert.Equal(expectedFrame, resumedAt - start);

        IEnumerator Body()
        {
            yield return Wait.Seconds(wait);
            resumedAt = _scene.Time.FrameCount;
        }
    }

    [Fact]
    public void A_routine_runs_to_its_first_yield_at_once_and_a_frame_wait_resumes_after_update_of_the_next_frame()
    {
        var log = new List<string>();
        _scene.Root.AddChild("p").Add(new Probe("p", log));
        // One frame gets the probe's Awake, OnEnable and Start out of the way, so after the clear
        // only the calls of an ordinary frame are logged.
        _clock.StepFrames(1);
        log.Clear();

        _host.StartRoutine(Body());
        // No frame has been stepped since StartRoutine, so the part before the first yield must
        // have run inside that call.
        Assert.Equal(["r.first"], log);
        _clock.StepFrames(1);

        Assert.Equal(["r.first", "p.Update", "r.second", "p.LateUpdate"], log);

        IEnumerator Body()
        {
            log.Add("r.first");
            yield return null;
            log.Add("r.second");
        }
    }

    [Fact]
    public void End_of_frame_resumes_after_late_update_of_the_same_frame()
    {
        var log = new List<string>();
        // The routine starts from within Update, so "before" lands between p.Update and
        // p.LateUpdate. Each Update would start another one, which is why only a single frame is
        // stepped.
        _scene.Root.AddChild("p").Add(new Probe("p", log) { OnUpdate = () => _host.StartRoutine(Body()) });
        _clock.StepFrames(1);

        Assert.Equal(["p.Awake", "p.OnEnable", "p.Start", "p.Update", "before", "p.LateUpdate", "after"], log);

        IEnumerator Body()
        {
            log.Add("before");
            yield return Wait.EndOfFrame();
            log.Add("after");
        }
    }

    [Fact]
    public void Nested_iterators_run_inside_and_the_outer_resumes_when_the_inner_ends()
    {
        var log = new List<string>();
        _host.StartRoutine(Outer());
        _clock.RunFor(1.2);

        Assert.Equal(["outer", "inner", "inner done", "outer done"], log);

        IEnumerator Outer()
        {
            log.Add("outer");
            // The iterator itself is yielded, without a StartRoutine call of its own.
            yield return Inner();
            log.Add("outer done");
        }

        IEnumerator Inner()
        {
            log.Add("inner");
            yield return Wait.Seconds(1);
            log.Add("inner done");
        }
    }

    [Fact]
    public void Deactivating_the_node_stops_its_routines_but_disabling_the_behaviour_does_not()
    {
        var ticks = 0;
        var node = _scene.Root.AddChild("n");
        var owner = node.Add(new Host());
        owner.StartRoutine(Tick());

        // Only the behaviour is switched off here; its node stays active, so the ticks go on to 3.
        owner.Enabled = false;
        _clock.StepFrames(3);
        Assert.Equal(3, ticks);

        // Switching the node back on does not revive the routine: the count stays at 3 through
        // three more frames.
        node.SetActive(false);
        node.SetActive(true);
        _clock.StepFrames(3);
        Assert.Equal(3, ticks);

        IEnumerator Tick()
        {
            while (true)
            {
                yield return null;
                ticks++;
            }
        }
    }

    [Fact]
    public void Invoke_calls_after_the_delay_and_cancel_invoke_prevents_it()
    {
        var calls = new List<string>();
        _host.Invoke(() => calls.Add("kept"), 0.5f);
        // The delegate is held in a variable because Invoke, CancelInvoke and IsInvoking must all
        // be given the same one.
        Action dropped = () => calls.Add("dropped");
        _host.Invoke(dropped, 0.5f);
        _host.CancelInvoke(dropped);
        Assert.False(_host.IsInvoking(dropped));

        // RunUntil returns false when the time runs out first. At 0.4 seconds the 0.5 second delay
        // is still open, and the further 0.2 seconds carry the clock past it.
        Assert.False(_clock.RunUntil(() => calls.Count > 0, maxSeconds: 0.4));
        Assert.Empty(calls);
        _clock.RunFor(0.2);
        Assert.Equal(["kept"], calls);
    }

    [Fact]
    public void An_exception_in_a_routine_is_reported_and_ends_only_that_routine()
    {
        var reported = new List<Exception>();
        _scene.ExceptionRaised += reported.Add;
        var survivor = 0;
        _host.StartRoutine(Faulty());
        _host.StartRoutine(Fine());

        // Faulty throws in the first of these frames, ahead of Fine, which waits behind it. Fine
        // must still resume in that frame to reach 3.
        _clock.StepFrames(3);

        Assert.Single(reported);
        Assert.Equal(3, survivor);

        IEnumerator Faulty()
        {
            yield return null;
            throw new InvalidOperationException("boom");
        }

        IEnumerator Fine()
        {
            while (true)
            {
                yield return null;
                survivor++;
            }
        }
    }

    [Fact]
    public void Waiting_on_another_routine_resumes_after_it_ends()
    {
        var log = new List<string>();
        // StartRoutine returns the handle that the outer routine yields to wait for this one.
        var inner = _host.StartRoutine(Inner());
        _host.StartRoutine(Outer(inner));
        _clock.RunFor(0.6);

        Assert.Equal(["inner done", "outer done"], log);

        IEnumerator Inner()
        {
            yield return Wait.Seconds(0.3f);
            log.Add("inner done");
        }

        IEnumerator Outer(Routine awaited)
        {
            yield return awaited;
            log.Add("outer done");
        }
    }

    [Fact]
    public void Routines_ready_in_the_same_frame_resume_in_the_order_they_started_waiting()
    {
        var log = new List<string>();
        _host.StartRoutine(Waiter("long", 0.15f));
        _host.StartRoutine(Waiter("short", 0.05f));

        // One step of 0.2 seconds passes both waits at once. "long" began waiting first, so it
        // comes first although its time was due later.
        _clock.StepFrames(1, 0.2f);

        Assert.Equal(["long", "short"], log);

        IEnumerator Waiter(string name, float seconds)
        {
            yield return Wait.Seconds(seconds);
            log.Add(name);
        }
    }

    [Fact]
    public void A_frame_wait_yielded_inside_update_resumes_in_the_next_frame_not_this_one()
    {
        var log = new List<string>();
        var started = false;
        _scene.Root.AddChild("p").Add(new Probe("p", log)
        {
            OnUpdate = () =>
            {
                // Without this guard the second frame's Update would start another body and log
                // "r.first" again.
                if (!started)
                {
                    started = true;
                    _host.StartRoutine(Body());
                }
            },
        });
        _clock.StepFrames(1);
        Assert.Equal(["p.Awake", "p.OnEnable", "p.Start", "p.Update", "r.first", "p.LateUpdate"], log);

        _clock.StepFrames(1);
        // The first frame left six entries, so the slice from index 6 holds just what the second
        // frame added.
        Assert.Equal(["p.Update", "r.second", "p.LateUpdate"], log[6..]);

        IEnumerator Body()
        {
            log.Add("r.first");
            yield return null;
            log.Add("r.second");
        }
    }
}
