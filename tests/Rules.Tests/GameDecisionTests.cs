namespace Dominoes.Rules.Tests;

/// <summary>Who wins the game against its target, and the rank points the human earns.</summary>
public sealed class GameDecisionTests
{
    [Theory]
    [InlineData("0,0,0,0", 100, true, null)]
    [InlineData("99,95,0,0", 100, true, null)]
    [InlineData("100,50,0,0", 100, true, DominoOwnerShip.Player)]
    [InlineData("100,105,0,0", 100, true, DominoOwnerShip.NPC_1_For_2_Player)]
    [InlineData("0,0,100,0", 100, false, DominoOwnerShip.NPC_2)]
    [InlineData("100,90,130,0", 100, false, DominoOwnerShip.NPC_2)]
    [InlineData("50,90,95,150", 100, false, DominoOwnerShip.NPC_3)]

    // Reaching the target is not enough: the largest total wins.
    [InlineData("110,120,0,0", 100, false, DominoOwnerShip.NPC_1)]
    [InlineData("250,240,0,0", 250, true, DominoOwnerShip.Player)]

    // A tie at the top goes to the earlier slot: the human, then the computers in seat order.
    [InlineData("100,100,0,0", 100, true, DominoOwnerShip.Player)]
    [InlineData("120,120,120,120", 100, false, DominoOwnerShip.Player)]
    [InlineData("90,120,120,110", 100, false, DominoOwnerShip.NPC_1)]
    [InlineData("90,100,130,130", 100, false, DominoOwnerShip.NPC_2)]
    public void The_game_goes_to_the_largest_total_once_it_reaches_the_target(string totals, int target, bool twoPlayer, DominoOwnerShip? winner)
    {
        Assert.Equal(winner, GameDecision.Winner(Totals(totals), target, twoPlayer));
    }

    [Theory]
    [InlineData("110,90,0,0", true, 10)]
    [InlineData("90,110,0,0", true, 0)]
    [InlineData("100,100,0,0", true, 0)]
    [InlineData("50,60,0,0", true, 0)]
    [InlineData("100,50,60,70", false, 20)]
    [InlineData("100,50,60,100", false, 10)]
    [InlineData("100,120,50,130", false, 5)]
    [InlineData("0,10,20,30", false, 0)]
    [InlineData("100,100,100,100", false, 0)]
    public void Rank_points_reward_beating_the_opponent_or_each_computer_and_a_sweep_of_all_three(string totals, bool twoPlayer, int points)
    {
        Assert.Equal(points, GameDecision.RankPoints(Totals(totals), twoPlayer));
    }

    private static int[] Totals(string text) => [.. text.Split(',').Select(int.Parse)];
}
