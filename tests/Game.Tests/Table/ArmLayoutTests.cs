/*
 * Drives re-laying, spinner and overlap code on a live table and checks where each tile ends up.
 * Set-up goes through the table fixtures, either as real plays that match, toss and run the
 * placement routine, or through a local helper that lays tiles directly in a stated orientation.
 * Each test then calls one layout operation or plays one double, and compares the arm's tile
 * order, orientations, positions and line counters. Expectations for an arm are written for the
 * right side and mirrored for the left. Where an operation queues a placement, the clock must run
 * for the settle time before the final state can be read.
 */
using System.Numerics;
using Dominoes.Game.Model;
using Dominoes.Game.Tests.Support;
using static Dominoes.Game.Model.PlacementOrientation;
using Dominoes.Game.Table;

namespace Dominoes.Game.Tests.Table;

/// <summary>
/// Whole-arm operations of the table: re-laying an arm with its turns moved one tile outward or
/// inward, making the first double of an All Fives hand the spinner, and the overlap test that
/// makes a returning run turn.
/// </summary>
public sealed class ArmLayoutTests
{
    /// <summary>
    /// Text searched for in the progress log to count placement routines, so it has to match the
    /// wording the game logs. The log gets these lines only while CloudAvailable is true, which is
    /// why the tests switch that flag around their set-up.
    /// </summary>
    private const string PlacementLine = "DominoPlacementLogic function called";

    /// <summary>
    /// Feeds the theories that hold on both sides; their expected values are written once for the
    /// right arm and go through Mirrored and MirroredAt.
    /// </summary>
    public static TheoryData<DominoPlacementSides> BothArms => [DominoPlacementSides.Right_Side, DominoPlacementSides.Left_Side];

    /// <summary>
    /// Starts from a turn at index 3 and expects it at index 4 after the slide. The straight run
    /// grows from three tiles to four, so the sixth tile, which had begun the way back, now stands
    /// on the vertical run.
    /// </summary>
    [Theory]
    [MemberData(nameof(BothArms))]
    public void Expanding_moves_every_turn_one_tile_outward_on_the_same_list(DominoPlacementSides side)
    {
        var (game, arm) = SixOnOneArm(side);
        var table = game.Table.Table;
        var tiles = arm.ToArray();
        // Counters copies the numbers into a tuple, so this snapshot stays as it was when the
        // slide works on the record itself.
        var counters = Counters(Record(game, side));
        Assert.True(tiles[3].Controller.justOnceForRotation, "the turn tile should carry its flip before the re-lay");

        // The third argument picks the direction: true moves the turns outward, false inward.
        table.Layout.SlideDomino(side, arm, true, Record(game, side));
        game.Clock.RunFor(TableFixtures.Settle);

        // The arm must remain the same list object with the same tile order, because an expansion
        // only changes how the tiles lie.
        Assert.Same(arm, table.Layout.ArmList(side));
        Assert.Equal(tiles, arm);
        Assert.Equal(Mirrored(side, Right_Middle, Right_Middle, Right, Right, Up_Right, Up), arm.Orientations());
        // Positions follow from tiles 100 long and 50 wide. The fourth tile is centred at 400 and
        // ends at 450; the upright turn tile at 425 covers 400 to 450, flush with that end, and
        // its centre at 75 is half the straight tile's width (25) plus half its own length (50).
        Assert.Equal(MirroredAt(side, new(100, 0), new(200, 0), new(300, 0), new(400, 0), new(425, 75), new(425, 175)), arm.Select(p => p.At()));

        // The former turn tile now lies on the straight run: its old flip must be gone.
        Assert.False(tiles[3].Controller.justOnceForRotation);
        Assert.False(tiles[3].Controller.DominoOnEdge);
        Assert.False(tiles[3].Controller.DominoTurnCycle);
        Assert.True(tiles[4].Controller.DominoTurnCycle);
        // The line counters are expected to be unchanged, even though the straight run is now one
        // tile longer.
        Assert.Equal(counters, Counters(Record(game, side)));
        Assert.Empty(game.Exceptions());
    }

