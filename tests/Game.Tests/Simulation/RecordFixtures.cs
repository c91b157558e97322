using System.Text;
using System.Text.Json.Nodes;
using Dominoes.Game.Simulation;
using Dominoes.Game.Tests.Support;

namespace Dominoes.Game.Tests.Simulation;

/// <summary>
/// Game records for the replay tests: real runs of the simulator (each played once and kept), the
/// events of a record as objects to edit, and short two-player hands written out by hand.
/// </summary>
internal static class RecordFixtures
{
    public const string Human = nameof(DominoOwnerShip.Player);
    public const string Opponent = nameof(DominoOwnerShip.NPC_1_For_2_Player);

    /// <summary>The run of each mode that the replay tests share, with every difficulty somewhere among them.</summary>
    public static readonly IReadOnlyList<(GameModes Mode, AIDifficulties Difficulty, int Seed)> StandardRuns =
    [
        (GameModes.Draw_2_Player, AIDifficulties.Easy, 11),
        (GameModes.Draw_4_Player, AIDifficulties.Hard_For_Regular, 21),
        (GameModes.All_Five_2_Player, AIDifficulties.Medium_For_Allfive, 31),
        (GameModes.All_Five_4_Player, AIDifficulties.Hard_For_Allfive, 41),
        (GameModes.No_Draw_2_Player, AIDifficulties.Medium_For_Regular, 51),
        (GameModes.No_Draw_4_Player, AIDifficulties.Easy, 61),
    ];

    private static readonly Dictionary<(GameModes, AIDifficulties, int, int), Run> Runs = [];

    /// <summary>The shared run of <paramref name="mode"/>.</summary>
    public static Run StandardRun(GameModes mode)
    {
        var (_, difficulty, seed) = StandardRuns.Single(r => r.Mode == mode);
        return RunOf(mode, difficulty, seed);
    }

    /// <summary>The record and summary of <paramref name="games"/> games from <paramref name="seed"/>, to target 50.</summary>
    public static Run RunOf(GameModes mode, AIDifficulties difficulty, int seed, int games = 3)
    {
        lock (Runs)
        {
            if (!Runs.TryGetValue((mode, difficulty, seed, games), out var run))
            {
                var stream = new MemoryStream();
                var log = new List<string>();
                var writer = new GameRecordWriter(stream);
                var summary = new GameSimulator(new SimulationOptions(mode, games, seed, difficulty, Target: 50), writer, log.Add).Run();
                writer.Dispose();
                var text = Encoding.UTF8.GetString(stream.ToArray());
                run = new Run(text.Split('\n', StringSplitOptions.RemoveEmptyEntries), summary, log);
                Runs[(mode, difficulty, seed, games)] = run;
            }

            return run;
        }
    }

    public static List<JsonObject> Events(IEnumerable<string> lines) => [.. lines.Select(l => JsonNode.Parse(l)!.AsObject())];

    public static string[] Lines(IEnumerable<JsonObject> events) => [.. events.Select(e => e.ToJsonString())];

    public static string Ev(JsonObject e) => (string)e["ev"]!;

    public static JsonObject Event(string ev, int game, int hand, string owner, string? tile = null)
    {
        var e = new JsonObject { ["ev"] = ev, ["game"] = game, ["hand"] = hand, ["owner"] = owner };
        if (tile is not null)
        {
            e["tile"] = JsonNode.Parse(tile);
        }

        return e;
    }

    public static void AssertFirstProblem(RecordReplay replay, int at, string reason)
    {
        Assert.True(replay.Problems.Count > 0, $"no problem found; expected '{reason}' at event {at}");
        var first = replay.Problems[0];
        Assert.True(first.Event == at && first.Reason.Contains(reason, StringComparison.Ordinal), $"expected '{reason}' at event {at}, got:{Environment.NewLine}{replay.Report}");
    }

