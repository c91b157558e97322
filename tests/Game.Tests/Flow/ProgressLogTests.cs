/*
 * Runs ten seconds of a game on desktop services that write to a temporary folder, then reads the
 * files back to see which log received the turn lines.
 */
using Dominoes.Game.Platform;
using Dominoes.Game.Platform.Logging;
using Dominoes.Game.Tests.Platform;
using Dominoes.Game.Tests.Support;

namespace Dominoes.Game.Tests.Flow;

/// <summary>Where a desktop game writes the lines of its turns.</summary>
public sealed class ProgressLogTests
{
    [Fact]
    public void The_lines_of_every_turn_go_to_the_progress_log_and_stay_out_of_the_crash_log()
    {
        using var folder = new TempFolder();
        var services = PlatformServices.CreateDesktop(folder.Path, () => { });
        var game = new GameHarness(services: services);
        game.Table.Progress.CloudAvailable = true;
        game.Clock.RunFor(10);
        // Flush comes before the files are read, so lines still waiting to be written are not
        // missed.
        services.Flush();

        string crashLog = folder.File(FileCrashLog.FileName);
        Assert.Contains("WaitForNextTurn called", File.ReadAllText(folder.File(FileProgressLog.FileName)));
        // The crash log may not exist at all, and its absence counts as not holding the line.
        Assert.DoesNotContain("WaitForNextTurn called", File.Exists(crashLog) ? File.ReadAllText(crashLog) : "");
    }
}
