/*
 * Tests tile placement at three levels: PlacementGeometry.Lay as a pure calculation, the layout's
 * DominoPlacementMechanic called directly, and whole moves made through game.Play. The tests that
 * need a table build their own with TableFixtures.EmptyTable, so no state passes from one to
 * another. Where an arm is involved, the middle tile is normally played first, then the tile's
 * flags are set, and only then does the mechanic run. The direct calls let a row pair an arm with
 * an orientation that ordinary play would reach only after many tiles. Movement is checked by
 * running the game's clock for a chosen time and then reading positions and sounds.
 */
using System.Numerics;
using Dominoes.Art.Sound;
using Dominoes.Game.Model;
using Dominoes.Game.Table;
using Dominoes.Game.Tests.Support;
using static Dominoes.Rules.DominoPlacementSides;
using static Dominoes.Game.Model.PlacementOrientation;
using static Dominoes.Game.Tests.Support.TileFixtures;

namespace Dominoes.Game.Tests.Table;

/// <summary>
/// Where a tile lies against its arm's end and how it is turned, sent there and attached to the
/// table record. Tiles are 50 × 100.
/// </summary>
public sealed class PlacementGeometryTests
{
    private const DominoOrientations H = DominoOrientations.Horizontal;
    private const DominoOrientations V = DominoOrientations.Vertical;
    /// <summary>
    /// The expected offsets come from half sizes, 25 and 50. Two plain tiles end to end are 50 + 50
    /// = 100 apart, and a plain tile and a double standing across it are 50 + 25 = 75 apart.
    /// </summary>
    private const float W = 50f;
    private const float Ht = 100f;

    /// <summary>
    /// Against the anchor (30, −20): a double; another tile after a plain tile; another tile after a
    /// double; and the flip of the other tiles.
    /// </summary>
    [Theory]
    [InlineData(Middle, 0, 0, V, 0, 0, H, 0, 0, H, TurnFlip.None)]
    [InlineData(Right, 105, -20, V, 130, -20, H, 105, -20, H, TurnFlip.None)]
    [InlineData(Right_Middle, 105, -20, V, 130, -20, H, 105, -20, H, TurnFlip.None)]
    [InlineData(Right_to_Right, 105, -20, V, 130, -20, H, 105, -20, H, TurnFlip.None)]
    [InlineData(Right_Up_Left, -20, 5, V, -45, 5, H, -70, -20, H, TurnFlip.FlipExceptOnUpArm)]
    [InlineData(Right_Up_Right, 80, 5, V, 105, 5, H, 130, -20, H, TurnFlip.Locked)]
    [InlineData(Right_to_Left, -45, -20, V, -70, -20, H, -45, -20, H, TurnFlip.Flip)]
    [InlineData(Left, -45, -20, V, -70, -20, H, -45, -20, H, TurnFlip.None)]
    [InlineData(Left_Middle, -45, -20, V, -70, -20, H, -45, -20, H, TurnFlip.None)]
    [InlineData(Left_to_Left, -45, -20, V, -70, -20, H, -45, -20, H, TurnFlip.None)]
    [InlineData(Left_Down_Right, 80, -45, V, 105, -45, H, 130, -20, H, TurnFlip.FlipExceptOnDownArm)]
    [InlineData(Left_Down_Left, -20, -45, V, -45, -45, H, -70, -20, H, TurnFlip.Locked)]
    [InlineData(Left_to_Right, 105, -20, V, 130, -20, H, 105, -20, H, TurnFlip.Flip)]
    [InlineData(Up, 30, 55, H, 30, 80, V, 30, 55, V, TurnFlip.FlipExceptOnUpArm)]
    [InlineData(Up_Middle, 30, 80, V, 30, 80, V, 30, 80, V, TurnFlip.None)]
    [InlineData(Up_Right, 55, 30, H, 55, 55, V, 30, 80, V, TurnFlip.Flip)]
    [InlineData(Up_Left, 5, 30, H, 5, 55, V, 30, 80, V, TurnFlip.Flip)]
    [InlineData(Down, 30, -95, H, 30, -120, V, 30, -95, V, TurnFlip.FlipExceptOnDownArm)]
    [InlineData(Down_Middle, 30, -120, V, 30, -120, V, 30, -120, V, TurnFlip.None)]
    [InlineData(Down_Right, 55, -70, H, 55, -95, V, 30, -120, V, TurnFlip.Flip)]
    [InlineData(Down_Left, 5, -70, H, 5, -95, V, 30, -120, V, TurnFlip.Flip)]
    public void Every_orientation_lays_doubles_and_other_tiles_by_its_row(
        PlacementOrientation orientation,
        float doubleX, float doubleY, DominoOrientations doubleLie,
        float plainX, float plainY, DominoOrientations plainLie,
        float afterDoubleX, float afterDoubleY, DominoOrientations afterDoubleLie,
        TurnFlip flip)
    {
        // Both coordinates are non-zero and different, so a row that drops the anchor or swaps the
        // axes fails. For Right the plain tile is at 30 + 100 = 130 and the double at 30 + 75 =
        // 105. For Right_Up_Left the plain tile is 75 to the left and 25 up, at (-45, 5).
        var anchor = new Vector2(30, -20);

        // A double never flips, whatever it follows.
        Lies(PlacementGeometry.Lay(orientation, anchor, false, true, W, Ht), doubleX, doubleY, doubleLie, TurnFlip.None);
        // The third argument says that the previous tile is a double, the fourth that this tile is
        // one. A double gets the same place and lie for both values of the third, so it shares one
        // set of columns.
        Lies(PlacementGeometry.Lay(orientation, anchor, true, true, W, Ht), doubleX, doubleY, doubleLie, TurnFlip.None);
        Lies(PlacementGeometry.Lay(orientation, anchor, false, false, W, Ht), plainX, plainY, plainLie, flip);
        // After a double a straight run closes up by 25, for example 105 instead of 130 for Right.
        // Up_Middle and Down_Middle keep the full 100 in all cases.
        Lies(PlacementGeometry.Lay(orientation, anchor, true, false, W, Ht), afterDoubleX, afterDoubleY, afterDoubleLie, flip);
    }

