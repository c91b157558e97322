using System.Text.Json.Nodes;
using static Dominoes.Game.Tests.Simulation.RecordFixtures;

namespace Dominoes.Game.Tests.Simulation;

/// <summary>
/// The replay's scoring rules shown to fire: real records changed to break one rule of the points,
/// the end of a hand or the end of a game; real ties, which the game gives to the earlier seat; and
/// short written hands whose points, hand end and game end are worked out by hand.
/// </summary>
public sealed class GameRecordScoringTests
{
    /// <summary>Ways to break a scoring rule in a real record of a mode, each with the reason the replay must give at the event it changed.</summary>
    public static TheoryData<GameModes, string> Tamperings => new()
    {
        { GameModes.Draw_2_Player, "points outside All Fives" },
        { GameModes.All_Five_2_Player, "a scoring move recorded as 0" },
        { GameModes.All_Five_4_Player, "points for a move that scores nothing" },
        { GameModes.Draw_2_Player, "totals off by one" },
        { GameModes.All_Five_4_Player, "totals off by one" },
        { GameModes.Draw_2_Player, "no hand_end" },
        { GameModes.No_Draw_2_Player, "hand_end twice" },
        { GameModes.Draw_4_Player, "hand_end before the last tile" },
        { GameModes.Draw_2_Player, "wrong reason" },
        { GameModes.No_Draw_2_Player, "wrong reason" },
        { GameModes.No_Draw_4_Player, "hand points off by one" },
        { GameModes.No_Draw_2_Player, "hand won by another seat" },
        { GameModes.Draw_4_Player, "a tile left out of remaining" },
        { GameModes.Draw_2_Player, "game_end a hand too late" },
        { GameModes.All_Five_4_Player, "game_end a hand too late" },
        { GameModes.All_Five_2_Player, "game_end before the target" },
        { GameModes.No_Draw_4_Player, "no game_end" },
        { GameModes.Draw_4_Player, "game won by another seat" },
        { GameModes.All_Five_2_Player, "game_end totals off" },
        { GameModes.Draw_2_Player, "rank points" },
        { GameModes.No_Draw_4_Player, "rank points" },
        { GameModes.No_Draw_2_Player, "new hand numbered from 0 again" },
        { GameModes.Draw_2_Player, "new hand short of a tile" },
    };

    [Theory]
    [MemberData(nameof(Tamperings))]
    public void The_replay_reports_a_broken_scoring_rule_of_a_real_record_at_the_event_that_broke_it(GameModes mode, string tampering)
    {
        var events = Events(StandardRun(mode).Lines);
        var (at, reason) = Tamper(events, tampering);

        AssertFirstProblem(RecordReplay.Check(Lines(events)), at, reason);
    }

    /// <summary>
    /// Real runs (one game, the default difficulty) with a tie for the lowest blocked hand, or for
    /// the best total at the game's end: the human with the computer, or two computers.
    /// </summary>
    public static TheoryData<GameModes, int, string> Ties => new()
    {
        { GameModes.Draw_2_Player, 33, "hand_end" },
        { GameModes.No_Draw_4_Player, 11, "hand_end" },
        { GameModes.All_Five_2_Player, 3, "game_end" },
        { GameModes.All_Five_4_Player, 459, "game_end" },
        { GameModes.All_Five_4_Player, 149, "game_end" },
    };

    [Theory]
    [MemberData(nameof(Ties))]
    public void A_tie_goes_to_the_earlier_seat_and_one_given_to_a_later_seat_is_reported(GameModes mode, int seed, string ev)
    {
        var events = Events(RunOf(mode, AIDifficulties.Medium_For_Regular, seed, games: 1).Lines);
        var replay = RecordReplay.Check(Lines(events));
        Assert.True(replay.Problems.Count == 0, replay.Report);

        var seats = Seats(events);
        (string Earlier, string Later)? TieIn(JsonObject e) => ev == "game_end" ? TopTie(e, seats) : LowestTie(e, seats);
        var at = events.FindIndex(e => Ev(e) == ev && TieIn(e) is not null);
        Assert.True(at >= 0, $"the run should have a {ev} with a tie");
        var (earlier, later) = TieIn(events[at])!.Value;
        Assert.Equal(earlier, (string)events[at]["winner"]!);

        events[at]["winner"] = later;

        AssertFirstProblem(RecordReplay.Check(Lines(events)), at, $"won by {later}, not {earlier}");
    }