    /// <summary>A clean replay, or the first problem where it is expected (<paramref name="bad"/> below 0: none).</summary>
    public static void AssertVerdict(RecordReplay replay, int bad, string reason)
    {
        if (bad < 0)
        {
            Assert.True(replay.Problems.Count == 0, replay.Report);
        }
        else
        {
            AssertFirstProblem(replay, bad, reason);
        }
    }

    public static (int, int) Normal(int a, int b) => (Math.Min(a, b), Math.Max(a, b));

    /// <summary>
    /// A record of one two-player hand: the game (to <paramref name="target"/>) and the deal, then
    /// <paramref name="events"/> written short: "P 3-4 Middle_One" (a move, 0 points) or
    /// "N 0-5 Right_Side 10" (with its points), "N draw 1-2", "N pass"; the hand's end as
    /// "end blocked P 19 | 19 0 | 0-0 0-1 | 1-1 1-2" (reason, winner, points | the totals of P and
    /// N | the tiles P and N are left with); the game's end as "game P | 19 0 | 10" (winner |
    /// totals | rank points). The hand starts at event 2.
    /// </summary>
    public static string[] Written(GameModes mode, string player, string npc, string[] events, int target = 50)
    {
        static string Tiles(string tiles) => string.Join(",", tiles.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(t => $"[{t.Replace('-', ',')}]"));
        static string Owner(string seat) => seat == "P" ? Human : Opponent;
        static string Totals(string totals)
        {
            var t = totals.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            return $$"""{"{{Human}}":{{t[0]}},"{{Opponent}}":{{t[1]}}}""";
        }

        var dealt = $"{player} {npc}".Split(' ').Select(t => TurnFixtures.Pair(t)).Select(p => Normal(p.First, p.Second)).ToHashSet();
        IEnumerable<string> boneyard = mode.IsBlock() ? [] : DealFixtures.FullSet().Where(t => !dealt.Contains(t)).Select(t => $"[{t.First},{t.Second}]");
        var lines = new List<string>
        {
            $$"""{"ev":"game_start","game":0,"mode":"{{mode}}","target":{{target}},"difficulty":"Easy","seed":1}""",
            $$"""{"ev":"hand_start","game":0,"hand":0,"hands":{"{{Human}}":[{{Tiles(player)}}],"{{Opponent}}":[{{Tiles(npc)}}]},"boneyard":[{{string.Join(",", boneyard)}}],"starter":"{{Human}}"}""",
        };
        foreach (var e in events)
        {
            var parts = e.Split('|', StringSplitOptions.TrimEntries);
            var words = parts[0].Split(' ');
            lines.Add(words[0] switch
            {
                "end" => $$"""{"ev":"hand_end","game":0,"hand":0,"reason":"{{words[1]}}","winner":"{{Owner(words[2])}}","points":{{words[3]}},"remaining":{"{{Human}}":[{{Tiles(parts[2])}}],"{{Opponent}}":[{{Tiles(parts[3])}}]},"totals":{{Totals(parts[1])}}}""",
                "game" => $$"""{"ev":"game_end","game":0,"winner":"{{Owner(words[1])}}","totals":{{Totals(parts[1])}},"rank_points":{{parts[2]}}}""",
                _ => words[1] switch
                {
                    "pass" => $$"""{"ev":"pass","game":0,"hand":0,"owner":"{{Owner(words[0])}}"}""",
                    "draw" => $$"""{"ev":"draw","game":0,"hand":0,"owner":"{{Owner(words[0])}}","tile":{{Tiles(words[2])}}}""",
                    _ => $$"""{"ev":"move","game":0,"hand":0,"owner":"{{Owner(words[0])}}","tile":{{Tiles(words[1])}},"arm":"{{words[2]}}","points":{{(words.Length > 3 ? words[3] : "0")}}}""",
                },
            });
        }

        return [.. lines];
    }

    internal sealed record Run(string[] Lines, SimulationSummary Summary, List<string> Log);
}
