/*
 * Runs the table-clearance verb through CommandLine.Run and reads its report, once for a single
 * seeded mode and once for the full set of modes.
 */
using Dominoes.Desktop.Cli;

namespace Dominoes.Desktop.Tests;

/// <summary>The table-clearance verb: it plays the tables asked for and prints one line of figures per mode.</summary>
public sealed class TableClearanceCommandTests
{
    [Fact]
    public void A_run_of_one_mode_prints_its_tables_fittings_and_how_many_reached_under_something()
    {
        var (output, error) = (new StringWriter(), new StringWriter());

        var code = CommandLine.Run(["table-clearance", "--mode", "Draw_4_Player", "--tables", "3", "--seed", "4"], output, error);

        Assert.Equal(0, code);
        var line = Assert.Single(output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        // The number of fittings is left open, but the counts of pieces under something must be
        // zero. TrimEnd removes the \r that splitting at \n leaves on Windows.
        Assert.Matches(@"^Draw_4_Player +3 tables, \d+ fittings: 0 under something \(0\.0%; 0 of them also past the screen's edge\), deepest 0\.0 units$", line.TrimEnd());
        Assert.Empty(error.ToString());
    }

    [Fact]
    public void Without_a_mode_every_mode_gets_its_line()
    {
        var output = new StringWriter();

        Assert.Equal(0, CommandLine.Run(["table-clearance", "--tables", "1"], output, new StringWriter()));

        var modes = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.Split(' ')[0]);
        // Comparing whole sequences also fixes the order of the lines and rules out a mode printed
        // twice.
        Assert.Equal(Enum.GetNames<GameModes>(), modes);
    }
}
