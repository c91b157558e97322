using Dominoes.Game.Model;

namespace Dominoes.Game.Flow;

/// <summary>
/// The tiles of the hand in play that are not on the table: one seat record per owner (the human,
/// the two-player computer and the three four-player computers), the boneyard, and a restored
/// table's tiles still waiting to be replayed.
/// </summary>
public sealed class HandsInPlay
{
    private readonly TableSeat[] _seats;

    public HandsInPlay(HandHolders holders)
    {
        _seats =
        [
            new(DominoOwnerShip.Player, holders.PlayerHandHolder),
            new(DominoOwnerShip.NPC_1_For_2_Player, holders.NPC_1_HandHolder),
            new(DominoOwnerShip.NPC_1, holders.NPC_1_4P_HandHolder),
            new(DominoOwnerShip.NPC_2, holders.NPC_2_4P_HandHolder),
            new(DominoOwnerShip.NPC_3, holders.NPC_3_4P_HandHolder),
        ];
    }

    /// <summary>The boneyard: the very list the generator filled, consumed from the front.</summary>
    public List<DominoPiece> Boneyard { get; set; } = [];

    /// <summary>Restored table tiles still waiting to be replayed.</summary>
    public List<DominoPiece> Restored { get; set; } = [];

    /// <summary>The tiles played onto the table in this hand, in order, with the arm each was attached to.</summary>
    public List<(DominoPiece Piece, DominoPlacementSides Arm)> Played { get; private set; } = [];

    /// <summary>Every seat record: the human, the two-player computer, then the three four-player computers.</summary>
    public IReadOnlyList<TableSeat> All => _seats;

    /// <summary>The seat of an owner; none for the table, the boneyard and nobody.</summary>
    public TableSeat? SeatOf(DominoOwnerShip owner) =>
        owner is >= DominoOwnerShip.Player and <= DominoOwnerShip.NPC_3 ? _seats[owner - DominoOwnerShip.Player] : null;

    /// <summary>The hand of an owner; none for the table, the boneyard and nobody.</summary>
    public List<DominoPiece>? HandOf(DominoOwnerShip owner) => SeatOf(owner)?.Hand;

    /// <summary>Empty hands for every seat, for the next deal.</summary>
    internal void NewHands()
    {
        foreach (var seat in _seats)
        {
            seat.NewHand();
        }

        Played = [];
    }
}
