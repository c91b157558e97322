/*
 * Checks how HandOutcome.Count names the winner and points of an ended hand, and how Starter picks
 * the seat that opens. Count gets the seat that went out, or Collection when the hand is blocked,
 * and matches seats to pip counts by position.
 */
using static Dominoes.Rules.Tests.Support.TableText;

namespace Dominoes.Rules.Tests;

/// <summary>The count of an ended hand, and who starts a fresh one.</summary>
public sealed class HandOutcomeTests
{
    [Theory]
    // Going out takes every pip left, even from a seat whose hand is only the double blank.
    [InlineData(true, DominoOwnerShip.Player, "0,12", DominoOwnerShip.Player, 12)]
    [InlineData(true, DominoOwnerShip.NPC_1_For_2_Player, "9,0", DominoOwnerShip.NPC_1_For_2_Player, 9)]
    [InlineData(false, DominoOwnerShip.NPC_2, "7,3,0,9", DominoOwnerShip.NPC_2, 19)]
    [InlineData(false, DominoOwnerShip.NPC_2, "0,5,0,4", DominoOwnerShip.NPC_2, 9)]
    public void The_seat_that_goes_out_takes_every_pip_left(bool twoPlayer, DominoOwnerShip wentOut, string pips, DominoOwnerShip winner, int points)
    {
        var outcome = HandOutcome.Count(wentOut, SeatsOf(twoPlayer), Pips(pips));

        Assert.Equal(new HandOutcome(false, winner, points), outcome);
    }

    /// <summary>
    /// The winner's pips are taken off the sum of the others: for 8,5,12,6 that is 26 - 5 = 21.
    /// Tied seats still count as others, so 9,4,4,7 gives 20 - 4 = 16 and 5,5 gives 0.
    /// </summary>
    [Theory]
    [InlineData(true, "10,4", DominoOwnerShip.NPC_1_For_2_Player, 6)]
    [InlineData(false, "8,5,12,6", DominoOwnerShip.NPC_1, 21)]

    // Ties go to the earliest seat in turn order.
    [InlineData(true, "5,5", DominoOwnerShip.Player, 0)]
    [InlineData(false, "9,4,4,7", DominoOwnerShip.NPC_1, 16)]
    [InlineData(false, "3,6,3,3", DominoOwnerShip.Player, 9)]
    [InlineData(false, "9,9,6,6", DominoOwnerShip.NPC_2, 18)]
    public void A_blocked_hand_goes_to_the_lowest_hand_for_the_others_pips_less_its_own(bool twoPlayer, string pips, DominoOwnerShip winner, int points)
    {
        var outcome = HandOutcome.Count(DominoOwnerShip.Collection, SeatsOf(twoPlayer), Pips(pips));

        Assert.Equal(new HandOutcome(true, winner, points), outcome);
    }

    [Theory]
    [InlineData("0,12,3")]
    [InlineData("")]
    public void A_count_needs_one_pip_count_per_seat(string pips)
    {
        // The first row has three counts for two seats. The second has none for no seats, so the
        // lengths agree and it must still be refused.
        var seats = pips == "" ? [] : SeatsOf(twoPlayer: true);

        Assert.Throws<ArgumentException>(() => HandOutcome.Count(DominoOwnerShip.Collection, seats, Pips(pips)));
    }

    /// <summary>
    /// Only doubles compete: 6-5 has more pips than 5-5 but does not count. With 0-0 as the only
    /// double the human starts, even when computers hold all the tiles listed.
    /// </summary>
    [Theory]
    [InlineData("6-5 5-5 3-3", "Player NPC_1 NPC_2", DominoOwnerShip.NPC_1)]
    [InlineData("5-5 6-6", "NPC_1 NPC_2", DominoOwnerShip.NPC_2)]
    [InlineData("6-6 5-5", "NPC_2 NPC_1", DominoOwnerShip.NPC_2)]
    [InlineData("0-0 1-1", "NPC_1 NPC_3", DominoOwnerShip.NPC_3)]
    [InlineData("2-2 6-6 5-5", "Player NPC_1_For_2_Player Player", DominoOwnerShip.NPC_1_For_2_Player)]

    // The double blank alone, or no double at all: the human starts.
    [InlineData("0-0 1-2 3-4", "NPC_1 NPC_2 NPC_3", DominoOwnerShip.Player)]
    [InlineData("1-2 6-5", "NPC_1 NPC_3", DominoOwnerShip.Player)]
    public void The_holder_of_the_highest_double_starts(string dealt, string holders, DominoOwnerShip starter)
    {
        // The owner at each position holds the tile at the same position in dealt, so a seat with
        // two tiles is named twice.
        var owners = holders.Split(' ').Select(Enum.Parse<DominoOwnerShip>).ToArray();

        Assert.Equal(starter, HandOutcome.Starter(Tiles(dealt), owners));
    }

    private static DominoOwnerShip[] SeatsOf(bool twoPlayer) => [.. Seats.InTurnOrder(twoPlayer)];

    /// <summary>
    /// Dropping empty entries turns "" into an empty array; without it int.Parse would throw before
    /// Count was called.
    /// </summary>
    private static int[] Pips(string text) => [.. text.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse)];
}
