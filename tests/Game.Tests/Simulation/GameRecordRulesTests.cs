using System.Text.Json.Nodes;
using Dominoes.Game.Tests.Support;
using static Dominoes.Game.Tests.Simulation.RecordFixtures;

namespace Dominoes.Game.Tests.Simulation;

/// <summary>
/// The simulator's game record, played back against the rules from the record alone: every move,
/// hand and game of a short run in each mode keeps them, scores included; and the replay itself,
/// shown records that break one rule of play each, reports that rule at the event that broke it.
/// </summary>
public sealed class GameRecordRulesTests
{
    private const int Games = 3;

    /// <summary>The six modes, with every difficulty somewhere among them.</summary>
    public static TheoryData<GameModes, AIDifficulties, int> Modes
    {
        get
        {
            var modes = new TheoryData<GameModes, AIDifficulties, int>();
            foreach (var (mode, difficulty, seed) in StandardRuns)
            {
                modes.Add(mode, difficulty, seed);
            }

            return modes;
        }
    }

    [Theory]
    [MemberData(nameof(Modes))]
    public void Every_hand_of_a_run_keeps_the_rules_and_the_summary_counts_what_the_record_holds(GameModes mode, AIDifficulties difficulty, int seed)
    {
        var run = RunOf(mode, difficulty, seed);
        var replay = RecordReplay.Check(run.Lines);
        var summary = run.Summary;

        Assert.True(replay.Problems.Count == 0, replay.Report);
        Assert.Equal(0, summary.StuckHands);
        Assert.Equal(0, summary.Errors);
        Assert.Empty(run.Log);

        // Each game says what it plays, with seed + game.
        var starts = run.Lines.Select(l => JsonNode.Parse(l)!.AsObject()).Where(e => (string)e["ev"]! == "game_start").ToList();
        Assert.Equal(Games, summary.Games);
        Assert.Equal(Enumerable.Range(0, Games), starts.Select(e => (int)e["game"]!));
        Assert.All(starts, e =>
        {
            Assert.Equal(mode.ToString(), (string)e["mode"]!);
            Assert.Equal(difficulty.ToString(), (string)e["difficulty"]!);
            Assert.Equal(50, (int)e["target"]!);
            Assert.Equal(seed + (int)e["game"]!, (int)e["seed"]!);
        });

        // Every game played hand after hand to its game_end, and the summary counts what the record shows.
        Assert.Equal(Enumerable.Range(0, Games), replay.Games.Select(g => g.Game));
        Assert.Equal(Enumerable.Range(0, Games), replay.Hands.Select(h => h.Game).Distinct());
        Assert.Contains(replay.Games, g => g.Hands > 1);
        Assert.All(replay.Hands, h => Assert.NotNull(h.Winner));
        Assert.Equal(replay.Hands.Count, summary.Hands);
        Assert.Equal(replay.Hands.Sum(h => h.Moves), summary.Moves);
        Assert.Equal(replay.Hands.Sum(h => h.Draws), summary.Draws);
        Assert.Equal(replay.Hands.Sum(h => h.Passes), summary.Passes);
        Assert.Equal(replay.Hands.Count(h => h.Blocked), summary.BlockedHands);
        var handWins = replay.Hands.GroupBy(h => h.Winner!.Value).ToDictionary(g => g.Key, g => g.Count());
        Assert.Equal(handWins.OrderBy(w => w.Key), summary.HandWins.Where(w => w.Value > 0).OrderBy(w => w.Key));
        var gameWins = replay.Games.GroupBy(g => g.Winner).ToDictionary(g => g.Key, g => g.Count());
        Assert.Equal(gameWins.OrderBy(w => w.Key), summary.Wins.Where(w => w.Value > 0).OrderBy(w => w.Key));
        if (mode.IsBlock())
        {
            Assert.Equal(0, summary.Draws);
        }

        // All Fives moves score, and the replay has checked those points against the table.
        var scored = run.Lines.Select(l => JsonNode.Parse(l)!.AsObject()).Where(e => (string)e["ev"]! == "move" && (int)e["points"]! > 0);
        Assert.Equal(mode.IsAllFive(), scored.Any());
    }

