namespace Dominoes.Game.Platform.Logging;

/// <summary>The crash-reporting log: diagnostic lines and caught exceptions. Safe to call from any thread.</summary>
public interface ICrashLog
{
    /// <summary>Writes one line.</summary>
    void Log(string line);

    /// <summary>Records a caught exception: its type, message and stack.</summary>
    void RecordException(Exception exception);

    /// <summary>Blocks until everything logged so far is stored (called on quit).</summary>
    void Flush();
}
