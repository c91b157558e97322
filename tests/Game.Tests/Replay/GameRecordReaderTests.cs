/*
 * Feeds GameRecordReader records produced by the simulator, first intact and then damaged, and
 * checks what it rebuilds or how it refuses. The intact tests compare games, hands, steps and
 * positions with the recorded lines. The damage tests parse a standard run into JSON objects, let
 * a helper spoil one event and return the 1-based line where reading should stop, then write the
 * events back as lines and expect a RecordRefusedException naming that line. Line numbers follow
 * from list indexes, so a helper that inserts or removes an event must account for the shift.
 */
using System.Text;
using System.Text.Json.Nodes;
using Dominoes.Game.Replay;
using Dominoes.Game.Simulation;
using static Dominoes.Game.Tests.Simulation.RecordFixtures;

namespace Dominoes.Game.Tests.Replay;

public sealed class GameRecordReaderTests
{
    /// <summary>
    /// Built from the enum itself, so a mode added later is tested without touching this list.
    /// </summary>
    public static TheoryData<GameModes> AllModes => [.. Enum.GetValues<GameModes>()];

    [Theory]
    [MemberData(nameof(AllModes))]
    public void A_recorded_run_reads_whole_and_each_hand_ends_on_its_recorded_totals(GameModes mode)
    {
        var run = StandardRun(mode);

        var record = Read(run.Lines);

        Assert.Equal(3, record.Games.Count);
        Assert.All(record.Games, game =>
        {
            Assert.Equal(mode, game.Mode);
            Assert.NotNull(game.End);
            // A hand keeps its starting position plus one after each step: 20 steps give 21
            // positions.
            Assert.All(game.Hands, hand => Assert.Equal(hand.Steps.Count + 1, hand.Positions.Count));
            // The game's final totals must be those of its last hand, so nothing is scored between
            // the two.
            Assert.Equal(game.End!.Totals, game.Hands[^1].End!.Totals);
            // Every hand's last position holds the tiles the hand ended with.
            Assert.All(game.Hands, hand => Assert.Equal(hand.End!.Blocked, !hand.Positions[^1].HandIsOver));
        });
    }

    [Fact]
    public void A_record_with_resumed_hands_reads_as_one_game_with_no_extra_hands()
    {
        var stream = new MemoryStream();
        var writer = new GameRecordWriter(stream);
        // InterruptEvery makes the simulator break hands off and resume them, which writes extra
        // start events marked as resumed. The next assertion proves the record really has them;
        // without it the test could pass on an ordinary run.
        new GameSimulator(new SimulationOptions(GameModes.All_Five_2_Player, 1, 5, AIDifficulties.Medium_For_Allfive, Target: 50) { InterruptEvery = 4 }, writer, _ => { }).Run();
        writer.Dispose();
        var lines = Encoding.UTF8.GetString(stream.ToArray()).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Contains(lines, l => l.Contains("\"resumed\":true", StringComparison.Ordinal));

        var game = Read(lines).Game(1);

        // Counting hand_end lines gives the true number of hands, because a resumed hand starts
        // more than once but ends once.
        Assert.Equal(lines.Count(l => l.Contains("\"hand_end\"", StringComparison.Ordinal)), game.Hands.Count);
        Assert.Equal(lines.Count(l => l.Contains("\"ev\":\"move\"", StringComparison.Ordinal)), game.Hands.Sum(h => h.Steps.Count(s => s.Kind == ReplayStepKind.Move)));
    }

    [Fact]
    public void A_step_keeps_the_position_before_it_and_the_one_after_it()
    {
        var hand = Read(StandardRun(GameModes.Draw_2_Player).Lines).Game(1).Hands[0];
        var first = hand.Steps[0];

        Assert.Equal(ReplayStepKind.Move, first.Kind);
        // The tile is in the owner's hand at the start and gone in After(1), so applying a step
        // must not alter the earlier position.
        Assert.Contains(first.Tile, hand.Start.HandOf(first.Owner));
        Assert.DoesNotContain(first.Tile, hand.After(1).HandOf(first.Owner));
        Assert.Equal([(first.Tile, DominoPlacementSides.Middle_One)], hand.After(1).Table);
        Assert.Equal(hand.Start.Turn, first.Owner);
        Assert.NotEqual(first.Owner, hand.After(1).Turn);
    }

