using System.Numerics;

namespace Dominoes.Rules.Expert;

/// <summary>The fast playout of a hand to its end: every seat plays the greedy move, draws while it cannot, and passes.</summary>
internal partial struct HandState
{
    /// <summary>
    /// Plays the hand out from the turn of <paramref name="slot"/> and adds its count to the totals:
    /// a seat with no fitting tile draws while the boneyard holds tiles and otherwise passes; the hand
    /// ends when a seat goes out or every seat has passed in a row.
    /// </summary>
    public void PlayOut(int slot)
    {
        var passes = 0;
        while (true)
        {
            if (PlayGreedy(slot))
            {
                if (Hands[slot] == 0)
                {
                    WentOut(slot);
                    return;
                }

                passes = 0;
            }
            else if (Draw(slot))
            {
                continue;
            }
            else if (++passes == SeatCount)
            {
                Blocked();
                return;
            }

            slot = slot + 1 == SeatCount ? 0 : slot + 1;
        }
    }

    /// <summary>The hand goes on after the seat of <paramref name="slot"/> laid a tile: it went out, or the next seat plays it out.</summary>
    public void PlayOutAfter(int slot)
    {
        if (Hands[slot] == 0)
        {
            WentOut(slot);
            return;
        }

        PlayOut(slot + 1 == SeatCount ? 0 : slot + 1);
    }

    /// <summary>
    /// The playout's move: in All Fives the most points, then the heaviest tile; otherwise the
    /// heaviest tile; the first arm of equals. False when no tile fits.
    /// </summary>
    public bool PlayGreedy(int slot)
    {
        var hand = Hands[slot];
        var bestTile = -1;
        var bestArm = 0;
        var bestKey = -1;
        var emptyTaken = 0u;
        for (var arm = 0; arm < Arms.Count; arm++)
        {
            var fit = Fitting(slot, arm, hand, ref emptyTaken);
            while (fit != 0)
            {
                var tile = BitOperations.TrailingZeroCount(fit);
                fit &= fit - 1;
                var key = (Points(tile, arm) * 16) + TileMasks.Pips(tile);
                if (key > bestKey)
                {
                    (bestKey, bestTile, bestArm) = (key, tile, arm);
                }
            }
        }

        if (bestTile < 0)
        {
            return false;
        }

        Lay(slot, bestTile, bestArm);
        return true;
    }

    /// <summary>The seat that went out takes every pip left in the other hands.</summary>
    private void WentOut(int slot)
    {
        var pips = 0;
        for (var s = 0; s < SeatCount; s++)
        {
            pips += TileMasks.PipsOf(Hands[s]);
        }

        Totals[slot] += pips;
    }

    /// <summary>The lowest hand (the earliest seat of equals) takes the others' pips less its own.</summary>
    private void Blocked()
    {
        var all = 0;
        var lowest = 0;
        var lowestPips = int.MaxValue;
        for (var s = 0; s < SeatCount; s++)
        {
            var pips = TileMasks.PipsOf(Hands[s]);
            all += pips;
            if (pips < lowestPips)
            {
                (lowest, lowestPips) = (s, pips);
            }
        }

        Totals[lowest] += all - (2 * lowestPips);
    }
}
