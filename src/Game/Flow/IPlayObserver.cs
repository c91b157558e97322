using Dominoes.Game.Model;

namespace Dominoes.Game.Flow;

/// <summary>One listener to the play of a table (see <see cref="PlayEvents"/>). The ends of a hand and of a game need not be heard.</summary>
public interface IPlayObserver
{
    /// <summary>A fresh hand is dealt and its first owner known: every seat's tiles in hand order, and the boneyard in its order.</summary>
    void HandStarted(IReadOnlyList<(DominoOwnerShip Owner, IReadOnlyList<DominoPiece> Tiles)> hands, IReadOnlyList<DominoPiece> boneyard, DominoOwnerShip starter);

    /// <summary>
    /// A stored hand is in play again: every seat's tiles and the boneyard as restored, the table
    /// tiles in the order they were played with their arms, the owner to move and the game totals
    /// as restored. The replayed table tiles are no moves.
    /// </summary>
    void HandResumed(
        IReadOnlyList<(DominoOwnerShip Owner, IReadOnlyList<DominoPiece> Tiles)> hands,
        IReadOnlyList<DominoPiece> boneyard,
        IReadOnlyList<(DominoPiece Tile, DominoPlacementSides Arm)> table,
        DominoOwnerShip starter,
        IReadOnlyList<(DominoOwnerShip Owner, int Total)> totals)
    {
    }

    /// <summary>A tile leaves <paramref name="owner"/>'s hand for <paramref name="arm"/> (<see cref="DominoPlacementSides.Middle_One"/> for the opening tile).</summary>
    void Moved(DominoOwnerShip owner, DominoPiece tile, DominoPlacementSides arm, int points);

    /// <summary>A boneyard tile goes into <paramref name="owner"/>'s hand.</summary>
    void Drew(DominoOwnerShip owner, DominoPiece tile);

    /// <summary><paramref name="owner"/> cannot play and may not draw.</summary>
    void Passed(DominoOwnerShip owner);

    /// <summary>
    /// The ended hand is scored: won by <paramref name="winner"/> (who went out, or the lowest hand
    /// of a block) with <paramref name="points"/>; the tiles left and the game totals after it.
    /// </summary>
    void HandEnded(
        bool blocked,
        DominoOwnerShip winner,
        int points,
        IReadOnlyList<(DominoOwnerShip Owner, IReadOnlyList<DominoPiece> Tiles)> remaining,
        IReadOnlyList<(DominoOwnerShip Owner, int Total)> totals)
    {
    }

    /// <summary>The game is decided by <paramref name="winner"/>'s total; the human earned <paramref name="rankPoints"/>.</summary>
    void GameEnded(DominoOwnerShip winner, IReadOnlyList<(DominoOwnerShip Owner, int Total)> totals, int rankPoints)
    {
    }
}
