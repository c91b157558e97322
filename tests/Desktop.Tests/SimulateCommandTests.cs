/*
 * Follows the simulate verb from its arguments to its printed result. The parsing tests compare
 * CommandLine.Parse with a whole expected request, or with an error and no request. The run tests
 * pass a request straight to SimulationRun.Run with string writers for output and errors, then
 * check the exit code and both texts. For a good run, Tally counts the events in the record file
 * separately, so the printed figures are held against the file. Scratch gives a test its own
 * folder and removes it afterwards.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Dominoes.Desktop.Cli;
using Dominoes.Desktop.Simulate;
using Dominoes.Game.Ai;
using Dominoes.Game.Simulation;

namespace Dominoes.Desktop.Tests;

/// <summary>
/// The simulate verb: its command line gives the simulator's request, refuses bad values with a
/// message, and a run prints the summary of what the record file holds.
/// </summary>
public sealed class SimulateCommandTests
{
    [Fact]
    public void Every_option_of_the_verb_reaches_the_request()
    {
        var parsed = CommandLine.Parse(["simulate", "--mode", "All_Five_4_Player", "--games", "100", "--seed", "7", "--difficulty", "Medium_For_Allfive", "--target", "50", "--record", "games.jsonl"]);

        Assert.Empty(parsed.Errors);
        // A simulate line fills Simulation and leaves Options null, so a caller can tell from the
        // parse result which of the two was asked for.
        Assert.Null(parsed.Options);
        Assert.Equal(
            new SimulateRequest(new SimulationOptions(GameModes.All_Five_4_Player, 100, 7, AIDifficulties.Medium_For_Allfive, 50), "games.jsonl"),
            parsed.Simulation);
    }

    [Theory]
    [InlineData("simulate", GameModes.Draw_2_Player, 100, 1, AIDifficulties.Medium_For_Regular, 50, null)]
    [InlineData("simulate --games 3 --seed -3", GameModes.Draw_2_Player, 3, -3, AIDifficulties.Medium_For_Regular, 50, null)]
    [InlineData("simulate --mode No_Draw_2_Player --target 150 --difficulty Hard_For_Regular --record out/r.jsonl", GameModes.No_Draw_2_Player, 100, 1, AIDifficulties.Hard_For_Regular, 150, "out/r.jsonl")]
    public void Options_left_out_take_their_defaults(string args, GameModes mode, int games, int seed, AIDifficulties difficulty, int target, string? record)
    {
        // The line is cut at single spaces, so a case here cannot hold a value that itself
        // contains a space.
        var parsed = CommandLine.Parse(args.Split(' '));

        Assert.Empty(parsed.Errors);
        Assert.Equal(new SimulateRequest(new SimulationOptions(mode, games, seed, difficulty, target), record), parsed.Simulation);
    }

    [Fact]
    public void Expert_plays_the_expert_with_the_default_difficulty_in_the_record()
    {
        var parsed = CommandLine.Parse(["simulate", "--mode", "All_Five_2_Player", "--difficulty", "Expert"]);

        Assert.Empty(parsed.Errors);
        // Expert goes into Strength instead of the difficulty field, which keeps its default,
        // Medium_For_Regular, even though the mode here is an All_Five one.
        Assert.Equal(
            new SimulateRequest(new SimulationOptions(GameModes.All_Five_2_Player, 100, 1, AIDifficulties.Medium_For_Regular, 50) { Strength = ComputerStrength.Expert }, null),
            parsed.Simulation);
    }

    [Theory]
    [InlineData("--games 0", "--games takes a positive whole number, not '0'")]
    [InlineData("--games many", "--games takes a positive whole number, not 'many'")]
    [InlineData("--games 2.5", "--games takes a positive whole number, not '2.5'")]
    [InlineData("--target 0", "--target takes a positive whole number, not '0'")]
    [InlineData("--difficulty Impossible", "--difficulty: no difficulty 'Impossible'; the difficulties are Easy, Medium_For_Regular, Medium_For_Allfive, Hard_For_Regular, Hard_For_Allfive")]
    [InlineData("--difficulty easy", "--difficulty: no difficulty 'easy'")]
    [InlineData("--mode Draw_3_Player", "--mode: no game mode 'Draw_3_Player'; the modes are Draw_2_Player, Draw_4_Player")]
    [InlineData("--seed soon", "--seed takes a whole number, not 'soon'")]
    public void Bad_values_are_refused_with_a_message_and_no_request(string args, string expected)
    {
        var parsed = CommandLine.Parse(["simulate", .. args.Split(' ')]);

        Assert.Null(parsed.Simulation);
        Assert.Null(parsed.Options);
        // A case may give only part of the message: 'easy' is checked without the list of names
        // that follows it. That case also shows that names are case-sensitive, since the list
        // offers Easy.
        Assert.Contains(parsed.Errors, e => e.Contains(expected, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(GameModes.Draw_4_Player, AIDifficulties.Easy, 3)]
    [InlineData(GameModes.No_Draw_2_Player, AIDifficulties.Hard_For_Regular, 8)]
    public void A_run_prints_the_summary_of_what_it_wrote_to_the_record(GameModes mode, AIDifficulties difficulty, int seed)
    {
        using var folder = new Scratch();
        var path = Path.Combine(folder.Path, "games.jsonl");
        var (output, errors) = (new StringWriter(), new StringWriter());

        var code = SimulationRun.Run(new SimulateRequest(new SimulationOptions(mode, 2, seed, difficulty, 50), path), output, errors);

        Assert.Equal(0, code);
        // Splitting at \r as well as \n makes text after a bare carriage return count as a line of
        // its own, so a "game " line cannot hide behind one.
        Assert.DoesNotContain(errors.ToString().Split('\r', '\n'), l => l.StartsWith("game ", StringComparison.Ordinal));
        var record = Tally.Of(File.ReadAllLines(path));
        Assert.Equal(2, record.Games);
        // Two games must give two wins in total, so each game_end event in the record has to name
        // one winner.
        Assert.Equal(2, record.GameWins.Values.Sum());
        // The summary lists seats in this order, and the opponent of a two-player mode has a
        // different name from the first opponent of a four-player one.
        var seats = mode.IsTwoPlayer()
            ? new[] { DominoOwnerShip.Player, DominoOwnerShip.NPC_1_For_2_Player }
            : [DominoOwnerShip.Player, DominoOwnerShip.NPC_1, DominoOwnerShip.NPC_2, DominoOwnerShip.NPC_3];
        // A seat that won nothing has no entry in the tally but is still printed, with 0: two wins
        // for Player read "Player 2, NPC_1_For_2_Player 0".
        string Won(Dictionary<string, int> wins) => string.Join(", ", seats.Select(s => $"{s} {wins.GetValueOrDefault(s.ToString())}"));

        // The output ends with a line break, so the split leaves an empty last element; the range
        // drops it and the five real lines remain.
        var lines = output.ToString().Split(Environment.NewLine)[..^1];
        Assert.Equal(5, lines.Length);
        // Each game takes the next seed, so two games from seed 3 print "seeds 3..4".
        Assert.Equal($"simulate {mode}, difficulty {difficulty}, target 50, seeds {seed}..{seed + 1}", lines[0]);
        Assert.Equal($"  games 2, hands {record.Hands}, moves {record.Moves}, draws {record.Draws}, passes {record.Passes}, blocked hands {record.Blocked}", lines[1]);
        Assert.Equal($"  games won: {Won(record.GameWins)}", lines[2]);
        Assert.Equal($"  hands won: {Won(record.HandWins)}", lines[3]);
        // Speed depends on the machine, so only the form of this line is fixed; the simulated
        // seconds are then read back and must be above zero.
        Assert.Matches(@"^  speed: \d+\.\d hands/s, \d+ simulated s per real s \(\d+ s simulated in \d+\.\d\d s\)$", lines[4]);
        var simulated = int.Parse(Regex.Match(lines[4], @"\((\d+) s simulated").Groups[1].Value, CultureInfo.InvariantCulture);
        Assert.True(simulated > 0, lines[4]);
    }

    public static TheoryData<string> UnwritablePaths => ["missing folder", "a folder", "empty"];

    [Theory]
    [MemberData(nameof(UnwritablePaths))]
    public void A_record_that_cannot_be_written_stops_the_run_with_a_message(string kind)
    {
        using var folder = new Scratch();
        // The theory passes kinds instead of paths because the scratch folder, which two of the
        // paths are built from, exists only while the test runs.
        var path = kind switch
        {
            "missing folder" => Path.Combine(folder.Path, "no-such-folder", "games.jsonl"),
            "a folder" => folder.Path,
            _ => "",
        };
        var (output, errors) = (new StringWriter(), new StringWriter());

        var code = SimulationRun.Run(new SimulateRequest(new SimulationOptions(GameModes.Draw_2_Player, 1, 1), path), output, errors);

        Assert.Equal(1, code);
        Assert.StartsWith($"Dominoes: cannot write the game record to '{path}': ", errors.ToString());
        // Normal output stays empty, so not even the heading is printed when the record cannot be
        // opened.
        Assert.Equal("", output.ToString());
    }

    [Fact]
    public void A_record_on_a_full_device_stops_the_run_with_one_line_naming_the_file()
    {
        var (output, errors) = (new StringWriter(), new StringWriter());

        // On Linux /dev/full opens normally and fails when written to, with "No space left on
        // device". That reaches the failure during writing, whose message differs from the one for
        // a path that cannot be opened.
        var code = SimulationRun.Run(new SimulateRequest(new SimulationOptions(GameModes.Draw_2_Player, 2, 1, AIDifficulties.Easy, 50), "/dev/full"), output, errors);

        Assert.Equal(1, code);
        var line = Assert.Single(errors.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("Dominoes: the game record could not be written to '/dev/full': ", line, StringComparison.Ordinal);
        Assert.Contains("No space left", line, StringComparison.Ordinal);
    }

    /// <summary>What a record holds: games, hands ended, moves, draws, passes and blocked hands, and each seat's games and hands won.</summary>
    private sealed record Tally(int Games, int Hands, int Moves, int Draws, int Passes, int Blocked, Dictionary<string, int> GameWins, Dictionary<string, int> HandWins)
    {
        public static Tally Of(string[] lines)
        {
            // Each line must be one complete JSON object with an "ev" field; a blank line would
            // make the parse throw and fail the test.
            var events = lines.Select(l => JsonNode.Parse(l)!.AsObject()).ToList();
            List<JsonObject> Of(string ev) => events.FindAll(e => (string)e["ev"]! == ev);
            // The winner becomes a dictionary key, so an end event without one would throw here
            // instead of being left out of the count.
            static Dictionary<string, int> Wins(List<JsonObject> ends) => ends.GroupBy(e => (string)e["winner"]!).ToDictionary(g => g.Key, g => g.Count());

            var handEnds = Of("hand_end");
            return new Tally(
                Of("game_start").Count,
                handEnds.Count,
                Of("move").Count,
                Of("draw").Count,
                Of("pass").Count,
                handEnds.Count(e => (string)e["reason"]! == "blocked"),
                Wins(Of("game_end")),
                Wins(handEnds));
        }
    }

    /// <summary>A fresh folder under the system's temp folder, deleted on dispose.</summary>
    private sealed class Scratch : IDisposable
    {
        public string Path { get; } = Directory.CreateTempSubdirectory("dominoes-simulate-").FullName;

        public void Dispose() => Directory.Delete(Path, recursive: true);
    }
}
