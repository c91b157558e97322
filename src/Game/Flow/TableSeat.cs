using Dominoes.Engine.Scene;
using Dominoes.Game.Model;

namespace Dominoes.Game.Flow;

/// <summary>One seat at the table: whose it is, the tiles in its hand, and where the hand is shown.</summary>
public sealed class TableSeat(DominoOwnerShip owner, Node handHolder)
{
    public DominoOwnerShip Owner { get; } = owner;

    /// <summary>The tiles in the hand, in hand order.</summary>
    public List<DominoPiece> Hand { get; private set; } = [];

    /// <summary>Where the hand is laid out as a row.</summary>
    public Node HandHolder { get; } = handHolder;

    /// <summary>Where a computer's tiles are turned up when a hand ends; none for the human.</summary>
    public Node? EndOfHandHolder { get; internal set; }

    /// <summary>A new, empty hand for the next deal.</summary>
    internal void NewHand() => Hand = [];
}