    /// <summary>
    /// The collapse has two stages. The inner five tiles are re-laid before SlideDomino returns,
    /// while the sixth is taken off the list and comes back through a placement routine that needs
    /// the clock to run. The assertions are split around RunFor to see both states.
    /// </summary>
    [Theory]
    [MemberData(nameof(BothArms))]
    public void Collapsing_moves_every_turn_one_tile_inward_and_lays_the_outermost_tile_afresh(DominoPlacementSides side)
    {
        var (game, arm) = SixOnOneArm(side);
        var table = game.Table.Table;
        // Logging is turned on only now, after the six set-up plays, so the single placement line
        // expected at the end can only come from the collapse.
        game.Table.Progress.CloudAvailable = true;
        var tiles = arm.ToArray();
        // Read before the slide, because the outermost tile should raise this counter by exactly
        // one when its placement runs.
        var third = Record(game, side).ThirdLineCount;

        // Stale turn state on tiles that end on the straight run, which the re-lay must clear.
        foreach (var tile in tiles[..2])
        {
            tile.Controller.justOnceForRotation = true;
            tile.Controller.DominoOnEdge = true;
        }

        table.Layout.SlideDomino(side, arm, false, Record(game, side));

        Assert.Same(arm, table.Layout.ArmList(side));
        // The sixth tile is missing at this point; it rejoins the list only when its placement has
        // run.
        Assert.Equal(tiles[..5], arm);
        Assert.Equal(Mirrored(side, Right_Middle, Right, Up_Right, Up, Right_Up_Left), arm.Orientations());
        // The turn now follows the second tile, which ends at 250, so the upright tiles sit at x
        // 225. The last one reaches up to 225, and the first returning tile, centred at (150,
        // 200), has its top edge level with that and its right end at 200 against the upright
        // tile's side.
        Assert.Equal(MirroredAt(side, new(100, 0), new(200, 0), new(225, 75), new(225, 175), new(150, 200)), arm.Select(p => p.At()));
        Assert.All(tiles[..2], t => Assert.False(t.Controller.justOnceForRotation || t.Controller.DominoOnEdge, $"{t} kept its turn flags"));

        game.Clock.RunFor(TableFixtures.Settle);

        // The outermost tile came back through a placement of its own, which chose its orientation afresh.
        Assert.Equal(tiles, arm);
        Assert.Equal(Mirrored(side, Right_to_Left)[0], tiles[5].Controller.PlacementOri);
        // One tile length further back along the returning run: 150 minus 100 gives 50, at the
        // same height.
        Assert.Equal(MirroredAt(side, new Vector2(50, 200))[0], tiles[5].At());
        Assert.Equal(third + 1, Record(game, side).ThirdLineCount);
        Assert.Single(PlacementLines(game));
        Assert.Empty(game.Exceptions());
    }

    /// <summary>
    /// With a single tile there is no outer tile to lift off and place again, so the tile must stay
    /// in the list, and neither the counters nor the count of played tiles may change.
    /// </summary>
    [Fact]
    public void Collapsing_an_arm_of_one_tile_lays_it_again_and_starts_no_placement()
    {
        var game = TableFixtures.EmptyTable(GameModes.Draw_2_Player);
        var table = game.Table.Table;
        // Logging stays off for the two set-up plays and is turned on before the slide, so an
        // empty result at the end means that the slide itself started no placement.
        game.Table.Progress.CloudAvailable = false;
        game.Play(3, 5, DominoPlacementSides.Middle_One);
        var tile = game.Play(5, 1, DominoPlacementSides.Right_Side);
        var arm = game.Layout().RightSideList;
        var counters = Counters(Record(game, DominoPlacementSides.Right_Side));
        var played = table.Layout._tableDominoes.Count;
        game.Table.Progress.CloudAvailable = true;
        // A deliberately wrong destination. Only a real re-lay brings the tile back to (100, 0);
        // without this line the position check would also pass if the slide did nothing.
        tile.Controller.DestinationPositionVector = new Vector2(0, 999);

        table.Layout.SlideDomino(DominoPlacementSides.Right_Side, arm, false, Record(game, DominoPlacementSides.Right_Side));
        game.Clock.RunFor(TableFixtures.Settle);

        Assert.Equal([tile], arm);
        Assert.Equal(new Vector2(100, 0), tile.At());
        Assert.Equal(Right_Middle, tile.Controller.PlacementOri);
        Assert.Equal(counters, Counters(Record(game, DominoPlacementSides.Right_Side)));
        Assert.Equal(played, table.Layout._tableDominoes.Count);
        Assert.Empty(PlacementLines(game));
        Assert.Empty(game.Exceptions());
    }

