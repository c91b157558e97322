using System.Collections.Concurrent;

namespace Dominoes.Art.Cache;

/// <summary>
/// Paints bitmaps on a worker thread. The frame thread asks for one, keeps drawing what it has,
/// and collects the finished bitmap at a later frame. Painters only read shared state, so they
/// run safely beside the frame thread.
/// </summary>
internal sealed class BackgroundPainter : IDisposable
{
    private readonly BlockingCollection<(CacheKey Key, Func<ArtBitmap> Paint)> _jobs = [];
    private readonly ConcurrentQueue<(CacheKey Key, ArtBitmap? Bitmap)> _done = new();
    private readonly HashSet<CacheKey> _pending = [];
    private readonly Thread _worker;
    private readonly ConcurrentQueue<Exception> _errors = new();
    private readonly Action<Exception> _failed;

    /// <param name="failed">Told, on the frame thread, about a painting that threw.</param>
    public BackgroundPainter(Action<Exception> failed)
    {
        _failed = failed;
        _worker = new Thread(Work) { IsBackground = true, Name = "Background painter", Priority = ThreadPriority.BelowNormal };
        _worker.Start();
    }

    /// <summary>Queues a painting unless the same one is already on its way. Frame thread only.</summary>
    public void Request(in CacheKey key, Func<ArtBitmap> paint)
    {
        if (_pending.Add(key))
        {
            _jobs.Add((key, paint));
        }
    }

    /// <summary>Hands every finished bitmap to <paramref name="add"/>. Frame thread only.</summary>
    public void Collect(Action<CacheKey, ArtBitmap> add)
    {
        while (_done.TryDequeue(out var item))
        {
            _pending.Remove(item.Key);
            if (item.Bitmap is not null)
            {
                add(item.Key, item.Bitmap);
            }
        }

        while (_errors.TryDequeue(out var e))
        {
            _failed(e);
        }
    }

    public void Dispose()
    {
        _jobs.CompleteAdding();
        _worker.Join();
        _jobs.Dispose();
    }

    private void Work()
    {
        foreach (var (key, paint) in _jobs.GetConsumingEnumerable())
        {
            try
            {
                _done.Enqueue((key, paint()));
            }
            catch (Exception e)
            {
                _errors.Enqueue(e);
                _done.Enqueue((key, null));
            }
        }
    }
}
