using Dominoes.Game.Input;
using Dominoes.Game.Model;
using Dominoes.Rules.Policies;

namespace Dominoes.Game.Table;

/// <summary>
/// Match detection: which tiles of a list fit which open end of the table now, and which half
/// meets it. It is the one source of playability: it writes each tile's four arm records and
/// switches each tile on (playable, bright) or off (dimmed). The rules' table of values decides.
/// </summary>
public sealed class MatchStep
{
    private readonly TableValues _values;
    private readonly Platform.Logging.ProgressLog _progress;

    internal MatchStep(TableValues values, Platform.Logging.ProgressLog progress)
    {
        _values = values;
        _progress = progress;
    }

    /// <summary>
    /// Checks every tile of <paramref name="currentPlayer"/> against the table's open ends, as the
    /// rules decide: each tile's arm records are rewritten, and on a table with tiles the tile is
    /// switched on (playable, bright) when it fits some end and off (dimmed) when it fits none.
    /// </summary>
    public void DominoCheckForTableMatch(List<DominoPiece> currentPlayer)
    {
        var values = _values;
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
            _progress.Write("DominoCheckForTableMatch function called");
        }
    }

    /// <summary>
    /// After the check of the human's hand: switches off each tile that fits only arms the window
    /// does not offer the human (<see cref="SeatArms"/>), such as an up arm a computer opened while
    /// a side arm was still empty. The human draws, passes or finds the hand blocked instead, as
    /// the rules have it; a tile that fits an offered arm keeps every arm the check gave it.
    /// </summary>
    public void SwitchOffUnoffered(List<DominoPiece> humanHand)
    {
        if (!_values.HasMiddle)
        {
            return;
        }

        foreach (var piece in humanHand)
        {
            if (piece.Controller.Enabled && SeatArms.Of(_values, piece.DominoData.Tile, humanSeat: true) == 0)
            {
                piece.Controller.Active_DeactiveDomino(false);
            }
        }
    }

    /// <summary>The tiles of <paramref name="selectedList"/> that the last check switched on, in list order.</summary>
    public static List<DominoPiece> SelectableDominos(List<DominoPiece> selectedList) => selectedList.FindAll(p => p.Controller.Enabled);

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
