namespace Dominoes.Rules.Play;

/// <summary>A uniformly shuffled double-six set: tile after tile taken at random from those left, in the set's listing order.</summary>
public static class Shuffle
{
    /// <summary>Fills <paramref name="into"/> (28 tiles) with the set in a shuffled order drawn from <paramref name="random"/>.</summary>
    public static void Set(Random random, Span<Tile> into)
    {
        if (into.Length != TileSet.Size)
        {
            throw new ArgumentException($"a set holds {TileSet.Size} tiles", nameof(into));
        }

        Span<Tile> left = stackalloc Tile[TileSet.Size];
        TileSet.All.CopyTo(left);
        var count = TileSet.Size;
        for (var i = 0; i < TileSet.Size; i++)
        {
            var k = random.Next(count);
            into[i] = left[k];
            left.Slice(k + 1, count - k - 1).CopyTo(left[k..]);
            count--;
        }
    }
}
