using Dominoes.Game.Platform.Files;

namespace Dominoes.Game.Platform.Logging;

/// <summary>
/// The desktop crash log: "crash.log" in the data folder, one record per line (an exception
/// continues over the lines of its stack), each starting with a UTC timestamp. Records are
/// timestamped on the calling thread and written by a write queue.
/// </summary>
public sealed class FileCrashLog : ICrashLog
{
    /// <summary>Name of the log file in the data folder.</summary>
    public const string FileName = "crash.log";

    /// <summary>Size past which the log is rotated, keeping one old file ("crash.log.1").</summary>
    public const long DefaultRotateAtBytes = 1_000_000;

    private readonly FileAppender appender;

    /// <param name="dataFolder">The folder the log lives in; it must exist.</param>
    /// <param name="echo">When set (for example the console), every record is echoed to it as well.</param>
    /// <param name="rotateAtBytes">Size past which the log is rotated.</param>
    /// <param name="lost">Where records go that could not be written to the file (default: the standard error stream), so a crash report is never lost.</param>
    public FileCrashLog(string dataFolder, TextWriter? echo = null, long rotateAtBytes = DefaultRotateAtBytes, TextWriter? lost = null)
    {
        appender = new FileAppender(Path.Combine(dataFolder, FileName), rotateAtBytes, echo, ReportOwnFailure, lost ?? Console.Error);
    }

    /// <summary>Full path of the log file.</summary>
    public string FilePath => appender.FilePath;

    /// <summary>Full path of the rotated previous log.</summary>
    public string OldFilePath => appender.OldFilePath;

    /// <inheritdoc/>
    public void Log(string line) => appender.Append($"{LogTime.Now()} {line}\n");

    /// <inheritdoc/>
    public void RecordException(Exception exception) =>
        appender.Append($"{LogTime.Now()} Exception {exception}\n");

    /// <inheritdoc/>
    public void Flush() => appender.Flush();

    // The log cannot record its own failure, so the standard error stream is the last resort.
    private static void ReportOwnFailure(Exception exception) =>
        Console.Error.WriteLine($"{FileName}: {exception.GetType().Name}: {exception.Message}");
}
