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
    /// <summary>
    /// Checks every tile of <paramref name="currentPlayer"/> against the table's open ends, as the
    /// rules decide: each tile's arm records are rewritten, and on a table with tiles the tile is
    /// switched on (playable, bright) when it fits some end and off (dimmed) when it fits none.
    /// </summary>
    public void DominoCheckForTableMatch(List<DominoPiece> currentPlayer)
    {
        var values = Values;
        foreach (var piece in currentPlayer)
        {
            ResetForEveryPossiblePlacement(piece.Controller);
        }

        if (!values.HasMiddle)
        {
            return;
        }

        foreach (var piece in currentPlayer)
        {
            var tile = piece.DominoData.Tile;
            var fits = false;
            foreach (var arm in Arms.Order)
            {
                var fit = values.Fit(tile, arm);
                if (fit.Fits)
                {
                    var record = ArmRecord(piece.Controller, arm);
                    record.IsPlacementReverse = fit.Reverse;
                    record.IsPlaceable = true;
                    fits = true;
                }
            }

            piece.Controller.Active_DeactiveDomino(fits);
        }

        if (!values.AllArmsHoldTiles)
        {
            Wiring.Progress.Write("DominoCheckForTableMatch function called");
        }
    }

    /// <summary>The tiles of <paramref name="selectedList"/> that the last check switched on, in list order.</summary>
    public List<DominoPiece> SelectableDominos(List<DominoPiece> selectedList) => selectedList.FindAll(p => p.Controller.Enabled);

    /// <summary>The number an arm offers now; none while the table is empty, and none for an up or down arm that does not exist.</summary>
    public int? OpenEndOf(DominoPlacementSides side) => Values.OpenEnd(side);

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
