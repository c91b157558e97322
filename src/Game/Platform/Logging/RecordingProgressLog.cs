namespace Dominoes.Game.Platform.Logging;

/// <summary>A progress log for tests and headless runs that keeps every line in memory.</summary>
public sealed class RecordingProgressLog : IProgressLog
{
    private readonly object gate = new();
    private readonly List<string> lines = [];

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

    /// <inheritdoc/>
    public void Log(string line)
    {
        lock (gate)
        {
            lines.Add(line);
        }
    }

    /// <summary>Nothing to store: every line is kept in memory as it arrives.</summary>
    public void Flush()
    {
    }
}
