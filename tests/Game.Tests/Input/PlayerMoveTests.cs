/*
 * Lets go of one of the human's tiles on a prepared table and checks what the release leads to.
 * The fixtures build the state: HumanTurn gives an empty table, HumanMove a named tile in hand and
 * a chain already laid. Where moves are checked, RecordMoves is called before the release, so that
 * the list it returns catches the play. The tile is then tapped, dropped at a screen point or held
 * at a height, and the recorded owner, piece and arm are compared straight away. The layout is
 * read only after the clock has run for the settle time, and a refused tile is checked in its slot
 * after ReturnToSlotTime.
 */
using System.Numerics;
using Dominoes.Game.Model;
using Dominoes.Game.Tests.Support;
using static Dominoes.Game.Tests.Support.MoveFixtures;
using static Dominoes.Game.Tests.Support.TileFixtures;

namespace Dominoes.Game.Tests.Input;

/// <summary>The human's release of a hand tile: whether it is played, on which arm, and what follows.</summary>
public sealed class PlayerMoveTests
{
    private const DominoPlacementSides Middle = DominoPlacementSides.Middle_One;
    private const DominoPlacementSides Right = DominoPlacementSides.Right_Side;
    private const DominoPlacementSides Left = DominoPlacementSides.Left_Side;
    private const DominoPlacementSides Up = DominoPlacementSides.Up_Side;
    private const DominoPlacementSides Down = DominoPlacementSides.Down_Side;

    /// <summary>
    /// The limit itself is excluded: 200 sends the tile back and 200.5 plays it. Both a draw mode
    /// and a block mode are tried, so the limit is shown not to differ between those two.
    /// </summary>
    [Theory]
    [InlineData(GameModes.Draw_2_Player, 199.5f, false)]
    [InlineData(GameModes.Draw_2_Player, 200f, false)]
    [InlineData(GameModes.Draw_2_Player, 200.5f, true)]
    [InlineData(GameModes.No_Draw_4_Player, 200f, false)]
    [InlineData(GameModes.No_Draw_4_Player, 200.5f, true)]
    public void A_tile_let_go_after_the_tap_window_is_played_only_above_200_units_over_the_hand_holder(GameModes mode, float height, bool played)
    {
        var game = HumanTurn(mode);
        var table = game.Controller();
        var moves = game.RecordMoves();
        var hand = game.PlayerHand();
        var count = hand.Count;
        var piece = hand[2];
        var holder = table.PlayerHandHolder;
        // Heights here are in the holder's own units, not screen units. With the holder scaled by
        // 1.25, a height of 200 spans 250 units outside it, so a changed scale would move the
        // limit on the screen.
        Assert.Equal(new Vector3(1.25f), holder.LossyScale);

        game.PressOn(piece);
        // The tile has to be held past the tap window first. A shorter press would count as a tap,
        // and a tap plays a fitting tile without regard to height, so the limit would not be
        // tested.
        game.Clock.RunFor(PastTapWindow);
        var pointer = game.HoldAtHeight(piece, height);
        Assert.False(piece.Controller.TabClickSend);
        Assert.Equal(height, HeightOver(holder, piece.Node));

        game.Pointer.Release(pointer);

        if (played)
        {
            // The move is reported and the tile leaves the hand on the release itself, before the
            // clock runs. The layout is looked at only after the settle time.
            Assert.Equal([(DominoOwnerShip.Player, piece, Middle)], moves);
            Assert.DoesNotContain(piece, hand);
            game.Clock.RunFor(TableFixtures.Settle);
            Assert.Same(piece, game.Layout().MiddleOne);
            return;
        }

        // Back to its slot, and the turn is still the human's.
        Assert.Same(holder, piece.Node.Parent);
        // On release the tile is put back under the holder without a jump: its local Y is still
        // the height it was let go at. The slide to the slot starts from there.
        Assert.Equal(height, piece.Node.LocalPosition.Y);
        game.Clock.RunFor(Dominoes.Game.Input.HumanMove.ReturnToSlotTime);
        Near(new Vector3(piece.Controller.DominoHandPos, 0), piece.Node.LocalPosition);
        Assert.Empty(moves);
        Assert.Null(game.Layout().MiddleOne);
        Assert.Equal(count, hand.Count);
        Assert.Contains(piece, hand);
        Assert.Equal(DominoOwnerShip.Player, table.Turns.CurrentOwner);
        // This panel is down while the human may act and comes up when the turn passes on, so
        // finding it down shows that a refused drop did not use up the turn.
        Assert.False(game.Table.Ui.ScreenBlockPanel2.ActiveSelf);
        Assert.All(hand, p => Assert.True(p.Controller.Enabled));
    }

