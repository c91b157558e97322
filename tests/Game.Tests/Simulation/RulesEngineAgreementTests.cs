using System.Text;
using Dominoes.Game.Ai;
using Dominoes.Game.Simulation;
using Dominoes.Rules.Policies;

namespace Dominoes.Game.Tests.Simulation;

/// <summary>
/// The rules engine plays the scene's games: for the same seeds, mode, policies and target its
/// record equals the scene's line for line, and it keeps the rules the replay checks.
/// </summary>
public sealed class RulesEngineAgreementTests
{
    private const int Games = 20;

    private const int ExpertGames = 2;

    /// <summary>Every mode, with every computer difficulty and several policies for the human's seat among them.</summary>
    public static TheoryData<GameModes, AIDifficulties, SeatPolicies, int> Runs => new()
    {
        { GameModes.Draw_2_Player, AIDifficulties.Medium_For_Regular, SeatPolicies.Random, 100 },
        { GameModes.Draw_4_Player, AIDifficulties.Easy, SeatPolicies.Medium_For_Regular, 200 },
        { GameModes.All_Five_2_Player, AIDifficulties.Medium_For_Allfive, SeatPolicies.Random, 300 },
        { GameModes.All_Five_4_Player, AIDifficulties.Medium_For_Allfive, SeatPolicies.Medium_For_Allfive, 400 },
        { GameModes.No_Draw_2_Player, AIDifficulties.Hard_For_Regular, SeatPolicies.Easy, 500 },
        { GameModes.No_Draw_4_Player, AIDifficulties.Hard_For_Allfive, SeatPolicies.Random, 600 },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void The_rules_engine_writes_the_scenes_record_event_for_event(GameModes mode, AIDifficulties difficulty, SeatPolicies player, int seed)
    {
        var options = new SimulationOptions(mode, Games, seed, difficulty, Target: 50) { PlayerPolicy = player };
        var scene = Record(writer => new GameSimulator(options, writer).Run());
        var rules = Record(writer => new RulesSimulator(options with { Engine = SimulationEngines.Rules }, writer).Run());

        for (var i = 0; i < Math.Min(scene.Length, rules.Length); i++)
        {
            Assert.True(scene[i] == rules[i], $"line {i} differs:{Environment.NewLine}scene {scene[i]}{Environment.NewLine}rules {rules[i]}");
        }

        Assert.Equal(scene.Length, rules.Length);
        var replay = RecordReplay.Check(rules);
        Assert.True(replay.Problems.Count == 0, replay.Report);
        Assert.Equal(Games, replay.Games.Count);
    }

    /// <summary>The Expert computers: four seats with a boneyard and a spinner, and two without either.</summary>
    public static TheoryData<GameModes, int> ExpertRuns => new()
    {
        { GameModes.All_Five_4_Player, 1 },
        { GameModes.No_Draw_2_Player, 900 },
    };

    /// <summary>
    /// The scene's Expert computers choose as the rules engine's do: each over what its seat has
    /// seen of the hand, with the seat's own stream, from the state at the start of its turn.
    /// </summary>
    [Theory]
    [MemberData(nameof(ExpertRuns))]
    public void The_rules_engine_writes_the_scenes_record_with_expert_computers(GameModes mode, int seed)
    {
        var options = new SimulationOptions(mode, ExpertGames, seed, Target: 50) { Strength = ComputerStrength.Expert };
        var scene = Record(writer => new GameSimulator(options, writer).Run());
        var rules = Record(writer => new RulesSimulator(options with { Engine = SimulationEngines.Rules }, writer).Run());

        Assert.Contains("\"Expert\"", scene[0], StringComparison.Ordinal);
        Assert.Equal(rules, scene);
        var replay = RecordReplay.Check(scene);
        Assert.True(replay.Problems.Count == 0, replay.Report);
        Assert.Equal(ExpertGames, replay.Games.Count);
    }

    [Theory]
    [InlineData(GameModes.All_Five_2_Player, AIDifficulties.Medium_For_Allfive)]
    [InlineData(GameModes.Draw_4_Player, AIDifficulties.Medium_For_Regular)]
    [InlineData(GameModes.No_Draw_2_Player, AIDifficulties.Medium_For_Regular)]
    public void The_records_of_the_expert_in_the_humans_seat_keep_the_rules(GameModes mode, AIDifficulties difficulty)
    {
        var options = new SimulationOptions(mode, 4, 700, difficulty, Target: 50) { PlayerPolicy = SeatPolicies.Expert, Engine = SimulationEngines.Rules };
        var rules = Record(writer => new RulesSimulator(options, writer).Run());

        var replay = RecordReplay.Check(rules);
        Assert.True(replay.Problems.Count == 0, replay.Report);
        Assert.Equal(4, replay.Games.Count);
    }

    private static string[] Record(Func<GameRecordWriter, SimulationSummary> run)
    {
        var stream = new MemoryStream();
        var writer = new GameRecordWriter(stream);
        run(writer);
        writer.Dispose();
        return Encoding.UTF8.GetString(stream.ToArray()).Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }
}