    /// <summary>
    /// All Fives, middle 3-5: the first double played on the right (5-5) or the left (3-3) becomes the
    /// spinner, and 3-5 the only tile of the opposite arm, lying where it lay.
    /// </summary>
    [Theory]
    [InlineData(DominoPlacementSides.Right_Side, 5, DominoPlacementSides.Left_Side, Left_Middle, -50f)]
    [InlineData(DominoPlacementSides.Left_Side, 3, DominoPlacementSides.Right_Side, Right_Middle, 50f)]
    public void First_double_next_to_the_opening_tile_becomes_the_spinner(
        DominoPlacementSides doubleSide, int value, DominoPlacementSides chainSide, PlacementOrientation chainOri, float horizontalDestination)
    {
        var game = TableFixtures.EmptyTable(GameModes.All_Five_2_Player);
        var table = game.Table.Table;
        var opening = game.Play(3, 5, DominoPlacementSides.Middle_One);
        // Taken before the double is played, to show later that the opening tile changes its role
        // from middle to arm without being turned.
        var lie = opening.Controller.PlacedRotationData;

        var spinner = game.Play(value, value, doubleSide);

        var layout = game.Layout();
        Assert.Same(spinner, layout.MiddleOne);
        Assert.Equal(Middle, spinner.Controller.PlacementOri);
        Assert.True(spinner.Controller.AllfiveIndicator.Node.ActiveSelf);
        Assert.True(spinner.Controller.IsIndicator);
        Assert.Empty(table.Layout.ArmList(doubleSide)!);
        // The opening tile moves to the arm opposite the double: with 5-5 on the right, 3-5
        // becomes the left arm and its open end is 3.
        Assert.Equal([opening], table.Layout.ArmList(chainSide)!);
        Assert.Equal(Vector2.Zero, opening.At());
        Assert.Equal(lie, opening.Controller.PlacedRotationData);
        Assert.Equal(chainOri, opening.Controller.PlacementOri);
        // Checked by reference, since the opening tile must now point at its own record for the
        // new arm and not at an equal-looking one.
        Assert.Same(MatchStep.ArmRecord(opening.Controller, chainSide), opening.Controller.chosenPlacement);
        Assert.True(opening.Controller.chosenPlacement.IsPlaceable);
        // Both arms count zero here, although the chain side holds the opening tile.
        Assert.All([DominoPlacementSides.Right_Side, DominoPlacementSides.Left_Side], s => Assert.Equal((0, 0, 0), Counters(Record(game, s))));
        Assert.False(table.Layout.Spinner.isSpinnerPlaced, "the collapse should have consumed the spinner flag");
        Assert.Equal(horizontalDestination, table.Layout.Fit.tableHorizontalDestinationPoint);

        // The chain's far end keeps its number; the three arms of the spinner offer the spinner's.
        Assert.Equal(chainSide == DominoPlacementSides.Left_Side ? 3 : 5, table.Layout.OpenEndOf(chainSide));
        Assert.All(OtherArms(chainSide), s => Assert.Equal(value, table.Layout.OpenEndOf(s)));
        Assert.Empty(game.Exceptions());
    }