    /// <summary>Ways to break a rule in a real Draw_2_Player record, each with the reason the replay must give at the event it changed.</summary>
    public static TheoryData<string> DrawTamperings => ["out of turn", "tile not in hand", "arm not open", "drawn tile not in boneyard", "pass with a boneyard", "draw while a tile fits", "record stops mid-hand", "act after the hand is won", "tile dealt twice", "tile missing from the deal", "wrong starter", "wrong game number"];

    [Theory]
    [MemberData(nameof(DrawTamperings))]
    public void The_replay_reports_a_broken_rule_of_a_real_record_at_the_event_that_broke_it(string tampering)
    {
        var events = Events(StandardRun(GameModes.Draw_2_Player).Lines);
        var (at, reason) = Tamper(events, tampering);

        AssertFirstProblem(RecordReplay.Check(Lines(events)), at, reason);
    }

    public static TheoryData<string> BlockTamperings => ["draw in Block", "pass while a tile fits", "boneyard in Block"];

    [Theory]
    [MemberData(nameof(BlockTamperings))]
    public void The_replay_reports_a_broken_rule_of_a_real_block_record(string tampering)
    {
        var events = Events(StandardRun(GameModes.No_Draw_4_Player).Lines);
        var handStart = events.FindIndex(e => Ev(e) == "hand_start");
        var firstReply = events.FindIndex(handStart + 2, e => Ev(e) == "move");
        (int, string) expected;
        switch (tampering)
        {
            case "draw in Block":
                events.Insert(firstReply, Event("draw", 0, 0, (string)events[firstReply]["owner"]!, "[0,0]"));
                expected = (firstReply, "draws in a Block hand");
                break;
            case "pass while a tile fits":
                events[firstReply] = Event("pass", 0, 0, (string)events[firstReply]["owner"]!);
                expected = (firstReply, "passes but could play");
                break;
            default:
                // Four hands of five leave eight tiles out of the deal; one of them is put in a boneyard.
                var dealt = DealtTiles(events[handStart]);
                var spare = DealFixtures.FullSet().First(t => !dealt.Contains(t));
                events[handStart]["boneyard"] = JsonNode.Parse($"[[{spare.First},{spare.Second}]]");
                expected = (handStart, "a Block hand has a boneyard of 1 tiles");
                break;
        }

        AssertFirstProblem(RecordReplay.Check(Lines(events)), expected.Item1, expected.Item2);
    }

