using System.Numerics;
using Dominoes.Game.Tests.Support;
using static Dominoes.Game.Tests.Support.MoveFixtures;
using static Dominoes.Game.Tests.Support.TileFixtures;

namespace Dominoes.Game.Tests.Input;

/// <summary>Calling off a held tile with Escape or the right button: it goes back to its slot and the turn goes on.</summary>
public sealed class HoldCancelTests
{
    public enum CancelKey
    {
        Escape,
        RightButton,
    }

    private static void Cancel(GameHarness game, CancelKey key)
    {
        if (key == CancelKey.Escape)
        {
            game.Scene.Input.QueueBack();
        }
        else
        {
            game.Scene.Input.QueueCancel();
        }

        game.Clock.StepFrames(1);
    }

    [Theory]
    [InlineData(CancelKey.Escape)]
    [InlineData(CancelKey.RightButton)]
    public void A_tile_lifted_above_the_line_goes_back_to_its_slot_and_its_release_plays_nothing(CancelKey key)
    {
        // 1-3 fits the 3 of the lone first tile: held over it, a release would play it there.
        var game = HumanMove(GameModes.Draw_2_Player, "1-3", ("6-3", DominoPlacementSides.Middle_One));
        var moves = game.RecordMoves();
        var table = game.Controller();
        var piece = game.Hand("1-3");
        var end = table.Layout._tableDominoList.MiddleOne!;
        game.HoldAt(piece, new Vector2(end.Node.Position.X, end.Node.Position.Y));
        Assert.True(end.Frames().Green);

        Cancel(game, key);

        Assert.False(game.Table.Ui.InGameMenuPanel.ActiveSelf);
        Assert.False(piece.Controller.isDragging);
        Assert.False(piece.Controller.GreenImage.Node.ActiveSelf);
        Assert.Equal((false, false), end.Frames());
        Assert.Same(table.PlayerHandHolder, piece.Node.Parent);

        // The button comes up over the table later: nothing is played, the tile settles in its slot.
        game.Pointer.Release(PointerFor(new Vector2(end.Node.Position.X, end.Node.Position.Y)));
        game.Clock.RunFor(Dominoes.Game.Input.HumanMove.ReturnToSlotTime + 0.05);
        Assert.Empty(moves);
        Near(new Vector3(piece.Controller.DominoHandPos, 0), piece.Node.LocalPosition);
        Assert.Contains(piece, game.PlayerHand());
        Assert.Equal(DominoOwnerShip.Player, table.Turns.CurrentOwner);

        // The turn goes on: the same tile can be picked up and played.
        game.Drop(piece, new Vector2(end.Node.Position.X, end.Node.Position.Y));
        Assert.Equal([(DominoOwnerShip.Player, piece, DominoPlacementSides.Right_Side)], moves);
    }

    [Fact]
    public void Escape_with_no_tile_held_still_opens_the_in_game_menu_and_a_right_click_does_nothing()
    {
        var game = HumanMove(GameModes.Draw_2_Player, "1-3", ("6-3", DominoPlacementSides.Middle_One));
        var piece = game.Hand("1-3");

        // A right click with nothing pressed.
        game.Scene.Input.QueueCancel();
        game.Clock.StepFrames(1);
        Assert.False(game.Table.Ui.InGameMenuPanel.ActiveSelf);
        Assert.Contains(piece, game.PlayerHand());

        game.Scene.Input.QueueBack();
        game.Clock.StepFrames(1);
        Assert.True(game.Table.Ui.InGameMenuPanel.ActiveSelf);
    }

    [Fact]
    public void A_second_escape_after_the_cancel_while_the_button_is_still_down_is_the_back_key_again()
    {
        var game = HumanMove(GameModes.Draw_2_Player, "1-3", ("6-3", DominoPlacementSides.Middle_One));
        var piece = game.Hand("1-3");
        game.HoldAt(piece, new Vector2(360, 900));

        Cancel(game, CancelKey.Escape);
        Assert.False(game.Table.Ui.InGameMenuPanel.ActiveSelf);
        Cancel(game, CancelKey.Escape);

        Assert.True(game.Table.Ui.InGameMenuPanel.ActiveSelf);
    }
}
