/*
 * Pins the exact text TileText writes for tile and arm lists, and parses the tile text back so
 * that writer and reader must agree.
 */
using Dominoes.Game.Persistence;

namespace Dominoes.Game.Tests.Persistence;

/// <summary>The stored texts of tile and arm lists are a contract with games stored by earlier versions.</summary>
public sealed class TileTextTests
{
    [Theory]
    [InlineData(new int[0], "")]
    [InlineData(new[] { 6, 4, 3, 3 }, "6,4.3,3.")]
    [InlineData(new[] { 0, 0 }, "0,0.")]
    [InlineData(new[] { 5, 1, 1, 0, 6, 6 }, "5,1.1,0.6,6.")]
    public void A_tile_list_is_stored_as_its_values_each_tile_closed_by_a_full_stop(int[] values, string stored)
    {
        // Pairs up the flat array, since attribute arguments cannot hold tuples: 6, 4, 3, 3
        // becomes (6, 4) and (3, 3), and an empty array gives no tiles.
        var tiles = Enumerable.Range(0, values.Length / 2).Select(i => (values[2 * i], values[(2 * i) + 1])).ToList();

        Assert.Equal(stored, TileText.OfTiles(tiles));
        Assert.True(TileText.TryParseTiles(stored, out var read));
        Assert.Equal(tiles, read);
    }

    [Fact]
    public void An_arm_list_is_stored_as_the_arm_names_each_closed_by_a_comma()
    {
        Assert.Equal("", TileText.OfSides([]));
        Assert.Equal("Middle_One,Right_Side,Up_Side,", TileText.OfSides([DominoPlacementSides.Middle_One, DominoPlacementSides.Right_Side, DominoPlacementSides.Up_Side]));
    }
}
