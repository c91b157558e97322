using System.Text;
using Dominoes.Game.Ai;
using Dominoes.Game.Platform;
using Dominoes.Game.Simulation;
using Dominoes.Game.Tests.Simulation;
using Dominoes.Game.Tests.Support;
using Dominoes.Rules.Policies;

namespace Dominoes.Game.Tests.Ai;

/// <summary>
/// The computers play the Expert at Expert strength, asked for by the options or else stored; and
/// a hand resumed from a store, which the Expert did not see from its deal, plays on with the
/// computers at their difficulty.
/// </summary>
public sealed class ExpertComputersTests
{
    [Theory]
    [InlineData(null, null, false)]
    [InlineData("Expert", null, true)]
    [InlineData("Standard", null, false)]
    [InlineData("Hard", null, false)]
    [InlineData("Expert", ComputerStrength.Standard, false)]
    [InlineData("Standard", ComputerStrength.Expert, true)]
    [InlineData(null, ComputerStrength.Expert, true)]
    public void The_computers_play_the_strength_the_options_name_else_the_stored_one(string? stored, ComputerStrength? asked, bool expert)
    {
        var services = PlatformServices.CreateHeadless();
        if (stored is not null)
        {
            services.Settings.SetString(ComputerStrengthSetting.Key, stored);
        }

        var game = new GameHarness(services: services);

        var table = game.BuildScreen(game.Options with { Strength = asked });

        Assert.Equal(expert, table.Table.Turns.Thinking?.Policy.Name == SeatPolicies.Expert);
    }

    [Fact]
    public void Expert_games_stored_and_resumed_every_few_moves_play_to_their_end()
    {
        var stream = new MemoryStream();
        var writer = new GameRecordWriter(stream);
        var log = new List<string>();
        var options = new SimulationOptions(GameModes.All_Five_2_Player, 2, 11, Target: 50) { Strength = ComputerStrength.Expert, InterruptEvery = 4 };

        var summary = new GameSimulator(options, writer, log.Add).Run();
        writer.Dispose();

        Assert.Equal((0, 0), (summary.StuckHands, summary.Errors));
        Assert.Empty(log);
        var replay = RecordReplay.Check(Encoding.UTF8.GetString(stream.ToArray()).Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.True(replay.Problems.Count == 0, replay.Report);
        Assert.Equal(2, replay.Games.Count);
    }
}
