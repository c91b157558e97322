namespace Dominoes.Engine.Timing;

/// <summary>
/// Steps a scene exactly as told, for tests and the headless simulator. The frames are the same
/// frames the window runs.
/// </summary>
public sealed class ManualClock
{
    /// <summary>The step of one frame at 60 frames per second.</summary>
    public const float Frame60 = 1f / 60f;

    private readonly Scene.Scene _scene;

    public ManualClock(Scene.Scene scene)
    {
        _scene = scene;
    }

    public void Step(float seconds) => _scene.Frame(seconds);

    public void StepFrames(int frames, float dt = Frame60)
    {
        for (var i = 0; i < frames; i++)
        {
            _scene.Frame(dt);
        }
    }

    /// <summary>Runs frames of <paramref name="dt"/> until at least <paramref name="seconds"/> have passed.</summary>
    public void RunFor(double seconds, float dt = Frame60)
    {
        var end = _scene.Time.Elapsed + seconds - 1e-9;
        while (_scene.Time.Elapsed < end)
        {
            _scene.Frame(dt);
        }
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds; false if it did not within <paramref name="maxSeconds"/>.</summary>
    public bool RunUntil(Func<bool> condition, double maxSeconds, float dt = Frame60)
    {
        var end = _scene.Time.Elapsed + maxSeconds;
        while (!condition())
        {
            if (_scene.Time.Elapsed >= end)
            {
                return false;
            }

            _scene.Frame(dt);
        }

        return true;
    }

    /// <summary>
    /// When nothing moves (no running tween, no routine waiting on a frame or condition, no queued
    /// input), runs one frame that lands exactly on the earliest pending wake-up, at most
    /// <paramref name="maxJump"/> seconds ahead. Otherwise runs one ordinary frame of <paramref name="dt"/>.
    /// Returns the step taken.
    /// </summary>
    public float SkipIdle(float dt = Frame60, float maxJump = 10f)
    {
        var wake = _scene.NextIdleWakeTime();
        float step = dt;
        if (wake is { } w)
        {
            // The jump is in host time: a scene running faster gets there in fewer host seconds.
            var scale = _scene.TimeScale;
            step = scale > 0 ? (float)Math.Clamp((w - _scene.Time.Elapsed) / scale, dt, maxJump) : dt;
        }

        _scene.Frame(step);
        return step;
    }
}
