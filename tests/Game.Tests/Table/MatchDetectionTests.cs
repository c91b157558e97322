using Dominoes.Game.Model;
using Dominoes.Game.Tests.Support;
using static Dominoes.Rules.DominoPlacementSides;
using static Dominoes.Game.Tests.Support.TableFixtures;
using Dominoes.Game.Table;

namespace Dominoes.Game.Tests.Table;

/// <summary>
/// Which hand tiles fit which open end: the four arm records each check writes, the on/off switch
/// of every checked tile, and the open ends the arms offer. Tables are built by playing real tiles.
/// </summary>
public sealed class MatchDetectionTests
{
    private const string TraceLine = "DominoCheckForTableMatch function called";

    private static readonly DominoPlacementSides[] Arms = [Right_Side, Left_Side, Up_Side, Down_Side];

    [Theory]
    [InlineData(GameModes.Draw_2_Player)]
    [InlineData(GameModes.All_Five_4_Player)]
    public void On_an_empty_table_every_arm_record_is_cleared_and_no_tile_is_switched(GameModes mode)
    {
        var game = TableFixtures.EmptyTable(mode);
        var hand = Hand(game, "5-6 2-2 1-4");
        hand.ForEach(Dirty);
        hand[0].Controller.Active_DeactiveDomino(true);
        hand[1].Controller.Active_DeactiveDomino(false);
        hand[2].Controller.Active_DeactiveDomino(true);

        game.Table.Table.Match.DominoCheckForTableMatch(hand);

        foreach (var piece in hand)
        {
            AssertArms(piece, "");

            // The opening tile's record belongs to the placement, not to this check.
            Assert.True(piece.Controller.PossibleMiddlePlacement.IsPlaceable);
        }

        Assert.Equal([true, false, true], hand.Select(p => p.Controller.Enabled));
    }

    /// <summary>
    /// The middle tile alone on the table and a hand; <paramref name="expected"/> lists the arms
    /// the tile fits, each with the sign of its flag ("R-" placeable right, unreversed); none: switched off.
    /// </summary>
    [Theory]
    [InlineData(GameModes.Draw_2_Player, "3-5", "5-6 2-3 3-3 1-4", "5-6", "R-")]
    [InlineData(GameModes.Draw_2_Player, "3-5", "5-6 2-3 3-3 1-4", "2-3", "L-")]
    [InlineData(GameModes.Draw_2_Player, "3-5", "5-6 2-3 3-3 1-4", "3-3", "L-")]
    [InlineData(GameModes.Draw_2_Player, "3-5", "5-6 2-3 3-3 1-4", "1-4", "")]
    [InlineData(GameModes.All_Five_2_Player, "3-5", "5-6 2-3 3-3 1-4", "5-6", "R-")]
    [InlineData(GameModes.All_Five_2_Player, "3-5", "5-6 2-3 3-3 1-4", "2-3", "L-")]
    [InlineData(GameModes.All_Five_2_Player, "3-5", "5-6 2-3 3-3 1-4", "3-3", "L-")]
    [InlineData(GameModes.All_Five_2_Player, "3-5", "5-6 2-3 3-3 1-4", "1-4", "")]
    [InlineData(GameModes.No_Draw_4_Player, "3-5", "5-6 2-3 3-3 1-4", "5-6", "R-")]
    [InlineData(GameModes.No_Draw_4_Player, "3-5", "5-6 2-3 3-3 1-4", "2-3", "L-")]
    [InlineData(GameModes.No_Draw_4_Player, "3-5", "5-6 2-3 3-3 1-4", "3-3", "L-")]
    [InlineData(GameModes.No_Draw_4_Player, "3-5", "5-6 2-3 3-3 1-4", "1-4", "")]
    [InlineData(GameModes.Draw_2_Player, "3-5", "6-5 3-2", "6-5", "R+")]
    [InlineData(GameModes.Draw_2_Player, "3-5", "6-5 3-2", "3-2", "L+")]
    [InlineData(GameModes.All_Five_2_Player, "4-4", "4-1 6-4 2-2", "4-1", "R- L+ U+ D-")]
    [InlineData(GameModes.All_Five_2_Player, "4-4", "4-1 6-4 2-2", "6-4", "R+ L- U- D+")]
    [InlineData(GameModes.All_Five_4_Player, "4-4", "4-1 6-4 2-2", "2-2", "")]
    [InlineData(GameModes.All_Five_4_Player, "4-4", "4-1 6-4 2-2", "4-1", "R- L+ U+ D-")]
    [InlineData(GameModes.Draw_2_Player, "4-4", "4-1 6-4 2-2", "4-1", "R- L+")]
    [InlineData(GameModes.Draw_4_Player, "4-4", "4-1 6-4 2-2", "6-4", "R+ L-")]
    [InlineData(GameModes.No_Draw_2_Player, "4-4", "4-1 6-4 2-2", "4-1", "R- L+")]
    [InlineData(GameModes.No_Draw_2_Player, "4-4", "4-1 6-4 2-2", "2-2", "")]
    public void The_empty_arms_of_the_middle_tile_offer_its_numbers(GameModes mode, string middle, string handTiles, string tile, string expected)
    {
        var game = TableOf(mode, middle);
        var hand = Hand(game, handTiles);
        var piece = hand[Array.IndexOf(handTiles.Split(' '), tile)];
        var shouldBeOn = expected.Length > 0;
        hand.ForEach(Dirty);

        // Start from the other state, so the check has to switch the tile.
        foreach (var p in hand)
        {
            p.Controller.Active_DeactiveDomino(p != piece || !shouldBeOn);
        }

        game.Table.Table.Match.DominoCheckForTableMatch(hand);

        AssertArms(piece, expected);
        Assert.Equal(shouldBeOn, piece.Controller.Enabled);
    }

