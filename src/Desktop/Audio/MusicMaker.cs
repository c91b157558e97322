namespace Dominoes.Desktop.Audio;

/// <summary>
/// Makes music tracks' WAV bytes when they are asked for, one at a time on a background task, and
/// holds only the last few asked for (the one playing and the next): a track is half a minute of
/// samples, too much to keep all of them. A music stream reads its bytes by address for as long as
/// it plays (and keeps its own reference to them), so they must be made on the pinned heap.
/// </summary>
internal sealed class MusicMaker : IDisposable
{
    private readonly HashSet<string> _keys;
    private readonly Func<string, byte[]?> _wav;
    private readonly Action<string, Exception> _failed;
    private readonly int _keep;
    private readonly object _gate = new();
    private readonly List<string> _wanted = [];
    private readonly Dictionary<string, byte[]> _ready = [];
    private readonly CancellationTokenSource _stop = new();
    private Task _queue = Task.CompletedTask;

    /// <param name="keys">The tracks this can make.</param>
    /// <param name="wav">Renders a key as WAV bytes on the pinned heap, or null when it has no sound; called on the background task.</param>
    /// <param name="failed">Told of a key whose rendering threw (from the background task); the key stays not ready.</param>
    /// <param name="keep">How many of the most recently asked-for tracks are kept.</param>
    public MusicMaker(IEnumerable<string> keys, Func<string, byte[]?> wav, Action<string, Exception> failed, int keep = 2)
    {
        _keys = [.. keys];
        _wav = wav;
        _failed = failed;
        _keep = keep;
    }

    /// <summary>Ends when every track asked for so far is made (or skipped).</summary>
    public Task Completion
    {
        get
        {
            lock (_gate)
            {
                return _queue;
            }
        }
    }

    /// <summary>True for a track this can make, ready or not.</summary>
    public bool Knows(string key) => _keys.Contains(key);

    /// <summary>
    /// Asks for a track: it is made after those already asked for unless it is held already, and it
    /// becomes the most recent; tracks older than the last <c>keep</c> are let go. Never waits.
    /// </summary>
    public void Request(string key)
    {
        if (!Knows(key))
        {
            return;
        }

        lock (_gate)
        {
            bool queued = _wanted.Remove(key);
            _wanted.Add(key);
            while (_wanted.Count > _keep)
            {
                _ready.Remove(_wanted[0]);
                _wanted.RemoveAt(0);
            }

            if (!queued && !_ready.ContainsKey(key))
            {
                var stop = _stop.Token;
                _queue = _queue.ContinueWith(_ => Make(key, stop), stop, TaskContinuationOptions.None, TaskScheduler.Default);
            }
        }
    }

    /// <summary>The bytes of a track once made; never waits.</summary>
    public bool TryGet(string key, out byte[] bytes)
    {
        lock (_gate)
        {
            return _ready.TryGetValue(key, out bytes!);
        }
    }

    /// <summary>Makes no more tracks after the one in progress.</summary>
    public void Dispose()
    {
        _stop.Cancel();
        _stop.Dispose();
    }

    private void Make(string key, CancellationToken stop)
    {
        lock (_gate)
        {
            // Let go of before its turn came, nobody waits for it any more; or let go while it was
            // being made, asked for again and queued anew, and made after all by the first turn.
            if (stop.IsCancellationRequested || !_wanted.Contains(key) || _ready.ContainsKey(key))
            {
                return;
            }
        }

        try
        {
            if (_wav(key) is not { } bytes)
            {
                return;
            }

            lock (_gate)
            {
                if (_wanted.Contains(key))
                {
                    _ready[key] = bytes;
                }
            }
        }
        catch (Exception e)
        {
            _failed(key, e);
        }
    }
}
