/*
 * Surveys randomly played tables for one game mode or for all of them, and prints a line per mode.
 * The constructor builds the options and binds the command to Run, which starts one
 * TableClearanceSurvey per mode in parallel and formats the summaries once all are finished.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Dominoes.Desktop.Simulate;
using Dominoes.Game.Simulation;

namespace Dominoes.Desktop.Survey;

/// <summary>
/// The <c>table-clearance</c> verb: plays random tables with the table demo, headless, and prints per
/// mode how many reached under a seat panel, hand row, column or counter, and how deep.
/// </summary>
internal sealed class TableClearanceVerb
{
    private const int SeedsShown = 10;

    private readonly Option<GameModes?> _mode;
    private readonly Option<int> _tables;
    private readonly Option<int> _seed;

    public TableClearanceVerb(Func<ArgumentResult, GameModes> mode, Func<ArgumentResult, int?> seed)
    {
        // Null stands for every mode, which is why the option is nullable and has no default; the
        // lambda lifts the parser's result to match.
        _mode = new Option<GameModes?>("--mode") { Description = "Only this mode (default: every mode)", CustomParser = r => mode(r), HelpName = "MODE" };
        _tables = new Option<int>("--tables") { Description = "Tables per mode", DefaultValueFactory = _ => 1000, CustomParser = SimulateVerb.Positive, HelpName = "N" };
        _seed = new Option<int>("--seed") { Description = "Table t of a mode plays with seed N + t", DefaultValueFactory = _ => 1, CustomParser = r => seed(r) ?? 0, HelpName = "N" };
        Command = new Command("table-clearance", "Play random tables and print how often and how deep the fitted table reaches under the seats, hands and counters")
        {
            _mode, _tables, _seed,
        };
        Command.SetAction(parsed => Run(parsed, parsed.InvocationConfiguration.Output));
    }

    public Command Command { get; }

    private int Run(ParseResult parsed, TextWriter output)
    {
        var (only, tables, seed) = (parsed.GetValue(_mode), parsed.GetValue(_tables), parsed.GetValue(_seed));
        var modes = only is { } m ? [m] : Enum.GetValues<GameModes>();
        // AsOrdered keeps the lines in the order of the modes, whichever survey ends first. ToList
        // waits for the last one, so nothing is printed until then.
        var summaries = modes.AsParallel().AsOrdered().Select(mode => TableClearanceSurvey.Run(mode, tables, seed)).ToList();
        foreach (var s in summaries)
        {
            // The 100.0 keeps the division fractional: 3 tables of 8 give 37.5, not 37.
            var rate = 100.0 * s.TablesUnder / s.Tables;
            var line = string.Create(CultureInfo.InvariantCulture, $"{s.Mode,-18} {s.Tables} tables, {s.Fittings} fittings: {s.TablesUnder} under something ({rate:0.0}%; {s.PastTheScreen} of them also past the screen's edge), deepest {s.Deepest:0.0} units");
            // The additions bind tighter than the conditional, so the place, regions and seeds all
            // belong to its second branch: a mode with no table under anything prints the bare
            // line. At most SeedsShown seeds are listed, with an ellipsis when there are more.
            output.WriteLine(s.TablesUnder == 0 ? line : $"{line} ({s.DeepestWhere}); " + string.Join(", ", s.ByRegion.Select(r => $"{r.Key} {r.Value}"))
                + $"; seeds {string.Join(" ", s.Seeds.Take(SeedsShown))}{(s.Seeds.Count > SeedsShown ? " …" : "")}");
        }

        return 0;
    }
}
