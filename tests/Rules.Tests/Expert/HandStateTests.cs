using Dominoes.Rules.Expert;
using Dominoes.Rules.Policies;

namespace Dominoes.Rules.Tests.Expert;

/// <summary>
/// The search's hand state against the table: on random hands of both variants, after every move,
/// it offers each seat the same arms for every tile as <see cref="SeatArms"/>, the same open ends,
/// and the same All Fives points as <see cref="AllFives.MovePoints"/>, spinner and all, whether laid
/// move by move or copied from the table.
/// </summary>
public sealed class HandStateTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Laid_move_by_move_or_copied_the_state_agrees_with_the_table_on_moves_ends_and_points(bool allFive)
    {
        for (var seed = 1; seed <= 400; seed++)
        {
            var random = new Random(seed);
            var table = new TableValues(allFive);
            var laid = new HandState(allFive, 4);
            var opener = TileSet.All[random.Next(TileSet.Size)];
            laid.Lay(1, opener.Index, (int)DominoPlacementSides.Middle_One);
            table.Play(opener, DominoPlacementSides.Middle_One);
            while (true)
            {
                var copied = new HandState(allFive, 4);
                copied.SetTable(table);
                Agree(table, laid, $"seed {seed}, laid");
                Agree(table, copied, $"seed {seed}, copied");

                var moves = (from tile in TileSet.All.ToArray()
                             where !table.Contains(tile)
                             from arm in Arms.Order.ToArray()
                             where table.Fit(tile, arm).Fits
                             select (tile, arm)).ToArray();
                if (moves.Length == 0)
                {
                    break;
                }

                var (next, on) = moves[random.Next(moves.Length)];
                var held = random.Next(2) == 0 ? next : new Tile(next.Value2, next.Value1);
                laid.Lay(1, next.Index, (int)on);
                table.Play(held, on);
            }
        }
    }

    private static void Agree(TableValues table, HandState state, string where)
    {
        foreach (var arm in Arms.Order)
        {
            Assert.True((table.OpenEnd(arm) ?? -1) == state.OpenEnd((int)arm), $"{where}: the end of {arm}");
        }

        foreach (var human in new[] { true, false })
        {
            var slot = human ? 0 : 1;
            foreach (var tile in TileSet.All)
            {
                if (table.Contains(tile))
                {
                    continue;
                }

                var emptyTaken = 0u;
                var arms = 0;
                for (var arm = 0; arm < Arms.Count; arm++)
                {
                    arms |= state.Fitting(slot, arm, 1u << tile.Index, ref emptyTaken) != 0 ? 1 << arm : 0;
                }

                Assert.True(SeatArms.Of(table, tile, human) == arms, $"{where}: the arms of {tile} for the {(human ? "human" : "computer")}");
                for (var arm = 0; arm < Arms.Count; arm++)
                {
                    if (table.Fit(tile, (DominoPlacementSides)arm).Fits)
                    {
                        Assert.True(AllFives.MovePoints(table, tile, (DominoPlacementSides)arm) == state.Points(tile.Index, arm), $"{where}: the points of {tile} on {(DominoPlacementSides)arm}");
                    }
                }
            }
        }
    }
}
