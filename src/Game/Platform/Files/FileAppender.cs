using System.Text;

namespace Dominoes.Game.Platform.Files;

/// <summary>
/// Appends records to a text file from a background worker, so callers never wait on the disk.
/// Once the file would grow past a size limit it is moved to "name.1" (replacing the older one)
/// and a fresh file is started.
/// </summary>
internal sealed class FileAppender
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly string path;
    private readonly long rotateAtBytes;
    private readonly TextWriter? echo;
    private readonly object gate = new();
    private readonly BackgroundWorker worker;
    private List<string> pending = [];

    /// <param name="path">The file to append to.</param>
    /// <param name="rotateAtBytes">Size past which the file is rotated.</param>
    /// <param name="echo">When set, every record is also written here after it reached the file.</param>
    /// <param name="onError">Told about a batch that could not be written (the batch is dropped).</param>
    public FileAppender(string path, long rotateAtBytes, TextWriter? echo, Action<Exception> onError)
    {
        this.path = path;
        this.rotateAtBytes = rotateAtBytes;
        this.echo = echo;
        worker = new BackgroundWorker(Drain, onError);
    }

    /// <summary>The file records are appended to.</summary>
    public string FilePath => path;

    /// <summary>The rotated previous file.</summary>
    public string OldFilePath => path + ".1";

    /// <summary>Queues one record; it should end with a line break.</summary>
    public void Append(string record)
    {
        lock (gate)
        {
            pending.Add(record);
        }
        worker.Wake();
    }

    /// <summary>Blocks until everything queued so far is in the file.</summary>
    public void Flush() => worker.WaitIdle();

    private void Drain()
    {
        List<string> batch;
        lock (gate)
        {
            if (pending.Count == 0)
            {
                return;
            }
            batch = pending;
            pending = [];
        }
        var text = string.Concat(batch);
        var bytes = Utf8.GetBytes(text);
        RotateIfFull(bytes.Length);
        using (var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete))
        {
            stream.Write(bytes);
        }
        if (echo is not null)
        {
            echo.Write(text);
            echo.Flush();
        }
    }

    private void RotateIfFull(int incomingBytes)
    {
        var info = new FileInfo(path);
        if (info.Exists && info.Length > 0 && info.Length + incomingBytes > rotateAtBytes)
        {
            File.Move(path, OldFilePath, overwrite: true);
        }
    }
}
