namespace Dominoes.Rules.Expert;

/// <summary>
/// The set as bits: tile i of <see cref="TileSet.All"/> is bit i of a mask. The tiles holding a
/// pip value, each tile's halves and pips are looked up here, so "which of my tiles fit end v"
/// is one AND.
/// </summary>
internal static class TileMasks
{
    /// <summary>Every tile of the set.</summary>
    public const uint All = (1u << TileSet.Size) - 1;

    private static readonly uint[] s_holding = BuildHolding();
    private static readonly byte[] s_low = [.. TileSet.All.ToArray().Select(t => t.Value1)];
    private static readonly byte[] s_high = [.. TileSet.All.ToArray().Select(t => t.Value2)];

    /// <summary>The tiles holding <paramref name="pips"/> on a half.</summary>
    public static uint Holding(int pips) => s_holding[pips];

    /// <summary>The tiles holding any pip value of <paramref name="pipMask"/> (one bit per value).</summary>
    public static uint HoldingAny(int pipMask)
    {
        var tiles = 0u;
        for (var v = 0; v <= Tile.MaxPips; v++)
        {
            tiles |= (pipMask >> v & 1) != 0 ? s_holding[v] : 0;
        }

        return tiles;
    }

    public static int Low(int index) => s_low[index];

    public static int High(int index) => s_high[index];

    public static int Pips(int index) => s_low[index] + s_high[index];

    public static bool IsDouble(int index) => s_low[index] == s_high[index];

    /// <summary>The other half of a tile that meets <paramref name="end"/> with one half.</summary>
    public static int Other(int index, int end) => s_low[index] == end ? s_high[index] : s_low[index];

    /// <summary>The pips of every tile of <paramref name="tiles"/>.</summary>
    public static int PipsOf(uint tiles)
    {
        var pips = 0;
        while (tiles != 0)
        {
            pips += Pips(System.Numerics.BitOperations.TrailingZeroCount(tiles));
            tiles &= tiles - 1;
        }

        return pips;
    }

    /// <summary>The mask of the tiles of <paramref name="tiles"/>.</summary>
    public static uint Of(ReadOnlySpan<Tile> tiles)
    {
        var mask = 0u;
        foreach (var tile in tiles)
        {
            mask |= 1u << tile.Index;
        }

        return mask;
    }

    private static uint[] BuildHolding()
    {
        var masks = new uint[Tile.MaxPips + 1];
        for (var i = 0; i < TileSet.Size; i++)
        {
            masks[TileSet.All[i].Value1] |= 1u << i;
            masks[TileSet.All[i].Value2] |= 1u << i;
        }

        return masks;
    }
}
