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
    public FileAppender(string path, long rotateAtBytes, TextWriter? echo, Action<Exception> onError)
    {
        this.path = path;
        this.rotateAtBytes = rotateAtBytes;
        this.echo = echo;
        this.onError = onError;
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
        var rotationFailure = RotateIfFull(bytes.Length);
        using (var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete))
        {
            stream.Write(bytes);
        }
        // Reported after the records are safe, so a failing report cannot cost them.
        if (rotationFailure is not null)
        {
            onError(rotationFailure);
        }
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
