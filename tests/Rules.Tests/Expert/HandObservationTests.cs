/*
 * Feeds HandObservation the events of a hand and asks which tiles another seat may still hold.
 * Each test starts the hand with the observer's own tiles, then reports moves, passes and draws in
 * table order, because what a pass or draw rules out depends on the ends open at that moment.
 * Answers come from MayHold, the counts and the Unseen bit mask, which a helper turns into tiles.
 */
using Dominoes.Rules.Expert;
using static Dominoes.Rules.Tests.Support.TableText;

namespace Dominoes.Rules.Tests.Expert;

/// <summary>What a seat learns of another from its draws and passes, and what a later draw undoes.</summary>
public sealed class HandObservationTests
{
    private static readonly int[] s_noTotals = new int[Seats.SlotCount];

    [Fact]
    public void A_pass_on_3_and_5_rules_out_every_unseen_3_and_5_for_that_seat_only_and_leaves_the_rest()
    {
        var seen = new HandObservation(GameModes.No_Draw_4_Player, DominoOwnerShip.Player);
        seen.HandStarted(Tiles("3-5 0-0 1-1 2-2 6-6"), 0, s_noTotals, 50);
        seen.Moved(DominoOwnerShip.Player, T("3-5"), DominoPlacementSides.Middle_One);
        // The lone 3-5 leaves the ends 5 and 3, so a pass here shows that NPC_1 has neither
        // number.
        seen.Passed(DominoOwnerShip.NPC_1);

        foreach (var tile in Unseen(seen))
        {
            var holds35 = tile.Holds(3) || tile.Holds(5);
            Assert.Equal(!holds35, seen.MayHold(DominoOwnerShip.NPC_1, tile));
            Assert.True(seen.MayHold(DominoOwnerShip.NPC_2, tile), $"NPC_2 passed nothing, yet {tile} is ruled out");
        }
    }

    [Fact]
    public void A_tile_drawn_after_the_pass_may_hold_the_values_again_until_the_drawn_tile_is_played()
    {
        var seen = new HandObservation(GameModes.Draw_2_Player, DominoOwnerShip.Player);
        seen.HandStarted(Tiles("3-5 0-0 1-1 2-2 6-6 0-1 0-2"), 14, s_noTotals, 50);
        seen.Moved(DominoOwnerShip.Player, T("3-5"), DominoPlacementSides.Middle_One);
        var opponent = DominoOwnerShip.NPC_1_For_2_Player;
        // Drawing shows that none of the seven dealt tiles fits the ends 5 and 3, but the new tile
        // is unknown, so no unseen tile can be ruled out yet. The counts below follow: 7 + 1 in
        // the hand, 14 - 1 in the boneyard.
        seen.Drew(opponent);

        Assert.True(seen.MayHold(opponent, T("5-6")), "the drawn tile may hold a 5");
        Assert.True(seen.MayHold(opponent, T("3-4")), "the drawn tile may hold a 3");
        Assert.Equal(8, seen.CountOf(opponent));
        Assert.Equal(13, seen.BoneyardCount);

        // The 5-6 it lays must be the drawn tile: the dealt seven still hold no 3 or 5.
        seen.Moved(opponent, T("5-6"), DominoPlacementSides.Right_Side);
        Assert.False(seen.MayHold(opponent, T("3-4")));
        Assert.False(seen.MayHold(opponent, T("4-5")));
        Assert.True(seen.MayHold(opponent, T("4-6")));
    }

    [Fact]
    public void The_humans_draw_rules_out_only_the_ends_the_window_offers_it()
    {
        // A spinner with its left arm empty: the human is offered the right and left ends only.
        var seen = new HandObservation(GameModes.All_Five_2_Player, DominoOwnerShip.NPC_1_For_2_Player);
        seen.HandStarted(Tiles("4-4 0-4 1-2 1-3 1-6 2-3 2-6"), 14, s_noTotals, 50);
        seen.Moved(DominoOwnerShip.NPC_1_For_2_Player, T("4-4"), DominoPlacementSides.Middle_One);
        seen.Moved(DominoOwnerShip.Player, T("4-5"), DominoPlacementSides.Right_Side);
        seen.Moved(DominoOwnerShip.NPC_1_For_2_Player, T("0-4"), DominoPlacementSides.Up_Side);
        // At this draw the right end is 5, the empty left arm offers 4 and the up arm ends in 0.
        seen.Drew(DominoOwnerShip.Player);
        // Laying 5-5 uses up the drawn tile, since the draw showed no 5 in the hand before it;
        // only then can tiles be ruled out again.
        seen.Moved(DominoOwnerShip.Player, T("5-5"), DominoPlacementSides.Right_Side);

        Assert.True(seen.MayHold(DominoOwnerShip.Player, T("0-6")), "the up arm's 0 was not offered to the human");
        Assert.False(seen.MayHold(DominoOwnerShip.Player, T("4-6")), "the left arm's 4 was offered");
        Assert.False(seen.MayHold(DominoOwnerShip.Player, T("5-6")), "the right arm's 5 was offered");
    }

    [Fact]
    public void A_seat_sees_its_own_draw_and_no_other()
    {
        var seen = new HandObservation(GameModes.Draw_2_Player, DominoOwnerShip.Player);
        seen.HandStarted(Tiles("3-5 0-0 1-1 2-2 6-6 0-1 0-2"), 14, s_noTotals, 50);

        // The observer is Player: another seat's draw must come without a tile, and its own must
        // name one.
        Assert.Throws<ArgumentException>(() => seen.Drew(DominoOwnerShip.NPC_1_For_2_Player, T("4-4")));
        Assert.Throws<ArgumentException>(() => seen.Drew(DominoOwnerShip.Player));
        seen.Drew(DominoOwnerShip.Player, T("4-4"));
        Assert.DoesNotContain(T("4-4"), Unseen(seen));
    }

    /// <summary>
    /// Bit t.Index of the mask stands for tile t; the shift binds tighter than the &amp;, so one
    /// bit is tested.
    /// </summary>
    private static IEnumerable<Tile> Unseen(HandObservation seen) =>
        TileSet.All.ToArray().Where(t => (seen.Unseen >> t.Index & 1) != 0);
}