    /// <summary>
    /// Short two-player hands written out (see <see cref="RecordFixtures.Written"/>): the deal, the
    /// target, the events, and the event the replay must find at fault, with its reason, or none.
    /// </summary>
    public static TheoryData<GameModes, string, string, int, string[], int, string> Scored => new()
    {
        // All Fives: an opening tile scores its pips when they are 5 or 10.
        { GameModes.All_Five_2_Player, Spin.P, Spin.N, 50, ["P 5-5 Middle_One 10"], -1, "" },
        { GameModes.All_Five_2_Player, Spin.P, Spin.N, 50, ["P 5-5 Middle_One"], 2, "scores 0, not 10: an opening tile of 10 pips" },
        { GameModes.All_Five_2_Player, Spin.P, Spin.N, 50, ["P 0-1 Middle_One 5"], 2, "scores 5, not 0: an opening tile of 1 pips" },

        // A move scores the open ends when they sum to a multiple of five; a double at an end counts twice.
        { GameModes.All_Five_2_Player, Spin.P, Spin.N, 50, ["P 4-6 Middle_One 10", "N 6-1 Right_Side 5", "P 1-1 Right_Side", "N 4-4 Left_Side 10"], -1, "" },
        { GameModes.All_Five_2_Player, Spin.P, Spin.N, 50, ["P 4-6 Middle_One 10", "N 6-1 Right_Side 5", "P 1-1 Right_Side", "N 4-4 Left_Side"], 5, "scores 0, not 10: the open ends sum to 10" },

        // The spinner's arm counts once a tile lies on it; the right end here is the spinner, twice.
        { GameModes.All_Five_2_Player, Spin.P, Spin.N, 50, ["P 3-4 Middle_One", "N 4-4 Right_Side", "P 4-6 Up_Side", "N 0-3 Left_Side", "P 0-1 Left_Side 15"], -1, "" },
        { GameModes.All_Five_2_Player, Spin.P, Spin.N, 50, ["P 3-4 Middle_One", "N 4-4 Right_Side", "P 4-6 Up_Side", "N 0-3 Left_Side", "P 0-1 Left_Side 10"], 6, "scores 10, not 15: the open ends sum to 15" },

        // An opening double: while a side arm is empty its side counts the double twice against a
        // move on the other side arm; against a move on an up or down arm an empty arm counts nothing.
        { GameModes.All_Five_2_Player, Spin.P, Spin.N, 50, ["P 5-5 Middle_One 10", "N 0-5 Right_Side 10"], -1, "" },
        { GameModes.All_Five_2_Player, Spin.P, Spin.N, 50, ["P 5-5 Middle_One 10", "N 0-5 Down_Side"], -1, "" },
        { GameModes.All_Five_2_Player, Spin.P, Spin.N, 50, ["P 5-5 Middle_One 10", "N 0-5 Down_Side 20"], 3, "scores 20, not 0: the open ends sum to 0" },

        // Outside All Fives nothing scores during play.
        { GameModes.Draw_2_Player, Spin.P, Spin.N, 50, ["P 5-5 Middle_One 10"], 2, "scores 10 outside All Fives" },

        // A blocked Block hand: the human holds 10 pips, the computer 29; the human takes 29 - 10.
        { GameModes.No_Draw_2_Player, Block.P, Block.N, 50, [.. Block.Play, Block.End], -1, "" },
        { GameModes.No_Draw_2_Player, Block.P, Block.N, 15, [.. Block.Play, Block.End, "game P | 19 0 | 10"], -1, "" },
        { GameModes.No_Draw_2_Player, Block.P, Block.N, 50, [.. Block.Play, "end blocked P 29 | 29 0 | 0-0 0-1 0-2 0-3 0-4 | 1-1 1-2 1-3 1-4 2-2 2-3 2-4"], 6, "the hand scores 29, not 19" },
        { GameModes.No_Draw_2_Player, Block.P, Block.N, 50, [.. Block.Play, "end domino P 19 | 19 0 | 0-0 0-1 0-2 0-3 0-4 | 1-1 1-2 1-3 1-4 2-2 2-3 2-4"], 6, "the hand ends 'domino', not 'blocked'" },
        { GameModes.No_Draw_2_Player, Block.P, Block.N, 50, [.. Block.Play, "end blocked N 19 | 0 19 | 0-0 0-1 0-2 0-3 0-4 | 1-1 1-2 1-3 1-4 2-2 2-3 2-4"], 6, "the hand is won by NPC_1_For_2_Player, not Player" },
        { GameModes.No_Draw_2_Player, Block.P, Block.N, 50, [.. Block.Play, "end blocked P 19 | 19 1 | 0-0 0-1 0-2 0-3 0-4 | 1-1 1-2 1-3 1-4 2-2 2-3 2-4"], 6, "the totals after the hand are Player 19, NPC_1_For_2_Player 1, but" },
        { GameModes.No_Draw_2_Player, Block.P, Block.N, 50, [.. Block.Play, "end blocked P 19 | 19 0 | 0-0 0-1 0-2 0-3 | 1-1 1-2 1-3 1-4 2-2 2-3 2-4"], 6, "Player is left with [0-0 0-1 0-2 0-3], but holds" },
        { GameModes.No_Draw_2_Player, Block.P, Block.N, 50, [.. Block.Play[..2], Block.End], 4, "hand_end while the hand goes on: while Player could still play" },
        { GameModes.No_Draw_2_Player, Block.P, Block.N, 50, [.. Block.Play, Block.End, Block.End], 7, "hand_end outside a hand" },

        // The game ends after the hand that reaches the target, and only then: the best total wins, and the human's rank points follow.
        { GameModes.No_Draw_2_Player, Block.P, Block.N, 20, [.. Block.Play, Block.End, "game P | 19 0 | 10"], 7, "the game ends though no total has reached the target 20" },
        { GameModes.No_Draw_2_Player, Block.P, Block.N, 15, [.. Block.Play, Block.End, "game N | 19 0 | 10"], 7, "the game is won by NPC_1_For_2_Player, not Player" },
        { GameModes.No_Draw_2_Player, Block.P, Block.N, 15, [.. Block.Play, Block.End, "game P | 19 0 | 0"], 7, "the game earns 0 rank points, not 10" },
        { GameModes.No_Draw_2_Player, Block.P, Block.N, 15, [.. Block.Play, Block.End, "game P | 19 1 | 10"], 7, "the game ends with totals Player 19, NPC_1_For_2_Player 1, the last hand left" },
        { GameModes.No_Draw_2_Player, Block.P, Block.N, 15, [.. Block.Play[..1], "game P | 0 0 | 0"], 3, "game_end in the middle of hand 0" },

        // A blocked tie for the lowest hand goes to the human: 27 pips each, so no points.
        { GameModes.No_Draw_2_Player, Tie.P, Tie.N, 50, [.. Tie.Play, "end blocked P 0 | 0 0 | 3-3 3-4 4-4 0-2 0-3 0-1 | 1-2 1-3 1-4 2-2 2-3 2-4"], -1, "" },
        { GameModes.No_Draw_2_Player, Tie.P, Tie.N, 50, [.. Tie.Play, "end blocked N 0 | 0 0 | 3-3 3-4 4-4 0-2 0-3 0-1 | 1-2 1-3 1-4 2-2 2-3 2-4"], 6, "the hand is won by NPC_1_For_2_Player, not Player" },

        // The human goes out along its chain and takes the computer's last two tiles, 2 pips.
        { GameModes.No_Draw_2_Player, Line.P, Line.N, 50, [.. Line.Play, "end domino P 2 | 2 0 | | 0-0 0-2"], -1, "" },
        { GameModes.No_Draw_2_Player, Line.P, Line.N, 50, [.. Line.Play, "end blocked P 2 | 2 0 | | 0-0 0-2"], 15, "the hand ends 'blocked', not 'domino'" },
        { GameModes.No_Draw_2_Player, Line.P, Line.N, 50, [.. Line.Play, "end domino P 0 | 0 0 | | 0-0 0-2"], 15, "the hand scores 0, not 2" },
    };

