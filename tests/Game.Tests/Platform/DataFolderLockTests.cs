/*
 * Checks that a data folder can be held by one game at a time, first with two attempts in this
 * process and then against another process that gets killed. The second test starts the flock
 * command, so it needs a system that has it.
 */
using System.Diagnostics;
using Dominoes.Game.Platform;

namespace Dominoes.Game.Tests.Platform;

public sealed class DataFolderLockTests
{
    [Fact]
    public void A_second_game_on_a_folder_in_use_is_refused_until_the_first_lets_go()
    {
        using var temp = new TempFolder();

        var first = DataFolderLock.TryTake(temp.Path, out _);
        var second = DataFolderLock.TryTake(temp.Path, out var problem);

        Assert.NotNull(first);
        Assert.Null(second);
        Assert.Contains("in use by another copy of the game", problem, StringComparison.Ordinal);

        first.Dispose();
        using var third = DataFolderLock.TryTake(temp.Path, out _);
        Assert.NotNull(third);
    }

    // Another process holds the lock the way a game does (util-linux flock takes the same flock(2)
    // lock and, with -o, holds it only in itself); SIGKILL gives it no chance to let go.
    [Fact]
    public void A_lock_held_by_a_process_that_is_killed_is_free_again()
    {
        using var temp = new TempFolder();
        var lockFile = temp.File(DataFolderLock.FileName);
        using var holder = Process.Start(new ProcessStartInfo("flock", ["-o", lockFile, "sleep", "60"]))!;
        try
        {
            var refused = WaitUntil(() =>
            {
                // Each attempt is disposed at once; a lock kept here would shut out the very
                // process being waited for.
                using var attempt = DataFolderLock.TryTake(temp.Path, out _);
                return attempt is null;
            });
            Assert.True(refused, "the other process never held the lock");
        }
        finally
        {
            holder.Kill(entireProcessTree: true);
            // The system frees the lock when its holder is gone, so the exit is awaited before the
            // lock is tried again.
            holder.WaitForExit();
        }

        using var taken = DataFolderLock.TryTake(temp.Path, out var problem);
        Assert.True(taken is not null, problem);
    }

    /// <summary>
    /// Polls every 20 ms and gives up with false after 10 seconds, since the other process takes
    /// the lock at a moment not known here.
    /// </summary>
    private static bool WaitUntil(Func<bool> condition)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < TimeSpan.FromSeconds(10))
        {
            if (condition())
            {
                return true;
            }

            Thread.Sleep(20);
        }

        return false;
    }
}
