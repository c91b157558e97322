using Dominoes.Game.Tests.Support;
using Dominoes.Game.Ui.Messages;

namespace Dominoes.Game.Tests.Messages;

/// <summary>A table tile's fly-off: to local x 2000 in a second, slowing as it goes; a tile switched off stops.</summary>
public sealed class FlyOffTests
{
    [Fact]
    public void A_tile_flies_to_2000_slowing_as_it_goes_and_one_switched_off_midway_stops_there()
    {
        var game = TableFixtures.EmptyTable(GameModes.Draw_2_Player);
        var middle = game.Play(3, 4, DominoPlacementSides.Middle_One);
        var right = game.Play(4, 5, DominoPlacementSides.Right_Side);
        var (fromMiddle, fromRight) = (middle.Node.LocalPosition.X, right.Node.LocalPosition.X);

        middle.Node.Get<EndTurnDominoAnimation>()!.EndTurnAnimation();
        right.Node.Get<EndTurnDominoAnimation>()!.EndTurnAnimation();
        game.Clock.RunFor(EndTurnDominoAnimation.MoveTime / 2);

        // Ease-out cubic: seven eighths of the way at half time.
        var expected = fromRight + (0.875f * (EndTurnDominoAnimation.DestinationX - fromRight));
        Assert.Equal(expected, right.Node.LocalPosition.X, 0.02f * (EndTurnDominoAnimation.DestinationX - fromRight));
        right.Node.SetActive(false);
        var stopped = right.Node.LocalPosition.X;

        game.Clock.RunFor(EndTurnDominoAnimation.MoveTime);
        Assert.Equal(EndTurnDominoAnimation.DestinationX, middle.Node.LocalPosition.X, 2);
        Assert.True(fromMiddle < middle.Node.LocalPosition.X);
        Assert.Equal(stopped, right.Node.LocalPosition.X);
    }
}
