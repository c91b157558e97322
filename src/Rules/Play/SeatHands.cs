namespace Dominoes.Rules.Play;

/// <summary>The hands of the seats at a table, each in hand order: a played tile leaves its place, a drawn one goes last.</summary>
public sealed class SeatHands
{
    private readonly Tile[][] _tiles = [new Tile[TileSet.Size], new Tile[TileSet.Size], new Tile[TileSet.Size], new Tile[TileSet.Size]];
    private readonly int[] _counts = new int[Dominoes.Rules.Seats.SlotCount];

    public SeatHands(bool twoPlayer) => Seats = Dominoes.Rules.Seats.InTurnOrder(twoPlayer);

    /// <summary>The seats in turn order, the human first.</summary>
    public IReadOnlyList<DominoOwnerShip> Seats { get; }

    /// <summary>The hand of <paramref name="owner"/>.</summary>
    public ReadOnlySpan<Tile> Of(DominoOwnerShip owner)
    {
        var slot = Dominoes.Rules.Seats.SlotOf(owner);
        return _tiles[slot].AsSpan(0, _counts[slot]);
    }

    /// <summary>Every seat's hand empty.</summary>
    public void Clear() => Array.Clear(_counts);

    /// <summary>Puts <paramref name="tile"/> last in <paramref name="owner"/>'s hand.</summary>
    public void Add(DominoOwnerShip owner, Tile tile)
    {
        var slot = Dominoes.Rules.Seats.SlotOf(owner);
        _tiles[slot][_counts[slot]++] = tile;
    }

    /// <summary>Takes the tile at <paramref name="index"/> out of <paramref name="owner"/>'s hand, closing the gap.</summary>
    public void RemoveAt(DominoOwnerShip owner, int index)
    {
        var slot = Dominoes.Rules.Seats.SlotOf(owner);
        var count = --_counts[slot];
        var tiles = _tiles[slot].AsSpan();
        tiles[(index + 1)..(count + 1)].CopyTo(tiles[index..]);
    }

    /// <summary>The pips left in <paramref name="owner"/>'s hand.</summary>
    public int PipsOf(DominoOwnerShip owner)
    {
        var pips = 0;
        foreach (var tile in Of(owner))
        {
            pips += tile.Pips;
        }

        return pips;
    }
}
