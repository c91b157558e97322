/*
 * Checks what a press, a drag and a release do to a tile in the human's hand, reading the result
 * from the tile's parent, position and controller flags, the sounds played and the screen blocker.
 * Each test builds its own table, takes a tile and sends pointer events to it. Time moves under
 * the test's control through the game clock, so a test can look at a slide or the tap window part
 * of the way through. Assertions placed straight after an event cover its immediate effects, and
 * those after a clock run cover what takes time to finish.
 */
using System.Numerics;
using Dominoes.Art.Sound;
using Dominoes.Game.Model;
using Dominoes.Game.Tests.Support;
using static Dominoes.Game.Tests.Support.TileFixtures;

namespace Dominoes.Game.Tests.Input;

/// <summary>Press, drag and release of the human's tiles, played through the real pointer queue.</summary>
public sealed class TilePressTests
{
    /// <summary>
    /// Reasons why a tile must not react to the pointer; Arrange turns each one into a table and a
    /// tile. The enum is public because a public test method takes it as a parameter.
    /// </summary>
    public enum Untouchable
    {
        TwoPlayerComputerTile,
        FourPlayerComputerTile,
        PlacedTile,
        SwitchedOffTile,
    }

    /// <summary>
    /// The parent, position and sound count are taken before the press, so the test compares
    /// against them and does not care what setup already played. They are checked while the pointer
    /// is down and again half a second after release, which would catch a tile that starts to slide
    /// late.
    /// </summary>
    [Theory]
    [InlineData(Untouchable.TwoPlayerComputerTile)]
    [InlineData(Untouchable.FourPlayerComputerTile)]
    [InlineData(Untouchable.PlacedTile)]
    [InlineData(Untouchable.SwitchedOffTile)]
    public void A_tile_the_human_may_not_move_ignores_press_drag_and_release(Untouchable kind)
    {
        var (game, piece) = Arrange(kind);
        var parent = piece.Node.Parent;
        var before = piece.Node.Position;
        var sounds = game.Audio.Played.Count;

        var point = game.PressOn(piece);
        game.Pointer.DragTo(point + new Vector2(40, 300));
        game.Clock.StepFrames(3);

        Assert.Equal(sounds, game.Audio.Played.Count);
        Assert.Same(parent, piece.Node.Parent);
        Assert.False(piece.Controller.GreenImage.Node.ActiveSelf);
        Assert.False(piece.Controller.isDragging);
        Assert.False(piece.Controller.TabClickSend);
        Near(before, piece.Node.Position);

        game.Pointer.Release(point + new Vector2(40, 300));
        // A returning tile switches this blocker on at release, so finding it off here shows that
        // no slide back was started.
        Assert.False(game.Table.Ui.ScreenBlockPanel.ActiveSelf);
        game.Clock.RunFor(0.5);
        Assert.Equal(sounds, game.Audio.Played.Count);
        Assert.Same(parent, piece.Node.Parent);
        Near(before, piece.Node.Position);
    }

    /// <summary>
    /// The kind picks the table first, because the second computer's four-player list needs a
    /// four-player game. The placed and switched-off kinds both fall to the default arm and use the
    /// same hand tile; they differ only in the state set on it afterwards.
    /// </summary>
    private static (GameHarness Game, DominoPiece Piece) Arrange(Untouchable kind)
    {
        var game = HumanTurn(kind == Untouchable.FourPlayerComputerTile ? GameModes.Draw_4_Player : GameModes.Draw_2_Player);
        var table = game.Table.Table;
        var piece = kind switch
        {
            Untouchable.TwoPlayerComputerTile => table._NPC_1_DominoList[3],
            Untouchable.FourPlayerComputerTile => table._NPC_2_4P_DominoList[2],
            _ => game.PlayerHand()[2],
        };

        if (kind == Untouchable.PlacedTile)
        {
            // Only the flag is set and the tile stays in the hand, so the test depends on the flag
            // and not on a place on the board.
            piece.Controller.DominoPlaced = true;
        }
        else if (kind == Untouchable.SwitchedOffTile)
        {
            piece.Controller.Active_DeactiveDomino(false);
        }

        return (game, piece);
    }