    /// <summary>
    /// A tile name gives its two numbers, and the middle tile's first number faces left. So 6-3 in
    /// the middle leaves 6 open on the left and 3 on the right: 1-3 can only go right and 0-6 only
    /// left. With 1-4 and then 4-0 on the right the ends are 1 and 0, and 5-0 goes right.
    /// </summary>
    public static TheoryData<GameModes, string, (string, DominoPlacementSides)[], DominoPlacementSides> SingleEndTaps => new()
    {
        // mode, the tapped tile, the table, the arm it goes on
        { GameModes.Draw_2_Player, "1-3", [("6-3", Middle)], Right },
        { GameModes.No_Draw_4_Player, "0-6", [("6-3", Middle)], Left },
        { GameModes.All_Five_2_Player, "5-0", [("1-4", Middle), ("4-0", Right)], Right },

        // Both sides of a lone first tile are the same tile: one end, so a tap plays it, on the right.
        { GameModes.Draw_2_Player, "3-6", [("6-6", Middle)], Right },
    };

    [Theory]
    [MemberData(nameof(SingleEndTaps))]
    public void A_tap_on_a_tile_that_fits_one_end_plays_it_there(GameModes mode, string tile, (string, DominoPlacementSides)[] layout, DominoPlacementSides arm)
    {
        var game = HumanMove(mode, tile, layout);
        var moves = game.RecordMoves();
        var piece = game.Hand(tile);

        game.TapOn(piece.Node);

        Assert.Equal([(DominoOwnerShip.Player, piece, arm)], moves);
        game.Clock.RunFor(TableFixtures.Settle);
        // New tiles are added at the end of an arm's list, so the last entry is the arm's open end
        // and must be the tile just played.
        Assert.Same(piece, game.Controller().Layout.ArmList(arm)![^1]);
        Assert.DoesNotContain(piece, game.PlayerHand());
    }