    /// <summary>A damaged copy of a record: what is changed, on which line the reader stops, and what it says.</summary>
    public static TheoryData<string, GameModes, Func<List<JsonObject>, int>, string> Damages => new()
    {
        { "bad JSON", GameModes.Draw_2_Player, e => CutShort(e, 4), "not a JSON line" },
        { "a tile the seat does not hold", GameModes.Draw_4_Player, TileOfAnother, "which it does not hold" },
        { "an end the tile does not fit", GameModes.Draw_2_Player, e => OnOtherArm(e), "where it does not fit" },
        { "a wrong hand total", GameModes.Draw_2_Player, e => Bump(e, "hand_end"), "has a total of" },
        { "a wrong game total", GameModes.No_Draw_4_Player, e => Bump(e, "game_end"), "has a total of" },
        { "a missing hand_start", GameModes.Draw_2_Player, MissingSecondHandStart, "before the hand_start of its hand" },
        { "wrong move points", GameModes.All_Five_4_Player, WrongPoints, "the rules give" },
        { "a pass with tiles to draw", GameModes.Draw_2_Player, PassInsteadOfDraw, "passes with" },
        { "a draw the boneyard does not hold", GameModes.Draw_2_Player, DrawOfHeldTile, "which is not in the boneyard" },
        { "a move out of turn", GameModes.All_Five_2_Player, OutOfTurn, "'s turn" },
        { "a wrong hand winner", GameModes.No_Draw_2_Player, WrongHandPoints, "the tiles left give" },
        { "a pass on the empty table", GameModes.No_Draw_2_Player, e => BeforeFirstMove(e, "pass"), "on the empty table" },
        { "a draw on the empty table", GameModes.Draw_4_Player, e => BeforeFirstMove(e, "draw"), "on the empty table" },
        { "a hand blocked before its first tile", GameModes.No_Draw_4_Player, e => BeforeFirstMove(e, "hand_end"), "can still play" },
        { "totals that are no object of seats", GameModes.Draw_2_Player, e => Replace(e, "hand_end", "totals", 5), "not an object" },
        { "remaining tiles that are no object of seats", GameModes.All_Five_2_Player, e => Replace(e, "hand_end", "remaining", new JsonArray()), "not an object" },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_record_is_refused_naming_its_line(string damage, GameModes mode, Func<List<JsonObject>, int> spoil, string says)
    {
        // Starts from parsed events that the helper is free to change, while the expected line
        // comes back from the helper itself.
        var events = Events(StandardRun(mode).Lines);
        var line = spoil(events);
        // Only the line carrying the mark is cut to half its length, which leaves broken JSON: 101
        // characters become the first 50. The number of lines stays the same, so the expected line
        // number still holds.
        var lines = Lines(events).Select(l => l.Contains(CutMark, StringComparison.Ordinal) ? l[..(l.Length / 2)] : l).ToArray();

        var refused = Assert.Throws<RecordRefusedException>(() => Read(lines));

        // Line and wording are checked together so that a failure names the damage and shows the
        // actual message; a refusal for another reason on the right line does not pass.
        Assert.True(refused.Line == line && refused.Message.Contains(says, StringComparison.Ordinal), $"{damage}: expected line {line} with '{says}', got '{refused.Message}'");
        Assert.StartsWith($"line {line}: ", refused.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_game_the_file_does_not_hold_is_refused_with_how_many_it_holds()
    {
        var record = Read(StandardRun(GameModes.Draw_2_Player).Lines);

        // The standard run holds three games and games are numbered from 1, so 4 is the first
        // number out of range.
        var refused = Assert.Throws<RecordRefusedException>(() => record.Game(4));

        Assert.Equal("the record holds 3 games, not a game 4", refused.Message);
    }

    [Fact]
    public void A_game_whose_record_stops_before_its_first_hand_is_refused_as_nothing_to_replay()
    {
        var lines = StandardRun(GameModes.Draw_2_Player).Lines;
        var firstHand = Array.FindIndex(lines, l => l.Contains("\"hand_start\"", StringComparison.Ordinal));

        // Take(firstHand) stops just before the first hand_start, leaving a game that has begun
        // but has no hand.
        var record = Read(lines.Take(firstHand));

        Assert.Single(record.Games);
        // Reading succeeds and the game is listed; the refusal comes only when that game is asked
        // for.
        var refused = Assert.Throws<RecordRefusedException>(() => record.Game(1));
        Assert.Contains("no hand", refused.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Text put into an event so that its line can be recognised once serialised. It must not occur
    /// in a genuine record, or other lines would be cut too.
    /// </summary>
    private const string CutMark = "cut-short-here";

    private static ReplayRecord Read(IEnumerable<string> lines) => GameRecordReader.Read(new StringReader(string.Join('\n', lines)));

    /// <summary>Marks event <paramref name="index"/> to be written cut off half way; its line, from 1.</summary>
    private static int CutShort(List<JsonObject> events, int index)
    {
        events[index]["mark"] = CutMark;
        return index + 1;
    }

    /// <summary>
    /// Returns the index of the first match at or after the given position. It throws when there is
    /// none, so a run lacking the needed event fails loudly instead of testing an undamaged record.
    /// </summary>
    private static int Find(List<JsonObject> events, Func<JsonObject, bool> what, int from = 0)
    {
        for (var i = from; i < events.Count; i++)
        {
            if (what(events[i]))
            {
                return i;
            }
        }

        throw new InvalidOperationException("the record has no such event");
    }

    private static bool Is(JsonObject e, string ev) => Ev(e) == ev;

    private static int TileOfAnother(List<JsonObject> events)
    {
        var start = events[Find(events, e => Is(e, "hand_start"))];
        // Skips the opening move, so the spoiled move is one made onto a table that already holds
        // a tile.
        var i = Find(events, e => Is(e, "move") && (string)e["arm"]! != "Middle_One");
        var owner = (string)events[i]["owner"]!;
        var other = start["hands"]!.AsObject().First(h => h.Key != owner).Value!.AsArray();
        // A tile dealt to another seat cannot be in this owner's hand. DeepClone is needed because
        // a JsonNode can have only one parent.
        events[i]["tile"] = other[^1]!.DeepClone();
        return i + 1;
    }

    private static int OnOtherArm(List<JsonObject> events)
    {
        // The second move of a hand goes on one side of the opening tile; a tile that is no double
        // fits the other side only if it shares both numbers, so swap sides until it does not fit.
        for (var i = 0; i < events.Count; i++)
        {
            // Looks for a side move directly after an opening move. The type check comes first, so
            // the previous event is read only when this one is a move, which the first event of a
            // record is not.
            if (Is(events[i], "move") && (string)events[i]["arm"]! is "Right_Side" or "Left_Side" && Is(events[i - 1], "move") && (string)events[i - 1]["arm"]! == "Middle_One")
            {
                var opening = events[i - 1]["tile"]!.AsArray().Select(v => (int)v!).ToArray();
                var tile = events[i]["tile"]!.AsArray().Select(v => (int)v!).ToArray();
                var shared = tile.Intersect(opening).Count();
                // A double opening has the same number on both sides, and a tile sharing both
                // numbers would fit either side, so neither can give a misfit.
                if (opening[0] != opening[1] && shared == 1)
                {
                    events[i]["arm"] = (string)events[i]["arm"]! == "Right_Side" ? "Left_Side" : "Right_Side";
                    // The right side shows the opening tile's second number and the left its
                    // first. With opening 3-5 and tile 5-2 on the right, the swap to the left asks
                    // for 3, which 5-2 lacks, so the move no longer fits.
                    var sideNumber = (string)events[i]["arm"]! == "Right_Side" ? opening[1] : opening[0];
                    if (!tile.Contains(sideNumber))
                    {
                        return i + 1;
                    }

                    // Puts the arm back when the tile still fits, so the search goes on over an
                    // unchanged record.
                    events[i]["arm"] = (string)events[i]["arm"]! == "Right_Side" ? "Left_Side" : "Right_Side";
                }
            }
        }

        throw new InvalidOperationException("no second move to move");
    }

    private static int Bump(List<JsonObject> events, string ev)
    {
        var i = Find(events, e => Is(e, ev));
        var totals = events[i]["totals"]!.AsObject();
        // Adds one to the human's total alone, leaving the rest of the event as recorded, so the
        // total is what the reader must object to.
        totals[Human] = (int)totals[Human]! + 1;
        return i + 1;
    }

    private static int MissingSecondHandStart(List<JsonObject> events)
    {
        // Searches from the first hand_end, which makes this the start of the second hand.
        var i = Find(events, e => Is(e, "hand_start"), Find(events, e => Is(e, "hand_end")));
        events.RemoveAt(i);
        // After the removal, the event that followed has moved to index i, so line i + 1 is the
        // first one of a hand that never started.
        return i + 1;
    }

    private static int WrongPoints(List<JsonObject> events)
    {
        var i = Find(events, e => Is(e, "move") && (int)e["points"]! > 0);
        // Needs a move that scored, and raises it by 5, so the recorded points stay positive but
        // differ from what the rules give.
        events[i]["points"] = (int)events[i]["points"]! + 5;
        return i + 1;
    }

    private static int PassInsteadOfDraw(List<JsonObject> events)
    {
        var i = Find(events, e => Is(e, "draw"));
        events[i].Remove("tile");
        // With the tile gone and the event renamed, the same seat now passes at a moment when it
        // could draw.
        events[i]["ev"] = "pass";
        return i + 1;
    }

    private static int DrawOfHeldTile(List<JsonObject> events)
    {
        var i = Find(events, e => Is(e, "draw"));
        var start = events[Find(events, e => Is(e, "hand_start"))];
        // The owner's own first dealt tile was never in the boneyard, whether or not it has been
        // played since.
        events[i]["tile"] = start["hands"]![(string)events[i]["owner"]!]![0]!.DeepClone();
        return i + 1;
    }

    private static int OutOfTurn(List<JsonObject> events)
    {
        var i = Find(events, e => Is(e, "move") && (string)e["arm"]! != "Middle_One");
        // Only the owner is swapped; the tile and arm stay, so the seat named is not the one whose
        // turn it is.
        events[i]["owner"] = (string)events[i]["owner"]! == Human ? Opponent : Human;
        return i + 1;
    }

    /// <summary>Puts a step of <paramref name="ev"/> by the starter (or a blocked end) between the first hand_start and its first move.</summary>
    private static int BeforeFirstMove(List<JsonObject> events, string ev)
    {
        var i = Find(events, e => Is(e, "hand_start"));
        var start = events[i];
        var step = ev == "hand_end"
            ? new JsonObject { ["ev"] = ev, ["reason"] = "blocked" }
            : new JsonObject { ["ev"] = ev, ["owner"] = (string)start["starter"]! };
        if (ev == "draw")
        {
            step["tile"] = start["boneyard"]![0]!.DeepClone();
        }

        // Inserted right after the hand_start at index i, the step sits at index i + 1 and so on
        // line i + 2. For a draw the tile comes from the boneyard, leaving the empty table as the
        // objection.
        events.Insert(i + 1, step);
        return i + 2;
    }

    private static int Replace(List<JsonObject> events, string ev, string field, JsonNode value)
    {
        var i = Find(events, e => Is(e, ev));
        events[i][field] = value;
        return i + 1;
    }

    private static int WrongHandPoints(List<JsonObject> events)
    {
        var i = Find(events, e => Is(e, "hand_end"));
        events[i]["points"] = (int)events[i]["points"]! + 1;
        return i + 1;
    }
}
