/*
 * Pins down the order, numbering and equality of the tiles. An index names a tile whichever way
 * round it is held, while equality tells the two ways apart, so code that looks for a tile
 * regardless of its direction has to compare indexes.
 */
namespace Dominoes.Rules.Tests;

/// <summary>The double-six set and the values of its tiles.</summary>
public sealed class TileSetTests
{
    [Fact]
    public void The_set_lists_each_of_the_28_tiles_once_lower_half_first_at_its_own_index()
    {
        var all = TileSet.All.ToArray();

        Assert.Equal(TileSet.Size, all.Length);
        Assert.Equal(TileSet.Size, all.Select(t => (t.Value1, t.Value2)).Distinct().Count());
        Assert.All(all, t => Assert.True(t.Value1 <= t.Value2, $"{t} is listed higher half first"));
        Assert.Equal(Enumerable.Range(0, TileSet.Size), all.Select(t => t.Index));
        // Each number from 0 to 6 stands on eight halves of the set, so the pips add up to 8 * 21
        // = 168.
        Assert.Equal(168, all.Sum(t => t.Pips));
        Assert.Equal(7, all.Count(t => t.IsDouble));
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(0, 6, 6)]
    [InlineData(1, 1, 7)]
    [InlineData(1, 6, 12)]
    [InlineData(2, 2, 13)]
    [InlineData(3, 5, 20)]
    [InlineData(5, 6, 26)]
    [InlineData(6, 6, 27)]
    public void A_tile_has_the_same_index_whichever_way_round_its_halves_are(int a, int b, int index)
    {
        // Indexes run by lower half: 0 takes 0 to 6, 1 takes 7 to 12, 2 takes 13 to 17, so 3-3 is
        // 18 and 3-5 is 20.
        Assert.Equal(index, TileSet.IndexOf(a, b));
        Assert.Equal(index, TileSet.IndexOf(b, a));
        Assert.Equal(index, new Tile(b, a).Index);
        Assert.Equal(new Tile(a, b), TileSet.All[index]);
    }

    [Fact]
    public void The_two_ways_round_of_a_tile_are_different_values_of_the_same_tile()
    {
        Assert.NotEqual(new Tile(3, 5), new Tile(5, 3));
        Assert.Equal(new Tile(3, 5).Index, new Tile(5, 3).Index);
        Assert.Equal("5-3", new Tile(5, 3).ToString());
    }

    [Theory]
    [InlineData(7, 0)]
    [InlineData(0, 7)]
    [InlineData(-1, 3)]
    [InlineData(3, -1)]
    public void A_half_holds_no_more_than_six_pips_and_no_fewer_than_none(int a, int b)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new Tile(a, b));
    }
}
