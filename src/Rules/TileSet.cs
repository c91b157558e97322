namespace Dominoes.Rules;

/// <summary>The double-six set: 28 tiles, listed 0-0, 0-1 … 0-6, 1-1 … 6-6.</summary>
public static class TileSet
{
    /// <summary>Tiles in the set.</summary>
    public const int Size = 28;

    private static readonly Tile[] s_all = Build();

    // The place of every tile given either way round, by 7 × first half + second half.
    private static readonly byte[] s_index = BuildIndex();

    // The tiles holding each pip value, as masks of tile indices.
    private static readonly uint[] s_holding = BuildHolding();

    /// <summary>Every tile of the set in its listing order, the lower half first.</summary>
    public static ReadOnlySpan<Tile> All => s_all;

    /// <summary>The doubles, as a mask of tile indices.</summary>
    internal static uint Doubles { get; } = BuildDoubles();

    /// <summary>The tiles that hold <paramref name="pips"/> on a half, as a mask of tile indices.</summary>
    internal static uint Holding(int pips) => s_holding[pips];

    /// <summary>A tile's place in the listing, whichever way round its halves are given.</summary>
    public static int IndexOf(int a, int b) => s_index[(a * (Tile.MaxPips + 1)) + b];

    private static int Place(int a, int b)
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

    private static byte[] BuildIndex()
    {
        var index = new byte[(Tile.MaxPips + 1) * (Tile.MaxPips + 1)];
        for (var a = 0; a <= Tile.MaxPips; a++)
        {
            for (var b = 0; b <= Tile.MaxPips; b++)
            {
                index[(a * (Tile.MaxPips + 1)) + b] = (byte)Place(a, b);
            }
        }

        return index;
    }

    private static uint[] BuildHolding()
    {
        var holding = new uint[Tile.MaxPips + 1];
        for (var a = 0; a <= Tile.MaxPips; a++)
        {
            for (var b = a; b <= Tile.MaxPips; b++)
            {
                holding[a] |= 1u << Place(a, b);
                holding[b] |= 1u << Place(a, b);
            }
        }

        return holding;
    }

    private static uint BuildDoubles()
    {
        var doubles = 0u;
        for (var a = 0; a <= Tile.MaxPips; a++)
        {
            doubles |= 1u << Place(a, a);
        }

        return doubles;
    }
}
