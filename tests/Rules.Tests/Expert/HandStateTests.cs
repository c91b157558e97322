/*
 * Compares HandState, which works on tile indexes and bit masks, with the rules as TableValues,
 * SeatArms, AllFives and HandOutcome give them. One test lays random tiles on both and calls Agree
 * on the position after every move. The other deals whole hands, lets PlayOutAfter finish them and
 * checks the totals against PlayGreedy, which plays the same rule on the table. Both sides must
 * get the same tiles, boneyard order and opening move, or their results cannot be compared.
 */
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
        // The seed fixes the hand and is named in the failure message, so a failing case can be
        // replayed alone.
        for (var seed = 1; seed <= 200; seed++)
        {
            var random = new Random(seed);
            var table = new TableValues(allFive);
            var laid = new HandState(allFive, 4);
            var opener = TileSet.All[random.Next(TileSet.Size)];
            laid.Lay(1, opener.Index, (int)DominoPlacementSides.Middle_One);
            table.Play(opener, DominoPlacementSides.Middle_One);
            while (true)
            {
                // Rebuilt from the table on every turn, while laid carries its state through the
                // whole hand; the label in the message tells whether SetTable or Lay went wrong.
                var copied = new HandState(allFive, 4);
                copied.SetTable(table);
                Agree(table, laid, $"seed {seed}, laid");
                Agree(table, copied, $"seed {seed}, copied");

                var moves = (from tile in TileSet.All.ToArray()
                             where !table.Contains(tile)
                             from arm in Arms.Order.ToArray()
                             where table.Fit(tile, arm).Fits
                             select (tile, arm)).ToArray();
                // Tested after Agree, so the final blocked position is compared too. The loop must
                // end, because each turn lays a tile that the query then leaves out.
                if (moves.Length == 0)
                {
                    break;
                }

                var (next, on) = moves[random.Next(moves.Length)];
                // Half the time the table gets the tile with its halves swapped while the state
                // gets only its index, so the way round a tile is held must make no difference.
                var held = random.Next(2) == 0 ? next : new Tile(next.Value2, next.Value1);
                laid.Lay(1, next.Index, (int)on);
                table.Play(held, on);
            }
        }
    }

    [Theory]
    [InlineData(GameModes.Draw_2_Player)]
    [InlineData(GameModes.All_Five_2_Player)]
    [InlineData(GameModes.All_Five_4_Player)]
    [InlineData(GameModes.No_Draw_4_Player)]
    public void A_playout_ends_and_counts_the_hand_as_the_table_and_the_hand_count_do(GameModes mode)
    {
        var seats = Seats.InTurnOrder(mode.IsTwoPlayer());
        for (var seed = 1; seed <= 300; seed++)
        {
            var random = new Random(seed);
            var deck = TileSet.All.ToArray();
            random.Shuffle(deck);
            var size = mode.HandSize();
            // Seat s takes the tiles from s * size on, and the boneyard starts after the last
            // hand: with two hands of 7, at position 14.
            var hands = seats.Select((_, s) => deck.Skip(s * size).Take(size).ToList()).ToArray();
            var boneyard = deck.Skip(seats.Count * size).Take(mode.BoneyardSize()).ToList();
            var state = new HandState(mode.IsAllFive(), seats.Count);
            for (var s = 0; s < seats.Count; s++)
            {
                state.Hands[s] = TileMasks.Of([.. hands[s]]);
            }

            // The order is kept because PlayGreedy draws from position 0 on; another order could
            // lead to another game.
            boneyard.Select((t, i) => (t, i)).ToList().ForEach(x => state.Boneyard[x.i] = (byte)x.t.Index);
            state.BoneyardCount = boneyard.Count;
            var table = new TableValues(mode.IsAllFive());
            var totals = new int[Seats.SlotCount];
            var opener = hands[0][0];
            state.Lay(0, opener.Index, (int)DominoPlacementSides.Middle_One);
            // Asked for before Play, since MovePoints scores a move on the table as it stands
            // before the tile is laid.
            totals[0] += AllFives.MovePoints(table, opener, DominoPlacementSides.Middle_One);
            table.Play(opener, DominoPlacementSides.Middle_One);
            hands[0].RemoveAt(0);
            // Slot 0 has made its move, so play goes on with slot 1, where PlayGreedy starts as
            // well.
            state.PlayOutAfter(0);

            var outcome = PlayGreedy(table, hands, boneyard, totals, seats);
            // PlayGreedy has already added the points of each move to totals; only the count of
            // the ended hand is left to add.
            totals[Seats.SlotOf(outcome.Winner)] += outcome.Points;
            for (var s = 0; s < seats.Count; s++)
            {
                Assert.True(totals[s] == state.Totals[s], $"{mode} seed {seed}: the total of {seats[s]}");
            }
        }
    }

    /// <summary>The playout's greedy rule played on the table: most points, then heaviest, the first arm and tile of equals.</summary>
    private static HandOutcome PlayGreedy(TableValues table, List<Tile>[] hands, List<Tile> boneyard, int[] totals, IReadOnlyList<DominoOwnerShip> seats)
    {
        var slot = 1;
        var passes = 0;
        while (true)
        {
            // Pips never exceed 12, so the factor 16 lets them decide only between equal points: 5
            // points with 5 pips give 85, no points with 6-6 give 12. Arms come first and tiles by
            // index within them, which is the order that First uses to settle equal keys.
            var moves = (from arm in Arms.Order.ToArray()
                         from tile in hands[slot].OrderBy(t => t.Index)
                         where SeatArms.Holds(SeatArms.Of(table, tile, slot == 0), arm)
                         select (tile, arm, key: (AllFives.MovePoints(table, tile, arm) * 16) + tile.Pips)).ToList();
            if (moves.Count > 0)
            {
                var (tile, arm, _) = moves.First(m => m.key == moves.Max(n => n.key));
                totals[slot] += AllFives.MovePoints(table, tile, arm);
                table.Play(tile, arm);
                hands[slot].Remove(tile);
                if (hands[slot].Count == 0)
                {
                    return HandOutcome.Count(seats[slot], [.. seats], [.. hands.Select(h => h.Sum(t => t.Pips))]);
                }

                passes = 0;
            }
            else if (boneyard.Count > 0)
            {
                hands[slot].Add(boneyard[0]);
                boneyard.RemoveAt(0);
                // Keeps the same slot, so a seat draws until a tile fits or the boneyard is empty,
                // and a draw does not count as a pass.
                continue;
            }
            else if (++passes == seats.Count)
            {
                return HandOutcome.Count(DominoOwnerShip.Collection, [.. seats], [.. hands.Select(h => h.Sum(t => t.Pips))]);
            }

            slot = (slot + 1) % seats.Count;
        }
    }

    private static void Agree(TableValues table, HandState state, string where)
    {
        foreach (var arm in Arms.Order)
        {
            // The state writes an arm without an end as -1 where the table gives null.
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

                // Starts at 0 for each tile and goes by reference through the arms in turn, so
                // what Fitting notes on one arm reaches the next but not another tile.
                var emptyTaken = 0u;
                var arms = 0;
                for (var arm = 0; arm < Arms.Count; arm++)
                {
                    // A mask of one tile is tried on each arm and the hits are packed as bits: a
                    // fit on arms 0 and 2 gives 1 + 4 = 5, the form SeatArms.Of returns.
                    arms |= state.Fitting(slot, arm, 1u << tile.Index, ref emptyTaken) != 0 ? 1 << arm : 0;
                }

                Assert.True(SeatArms.Of(table, tile, human) == arms, $"{where}: the arms of {tile} for the {(human ? "human" : "computer")}");
                for (var arm = 0; arm < Arms.Count; arm++)
                {
                    // Asks the table and not SeatArms, so points are also compared on arms that
                    // fit but are not offered to this seat.
                    if (table.Fit(tile, (DominoPlacementSides)arm).Fits)
                    {
                        Assert.True(AllFives.MovePoints(table, tile, (DominoPlacementSides)arm) == state.Points(tile.Index, arm), $"{where}: the points of {tile} on {(DominoPlacementSides)arm}");
                    }
                }
            }
        }
    }
}
