namespace Dominoes.Rules;

/// <summary>The four arms of the table and how a tile lies on each.</summary>
public static class Arms
{
    /// <summary>Arms a table has at most.</summary>
    public const int Count = 4;

    private static readonly DominoPlacementSides[] s_order =
    [
        DominoPlacementSides.Right_Side, DominoPlacementSides.Left_Side, DominoPlacementSides.Up_Side, DominoPlacementSides.Down_Side,
    ];

    /// <summary>The four arms in the order they are tried and offered: right, left, up, down.</summary>
    public static ReadOnlySpan<DominoPlacementSides> Order => s_order;

    /// <summary>True for the right, left, up and down arms; false for the middle and for no arm.</summary>
    public static bool IsArm(DominoPlacementSides side) => (uint)side < Count;

    /// <summary>The up and down arms, which only a spinner has.</summary>
    public static bool IsSpinnerArm(DominoPlacementSides side) => side is DominoPlacementSides.Up_Side or DominoPlacementSides.Down_Side;

    /// <summary>
    /// On the right and down arms a tile laid the right way round meets the end with its first half
    /// and points its second half outward; on the left and up arms it is the other way round.
    /// </summary>
    public static bool OutwardIsSecond(DominoPlacementSides side) => side is DominoPlacementSides.Right_Side or DominoPlacementSides.Down_Side;

    /// <summary>The half a tile points outward on <paramref name="side"/>, laid the right way round or reversed.</summary>
    public static int OutwardHalf(Tile tile, DominoPlacementSides side, bool reverse) =>
        OutwardIsSecond(side) != reverse ? tile.Value2 : tile.Value1;

    /// <summary>The other side arm: left for right, right for left.</summary>
    public static DominoPlacementSides Opposite(DominoPlacementSides side) =>
        side == DominoPlacementSides.Right_Side ? DominoPlacementSides.Left_Side : DominoPlacementSides.Right_Side;
}
