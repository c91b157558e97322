/*
 * Covers replay from the command line: Parse must give the file and game number or refuse the
 * number, and Run must refuse a bad record with code 1 and a message on the error writer.
 */
using Dominoes.Desktop.Cli;

namespace Dominoes.Desktop.Tests;

public sealed class ReplayCommandTests
{
    /// <summary>
    /// A valid first line, so a refusal in the rows below stems from the second line or from the
    /// game number asked for.
    /// </summary>
    private const string GameStart = """{"ev":"game_start","game":0,"mode":"Draw_2_Player","target":50,"difficulty":"Easy","seed":1}""";

    /// <summary>
    /// The first row gives no --game, so it fixes the default of game 1.
    /// </summary>
    [Theory]
    [InlineData("--replay games.jsonl", "games.jsonl", 1)]
    [InlineData("--replay games.jsonl --game 3", "games.jsonl", 3)]
    public void Replay_names_the_file_and_the_game(string args, string file, int game)
    {
        var parsed = CommandLine.Parse(args.Split(' '));

        Assert.Empty(parsed.Errors);
        Assert.Equal(file, parsed.Options!.ReplayFile);
        Assert.Equal(game, parsed.Options.ReplayGame);
    }

    [Theory]
    [InlineData("--replay|r.jsonl|--game|0")]
    [InlineData("--replay|r.jsonl|--game|two")]
    public void A_game_number_below_one_is_refused(string args)
    {
        var parsed = CommandLine.Parse(args.Split('|'));

        Assert.Contains(parsed.Errors, e => e.Contains("--game takes the number of a game of the file, from 1", StringComparison.Ordinal));
    }

    /// <summary>What the record holds, and what the refusal says: before any window, exit code 1.</summary>
    public static TheoryData<string[], int, string> Refusals => new()
    {
        { [GameStart, "{\"ev\":\"hand_start\","], 1, "line 2: not a JSON line" },
        { [GameStart, """{"ev":"move","game":0,"hand":0,"owner":"Player","tile":[6,6],"arm":"Middle_One","points":0}"""], 1, "line 2: move before the hand_start of its hand" },
        { [GameStart], 2, "the record holds 1 game, not a game 2" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refused_record_is_told_on_the_error_stream_with_its_line_and_no_window_opens(string[] lines, int game, string says)
    {
        // The Guid keeps test runs that overlap from writing to the same file.
        var file = Path.Combine(Path.GetTempPath(), $"replay-{Guid.NewGuid():N}.jsonl");
        File.WriteAllLines(file, lines);
        var (output, error) = (new StringWriter(), new StringWriter());
        try
        {
            var exit = CommandLine.Run(["--replay", file, "--game", game.ToString(System.Globalization.CultureInfo.InvariantCulture)], output, error);

            Assert.Equal(1, exit);
            Assert.Contains($"Dominoes: cannot replay {file}: {says}", error.ToString(), StringComparison.Ordinal);
        }
        finally
        {
            // Runs after a failed assertion too, so no record is left behind in the temporary
            // folder.
            File.Delete(file);
        }
    }
}
