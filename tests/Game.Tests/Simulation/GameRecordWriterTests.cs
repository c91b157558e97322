/*
 * Checks GameRecordWriter's output at three levels: exact text, structure and behaviour when the
 * stream fails. The scripted test calls the writer by hand and compares literal lines; the run
 * test lets GameSimulator drive the writer and checks the bytes, then the shape of each parsed
 * line; the last test gives the writer a FillingStream and expects the run to stop. Control passes
 * from simulator to writer to stream, and the assertions read the stream back. The tests share
 * helpers for tiles, totals and policies, but each makes its own stream and writer.
 */
using System.Text;
using System.Text.Json;
using Dominoes.Game.Model;
using Dominoes.Game.Simulation;
using Dominoes.Game.Tests.Support;

namespace Dominoes.Game.Tests.Simulation;

/// <summary>
/// The game record's text: one JSON object per line in UTF-8 without a byte-order mark, each line
/// ended by a newline and written out as its event happens; "ev" first, then "game", then "hand"
/// inside a hand (its hand_end included, the game_end not); owners, arms, modes and difficulties by
/// their value names; tiles as [Value1, Value2]; tiles left and totals by seat in turn order.
/// </summary>
public sealed class GameRecordWriterTests
{
    /// <summary>
    /// The scripted test shows where these come from: HandEnded's first argument gives "domino"
    /// when false and "blocked" when true.
    /// </summary>
    private static readonly string[] HandEndReasons = ["domino", "blocked"];