    /// <summary>
    /// The rows of the test above name 21 orientations, and these two values are tried as ones that
    /// belong to none of them.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(21)]
    public void An_orientation_outside_the_table_lays_and_attaches_nothing(int value)
    {
        // A C# enum cast does no range check, so the bad value really reaches the geometry and the
        // mechanic.
        var orientation = (PlacementOrientation)value;
        Assert.Null(PlacementGeometry.Lay(orientation, Vector2.Zero, false, false, W, Ht));

        var game = TableFixtures.EmptyTable(GameModes.Draw_2_Player);
        game.Play(3, 5, Middle_One);
        var piece = game.Tile(5, 1);
        // The position is read before the call, so that the tile can be shown not to have moved at
        // all.
        var before = piece.At();

        // The side is a real arm and the tile matches its open 5, so the orientation alone can be
        // what stops the lay.
        game.Table.Table.Layout.DominoPlacementMechanic(piece, Right_Side, orientation, true);
        // A move in play takes half a second, so after 0.6 a move started by mistake would have
        // finished and would show in the position.
        game.Clock.RunFor(0.6);

        Assert.Empty(game.Layout().RightSideList);
        Assert.Equal(before, piece.At());
        Assert.False(piece.Controller.DominoPlaced);
        Assert.Empty(game.Exceptions());
    }

