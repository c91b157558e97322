using System.Collections.Concurrent;

namespace Dominoes.Engine.Threading;

/// <summary>
/// Hands work from any thread to the frame loop: queued actions run on the main thread at the
/// start of the next frame, before input, in the order they were queued.
/// </summary>
public sealed class MainThreadDispatcher
{
    private readonly ConcurrentQueue<Action> _queue = new();

    /// <summary>True when something waits to run.</summary>
    public bool HasPending => !_queue.IsEmpty;

    /// <summary>Queues <paramref name="action"/>; safe from any thread.</summary>
    public void Enqueue(Action action) => _queue.Enqueue(action);

    /// <summary>Runs what was queued before this call; work queued meanwhile waits for the next frame.</summary>
    internal void Drain(Action<Exception> report)
    {
        var count = _queue.Count;
        for (var i = 0; i < count && _queue.TryDequeue(out var action); i++)
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                report(e);
            }
        }
    }
}
