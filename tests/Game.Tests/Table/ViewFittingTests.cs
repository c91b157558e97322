/*
 * Checks how the table is measured and how the container is then scaled and moved to show it.
 * TableCenterOfMass starts a fit: the reach of the arms gives a ratio and two shifts, and the
 * container is animated to values derived from them. The tests therefore run the clock past the
 * fit time before they read the container, while the ratio and shifts are compared directly. Some
 * tests reach a layout by real play; others write destinations and orientations onto tiles, which
 * changes what is measured without moving any node.
 */
using System.Globalization;
using System.Numerics;
using Dominoes.Game.Model;
using Dominoes.Game.Table;
using Dominoes.Game.Tests.Support;

namespace Dominoes.Game.Tests.Table;

/// <summary>
/// Fitting the table into the screen: how far each arm reaches, the scale and the shifts chosen
/// from that, and the container's animation to them.
/// </summary>
public sealed class ViewFittingTests
{
    /// <summary>A little longer than one fit.</summary>
    private const double AfterFit = ViewController.FitTime + 0.1;

    [Fact]
    public void A_single_tile_is_shown_at_the_largest_scale_in_the_middle()
    {
        var game = TableFixtures.EmptyTable(GameModes.Draw_2_Player);
        var table = game.Table.Table;
        game.Play(3, 5, DominoPlacementSides.Middle_One);

        // The ratio for a lone tile is 2.5, and the container is shown 0.1 larger than the ratio,
        // hence 2.6 below.
        Assert.Equal(2.5f, table.Layout.Fit.boundryRatio);
        Assert.Equal(0f, table.Layout.Fit.tableHorizontalDestinationPoint);
        Assert.Equal(0f, table.Layout.Fit.tableVerticalDestinationPoint);
        AssertNear(2.6f, game.Container().LocalScale.X);
        Assert.Equal(Vector3.Zero, game.Container().LocalPosition);

        // A fit takes the view's fit time, not less.
        game.Container().LocalScale = Vector3.One;
        // The scale was put back to 1 so that this fit has a distance to cover; a container
        // already at 2.6 would not show how long the animation takes.
        table.Layout.Fit.TableCenterOfMass();
        game.Clock.RunFor(ViewController.FitTime / 2);
        // Halfway through, the scale must have left 1 without having arrived at 2.6, which rules
        // out both a late start and a jump.
        Assert.InRange(game.Container().LocalScale.X, 1.01f, 2.59f);
        // The second half, with a little extra so that the last step of the animation is included.
        game.Clock.RunFor(ViewController.FitTime / 2 + 0.05);
        AssertNear(2.6f, game.Container().LocalScale.X);
    }

    [Theory]
    [InlineData(DominoPlacementSides.Right_Side, 5, 1, -50f)]
    [InlineData(DominoPlacementSides.Left_Side, 3, 1, 50f)]
    public void Two_tiles_in_a_line_are_centred(DominoPlacementSides side, int first, int second, float destination)
    {
        var game = TableFixtures.EmptyTable(GameModes.Draw_2_Player);
        var table = game.Table.Table;
        game.Play(3, 5, DominoPlacementSides.Middle_One);
        var tile = game.Play(first, second, side);
        // The shift is half the new tile's offset, with the sign reversed. On the right the tile
        // is centred at 100, the pair covers -50 to 150, and its middle at 50 needs a shift of
        // -50.
        Assert.Equal(new Vector2(-destination * 2, 0), tile.At());

        Assert.Equal(destination, table.Layout.Fit.tableHorizontalDestinationPoint);
        // 200 is the length of two lying tiles. The available width divided by it gives the ratio,
        // unless that is above the largest scale allowed.
        Assert.Equal(MathF.Min(table.Layout.Fit.widthBoundries / 200f, TableViewFit.MaxViewScale), table.Layout.Fit.boundryRatio);
        AssertNear(table.Layout.Fit.boundryRatio + 0.1f, game.Container().LocalScale.X);
        // The shift is in table units, so it is multiplied by the ratio and then by 1.05. With a
        // ratio of 2, a shift of -50 would move the container by -105.
        AssertNear(destination * table.Layout.Fit.boundryRatio * 1.05f, game.Container().LocalPosition.X);
        AssertNear(0f, game.Container().LocalPosition.Y);
    }

