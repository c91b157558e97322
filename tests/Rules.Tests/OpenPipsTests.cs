/*
 * Plays 50 shuffled hands per seed and, before each move and once more when nothing is left to
 * play, compares OpenPips and MayFit with what Fit says for the whole set. The check runs one way:
 * MayFit may let through a tile that fits nowhere, but it must not turn away one that fits.
 */
namespace Dominoes.Rules.Tests;

/// <summary>The open numbers of the table: a tile that fits some arm holds one of them, so one that holds none need not be tried.</summary>
public sealed class OpenPipsTests
{
    [Theory]
    [InlineData(true, 1)]
    [InlineData(true, 2)]
    [InlineData(false, 3)]
    [InlineData(false, 4)]
    public void A_tile_fits_some_arm_only_when_it_holds_an_open_number_at_every_step_of_a_hand(bool allFive, int seed)
    {
        var random = new Random(seed);
        for (var hand = 0; hand < 50; hand++)
        {
            var table = new TableValues(allFive);
            var left = TileSet.All.ToArray().OrderBy(_ => random.Next()).ToList();
            while (true)
            {
                var open = table.OpenPips();
                foreach (var tile in TileSet.All)
                {
                    var fits = Arms.Order.ToArray().Any(arm => table.Fit(tile, arm).Fits);
                    Assert.True(!fits || TableValues.MayFit(tile, open), $"{tile} fits but holds no open number");
                }

                // The empty table takes the first shuffled tile whatever it is; after that
                // FindIndex gives -1 once no remaining tile fits, which ends the hand.
                var next = left.FindIndex(t => !table.HasMiddle || table.CanPlay(t));
                if (next < 0)
                {
                    break;
                }

                var chosen = left[next];
                left.RemoveAt(next);
                table.Play(chosen, table.HasMiddle ? Arms.Order.ToArray().First(arm => table.Fit(chosen, arm).Fits) : DominoPlacementSides.Middle_One);
            }
        }
    }
}