    [Theory]
    [InlineData(GameModes.Draw_2_Player)]
    [InlineData(GameModes.No_Draw_2_Player)]
    public void A_tap_on_a_tile_that_fits_several_ends_makes_those_ends_shake_and_sends_the_tile_back(GameModes mode)
    {
        // Open ends: the middle's 1 on the left, 3 on the right; 4-0 lies between and is no end.
        var game = HumanMove(mode, "3-1", ("1-4", Middle), ("4-0", Right), ("0-3", Right));
        var moves = game.RecordMoves();
        var layout = game.Layout();
        var (middle, inner, rightEnd) = (layout.MiddleOne!, layout.RightSideList[0], layout.RightSideList[^1]);
        // The rotations are taken before the tap, as the shake starts with it. They serve twice:
        // to show which tiles swing, and that they come back to exactly this angle.
        var before = new[] { middle, inner, rightEnd }.Select(p => p.Node.LocalRotation.Z).ToArray();
        var piece = game.Hand("3-1");

        game.TapOn(piece.Node);

        // The left arm is empty, so the middle tile is itself the left end and shakes along with
        // the last tile on the right. The 4-0 between them has no free side and must stay still.
        Assert.True(middle.Controller.shakeTwen);
        Assert.True(rightEnd.Controller.shakeTwen);
        Assert.False(inner.Controller.shakeTwen);
        Assert.Empty(game.Controller().HumanMove.HighlightedObjectHolder);
        // These 8 frames already belong to the tile's slide home, so the wait below is shortened
        // by 8 * Frame to add up to exactly ReturnToSlotTime.
        game.Clock.StepFrames(8);
        Assert.NotEqual(before[0], middle.Node.LocalRotation.Z);
        Assert.NotEqual(before[2], rightEnd.Node.LocalRotation.Z);
        Assert.Equal(before[1], inner.Node.LocalRotation.Z);

        // The tile is back in its slot a quarter second after the release; nothing was played.
        game.Clock.RunFor(Dominoes.Game.Input.HumanMove.ReturnToSlotTime - (8 * Frame));
        Near(new Vector3(piece.Controller.DominoHandPos, 0), piece.Node.LocalPosition);
        Assert.Same(game.Controller().PlayerHandHolder, piece.Node.Parent);
        Assert.Empty(moves);
        Assert.Contains(piece, game.PlayerHand());
        Assert.Equal(DominoOwnerShip.Player, game.Controller().Turns.CurrentOwner);

        // The shake ends where it began.
        game.Clock.RunFor(1);
        // The comparison is exact, with no tolerance: a shake that left even a small angle behind
        // would tilt the laid tiles a little more each time.
        Assert.Equal(before, new[] { middle, inner, rightEnd }.Select(p => p.Node.LocalRotation.Z).ToArray());
        Assert.False(middle.Controller.shakeTwen || rightEnd.Controller.shakeTwen);
    }

    /// <summary>
    /// The offsets are from the middle tile's screen point, x to the right and y upwards. A drop
    /// 250 to the left is the telling case: the nearer side is the left one, yet the tile goes
    /// right.
    /// </summary>
    [Theory]
    [InlineData(GameModes.Draw_2_Player, -250, 0)]
    [InlineData(GameModes.Draw_2_Player, 250, 0)]
    [InlineData(GameModes.Draw_2_Player, 0, 180)]
    [InlineData(GameModes.No_Draw_2_Player, -120, -150)]
    [InlineData(GameModes.All_Five_2_Player, -250, 0)]
    [InlineData(GameModes.All_Five_2_Player, 0, 180)]
    [InlineData(GameModes.All_Five_2_Player, 0, -150)]
    public void With_only_the_first_tile_a_tile_that_fits_both_sides_goes_right_wherever_it_is_dropped(GameModes mode, float dx, float dy)
    {
        var game = HumanMove(mode, "3-6", ("6-6", Middle));
        var moves = game.RecordMoves();
        var piece = game.Hand("3-6");
        var middle = game.Layout().MiddleOne!;
        // The left side is open to this tile as well, so going right is a choice between two fits
        // and not the only move left.
        Assert.True(piece.Controller.PossibleLeftArmPlacement.IsPlaceable);

        game.Drop(piece, middle.ScreenPoint() + new Vector2(dx, dy));

        Assert.Equal([(DominoOwnerShip.Player, piece, Right)], moves);
        game.Clock.RunFor(TableFixtures.Settle);
        Assert.Equal([piece], game.Layout().RightSideList);
        Assert.Empty(game.Layout().LeftSideList);
        // The 6-6 is a double, but in All Fives too its up arm takes nothing while no side arm has
        // been laid, even for the drop 180 above it.
        Assert.Empty(game.Layout().UpSideList);
    }

    /// <summary>
    /// Names for drop points. The points depend on where the tiles lie on the screen, which is
    /// known only once the table is built, while attribute arguments must be constants; the test
    /// turns each name into a point.
    /// </summary>
    public enum Spot
    {
        OnRightEnd,
        OnLeftEnd,
        NearerRightEnd,
        NearerLeftEnd,
        FarRightOfTable,
        FarLeftOfTable,
    }