    /// <summary>
    /// An arm ends with 2-6 (halves in that order) with its flag as the half that met the end
    /// decided; the other half is open. A hand tile showing that number fits; one showing the
    /// half that is covered does not.
    /// </summary>
    [Theory]
    [InlineData(GameModes.Draw_2_Player, "3-2", Right_Side, false, 6)]
    [InlineData(GameModes.Draw_2_Player, "3-6", Right_Side, true, 2)]
    [InlineData(GameModes.Draw_2_Player, "6-3", Left_Side, false, 2)]
    [InlineData(GameModes.Draw_2_Player, "2-3", Left_Side, true, 6)]
    [InlineData(GameModes.All_Five_2_Player, "6-6", Up_Side, false, 2)]
    [InlineData(GameModes.All_Five_2_Player, "2-2", Up_Side, true, 6)]
    [InlineData(GameModes.All_Five_2_Player, "2-2", Down_Side, false, 6)]
    [InlineData(GameModes.All_Five_2_Player, "6-6", Down_Side, true, 2)]
    public void An_arm_ending_in_a_plain_tile_offers_the_half_its_flag_points_outward(
        GameModes mode, string middle, DominoPlacementSides side, bool flag, int openEnd)
    {
        var game = TableOf(mode, middle);
        var last = game.Play(2, 6, side);
        Assert.Equal(flag, MatchStep.ArmRecord(last.Controller, side).IsPlacementReverse);

        var table = game.Table.Table;
        Assert.Equal(openEnd, table.Layout.OpenEndOf(side));

        var covered = openEnd == 6 ? 2 : 6;
        var hand = Hand(game, $"{openEnd}-0 {covered}-0");
        table.Match.DominoCheckForTableMatch(hand);
        var fits = MatchStep.ArmRecord(hand[0].Controller, side);
        Assert.True(fits.IsPlaceable, $"{openEnd}-0 should fit {side}");
        Assert.Equal(side is Left_Side or Up_Side, fits.IsPlacementReverse);
        Assert.False(MatchStep.ArmRecord(hand[1].Controller, side).IsPlaceable, $"{covered}-0 meets a covered half");
    }

    /// <summary>
    /// An arm ends with the double 6-6: a tile meets it with either half, and the flag follows
    /// the arm's sense. <paramref name="lead"/> is the tile played before the double on that arm.
    /// </summary>
    [Theory]
    [InlineData(GameModes.Draw_2_Player, "3-6", "", Right_Side)]
    [InlineData(GameModes.Draw_2_Player, "6-3", "", Left_Side)]
    [InlineData(GameModes.All_Five_2_Player, "4-4", "4-6", Up_Side)]
    [InlineData(GameModes.All_Five_4_Player, "4-4", "4-6", Down_Side)]
    public void An_arm_ending_in_a_double_offers_its_number_to_either_half(GameModes mode, string middle, string lead, DominoPlacementSides side)
    {
        var game = TableOf(mode, middle);
        if (lead.Length > 0)
        {
            var (a, b) = Values(lead);
            game.Play(a, b, side);
        }

        game.Play(6, 6, side);
        var table = game.Table.Table;
        Assert.Equal(6, table.Layout.OpenEndOf(side));

        var hand = Hand(game, "6-1 0-6 2-2");

        // A second 6-6, which a real set never holds: even it may not follow a double.
        hand[2].DominoData.Value1 = 6;
        hand[2].DominoData.Value2 = 6;
        hand.ForEach(p => p.Controller.Active_DeactiveDomino(true));
        table.Match.DominoCheckForTableMatch(hand);

        var outwardFirst = side is Left_Side or Up_Side;
        var value1Meets = MatchStep.ArmRecord(hand[0].Controller, side);
        var value2Meets = MatchStep.ArmRecord(hand[1].Controller, side);
        Assert.True(value1Meets.IsPlaceable && value2Meets.IsPlaceable);
        Assert.Equal(outwardFirst, value1Meets.IsPlacementReverse);
        Assert.Equal(!outwardFirst, value2Meets.IsPlacementReverse);
        AssertArms(hand[2], "");
        Assert.False(hand[2].Controller.Enabled);
    }

