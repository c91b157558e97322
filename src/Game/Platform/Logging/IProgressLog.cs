namespace Dominoes.Game.Platform.Logging;

/// <summary>
/// The log of what the game does turn by turn ("Values: 6-----4", "WaitForNextTurn called"),
/// kept apart from the crash log so that these lines never push a crash out of it. Safe to call
/// from any thread.
/// </summary>
public interface IProgressLog
{
    /// <summary>Writes one line.</summary>
    void Log(string line);

    /// <summary>Blocks until everything logged so far is stored (called on quit).</summary>
    void Flush();
}
