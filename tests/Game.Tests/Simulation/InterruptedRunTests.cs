using System.Text;
using System.Text.Json.Nodes;
using Dominoes.Game.Simulation;
using static Dominoes.Game.Tests.Simulation.RecordFixtures;

namespace Dominoes.Game.Tests.Simulation;

/// <summary>
/// A run whose screen is stored, torn down and resumed every few moves still plays each game to
/// its end: every hand resumes where it stood (same hand, same totals), the hands dealt after a
/// resume differ from one another, and the record, resumed hand starts included, keeps the rules
/// from the first event to the last.
/// </summary>
public sealed class InterruptedRunTests
{
    private const int Games = 2;

    // Far more than two games take; a game that never ends fills it, and the run stops there.
    private const int RecordCapacity = 1 << 20;

    [Theory]
    [MemberData(nameof(GameRecordRulesTests.Modes), MemberType = typeof(GameRecordRulesTests))]
    public void Every_game_interrupted_every_three_moves_ends_and_its_record_keeps_the_rules(GameModes mode, AIDifficulties difficulty, int seed)
    {
        var stream = new FillingStream(RecordCapacity);
        var log = new List<string>();
        var writer = new GameRecordWriter(stream);
        var options = new SimulationOptions(mode, Games, seed, difficulty, Target: 50) { InterruptEvery = 3 };
        var summary = new GameSimulator(options, writer, log.Add).Run();
        writer.Dispose();
        var lines = Encoding.UTF8.GetString(stream.ToArray()).Split('\n', StringSplitOptions.RemoveEmptyEntries);

        Assert.Null(writer.Failure);
        Assert.Equal(0, summary.StuckHands);
        Assert.Equal(0, summary.Errors);
        Assert.Empty(log);
        var replay = RecordReplay.Check(lines);
        Assert.True(replay.Problems.Count == 0, replay.Report);
        Assert.Equal(Enumerable.Range(0, Games), replay.Games.Select(g => g.Game));
        Assert.All(replay.Hands, h => Assert.NotNull(h.Winner));
        var starts = Events(lines).Where(e => Ev(e) == "hand_start").ToList();
        Assert.Contains(starts, Resumed);

        // A resumed screen deals on with streams of its own: no game is dealt the same hand twice.
        Assert.All(starts.Where(e => !Resumed(e)).GroupBy(e => (int)e["game"]!), game =>
        {
            var deals = game.Select(e => e["hands"]!.ToJsonString() + e["boneyard"]!.ToJsonString()).ToList();
            Assert.Equal(deals.Count, deals.Distinct().Count());
        });
    }

    private static bool Resumed(JsonObject start) => start["resumed"] is JsonValue resumed && (bool)resumed;
}
