using Dominoes.Game.Model;

namespace Dominoes.Game.Turns;

/// <summary>
/// Choices made for the computers from outside the table, in place of their own: which tile goes
/// on which arm, and which boneyard tile a computer that must draw takes. A table that plays a
/// game back from its record is told its moves this way.
/// </summary>
public interface ITurnScript
{
    /// <summary>The computer <paramref name="owner"/>'s move from <paramref name="hand"/>; none leaves the choice to the computer.</summary>
    (DominoPiece Piece, DominoPlacementSides Arm)? Move(DominoOwnerShip owner, IReadOnlyList<DominoPiece> hand);

    /// <summary>The boneyard tile the computer <paramref name="owner"/> draws; none leaves it to chance.</summary>
    DominoPiece? Draw(DominoOwnerShip owner, IReadOnlyList<DominoPiece> boneyard);
}