    /// <summary>The right arm's last tile stands with its centre at y = up, the left arm's at y = down; both reach 50 beyond.</summary>
    [Theory]
    [InlineData(99f, -99f, 0f)]
    [InlineData(149f, -149f, 0f)]
    [InlineData(150f, -100f, -25f)]
    [InlineData(100f, -150f, 25f)]
    [InlineData(300f, -100f, -100f)]
    public void A_low_table_is_not_shifted_up_or_down_and_a_tall_one_is_centred(float up, float down, float shift)
    {
        // The shift is minus the midpoint of the highest and lowest edges. With 150 and -100 the
        // table reaches from 200 down to -150, the midpoint is 25 and the shift -25. In the first
        // two rows the table reaches equally far both ways, 149 and then 199, and the shift is 0.
        var game = TwoArms(GameModes.Draw_2_Player);
        var table = game.Table.Table;
        var layout = game.Layout();
        Stand(layout.RightSideList[^1], 100, up);
        Stand(layout.LeftSideList[^1], -100, down);

        // The tiles were changed after the last move, so the fit has to be started by hand for the
        // new places to count.
        table.Layout.Fit.TableCenterOfMass();
        game.Clock.RunFor(AfterFit);

        Assert.Equal(shift, table.Layout.Fit.evaluateVerticalFinalMass());
        AssertNear(shift * table.Layout.Fit.boundryRatio * 1.05f, game.Container().LocalPosition.Y);
    }

    [Theory]
    [InlineData(GameModes.All_Five_2_Player, 4, 3, true)]
    [InlineData(GameModes.All_Five_4_Player, 7, 0, true)]
    [InlineData(GameModes.All_Five_2_Player, 3, 3, false)]
    [InlineData(GameModes.Draw_2_Player, 4, 3, false)]
    public void A_wide_all_fives_table_gets_smaller_margins(GameModes mode, int rightFirst, int leftFirst, bool outOfScreen)
    {
        var game = TwoArms(mode);
        var table = game.Table.Table;
        var layout = game.Layout();
        // Upright at (400, 250), the tile has its right edge at 425 and its top at 300. The left
        // arm keeps its lying tile centred at -100, whose outer edge is at -150.
        Stand(layout.RightSideList[^1], 400, 250);
        // The counts are written directly and need not agree with the tiles on the table. In the
        // all-fives rows a sum of 7 (4 + 3 or 7 + 0) gives the smaller margins and 3 + 3 does not;
        // a draw game keeps the ordinary ones even with 7.
        layout.AditionalRightSideData.FirstLineCount = rightFirst;
        layout.AditionalLeftSideData.FirstLineCount = leftFirst;

        table.Layout.Fit.TableCenterOfMass();
        game.Clock.RunFor(AfterFit);

        // The table reaches from −150 to 425 and from −100 to 300.
        Assert.Equal(-137.5f, table.Layout.Fit.tableHorizontalDestinationPoint);
        Assert.Equal(-100f, table.Layout.Fit.tableVerticalDestinationPoint);
        // 575 is the full width, 425 + 150. This table is too wide for the cap on the scale to
        // matter.
        Assert.Equal(table.Layout.Fit.widthBoundries / 575f, table.Layout.Fit.boundryRatio, 4);
        // The margin is added to the ratio for the scale, and the overshoot multiplies both
        // shifts. Both get smaller together.
        var (margin, overshoot) = outOfScreen ? (0.05f, 1.01f) : (0.1f, 1.05f);
        var view = game.Container();
        AssertNear(table.Layout.Fit.boundryRatio + margin, view.LocalScale.X);
        AssertNear(-137.5f * table.Layout.Fit.boundryRatio * overshoot, view.LocalPosition.X);
        AssertNear(-100f * table.Layout.Fit.boundryRatio * overshoot, view.LocalPosition.Y);
    }

