/*
 * Takes a request from opening the record file to the exit code. Run opens the file first, so that
 * an unwritable path ends the command before a game is played, then lets the chosen engine play
 * under a progress bar on the error writer. The writer and the file are closed before success is
 * judged, since closing can fail too. Only then is the summary printed to the output writer, and a
 * failed record replaces it with an error.
 */
using System.Globalization;
using Dominoes.Game.Ai;
using Dominoes.Game.Simulation;
using Dominoes.Rules.Policies;

namespace Dominoes.Desktop.Simulate;

/// <summary>Runs a simulation for the command line: a progress bar while it plays, then the summary.</summary>
internal static class SimulationRun
{
    /// <summary>Plays the request's games; 0 when every hand finished without an error, 1 otherwise.</summary>
    public static int Run(SimulateRequest request, TextWriter output, TextWriter errors)
    {
        GameRecordWriter? record = null;
        FileStream? file = null;
        try
        {
            // Without a record file both variables stay null, and the later steps pass over them.
            // FileMode.Create empties an existing file at this point, before the first game.
            if (request.RecordFile is { } path)
            {
                // Unbuffered: the writer hands over whole lines (the scene's a game at a time, the rules
                // engine, far faster, in chunks of them), so a write error comes at the game that caused it.
                file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0);
                var chunk = request.Options.Engine == SimulationEngines.Rules ? GameRecordWriter.FastChunkBytes : 0;
                record = new GameRecordWriter(file, chunk);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            errors.WriteLine($"Dominoes: cannot write the game record to '{request.RecordFile}': {e.Message}");
            return 1;
        }

        var options = request.Options;
        SimulationSummary summary;
        IOException? closeFailure;
        // Leaving this block wipes the bar, so the failure message or summary below starts on a
        // clean line.
        using (var bar = new ProgressBar(errors, options.Games, enabled: !Console.IsErrorRedirected))
        {
            try
            {
                // Both engines report finished games through bar.Update. The scene engine also
                // sends lines of text, which go through Interrupt so that they land above the bar
                // and the bar is redrawn after them.
                summary = options.Engine == SimulationEngines.Rules
                    ? new RulesSimulator(options, record).Run(bar.Update)
                    : new GameSimulator(options, record, line => bar.Interrupt(line)).Run(bar.Update);
            }
            finally
            {
                // What was recorded stays readable even if a game threw.
                record?.Dispose();
                // The stream closes after the writer that uses it. Close hands back an IOException
                // instead of throwing it, because a throw from this finally would replace an
                // exception already leaving a game.
                closeFailure = Close(file);
            }
        }

        // The writer's own failure wins over one from closing the file. With no record both are
        // null and the run goes on to the summary.
        if ((record?.Failure ?? closeFailure) is { } failure)
        {
            errors.WriteLine($"Dominoes: the game record could not be written to '{request.RecordFile}': {failure.Message.ReplaceLineEndings(" ")}; stopped after {record?.GamesWritten ?? 0} whole game(s)");
            return 1;
        }

        Print(summary, options, output);
        // A single stuck hand or error makes the exit code 1, even though the summary has been
        // printed; Print shows its PROBLEMS line under the same condition.
        return summary.StuckHands == 0 && summary.Errors == 0 ? 0 : 1;
    }

    // A run on one thread says nothing of threads, as it always has.
    private static string Threads(SimulationOptions options) =>
        Math.Min(options.Workers, options.Games) is var n && n == 1 ? "" : string.Create(CultureInfo.InvariantCulture, $" on {n} threads");

    private static IOException? Close(FileStream? file)
    {
        try
        {
            file?.Dispose();
            return null;
        }
        catch (IOException e)
        {
            return e;
        }
    }

    private static void Print(SimulationSummary s, SimulationOptions options, TextWriter output)
    {
        var c = CultureInfo.InvariantCulture;
        // The random player and the scene engine, the verb's defaults, add nothing to the heading;
        // other choices are named.
        var player = options.PlayerPolicy == SeatPolicies.Random ? "" : $", player {options.PlayerPolicy}";
        var engine = options.Engine == SimulationEngines.Rules ? ", engine rules" : "";
        // Strength is tested first because Difficulty may hold only the Medium_For_Regular filler
        // that SimulateVerb.Read puts in.
        var difficulty = options.Strength == ComputerStrength.Expert ? nameof(ComputerStrength.Expert) : options.Difficulty.ToString();
        // The range includes its last seed: seed 1 with 100 games prints 1..100.
        output.WriteLine(string.Create(c, $"simulate {options.Mode}, difficulty {difficulty}, target {options.Target}, seeds {options.Seed}..{options.Seed + options.Games - 1}{player}{engine}"));
        output.WriteLine(string.Create(c, $"  games {s.Games}, hands {s.Hands}, moves {s.Moves}, draws {s.Draws}, passes {s.Passes}, blocked hands {s.BlockedHands}"));
        var seats = Seats.InTurnOrder(options.Mode.IsTwoPlayer());
        // A seat missing from the wins counts as 0, so each seat in the turn order is listed.
        output.WriteLine("  games won: " + string.Join(", ", seats.Select(o => string.Create(c, $"{o} {s.Wins.GetValueOrDefault(o)}"))));
        output.WriteLine("  hands won: " + string.Join(", ", seats.Select(o => string.Create(c, $"{o} {s.HandWins.GetValueOrDefault(o)}"))));
        if (s.StuckHands > 0 || s.Errors > 0)
        {
            output.WriteLine(string.Create(c, $"  PROBLEMS: {s.StuckHands} hands stuck, {s.Errors} errors (logged above)"));
        }

        // Only the scene engine has simulated time and a thread count to show. Threads caps the
        // count at the number of games: 8 workers with 3 games print "on 3 threads".
        output.WriteLine(options.Engine == SimulationEngines.Rules
            ? string.Create(c, $"  speed: {s.HandsPerSecond:F1} hands/s on one thread ({s.Hands} hands in {s.RealSeconds:F2} s)")
            : string.Create(c, $"  speed: {s.HandsPerSecond:F1} hands/s{Threads(options)}, {s.Speedup:F0} simulated s per real s ({s.SimulatedSeconds:F0} s simulated in {s.RealSeconds:F2} s)"));
    }
}
