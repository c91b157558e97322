using System.Collections;
using Dominoes.Engine.Scene;

namespace Dominoes.Engine.Routines;

/// <summary>
/// A running iterator owned by a behaviour. Nested iterators run inside it; yielding another
/// <see cref="Routine"/> waits until that one ends.
/// </summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> _stack = new();
    private bool _stepping;

    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        _stack.Push(body);
    }

    public Behaviour Owner { get; }

    public bool IsRunning { get; private set; } = true;

    internal Action? InvokedAction { get; set; }

    internal WaitKind Kind { get; set; }

    /// <summary>Frame in which the routine last yielded.</summary>
    internal long YieldFrame { get; set; }

    /// <summary>For time waits: the clock time at which it may resume.</summary>
    internal double WakeTime { get; set; }

    internal Func<bool>? Condition { get; set; }

    internal Routine? Awaited { get; set; }

    /// <summary>
    /// Stops the routine where it is; it never resumes. Its iterators are disposed, so their
    /// <c>finally</c> blocks run (after the current step, when a routine stops itself).
    /// </summary>
    public void Stop()
    {
        if (!IsRunning)
        {
            return;
        }

        IsRunning = false;
        Owner.ForgetRoutine(this);
        if (!_stepping)
        {
            DisposeIterators();
        }
    }

    /// <summary>Runs until the next yield (true) or the end (false).</summary>
    internal bool Step(out object? yielded)
    {
        yielded = null;
        while (IsRunning && _stack.Count > 0)
        {
            var top = _stack.Peek();
            bool moved;
            _stepping = true;
            try
            {
                moved = top.MoveNext();
            }
            finally
            {
                _stepping = false;
            }

            if (!IsRunning)
            {
                // The step stopped its own routine (or deactivated its node).
                DisposeIterators();
                return false;
            }

            if (!moved)
            {
                _stack.Pop();
                continue;
            }

            var current = top.Current;
            if (current is IEnumerator nested)
            {
                _stack.Push(nested);
                continue;
            }

            yielded = current;
            return true;
        }

        return false;
    }

    internal void Finish()
    {
        if (IsRunning)
        {
            IsRunning = false;
            Owner.ForgetRoutine(this);
        }

        DisposeIterators();
    }

    private void DisposeIterators()
    {
        while (_stack.Count > 0)
        {
            (_stack.Pop() as IDisposable)?.Dispose();
        }
    }
}

internal enum WaitKind
{
    NextFrame,
    Time,
    Until,
    EndOfFrame,
    Routine,
}