    /// <summary>Tiles are written "lie x y orientation", lie H or V, separated by ";", from the middle outward.</summary>
    [Theory]
    [InlineData(GameModes.Draw_2_Player, FieldOfViewVariables.RightFOV, "H 100 0 Right_Middle; H 200 0 Right; V 225 75 Up_Right", 250f)]
    [InlineData(GameModes.Draw_2_Player, FieldOfViewVariables.RightFOV, "H -100 0 Left", 0f)]
    [InlineData(GameModes.Draw_2_Player, FieldOfViewVariables.RightFOV, "H 100 0 Right; V -100 75 Up_Right", 150f)]
    [InlineData(GameModes.All_Five_2_Player, FieldOfViewVariables.RightFOV, "H 100 0 Right; V -100 75 Up_Right", -75f)]
    [InlineData(GameModes.All_Five_2_Player, FieldOfViewVariables.RightFOV, "H 100 0 Right; V -100 75 Up_Left; H -150 200 Right_to_Left", -75f)]
    [InlineData(GameModes.All_Five_2_Player, FieldOfViewVariables.RightFOV, "H 300 0 Right; H 0 -75 Down_Left", 50f)]
    [InlineData(GameModes.All_Five_2_Player, FieldOfViewVariables.RightFOV, "H 300 0 Right; V 100 75 Up_Right", 350f)]
    [InlineData(GameModes.All_Five_2_Player, FieldOfViewVariables.RightFOV, "H 300 0 Right; H -100 0 Left", 350f)]
    [InlineData(GameModes.Draw_2_Player, FieldOfViewVariables.LeftFOV, "H -100 0 Left_Middle; H -200 0 Left", -250f)]
    [InlineData(GameModes.Draw_2_Player, FieldOfViewVariables.LeftFOV, "H 100 0 Right", 0f)]
    [InlineData(GameModes.Draw_2_Player, FieldOfViewVariables.LeftFOV, "H -100 0 Left; V 100 -75 Down_Left", -150f)]
    [InlineData(GameModes.All_Five_2_Player, FieldOfViewVariables.LeftFOV, "H -100 0 Left; V 100 -75 Down_Left", 75f)]
    [InlineData(GameModes.All_Five_2_Player, FieldOfViewVariables.LeftFOV, "H -300 0 Left; V 0 75 Up_Right", -25f)]
    [InlineData(GameModes.All_Five_2_Player, FieldOfViewVariables.LeftFOV, "H -300 0 Left; V -10 -75 Down_Right", -350f)]
    [InlineData(GameModes.Draw_2_Player, FieldOfViewVariables.UpperFOV, "V 225 75 Up_Right; V 225 175 Up", 225f)]
    [InlineData(GameModes.Draw_2_Player, FieldOfViewVariables.UpperFOV, "H 0 300 Up; H 100 0 Right", 100f)]
    [InlineData(GameModes.Draw_2_Player, FieldOfViewVariables.UpperFOV, "H 0 200 Right_Up_Left", 225f)]
    [InlineData(GameModes.Draw_2_Player, FieldOfViewVariables.BottomFOV, "V -225 -175 Down", -225f)]
    [InlineData(GameModes.Draw_2_Player, FieldOfViewVariables.BottomFOV, "V 0 -300 Down; H -100 0 Left", -100f)]
    [InlineData(GameModes.Draw_2_Player, FieldOfViewVariables.Right_to_LeftFOV, "H 100 0 Right", 0f)]
    [InlineData(GameModes.Draw_2_Player, FieldOfViewVariables.Left_to_RightFOV, "H -100 0 Left", 0f)]
    [InlineData(GameModes.Draw_2_Player, FieldOfViewVariables.RightFOV, "", 0f)]
    [InlineData(GameModes.Draw_2_Player, FieldOfViewVariables.UpperFOV, "", 0f)]
    [InlineData(GameModes.All_Five_2_Player, FieldOfViewVariables.BottomFOV, "", 0f)]
    public void An_arm_reaches_as_far_as_its_outermost_edge_in_each_direction(GameModes mode, FieldOfViewVariables fov, string tiles, float expected)
    {
        // Reach is measured to a tile's edge: a lying tile at 200 and a standing one at 225 both
        // end at 250. An arm wholly on the other side gives 0. In the all-fives rows, a turned
        // tile that has come back to or across the middle replaces the far edge: H 300 0 Right
        // then H 0 -75 Down_Left gives 50, not 350, while a turned tile at 100 leaves 350 in
        // force.
        var game = TableFixtures.EmptyTable(mode);
        var list = new List<DominoPiece>();
        // An empty string yields no entries, so the list stays empty and the expected reach is 0.
        foreach (var entry in tiles.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var part = entry.Split(' ');
            // The second value counts up only to get a different tile for each entry; the numbers
            // on the tiles play no part in the result.
            var piece = game.Tile(0, list.Count + 1);
            piece.DominoData.Orientation = part[0] == "H" ? DominoOrientations.Horizontal : DominoOrientations.Vertical;
            // Parsed with the invariant culture so that the numbers read the same whatever the
            // regional settings of the machine.
            piece.Controller.DestinationPositionVector = new Vector2(float.Parse(part[1], CultureInfo.InvariantCulture), float.Parse(part[2], CultureInfo.InvariantCulture));
            piece.Controller.PlacementOri = Enum.Parse<PlacementOrientation>(part[3]);
            list.Add(piece);
        }

        // The measurement is called directly on the list, without a fit. For UpperFOV, a tile at
        // height 300 followed by one lying Right gives 100, not the first tile's edge at 325.
        Assert.Equal(expected, game.Table.Table.Layout.Fit.maxDistanceOfASide(list, fov));
    }