    /// <summary>
    /// Covers a double that lands after the right arm has turned upward. The near arm is reversed,
    /// the old middle and the whole left arm follow it, and the result becomes the left arm of the
    /// new spinner.
    /// </summary>
    [Fact]
    public void A_double_on_the_up_run_gathers_the_table_into_one_chain_and_moves_to_the_middle_line()
    {
        var game = TableFixtures.EmptyTable(GameModes.All_Five_2_Player);
        var table = game.Table.Table;
        var middle = game.Play(3, 5, DominoPlacementSides.Middle_One);
        var r1 = game.Play(5, 1, DominoPlacementSides.Right_Side);
        var r2 = game.Play(1, 2, DominoPlacementSides.Right_Side);
        var l1 = game.Play(3, 4, DominoPlacementSides.Left_Side);
        var l2 = game.Play(4, 6, DominoPlacementSides.Left_Side);
        var r3 = game.Play(2, 0, DominoPlacementSides.Right_Side);
        // Confirms the precondition: 2-0 must be the turn tile, so that the 0-0 played next lands
        // on the upward run.
        Assert.Equal([Right_Middle, Right, Up_Right], game.Layout().RightSideList.Orientations());
        Assert.Equal(6, table.Layout.OpenEndOf(DominoPlacementSides.Left_Side));

        var spinner = game.Play(0, 0, DominoPlacementSides.Right_Side);

        var layout = game.Layout();
        // The orientation the double had before the gathering is kept here, which shows that it
        // really was on the up run.
        Assert.Equal(Up, table.Layout.Spinner.TemporaryAllfiveDoublePiece);
        Assert.Same(spinner, layout.MiddleOne);
        Assert.Equal(new Vector2(150, 0), spinner.At());
        Assert.Empty(layout.RightSideList);
        // Order runs from the spinner outward: the right arm backwards, the old middle, then the
        // left arm as it was.
        Assert.Equal([r3, r2, r1, middle, l1, l2], layout.LeftSideList);
        Assert.Equal([Left_Middle, Left, Left, Down_Left, Down, Down], layout.LeftSideList.Orientations());
        Assert.Equal(
            [new(75, 0), new(-25, 0), new(-125, 0), new(-150, -75), new(-150, -175), new(-150, -275)],
            layout.LeftSideList.Select(p => p.At()));
        // Three tiles on the straight run and three on the downward one, the turn tile counting
        // with the second line.
        Assert.Equal((3, 3, 0), Counters(layout.AditionalLeftSideData));
        Assert.Equal((0, 0, 0), Counters(layout.AditionalRightSideData));
        // The outer end of the left arm is still the end of the chain, so it keeps offering 6, the
        // value checked before the double was played.
        Assert.Equal(6, table.Layout.OpenEndOf(DominoPlacementSides.Left_Side));
        Assert.All(OtherArms(DominoPlacementSides.Left_Side), s => Assert.Equal(0, table.Layout.OpenEndOf(s)));
        Assert.Empty(game.Exceptions());
    }

    /// <summary>
    /// Chains of several lengths: the orientations and counters the chain gets by its index, seen
    /// right after the re-organisation, while its outermost tile waits for its own placement.
    /// </summary>
    [Theory]
    [InlineData(
        DominoPlacementSides.Right_Side, "Right_Middle Right Right Up_Right", Up, 8,
        "Left_Middle Left Left Down_Left Down Down Down Down Down Left_Down_Right Left_to_Right Left_to_Right", 3, 6, 3)]
    [InlineData(
        DominoPlacementSides.Right_Side, "", Right_Middle, 11,
        "Left_Middle Left Left Down_Left Down Down Down Down Down Left_Down_Right Left_to_Right", 3, 6, 2)]
    [InlineData(
        DominoPlacementSides.Left_Side, "Left_Middle Left", Down_Left, 4,
        "Right_Middle Right Right Up_Right Up Up", 3, 3, 0)]
    [InlineData(DominoPlacementSides.Left_Side, "Left_Middle", Left, 2, "Right_Middle Right Right", 3, 0, 0)]
    public void The_chain_is_shaped_by_index_around_the_spinner(
        DominoPlacementSides doubleSide, string nearArm, PlacementOrientation doubleOri, int farCount,
        string expected, int first, int second, int third)
    {
        var game = TableFixtures.EmptyTable(GameModes.All_Five_2_Player);
        var table = game.Table.Table;
        var farSide = Opposite(doubleSide);
        // The queue reads the whole sequence at once, which moves all 21 non-doubles into the
        // human's hand. The longest row uses 13 of them, and their values need not match, because
        // Lay does no match check.
        var spare = new Queue<DominoPiece>(NonDoubles(game));
        var middle = Lay(game, spare.Dequeue(), DominoPlacementSides.Middle_One, Middle);
        // ToList matters here and on the next line: laying is a side effect of the query, and
        // without it the tiles would be laid late or more than once.
        var near = Orientations(nearArm).Select(o => Lay(game, spare.Dequeue(), doubleSide, o)).ToList();
        var far = Enumerable.Range(0, farCount).Select(_ => Lay(game, spare.Dequeue(), farSide, farSide == DominoPlacementSides.Left_Side ? Left : Right)).ToList();
        var spinner = Lay(game, game.Tile(6, 6), doubleSide, doubleOri);
        // The chain expected around the spinner, from the inside out: the near arm reversed, the
        // middle, then the far arm. In the first row that is 4 + 1 + 8 = 13 tiles.
        List<DominoPiece> chain = [.. Enumerable.Reverse(near), middle, .. far];

        table.Layout.Spinner.ReOrganizeTableWithMiddleOrientation(spinner, doubleSide);

        var arm = table.Layout.ArmList(farSide)!;
        // The last tile is held back for its own placement, so 13 chain tiles leave 12 on the arm,
        // and the counters 3, 6 and 3 add up to that 12.
        Assert.Equal(chain[..^1], arm);
        Assert.Equal(Orientations(expected), arm.Orientations());
        Assert.Equal((first, second, third), Counters(Record(game, farSide)));
        Assert.Equal((0, 0, 0), Counters(Record(game, doubleSide)));
        Assert.Empty(table.Layout.ArmList(doubleSide)!);
        Assert.Same(spinner, game.Layout().MiddleOne);
        Assert.Equal(0f, spinner.At().Y);

        game.Clock.RunFor(TableFixtures.Settle);
        // Once the clock has run, the held-back tile is on the arm again and the chain is
        // complete.
        Assert.Equal(chain, table.Layout.ArmList(farSide)!);
        Assert.Equal(Middle, spinner.Controller.PlacementOri);
        Assert.Empty(game.Exceptions());
    }