    [Fact]
    public void A_scripted_game_is_written_as_these_lines_each_as_soon_as_it_happens()
    {
        var game = TableFixtures.EmptyTable(GameModes.All_Five_2_Player);
        // The values go high first in some tiles (6, 3) and low first in others (0, 2), so a
        // writer that sorted them would fail the comparison below.
        var (t63, t11, t02, t45, t56) = (Tile(game, 6, 3), Tile(game, 1, 1), Tile(game, 0, 2), Tile(game, 4, 5), Tile(game, 5, 6));
        var stream = new MemoryStream();
        var writer = new GameRecordWriter(stream);
        var written = new List<string>();
        // Makes one writer call, then reads the whole stream back without a flush or Dispose, so a
        // line still held in a buffer fails here.
        void Then(Action call)
        {
            call();

            // The line is out before the next event: a record cut off by a crash keeps every line written.
            var text = Encoding.UTF8.GetString(stream.ToArray());
            // Checked before the split: with a final newline the last piece is empty, and dropping
            // it loses no text.
            Assert.EndsWith("\n", text, StringComparison.Ordinal);
            var lines = text.Split('\n')[..^1];
            // Exactly one new line per call: after the first call the stream must hold 0 + 1
            // lines, after the second 1 + 1. A call that wrote nothing, or two lines, fails.
            Assert.Equal(written.Count + 1, lines.Length);
            written.Add(lines[^1]);
        }

        Then(() => writer.GameStarted(0, GameModes.All_Five_2_Player, 150, AIDifficulties.Hard_For_Allfive, 42));
        // No game or hand number is passed from here on. The writer keeps the game number from
        // GameStarted and counts the hands itself, which is why this hand is expected as 0 and the
        // next as 1.
        Then(() => writer.HandStarted([(DominoOwnerShip.Player, [t63, t11]), (DominoOwnerShip.NPC_1_For_2_Player, [t02])], [t45, t56], DominoOwnerShip.Player));
        Then(() => writer.Moved(DominoOwnerShip.Player, t11, DominoPlacementSides.Middle_One, 0));
        Then(() => writer.Drew(DominoOwnerShip.NPC_1_For_2_Player, t45));
        Then(() => writer.Passed(DominoOwnerShip.NPC_1_For_2_Player));
        Then(() => writer.Moved(DominoOwnerShip.Player, t63, DominoPlacementSides.Up_Side, 10));
        // The numbers agree: the opponent is left with 0-2 and 4-5, which is 2 + 9 = 11 points,
        // and the earlier move's 10 brings the player to 21.
        Then(() => writer.HandEnded(false, DominoOwnerShip.Player, 11, [(DominoOwnerShip.Player, []), (DominoOwnerShip.NPC_1_For_2_Player, [t02, t45])], [(DominoOwnerShip.Player, 21), (DominoOwnerShip.NPC_1_For_2_Player, 0)]));
        // An empty hand and an empty boneyard must still be written, as [], and not left out.
        Then(() => writer.HandStarted([(DominoOwnerShip.Player, []), (DominoOwnerShip.NPC_1_For_2_Player, [t56])], [], DominoOwnerShip.NPC_1_For_2_Player));
        Then(() => writer.HandEnded(true, DominoOwnerShip.NPC_1_For_2_Player, 0, [(DominoOwnerShip.Player, []), (DominoOwnerShip.NPC_1_For_2_Player, [t56])], [(DominoOwnerShip.Player, 21), (DominoOwnerShip.NPC_1_For_2_Player, 0)]));
        // These totals don't follow from the 21 and 0 before them: the writer must copy what it is
        // given and not add up scores.
        Then(() => writer.GameEnded(DominoOwnerShip.Player, [(DominoOwnerShip.Player, 160), (DominoOwnerShip.NPC_1_For_2_Player, 11)], 10));
        // A second game on the same writer must start its hands at 0 again. It also covers a
        // negative seed and four seats, where the three computer seats share one difficulty in the
        // policies.
        Then(() => writer.GameStarted(1, GameModes.No_Draw_4_Player, 50, AIDifficulties.Easy, -3));
        Then(() => writer.HandStarted([(DominoOwnerShip.Player, [t02]), (DominoOwnerShip.NPC_1, []), (DominoOwnerShip.NPC_2, []), (DominoOwnerShip.NPC_3, [])], [], DominoOwnerShip.NPC_3));
        Then(() => writer.Passed(DominoOwnerShip.NPC_3));
        Then(() => writer.GameEnded(DominoOwnerShip.NPC_2, [(DominoOwnerShip.Player, 7), (DominoOwnerShip.NPC_1, 0), (DominoOwnerShip.NPC_2, 50), (DominoOwnerShip.NPC_3, 8)], 5));
        writer.Dispose();

        Assert.Equal(
            [
                """{"ev":"game_start","game":0,"mode":"All_Five_2_Player","target":150,"difficulty":"Hard_For_Allfive","seed":42,"policies":{"Player":"Random","NPC_1_For_2_Player":"Hard_For_Allfive"}}""",
                """{"ev":"hand_start","game":0,"hand":0,"hands":{"Player":[[6,3],[1,1]],"NPC_1_For_2_Player":[[0,2]]},"boneyard":[[4,5],[5,6]],"starter":"Player"}""",
                """{"ev":"move","game":0,"hand":0,"owner":"Player","tile":[1,1],"arm":"Middle_One","points":0}""",
                """{"ev":"draw","game":0,"hand":0,"owner":"NPC_1_For_2_Player","tile":[4,5]}""",
                """{"ev":"pass","game":0,"hand":0,"owner":"NPC_1_For_2_Player"}""",
                """{"ev":"move","game":0,"hand":0,"owner":"Player","tile":[6,3],"arm":"Up_Side","points":10}""",
                """{"ev":"hand_end","game":0,"hand":0,"reason":"domino","winner":"Player","points":11,"remaining":{"Player":[],"NPC_1_For_2_Player":[[0,2],[4,5]]},"totals":{"Player":21,"NPC_1_For_2_Player":0}}""",
                """{"ev":"hand_start","game":0,"hand":1,"hands":{"Player":[],"NPC_1_For_2_Player":[[5,6]]},"boneyard":[],"starter":"NPC_1_For_2_Player"}""",
                """{"ev":"hand_end","game":0,"hand":1,"reason":"blocked","winner":"NPC_1_For_2_Player","points":0,"remaining":{"Player":[],"NPC_1_For_2_Player":[[5,6]]},"totals":{"Player":21,"NPC_1_For_2_Player":0}}""",
                """{"ev":"game_end","game":0,"winner":"Player","totals":{"Player":160,"NPC_1_For_2_Player":11},"rank_points":10}""",
                """{"ev":"game_start","game":1,"mode":"No_Draw_4_Player","target":50,"difficulty":"Easy","seed":-3,"policies":{"Player":"Random","NPC_1":"Easy","NPC_2":"Easy","NPC_3":"Easy"}}""",
                """{"ev":"hand_start","game":1,"hand":0,"hands":{"Player":[[0,2]],"NPC_1":[],"NPC_2":[],"NPC_3":[]},"boneyard":[],"starter":"NPC_3"}""",
                """{"ev":"pass","game":1,"hand":0,"owner":"NPC_3"}""",
                """{"ev":"game_end","game":1,"winner":"NPC_2","totals":{"Player":7,"NPC_1":0,"NPC_2":50,"NPC_3":8},"rank_points":5}""",
            ],
            written);
        // The loop kept just the newest line after each call, so this comparison shows that
        // earlier lines were not altered later and that Dispose added nothing.
        Assert.Equal(string.Concat(written.Select(l => l + "\n")), Encoding.UTF8.GetString(stream.ToArray()));
    }

