using Dominoes.Game.Platform.Files;

namespace Dominoes.Game.Platform.Logging;

/// <summary>
/// The desktop progress log: "progress.log" in the data folder, one timestamped line per record,
/// rotated as the crash log is. Lines that cannot be written are dropped: they are not worth
/// filling the error stream with.
/// </summary>
public sealed class FileProgressLog : IProgressLog
{
    /// <summary>Name of the log file in the data folder.</summary>
    public const string FileName = "progress.log";

    private readonly FileAppender appender;

    /// <param name="dataFolder">The folder the log lives in; it must exist.</param>
    /// <param name="crashLog">Told when the file cannot be written.</param>
    /// <param name="echo">When set (for example the console), every line is echoed to it as well.</param>
    /// <param name="rotateAtBytes">Size past which the log is rotated, keeping one old file ("progress.log.1").</param>
    public FileProgressLog(string dataFolder, ICrashLog crashLog, TextWriter? echo = null, long rotateAtBytes = FileCrashLog.DefaultRotateAtBytes)
    {
        appender = new FileAppender(
            Path.Combine(dataFolder, FileName), rotateAtBytes, echo, e => crashLog.Log($"{FileName}: {e.GetType().Name}: {e.Message}"));
    }

    /// <summary>Full path of the log file.</summary>
    public string FilePath => appender.FilePath;

    /// <inheritdoc/>
    public void Log(string line) => appender.Append($"{LogTime.Now()} {line}\n");

    /// <inheritdoc/>
    public void Flush() => appender.Flush();
}