    [Fact]
    public void Pressing_a_playable_tile_picks_it_up()
    {
        var game = HumanTurn();
        var piece = game.PlayerHand()[4];
        Assert.False(piece.Controller.GreenImage.Node.ActiveSelf);

        game.PressOn(piece);

        Assert.Equal(1, game.Plays(SoundKeys.TilePick));
        Assert.True(piece.Controller.GreenImage.Node.ActiveSelf);
        Assert.True(piece.Controller.isDragging);
        // This and the next assertion together also require the main canvas object and the table
        // root to be one and the same node.
        Assert.Same(game.Table.Table.MainCanvasObject, piece.Node.Parent);
        Assert.Same(game.Table.Root, piece.Node.Parent);
        Assert.Same(piece.Node, game.Table.Root.Children[^1]);
    }

    /// <summary>
    /// Local positions count from the middle, so the expected value is the pointer minus (360,
    /// 640), with 200 added to Y. A pointer at (360, 440) gives 440 + 200 - 640 = 0, which puts the
    /// tile at the exact centre.
    /// </summary>
    [Fact]
    public void The_held_tile_floats_200_pixels_above_the_pointer_in_canvas_units()
    {
        var game = HumanTurn();
        var piece = game.PlayerHand()[1];
        var press = game.PressOn(piece);
        Near(new Vector3(press.X - 360, press.Y + 200 - 640, 0), piece.Node.LocalPosition);

        // The first two points are opposite corners. At (720, 1280) the tile is expected at (360,
        // 840), so its position is not clamped to the pointer's area.
        foreach (var pointer in new[] { new Vector2(0, 0), new Vector2(720, 1280), new Vector2(123.5f, 777), new Vector2(360, 440) })
        {
            game.Pointer.DragTo(pointer);
            Near(new Vector3(pointer.X - 360, pointer.Y + 200 - 640, 0), piece.Node.LocalPosition);
        }

        // It stays where the pointer last was while the pointer rests.
        game.Clock.StepFrames(5);
        Near(new Vector3(360 - 360, 440 + 200 - 640, 0), piece.Node.LocalPosition);
    }

    [Fact]
    public void The_tap_window_opens_at_the_end_of_the_press_frame_and_closes_after_a_quarter_second()
    {
        var game = HumanTurn();
        var tile = game.PlayerHand()[3].Controller;
        Assert.False(tile.TabClickSend);

        game.PressOn(tile.Piece);

        // Open, and the press frame's own step did not count towards it.
        Assert.True(tile.TabClickSend);
        Assert.True(tile.isTouching);
        Assert.Equal(0f, tile.touchCount);
        Assert.False(tile.ShakeClick);

        // Steps of 0.125 add up without rounding in binary, so the second one lands on exactly
        // 0.25 and tests the boundary itself. The third reaches 0.375 and must close the window.
        game.Clock.Step(0.125f);
        Assert.True(tile.TabClickSend);
        game.Clock.Step(0.125f);
        Assert.True(tile.TabClickSend, "exactly 0.25 s is still inside the window");
        game.Clock.Step(0.125f);
        Assert.False(tile.TabClickSend);
        Assert.False(tile.isTouching);
    }

    [Fact]
    public void A_release_near_the_hand_after_the_tap_window_sends_the_tile_back_to_its_slot_in_a_quarter_second()
    {
        var game = HumanTurn();
        var piece = game.PlayerHand()[3];
        var tile = piece.Controller;
        var slot = tile.DominoHandPos;
        var press = game.PressOn(piece);
        // 0.3 s is past the 0.25 s tap window, so the release that follows counts as the end of a
        // drag and not as a tap.
        game.Clock.RunFor(0.3);
        Assert.False(tile.TabClickSend);

        game.Pointer.Release(press);

        Assert.Same(game.Table.Table.PlayerHandHolder, piece.Node.Parent);
        Assert.False(tile.GreenImage.Node.ActiveSelf);
        Assert.False(tile.isDragging);
        Assert.Equal(DominoPlacementSides.Defaulth, tile.ChosedSide);
        // Changing the parent must not move the tile: it is still 200 above the pointer in screen
        // coordinates, and the slide starts from there.
        Near(new Vector3(press.X, press.Y + 200, 0), piece.Node.Position);
        Near(Vector3.One, piece.Node.LocalScale);
        Assert.True(game.Table.Ui.ScreenBlockPanel.ActiveSelf);

        game.Clock.RunFor(0.2);
        Assert.True(Vector2.Distance(slot, Flat(piece.Node.LocalPosition)) > 1, "the tile should still be on its way");
        Assert.True(game.Table.Ui.ScreenBlockPanel.ActiveSelf);

        // 0.2 + 0.05 reaches the quarter second exactly, so the tile must be in its slot and the
        // blocker off with no spare frame.
        game.Clock.RunFor(0.05);
        Near(new Vector3(slot, 0), piece.Node.LocalPosition);
        Assert.Equal(0f, Degrees(piece.Node.LocalRotation.Z), 3);
        Assert.False(game.Table.Ui.ScreenBlockPanel.ActiveSelf);
        Assert.Equal(0, game.Plays(SoundKeys.TilePlace));
    }

