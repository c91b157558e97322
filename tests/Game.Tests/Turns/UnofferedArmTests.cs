using Dominoes.Game.Tests.Support;
using static Dominoes.Game.Tests.Support.TurnFixtures;

namespace Dominoes.Game.Tests.Turns;

/// <summary>
/// A computer may open the spinner's up arm while a side arm is still empty; the window does not
/// offer the human that arm yet, so a tile of the human's that fits only there is not playable:
/// the human draws, or with nothing to draw finds the hand blocked when nobody else can play.
/// </summary>
public sealed class UnofferedArmTests
{
    // The spinner 0-0 with the right arm ending 5, the up arm ending 2 and the left arm empty (0).
    private const string UpOpenedEarly = "0-0 R0-5 U0-2";

    [Theory]
    [InlineData(UpOpenedEarly, "1-2 4-4", "6-6 3-3", "", false, true)]
    [InlineData(UpOpenedEarly, "1-2 4-4", "6-6 3-3", "4-6 1-1", false, false)]

    // With both side arms laid the up arm is offered, and the same tile is the human's to play.
    [InlineData("0-0 R0-5 L0-3 U0-2", "1-2 4-4", "6-6 3-3", "", true, false)]
    public void A_tile_that_fits_only_an_arm_not_offered_is_not_the_humans_to_play(string layout, string human, string computer, string boneyard, bool playable, bool blocked)
    {
        const GameModes mode = GameModes.All_Five_2_Player;
        var game = TableFixtures.TableOf(mode, layout);
        game.Deal(mode, [human, computer], boneyard);
        game.Clock.RunFor(Dominoes.Game.Flow.Dealer.HandMoveTime + 0.1);
        var tile = game.Named("1-2");

        game.BeginTurn(DominoOwnerShip.Player, 0);
        game.Clock.RunFor(Frame + HumanCheckWait + 1);

        Assert.Equal(playable, tile.Controller.Enabled);
        Assert.Equal(blocked, game.Controller().Ending.GameOverOwner == DominoOwnerShip.Collection);
        Assert.Equal(!playable && !blocked, game.Table.Boneyard.Onable);
        Assert.Empty(game.Exceptions());
    }
}
