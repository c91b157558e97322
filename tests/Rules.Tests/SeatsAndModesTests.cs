/*
 * Checks the fixed facts about seats and game modes that dealing, turns and scoring rest on. The
 * seat tests compare Seats with an order written out by name, and make sure that owners which are
 * not seats get no slot. The mode tests compare each mode's flags and tile counts with a table of
 * rows, then send its name through TryParse and back.
 */
namespace Dominoes.Rules.Tests;

/// <summary>The seats in turn order and their score slots, and what each game mode deals.</summary>
public sealed class SeatsAndModesTests
{
    [Theory]
    [InlineData(true, "Player NPC_1_For_2_Player")]
    [InlineData(false, "Player NPC_1 NPC_2 NPC_3")]
    public void The_turn_goes_round_the_seats_in_order_and_each_seat_keeps_its_score_slot(bool twoPlayer, string order)
    {
        // Enum.Parse is case-sensitive here and throws on an unknown name, so the order must spell
        // the seats exactly as the enum does.
        var seats = order.Split(' ').Select(Enum.Parse<DominoOwnerShip>).ToArray();

        Assert.Equal(seats, Seats.InTurnOrder(twoPlayer));
        for (var i = 0; i < seats.Length; i++)
        {
            // The remainder wraps the turn: with two seats, the one at index 1 is followed by
            // index (1 + 1) % 2 = 0, the player again.
            Assert.Equal(seats[(i + 1) % seats.Length], Seats.Next(seats[i], twoPlayer));
            Assert.Equal(i, Seats.SlotOf(seats[i]));
            Assert.Equal(seats[i], Seats.OfSlot(i, twoPlayer));
        }

        Assert.Throws<ArgumentOutOfRangeException>(() => Seats.OfSlot(Seats.SlotCount, twoPlayer));
    }

    [Theory]
    [InlineData(DominoOwnerShip.Table)]
    [InlineData(DominoOwnerShip.BoneYard)]
    [InlineData(DominoOwnerShip.Collection)]
    public void Only_the_seats_have_a_score_slot(DominoOwnerShip owner)
    {
        // The answer must be -1 and not 0, because slot 0 belongs to the player.
        Assert.Equal(-1, Seats.SlotOf(owner));
        Assert.False(Seats.IsSeat(owner));
        Assert.False(Seats.IsComputer(owner));
    }

    [Theory]
    [InlineData(GameModes.Draw_2_Player, true, false, false, 7, 14)]
    [InlineData(GameModes.Draw_4_Player, false, false, false, 5, 8)]
    [InlineData(GameModes.All_Five_2_Player, true, true, false, 7, 14)]
    [InlineData(GameModes.All_Five_4_Player, false, true, false, 5, 8)]
    [InlineData(GameModes.No_Draw_2_Player, true, false, true, 7, 0)]
    [InlineData(GameModes.No_Draw_4_Player, false, false, true, 5, 0)]
    public void Each_mode_names_its_variant_and_table_and_what_a_fresh_deal_leaves(
        GameModes mode, bool twoPlayer, bool allFive, bool block, int handSize, int boneyard)
    {
        Assert.Equal((twoPlayer, allFive, block), (mode.IsTwoPlayer(), mode.IsAllFive(), mode.IsBlock()));
        // The Draw and All Five rows use up the set, 2 * 7 + 14 = 28 and 4 * 5 + 8 = 28; the No
        // Draw rows have no boneyard, so 14 or 8 tiles stay out of the hand.
        Assert.Equal((handSize, boneyard), (mode.HandSize(), mode.BoneyardSize()));
        Assert.Equal(twoPlayer ? Players.Two_Player : Players.Four_Player, mode.TableSize());
        Assert.True(GameModeRules.TryParse(mode.ToString(), out var parsed));
        Assert.Equal(mode, parsed);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("draw_2_player")]
    [InlineData("Draw_2_Player ")]
    [InlineData("0")]
    public void A_stored_mode_is_read_by_its_exact_name_only(string? name)
    {
        // A plain Enum.TryParse would accept both "0" and the name with a space after it, so the
        // parser has to be stricter than that.
        Assert.False(GameModeRules.TryParse(name, out _));
    }
}
