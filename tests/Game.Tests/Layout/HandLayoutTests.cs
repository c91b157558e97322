/*
 * Checks where the dealer puts the tiles of a hand and how far it scales the holder they hang
 * from. Most tests start from a dealt table, change a hand's list directly if needed, call
 * DominoHandPlacement and run the clock. Two values are compared: DominoHandPos, the slot a tile
 * is assigned at once, and the node's LocalPosition, which moves there over time. HolderOf maps an
 * owner to its holder node, looked up by path so that the scene's own tree is tested.
 */
using System.Numerics;
using Dominoes.Engine.Scene;
using Dominoes.Game.Flow;
using Dominoes.Game.Model;
using Dominoes.Game.Tests.Support;
using static Dominoes.Game.Tests.Support.TileFixtures;

namespace Dominoes.Game.Tests.Layout;

/// <summary>Rows of tiles in the hand holders, and the holders' scale.</summary>
public sealed class HandLayoutTests
{
    private const float TileWidth = 50f;
    /// <summary>
    /// A twelfth of a tile, about 4.167, which makes the step from one tile's centre to the next
    /// about 54.167.
    /// </summary>
    private const float Gap = TileWidth / 12f;

    [Theory]
    [InlineData(DominoOwnerShip.Player, 1.25f)]
    [InlineData(DominoOwnerShip.NPC_1_For_2_Player, 0.9f)]
    public void A_two_player_hand_of_seven_is_centred_on_zero_in_a_span_of_1000(DominoOwnerShip owner, float scale)
    {
        var game = DealtTable();
        var hand = game.Table.Table.HandOf(owner)!;
        var holder = HolderOf(game, owner);
        // Ties the constant used for the expected slots to the example tile in the scene; if that
        // tile's size changes, this fails before the positions do.
        Assert.Equal(TileWidth, game.Find("GamePlayUI/DominoExample").Size.X);

        Assert.Equal(7, hand.Count);
        for (var k = 0; k < 7; k++)
        {
            // Seven tiles and six gaps take 7 * 50 + 6 * 4.167 = 375. Centred on zero the row
            // starts at -187.5, and half a tile further in lies the first centre, -162.5.
            var slot = new Vector2(-162.5f + (k * (TileWidth + Gap)), 0);
            Near(slot, hand[k].Controller.DominoHandPos);
            Near(new Vector3(slot, 0), hand[k].Node.LocalPosition);
            Assert.Same(holder, hand[k].Node.Parent);
            Assert.Equal(Vector3.One, hand[k].Node.LocalScale);
            Assert.Equal(DominoOrientations.Vertical, hand[k].DominoData.Orientation);
        }

        Near(new Vector2(162.5f, 0), hand[6].Controller.DominoHandPos);
        Near(new Vector3(scale), holder.LocalScale);
    }

    [Fact]
    public void An_eighth_tile_recentres_the_human_row_and_shrinks_the_holder_to_one()
    {
        var game = DealtTable();
        var hand = game.PlayerHand();
        var drawn = game.Boneyard()[0];
        // The lists are edited by hand, so the tile must leave the boneyard as well as join the
        // hand, or it would be in both.
        game.Boneyard().RemoveAt(0);
        hand.Add(drawn);

        game.Table.Table.Dealer.DominoHandPlacement(DominoOwnerShip.Player);

        Assert.Same(game.Table.Table.PlayerHandHolder, drawn.Node.Parent);
        Assert.Equal(Vector3.One, drawn.Node.LocalScale);
        // Eight tiles and seven gaps take 429.167 of the 1000, leaving 285.417 on each side. The
        // first centre is therefore -500 + 285.417 + 25 = -189.583.
        var first = -500 + ((1000 - ((8 * TileWidth) + (7 * Gap))) / 2) + (TileWidth / 2);
        Assert.Equal(-189.583f, first, 3);
        for (var k = 0; k < 8; k++)
        {
            Near(new Vector2(first + (k * (TileWidth + Gap)), 0), hand[k].Controller.DominoHandPos);
        }

        // First and last slots mirror each other, which shows the row is centred without relying
        // on the formula above.
        Near(-hand[0].Controller.DominoHandPos, hand[7].Controller.DominoHandPos);

        // Tiles take half a second to their slots, the holder a quarter second to its scale.
        game.Clock.RunFor(0.25);
        Near(new Vector3(1f), game.Table.Table.PlayerHandHolder.LocalScale);
        // At a quarter second the holder is done but the first tile must still be more than one
        // unit from its slot, which proves the two movements have different lengths.
        Assert.True(Vector2.Distance(hand[0].Controller.DominoHandPos, new Vector2(hand[0].Node.LocalPosition.X, hand[0].Node.LocalPosition.Y)) > 1);
        game.Clock.RunFor(0.25);
        for (var k = 0; k < 8; k++)
        {
            Near(new Vector3(hand[k].Controller.DominoHandPos, 0), hand[k].Node.LocalPosition);
        }
    }