    [Theory]
    [InlineData(Spot.OnRightEnd, DominoPlacementSides.Right_Side)]
    [InlineData(Spot.OnLeftEnd, DominoPlacementSides.Left_Side)]
    [InlineData(Spot.NearerRightEnd, DominoPlacementSides.Right_Side)]
    [InlineData(Spot.NearerLeftEnd, DominoPlacementSides.Left_Side)]
    [InlineData(Spot.FarRightOfTable, DominoPlacementSides.Right_Side)]
    [InlineData(Spot.FarLeftOfTable, DominoPlacementSides.Left_Side)]
    public void A_tile_that_fits_the_left_and_the_right_end_goes_on_the_end_it_is_dropped_nearer(Spot spot, DominoPlacementSides arm)
    {
        // Open ends: 0 on the right, 2 on the left.
        var game = HumanMove(GameModes.Draw_2_Player, "0-2", ("1-4", Middle), ("4-0", Right), ("1-2", Left));
        var moves = game.RecordMoves();
        var piece = game.Hand("0-2");
        var right = game.Layout().RightSideList[^1].ScreenPoint();
        var left = game.Layout().LeftSideList[^1].ScreenPoint();
        // The two near spots lie just past the halfway point between the ends. With ends at x 200
        // and 400, a factor of 0.55 gives 310, which is 110 from the left and 90 from the right,
        // so right wins; 0.45 gives 290 and left wins. The vertical shift keeps the drop off the
        // line between the ends, and the far spots lie out beyond them.
        var at = spot switch
        {
            Spot.OnRightEnd => right,
            Spot.OnLeftEnd => left,
            Spot.NearerRightEnd => Vector2.Lerp(left, right, 0.55f) + new Vector2(0, 150),
            Spot.NearerLeftEnd => Vector2.Lerp(left, right, 0.45f) + new Vector2(0, -150),
            Spot.FarRightOfTable => right + new Vector2(150, 300),
            _ => left + new Vector2(-100, -250),
        };

        game.Drop(piece, at);

        Assert.Equal([(DominoOwnerShip.Player, piece, arm)], moves);
        game.Clock.RunFor(TableFixtures.Settle);
        Assert.Same(piece, game.Controller().Layout.ArmList(arm)![^1]);
    }

    /// <summary>
    /// The 4-0 fits the right end with its 4 and the double with its 0. In the Draw and Block modes
    /// the double offers no arm up or down, so the tile goes right even when let go above or below
    /// the middle. In All Fives the drop is nearer the double than the right end.
    /// </summary>
    [Theory]
    [InlineData(GameModes.Draw_2_Player, 170, DominoPlacementSides.Right_Side)]
    [InlineData(GameModes.Draw_2_Player, -150, DominoPlacementSides.Right_Side)]
    [InlineData(GameModes.No_Draw_2_Player, 170, DominoPlacementSides.Right_Side)]
    [InlineData(GameModes.All_Five_2_Player, 170, DominoPlacementSides.Up_Side)]

    // With the up arm empty both spinner arms start at the double, and the up arm is measured first: a drop below it goes up.
    [InlineData(GameModes.All_Five_2_Player, -150, DominoPlacementSides.Up_Side)]
    public void A_tile_matching_the_doubles_number_goes_up_only_in_All_Fives(GameModes mode, float dy, DominoPlacementSides arm)
    {
        // Open ends: 4 on the right, 2 on the left, the double's 0 above and below it.
        var game = HumanMove(mode, "4-0", ("0-0", Middle), ("0-1", Right), ("1-4", Right), ("0-2", Left));
        var moves = game.RecordMoves();
        var piece = game.Hand("4-0");
        var middle = game.Layout().MiddleOne!;

        game.Drop(piece, middle.ScreenPoint() + new Vector2(0, dy));

        Assert.Equal([(DominoOwnerShip.Player, piece, arm)], moves);
        game.Clock.RunFor(TableFixtures.Settle);
        Assert.Same(piece, game.Controller().Layout.ArmList(arm)![^1]);
        // Holds for the drop below the double too: the tile on the up arm must not be entered on
        // the down arm as well.
        Assert.Empty(game.Layout().DownSideList);
    }

