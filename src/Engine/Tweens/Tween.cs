namespace Dominoes.Engine.Tweens;

public enum LoopType
{
    /// <summary>Every loop runs from the start value to the end value.</summary>
    Restart,

    /// <summary>Every other loop runs back from the end value to the start value.</summary>
    Yoyo,
}

/// <summary>
/// One animation of one property. It waits its delay, reads its start value, then runs for its
/// duration on the scene's clock. Single use: once complete or killed it never runs again.
/// </summary>
public sealed class Tween
{
    private readonly Func<Action<float>> _begin;
    private Action<float>? _apply;
    private Action? _onComplete;
    private double _elapsed;

    internal Tween(object target, float duration, Func<Action<float>> begin, long createdFrame)
    {
        Target = target;
        Duration = MathF.Max(0, duration);
        _begin = begin;
        CreatedFrame = createdFrame;
    }

    /// <summary>The node or element this tween animates.</summary>
    public object Target { get; }

    public float Duration { get; }

    public float Delay { get; private set; }

    public Ease Ease { get; private set; } = Ease.OutQuad;

    /// <summary>Number of loops; −1 loops forever.</summary>
    public int Loops { get; private set; } = 1;

    public LoopType LoopType { get; private set; }

    /// <summary>False once the tween has completed or was killed.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>True once the delay is over and the start value was read.</summary>
    public bool HasStarted => _apply is not null;

    internal long CreatedFrame { get; }

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        Delay = MathF.Max(0, seconds);
        return this;
    }

    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        Loops = loops == 0 ? 1 : loops;
        LoopType = type;
        return this;
    }

    /// <summary>Runs after the tween sets its final value; not when it is killed.</summary>
    public Tween OnComplete(Action action)
    {
        _onComplete += action;
        return this;
    }

    /// <summary>Stops the tween where it is; with <paramref name="complete"/> it first jumps to the end and runs its callback.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
        {
            return;
        }

        if (complete)
        {
            _apply ??= _begin();
            _apply(FinalProgress());
            IsActive = false;
            _onComplete?.Invoke();
            return;
        }

        IsActive = false;
    }

    /// <summary>Time this tween is still waiting before it starts, or null once it runs.</summary>
    internal double? RemainingDelay => HasStarted ? null : Math.Max(0, Delay - _elapsed);

    /// <summary>Advances by <paramref name="dt"/>; at the end it sets the final value, then runs the callback.</summary>
    internal void Advance(float dt)
    {
        if (!IsActive)
        {
            return;
        }

        _elapsed += dt;
        if (_elapsed + 1e-6 < Delay)
        {
            return;
        }

        _apply ??= _begin();
        var running = Math.Max(0, _elapsed - Delay);
        var total = Loops < 0 ? double.PositiveInfinity : (double)Duration * Loops;
        if (running + 1e-6 >= total)
        {
            _apply(FinalProgress());
            IsActive = false;
            _onComplete?.Invoke();
            return;
        }

        if (Duration <= 0)
        {
            return;
        }

        var loop = (long)Math.Floor(running / Duration);
        var inLoop = (float)((running - (loop * (double)Duration)) / Duration);
        var backwards = LoopType == LoopType.Yoyo && loop % 2 == 1;
        _apply(Easing.Evaluate(Ease, backwards ? 1 - inLoop : inLoop));
    }

    private float FinalProgress() => LoopType == LoopType.Yoyo && Loops > 0 && Loops % 2 == 0 ? 0 : 1;
}