    /// <summary>The first tile of an arm, played as the game plays it; its rotation shows the meeting half towards the middle.</summary>
    [Theory]
    [InlineData(GameModes.Draw_2_Player, 3, 5, 5, 1, Right_Side, 100, 0, H, 90)]
    [InlineData(GameModes.Draw_2_Player, 3, 5, 2, 3, Left_Side, -100, 0, H, 90)]
    [InlineData(GameModes.Draw_2_Player, 5, 5, 5, 1, Right_Side, 75, 0, H, 90)]
    [InlineData(GameModes.No_Draw_2_Player, 5, 5, 5, 1, Left_Side, -75, 0, H, 270)]
    [InlineData(GameModes.All_Five_2_Player, 5, 5, 5, 1, Up_Side, 0, 125, V, 180)]
    [InlineData(GameModes.All_Five_2_Player, 5, 5, 5, 1, Down_Side, 0, -125, V, 0)]
    public void The_first_tile_of_an_arm_lies_against_the_middle_tile(
        GameModes mode, int m1, int m2, int t1, int t2, DominoPlacementSides side, float x, float y, DominoOrientations lie, float degrees)
    {
        // The distance depends on how the middle tile lies. A plain one reaches 50 sideways, which
        // puts the next centre at 50 + 50 = 100; a double reaches 25, which gives 75. On the up
        // and down arms the centre is at 125, leaving a gap of 25 between two upright tiles.
        var game = TableFixtures.EmptyTable(mode);
        var middle = game.Play(m1, m2, Middle_One);
        var piece = game.Play(t1, t2, side);

        Near(Vector2.Zero, middle.At());
        Assert.Equal(m1 == m2 ? V : H, middle.DominoData.Orientation);
        Near(new Vector2(x, y), piece.At());
        Near(new Vector3(x, y, 0), piece.Node.LocalPosition);
        Assert.Equal(lie, piece.DominoData.Orientation);
        // At 0 degrees the first value is at the top, and the angle turns anticlockwise. For 5-1
        // to the right of a 5, 90 degrees puts the 5 on the left, facing the middle; on the left
        // arm the same tile needs 270. For 2-3 to the left of a 3, 90 is right again, because its
        // second value is the one that meets.
        Assert.Equal(degrees, Degrees(piece.Node.LocalRotation.Z), 3);
        Assert.Empty(game.Exceptions());
    }

    [Fact]
    public void A_double_on_a_horizontal_run_stands_across_it_and_the_next_tile_follows_a_half_tile_closer()
    {
        // Draw mode matters here: in All Fives the first double on an arm would become the middle
        // tile, and the right list would no longer hold all three tiles.
        var game = TableFixtures.EmptyTable(GameModes.Draw_2_Player);
        game.Play(3, 5, Middle_One);
        var first = game.Play(5, 1, Right_Side);
        var spinner = game.Play(1, 1, Right_Side);
        var next = game.Play(1, 2, Right_Side);

        Near(new Vector2(100, 0), first.At());
        // The double is 50 + 25 after the first tile, at 175, and the next tile 25 + 50 after the
        // double, at 250. With three plain tiles these would be 200 and 300.
        Near(new Vector2(175, 0), spinner.At());
        Assert.Equal(V, spinner.DominoData.Orientation);
        Near(new Vector2(250, 0), next.At());
        Assert.Equal(H, next.DominoData.Orientation);
        // The list runs from the middle outward, in the order of play.
        Assert.Equal([first, spinner, next], game.Layout().RightSideList);
    }