    public static TheoryData<GameModes, AIDifficulties, int> Runs => new()
    {
        { GameModes.Draw_4_Player, AIDifficulties.Hard_For_Regular, 21 },
        { GameModes.All_Five_2_Player, AIDifficulties.Medium_For_Allfive, 5 },
        { GameModes.No_Draw_2_Player, AIDifficulties.Easy, 9 },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void A_run_writes_utf8_lines_of_one_object_each_with_the_fields_in_their_order(GameModes mode, AIDifficulties difficulty, int seed)
    {
        var stream = new MemoryStream();
        // The writer is disposed before the bytes are read, so whatever it writes on closing is
        // included; a MemoryStream still gives its array once closed.
        using (var writer = new GameRecordWriter(stream))
        {
            new GameSimulator(new SimulationOptions(mode, 2, seed, difficulty, Target: 50), writer).Run();
        }

        var bytes = stream.ToArray();
        Assert.False(bytes.AsSpan().StartsWith(Encoding.UTF8.Preamble), "the record starts with a byte-order mark");
        Assert.Equal((byte)'{', bytes[0]);
        Assert.Equal((byte)'\n', bytes[^1]);
        Assert.DoesNotContain((byte)'\r', bytes);
        // Encoding.UTF8 would quietly replace malformed bytes; this decoder throws on them, so the
        // test fails instead.
        var text = new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes);
        var lines = text.Split('\n')[..^1];
        // With three dollar signs, three braces open a value and any further brace is literal. The
        // fourth brace around Policies is therefore the policies object's own, and the last one
        // closes the event.
        Assert.Equal(
            $$$"""{"ev":"game_start","game":0,"mode":"{{{mode}}}","target":50,"difficulty":"{{{difficulty}}}","seed":{{{seed}}},"policies":{{{{Policies(mode, difficulty)}}}}}""",
            lines[0]);

        var seats = DealFixtures.Seats(mode).Select(s => s.ToString());
        var kinds = new HashSet<string>();
        foreach (var line in lines)
        {
            // One object, all on its line.
            var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(line));
            using var json = JsonDocument.ParseValue(ref reader);
            // ParseValue stops after one value, so text behind the object leaves BytesConsumed
            // short: "{}{}" would give 2 of 4. Comparing bytes with characters also requires the
            // line to be ASCII.
            Assert.Equal(line.Length, (int)reader.BytesConsumed);
            var e = json.RootElement;
            Assert.Equal(JsonValueKind.Object, e.ValueKind);

            var ev = e.GetProperty("ev").GetString()!;
            kinds.Add(ev);
            // EnumerateObject keeps document order and repeats duplicates, so a missing, extra,
            // repeated or swapped field shows up in the comparison.
            var names = e.EnumerateObject().Select(p => p.Name).ToArray();
            // A new event kind or field must be added here. The "resumed" field that
            // InterruptedRunTests looks for on hand_start is absent because this run sets no
            // InterruptEvery.
            string[] expected = ev switch
            {
                "game_start" => ["ev", "game", "mode", "target", "difficulty", "seed", "policies"],
                "hand_start" => ["ev", "game", "hand", "hands", "boneyard", "starter"],
                "move" => ["ev", "game", "hand", "owner", "tile", "arm", "points"],
                "draw" => ["ev", "game", "hand", "owner", "tile"],
                "pass" => ["ev", "game", "hand", "owner"],
                "hand_end" => ["ev", "game", "hand", "reason", "winner", "points", "remaining", "totals"],
                "game_end" => ["ev", "game", "winner", "totals", "rank_points"],
                _ => throw new Xunit.Sdk.XunitException($"unknown event: {line}"),
            };
            Assert.Equal(expected, names);

            if (e.TryGetProperty("owner", out var owner))
            {
                Assert.Contains(owner.GetString(), seats);
            }

            if (ev == "hand_start")
            {
                // Every seat in turn order, the human first, and the starter one of them.
                Assert.Equal(seats, e.GetProperty("hands").EnumerateObject().Select(h => h.Name));
                Assert.Contains(e.GetProperty("starter").GetString(), seats);
                var tiles = e.GetProperty("hands").EnumerateObject().SelectMany(h => h.Value.EnumerateArray()).Concat(e.GetProperty("boneyard").EnumerateArray());
                Assert.All(tiles, AssertTile);
            }

            if (ev == "move")
            {
                AssertTile(e.GetProperty("tile"));
                // Defaulth parses as a member of the enum but is refused as an arm for a played
                // tile.
                Assert.True(Enum.TryParse<DominoPlacementSides>(e.GetProperty("arm").GetString(), out var arm) && arm != DominoPlacementSides.Defaulth, line);

                // All Fives points come in fives; other modes score nothing during play.
                var points = e.GetProperty("points").GetInt32();
                // In All Fives 0 and 10 pass while 7 fails; in other modes anything but 0 fails.
                Assert.True(mode.IsAllFive() ? points >= 0 && points % 5 == 0 : points == 0, line);
            }

            if (ev == "draw")
            {
                AssertTile(e.GetProperty("tile"));
            }

            if (ev == "hand_end")
            {
                // The tiles left and the totals name every seat in turn order.
                Assert.Contains(e.GetProperty("reason").GetString(), HandEndReasons);
                Assert.Contains(e.GetProperty("winner").GetString(), seats);
                Assert.Equal(seats, e.GetProperty("remaining").EnumerateObject().Select(h => h.Name));
                Assert.All(e.GetProperty("remaining").EnumerateObject().SelectMany(h => h.Value.EnumerateArray()), AssertTile);
                AssertTotals(e, seats);
            }

            if (ev == "game_end")
            {
                Assert.Contains(e.GetProperty("winner").GetString(), seats);
                AssertTotals(e, seats);
                Assert.Equal(JsonValueKind.Number, e.GetProperty("rank_points").ValueKind);
            }
        }

