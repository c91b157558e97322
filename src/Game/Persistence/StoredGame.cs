namespace Dominoes.Game.Persistence;

/// <summary>
/// A game taken during a hand, as it is stored: every seat's hand in turn order (the human first),
/// the boneyard in order, the table tiles in the order they were played with the arm each was
/// attached to, the game totals in seat order, and whose turn it was.
/// </summary>
public sealed record StoredGame(
    GameModes Mode,
    IReadOnlyList<StoredSeat> Hands,
    IReadOnlyList<(int First, int Second)> Boneyard,
    IReadOnlyList<StoredTableTile> Table,
    IReadOnlyList<int> Totals,
    DominoOwnerShip TurnOwner)
{
    /// <summary>The stored hand of <paramref name="owner"/>; empty for an owner not seated.</summary>
    public IReadOnlyList<(int First, int Second)> HandOf(DominoOwnerShip owner) =>
        Hands.FirstOrDefault(h => h.Owner == owner)?.Tiles ?? [];
}

/// <summary>One seat's stored hand.</summary>
public sealed record StoredSeat(DominoOwnerShip Owner, IReadOnlyList<(int First, int Second)> Tiles);

/// <summary>One stored table tile and the arm it was attached to (<see cref="DominoPlacementSides.Middle_One"/> for the first).</summary>
public sealed record StoredTableTile((int First, int Second) Tile, DominoPlacementSides Arm);
