/*
 * Drives routines on a Host behaviour frame by frame through a ManualClock and checks how they
 * come to an end. The constructor builds a fresh scene, clock and host for each test, because
 * xUnit creates a new instance of the class per test, and collects what the scene reports in
 * _reported. Each test starts local iterator functions that write to captured variables, steps the
 * clock, then asserts on those variables.
 */
using System.Collections;
using Dominoes.Engine.Routines;
using Dominoes.Engine.Timing;

namespace Dominoes.Engine.Tests.Routines;

/// <summary>How routines end: conditions, stopping, stopping themselves, and failures.</summary>
public sealed class RoutineStopTests
{
    private readonly Engine.Scene.Scene _scene = new();
    private readonly ManualClock _clock;
    private readonly Host _host;
    private readonly List<Exception> _reported = [];

    public RoutineStopTests()
    {
        _clock = new ManualClock(_scene);
        _host = _scene.Root.AddChild("host").Add(new Host());
        _scene.ExceptionRaised += _reported.Add;
    }

    [Fact]
    public void Wait_until_resumes_in_the_first_frame_the_condition_holds()
    {
        var open = false;
        var resumed = false;
        _host.StartRoutine(Body());
        // Three frames pass while the condition is false, so a wait that merely counted a frame
        // would be caught here.
        _clock.StepFrames(3);
        Assert.False(resumed);

        open = true;
        _clock.StepFrames(1);
        Assert.True(resumed);

        IEnumerator Body()
        {
            yield return Wait.Until(() => open);
            resumed = true;
        }
    }

    [Fact]
    public void A_condition_that_throws_ends_only_its_own_routine_and_is_reported()
    {
        var ticks = 0;
        _host.StartRoutine(Broken());
        _host.StartRoutine(Ticker());

        _clock.StepFrames(3);

        // The condition fails at its first check and the routine is gone, so three frames give one
        // report while the ticker still counts all three.
        Assert.Single(_reported);
        Assert.Equal(3, ticks);

        static IEnumerator Broken()
        {
            yield return Wait.Until(() => throw new InvalidOperationException("bad condition"));
        }

        IEnumerator Ticker()
        {
            while (true)
            {
                yield return null;
                ticks++;
            }
        }
    }

    [Fact]
    public void A_routine_that_hides_its_own_node_ends_quietly_and_its_finally_block_runs()
    {
        var log = new List<string>();
        _host.StartRoutine(HideSelf());

        // The first frame resumes the body, which runs on past SetActive(false) up to its second
        // yield. It is then ended there, so "never" is not logged in the two frames left.
        _clock.StepFrames(3);

        Assert.Empty(_reported);
        Assert.Equal(["hidden", "finally"], log);

        IEnumerator HideSelf()
        {
            try
            {
                yield return null;
                _host.Node.SetActive(false);
                log.Add("hidden");
                yield return null;
                log.Add("never");
            }
            finally
            {
                log.Add("finally");
            }
        }
    }

    [Fact]
    public void Stop_all_and_destroying_the_node_end_routines_and_run_their_finally_blocks()
    {
        var log = new List<string>();
        var other = _scene.Root.AddChild("other").Add(new Host());
        _host.StartRoutine(Forever("a", log));
        other.StartRoutine(Forever("b", log));
        _clock.StepFrames(1);

        _host.StopAllRoutines();
        other.Node.Destroy();
        // Destroy works at the end of a frame, so frames must pass before b's finally block can be
        // expected.
        _clock.StepFrames(3);

        Assert.Equal(["a finally", "b finally"], log);

        static IEnumerator Forever(string name, List<string> log)
        {
            try
            {
                while (true)
                {
                    yield return null;
                }
            }
            finally
            {
                // The loop has no exit of its own, so this entry can only come from the routine
                // being ended from outside.
                log.Add($"{name} finally");
            }
        }
    }
}