    [Theory]
    [InlineData(DominoOwnerShip.NPC_1)]
    [InlineData(DominoOwnerShip.NPC_2)]
    [InlineData(DominoOwnerShip.NPC_3)]
    public void A_four_player_computer_hand_runs_along_the_holders_second_axis_from_zero(DominoOwnerShip owner)
    {
        var game = DealtTable(GameModes.Draw_4_Player);
        var hand = game.Table.Table.HandOf(owner)!;
        var holder = HolderOf(game, owner);

        Assert.Equal(5, hand.Count);
        for (var k = 0; k < 5; k++)
        {
            // This row is not centred: the first tile sits at zero and the fifth at 4 * 54.167 =
            // 216.67 on the second axis.
            var slot = new Vector2(0, k * (TileWidth + Gap));
            Near(slot, hand[k].Controller.DominoHandPos);
            Near(new Vector3(slot, 0), hand[k].Node.LocalPosition);
            Assert.Same(holder, hand[k].Node.Parent);
        }

        Near(new Vector3(0.9f), holder.LocalScale);
    }

    /// <summary>
    /// Past seven tiles the expected computer scales equal 7.2 / (tiles + 1): 7.2 / 9 = 0.8 for
    /// eight and 7.2 / 10 = 0.72 for nine. The human holder drops from 1.25 to 1 at the eighth
    /// tile.
    /// </summary>
    [Theory]
    [InlineData(true, 7, 1.25f)]
    [InlineData(true, 8, 1f)]
    [InlineData(true, 11, 0.75f)]
    [InlineData(false, 7, 0.9f)]
    [InlineData(false, 8, 0.8f)]
    [InlineData(false, 9, 0.72f)]
    public void A_holder_keeps_its_scale_up_to_seven_tiles_then_shrinks(bool human, int tiles, float expected)
    {
        Assert.Equal(expected, Dealer.HolderScale(human, tiles, tiles), 4);
    }

    [Fact]
    public void A_four_player_computer_hand_that_grows_past_seven_shrinks_its_holder()
    {
        var game = DealtTable(GameModes.Draw_4_Player);
        var hand = game.Table.Table._NPC_1_4P_DominoList;
        // The hand starts with five tiles, so three move over from the boneyard, each removed
        // there after it is added here.
        while (hand.Count < 8)
        {
            hand.Add(game.Boneyard()[0]);
            game.Boneyard().RemoveAt(0);
        }

        game.Table.Table.Dealer.DominoHandPlacement(DominoOwnerShip.NPC_1);
        game.Clock.RunFor(0.5);

        // Eight tiles give 7.2 / 9 = 0.8, the same figure the scale test expects. The eighth
        // tile's slot is 7 * 54.167 = 379.17 along the second axis.
        Near(new Vector3(7.2f / 9), HolderOf(game, DominoOwnerShip.NPC_1).LocalScale);
        Near(new Vector3(0, 7 * (TileWidth + Gap), 0), hand[7].Node.LocalPosition);
    }

    [Fact]
    public void Nothing_is_laid_out_once_the_hand_is_over()
    {
        var game = DealtTable();
        var hand = game.PlayerHand();
        // ToList takes the positions now. Left as a lazy query they would be read again at the
        // comparison and match whatever the layout had done.
        var slots = hand.Select(p => p.Controller.DominoHandPos).ToList();
        var extra = game.Boneyard()[0];
        game.Boneyard().RemoveAt(0);
        hand.Add(extra);
        // The phase must change before the placement call, since that call is what has to do
        // nothing in NoHand.
        game.Table.Game.ChangePhase(GamePhase.NoHand);

        game.Table.Table.Dealer.DominoHandPlacement(DominoOwnerShip.Player);
        game.Clock.RunFor(0.5);

        Assert.Equal(slots, hand.Take(7).Select(p => p.Controller.DominoHandPos));
        Assert.NotSame(game.Table.Table.PlayerHandHolder, extra.Node.Parent);
        // With eight tiles a layout would have shrunk the holder to 1, so 1.25 shows that the
        // scale was left alone too.
        Near(new Vector3(1.25f), game.Table.Table.PlayerHandHolder.LocalScale);
    }

    [Theory]
    [InlineData(DominoOwnerShip.Player, true)]
    [InlineData(DominoOwnerShip.NPC_1_For_2_Player, false)]
    public void The_human_hand_is_switched_on_at_the_start_only_when_the_human_starts(DominoOwnerShip starter, bool switchedOn)
    {
        var game = DealtTable();
        Assert.All(game.PlayerHand(), p => Assert.False(p.Controller.Enabled));
        // Overrides whoever the deal chose, so both cases run from the same table.
        game.Table.Table.Turns.StartingOwner = starter;

        game.Table.Table.Turns.ActivatePlayerHandOnStart();

        Assert.All(game.PlayerHand(), p => Assert.Equal(switchedOn, p.Controller.Enabled));
        // A switched-off hand is also dimmed: the red channel falls from 1 to 138 / 255, about
        // 0.541.
        Assert.All(game.PlayerHand(), p => Assert.Equal(switchedOn ? 1f : 138 / 255f, p.Controller.ClosedImages.Color.R, 3));
    }

    /// <summary>
    /// The last arm takes whatever owner is not listed above it, so a new owner needs its own arm
    /// or it is checked against the third computer's holder.
    /// </summary>
    private static Node HolderOf(GameHarness game, DominoOwnerShip owner) => owner switch
    {
        DominoOwnerShip.Player => game.Find("GamePlayUI/PlayerHandHolder"),
        DominoOwnerShip.NPC_1_For_2_Player => game.Find("GamePlayUI/NPC_1_HandHolder"),
        DominoOwnerShip.NPC_1 => game.Find("GamePlayUI/NPC_1_4P_HandHolder"),
        DominoOwnerShip.NPC_2 => game.Find("GamePlayUI/NPC_2_4P_HandHolder"),
        _ => game.Find("GamePlayUI/NPC_3_4P_HandHolder"),
    };
}
