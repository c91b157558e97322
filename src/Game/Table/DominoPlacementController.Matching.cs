using Dominoes.Game.Input;
using Dominoes.Game.Model;

namespace Dominoes.Game.Flow;

/// <summary>
/// Match detection: which tiles of a list fit which open end of the table now, and which half
/// meets it. It is the one source of playability: it writes each tile's four arm records and
/// switches each tile on (playable, bright) or off (dimmed).
/// </summary>
public sealed partial class DominoPlacementController
{
    // The running check's verdicts: tiles that fit some end, and tiles that missed one. A tile that
    // fits anywhere ends switched on; each tile is switched once, at the end, so a tile the human
    // holds is not let go by a miss on one end and then found to fit another.
    private readonly List<DominoPiece> _matchedThisCheck = [];
    private readonly List<DominoPiece> _missedThisCheck = [];

    /// <summary>Checks every tile of <paramref name="currentPlayer"/> against the table's open ends.</summary>
    public void DominoCheckForTableMatch(List<DominoPiece> currentPlayer)
    {
        _matchedThisCheck.Clear();
        _missedThisCheck.Clear();
        foreach (var piece in currentPlayer)
        {
            ResetForEveryPossiblePlacement(piece.Controller);
        }

        var table = _tableDominoList;
        if (table.MiddleOne is not { } middle)
        {
            return;
        }

        var allFive = Wiring.Game.isAllFive;
        MatchArm(currentPlayer, DominoPlacementSides.Right_Side);
        MatchArm(currentPlayer, DominoPlacementSides.Left_Side);
        if (allFive)
        {
            MatchArm(currentPlayer, DominoPlacementSides.Up_Side);
            MatchArm(currentPlayer, DominoPlacementSides.Down_Side);
        }

        var armsFull = table.RightSideList.Count > 0 && table.LeftSideList.Count > 0
            && (!allFive || (table.UpSideList.Count > 0 && table.DownSideList.Count > 0));
        if (armsFull)
        {
            SwitchChecked(currentPlayer);
            return;
        }

        if (middle.DominoData.IsDouble())
        {
            MatchEmptyArmsOfDouble(currentPlayer, middle.DominoData.Value1, allFive);
        }
        else
        {
            if (table.RightSideList.Count == 0)
            {
                MatchEnd(currentPlayer, DominoPlacementSides.Right_Side, middle.DominoData.Value2, endIsDouble: false);
            }

            if (table.LeftSideList.Count == 0)
            {
                MatchEnd(currentPlayer, DominoPlacementSides.Left_Side, middle.DominoData.Value1, endIsDouble: false);
            }
        }

        SwitchChecked(currentPlayer);
        Wiring.Progress.Write("DominoCheckForTableMatch function called");
    }

    /// <summary>The tiles of <paramref name="selectedList"/> that the last check switched on, in list order.</summary>
    public List<DominoPiece> SelectableDominos(List<DominoPiece> selectedList) => selectedList.FindAll(p => p.Controller.Enabled);

    /// <summary>
    /// The number an arm offers now: from its last tile, or from the middle tile while the arm is
    /// empty; none while the table is empty, and none for an empty up or down arm that does not
    /// exist (outside All Fives, or before the middle tile is a double).
    /// </summary>
    public int? OpenEndOf(DominoPlacementSides side)
    {
        if (_tableDominoList.MiddleOne is not { } middle || ArmList(side) is not { } arm)
        {
            return null;
        }

        if (arm.Count == 0)
        {
            var m = middle.DominoData;
            var sideArm = side is DominoPlacementSides.Right_Side or DominoPlacementSides.Left_Side;
            return m.IsDouble() ? (sideArm || Wiring.Game.isAllFive ? m.Value1 : null)
                : side == DominoPlacementSides.Right_Side ? m.Value2
                : side == DominoPlacementSides.Left_Side ? m.Value1
                : null;
        }

        var last = arm[^1];
        var data = last.DominoData;
        if (data.IsDouble())
        {
            return data.Value1;
        }

        var reverse = ArmRecord(last.Controller, side).IsPlacementReverse;
        return OutwardIsSecond(side) != reverse ? data.Value2 : data.Value1;
    }

    /// <summary>The four arms in the order they are tried and offered: right, left, up, down.</summary>
    internal static readonly DominoPlacementSides[] ArmOrder =
    [
        DominoPlacementSides.Right_Side, DominoPlacementSides.Left_Side, DominoPlacementSides.Up_Side, DominoPlacementSides.Down_Side,
    ];

