/*
 * Checks the figures by which two policies are compared. The interval is held against known
 * values, the seating must swap the policies between the two games of a deal, and whole
 * tournaments are run to show that equal policies come out even and that a seed repeats its
 * result.
 */
using Dominoes.Rules.Policies;
using Dominoes.Rules.Tournaments;

namespace Dominoes.Rules.Tests;

/// <summary>The tournament: the Wilson interval of its win rates, the duplicate seating, and the same figures for the same seed.</summary>
public sealed class TournamentTests
{
    /// <summary>
    /// For 8 wins in 10 at 95 percent (z = 1.96) the centre is 0.7167 and the half width 0.2266,
    /// giving 0.4902 to 0.9433. With no wins or only wins the interval still has width but stays
    /// within 0 and 1.
    /// </summary>
    [Theory]
    [InlineData(8, 10, 0.4902, 0.9433)]
    [InlineData(0, 10, 0.0, 0.2775)]
    [InlineData(10, 10, 0.7225, 1.0)]
    [InlineData(50, 100, 0.4038, 0.5962)]
    public void The_wilson_interval_of_a_known_case(int wins, int trials, double low, double high)
    {
        var interval = WilsonInterval.Of(wins, trials);

        Assert.Equal(low, interval.Low, 4);
        Assert.Equal(high, interval.High, 4);
    }

    [Fact]
    public void The_second_game_of_a_deal_swaps_the_two_policies_between_the_seats()
    {
        var (a, b) = (SeatPolicy.For(SeatPolicies.Medium_For_Allfive), SeatPolicy.For(SeatPolicies.Random));

        for (var round = 0; round < 2; round++)
        {
            var seated = DuplicateSeating.Seat(round, a, b);
            Assert.Same(a, seated[DuplicateSeating.SlotOfA(round)]);
            Assert.Same(b, seated[1 - DuplicateSeating.SlotOfA(round)]);
        }

        Assert.NotEqual(DuplicateSeating.SlotOfA(0), DuplicateSeating.SlotOfA(1));
    }

    [Theory]
    [InlineData(GameModes.All_Five_2_Player)]
    [InlineData(GameModes.Draw_2_Player)]
    [InlineData(GameModes.No_Draw_2_Player)]
    public void A_policy_that_plays_the_same_from_either_seat_wins_exactly_half_of_the_duplicate_games(GameModes mode)
    {
        // Each deal's two games are the same game with the seats' names swapped, so each side wins one.
        var tally = new Tournament(mode, SeatPolicies.Medium_For_Regular, SeatPolicies.Medium_For_Regular, 50).Run(200, 7);

        // The 200 games are 100 deals played twice, so one win per deal makes 100 and the margins
        // of each pair cancel out.
        Assert.Equal(200, tally.Games);
        Assert.Equal(100, tally.GamesWon);
        Assert.Equal(0, tally.GameMargin);
    }

    [Fact]
    public void A_seed_gives_the_same_figures_on_every_run()
    {
        var tournament = new Tournament(GameModes.All_Five_2_Player, SeatPolicies.Medium_For_Allfive, SeatPolicies.Random, 50);

        var first = tournament.Run(400, 3);
        // The second run uses the same Tournament, so a run must leave nothing behind that changes
        // the next.
        var second = tournament.Run(400, 3);

        Assert.Equal((first.GamesWon, first.GameMargin, first.HandsWon, first.HandMargin), (second.GamesWon, second.GameMargin, second.HandsWon, second.HandMargin));
        Assert.InRange(first.WinRate, 0.55, 1.0);
    }
}
