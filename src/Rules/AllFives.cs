namespace Dominoes.Rules;

/// <summary>
/// All Fives points: after a move, the open ends of the table are added up (a double end counts
/// twice) and a multiple of five scores that many points; an opening tile of 5 or 10 pips scores
/// its total.
/// </summary>
public static class AllFives
{
    /// <summary>True for a multiple of five, 0 included.</summary>
    public static bool IsDivisibleByFive(int value) => value % 5 == 0;

    /// <summary>The points an opening tile scores: its total when that is 5 or 10.</summary>
    public static int OpeningPoints(Tile tile) => tile.Pips is 5 or 10 ? tile.Pips : 0;

    /// <summary>
    /// The sum of the open ends if <paramref name="tile"/> goes on <paramref name="arm"/>: its new end
    /// plus every other arm's end. While a side arm is empty the middle tile's half on that side
    /// counts, but only against a move on the other side arm. 0 for anything but an arm.
    /// </summary>
    public static int EndSum(TableValues table, Tile tile, DominoPlacementSides arm) => arm switch
    {
        DominoPlacementSides.Right_Side => table.NewEndCount(tile, arm) + table.EndOrMiddleCount(DominoPlacementSides.Left_Side)
            + table.EndCount(DominoPlacementSides.Up_Side) + table.EndCount(DominoPlacementSides.Down_Side),
        DominoPlacementSides.Left_Side => table.NewEndCount(tile, arm) + table.EndOrMiddleCount(DominoPlacementSides.Right_Side)
            + table.EndCount(DominoPlacementSides.Up_Side) + table.EndCount(DominoPlacementSides.Down_Side),
        DominoPlacementSides.Up_Side => table.NewEndCount(tile, arm) + table.EndCount(DominoPlacementSides.Right_Side)
            + table.EndCount(DominoPlacementSides.Left_Side) + table.EndCount(DominoPlacementSides.Down_Side),
        DominoPlacementSides.Down_Side => table.NewEndCount(tile, arm) + table.EndCount(DominoPlacementSides.Right_Side)
            + table.EndCount(DominoPlacementSides.Left_Side) + table.EndCount(DominoPlacementSides.Up_Side),
        _ => 0,
    };

    /// <summary>
    /// The points of playing <paramref name="tile"/> on <paramref name="arm"/> now: on an empty
    /// table the opening points, whatever arm is named; else the end sum when it is a multiple of
    /// five (nothing for the middle or no arm). Always 0 outside All Fives.
    /// </summary>
    public static int MovePoints(TableValues table, Tile tile, DominoPlacementSides arm)
    {
        if (!table.AllFive)
        {
            return 0;
        }

        if (!table.HasMiddle)
        {
            return OpeningPoints(tile);
        }

        var sum = EndSum(table, tile, arm);
        return IsDivisibleByFive(sum) ? sum : 0;
    }
}