    /// <summary>The arm list of a side; none for the middle and for no side.</summary>
    public List<DominoPiece>? ArmList(DominoPlacementSides side) => side switch
    {
        DominoPlacementSides.Right_Side => _tableDominoList.RightSideList,
        DominoPlacementSides.Left_Side => _tableDominoList.LeftSideList,
        DominoPlacementSides.Up_Side => _tableDominoList.UpSideList,
        DominoPlacementSides.Down_Side => _tableDominoList.DownSideList,
        _ => null,
    };

    /// <summary>A tile's placement record for an arm.</summary>
    public static PossiblePlacement ArmRecord(DominoMovementController tile, DominoPlacementSides side) => side switch
    {
        DominoPlacementSides.Right_Side => tile.PossibleRightArmPlacement,
        DominoPlacementSides.Left_Side => tile.PossibleLeftArmPlacement,
        DominoPlacementSides.Up_Side => tile.PossibleUpArmPlacement,
        DominoPlacementSides.Down_Side => tile.PossibleDownArmPlacement,
        _ => tile.PossibleMiddlePlacement,
    };

    // On the right and down arms an unreversed tile meets the end with its first half and points its
    // second half outward; on the left and up arms it is the other way round.
    private static bool OutwardIsSecond(DominoPlacementSides side) =>
        side is DominoPlacementSides.Right_Side or DominoPlacementSides.Down_Side;

    private void MatchArm(List<DominoPiece> tiles, DominoPlacementSides side)
    {
        var arm = ArmList(side)!;
        if (arm.Count > 0)
        {
            MatchEnd(tiles, side, OpenEndOf(side)!.Value, arm[^1].DominoData.IsDouble());
        }
    }

    /// <summary>One pass over the tiles against one end; a double cannot follow a double.</summary>
    private void MatchEnd(List<DominoPiece> tiles, DominoPlacementSides side, int end, bool endIsDouble)
    {
        foreach (var piece in tiles)
        {
            var data = piece.DominoData;
            bool? reverse = data.IsDouble()
                ? (!endIsDouble && data.Value1 == end ? false : null)
                : FitsEnd(data, end, side);
            Apply(piece, side, reverse);
        }
    }

    /// <summary>Every empty arm of a double middle tile offers its number; a non-double tile may fit several at once.</summary>
    private void MatchEmptyArmsOfDouble(List<DominoPiece> tiles, int end, bool allFive)
    {
        foreach (var piece in tiles)
        {
            if (piece.DominoData.IsDouble())
            {
                RecordMiss(piece);
                continue;
            }

            foreach (var side in ArmOrder)
            {
                var allowed = allFive || side is DominoPlacementSides.Right_Side or DominoPlacementSides.Left_Side;
                if (allowed && ArmList(side)!.Count == 0)
                {
                    Apply(piece, side, FitsEnd(piece.DominoData, end, side));
                }
            }
        }
    }

    /// <summary>The flag a non-double tile gets when one of its halves meets <paramref name="end"/>; none when neither does.</summary>
    private static bool? FitsEnd(DominoProperties data, int end, DominoPlacementSides side)
    {
        var outwardSecond = OutwardIsSecond(side);
        if (data.Value1 == end)
        {
            return !outwardSecond;
        }

        if (data.Value2 == end)
        {
            return outwardSecond;
        }

        return null;
    }

    private void Apply(DominoPiece piece, DominoPlacementSides side, bool? reverse)
    {
        if (reverse is not { } flag)
        {
            RecordMiss(piece);
            return;
        }

        var record = ArmRecord(piece.Controller, side);
        record.IsPlacementReverse = flag;
        record.IsPlaceable = true;
        _matchedThisCheck.Add(piece);
    }

    private void RecordMiss(DominoPiece piece) => _missedThisCheck.Add(piece);

    /// <summary>Switches every checked tile on when it fits some end, off when it only missed.</summary>
    private void SwitchChecked(List<DominoPiece> tiles)
    {
        foreach (var piece in tiles)
        {
            if (_matchedThisCheck.Contains(piece))
            {
                piece.Controller.Active_DeactiveDomino(true);
            }
            else if (_missedThisCheck.Contains(piece))
            {
                piece.Controller.Active_DeactiveDomino(false);
            }
        }

        _matchedThisCheck.Clear();
        _missedThisCheck.Clear();
    }

    private static void ResetForEveryPossiblePlacement(DominoMovementController tile)
    {
        Clear(tile.PossibleRightArmPlacement);
        Clear(tile.PossibleLeftArmPlacement);
        Clear(tile.PossibleUpArmPlacement);
        Clear(tile.PossibleDownArmPlacement);
    }

    private static void Clear(PossiblePlacement placement)
    {
        placement.IsPlaceable = false;
        placement.IsPlacementReverse = false;
    }
}