    /// <summary>
    /// The right arm's records reach to 500 on the right and the left arm's to −500 on the left; the
    /// two records' other ends are decoys at 0 that the test must not read.
    /// </summary>
    [Theory]
    [InlineData(FieldOfViewVariables.RightFOV, true, false, DominoOrientations.Horizontal, 50f, true)]
    [InlineData(FieldOfViewVariables.RightFOV, true, false, DominoOrientations.Horizontal, 51f, false)]
    [InlineData(FieldOfViewVariables.RightFOV, true, false, DominoOrientations.Vertical, -200f, true)]
    [InlineData(FieldOfViewVariables.RightFOV, true, true, DominoOrientations.Horizontal, 399f, true)]
    [InlineData(FieldOfViewVariables.RightFOV, true, true, DominoOrientations.Horizontal, 398f, false)]
    [InlineData(FieldOfViewVariables.RightFOV, true, true, DominoOrientations.Vertical, 374f, true)]
    [InlineData(FieldOfViewVariables.RightFOV, true, true, DominoOrientations.Vertical, 373f, false)]
    [InlineData(FieldOfViewVariables.RightFOV, true, true, DominoOrientations.Horizontal, -299f, true)]
    [InlineData(FieldOfViewVariables.RightFOV, true, true, DominoOrientations.Horizontal, -298f, false)]
    [InlineData(FieldOfViewVariables.RightFOV, true, true, DominoOrientations.Horizontal, 0f, false)]
    [InlineData(FieldOfViewVariables.LeftFOV, false, true, DominoOrientations.Horizontal, -50f, true)]
    [InlineData(FieldOfViewVariables.LeftFOV, false, true, DominoOrientations.Horizontal, -51f, false)]
    [InlineData(FieldOfViewVariables.LeftFOV, false, true, DominoOrientations.Vertical, 200f, true)]
    [InlineData(FieldOfViewVariables.LeftFOV, true, true, DominoOrientations.Horizontal, -399f, true)]
    [InlineData(FieldOfViewVariables.LeftFOV, true, true, DominoOrientations.Horizontal, -398f, false)]
    [InlineData(FieldOfViewVariables.LeftFOV, true, true, DominoOrientations.Vertical, -374f, true)]
    [InlineData(FieldOfViewVariables.LeftFOV, true, true, DominoOrientations.Vertical, -373f, false)]
    [InlineData(FieldOfViewVariables.LeftFOV, true, true, DominoOrientations.Horizontal, 299f, true)]
    [InlineData(FieldOfViewVariables.LeftFOV, true, true, DominoOrientations.Horizontal, 298f, false)]
    [InlineData(FieldOfViewVariables.LeftFOV, true, true, DominoOrientations.Horizontal, 0f, false)]
    [InlineData(FieldOfViewVariables.RightFOV, false, true, DominoOrientations.Horizontal, 0f, false)]
    [InlineData(FieldOfViewVariables.LeftFOV, true, false, DominoOrientations.Horizontal, 0f, false)]
    [InlineData(FieldOfViewVariables.UpperFOV, true, true, DominoOrientations.Horizontal, 399f, false)]
    [InlineData(FieldOfViewVariables.BottomFOV, true, true, DominoOrientations.Horizontal, -399f, false)]
    [InlineData(FieldOfViewVariables.Right_to_LeftFOV, true, true, DominoOrientations.Horizontal, 399f, false)]
    [InlineData(FieldOfViewVariables.Left_to_RightFOV, true, true, DominoOrientations.Horizontal, -399f, false)]
    public void A_returning_run_overlaps_near_the_far_edge_or_past_the_middle(
        FieldOfViewVariables fov, bool rightArm, bool leftArm, DominoOrientations lie, float x, bool expected)
    {
        // With both arms present, a horizontal tile on the right run overlaps from x 399 upward,
        // 101 short of the 500 limit, and a vertical one from 374; at the other end the horizontal
        // limit is -299. Without the opposite arm the boundary is 50 instead. The left run uses
        // the same numbers with the sign turned.
        var game = TableFixtures.EmptyTable(GameModes.Draw_2_Player);
        var table = game.Table.Table;
        game.Play(3, 5, DominoPlacementSides.Middle_One);
        if (rightArm)
        {
            game.Play(5, 1, DominoPlacementSides.Right_Side);
        }

        if (leftArm)
        {
            game.Play(3, 1, DominoPlacementSides.Left_Side);
        }

        var layout = game.Layout();
        // The limits are written after the tiles are laid, so the thresholds depend on these round
        // numbers and not on the extents that the plays produced.
        layout.AditionalRightSideData.MaxRightDistance = 500;
        layout.AditionalRightSideData.MaxLeftDistance = 0;
        layout.AditionalLeftSideData.MaxLeftDistance = -500;
        layout.AditionalLeftSideData.MaxRightDistance = 0;
        // Picks the outermost tile of the arm under test. When that arm is empty, the other arm's
        // tile is moved instead, and the expected answer is false.
        var moved = (fov == FieldOfViewVariables.LeftFOV && leftArm) || !rightArm ? layout.LeftSideList[^1] : layout.RightSideList[^1];
        moved.Controller.DestinationPositionVector = new Vector2(x, 200);
        moved.DominoData.Orientation = lie;

        // Asked at once, with no frame run in between, so the position and orientation just set
        // are what the check sees.
        Assert.Equal(expected, table.Layout.Fit.checkArmOverLapping(fov));
    }

