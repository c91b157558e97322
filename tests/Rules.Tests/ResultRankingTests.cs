namespace Dominoes.Rules.Tests;

/// <summary>The seats of a finished game from first place to last: highest total first, a tie to the later seat.</summary>
public sealed class ResultRankingTests
{
    private const DominoOwnerShip Human = DominoOwnerShip.Player;
    private const DominoOwnerShip Opponent = DominoOwnerShip.NPC_1_For_2_Player;
    private const DominoOwnerShip One = DominoOwnerShip.NPC_1;
    private const DominoOwnerShip Two = DominoOwnerShip.NPC_2;
    private const DominoOwnerShip Three = DominoOwnerShip.NPC_3;

    public static TheoryData<int[], bool, DominoOwnerShip[]> Results => new()
    {
        { [60, 40, 0, 0], true, [Human, Opponent] },
        { [40, 60, 0, 0], true, [Opponent, Human] },

        // A tie shows the computer first, although the human has won the game.
        { [50, 50, 0, 0], true, [Opponent, Human] },
        { [60, 60, 10, 20], false, [One, Human, Three, Two] },
        { [60, 10, 20, 30], false, [Human, Three, Two, One] },
        { [10, 20, 30, 60], false, [Three, Two, One, Human] },
        { [55, 55, 55, 55], false, [Three, Two, One, Human] },
        { [52, 45, 60, 45], false, [Two, Human, Three, One] },
    };

    [Theory]
    [MemberData(nameof(Results))]
    public void The_highest_total_comes_first_and_the_later_seat_wins_a_tie(int[] totals, bool twoPlayer, DominoOwnerShip[] ranking)
    {
        Assert.Equal(ranking, ResultRanking.Ranking(totals, twoPlayer));
    }
}