    /// <summary>Every arm holds a tile; each later pass leaves the tiles an earlier pass switched on alone.</summary>
    [Theory]
    [InlineData(GameModes.Draw_2_Player, "3-5 R5-1 L3-2", "1-6 4-4 2-0 0-4 1-2", "1-6 2-0 1-2")]
    [InlineData(GameModes.All_Five_2_Player, "4-4 R4-1 L4-2 U4-3 D4-5", "1-6 6-6 3-0 6-0 5-0", "1-6 3-0 5-0")]
    public void A_tile_switched_on_by_one_arm_stays_on_and_a_tile_fitting_none_goes_off(
        GameModes mode, string layout, string handTiles, string selectable)
    {
        var game = TableOf(mode, layout);
        var hand = Hand(game, handTiles);
        var fitting = selectable.Split(' ');
        foreach (var (piece, name) in hand.Zip(handTiles.Split(' ')))
        {
            piece.Controller.Active_DeactiveDomino(!fitting.Contains(name));
        }

        var table = game.Table.Table;
        table.Match.DominoCheckForTableMatch(hand);

        Assert.Equal(fitting, MatchStep.SelectableDominos(hand).Select(Name));
        Assert.True(hand[0].Controller.PossibleRightArmPlacement.IsPlaceable);
    }

    /// <summary>A tile the human holds that misses the right end but fits the left one is never let go by the check.</summary>
    [Fact]
    public void A_held_tile_that_fits_a_later_end_stays_in_the_hand_that_holds_it()
    {
        var game = TableOf(GameModes.Draw_2_Player, "3-5 R5-1");
        var table = game.Table.Table;
        var held = game.Tile(4, 3);
        table.Dealer.DominoHandPlacement(DominoOwnerShip.Player);
        table.Match.DominoCheckForTableMatch(table._playerDominoList);
        game.Clock.RunFor(1);

        game.PressOn(held);
        game.Clock.StepFrames(2);
        Assert.True(held.Controller.isDragging);

        table.Match.DominoCheckForTableMatch(table._playerDominoList);
        game.Clock.StepFrames(1);

        Assert.True(held.Controller.isDragging);
        Assert.Same(table.MainCanvasObject, held.Node.Parent);
        Assert.True(held.Controller.PossibleLeftArmPlacement.IsPlaceable);
    }

    /// <summary>The spare arms of a double middle tile offer its number only where they exist.</summary>
    [Theory]
    [InlineData(GameModes.Draw_2_Player, null)]
    [InlineData(GameModes.No_Draw_4_Player, null)]
    [InlineData(GameModes.All_Five_2_Player, 4)]
    public void The_up_and_down_ends_of_a_double_exist_only_in_all_fives(GameModes mode, int? expected)
    {
        var game = TableOf(mode, "4-4");
        var table = game.Table.Table;

        Assert.Equal(4, table.Layout.OpenEndOf(DominoPlacementSides.Right_Side));
        Assert.Equal(4, table.Layout.OpenEndOf(DominoPlacementSides.Left_Side));
        Assert.Equal(expected, table.Layout.OpenEndOf(DominoPlacementSides.Up_Side));
        Assert.Equal(expected, table.Layout.OpenEndOf(DominoPlacementSides.Down_Side));
    }

