using System.Numerics;
using Dominoes.Game.Model;

namespace Dominoes.Game.Table;

/// <summary>Laying one tile: where it goes against its arm's last tile, how it turns, and attaching it to the table record.</summary>
public sealed partial class TableLayout
{
    /// <summary>How long a tile takes to its place on the table in play.</summary>
    public const float PlacementTime = 0.5f;

    /// <summary>How long it takes while a stored table is replayed.</summary>
    public const float ReplayPlacementTime = 0.05f;

    /// <summary>How far from the middle tile's centre the up and down arms start, whatever the tile size.</summary>
    public const float VerticalArmStart = 50f;

    /// <summary>The move time of a table tile now: quick while a stored table is replayed.</summary>
    public float TablePlacementTime => IsReplaying ? ReplayPlacementTime : PlacementTime;

    /// <summary>
    /// Lays <paramref name="dominoPiece"/> on <paramref name="side"/> as <paramref name="placementOri"/>
    /// says and attaches it; the tile is always attached, whatever <paramref name="addToList"/> says.
    /// </summary>
#pragma warning disable IDE0060 // Callers pass whether to attach; every laid tile is attached.
    public void DominoPlacementMechanic(DominoPiece dominoPiece, DominoPlacementSides side, PlacementOrientation placementOri, bool addToList)
#pragma warning restore IDE0060
    {
        var (anchor, anchorIsDouble) = AnchorOf(side);
        var tile = dominoPiece.Controller;
        var isDouble = dominoPiece.DominoData.IsDouble();
        var size = dominoPiece.Node.Size;
        if (PlacementGeometry.Lay(placementOri, anchor, anchorIsDouble, isDouble, size.X, size.Y) is not { } lay)
        {
            return;
        }

        if (!isDouble)
        {
            ApplyFlip(tile, lay.Flip, side);
        }

        DominoNewPositionPlacement(dominoPiece, lay.Position, lay.Lie);

        var attachSide = placementOri == PlacementOrientation.Middle ? DominoPlacementSides.Middle_One : side;
        tile.AdditionalDominoProperties(attachSide, !PlacementGeometry.IsFirstRun(placementOri), placementOri);
        switch (placementOri)
        {
            case PlacementOrientation.Left_Down_Left:
                _tableDominoList.TurnCycleLeft = true;
                break;
            case PlacementOrientation.Up_Right:
                _tableDominoList.TurnCycleRight = false;
                break;
            case PlacementOrientation.Down_Left:
                _tableDominoList.TurnCycleLeft = false;
                break;
        }

        _progress.Write("DominoPlacementMechanic function called");
    }

    /// <summary>Sends a table tile to <paramref name="pos"/>, lying as <paramref name="orientation"/> says, with the placing sound.</summary>
    public void DominoNewPositionPlacement(DominoPiece dominoPiece, Vector2 pos, DominoOrientations orientation) =>
        dominoPiece.Controller.MovementAndDataAssignment(pos, orientation, TablePlacementTime, true);

    /// <summary>The point a tile of <paramref name="side"/> is laid against, and whether a double lies there.</summary>
    private (Vector2 Anchor, bool IsDouble) AnchorOf(DominoPlacementSides side)
    {
        var middle = _tableDominoList.MiddleOne;
        var middleX = middle?.Controller.DestinationPositionVector.X ?? 0f;
        var middleIsDouble = middle?.DominoData.IsDouble() ?? false;
        var (arm, emptyY) = side switch
        {
            DominoPlacementSides.Right_Side => (_tableDominoList.RightSideList, 0f),
            DominoPlacementSides.Left_Side => (_tableDominoList.LeftSideList, 0f),
            DominoPlacementSides.Up_Side => (_tableDominoList.UpSideList, VerticalArmStart),
            DominoPlacementSides.Down_Side => (_tableDominoList.DownSideList, -VerticalArmStart),
            _ => (null, 0f),
        };

        if (arm is null)
        {
            return (Vector2.Zero, false);
        }

        if (arm.Count == 0)
        {
            return (new Vector2(middleX, emptyY), middleIsDouble);
        }

        var last = arm[^1];
        return (last.Controller.DestinationPositionVector, last.DominoData.IsDouble());
    }

    private static void ApplyFlip(Input.DominoMovementController tile, TurnFlip flip, DominoPlacementSides side)
    {
        switch (flip)
        {
            case TurnFlip.Flip:
            case TurnFlip.FlipExceptOnUpArm when side != DominoPlacementSides.Up_Side:
            case TurnFlip.FlipExceptOnDownArm when side != DominoPlacementSides.Down_Side:
                tile.RotationDesignationOnTurns();
                break;
            case TurnFlip.Locked:
                tile.justOnceForRotation = true;
                break;
        }
    }
}
