using static Dominoes.Rules.Tests.Support.TableText;

namespace Dominoes.Rules.Tests;

/// <summary>
/// A copy of the table answers every question as the table did when it was copied, whatever the
/// copy held before, and goes on unchanged while the original plays on.
/// </summary>
public sealed class TableCopyTests
{
    [Theory]
    [InlineData(true, 1)]
    [InlineData(true, 2)]
    [InlineData(false, 3)]
    [InlineData(false, 4)]
    public void A_copy_answers_as_the_table_did_and_keeps_its_state_while_the_table_plays_on(bool allFive, int seed)
    {
        var random = new Random(seed);
        var table = new TableValues(allFive);
        // The copy starts from a longer table of the other variant, so anything it fails to overwrite shows.
        var copy = Build("6-6 R:6-5,5-4,4-3 L:6-1,1-0 U:6-2 D:6-0", allFive: true);
        var left = TileSet.All.ToArray().OrderBy(_ => random.Next()).ToList();
        table.Play(left[0], DominoPlacementSides.Middle_One);
        left.RemoveAt(0);
        while (true)
        {
            copy.CopyFrom(table);
            var copied = Describe(table);
            AssertSame(table, copy);
            var moves = left.SelectMany(t => Arms.Order.ToArray().Where(a => table.Fit(t, a).Fits).Select(a => (Tile: t, Arm: a))).ToList();
            if (moves.Count == 0)
            {
                return;
            }

            var (tile, arm) = moves[random.Next(moves.Count)];
            table.Play(tile, arm);
            left.Remove(tile);
            Assert.Equal(copied, Describe(copy));
            Assert.False(copy.Contains(tile));
        }
    }

    private static void AssertSame(TableValues table, TableValues copy)
    {
        var where = Describe(table);
        Assert.Equal(where, Describe(copy));
        Assert.Equal(OpenEnds(table), OpenEnds(copy));
        Assert.Equal((table.AllFive, table.HasSpinner, table.TotalTiles, table.OpenPips()), (copy.AllFive, copy.HasSpinner, copy.TotalTiles, copy.OpenPips()));
        foreach (var tile in TileSet.All)
        {
            Assert.Equal(table.Contains(tile), copy.Contains(tile));
            Assert.Equal(
                (Policies.SeatArms.Of(table, tile, humanSeat: true), Policies.SeatArms.Of(table, tile, humanSeat: false), table.CanPlay(tile)),
                (Policies.SeatArms.Of(copy, tile, humanSeat: true), Policies.SeatArms.Of(copy, tile, humanSeat: false), copy.CanPlay(tile)));
            foreach (var arm in Arms.Order)
            {
                Assert.True(table.Fit(tile, arm) == copy.Fit(tile, arm), $"{tile} on {arm} of [{where}]");
            }
        }

        foreach (var arm in Arms.Order)
        {
            Assert.Equal(table.EndCount(arm), copy.EndCount(arm));
        }
    }
}