    /// <summary>
    /// Outside All Fives the up and down arms do not exist: even tiles put onto their lists by hand
    /// and an empty double's spare arms offer nothing there.
    /// </summary>
    [Theory]
    [InlineData(GameModes.Draw_2_Player)]
    [InlineData(GameModes.Draw_4_Player)]
    [InlineData(GameModes.No_Draw_2_Player)]
    [InlineData(GameModes.No_Draw_4_Player)]
    public void Outside_all_fives_no_tile_gets_an_up_or_down_flag(GameModes mode)
    {
        var game = TableOf(mode, "4-4");
        var table = game.Table.Table;
        var up = game.Tile(4, 6);
        up.Controller.PossibleUpArmPlacement.IsPlacementReverse = true;
        table.Layout._tableDominoList.AddToUpSideList(up);
        var down = game.Tile(4, 3);
        table.Layout._tableDominoList.AddToDownSideList(down);
        var hand = Hand(game, "6-1 3-1 4-1");
        hand.ForEach(Dirty);

        table.Match.DominoCheckForTableMatch(hand);

        foreach (var piece in hand)
        {
            Assert.False(piece.Controller.PossibleUpArmPlacement.IsPlaceable || piece.Controller.PossibleUpArmPlacement.IsPlacementReverse);
            Assert.False(piece.Controller.PossibleDownArmPlacement.IsPlaceable || piece.Controller.PossibleDownArmPlacement.IsPlacementReverse);
        }

        AssertArms(hand[2], "R- L+");
        Assert.Equal(["4-1"], MatchStep.SelectableDominos(hand).Select(Name));
    }

    /// <summary>The trace line: only while the cloud is available, not on an empty table, not once every arm that can exist holds a tile.</summary>
    [Theory]
    [InlineData(GameModes.Draw_2_Player, "3-5", true, true)]
    [InlineData(GameModes.Draw_2_Player, "3-5", false, false)]
    [InlineData(GameModes.Draw_2_Player, "", true, false)]
    [InlineData(GameModes.Draw_2_Player, "3-5 R5-1", true, true)]
    [InlineData(GameModes.Draw_2_Player, "3-5 R5-1 L3-2", true, false)]
    [InlineData(GameModes.All_Five_2_Player, "4-4 R4-1 L4-2", true, true)]
    [InlineData(GameModes.All_Five_2_Player, "4-4 R4-1 L4-2 U4-3", true, true)]
    [InlineData(GameModes.All_Five_2_Player, "4-4 R4-1 L4-2 U4-3 D4-5", true, false)]
    public void The_check_writes_its_trace_line_only_when_it_reached_the_empty_arms_with_the_cloud_up(
        GameModes mode, string layout, bool cloud, bool written)
    {
        var game = TableOf(mode, layout);
        var hand = Hand(game, "6-6 0-0");
        var log = game.ProgressLog();
        var before = log.Lines.Count(l => l == TraceLine);
        game.Table.Progress.CloudAvailable = cloud;

        game.Table.Table.Match.DominoCheckForTableMatch(hand);

        Assert.Equal(written ? 1 : 0, log.Lines.Count(l => l == TraceLine) - before);
    }

    /// <summary>The tiles named ("5-6 2-3"), in that order, taken into the human's hand.</summary>
    private static List<DominoPiece> Hand(GameHarness game, string tiles) =>
        [.. tiles.Split(' ').Select(Values).Select(v => game.Tile(v.A, v.B))];

    /// <summary>Leaves every record of the tile set, so a check that forgets to clear one shows.</summary>
    private static void Dirty(DominoPiece piece)
    {
        var tile = piece.Controller;
        foreach (var record in new[] { tile.PossibleRightArmPlacement, tile.PossibleLeftArmPlacement, tile.PossibleUpArmPlacement, tile.PossibleDownArmPlacement, tile.PossibleMiddlePlacement })
        {
            record.IsPlaceable = true;
            record.IsPlacementReverse = true;
        }
    }

    /// <summary>
    /// The four arm records against "R- L+ …": a listed arm is placeable with its flag true for
    /// '+'; an arm not listed is cleared.
    /// </summary>
    private static void AssertArms(DominoPiece piece, string expected)
    {
        var marks = expected.Split(' ', StringSplitOptions.RemoveEmptyEntries).ToDictionary(m => m[0], m => m[1] == '+');
        foreach (var side in Arms)
        {
            var record = MatchStep.ArmRecord(piece.Controller, side);
            var listed = marks.TryGetValue(side.ToString()[0], out var reverse);
            Assert.True(
                record.IsPlaceable == listed && record.IsPlacementReverse == (listed && reverse),
                $"{Name(piece)} on {side}: placeable {record.IsPlaceable}, reverse {record.IsPlacementReverse}; expected {(listed ? (reverse ? "placeable, reversed" : "placeable") : "cleared")}");
        }
    }
}