    [Theory]
    [MemberData(nameof(Scored))]
    public void The_replay_scores_a_written_hand_by_hand(GameModes mode, string player, string npc, int target, string[] events, int bad, string reason) =>
        AssertVerdict(RecordReplay.Check(Written(mode, player, npc, events, target), handsEnd: false), bad, reason);

    /// <summary>Changes a real record so that it breaks one scoring rule; returns the event that breaks it and the reason expected there.</summary>
    private static (int At, string Reason) Tamper(List<JsonObject> events, string tampering)
    {
        int First(string ev, Func<JsonObject, bool>? also = null)
        {
            var i = events.FindIndex(e => Ev(e) == ev && (also is null || also(e)));
            Assert.True(i >= 0, $"the record should have a {ev} for '{tampering}'");
            return i;
        }

        var seats = Seats(events);
        var handEnd = First("hand_end");
        var gameEnd = First("game_end");
        switch (tampering)
        {
            case "points outside All Fives":
                var move = First("move");
                events[move]["points"] = 5;
                return (move, "scores 5 outside All Fives");
            case "a scoring move recorded as 0":
                var scoring = First("move", e => (int)e["points"]! > 0);
                var points = (int)events[scoring]["points"]!;
                events[scoring]["points"] = 0;
                return (scoring, $"scores 0, not {points}");
            case "points for a move that scores nothing":
                var idle = First("move", e => (int)e["points"]! == 0 && (string)e["arm"]! != "Middle_One");
                events[idle]["points"] = 5;
                return (idle, "scores 5, not 0: the open ends sum to");
            case "totals off by one":
                Add(events[handEnd]["totals"]!, Human, 1);
                return (handEnd, "the totals after the hand are");
            case "no hand_end":
                // A hand_end followed by the next hand of its game.
                var between = events.FindIndex(1, e => Ev(e) == "hand_start" && (int)e["hand"]! > 0) - 1;
                var hand = (int)events[between]["hand"]!;
                events.RemoveAt(between);
                return (between - 1, $"hand {hand} has no hand_end");
            case "hand_end twice":
                events.Insert(handEnd + 1, events[handEnd].DeepClone().AsObject());
                return (handEnd + 1, "hand_end outside a hand");
            case "hand_end before the last tile":
                var domino = First("hand_end", e => (string)e["reason"]! == "domino");
                var end = events[domino];
                events.RemoveAt(domino);
                events.Insert(domino - 1, end);
                return (domino - 1, "hand_end while the hand goes on");
            case "wrong reason":
                var reason = (string)events[handEnd]["reason"]!;
                var other = reason == "domino" ? "blocked" : "domino";
                events[handEnd]["reason"] = other;
                return (handEnd, $"the hand ends '{other}', not '{reason}'");
            case "hand points off by one":
                events[handEnd]["points"] = (int)events[handEnd]["points"]! + 1;
                return (handEnd, "the hand scores");
            case "hand won by another seat":
                var winner = (string)events[handEnd]["winner"]!;
                var another = seats.First(s => s != winner);
                events[handEnd]["winner"] = another;
                return (handEnd, $"the hand is won by {another}, not {winner}");
            case "a tile left out of remaining":
                var holder = events[handEnd]["remaining"]!.AsObject().First(s => s.Value!.AsArray().Count > 0);
                holder.Value!.AsArray().RemoveAt(0);
                return (handEnd, $"{holder.Key} is left with");
            case "game_end a hand too late":
                // The target lowered to the best total after a first hand that was followed by a second: the game should have ended there.
                var second = First("hand_start", e => (int)e["hand"]! == 1);
                var best = events[second - 1]["totals"]!.AsObject().Max(t => (int)t.Value!);
                Assert.True(best > 0, "the first hand should have scored");
                events[events.FindLastIndex(second, e => Ev(e) == "game_start")]["target"] = best;
                return (second, "a hand starts though");
            case "game_end before the target":
                var final = events[gameEnd]["totals"]!.AsObject().Max(t => (int)t.Value!);
                events[events.FindLastIndex(gameEnd, e => Ev(e) == "game_start")]["target"] = final + 1;
                return (gameEnd, $"the game ends though no total has reached the target {final + 1}");
            case "no game_end":
                events.RemoveAt(gameEnd);
                return (gameEnd - 1, "game 0 has no game_end though");
            case "game won by another seat":
                var victor = (string)events[gameEnd]["winner"]!;
                var loser = seats.First(s => s != victor);
                events[gameEnd]["winner"] = loser;
                return (gameEnd, $"the game is won by {loser}, not {victor}");
            case "game_end totals off":
                Add(events[gameEnd]["totals"]!, Human, 1);
                return (gameEnd, "the game ends with totals");
            case "rank points":
                var rank = (int)events[gameEnd]["rank_points"]!;
                events[gameEnd]["rank_points"] = rank + 5;
                return (gameEnd, $"the game earns {rank + 5} rank points, not {rank}");
            case "new hand numbered from 0 again":
                var again = First("hand_start", e => (int)e["hand"]! == 1);
                events[again]["hand"] = 0;
                return (again, "hand 0 starts where hand 1 should");
            default:
                var later = First("hand_start", e => (int)e["hand"]! == 1);
                events[later]["boneyard"]!.AsArray().RemoveAt(0);
                return (later, "hold 27 tiles, not the set's 28");
        }
    }