    /// <summary>
    /// A tile switched off before the press ignores it, but this one is already held. The release
    /// must still end the drag, hide the green frame and bring the tile home.
    /// </summary>
    [Fact]
    public void A_held_tile_switched_off_is_let_go_and_slides_back_to_its_slot()
    {
        var game = HumanTurn();
        var piece = game.PlayerHand()[1];
        var tile = piece.Controller;
        var press = game.PressOn(piece);
        game.Pointer.DragTo(press + new Vector2(60, 120));

        tile.Active_DeactiveDomino(false);
        game.Pointer.Release(press + new Vector2(60, 120));
        game.Clock.RunFor(0.25);

        Assert.False(tile.isDragging);
        Assert.False(tile.GreenImage.Node.ActiveSelf);
        Assert.Same(game.Table.Table.PlayerHandHolder, piece.Node.Parent);
        Near(new Vector3(tile.DominoHandPos, 0), piece.Node.LocalPosition);
    }

    [Fact]
    public void A_returned_tile_can_be_picked_up_again_at_once()
    {
        var game = HumanTurn();
        var piece = game.PlayerHand()[0];
        var press = game.PressOn(piece);
        game.Clock.RunFor(0.3);
        game.Pointer.Release(press);
        // This wait is just the length of the slide, so the next press comes as soon as the tile
        // is back.
        game.Clock.RunFor(0.25);

        game.PressOn(piece);

        Assert.Equal(2, game.Plays(SoundKeys.TilePick));
        Assert.True(piece.Controller.isDragging);
        Assert.True(piece.Controller.Enabled);
    }

    [Fact]
    public void While_a_tile_slides_back_the_move_blocker_swallows_presses_on_other_tiles()
    {
        var game = HumanTurn();
        var first = game.PlayerHand()[1];
        var second = game.PlayerHand()[5];
        var press = game.PressOn(first);
        game.Clock.RunFor(0.3);
        game.Pointer.Release(press);

        var point = second.ScreenPoint();
        // The raycast shows that the blocker is what lies under the pointer at this point, so the
        // ignored press is not simply a miss.
        Assert.Same(game.Table.Ui.ScreenBlockPanel, game.Scene.Raycast(point));
        game.Pointer.Press(point);
        game.Pointer.Release(point);
        Assert.Equal(1, game.Plays(SoundKeys.TilePick));
        Assert.False(second.Controller.isDragging);

        // The slide is over after this wait. The same tile now accepts a press, which shows that
        // the blocker held it back before and not its own state.
        game.Clock.RunFor(0.3);
        game.PressOn(second);
        Assert.Equal(2, game.Plays(SoundKeys.TilePick));
        Assert.True(second.Controller.isDragging);
    }

    [Fact]
    public void The_pause_menu_swallows_presses_on_the_hand()
    {
        var game = HumanTurn();
        var piece = game.PlayerHand()[2];
        game.Table.Ui.ShowInGameMenu(true);
        game.Clock.StepFrames(1);

        game.Pointer.Press(piece.ScreenPoint());

        Assert.Equal(0, game.Plays(SoundKeys.TilePick));
        Assert.False(piece.Controller.isDragging);
        Assert.Same(game.Table.Table.PlayerHandHolder, piece.Node.Parent);
    }

    /// <summary>
    /// Drops Z so that a local position can be compared with the two-dimensional hand slot.
    /// </summary>
    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
