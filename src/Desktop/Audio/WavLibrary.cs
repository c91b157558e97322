using System.Collections.Concurrent;

namespace Dominoes.Desktop.Audio;

/// <summary>
/// The WAV bytes of a fixed set of sounds, made one after another on a background task so no
/// frame waits for the synthesiser. A key is ready once its bytes are made; until then it is not.
/// The player keeps it for the short effects, which it copies into sounds of the device's own.
/// </summary>
internal sealed class WavLibrary : IDisposable
{
    private readonly HashSet<string> _keys;
    private readonly ConcurrentDictionary<string, byte[]> _ready = [];
    private readonly CancellationTokenSource _stop = new();

    /// <param name="keys">The sounds to make, in this order.</param>
    /// <param name="wav">Renders a key as WAV bytes, or null when it has no sound; called on the background task.</param>
    /// <param name="failed">Told of a key whose rendering threw (from the background task); the key stays not ready.</param>
    public WavLibrary(IReadOnlyList<string> keys, Func<string, byte[]?> wav, Action<string, Exception> failed)
    {
        _keys = [.. keys];
        var stop = _stop.Token;
        Completion = Task.Run(
            () =>
            {
                foreach (var key in keys)
                {
                    if (stop.IsCancellationRequested)
                    {
                        return;
                    }

                    try
                    {
                        if (wav(key) is { } bytes)
                        {
                            _ready[key] = bytes;
                        }
                    }
                    catch (Exception e)
                    {
                        failed(key, e);
                    }
                }
            },
            stop);
    }

    /// <summary>Ends when every sound is made (or the making was stopped).</summary>
    public Task Completion { get; }

    /// <summary>True for a key of the set, ready or not.</summary>
    public bool Knows(string key) => _keys.Contains(key);

    /// <summary>The bytes of a key once they are made; never waits.</summary>
    public bool TryGet(string key, out byte[] bytes) => _ready.TryGetValue(key, out bytes!);

    /// <summary>Stops making sounds after the one in progress.</summary>
    public void Dispose()
    {
        _stop.Cancel();
        _stop.Dispose();
    }
}