    /// <summary>
    /// Short hands written out: the deal (human's and computer's tiles, the boneyard the rest of the
    /// set outside Block), then events as "P 3-4 Middle_One", "N draw 1-2", "N pass"; and the event
    /// the replay must find at fault, with its reason, or none. The hand starts at event 2.
    /// </summary>
    public static TheoryData<GameModes, string, string, string[], int, string> Scripted => new()
    {
        // All Fives: a later double on the right arm becomes the spinner and opens the up arm on its value.
        { GameModes.All_Five_2_Player, Spin.P, Spin.N, ["P 3-4 Middle_One", "N 4-4 Right_Side", "P 4-6 Up_Side", "N 6-1 Up_Side"], -1, "" },
        { GameModes.All_Five_2_Player, Spin.P, Spin.N, ["P 3-4 Middle_One", "N 0-3 Left_Side", "P 4-6 Up_Side"], 4, "not an open end" },

        // An opening double is the spinner in All Fives only.
        { GameModes.All_Five_2_Player, Spin.P, Spin.N, ["P 0-0 Middle_One", "N 0-2 Down_Side"], -1, "" },
        { GameModes.Draw_2_Player, Spin.P, Spin.N, ["P 0-0 Middle_One", "N 0-2 Down_Side"], 3, "not an open end" },

        // A non-double opens right on its second value and left on its first; each move leaves its other value open.
        { GameModes.Draw_2_Player, Spin.P, Spin.N, ["P 3-4 Middle_One", "N 0-3 Right_Side"], 3, "whose end is 4" },
        { GameModes.Draw_2_Player, Spin.P, Spin.N, ["P 3-4 Middle_One", "N 0-3 Left_Side", "P 0-1 Left_Side", "N 1-2 Left_Side"], -1, "" },
        { GameModes.Draw_2_Player, Spin.P, Spin.N, ["P 3-4 Middle_One", "N 0-3 Left_Side", "P 0-1 Left_Side", "N 0-2 Left_Side"], 5, "whose end is 1" },

        // Drawing: only with no fitting tile, and the drawer goes on.
        { GameModes.Draw_2_Player, Spin.P, Spin.N, ["P 3-4 Middle_One", "N draw 5-6"], 3, "draws while holding [4,4]" },
        { GameModes.Draw_2_Player, Line.P, Line.N, ["P 6-6 Middle_One", "N draw 3-5", "N draw 0-6", "N 0-6 Right_Side", "P 1-0 Right_Side"], -1, "" },
        { GameModes.Draw_2_Player, Line.P, Line.N, ["P 6-6 Middle_One", "N draw 3-5", "P 6-5 Left_Side"], 4, "turn order: Player acted on NPC_1_For_2_Player's turn" },
        { GameModes.Draw_2_Player, Line.P, Line.N, ["P 6-6 Middle_One", "N pass"], 3, "passes with 14 tiles in the boneyard" },

        // Block: passes when nothing fits, never draws.
        { GameModes.No_Draw_2_Player, Line.P, Line.N, ["P 6-6 Middle_One", "N pass", "P 6-5 Right_Side", "N 5-5 Right_Side", "P 5-4 Right_Side"], -1, "" },
        { GameModes.No_Draw_2_Player, Line.P, Line.N, ["P 6-6 Middle_One", "N draw 3-5"], 3, "draws in a Block hand" },
        { GameModes.No_Draw_2_Player, Line.P, Line.N, ["P 6-6 Middle_One", "N pass", "P 6-5 Right_Side", "N pass"], 5, "passes but could play" },

        // The opening: by the starter, in the middle; a tile is played once.
        { GameModes.No_Draw_2_Player, Line.P, Line.N, ["N 0-0 Middle_One"], 2, "turn order: NPC_1_For_2_Player acted on Player's turn" },
        { GameModes.No_Draw_2_Player, Line.P, Line.N, ["P 6-6 Right_Side"], 2, "the opening tile goes on Right_Side" },
        { GameModes.No_Draw_2_Player, Line.P, Line.N, ["P 6-6 Middle_One", "N pass", "P 6-6 Right_Side"], 4, "not in its hand" },

        // The deal: seven each, no tile twice.
        { GameModes.No_Draw_2_Player, "6-6 6-5 5-4 4-3 3-2 2-1", Line.N, [], 1, "Player is dealt 6 tiles, not 7" },
        { GameModes.Draw_2_Player, "6-6 6-5 5-4 4-3 3-2 2-1 0-0", Line.N, [], 1, "[0,0] is dealt 2 times" },
    };

    [Theory]
    [MemberData(nameof(Scripted))]
    public void The_replay_follows_the_open_ends_turns_and_tiles_of_a_written_hand(GameModes mode, string player, string npc, string[] events, int bad, string reason)
    {
        var replay = RecordReplay.Check(Written(mode, player, npc, events), handsEnd: false);

        AssertVerdict(replay, bad, reason);
    }

