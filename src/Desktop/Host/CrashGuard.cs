using Dominoes.Game.Platform.Logging;

namespace Dominoes.Desktop.Host;

/// <summary>
/// Runs the game in the window so that a crash on the main thread ends it cleanly: the exception
/// is recorded in the crash log, one line on the error stream says so, the exit code is 1, and the
/// quit notice runs either way so the game stores its state.
/// </summary>
internal static class CrashGuard
{
    /// <param name="game">Runs the frames; returns the exit code of a normal end.</param>
    /// <param name="quit">Tells the game it is closing; runs after a normal end and after a crash.</param>
    /// <param name="crashLog">Where the exception is recorded.</param>
    /// <param name="crashLogPath">Named in the error line, so the player knows where the details are.</param>
    /// <param name="error">The error stream.</param>
    public static int Run(Func<int> game, Action quit, ICrashLog crashLog, string crashLogPath, TextWriter error)
    {
        try
        {
            return game();
        }
        catch (Exception e)
        {
            crashLog.RecordException(e);
            error.WriteLine($"Dominoes: stopped by an error: {e.GetType().Name}: {e.Message.ReplaceLineEndings(" ")} (details in {crashLogPath})");
            return 1;
        }
        finally
        {
            quit();
        }
    }
}
