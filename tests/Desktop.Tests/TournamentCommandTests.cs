/*
 * Plays a small seeded tournament through CommandLine.Run and checks the printed rates, then
 * checks that Parse alone refuses an unknown policy name.
 */
using Dominoes.Desktop.Cli;

namespace Dominoes.Desktop.Tests;

/// <summary>The tournament verb: it plays and prints A's rates with their intervals, and refuses a policy it does not know.</summary>
public sealed class TournamentCommandTests
{
    [Fact]
    public void A_run_prints_the_game_and_hand_rates_of_A_with_their_intervals()
    {
        var (output, error) = (new StringWriter(), new StringWriter());

        var code = CommandLine.Run(["tournament", "--mode", "Draw_2_Player", "--a", "Medium_For_Regular", "--b", "Medium_For_Regular", "--games", "40", "--seed", "5"], output, error);

        Assert.Equal(0, code);
        var lines = output.ToString().Split('\n');
        Assert.StartsWith("tournament Draw_2_Player, A Medium_For_Regular vs B Medium_For_Regular, target 50, seed 5", lines[0], StringComparison.Ordinal);
        // The same policy plays both sides, and the result must be exactly even: 20 of 40 with a
        // margin of 0.00. For 20 of 40 the 95% Wilson interval is 0.5 ± 0.148, hence 35.2 to 64.8.
        Assert.StartsWith("  games 40: A won 20 = 50.0 % (95% Wilson 35.2 % .. 64.8 %), mean points margin 0.00", lines[1], StringComparison.Ordinal);
        Assert.Matches(@"^  hands \d+: A won \d+ = 50\.0 % \(95% Wilson", lines[2]);
    }

    [Fact]
    public void A_policy_it_does_not_know_is_refused_with_the_names_it_knows()
    {
        var parsed = CommandLine.Parse(["tournament", "--a", "Genius", "--b", "Random"]);

        // A single error means that "Random" for B adds no complaint of its own.
        var error = Assert.Single(parsed.Errors);
        Assert.Contains("no policy 'Genius'", error, StringComparison.Ordinal);
        Assert.Contains("Medium_For_Allfive", error, StringComparison.Ordinal);
    }
}
