using Dominoes.Game.Flow;
using Dominoes.Game.Model;

namespace Dominoes.Game.Table;

/// <summary>
/// Shows a soft warm glow on the tile laid last, from its move until the next one, so a quick
/// move is easy to follow; a freshly dealt hand starts with none, a resumed one marks its last table tile.
/// </summary>
internal sealed class LastTileMarker : IPlayObserver
{
    private DominoPiece? _marked;

    public void HandStarted(IReadOnlyList<(DominoOwnerShip Owner, IReadOnlyList<DominoPiece> Tiles)> hands, IReadOnlyList<DominoPiece> boneyard, DominoOwnerShip starter) =>
        Mark(null);

    public void HandResumed(
        IReadOnlyList<(DominoOwnerShip Owner, IReadOnlyList<DominoPiece> Tiles)> hands,
        IReadOnlyList<DominoPiece> boneyard,
        IReadOnlyList<(DominoPiece Tile, DominoPlacementSides Arm)> table,
        DominoOwnerShip starter,
        IReadOnlyList<(DominoOwnerShip Owner, int Total)> totals) =>
        Mark(table.Count > 0 ? table[^1].Tile : null);

    public void Moved(DominoOwnerShip owner, DominoPiece tile, DominoPlacementSides arm, int points) => Mark(tile);

    public void Drew(DominoOwnerShip owner, DominoPiece tile)
    {
    }

    public void Passed(DominoOwnerShip owner)
    {
    }

    private void Mark(DominoPiece? tile)
    {
        if (_marked is { } old && !old.Node.IsDestroyed)
        {
            old.LastPlayedMarker.Node.SetActive(false);
        }

        _marked = tile;
        tile?.LastPlayedMarker.Node.SetActive(true);
    }
}
