/*
 * Runs the verb through CommandLine.Run against a temporary data folder and checks its exit code
 * and output, then checks that the help does not mention it.
 */
using Dominoes.Desktop.Cli;

namespace Dominoes.Desktop.Tests;

/// <summary>The crash test's hidden verb: one line per inspection, exit code 1 only for a faulty stored game, and no place in the help.</summary>
public sealed class CheckStoredCommandTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for every case, so no case sees another's settings.json.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("dominoes-check-stored-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData(null, 0, "nothing-stored")]
    [InlineData("{\"SOUND_ON\": 1}", 0, "nothing-stored")]
    [InlineData("{\"Draw_4_Player_Save\": \"true\", \"Draw_4_Player_Player_Score\": 20}", 0, "between-hands totals 20/0/0/0")]
    [InlineData("{\"Draw_4_Player_Save\": \"false\"}", 1, "faulty unreadable: refused: stored game Draw_4_Player is damaged: ")]
    [InlineData("{\"Draw_4_Player_Save\": ", 1, "faulty: settings.json is not a valid document: ")]
    public void The_stored_game_of_a_mode_is_inspected_in_one_line(string? settings, int code, string line)
    {
        // A null row writes no file, so a missing settings.json and one without the mode's save
        // both give "nothing-stored" and code 0.
        if (settings is not null)
        {
            File.WriteAllText(Path.Combine(_folder, "settings.json"), settings);
        }

        var (output, error) = (new StringWriter(), new StringWriter());

        var exit = CommandLine.Run(["check-stored", "--data-dir", _folder, "--mode", "Draw_4_Player"], output, error);

        Assert.Equal(code, exit);
        Assert.StartsWith(line, output.ToString(), StringComparison.Ordinal);
        // The prefix check above would pass with more lines behind it; this one rules them out.
        Assert.Single(output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Empty(error.ToString());
    }

    [Fact]
    public void The_verb_is_left_out_of_the_help()
    {
        var output = new StringWriter();

        CommandLine.Run(["--help"], output, new StringWriter());

        // Finding "simulate" shows that the help was really written, since an empty output would
        // pass the next check.
        Assert.Contains("simulate", output.ToString(), StringComparison.Ordinal);
        Assert.DoesNotContain("check-stored", output.ToString(), StringComparison.Ordinal);
    }
}
