/*
 * Queues a pointer press and release together, before any frame runs, and checks that the click
 * still acts as a tap, on a hand tile and on a boneyard tile.
 */
using Dominoes.Game.Tests.Support;
using static Dominoes.Game.Tests.Support.MoveFixtures;
using static Dominoes.Game.Tests.Support.TileFixtures;

namespace Dominoes.Game.Tests.Input;

/// <summary>A click whose press and release reach the scene between the same two frames (a laptop's tap-to-click).</summary>
public sealed class QuickClickTests
{
    private static void QuickClick(GameHarness game, Dominoes.Engine.Scene.Node node)
    {
        var point = new System.Numerics.Vector2(node.Position.X, node.Position.Y);
        // The raycast must hit the node itself; otherwise the click would land on whatever covers
        // it and the test would show nothing.
        Assert.Same(node, game.Scene.Raycast(point));
        // Both events are queued before the clock steps, so the same frame takes in the press and
        // the release.
        game.Scene.Input.QueuePointerDown(point);
        game.Scene.Input.QueuePointerUp(point);
        game.Clock.StepFrames(2);
    }

    [Fact]
    public void A_quick_click_on_a_tile_that_fits_one_end_plays_it_as_a_tap()
    {
        var game = HumanMove(GameModes.Draw_2_Player, "1-3", ("6-3", DominoPlacementSides.Middle_One));
        var moves = game.RecordMoves();
        var piece = game.Hand("1-3");

        QuickClick(game, piece.Node);

        Assert.Equal([(DominoOwnerShip.Player, piece, DominoPlacementSides.Right_Side)], moves);
    }

    [Fact]
    public void A_quick_click_on_a_boneyard_tile_draws_it()
    {
        var game = DealtTable();
        game.BringBoneyardIn();
        game.Table.Boneyard.TurnText(true);
        var piece = game.Boneyard()[3];

        QuickClick(game, piece.Node);

        Assert.Contains(piece, game.PlayerHand());
    }
}
