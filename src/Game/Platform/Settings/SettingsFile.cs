using System.Globalization;
using System.Text.Json;
using Dominoes.Game.Platform.Files;
using Dominoes.Game.Platform.Logging;

namespace Dominoes.Game.Platform.Settings;

/// <summary>
/// The settings file on disk: loads it once (keeping a damaged file aside), then writes the
/// newest snapshot handed to it from a background worker, atomically. Snapshots handed over
/// while a write is in progress are coalesced: only the newest one is written next.
/// </summary>
internal sealed class SettingsFile
{
    private readonly string path;
    private readonly ICrashLog log;
    private readonly object gate = new();
    private readonly BackgroundWorker worker;
    private byte[]? pending;

    public SettingsFile(string path, ICrashLog log)
    {
        this.path = path;
        this.log = log;
        worker = new BackgroundWorker(Drain, exception =>
            log.Log($"{FileName} could not be saved: {exception.GetType().Name}: {exception.Message}"));
    }

    /// <summary>False when a damaged file could not be kept aside; then nothing is written, so it is never overwritten.</summary>
    public bool CanWrite { get; private set; } = true;

    private string FileName => Path.GetFileName(path);

    /// <summary>Reads the stored values; a missing, unreadable or damaged file gives none.</summary>
    public Dictionary<string, object> Load()
    {
        // A leftover of a write that was cut off; the real file still holds the last complete save.
        AtomicFile.TryDelete(AtomicFile.TemporaryPathFor(path));
        if (!File.Exists(path))
        {
            return new Dictionary<string, object>(StringComparer.Ordinal);
        }
        try
        {
            var content = File.ReadAllBytes(path);
            return SettingsDocument.Parse(content, (key, held) =>
                log.Log($"{FileName}: the key \"{key}\" holds {held}, not an integer or a text; it was skipped"));
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            KeepAside(exception.Message);
            return new Dictionary<string, object>(StringComparer.Ordinal);
        }
    }

    /// <summary>Queues a complete document to be written; returns at once.</summary>
    public void Write(byte[] snapshot)
    {
        lock (gate)
        {
            pending = snapshot;
        }
        worker.Wake();
    }

    /// <summary>Blocks until every snapshot handed over so far is on disk (or has failed and been logged).</summary>
    public void WaitUntilWritten() => worker.WaitIdle();

    private void Drain()
    {
        byte[]? snapshot;
        lock (gate)
        {
            snapshot = pending;
            pending = null;
        }
        if (snapshot is not null)
        {
            AtomicFile.Write(path, snapshot);
        }
    }

    private void KeepAside(string reason)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var aside = $"{path}.damaged-{stamp}";
        for (var n = 2; File.Exists(aside); n++)
        {
            aside = $"{path}.damaged-{stamp}-{n}";
        }
        try
        {
            File.Move(path, aside);
            log.Log($"{FileName} could not be read ({reason}); it was kept as {Path.GetFileName(aside)} and the game starts from default settings");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            CanWrite = false;
            log.Log($"{FileName} could not be read ({reason}) nor kept aside ({exception.Message}); the game starts from default settings and saves none this session");
        }
    }
}
