/*
 * Lays seven tiles in a chain, each starting with the number the previous one left open, and
 * checks the orientation of the right arm and that the game recorded no exceptions.
 */
using Dominoes.Game.Model;
using Dominoes.Game.Tests.Support;

namespace Dominoes.Game.Tests.Table;

public sealed class FixtureSmokeTests
{
    [Fact]
    public void Draw_to_the_right()
    {
        var game = TableFixtures.EmptyTable(GameModes.Draw_2_Player);
        game.Play(3, 5, DominoPlacementSides.Middle_One);
        game.Play(5, 1, DominoPlacementSides.Right_Side);
        game.Play(1, 2, DominoPlacementSides.Right_Side);
        game.Play(2, 4, DominoPlacementSides.Right_Side);
        game.Play(4, 6, DominoPlacementSides.Right_Side);
        game.Play(6, 0, DominoPlacementSides.Right_Side);
        game.Play(0, 3, DominoPlacementSides.Right_Side);
        // Six entries answer the six right-side plays; the middle 3-5 is not in this list. The
        // fourth, 4-6, is where the row turns upward.
        Assert.Equal(
            [PlacementOrientation.Right_Middle, PlacementOrientation.Right, PlacementOrientation.Right, PlacementOrientation.Up_Right, PlacementOrientation.Up, PlacementOrientation.Right_Up_Left],
            game.Layout().RightSideList.Orientations());
        Assert.Empty(game.Exceptions());
    }
}
