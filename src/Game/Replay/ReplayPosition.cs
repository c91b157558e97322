using Dominoes.Game.Persistence;

namespace Dominoes.Game.Replay;

/// <summary>
/// The table of a hand at one moment: every seat's tiles in hand order (seats in turn order), the
/// boneyard in order, the table tiles in the order they were played with the arm each went on, the
/// game totals by score slot and whose turn it is.
/// </summary>
public sealed record ReplayPosition(
    IReadOnlyList<(DominoOwnerShip Owner, IReadOnlyList<Tile> Tiles)> Hands,
    IReadOnlyList<Tile> Boneyard,
    IReadOnlyList<(Tile Tile, DominoPlacementSides Arm)> Table,
    IReadOnlyList<int> Totals,
    DominoOwnerShip Turn)
{
    /// <summary>The tiles of <paramref name="owner"/>; empty for a seat not at the table.</summary>
    public IReadOnlyList<Tile> HandOf(DominoOwnerShip owner) => Hands.FirstOrDefault(h => h.Owner == owner).Tiles ?? [];

    /// <summary>A seat has played its last tile: the hand is over and cannot be laid out again as one in play.</summary>
    public bool HandIsOver => Hands.Any(h => h.Tiles.Count == 0);

    /// <summary>The position as a game stored during its hand, which the game screen can take up again.</summary>
    public StoredGame ToStored(GameModes mode) => new(
        mode,
        [.. Hands.Select(h => new StoredSeat(h.Owner, [.. h.Tiles.Select(Pair)]))],
        [.. Boneyard.Select(Pair)],
        [.. Table.Select(t => new StoredTableTile(Pair(t.Tile), t.Arm))],
        [.. Totals],
        Turn);

    private static (int First, int Second) Pair(Tile tile) => (tile.Value1, tile.Value2);
}
