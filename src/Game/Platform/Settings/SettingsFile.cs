using System.Text.Json;
using Dominoes.Game.Platform.Files;
using Dominoes.Game.Platform.Logging;

namespace Dominoes.Game.Platform.Settings;

/// <summary>
/// The settings file on disk: loads it once (keeping a damaged file aside), then writes the
/// newest snapshot handed to it from a write queue, atomically. Snapshots handed over while a
/// write is in progress are coalesced: only the newest one is written next. A snapshot whose
/// write failed is kept and written by the next <see cref="Write"/> or <see cref="Retry"/>,
/// unless a newer one replaced it.
/// </summary>
internal sealed class SettingsFile
{
    private readonly string path;
    private readonly ICrashLog log;
    private readonly SettingsDisk disk;
    private readonly object gate = new();
    private readonly WriteQueue queue;
    private byte[]? pending;

    // The file as it was loaded, until a copy of it has been kept aside.
    private byte[]? loaded;

    // The copy to keep aside before the next write; guarded by the gate (set on the main thread, taken by drains).
    private byte[]? skippedOriginal;

    // Touched only by drains, which run one at a time.
    private int failedWrites;

    /// <summary>While a write keeps failing, saves at the end of a frame try again at most this often.</summary>
    private const long RetryIntervalMs = 2000;

    private long nextRetryAt;

    public SettingsFile(string path, ICrashLog log, SettingsDisk disk)
    {
        this.path = path;
        this.log = log;
        this.disk = disk;
        queue = new WriteQueue(Drain, ReportFailedWrite);
    }

    /// <summary>False when a damaged file could not be kept aside; then nothing is written, so it is never overwritten.</summary>
    public bool CanWrite { get; private set; } = true;

    private string FileName => Path.GetFileName(path);

    /// <summary>Reads the stored values; a missing, unreadable or damaged file gives none.</summary>
    public Dictionary<string, object> Load()
    {
        // Leftovers of writes that were cut off; the real file still holds the last complete save.
        AtomicFile.RemoveLeftovers(path);
        if (!File.Exists(path))
        {
            return new Dictionary<string, object>(StringComparer.Ordinal);
        }
        try
        {
            var content = disk.Read(path);
            var skipped = new List<string>();
            var values = SettingsDocument.Parse(content, (key, held) =>
                skipped.Add($"{FileName}: the key \"{key}\" holds {held}, not an integer or a text; it was skipped"));
            // Logged only once the whole file proved readable, so a damaged file gives one line.
            skipped.ForEach(log.Log);
            loaded = content;
            if (skipped.Count > 0)
            {
                KeepOriginalBeforeRewrite(null);
            }
            return values;
        }
        catch (UnauthorizedAccessException exception)
        {
            // Not damage: the file may be intact, so it is neither moved nor replaced.
            CanWrite = false;
            log.Log($"{FileName} could not be read ({exception.Message}); it is left as it is, the game starts from default settings and saves none this session");
            return new Dictionary<string, object>(StringComparer.Ordinal);
        }
        catch (Exception exception) when (exception is JsonException or IOException)
        {
            KeepAside(exception.Message);
            return new Dictionary<string, object>(StringComparer.Ordinal);
        }
    }

    /// <summary>
    /// A value loaded from the file is about to be lost (<paramref name="reason"/> is logged when
    /// given): the file as it was loaded is copied aside before it is next rewritten, once.
    /// </summary>
    public void KeepOriginalBeforeRewrite(string? reason)
    {
        if (reason is not null)
        {
            log.Log($"{FileName}: {reason}");
        }
        lock (gate)
        {
            skippedOriginal ??= loaded;
            loaded = null;
        }
    }

    /// <summary>Queues a complete document to be written; returns at once.</summary>
    public void Write(byte[] snapshot)
    {
        lock (gate)
        {
            pending = snapshot;
        }
        queue.Wake();
    }

    /// <summary>
    /// Tries once more to write a snapshot whose write failed, if one is kept; returns at once.
    /// Unless <paramref name="force"/>d, it waits <see cref="RetryIntervalMs"/> after a failure, so
    /// a broken disk is not hammered every frame.
    /// </summary>
    public void Retry(bool force = false)
    {
        lock (gate)
        {
            if (pending is null)
            {
                return;
            }
        }
        if (!force && Environment.TickCount64 < Volatile.Read(ref nextRetryAt))
        {
            return;
        }
        queue.Wake();
    }

    /// <summary>Blocks until every snapshot handed over so far is on disk or has failed (logged).</summary>
    public void WaitUntilWritten()
    {
        Retry(force: true);
        queue.WaitIdle();
        lock (gate)
        {
            if (pending is not null)
            {
                log.Log($"{FileName} could still not be saved ({failedWrites} failed attempt(s)); the latest settings are only in memory");
            }
        }
    }

    private void Drain()
    {
        byte[]? snapshot;
        lock (gate)
        {
            snapshot = pending;
            pending = null;
        }
        if (snapshot is null)
        {
            return;
        }
        try
        {
            KeepSkippedAside();
            disk.Replace(path, snapshot);
        }
        catch
        {
            lock (gate)
            {
                pending ??= snapshot;
            }
            throw;
        }
        if (failedWrites > 0)
        {
            log.Log($"{FileName} was saved after {failedWrites} failed attempt(s)");
            failedWrites = 0;
        }
    }

    // One line per run of failures: a broken disk is retried every couple of seconds and at every flush.
    private void ReportFailedWrite(Exception exception)
    {
        Volatile.Write(ref nextRetryAt, Environment.TickCount64 + RetryIntervalMs);
        failedWrites++;
        if (failedWrites == 1)
        {
            log.Log($"{FileName} could not be saved ({exception.GetType().Name}: {exception.Message}); it is tried again shortly and at every save");
        }
    }

    /// <summary>Before the first write drops the keys that were skipped at load, copies the file as it was read.</summary>
    private void KeepSkippedAside()
    {
        byte[]? original;
        lock (gate)
        {
            original = skippedOriginal;
        }
        if (original is null)
        {
            return;
        }
        var aside = AsidePath.For(path, "skipped");
        disk.Replace(aside, original);
        lock (gate)
        {
            skippedOriginal = null;
        }
        log.Log($"{FileName} held settings that could not be read; the file as it was is kept as {Path.GetFileName(aside)}");
    }

    private void KeepAside(string reason)
    {
        var aside = AsidePath.For(path, "damaged");
        try
        {
            disk.Move(path, aside);
            log.Log($"{FileName} could not be read ({reason}); it was kept as {Path.GetFileName(aside)} and the game starts from default settings");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            CanWrite = false;
            log.Log($"{FileName} could not be read ({reason}) nor kept aside ({exception.Message}); the game starts from default settings and saves none this session");
        }
    }
}