    /// <summary>Draw, middle 3-5 and six tiles on one arm: Right_Middle, Right, Right, Up_Right, Up, Right_Up_Left (mirrored on the left).</summary>
    private static (GameHarness Game, List<DominoPiece> Arm) SixOnOneArm(DominoPlacementSides side)
    {
        var game = TableFixtures.EmptyTable(GameModes.Draw_2_Player);
        // The trace lines of the tiles laid before the test are not wanted.
        game.Table.Progress.CloudAvailable = false;
        // The run starts from 5 on the right or 3 on the left, and each tile opens with the number
        // the one before ended on. It contains no double, so every straight step is a full tile
        // length.
        game.Play(3, 5, DominoPlacementSides.Middle_One);
        (int, int)[] run = side == DominoPlacementSides.Right_Side
            ? [(5, 1), (1, 2), (2, 4), (4, 6), (6, 0), (0, 3)]
            : [(3, 1), (1, 2), (2, 4), (4, 6), (6, 0), (0, 5)];
        foreach (var (a, b) in run)
        {
            game.Play(a, b, side);
        }

        var arm = game.Table.Table.Layout.ArmList(side)!;
        // Fails during set-up if the six tiles did not take the shape that the slide tests count
        // on, with the turn at index 3.
        Assert.Equal(Mirrored(side, Right_Middle, Right, Right, Up_Right, Up, Right_Up_Left), arm.Orientations());
        return (game, arm);
    }