    /// <summary>
    /// The turn flip as the mechanic applies it: <paramref name="flipped"/> says whether
    /// DominoOnEdge was inverted, <paramref name="guardAfter"/> whether the one flip is used up.
    /// </summary>
    [Theory]
    [InlineData(Right_Side, Right, 5, 1, false, false, false)]
    [InlineData(Right_Side, Right_Up_Right, 5, 1, false, false, true)]
    [InlineData(Left_Side, Left_Down_Left, 5, 1, false, false, true)]
    [InlineData(Up_Side, Right_Up_Left, 5, 1, false, false, false)]
    [InlineData(Right_Side, Right_Up_Left, 5, 1, false, true, true)]
    [InlineData(Down_Side, Left_Down_Right, 5, 1, false, false, false)]
    [InlineData(Left_Side, Left_Down_Right, 5, 1, false, true, true)]
    [InlineData(Up_Side, Up, 5, 1, false, false, false)]
    [InlineData(Right_Side, Up, 5, 1, false, true, true)]
    [InlineData(Down_Side, Down, 5, 1, false, false, false)]
    [InlineData(Left_Side, Down, 5, 1, false, true, true)]
    [InlineData(Up_Side, Up_Right, 5, 1, false, true, true)]
    [InlineData(Right_Side, Right_to_Left, 5, 1, false, true, true)]
    [InlineData(Right_Side, Right_to_Left, 5, 1, true, false, true)]
    [InlineData(Right_Side, Right_to_Left, 1, 1, false, false, false)]
    [InlineData(Right_Side, Right_Up_Right, 1, 1, false, false, false)]
    public void A_turn_flips_a_tile_at_most_once_and_never_a_double(
        DominoPlacementSides side, PlacementOrientation orientation, int a, int b, bool guardBefore, bool flipped, bool guardAfter)
    {
        var game = TableFixtures.EmptyTable(GameModes.All_Five_2_Player);
        game.Play(5, 5, Middle_One);
        var piece = game.Tile(a, b);
        var tile = piece.Controller;
        // Starting from false makes the expected value of DominoOnEdge equal to whether a flip
        // took place.
        tile.DominoOnEdge = false;
        // With the guard already set, Right_to_Left leaves the tile unflipped. With it clear, a
        // flip sets it, and so does a locked orientation such as Right_Up_Right, which uses up the
        // flip without turning the tile. An exempt arm, such as the up arm for Right_Up_Left,
        // leaves it clear, and so does a double.
        tile.justOnceForRotation = guardBefore;

        game.Table.Table.Layout.DominoPlacementMechanic(piece, side, orientation, true);

        Assert.Equal(flipped, tile.DominoOnEdge);
        Assert.Equal(guardAfter, tile.justOnceForRotation);
    }

    /// <summary>The spinner re-organisation lays the middle tile again along an arm: it stays the middle tile.</summary>
    [Theory]
    [InlineData(Right_Side, Right, false)]
    [InlineData(Left_Side, Left, false)]
    [InlineData(Left_Side, Left_to_Left, true)]
    public void Laying_the_middle_tile_again_keeps_it_the_middle_tile(DominoPlacementSides side, PlacementOrientation orientation, bool turnCycle)
    {
        var game = TableFixtures.EmptyTable(GameModes.All_Five_2_Player);
        var middle = game.Play(3, 5, Middle_One);
        var right = game.Play(5, 1, Right_Side);
        var tile = middle.Controller;
        // The flag starts as the opposite of the expected value, so the test fails if the mechanic
        // does not write it.
        tile.DominoTurnCycle = !turnCycle;

        game.Table.Table.Layout.DominoPlacementMechanic(middle, side, orientation, true);

        var layout = game.Layout();
        Assert.Same(middle, layout.MiddleOne);
        // The mechanic was told to add to a list, yet the middle tile must join neither arm, or it
        // would be on the table twice.
        Assert.Equal([right], layout.RightSideList);
        Assert.Empty(layout.LeftSideList);
        Assert.Equal(orientation, tile.PlacementOri);
        Assert.Equal(turnCycle, tile.DominoTurnCycle);
        Assert.Equal(Middle_One, tile.chosenSide);
    }

