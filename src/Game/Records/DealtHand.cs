using Dominoes.Game.Flow;
using Dominoes.Game.Model;
using Dominoes.Game.Persistence;

namespace Dominoes.Game.Records;

/// <summary>
/// The hand in play as it was dealt, for showing once it has ended: every seat's tiles and the
/// boneyard in its order. It is kept with the stored game, so a resumed hand still knows its deal.
/// </summary>
public sealed class DealtHand(SavedGameStore store, Func<GameModes> mode) : IPlayObserver
{
    /// <summary>The deal of the hand in play or just ended; none before a hand, or when a resumed hand's deal was not stored.</summary>
    public StoredDeal? Deal { get; private set; }

    public void HandStarted(IReadOnlyList<(DominoOwnerShip Owner, IReadOnlyList<DominoPiece> Tiles)> hands, IReadOnlyList<DominoPiece> boneyard, DominoOwnerShip starter)
    {
        Deal = new StoredDeal([.. hands.Select(h => new StoredSeat(h.Owner, Values(h.Tiles)))], Values(boneyard));
        store.WriteDeal(mode(), Deal);
    }

    public void HandResumed(
        IReadOnlyList<(DominoOwnerShip Owner, IReadOnlyList<DominoPiece> Tiles)> hands,
        IReadOnlyList<DominoPiece> boneyard,
        IReadOnlyList<(DominoPiece Tile, DominoPlacementSides Arm)> table,
        DominoOwnerShip starter,
        IReadOnlyList<(DominoOwnerShip Owner, int Total)> totals) => Deal = store.Deal(mode());

    public void Moved(DominoOwnerShip owner, DominoPiece tile, DominoPlacementSides arm, int points)
    {
    }

    public void Drew(DominoOwnerShip owner, DominoPiece tile)
    {
    }

    public void Passed(DominoOwnerShip owner)
    {
    }

    private static List<(int First, int Second)> Values(IReadOnlyList<DominoPiece> tiles) => [.. tiles.Select(t => (t.DominoData.Value1, t.DominoData.Value2))];
}
