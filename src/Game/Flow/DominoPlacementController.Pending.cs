using Dominoes.Game.Model;

namespace Dominoes.Game.Flow;

// The parameters are what the table engine and the turn cycle read once they fill these calls in.
#pragma warning disable IDE0060

/// <summary>
/// The calls the tiles and the deal make into match detection, highlighting, the human's move and
/// drawing. Until the table engine and the turn cycle take them over, match detection only
/// clears the flags (the table stays empty), highlighting and drawing leave everything as it is,
/// and a released tile always goes back to its slot.
/// </summary>
public sealed partial class DominoPlacementController
{
    /// <summary>The time a released tile takes back to its slot.</summary>
    public const float ReturnToSlotTime = 0.25f;

    /// <summary>Match detection on one list of tiles: clears every arm's flags; an empty table switches nothing.</summary>
    public void DominoCheckForTableMatch(List<DominoPiece> currentPlayer)
    {
        foreach (var piece in currentPlayer)
        {
            ResetForEveryPossiblePlacement(piece.Controller);
        }
    }

    private static void ResetForEveryPossiblePlacement(Input.DominoMovementController tile)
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

    /// <summary>Previews, clears or commits the candidate ends of a held or chosen tile; the table engine fills it in.</summary>
    public void HighlightPlaceableDominoes(DominoPiece piece, bool highlight, string side, DominoOwnerShip owner)
    {
    }

    /// <summary>Refreshes the candidate-end frames while a tile is held; the human's move fills it in.</summary>
    public void HighlightWhenDetect(DominoPiece piece)
    {
    }

    /// <summary>A released hand tile: for now it always returns to its slot.</summary>
    public void PlayerBoardEntegration(DominoPiece dominoPiece) => DominoInitialPositionPlacement(dominoPiece);

    /// <summary>Sends a tile back to its hand slot, keeping its placeability, so it can be picked up again at once.</summary>
    public void DominoInitialPositionPlacement(DominoPiece dominoPiece)
    {
        var tile = dominoPiece.Controller;
        tile.ChosePlacement("Default");
        tile.MovementAndDataAssignment(tile.DominoHandPos, tile.DominoData.Orientation, ReturnToSlotTime, false);
    }

    /// <summary>Draws one boneyard tile into an owner's hand; the turn cycle fills it in.</summary>
    public void PickFromBoneyard(DominoPiece? piece, DominoOwnerShip owner)
    {
    }
}
