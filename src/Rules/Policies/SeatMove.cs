namespace Dominoes.Rules.Policies;

/// <summary>
/// A move a seat chose: the tile at <paramref name="HandIndex"/> of its hand, laid on
/// <paramref name="Arm"/> (<see cref="DominoPlacementSides.Middle_One"/> opens an empty table).
/// </summary>
public readonly record struct SeatMove(int HandIndex, Tile Tile, DominoPlacementSides Arm);