    private static void Add(JsonNode totals, string seat, int points) => totals[seat] = (int)totals[seat]! + points;

    /// <summary>The seats of the record's table in turn order, as its first deal names them.</summary>
    private static string[] Seats(List<JsonObject> events) => [.. events.First(e => Ev(e) == "hand_start")["hands"]!.AsObject().Select(h => h.Key)];

    /// <summary>The two earliest seats sharing the best total of a hand_end or game_end; none without such a tie.</summary>
    private static (string Earlier, string Later)? TopTie(JsonObject e, string[] seats) =>
        EarliestTwo(seats, s => (int)e["totals"]![s]!);

    /// <summary>The two earliest seats sharing the fewest pips left in a blocked hand_end; none without such a tie.</summary>
    private static (string Earlier, string Later)? LowestTie(JsonObject e, string[] seats) =>
        (string)e["reason"]! == "blocked" ? EarliestTwo(seats, s => -e["remaining"]![s]!.AsArray().Sum(t => (int)t![0]! + (int)t[1]!)) : null;

    private static (string, string)? EarliestTwo(string[] seats, Func<string, int> value)
    {
        var top = seats.Max(value);
        var tied = seats.Where(s => value(s) == top).ToArray();
        return tied.Length > 1 ? (tied[0], tied[1]) : null;
    }

