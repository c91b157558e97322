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
        var fits = table.ArmsFitting(tile);
        return humanSeat && fits != 0 ? OfferedToHuman(table, fits) : fits;
    }

    /// <summary>Of the arms a tile fits, those the window offers the human: empty ones only as one place, the first of them.</summary>
    private static int OfferedToHuman(TableValues table, int fits)
    {
        const int right = 1 << (int)DominoPlacementSides.Right_Side, left = 1 << (int)DominoPlacementSides.Left_Side;
        const int up = 1 << (int)DominoPlacementSides.Up_Side, down = 1 << (int)DominoPlacementSides.Down_Side;
        var empty = table.EmptyArms;
        var offered = right | left;
        if (table.AllFive && (empty & (right | left)) == 0)
        {
            offered |= (empty & (up | down)) == (up | down) ? up : up | down;
        }

        fits &= offered;
        var emptyFits = fits & empty;
        return (fits & ~empty) | (emptyFits & -emptyFits);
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