    /// <summary>Changes a real Draw record so that it breaks one rule; returns the event that breaks it and the reason expected there.</summary>
    private static (int At, string Reason) Tamper(List<JsonObject> events, string tampering)
    {
        var handStart = events.FindIndex(e => Ev(e) == "hand_start");
        var nextGame = events.FindIndex(handStart, e => Ev(e) == "game_start");
        var opening = handStart + 1;
        var reply = events.FindIndex(opening + 1, e => Ev(e) == "move");
        var firstDraw = events.FindIndex(handStart, e => Ev(e) == "draw");
        Assert.True(reply < nextGame && firstDraw < nextGame, "the first hand of the run should have a reply and a draw");
        var owner = (string)events[reply]["owner"]!;
        var other = owner == "Player" ? "NPC_1_For_2_Player" : "Player";
        switch (tampering)
        {
            case "out of turn":
                events[reply]["owner"] = other;
                return (reply, $"turn order: {other} acted on {owner}'s turn");
            case "tile not in hand":
                events[opening]["tile"] = events[handStart]["boneyard"]![0]!.DeepClone();
                return (opening, "which is not in its hand");
            case "arm not open":
                events[reply]["arm"] = "Up_Side";
                return (reply, "on Up_Side, which is not an open end");
            case "drawn tile not in boneyard":
                events[firstDraw]["tile"] = events[opening]["tile"]!.DeepClone();
                return (firstDraw, "which is not in the boneyard");
            case "pass with a boneyard":
                events[firstDraw] = Event("pass", 0, 0, (string)events[firstDraw]["owner"]!);
                return (firstDraw, "passes with");
            case "draw while a tile fits":
                // The mover of a real move holds the tile it plays, so drawing just before it breaks the rule.
                var later = events.FindIndex(reply, e => Ev(e) == "draw");
                Assert.True(later > reply && later < nextGame, "the first hand should draw after its first reply");
                events.Insert(reply, Event("draw", 0, 0, owner, events[later]["tile"]!.ToJsonString()));
                return (reply, $"{owner} draws while holding");
            case "record stops mid-hand":
                events.RemoveRange(reply + 1, events.Count - reply - 1);
                return (reply, "the hand stopped");
            case "act after the hand is won":
                // A pass slipped in between the last tile of a hand and its hand_end.
                var won = RecordReplay.Check(Lines(events)).Hands.First(h => !h.Blocked);
                var end = events.FindIndex(e => Ev(e) == "hand_end" && (int)e["game"]! == won.Game && (int)e["hand"]! == won.Hand);
                events.Insert(end, Event("pass", won.Game, won.Hand, won.Winner == DominoOwnerShip.Player ? Opponent : Human));
                return (end, $"after {won.Winner}'s hand was empty");
            case "tile dealt twice":
                var hands = events[handStart]["hands"]!;
                hands["Player"]![0] = hands["NPC_1_For_2_Player"]![0]!.DeepClone();
                return (handStart, "is dealt 2 times");
            case "tile missing from the deal":
                events[handStart]["boneyard"]!.AsArray().RemoveAt(0);
                return (handStart, "hold 27 tiles, not the set's 28");
            case "wrong starter":
                var starter = (string)events[handStart]["starter"]!;
                events[handStart]["starter"] = starter == "Player" ? "NPC_1_For_2_Player" : "Player";
                return (opening, $"turn order: {starter} acted");
            default:
                events[reply]["game"] = 5;
                return (reply, "game 5 in an event of game 0");
        }
    }

    private static HashSet<(int, int)> DealtTiles(JsonObject handStart) =>
        [.. handStart["hands"]!.AsObject().SelectMany(h => h.Value!.AsArray()).Select(t => Normal((int)t![0]!, (int)t[1]!))];

    /// <summary>A deal for the spinner and open-end hands: the human holds the 3-4 and the doubles, the computer the 4-4 and the blanks.</summary>
    internal static class Spin
    {
        public const string P = "3-4 4-6 1-1 2-2 5-5 0-1 0-0";
        public const string N = "4-4 6-1 0-2 0-3 0-5 0-6 1-2";
    }

    /// <summary>A deal for the draw and pass hands: the human holds a chain from 6-6 down, the computer the other doubles and no six.</summary>
    internal static class Line
    {
        public const string P = "6-6 6-5 5-4 4-3 3-2 2-1 1-0";
        public const string N = "0-0 1-1 2-2 3-3 4-4 5-5 0-2";
    }
}
