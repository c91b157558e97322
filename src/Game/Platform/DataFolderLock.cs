namespace Dominoes.Game.Platform;

/// <summary>
/// Holds the data folder for one running game. Each game keeps the whole settings document in
/// memory, so two on one folder would overwrite each other's statistics. The lock is the
/// system's own lock on "instance.lock", which ends with the process however it ends: a crashed
/// or killed game never leaves the folder locked.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    /// <summary>Name of the lock file in the data folder.</summary>
    public const string FileName = "instance.lock";

    private readonly FileStream stream;

    private DataFolderLock(FileStream stream)
    {
        this.stream = stream;
    }

    /// <summary>
    /// Takes the lock of <paramref name="dataFolder"/> (an existing folder); null with the reason
    /// in one line in <paramref name="problem"/> when another game holds it or it cannot be taken.
    /// </summary>
    public static DataFolderLock? TryTake(string dataFolder, out string problem)
    {
        var path = Path.Combine(dataFolder, FileName);
        problem = "";
        try
        {
            // An exclusive share is an exclusive advisory lock on the open file (flock on Unix).
            // Read and write access never waits on a FIFO put in its place.
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException) when (File.Exists(path))
        {
            problem = $"the data folder {dataFolder} is in use by another copy of the game; only one game can run on a data folder (close it, or start with another --data-dir)";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"the data folder {dataFolder} cannot be locked for this game ({e.Message})";
        }

        return null;
    }

    /// <summary>Gives the folder up; the file stays, empty, for the next game.</summary>
    public void Dispose() => stream.Dispose();
}
