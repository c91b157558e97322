/*
 * Checks that GameValue.Of gives a slot exactly 1 or 0 once a total has reached the target, and a
 * value taken from the race before that. Undecided games are mostly compared with one another, so
 * the order of the values is fixed but not their size.
 */
using Dominoes.Rules.Expert;

namespace Dominoes.Rules.Tests.Expert;

/// <summary>What end-of-hand totals are worth: the game's result once decided, else the race to the target.</summary>
public sealed class GameValueTests
{
    /// <summary>
    /// At 50 to 50 both totals meet the target of 50, and slot 0 takes the tie.
    /// </summary>
    [Theory]
    [InlineData(55, 40, 0, 1.0)]
    [InlineData(55, 40, 1, 0.0)]
    [InlineData(50, 50, 0, 1.0)]
    [InlineData(50, 50, 1, 0.0)]
    [InlineData(30, 30, 0, 0.5)]
    public void A_decided_game_is_all_or_nothing_and_an_even_race_is_even(int human, int computer, int slot, double value) =>
        Assert.Equal(value, GameValue.Of([human, computer, 0, 0], slot, 50, 2), 6);

    [Fact]
    public void The_same_lead_is_worth_more_near_the_target_and_a_bigger_lead_more()
    {
        var early = GameValue.Of([10, 0, 0, 0], 0, 50, 2);
        var late = GameValue.Of([45, 35, 0, 0], 0, 50, 2);
        var bigger = GameValue.Of([20, 0, 0, 0], 0, 50, 2);

        Assert.InRange(early, 0.5, 1);
        Assert.True(late > early, $"10 ahead at 45 is worth {late}, at 10 {early}");
        Assert.True(bigger > early);
    }

    [Fact]
    public void Four_players_race_against_the_leading_other_seat()
    {
        // The others hold 40 in all on the left and 60 on the right, yet the left is worth less:
        // the leading rival counts, not the sum.
        Assert.True(GameValue.Of([30, 40, 0, 0], 0, 50, 4) < GameValue.Of([30, 20, 20, 20], 0, 50, 4));
        Assert.Equal(0, GameValue.Of([30, 20, 55, 0], 0, 50, 4));
    }
}
