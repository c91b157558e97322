/*
 * Checks which table tiles are framed while a hand tile is held, and that the frames follow the
 * tile and go when it is released. Each test lays out a table with HumanMove, presses or holds a
 * tile, and moves the pointer. It then compares each tile's Frames() with Green, Yellow or None,
 * and several also read HighlightedObjectHolder, the list of ends on offer.
 */
using System.Numerics;
using Dominoes.Game.Tests.Support;
using static Dominoes.Game.Tests.Support.MoveFixtures;
using static Dominoes.Game.Tests.Support.TileFixtures;

namespace Dominoes.Game.Tests.Input;

/// <summary>The frames on the table ends a held tile could join: green for the nearest, yellow for the others.</summary>
public sealed class DragHighlightTests
{
    [Theory]
    [InlineData(GameModes.Draw_2_Player)]
    [InlineData(GameModes.No_Draw_2_Player)]
    [InlineData(GameModes.All_Five_2_Player)]
    public void With_only_the_first_tile_a_tile_that_fits_both_sides_frames_that_one_tile_in_green(GameModes mode)
    {
        // The 6 of 3-6 fits on either side of the lone 6-6. Both sides belong to the same tile, so
        // the holder must list it once and never show it yellow.
        var game = HumanMove(mode, "3-6", ("6-6", Middle));
        var middle = game.Layout().MiddleOne!;
        var holder = game.Controller().HumanMove.HighlightedObjectHolder;
        var piece = game.Hand("3-6");

        game.PressOn(piece);
        Assert.Equal([middle], holder);
        Assert.Equal(Green, middle.Frames());

        foreach (var offset in new[] { new Vector2(-220, 0), new Vector2(220, 40), new Vector2(0, 200), new Vector2(0, -180) })
        {
            game.Pointer.DragTo(PointerFor(middle.ScreenPoint() + offset));
            Assert.Equal([middle], holder);
            Assert.Equal(Green, middle.Frames());
        }
    }

    /// <summary>
    /// In the first two rows the open ends are 0 on the right and 3 on the left, so 0-3 fits both.
    /// In the All Fives row they are 3 right, 1 left and 2 up, so 2-3 fits right and up but not
    /// left.
    /// </summary>
    public static TheoryData<GameModes, string, (string, DominoPlacementSides)[], DominoPlacementSides, DominoPlacementSides> TwoEnds => new()
    {
        // mode, the held tile, the table, the two arms whose ends it fits
        { GameModes.Draw_2_Player, "0-3", [("1-4", Middle), ("4-0", Right), ("1-3", Left)], Right, Left },
        { GameModes.No_Draw_2_Player, "0-3", [("1-4", Middle), ("4-0", Right), ("1-3", Left)], Right, Left },
        { GameModes.All_Five_2_Player, "2-3", [("4-4", Middle), ("4-3", Right), ("4-1", Left), ("4-2", Up)], Right, Up },
    };

