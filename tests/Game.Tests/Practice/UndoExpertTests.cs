using Dominoes.Game.Ai;
using Dominoes.Game.Model;
using Dominoes.Game.Tests.Support;

namespace Dominoes.Game.Tests.Practice;

/// <summary>What the Expert computers have seen survives an undo: the withdrawn move is forgotten and the hand stays seen from its deal.</summary>
public sealed class UndoExpertTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_undone_move_is_forgotten_and_the_rebuilt_hand_is_still_seen_from_its_deal(bool undone)
    {
        const GameModes mode = GameModes.Draw_2_Player;
        var game = DealFixtures.Dealt(mode);
        var table = game.Controller();
        var seen = new ExpertObservations(() => mode, _ => 0, () => 50);
        var hands = DealFixtures.Seats(mode).Select(s => (s, (IReadOnlyList<DominoPiece>)[.. table.HandOf(s)!])).ToList();
        seen.HandStarted(hands, [.. table._totalDominoPiecesList], DominoOwnerShip.Player);
        seen.Moved(DominoOwnerShip.Player, table._playerDominoList[0], DominoPlacementSides.Middle_One, 0);
        Assert.Equal(6, seen.Of(DominoOwnerShip.NPC_1_For_2_Player)!.CountOf(DominoOwnerShip.Player));

        if (undone)
        {
            seen.HumanMoveUndone();
        }

        // The rebuild of the position reports the hand as resumed.
        seen.HandResumed(hands, [.. table._totalDominoPiecesList], [], DominoOwnerShip.Player, []);

        Assert.Equal(undone ? 7 : null, seen.Of(DominoOwnerShip.NPC_1_For_2_Player)?.CountOf(DominoOwnerShip.Player));
    }
}
