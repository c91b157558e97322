using System.Collections.Concurrent;

namespace Dominoes.Art.Cache;

/// <summary>
/// Paints bitmaps on a worker thread. The frame thread asks for one, keeps drawing what it has,
/// and collects the finished bitmap at a later frame. Painters only read shared state, so they
/// run safely beside the frame thread.
/// </summary>
/// <remarks>
/// Only the latest step of a picture in a box waits in the queue: a scale tween passes through
/// several steps and only the one shown last still matters. A painting that threw is reported
/// once and never asked for again. Disposing drops the queue and does not wait for the painting
/// in progress, whose result is thrown away.
/// </remarks>
internal sealed class BackgroundPainter : IDisposable
{
    private readonly object _lock = new();
    private readonly List<Job> _queue = [];
    private readonly ConcurrentQueue<Result> _done = new();
    private readonly HashSet<CacheKey> _pending = [];
    private readonly HashSet<CacheKey> _failed = [];
    private readonly Action<Exception> _reportFailure;
    private bool _busy;
    private bool _stopped;

    /// <param name="reportFailure">Told, on the frame thread, about a painting that threw.</param>
    public BackgroundPainter(Action<Exception> reportFailure)
    {
        _reportFailure = reportFailure;
        new Thread(Work) { IsBackground = true, Name = "Background painter", Priority = ThreadPriority.BelowNormal }.Start();
    }

    /// <summary>
    /// Queues a painting unless the same one is on its way or has failed; it replaces a queued one
    /// of the same picture and box at another step. Frame thread only.
    /// </summary>
    public void Request(in CacheKey key, Func<ArtBitmap> paint)
    {
        if (_failed.Contains(key) || !_pending.Add(key))
        {
            return;
        }

        lock (_lock)
        {
            for (int i = 0; i < _queue.Count; i++)
            {
                if (_queue[i].Key with { Level = key.Level } == key)
                {
                    _pending.Remove(_queue[i].Key);
                    _queue.RemoveAt(i);
                    break;
                }
            }

            _queue.Add(new Job(key, paint));
            Monitor.PulseAll(_lock);
        }
    }

    /// <summary>Hands every finished bitmap to <paramref name="add"/> and reports failures. Frame thread only.</summary>
    public void Collect(Action<CacheKey, ArtBitmap> add)
    {
        while (_done.TryDequeue(out var result))
        {
            _pending.Remove(result.Key);
            if (result.Bitmap is not null)
            {
                add(result.Key, result.Bitmap);
            }
            else
            {
                _failed.Add(result.Key);
                _reportFailure(result.Error!);
            }
        }
    }

    /// <summary>Blocks until nothing is queued or being painted, so tests can check what happened exactly.</summary>
    public void WaitForIdle()
    {
        lock (_lock)
        {
            while (_busy || (_queue.Count > 0 && !_stopped))
            {
                Monitor.Wait(_lock);
            }
        }
    }

    public void Dispose()
    {
        lock (_lock)
        {
            _stopped = true;
            _queue.Clear();
            Monitor.PulseAll(_lock);
        }
    }

    private void Work()
    {
        while (Take() is { } job)
        {
            Result result;
            try
            {
                result = new Result(job.Key, job.Paint(), null);
            }
            catch (Exception e)
            {
                result = new Result(job.Key, null, e);
            }

            _done.Enqueue(result);
            lock (_lock)
            {
                _busy = false;
                Monitor.PulseAll(_lock);
            }
        }
    }

    /// <summary>The oldest queued job, waiting for one; null once stopped.</summary>
    private Job? Take()
    {
        lock (_lock)
        {
            while (_queue.Count == 0 && !_stopped)
            {
                Monitor.Wait(_lock);
            }

            if (_stopped)
            {
                return null;
            }

            var job = _queue[0];
            _queue.RemoveAt(0);
            _busy = true;
            return job;
        }
    }

    private sealed record Job(CacheKey Key, Func<ArtBitmap> Paint);

    private sealed record Result(CacheKey Key, ArtBitmap? Bitmap, Exception? Error);
}