    /// <summary>Takes <paramref name="piece"/> onto the table and lays it as <paramref name="ori"/> says, without the placement routine.</summary>
    private static DominoPiece Lay(GameHarness game, DominoPiece piece, DominoPlacementSides side, PlacementOrientation ori)
    {
        var table = game.Table.Table;
        // Tile has put the piece in the human's hand, so it is taken out here before being tossed
        // as the table's own.
        table._playerDominoList.Remove(piece);
        table.Turns.TossingDomino(piece, DominoOwnerShip.Table);
        table.Layout.DominoPlacementMechanic(piece, side, ori, true);
        return piece;
    }

    /// <summary>
    /// Lazy, and each step moves a tile into the human's hand through Tile, so callers should read
    /// it once and in full.
    /// </summary>
    private static IEnumerable<DominoPiece> NonDoubles(GameHarness game)
    {
        for (var a = 0; a <= 6; a++)
        {
            for (var b = a + 1; b <= 6; b++)
            {
                yield return game.Tile(a, b);
            }
        }
    }

    private static IEnumerable<string> PlacementLines(GameHarness game) => game.ProgressLog().Lines.Where(l => l.Contains(PlacementLine, StringComparison.Ordinal));

    /// <summary>
    /// Any side other than right, left or up gives the down record, the middle included.
    /// </summary>
    private static AditionalArmData Record(GameHarness game, DominoPlacementSides side) => side switch
    {
        DominoPlacementSides.Right_Side => game.Layout().AditionalRightSideData,
        DominoPlacementSides.Left_Side => game.Layout().AditionalLeftSideData,
        DominoPlacementSides.Up_Side => game.Layout().AditionalUpperSideData,
        _ => game.Layout().AditionalDownSideData,
    };

    /// <summary>
    /// A tuple compares by value, so snapshots taken before and after an operation can be checked
    /// with a plain equality.
    /// </summary>
    private static (int First, int Second, int Third) Counters(AditionalArmData data) => (data.FirstLineCount, data.SecondLineCount, data.ThirdLineCount);

    /// <summary>
    /// Meant for right and left only; up and down would both give the right side.
    /// </summary>
    private static DominoPlacementSides Opposite(DominoPlacementSides side) =>
        side == DominoPlacementSides.Right_Side ? DominoPlacementSides.Left_Side : DominoPlacementSides.Right_Side;

    /// <summary>
    /// The three arms that open on the spinner itself when the chain occupies the given side.
    /// </summary>
    private static DominoPlacementSides[] OtherArms(DominoPlacementSides chainSide) =>
        [Opposite(chainSide), DominoPlacementSides.Up_Side, DominoPlacementSides.Down_Side];

    /// <summary>
    /// An empty text gives an empty array, which is how a theory row states that the near arm has
    /// no tiles; an unknown name makes Enum.Parse throw.
    /// </summary>
    private static PlacementOrientation[] Orientations(string names) =>
        [.. names.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Enum.Parse<PlacementOrientation>)];

    /// <summary>The right arm's orientations as they read on <paramref name="side"/>: the left arm winds the same way, downward.</summary>
    private static PlacementOrientation[] Mirrored(DominoPlacementSides side, params PlacementOrientation[] right) =>
        side == DominoPlacementSides.Right_Side ? right : [.. right.Select(o => o switch
        {
            Right_Middle => Left_Middle,
            Right => Left,
            Up_Right => Down_Left,
            Up => Down,
            Right_Up_Left => Left_Down_Right,
            Right_to_Left => Left_to_Right,
            _ => throw new ArgumentOutOfRangeException(nameof(right), o, "no mirror listed"),
        })];

    /// <summary>The right arm's positions as they lie on <paramref name="side"/>: the left arm is the right one turned half round the middle.</summary>
    private static Vector2[] MirroredAt(DominoPlacementSides side, params Vector2[] right) =>
        side == DominoPlacementSides.Right_Side ? right : [.. right.Select(v => -v)];
}
