using Dominoes.Game.Model;

namespace Dominoes.Game.Flow;

// The unused parameters are what the turn cycle reads once it fills these calls in.
#pragma warning disable IDE0060

/// <summary>
/// The calls the tiles make into highlighting, the human's move, drawing and the end of a hand.
/// Until the turn cycle takes them over, highlighting and drawing leave everything as it is, a
/// released tile always goes back to its slot, and an emptied hand only marks the hand over.
/// </summary>
public sealed partial class DominoPlacementController
{
    /// <summary>The time a released tile takes back to its slot.</summary>
    public const float ReturnToSlotTime = 0.25f;

    /// <summary>Previews, clears or commits the candidate ends of a held or chosen tile; the turn cycle fills it in.</summary>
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

    /// <summary>An owner's hand has emptied: for now the hand is only marked over and the moment logged.</summary>
    public void GameOver(DominoOwnerShip owner)
    {
        GameOverOwner = owner;
        Wiring.Game.isGameOver = true;
        Wiring.CrashLog.Log($"hand over: {owner} has played its last tile");
    }
}