    /// <summary>
    /// An arm's open number is the outer half of its last tile. In the first two rows the ends are
    /// 2 up, 3 right and 1 left, so 2-3 fits up and right and the drop decides. In the last two,
    /// 2-6 makes the up end 6 while the empty down arm still offers the double's 4, so 6-4 fits up
    /// with its 6 and down with its 4.
    /// </summary>
    public static TheoryData<string, (string, DominoPlacementSides)[], string, DominoPlacementSides> SpinnerDrops => new()
    {
        // the held tile, the table, where it is let go, the arm it goes on
        { "2-3", [("4-4", Middle), ("4-3", Right), ("4-1", Left), ("4-2", Up)], "up end", Up },
        { "2-3", [("4-4", Middle), ("4-3", Right), ("4-1", Left), ("4-2", Up)], "right end", Right },
        { "6-4", [("4-4", Middle), ("4-3", Right), ("4-1", Left), ("4-2", Up), ("2-6", Up)], "up end", Up },
        { "6-4", [("4-4", Middle), ("4-3", Right), ("4-1", Left), ("4-2", Up), ("2-6", Up)], "below the middle", Down },
    };

    [Theory]
    [MemberData(nameof(SpinnerDrops))]
    public void In_All_Fives_with_both_side_arms_laid_a_drop_near_a_spinner_arm_plays_on_it(
        string tile, (string, DominoPlacementSides)[] layout, string spot, DominoPlacementSides arm)
    {
        var game = HumanMove(GameModes.All_Five_2_Player, tile, layout);
        var moves = game.RecordMoves();
        var piece = game.Hand(tile);
        var table = game.Layout();
        // The last case takes any other spot name, here "below the middle". It points 60 under the
        // double's centre, where the empty down arm starts, since that arm has no tile to aim at.
        var at = spot switch
        {
            "up end" => table.UpSideList[^1].ScreenPoint(),
            "right end" => table.RightSideList[^1].ScreenPoint(),
            _ => table.MiddleOne!.ScreenPoint() - new Vector2(0, 60),
        };

        game.Drop(piece, at);

        Assert.Equal([(DominoOwnerShip.Player, piece, arm)], moves);
        game.Clock.RunFor(TableFixtures.Settle);
        Assert.Same(piece, game.Controller().Layout.ArmList(arm)![^1]);
    }

    [Theory]
    [InlineData(GameModes.Draw_2_Player, 3, false)]
    [InlineData(GameModes.Draw_2_Player, 4, true)]
    [InlineData(GameModes.All_Five_2_Player, 6, false)]
    [InlineData(GameModes.No_Draw_2_Player, 5, true)]
    [InlineData(GameModes.Draw_4_Player, 3, true)]
    [InlineData(GameModes.All_Five_4_Player, 4, false)]
    public void On_an_empty_table_any_tile_is_played_as_the_first_tile(GameModes mode, int index, bool tap)
    {
        var game = HumanTurn(mode);
        var moves = game.RecordMoves();
        var piece = game.PlayerHand()[index];
        // A precondition on the dealt hand: were the tile at this index a double, the test would
        // not show that an ordinary tile may open. A change to the deal may call for another
        // index.
        Assert.False(piece.DominoData.IsDouble(), "the opening tile need not be the double that gave the human the start");

        if (tap)
        {
            game.TapOn(piece.Node);
        }
        else
        {
            // A point well above the hand, so the release counts as a play. Where it lies does not
            // matter otherwise, as the first tile goes to the middle.
            game.Drop(piece, new Vector2(360, 700));
        }

        Assert.Equal([(DominoOwnerShip.Player, piece, Middle)], moves);
        game.Clock.RunFor(TableFixtures.Settle);
        var table = game.Layout();
        Assert.Same(piece, table.MiddleOne);
        Assert.Empty(table.RightSideList.Concat(table.LeftSideList).Concat(table.UpSideList).Concat(table.DownSideList));
        Assert.DoesNotContain(piece, game.PlayerHand());
    }

