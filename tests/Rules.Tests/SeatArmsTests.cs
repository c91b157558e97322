using Dominoes.Rules.Policies;
using static Dominoes.Rules.Tests.Support.TableText;

namespace Dominoes.Rules.Tests;

/// <summary>
/// The arms a seat may lay a tile on: a computer every arm the tile fits; the human only what the
/// window offers, so a tile that fits nothing else is none of the human's to play.
/// </summary>
public sealed class SeatArmsTests
{
    [Theory]
    // Both side arms laid: each end the tile fits, for either seat.
    [InlineData("3-4 R:4-5 L:3-1", false, "5-1", "R L", "R L")]
    [InlineData("3-4 R:4-5 L:3-1", false, "6-6", "", "")]

    // A spinner with the left arm still empty: the human gets the empty arms as one place, the left arm.
    [InlineData("5-5 R:5-1", true, "5-2", "L U D", "L")]
    [InlineData("5-5 R:5-1", true, "1-2", "R", "R")]

    // Both side arms laid: the human may open the up arm, and the down arm only after it.
    [InlineData("5-5 R:5-1 L:5-3", true, "5-2", "U D", "U")]
    [InlineData("5-5 R:5-1 L:5-3 U:5-4", true, "5-2", "D", "D")]

    // A computer opened the up arm while a side arm was empty: a tile that fits only there is not the human's to play.
    [InlineData("0-0 R:0-5 U:0-2", true, "1-2", "U", "")]
    [InlineData("0-0 L:0-3 U:0-2", true, "2-4", "U", "")]
    [InlineData("0-0 R:0-5 U:0-2", true, "0-6", "L D", "L")]
    public void A_seat_may_take_the_arms_the_table_and_the_window_allow(string layout, bool allFive, string tile, string computer, string human)
    {
        var table = Build(layout, allFive);

        Assert.Equal(computer, Letters(SeatArms.Of(table, T(tile), humanSeat: false)));
        Assert.Equal(human, Letters(SeatArms.Of(table, T(tile), humanSeat: true)));
    }

    private static string Letters(int mask) =>
        string.Join(' ', Arms.Order.ToArray().Where(arm => SeatArms.Holds(mask, arm)).Select(arm => arm.ToString()[0]));
}
