namespace Dominoes.Rules;

/// <summary>The double-six set: 28 tiles, listed 0-0, 0-1 … 0-6, 1-1 … 6-6.</summary>
public static class TileSet
{
    /// <summary>Tiles in the set.</summary>
    public const int Size = 28;

    private static readonly Tile[] s_all = Build();

    /// <summary>Every tile of the set in its listing order, the lower half first.</summary>
    public static ReadOnlySpan<Tile> All => s_all;

    /// <summary>A tile's place in the listing, whichever way round its halves are given.</summary>
    public static int IndexOf(int a, int b)
    {
        var (low, high) = a <= b ? (a, b) : (b, a);

        // Rows 0..low-1 hold 7, 6, … tiles: low * 7 - low * (low - 1) / 2 tiles come before row low.
        return (low * (Tile.MaxPips + 1)) - (low * (low - 1) / 2) + (high - low);
    }

    private static Tile[] Build()
    {
        var tiles = new Tile[Size];
        var i = 0;
        for (var a = 0; a <= Tile.MaxPips; a++)
        {
            for (var b = a; b <= Tile.MaxPips; b++)
            {
                tiles[i++] = new Tile(a, b);
            }
        }

        return tiles;
    }
}
