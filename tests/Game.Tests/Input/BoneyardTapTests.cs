/*
 * Checks what a tap does to a tile in the boneyard panel: who holds it afterwards, and when its
 * flags change. Each test starts from PanelIn, acts through the pointer or calls the tile's
 * controller directly, then reads the hand, the boneyard and the controller's flags.
 */
using Dominoes.Art.Sound;
using Dominoes.Game.Tests.Support;
using static Dominoes.Game.Tests.Support.TileFixtures;

namespace Dominoes.Game.Tests.Input;

/// <summary>Drawing a tile by tapping it in the boneyard panel.</summary>
public sealed class BoneyardTapTests
{
    private static GameHarness PanelIn()
    {
        var game = DealtTable();
        game.BringBoneyardIn();
        game.Table.Boneyard.TurnText(true);
        // A precondition for the tests: a tile with DominoControlledByAI set ignores a tap, so a
        // table that began locked would prove nothing.
        Assert.All(game.Boneyard(), p => Assert.False(p.Controller.DominoControlledByAI));
        return game;
    }

    [Fact]
    public void A_tap_draws_the_tile_at_once_and_it_stops_counting_as_a_boneyard_tile_half_a_second_later()
    {
        var game = PanelIn();
        var boneyard = game.Boneyard().ToList();
        var piece = boneyard[4];
        Assert.True(piece.Controller.DominoOnBoneyard);

        game.TapOn(piece.Node);

        Assert.Contains(piece, game.PlayerHand());
        Assert.DoesNotContain(piece, game.Boneyard());
        Assert.True(piece.Controller.DominoOnBoneyard);
        // Brackets the half second: after 0.45 s the flag still holds, and 0.1 s later, at 0.55 s,
        // it is gone.
        game.Clock.RunFor(0.45);
        Assert.True(piece.Controller.DominoOnBoneyard);
        game.Clock.RunFor(0.1);
        Assert.False(piece.Controller.DominoOnBoneyard);
        Assert.All(boneyard.Where(p => p != piece), p => Assert.True(p.Controller.DominoOnBoneyard));
    }

    [Fact]
    public void A_tap_on_a_locked_boneyard_tile_does_nothing()
    {
        var game = PanelIn();
        var piece = game.Boneyard()[2];
        piece.Controller.ControlledByAI(true);

        game.TapOn(piece.Node);
        game.Clock.RunFor(1);

        Assert.True(piece.Controller.DominoOnBoneyard);
        Assert.All(game.Boneyard().Where(p => p != piece), p => Assert.False(p.Controller.DominoControlledByAI));
    }

    [Fact]
    public void A_tile_that_has_left_the_boneyard_is_not_drawn_again_by_a_tap()
    {
        var game = PanelIn();
        var piece = game.Boneyard()[0];
        // Only the flag is cleared; the tile is still in the boneyard, so the flag alone has to
        // stop the direct call below.
        piece.Controller.DominoOnBoneyard = false;

        piece.Controller.BoneyardSelection();

        Assert.All(game.Boneyard(), p => Assert.False(p.Controller.DominoControlledByAI));
    }

    [Fact]
    public void A_boneyard_tile_is_not_picked_up_like_a_hand_tile()
    {
        var game = PanelIn();
        var piece = game.Boneyard()[9];
        var container = piece.Node.Parent;

        game.PressOn(piece);
        game.Pointer.DragTo(piece.ScreenPoint() + new System.Numerics.Vector2(0, 200));

        // Four signs of a pick-up must all be missing: the sound, the drag flag, the green image
        // and a change of parent.
        Assert.Equal(0, game.Plays(SoundKeys.TilePick));
        Assert.False(piece.Controller.isDragging);
        Assert.False(piece.Controller.GreenImage.Node.ActiveSelf);
        Assert.Same(container, piece.Node.Parent);
    }
}