    /// <summary>
    /// The seat that follows the human depends on the number of players: two-player modes use
    /// NPC_1_For_2_Player, four-player modes NPC_1.
    /// </summary>
    [Theory]
    [InlineData(GameModes.Draw_2_Player, DominoOwnerShip.NPC_1_For_2_Player)]
    [InlineData(GameModes.All_Five_2_Player, DominoOwnerShip.NPC_1_For_2_Player)]
    [InlineData(GameModes.No_Draw_2_Player, DominoOwnerShip.NPC_1_For_2_Player)]
    [InlineData(GameModes.Draw_4_Player, DominoOwnerShip.NPC_1)]
    [InlineData(GameModes.All_Five_4_Player, DominoOwnerShip.NPC_1)]
    [InlineData(GameModes.No_Draw_4_Player, DominoOwnerShip.NPC_1)]
    public void After_a_played_tile_the_next_owners_turn_begins_at_once(GameModes mode, DominoOwnerShip next)
    {
        var game = HumanMove(mode, "1-3", ("6-3", Middle));
        var table = game.Controller();
        Assert.False(game.Table.Ui.ScreenBlockPanel2.ActiveSelf);

        game.TapOn(game.Hand("1-3").Node);

        // The test does not run the clock for the tile to settle before this check: the turn
        // passes with the release, while the tile may still be on its way.
        Assert.Equal(next, table.Turns.CurrentOwner);
        // The panel comes up and the rest of the hand is switched off in the same step, so the
        // human cannot play a second tile during the next owner's turn.
        Assert.True(game.Table.Ui.ScreenBlockPanel2.ActiveSelf);
        Assert.All(game.PlayerHand(), p => Assert.False(p.Controller.Enabled));
        Assert.False(game.Table.Game.isGameOver);
    }

    [Fact]
    public void A_tile_dropped_too_low_slides_back_keeping_where_it_fits_and_can_be_played_at_once()
    {
        var game = HumanMove(GameModes.Draw_2_Player, "0-2", ("1-4", Middle), ("4-0", Right), ("1-2", Left));
        var moves = game.RecordMoves();
        var piece = game.Hand("0-2");
        var tile = piece.Controller;
        // The slot is noted before the drop, so the return is measured against where the tile
        // started and not against a value the drop might have changed.
        var slot = tile.DominoHandPos;
        var right = game.Layout().RightSideList[^1];

        // The tile fits both open ends, 0 on the right and 2 on the left, so only the low release
        // can be the reason that nothing is played.
        game.Drop(piece, new Vector2(slot.X + 360, 380));

        Assert.Empty(moves);
        Assert.Equal(DominoPlacementSides.Defaulth, tile.ChosedSide);
        // The slide is checked from both sides: two frames before its end the tile is still more
        // than half a unit away, and two frames later it is home. A slide that was too fast or too
        // slow would fail.
        game.Clock.RunFor(Dominoes.Game.Input.HumanMove.ReturnToSlotTime - (2 * Frame));
        Assert.True(Vector2.Distance(slot, new Vector2(piece.Node.LocalPosition.X, piece.Node.LocalPosition.Y)) > 0.5f, "still on its way");
        game.Clock.RunFor(2 * Frame);
        Near(new Vector3(slot, 0), piece.Node.LocalPosition);
        Assert.Equal(DominoOrientations.Vertical, tile.DominoData.Orientation);
        Assert.True(tile.Enabled);
        // The fits found for this turn have to outlast the refused drop, because the same tile is
        // dropped again below with no new turn in between.
        Assert.True(tile.PossibleRightArmPlacement.IsPlaceable);
        Assert.True(tile.PossibleLeftArmPlacement.IsPlaceable);

        game.Drop(piece, right.ScreenPoint());

        // The list has run since before the first drop, so a single entry also shows that the
        // refused one left no move behind.
        Assert.Equal([(DominoOwnerShip.Player, piece, Right)], moves);
    }
}
