using System.Text;

namespace Dominoes.Game.Platform.Files;

/// <summary>
/// Appends records to a file from a write queue, so callers never wait on the disk.
/// Once the file would grow past a size limit it is moved to "name.1" (replacing the older one)
/// and a fresh file is started; when that move fails, records go on into the current file.
/// </summary>
internal sealed class FileAppender
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly string path;
    private readonly long rotateAtBytes;
    private readonly TextWriter? echo;
    private readonly Action<Exception> onError;
    private readonly TextWriter? lost;
    private readonly object gate = new();
    private readonly WriteQueue queue;
    private List<byte[]> pending = [];

    // Touched only by drains, which run one at a time.
    private bool rotationFailureReported;

    /// <param name="path">The file to append to.</param>
    /// <param name="rotateAtBytes">Size past which the file is rotated.</param>
    /// <param name="echo">When set, every record is also written here, whether or not it reached the file.</param>
    /// <param name="onError">
    /// Told about a batch that could not be written (the batch is dropped), and once about a
    /// rotation that fails (the records stay in the current file).
    /// </param>
    /// <param name="lost">When set, the records of a batch that could not be written go here instead of being dropped (unless they were echoed).</param>
    public FileAppender(string path, long rotateAtBytes, TextWriter? echo, Action<Exception> onError, TextWriter? lost = null)
    {
        this.path = path;
        this.rotateAtBytes = rotateAtBytes;
        this.echo = echo;
        this.onError = onError;
        this.lost = lost;
        queue = new WriteQueue(Drain, onError);
    }

    /// <summary>The file records are appended to.</summary>
    public string FilePath => path;

    /// <summary>The rotated previous file.</summary>
    public string OldFilePath => path + ".1";

    /// <summary>Queues one record; it should end with a line break.</summary>
    public void Append(string record) => Append(Utf8.GetBytes(record));

    /// <summary>Queues one record already in UTF-8; it should end with a line break.</summary>
    public void Append(byte[] utf8Record)
    {
        lock (gate)
        {
            pending.Add(utf8Record);
        }
        queue.Wake();
    }

    /// <summary>Blocks until everything queued so far is in the file (or has failed and been reported).</summary>
    public void Flush() => queue.WaitIdle();

    private void Drain()
    {
        List<byte[]> batch;
        lock (gate)
        {
            if (pending.Count == 0)
            {
                return;
            }
            batch = pending;
            pending = [];
        }
        var bytes = Concat(batch);
        try
        {
            AppendToFile(bytes);
        }
        catch when (lost is not null && echo is null)
        {
            lost.Write(Utf8.GetString(bytes));
            lost.Flush();
            throw;
        }
        finally
        {
            if (echo is not null)
            {
                echo.Write(Utf8.GetString(bytes));
                echo.Flush();
            }
        }
    }

    private static byte[] Concat(List<byte[]> records)
    {
        if (records.Count == 1)
        {
            return records[0];
        }
        var all = new byte[records.Sum(record => record.Length)];
        var at = 0;
        foreach (var record in records)
        {
            record.CopyTo(all, at);
            at += record.Length;
        }
        return all;
    }

    private void AppendToFile(byte[] bytes)
    {
        var moved = MoveAsideIfSpecial();
        var rotationFailure = RotateIfFull(bytes.Length);
        using (var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete))
        {
            stream.Write(bytes);
        }
        // Reported after the records are safe, so a failing report cannot cost them.
        if (moved is not null)
        {
            onError(moved);
        }
        if (rotationFailure is not null)
        {
            onError(rotationFailure);
        }
    }

    /// <summary>
    /// Opening a FIFO to append waits for a reader, and a device never fills up: anything but a
    /// regular file is moved aside so a fresh file can be started. Gives the notice to report.
    /// </summary>
    /// <exception cref="DamagedFileException">It could not be moved; the batch is dropped.</exception>
    private DamagedFileException? MoveAsideIfSpecial()
    {
        var kind = FileKinds.Of(path);
        if (kind is not (FileKind.Special or FileKind.Directory))
        {
            return null;
        }
        var name = Path.GetFileName(path);
        var aside = AsidePath.For(path, "damaged");
        try
        {
            File.Move(path, aside);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new DamagedFileException(
                $"{name} is {FileKinds.Describe(kind)}, not a regular file, and could not be moved aside ({exception.Message}); records are not written to it",
                exception);
        }
        return new DamagedFileException($"{name} was {FileKinds.Describe(kind)}, not a regular file; it was moved to {Path.GetFileName(aside)} and a new file is started");
    }

    /// <summary>Rotates a full file; gives the failure to report when the rotation failed for the first time in a row.</summary>
    private IOException? RotateIfFull(int incomingBytes)
    {
        var info = new FileInfo(path);
        if (!info.Exists || info.Length == 0 || info.Length + incomingBytes <= rotateAtBytes)
        {
            return null;
        }
        try
        {
            File.Move(path, OldFilePath, overwrite: true);
            rotationFailureReported = false;
            return null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            if (rotationFailureReported)
            {
                return null;
            }
            rotationFailureReported = true;
            return new IOException(
                $"the file could not be moved to {Path.GetFileName(OldFilePath)} ({exception.Message}); records go on being appended to it",
                exception);
        }
    }
}