    [Theory]
    [MemberData(nameof(TwoEnds))]
    public void With_two_fitting_ends_the_nearer_is_green_and_the_other_yellow_switching_as_the_tile_moves(
        GameModes mode, string tile, (string, DominoPlacementSides)[] layout, DominoPlacementSides first, DominoPlacementSides second)
    {
        var game = HumanMove(mode, tile, layout);
        var table = game.Controller();
        // The last tile of an arm is its open end, the one a new tile would join.
        var (a, b) = (table.Layout.ArmList(first)![^1], table.Layout.ArmList(second)![^1]);
        var others = game.TableTiles().Where(p => p != a && p != b).ToList();
        // Assert.All passes on an empty list, so this makes sure there are tiles that must stay
        // unframed.
        Assert.NotEmpty(others);
        var piece = game.Hand(tile);

        game.PressOn(piece);
        Assert.Equal(2, table.HumanMove.HighlightedObjectHolder.Count);

        // Going to a, then b, then back to a makes the colours swap in both directions.
        foreach (var (near, far) in new[] { (a, b), (b, a), (a, b) })
        {
            game.Pointer.DragTo(PointerFor(near.ScreenPoint() + new Vector2(10, 10)));

            Assert.Equal(Green, near.Frames());
            Assert.Equal(Yellow, far.Frames());
            Assert.All(others, p => Assert.Equal(None, p.Frames()));
            // The sets ignore order but would also hide a tile listed twice, so the count is
            // checked separately.
            Assert.Equal(new[] { a, b }.ToHashSet(), table.HumanMove.HighlightedObjectHolder.ToHashSet());
            Assert.Equal(2, table.HumanMove.HighlightedObjectHolder.Count);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Letting_go_takes_every_frame_off_the_table(bool played)
    {
        var game = HumanMove(GameModes.Draw_2_Player, "0-3", ("1-4", Middle), ("4-0", Right), ("1-3", Left));
        var layout = game.Layout();
        var right = layout.RightSideList[^1];
        var piece = game.Hand("0-3");
        game.HoldAt(piece, right.ScreenPoint());
        Assert.Equal(Green, right.Frames());
        Assert.Equal(Yellow, layout.LeftSideList[^1].Frames());

        // The 0 of 0-3 joins the right end when it is let go there; at the other point the tile is
        // not played. The frames must go in both cases.
        var pointer = played ? PointerFor(right.ScreenPoint()) : PointerFor(new Vector2(360, 300));
        game.Pointer.DragTo(pointer);
        game.Pointer.Release(pointer);

        Assert.Equal(played, layout.RightSideList.Contains(piece));
        Assert.All(game.TableTiles(), p => Assert.Equal(None, p.Frames()));
        game.Clock.RunFor(TableFixtures.Settle);
        // Checked again once things have settled, so a frame that came back during the movement
        // would be caught.
        Assert.All(game.TableTiles(), p => Assert.Equal(None, p.Frames()));
        Assert.False(piece.Controller.GreenImage.Node.ActiveSelf);
    }

    [Theory]
    [InlineData(GameModes.Draw_2_Player, false)]
    [InlineData(GameModes.No_Draw_2_Player, false)]
    [InlineData(GameModes.All_Five_2_Player, true)]
    public void Picking_up_frames_the_fitting_ends_and_the_spinner_only_in_All_Fives(GameModes mode, bool spinnerFramed)
    {
        // Open ends: 4 on the right, 2 on the left, the double's 0 above and below it.
        var game = HumanMove(mode, "4-0", ("0-0", Middle), ("0-1", Right), ("1-4", Right), ("0-2", Left));
        var layout = game.Layout();
        // The inner tile, 0-1, is covered on both sides, and the left end shows a 2, so 4-0 can
        // join neither. Its 4 fits the right end, and its 0 matches only the double.
        var (middle, inner, right, left) = (layout.MiddleOne!, layout.RightSideList[0], layout.RightSideList[^1], layout.LeftSideList[^1]);
        var piece = game.Hand("4-0");

        game.PressOn(piece);

        var holder = game.Controller().HumanMove.HighlightedObjectHolder;
        Assert.Equal(spinnerFramed ? [right, middle] : [right], holder);
        Assert.Equal(None, inner.Frames());
        Assert.Equal(None, left.Frames());
        Assert.All(holder, p => Assert.True(p.Frames() == Green || p.Frames() == Yellow));
        Assert.Single(holder, p => p.Frames() == Green);
        if (!spinnerFramed)
        {
            Assert.Equal(None, middle.Frames());
        }

        // Held right over the double, it stays unframed outside All Fives.
        game.Pointer.DragTo(PointerFor(middle.ScreenPoint()));
        // In All Fives the double is now the nearest fitting end and the right end turns yellow.
        // In the other modes the right end is the only candidate, so it stays green however far
        // away the tile is held.
        Assert.Equal(spinnerFramed ? Green : None, middle.Frames());
        Assert.Equal(spinnerFramed ? Yellow : Green, right.Frames());
    }
}
