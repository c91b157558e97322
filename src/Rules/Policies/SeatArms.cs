namespace Dominoes.Rules.Policies;

/// <summary>
/// The arms a seat may lay a tile on, as a mask of one bit per arm. A computer's seat has every
/// arm the tile fits. The human's seat, whoever plays it, has what the window offers: the up and
/// down arms only once the right and left arms both hold a tile, an empty down arm only once the
/// up arm holds one; and all empty arms a tile fits are one place, the middle tile, which takes
/// the tile on the first of them.
/// </summary>
public static class SeatArms
{
    /// <summary>The mask of the arms <paramref name="tile"/> may go on now; 0 on an empty table and for a tile that fits nowhere.</summary>
    public static int Of(TableValues table, Tile tile, bool humanSeat)
    {
        if (!table.HasMiddle)
        {
            return 0;
        }

        var spinnerArms = !humanSeat
            || (table.AllFive && table.CountOf(DominoPlacementSides.Left_Side) > 0 && table.CountOf(DominoPlacementSides.Right_Side) > 0);
        var mask = 0;
        var emptyTaken = false;
        foreach (var arm in Arms.Order)
        {
            if (Arms.IsSpinnerArm(arm) && !spinnerArms)
            {
                continue;
            }

            var empty = table.CountOf(arm) == 0;
            if (humanSeat && arm == DominoPlacementSides.Down_Side && empty && table.CountOf(DominoPlacementSides.Up_Side) == 0)
            {
                continue;
            }

            if (!table.Fit(tile, arm).Fits || (humanSeat && empty && emptyTaken))
            {
                continue;
            }

            emptyTaken |= empty;
            mask |= 1 << (int)arm;
        }

        return mask;
    }

    /// <summary>True when <paramref name="mask"/> holds <paramref name="arm"/>.</summary>
    public static bool Holds(int mask, DominoPlacementSides arm) => (mask & (1 << (int)arm)) != 0;

    /// <summary>The first arm of <paramref name="mask"/> in the order right, left, up, down.</summary>
    public static DominoPlacementSides First(int mask) => (DominoPlacementSides)System.Numerics.BitOperations.TrailingZeroCount(mask);

    /// <summary>The <paramref name="n"/>th arm of <paramref name="mask"/> in the order right, left, up, down.</summary>
    public static DominoPlacementSides Nth(int mask, int n)
    {
        for (var i = 0; i < n; i++)
        {
            mask &= mask - 1;
        }

        return First(mask);
    }
}