    /// <summary>
    /// A move's time, its landing sound and the tile's rest rotation: quick and silent while a
    /// stored table is replayed (the table owns the turn), half a second with the sound in play.
    /// </summary>
    [Theory]
    [InlineData(DominoOwnerShip.Player, H, false, false, 90)]
    [InlineData(DominoOwnerShip.NPC_2, V, true, false, 180)]
    [InlineData(DominoOwnerShip.Table, H, true, false, 270)]
    [InlineData(DominoOwnerShip.Table, V, true, true, 0)]
    public void A_table_tile_moves_in_the_placement_time_and_lands_with_the_sound_in_play(
        DominoOwnerShip owner, DominoOrientations lie, bool reverse, bool onEdge, float degrees)
    {
        var game = TableFixtures.EmptyTable(GameModes.Draw_2_Player);
        var table = game.Table.Table;
        var piece = game.Tile(5, 1);
        var tile = piece.Controller;
        // The reverse flag is set on the right arm's placement before that placement is chosen, so
        // the choice is made with the row's value in place.
        tile.PossibleRightArmPlacement.IsPlacementReverse = reverse;
        tile.ChosePlacement(DominoPlacementSides.Right_Side);
        tile.DominoOnEdge = onEdge;
        // The table as owner is what marks a replay: the move then takes 0.05 seconds instead of
        // 0.5 and makes no sound.
        table.Turns.CurrentOwner = owner;
        var replay = owner == DominoOwnerShip.Table;
        var seconds = replay ? 0.05 : 0.5;
        var destination = new Vector3(120, -40, 0);
        // The sounds are compared with this count, so plays made before the move do not matter.
        var landings = game.Plays(SoundKeys.TilePlace);

        table.Layout.DominoNewPositionPlacement(piece, new Vector2(120, -40), lie);
        game.Clock.RunFor(seconds / 2);
        // Halfway through, the tile must still be more than 1 unit from its goal, which rules out
        // a jump straight to the end.
        Assert.True(Vector3.Distance(destination, piece.Node.LocalPosition) > 1f, "the tile is already there halfway through its move");
        Assert.Equal(landings, game.Plays(SoundKeys.TilePlace));

        // Two extra frames give the last step of the move time to run, since the clock may not
        // land exactly on its end.
        game.Clock.RunFor((seconds / 2) + (2 * Frame));
        Near(destination, piece.Node.LocalPosition);
        // The further second would reveal a late or repeated landing sound, because the next check
        // wants an exact count.
        game.Clock.RunFor(1);
        Assert.Equal(landings + (replay ? 0 : 1), game.Plays(SoundKeys.TilePlace));
        Assert.Equal(lie, piece.DominoData.Orientation);
        // The rows fit a base of 90 for a horizontal tile and 0 for a vertical one, with 180 added
        // for reverse and 180 for on edge. The last row has both: 0 + 180 + 180 = 360, which reads
        // as 0.
        Assert.Equal(degrees, Degrees(piece.Node.LocalRotation.Z), 3);
    }

    /// <summary>
    /// Attaching after the lay, told not to add to a list (the tile is attached anyway): the arm's
    /// list, the first-run value in DominoTurnCycle, the first side, DominoPlaced and PlacementOri.
    /// The opening orientation makes the tile the middle tile whatever side is given.
    /// </summary>
    [Theory]
    [InlineData(Middle, Right_Side, false)]
    [InlineData(Right, Right_Side, false)]
    [InlineData(Right_Middle, Right_Side, false)]
    [InlineData(Right_Up_Left, Right_Side, true)]
    [InlineData(Right_Up_Right, Right_Side, true)]
    [InlineData(Right_to_Left, Right_Side, true)]
    [InlineData(Right_to_Right, Right_Side, true)]
    [InlineData(Left, Left_Side, false)]
    [InlineData(Left_Middle, Left_Side, false)]
    [InlineData(Left_Down_Right, Left_Side, true)]
    [InlineData(Left_Down_Left, Left_Side, true)]
    [InlineData(Left_to_Right, Left_Side, true)]
    [InlineData(Left_to_Left, Left_Side, true)]
    [InlineData(Up, Up_Side, true)]
    [InlineData(Up_Middle, Up_Side, true)]
    [InlineData(Up_Right, Up_Side, true)]
    [InlineData(Up_Left, Up_Side, true)]
    [InlineData(Down, Down_Side, true)]
    [InlineData(Down_Middle, Down_Side, true)]
    [InlineData(Down_Right, Down_Side, true)]
    [InlineData(Down_Left, Down_Side, true)]
    public void A_laid_tile_is_attached_with_its_first_run_value(PlacementOrientation orientation, DominoPlacementSides side, bool turnCycle)
    {
        var game = TableFixtures.EmptyTable(GameModes.All_Five_2_Player);
        var table = game.Table.Table;
        // The opening orientation needs an empty table; the other rows need a middle tile already
        // there for the arm to start from.
        var middle = orientation == Middle ? null : game.Play(5, 5, Middle_One);
        var piece = game.Tile(5, 1);
        var tile = piece.Controller;
        // Starts opposite to the expected value, so a flag left unwritten fails.
        tile.DominoTurnCycle = !turnCycle;

        table.Layout.DominoPlacementMechanic(piece, side, orientation, false);

        var attachedTo = orientation == Middle ? Middle_One : side;
        Assert.Same(middle ?? piece, game.Layout().MiddleOne);
        // In the Middle row the two sides differ, so this checks that the tile is not in the right
        // arm's list. In the other rows it must be in the list of the arm given.
        Assert.Equal(attachedTo == side, table.Layout.ArmList(side)!.Contains(piece));
        Assert.Equal(attachedTo, tile.chosenSide);
        Assert.Equal(turnCycle, tile.DominoTurnCycle);
        Assert.True(tile.DominoPlaced);
        Assert.Equal(orientation, tile.PlacementOri);
    }

