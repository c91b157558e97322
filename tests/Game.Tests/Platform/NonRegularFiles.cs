using System.Diagnostics;

namespace Dominoes.Game.Tests.Platform;

/// <summary>Makes the files a hostile user puts where the game keeps its own: FIFOs and links to devices.</summary>
internal static class NonRegularFiles
{
    public static void MakeFifo(string path)
    {
        using var mkfifo = Process.Start(new ProcessStartInfo("mkfifo", [path]))!;
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }

    public static void Make(string kind, string path)
    {
        switch (kind)
        {
            case "fifo":
                MakeFifo(path);
                break;
            case "/dev/zero link":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(kind), kind, "no such special file");
        }
    }

    /// <summary>Runs <paramref name="action"/>, failing the test instead of hanging it when it waits on a file for ever.</summary>
    public static T WithinSeconds<T>(Func<T> action, int seconds = 20)
    {
        var task = Task.Run(action);
        Assert.True(task.Wait(TimeSpan.FromSeconds(seconds)), "it waited on the file instead of giving up");
        return task.Result;
    }
}
