namespace Dominoes.Engine.Routines;

/// <summary>
/// Resumes waiting routines at their point of the frame. Frame waits, time waits and conditions
/// resume after Update, in the order the routines started waiting; end-of-frame waits after
/// LateUpdate. A routine that yields during a pass waits for the next frame's pass.
/// </summary>
internal sealed class RoutineScheduler
{
    private const double TimeEpsilon = 1e-6;

    private readonly Scene.Scene _scene;
    private List<Routine> _waiting = [];
    private List<Routine> _keep = [];
    private List<Routine> _processing = [];
    private List<Routine> _endOfFrame = [];
    private List<Routine> _endProcessing = [];

    public RoutineScheduler(Scene.Scene scene)
    {
        _scene = scene;
    }

    /// <summary>True when some routine needs the very next frame (a frame wait, a condition or a nested routine).</summary>
    public bool NeedsNextFrame
    {
        get
        {
            foreach (var r in _waiting)
            {
                if (r.IsRunning && r.Kind != WaitKind.Time)
                {
                    return true;
                }
            }

            foreach (var r in _endOfFrame)
            {
                if (r.IsRunning)
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>The earliest time a time-waiting routine wakes, or null.</summary>
    public double? NextWakeTime
    {
        get
        {
            double? best = null;
            foreach (var r in _waiting)
            {
                if (r.IsRunning && r.Kind == WaitKind.Time && (best is null || r.WakeTime < best))
                {
                    best = r.WakeTime;
                }
            }

            return best;
        }
    }

    public void Start(Routine r) => Advance(r);

    /// <summary>Frame waits, time waits and conditions.</summary>
    public void ResumeMain()
    {
        var frame = _scene.Time.FrameCount;
        var now = _scene.Time.Elapsed;
        (_processing, _waiting) = (_waiting, _processing);
        _waiting.Clear();
        _keep.Clear();
        try
        {
            foreach (var r in _processing)
            {
                if (!r.IsRunning)
                {
                    continue;
                }

                if (r.YieldFrame < frame && IsReady(r, now))
                {
                    Advance(r);
                }
                else if (r.IsRunning)
                {
                    _keep.Add(r);
                }
            }
        }
        finally
        {
            _processing.Clear();
            _keep.AddRange(_waiting);
            (_waiting, _keep) = (_keep, _waiting);
            _keep.Clear();
        }
    }

    public void ResumeEndOfFrame()
    {
        (_endProcessing, _endOfFrame) = (_endOfFrame, _endProcessing);
        _endOfFrame.Clear();
        foreach (var r in _endProcessing)
        {
            if (r.IsRunning)
            {
                Advance(r);
            }
        }

        _endProcessing.Clear();
    }

    /// <summary>Whether the wait is over; a condition that throws is reported and ends its routine.</summary>
    private bool IsReady(Routine r, double now)
    {
        switch (r.Kind)
        {
            case WaitKind.Time:
                return now + TimeEpsilon >= r.WakeTime;
            case WaitKind.Routine:
                return !r.Awaited!.IsRunning;
            case WaitKind.Until:
                try
                {
                    return r.Condition!();
                }
                catch (Exception e)
                {
                    r.Finish();
                    _scene.ReportException(e);
                    return false;
                }

            default:
                return true;
        }
    }

    private void Advance(Routine r)
    {
        bool more;
        object? yielded;
        try
        {
            more = r.Step(out yielded);
        }
        catch (Exception e)
        {
            r.Finish();
            _scene.ReportException(e);
            return;
        }

        if (!more)
        {
            r.Finish();
            return;
        }

        r.YieldFrame = _scene.Time.FrameCount;
        switch (yielded)
        {
            case WaitForEndOfFrame:
                r.Kind = WaitKind.EndOfFrame;
                _endOfFrame.Add(r);
                return;
            case WaitForSeconds s when s.Seconds > 0:
                r.Kind = WaitKind.Time;
                r.WakeTime = _scene.Time.Elapsed + s.Seconds;
                break;
            case WaitUntil u:
                r.Kind = WaitKind.Until;
                r.Condition = u.Condition;
                break;
            case Routine other:
                r.Kind = WaitKind.Routine;
                r.Awaited = other;
                break;
            default:
                r.Kind = WaitKind.NextFrame;
                break;
        }

        _waiting.Add(r);
    }
}