    /// <summary>
    /// Laying a tile again updates its orientation, its turn-cycle flag and the arm list, but
    /// chosenSide is written only the first time.
    /// </summary>
    [Fact]
    public void A_tile_laid_again_keeps_the_side_it_was_first_laid_on()
    {
        var game = TableFixtures.EmptyTable(GameModes.Draw_2_Player);
        var table = game.Table.Table;
        game.Play(3, 5, Middle_One);
        var piece = game.Play(5, 1, Right_Side);
        Assert.Equal(Right_Side, piece.Controller.chosenSide);

        // Taken off by hand so that the tile is not listed on two arms when it is laid on the
        // left.
        game.Layout().RightSideList.Remove(piece);
        table.Layout.DominoPlacementMechanic(piece, Left_Side, Left_to_Right, true);

        Assert.Equal(Right_Side, piece.Controller.chosenSide);
        Assert.Equal([piece], game.Layout().LeftSideList);
        Assert.Equal(Left_to_Right, piece.Controller.PlacementOri);
        Assert.True(piece.Controller.DominoTurnCycle);
    }

    /// <summary>Three orientations set or clear the table's turn-cycle flags; the others leave both alone.</summary>
    [Theory]
    [InlineData(Left_Down_Left, Left_Side, false, false, false, true)]
    [InlineData(Up_Right, Up_Side, true, true, false, true)]
    [InlineData(Down_Left, Down_Side, true, true, true, false)]
    [InlineData(Left_Down_Right, Left_Side, true, false, true, false)]
    [InlineData(Right_Up_Right, Right_Side, false, true, false, true)]
    [InlineData(Up_Left, Up_Side, true, true, true, true)]
    [InlineData(Down_Right, Down_Side, true, true, true, true)]
    public void Some_orientations_set_the_turn_cycle_flags(
        PlacementOrientation orientation, DominoPlacementSides side, bool rightBefore, bool leftBefore, bool rightAfter, bool leftAfter)
    {
        var game = TableFixtures.EmptyTable(GameModes.All_Five_2_Player);
        game.Play(5, 5, Middle_One);
        var layout = game.Layout();
        // The starting values are picked to expose a write: Left_Down_Left must turn the left flag
        // on, Up_Right must turn the right one off and Down_Left the left one off. In the other
        // rows both flags must come out as they went in.
        layout.TurnCycleRight = rightBefore;
        layout.TurnCycleLeft = leftBefore;

        game.Table.Table.Layout.DominoPlacementMechanic(game.Tile(5, 1), side, orientation, true);

        Assert.Equal((rightAfter, leftAfter), (layout.TurnCycleRight, layout.TurnCycleLeft));
    }

    /// <summary>
    /// Compares one calculated lay with a row. A null result, which Lay gives for an unknown
    /// orientation, fails first, before Value is read.
    /// </summary>
    private static void Lies(TileLay? lay, float x, float y, DominoOrientations lie, TurnFlip flip)
    {
        Assert.NotNull(lay);
        Near(new Vector2(x, y), lay.Value.Position);
        Assert.Equal(lie, lay.Value.Lie);
        Assert.Equal(flip, lay.Value.Flip);
    }
}
