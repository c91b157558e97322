namespace Dominoes.Engine.Tweens;

/// <summary>Advances a scene's tweens once per frame; tweens created during a frame start moving in the next.</summary>
internal sealed class TweenRunner
{
    private readonly Scene.Scene _scene;
    private readonly List<Tween> _tweens = [];

    public TweenRunner(Scene.Scene scene)
    {
        _scene = scene;
    }

    /// <summary>True while some tween is past its delay and moving.</summary>
    public bool AnyRunning
    {
        get
        {
            foreach (var t in _tweens)
            {
                if (t.IsActive && (t.HasStarted || t.RemainingDelay <= 0))
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>Seconds until the first delayed tween starts, or null when none waits.</summary>
    public double? NextStartIn
    {
        get
        {
            double? best = null;
            foreach (var t in _tweens)
            {
                if (t.IsActive && t.RemainingDelay is { } d && (best is null || d < best))
                {
                    best = d;
                }
            }

            return best;
        }
    }

    public Tween Create(object target, float duration, Func<Action<float>> begin)
    {
        var tween = new Tween(target, duration, begin, _scene.Time.FrameCount);
        _tweens.Add(tween);
        return tween;
    }

    public void Advance(float dt)
    {
        var frame = _scene.Time.FrameCount;
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var t = _tweens[i];
            if (!t.IsActive || t.CreatedFrame >= frame)
            {
                continue;
            }

            try
            {
                t.Advance(dt);
            }
            catch (Exception e)
            {
                t.Kill();
                _scene.ReportException(e);
            }
        }

        _tweens.RemoveAll(static t => !t.IsActive);
    }

    /// <summary>Kills every tween of <paramref name="target"/>; a completion callback that throws is reported and the others still run.</summary>
    public int KillTarget(object target, bool complete = false)
    {
        // A completion may start tweens; those, added after the count, are not this call's.
        var killed = 0;
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var t = _tweens[i];
            if (t.IsActive && ReferenceEquals(t.Target, target))
            {
                Kill(t, complete);
                killed++;
            }
        }

        return killed;
    }

    /// <summary>
    /// Kills, without completing, every tween whose target is one of <paramref name="roots"/>,
    /// a node below one of them, or a behaviour on such a node.
    /// </summary>
    public void KillTargetsUnder(List<Scene.Node> roots)
    {
        foreach (var t in _tweens)
        {
            if (t.IsActive && IsUnder(t.Target, roots))
            {
                t.Kill();
            }
        }
    }

    private static bool IsUnder(object target, List<Scene.Node> roots) => target switch
    {
        Scene.Node node => node.IsUnderAny(roots),
        Scene.Behaviour b => b.Node is { } node && node.BehaviourList.Contains(b) && node.IsUnderAny(roots),
        _ => false,
    };

    private void Kill(Tween tween, bool complete)
    {
        try
        {
            tween.Kill(complete);
        }
        catch (Exception e)
        {
            _scene.ReportException(e);
        }
    }

    // A loop rather than a predicate: a lambda capturing the target would allocate on every call.
    public bool HasTweens(object target)
    {
        foreach (var t in _tweens)
        {
            if (t.IsActive && ReferenceEquals(t.Target, target))
            {
                return true;
            }
        }

        return false;
    }
}