        // Draw and pass are left out because a run need not contain either; the five kinds listed
        // must all occur.
        Assert.Superset(new HashSet<string> { "game_start", "hand_start", "move", "hand_end", "game_end" }, kinds);
        using var last = JsonDocument.Parse(lines[^1]);
        Assert.Equal("game_end", last.RootElement.GetProperty("ev").GetString());
    }

    /// <summary>
    /// Compares names in sequence, so the right seats in the wrong order fail too.
    /// </summary>
    private static void AssertTotals(JsonElement e, IEnumerable<string> seats)
    {
        var totals = e.GetProperty("totals").EnumerateObject().ToList();
        Assert.Equal(seats, totals.Select(t => t.Name));
        Assert.All(totals, t => Assert.True(t.Value.GetInt32() >= 0));
    }

    private static void AssertTile(JsonElement tile)
    {
        Assert.Equal(JsonValueKind.Array, tile.ValueKind);
        Assert.Equal(2, tile.GetArrayLength());
        Assert.All(tile.EnumerateArray(), v => Assert.InRange(v.GetInt32(), 0, 6));
    }

    /// <summary>A tile of the generated set with its values in this order.</summary>
    private static DominoPiece Tile(GameHarness game, int first, int second)
    {
        // Finds the piece whichever way round it was generated; First throws if the set has no
        // such tile.
        var piece = game.Table.Generator.tempDominoList.First(p =>
            (p.DominoData.Value1, p.DominoData.Value2) == (first, second) || (p.DominoData.Value1, p.DominoData.Value2) == (second, first));
        piece.DominoData.Value1 = first;
        piece.DominoData.Value2 = second;
        return piece;
    }

    /// <summary>The policies object's members: the human's seat plays Random, the computers their difficulty.</summary>
    private static string Policies(GameModes mode, AIDifficulties difficulty) =>
        string.Join(",", DealFixtures.Seats(mode).Select(s => $"\"{s}\":\"{(s == DominoOwnerShip.Player ? "Random" : difficulty.ToString())}\""));

    /// <summary>
    /// The capacity is in bytes. At 1 not even the first line fits, so an empty record is the one
    /// result that passes; the larger sizes fail further into the run, with and without a chunk
    /// size.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(5_000, 0)]
    [InlineData(40_000, 0)]
    [InlineData(40_000, 4_096)]
    [InlineData(200_000, GameRecordWriter.FastChunkBytes)]
    public void A_disk_that_fills_up_stops_the_run_at_the_first_failure_and_keeps_whole_lines(int capacity, int chunkBytes)
    {
        var stream = new FillingStream(capacity);
        var log = new List<string>();
        var writer = new GameRecordWriter(stream, chunkBytes);

        // Run must return normally although the stream fails: an exception escaping from the
        // writer would end the test here.
        var summary = new GameSimulator(new SimulationOptions(GameModes.Draw_2_Player, 50, 3, AIDifficulties.Easy, Target: 50), writer, log.Add).Run();
        writer.Dispose();

        // Read after Dispose, so it also shows that neither later events nor closing the writer
        // tried the full stream again.
        Assert.Equal(1, stream.FailedWrites);
        Assert.Contains("No space left", writer.Failure?.Message, StringComparison.Ordinal);
        // The failure is reported through writer.Failure and must not reach the simulator's log as
        // well.
        Assert.Empty(log);
        Assert.True(summary.Games < 50, "the run went on after the record failed");
        var text = Encoding.UTF8.GetString(stream.ToArray());
        Assert.True(text.Length == 0 || text.EndsWith('\n'), "the record ends in a cut line");
        // Empty text splits into one empty piece, which is dropped, so the loop and the count
        // below see no lines.
        var lines = text.Split('\n')[..^1];
        foreach (var line in lines)
        {
            using var _ = JsonDocument.Parse(line);
        }

        // GamesWritten must match the game_end lines that reached the stream, so a game whose last
        // line was lost may not be counted.
        Assert.Equal(writer.GamesWritten, lines.Count(l => l.StartsWith("{\"ev\":\"game_end\"", StringComparison.Ordinal)));
    }
}
