namespace Dominoes.Game.Platform.Logging;

/// <summary>A crash log for tests and headless runs that keeps everything in memory.</summary>
public sealed class RecordingCrashLog : ICrashLog
{
    private readonly object gate = new();
    private readonly List<string> lines = [];
    private readonly List<Exception> exceptions = [];

    /// <summary>The lines logged so far, oldest first.</summary>
    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (gate)
            {
                return [.. lines];
            }
        }
    }

    /// <summary>The exceptions recorded so far, oldest first.</summary>
    public IReadOnlyList<Exception> Exceptions
    {
        get
        {
            lock (gate)
            {
                return [.. exceptions];
            }
        }
    }

    /// <inheritdoc/>
    public void Log(string line)
    {
        lock (gate)
        {
            lines.Add(line);
        }
    }

    /// <inheritdoc/>
    public void RecordException(Exception exception)
    {
        lock (gate)
        {
            exceptions.Add(exception);
        }
    }

    /// <summary>Nothing to store: every line is kept in memory as it arrives.</summary>
    public void Flush()
    {
    }
}