    [Fact]
    public void A_new_hand_forgets_the_last_tables_reach()
    {
        var game = TableFixtures.EmptyTable(GameModes.Draw_2_Player);
        var table = game.Table.Table;
        game.Play(3, 5, DominoPlacementSides.Middle_One);
        // Each tile begins with the number the one before it ended on, starting from the 5 of the
        // middle tile, so all six can be laid on the right arm.
        foreach (var (a, b) in new[] { (5, 1), (1, 2), (2, 4), (4, 6), (6, 0), (0, 3) })
        {
            game.Play(a, b, DominoPlacementSides.Right_Side);
        }

        game.Play(3, 4, DominoPlacementSides.Left_Side);
        // These two checks make the zeros below meaningful: there has to be some reach left over
        // for the new hand to forget.
        Assert.NotEqual(0f, table.Layout.Fit.tableHorizontalDestinationPoint);
        Assert.NotEqual(0f, table.Layout.Fit.massofRight_to_RightSide);

        // Init starts the new hand, and the single tile after it causes a fresh fit, so any
        // distance kept from the long arm would show up in the values below.
        table.Init();
        game.Play(2, 5, DominoPlacementSides.Middle_One);

        Assert.Equal(0f, table.Layout.Fit.totalHorizontalDistance);
        Assert.Equal(0f, table.Layout.Fit.totalVerticalDistance);
        Assert.Equal(0f, table.Layout.Fit.tableHorizontalDestinationPoint);
        Assert.Equal(0f, table.Layout.Fit.tableVerticalDestinationPoint);
        AssertNear(2.6f, game.Container().LocalScale.X);
        AssertNear(0f, game.Container().LocalPosition.X);
        Assert.Empty(game.Exceptions());
    }

    /// <summary>Middle 3-5 with one tile on each of the right and left arms.</summary>
    private static GameHarness TwoArms(GameModes mode)
    {
        // The middle tile offers 5 on the right and 3 on the left. Each arm ends up with exactly
        // one tile, so arm[^1] is also the tile next to the middle.
        var game = TableFixtures.EmptyTable(mode);
        game.Play(3, 5, DominoPlacementSides.Middle_One);
        game.Play(5, 1, DominoPlacementSides.Right_Side);
        game.Play(3, 1, DominoPlacementSides.Left_Side);
        return game;
    }

    /// <summary>Stands a table tile upright at (x, y), so it reaches 25 each way along x and 50 along y.</summary>
    private static void Stand(DominoPiece piece, float x, float y)
    {
        // Only the destination and the orientation change; the node stays where it was until
        // something moves it. Call TableCenterOfMass afterwards, or the last fit remains in force.
        piece.Controller.DestinationPositionVector = new Vector2(x, y);
        piece.DominoData.Orientation = DominoOrientations.Vertical;
    }

    /// <summary>
    /// Compares to three decimals, since the container's values come out of an animation and
    /// several float multiplications.
    /// </summary>
    private static void AssertNear(float expected, float actual) => Assert.Equal(expected, actual, 3);
}