    /// <summary>The spinner deal of the play tests.</summary>
    private static class Spin
    {
        public const string P = GameRecordRulesTests.Spin.P;
        public const string N = GameRecordRulesTests.Spin.N;
    }

    /// <summary>A Block hand that blocks at once: after 6-6 and 6-5 nobody holds a five or a six.</summary>
    private static class Block
    {
        public const string P = "6-6 6-5 0-0 0-1 0-2 0-3 0-4";
        public const string N = "1-1 1-2 1-3 1-4 2-2 2-3 2-4";
        public const string End = "end blocked P 19 | 19 0 | 0-0 0-1 0-2 0-3 0-4 | 1-1 1-2 1-3 1-4 2-2 2-3 2-4";
        public static readonly string[] Play = ["P 6-6 Middle_One", "N pass", "P 6-5 Right_Side", "N pass"];
    }

    /// <summary>A Block hand that blocks with 27 pips in each hand.</summary>
    private static class Tie
    {
        public const string P = "6-6 3-3 3-4 4-4 0-2 0-3 0-1";
        public const string N = "6-5 1-2 1-3 1-4 2-2 2-3 2-4";
        public static readonly string[] Play = ["P 6-6 Middle_One", "N 6-5 Right_Side", "P pass", "N pass"];
    }

    /// <summary>The chain deal of the play tests, played out: the computer follows each tile with its double.</summary>
    private static class Line
    {
        public const string P = GameRecordRulesTests.Line.P;
        public const string N = GameRecordRulesTests.Line.N;
        public static readonly string[] Play =
        [
            "P 6-6 Middle_One", "N pass", "P 6-5 Right_Side", "N 5-5 Right_Side", "P 5-4 Right_Side", "N 4-4 Right_Side", "P 4-3 Right_Side",
            "N 3-3 Right_Side", "P 3-2 Right_Side", "N 2-2 Right_Side", "P 2-1 Right_Side", "N 1-1 Right_Side", "P 1-0 Right_Side",
        ];
    }
}
