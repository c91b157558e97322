using Dominoes.Game.Input;
using Dominoes.Game.Model;
using static Dominoes.Game.Model.PlacementOrientation;

namespace Dominoes.Game.Table;

/// <summary>Operations on whole arms: re-laying an arm with its turns moved, making the first double the spinner, and the overlap test.</summary>
public sealed partial class TableLayout
{
    /// <summary>
    /// Re-lays one arm with its pattern of runs and turns moved one tile outward (<paramref name="expend"/>)
    /// or inward. A collapse hands the outermost tile to a new placement routine, which lays it afresh.
    /// </summary>
#pragma warning disable IDE0060 // Callers pass the arm's record; the re-lay reads only the tiles.
    public void SlideDomino(DominoPlacementSides side, List<DominoPiece> armList, bool expend, AditionalArmData armData)
#pragma warning restore IDE0060
    {
        var tiles = armList.ToArray();
        var old = Array.ConvertAll(tiles, t => t.Controller.PlacementOri);
        armList.Clear();
        var n = tiles.Length;
        if (expend)
        {
            for (var k = 0; k < n; k++)
            {
                if (k >= 1)
                {
                    ClearTurnState(tiles[k].Controller);
                }

                DominoPlacementMechanic(tiles[k], side, old[Math.Max(k - 1, 0)], false);
            }
        }
        else if (n > 0)
        {
            ClearTurnState(tiles[0].Controller);
            if (isSpinnerPlaced)
            {
                isSpinnerPlaced = false;
                LaySpinnerBesideChain(side);
            }

            DominoPlacementMechanic(tiles[0], side, old[0], false);
            for (var k = 1; k < n - 1; k++)
            {
                ClearTurnState(tiles[k].Controller);
                DominoPlacementMechanic(tiles[k], side, old[k + 1], false);
            }

            if (n >= 2)
            {
                ClearTurnState(tiles[n - 1].Controller);
                StartRoutine(DominoPlacementLogic(side, tiles[n - 1]));
            }
        }

        _progress.Write("SlideDomino function called");
    }

    /// <summary>
    /// Makes <paramref name="dominoPiece"/>, the first double of an All Fives hand, just laid on the
    /// right or left arm, the middle tile: the rest of the table becomes one arm on its other side,
    /// which is then collapsed into shape.
    /// </summary>
    public void ReOrganizeTableWithMiddleOrientation(DominoPiece dominoPiece, DominoPlacementSides side)
    {
        var t = _tableDominoList;
        var nearIsRight = side == DominoPlacementSides.Right_Side;
        var near = nearIsRight ? t.RightSideList : t.LeftSideList;

        // Only a double that really lies on the right or left arm can become the spinner.
        if (t.MiddleOne is not { } oldMiddle || side is not (DominoPlacementSides.Right_Side or DominoPlacementSides.Left_Side) || !near.Remove(dominoPiece))
        {
            return;
        }

        isSpinnerPlaced = true;
        TemporaryAllfiveDoublePiece = dominoPiece.Controller.PlacementOri;
        var far = nearIsRight ? t.LeftSideList : t.RightSideList;

        var chain = new List<DominoPiece>(near.Count + 1 + far.Count);
        for (var i = near.Count - 1; i >= 0; i--)
        {
            chain.Add(near[i]);
        }

        chain.Add(oldMiddle);
        chain.AddRange(far);

        t.RightSideList = [];
        t.LeftSideList = [];
        var chainSide = nearIsRight ? DominoPlacementSides.Left_Side : DominoPlacementSides.Right_Side;
        var chainArm = ArmList(chainSide)!;
        var chainData = ArmData(chainSide);
        chainData.FirstLineCount = 0;
        chainData.SecondLineCount = 0;
        chainData.ThirdLineCount = 0;
        for (var i = 0; i < chain.Count; i++)
        {
            var tile = chain[i].Controller;
            chainArm.Add(chain[i]);
            if (i == 0 && tile.PlacementOri == Middle)
            {
                tile.ChosePlacement(chainSide).IsPlaceable = true;
            }

            tile.PlacementOri = ChainOrientation(i, nearIsRight, chainData);
        }

        var nearData = ArmData(side);
        nearData.FirstLineCount = 0;
        nearData.SecondLineCount = 0;
        nearData.ThirdLineCount = 0;
        t.SetMiddleOne(dominoPiece);
        dominoPiece.Controller.PlacementOri = Middle;
        MarkSpinner(dominoPiece.Controller);

        SlideDomino(chainSide, chainArm, false, chainData);
    }

    /// <summary>How far past the middle tile's centre a returning run may come while the other arm is empty.</summary>
    public const float MiddleCrossing = 50f;

    /// <summary>
    /// Whether the returning top (or bottom) run of an arm has come close enough to the table's
    /// far side that it must turn; with the other arm empty, once it passes the middle.
    /// </summary>
    public bool checkArmOverLapping(FieldOfViewVariables fov)
    {
        var t = _tableDominoList;
        switch (fov)
        {
            case FieldOfViewVariables.RightFOV when t.RightSideList.Count > 0:
                {
                    var last = t.RightSideList[^1];
                    var x = last.Controller.DestinationPositionVector.X;
                    if (t.LeftSideList.Count == 0)
                    {
                        return x <= MiddleCrossing;
                    }

                    var edge = x - (ExtentAlongX(last) / 2);
                    return edge >= t.AditionalRightSideData.MaxRightDistance - TurnMargin || edge <= t.AditionalLeftSideData.MaxLeftDistance + TurnMargin;
                }

            case FieldOfViewVariables.LeftFOV when t.LeftSideList.Count > 0:
                {
                    var last = t.LeftSideList[^1];
                    var x = last.Controller.DestinationPositionVector.X;
                    if (t.RightSideList.Count == 0)
                    {
                        return x >= -MiddleCrossing;
                    }

                    var edge = x + (ExtentAlongX(last) / 2);
                    return edge <= t.AditionalLeftSideData.MaxLeftDistance + TurnMargin || edge >= t.AditionalRightSideData.MaxRightDistance - TurnMargin;
                }

            default:
                return false;
        }
    }

    /// <summary>The orientation a chain tile gets by its place when the table is re-organised round the spinner, counted into its run.</summary>
    private static PlacementOrientation ChainOrientation(int i, bool chainIsLeft, AditionalArmData data)
    {
        switch (i)
        {
            case 0:
                return chainIsLeft ? Left_Middle : Right_Middle;
            case <= 3:
                data.FirstLineCount += 1;
                return chainIsLeft ? Left : Right;
            case 4:
                data.SecondLineCount += 1;
                return chainIsLeft ? Down_Left : Up_Right;
            case <= 9:
                data.SecondLineCount += 1;
                return chainIsLeft ? Down : Up;
            case 10:
                data.ThirdLineCount += 1;
                return chainIsLeft ? Left_Down_Right : Right_Up_Left;
            default:
                data.ThirdLineCount += 1;
                return chainIsLeft ? Left_to_Right : Right_to_Left;
        }
    }

    /// <summary>A spinner that lay beyond its arm's first run is laid again on the middle line, beside the chain.</summary>
    private void LaySpinnerBesideChain(DominoPlacementSides side)
    {
        if (_tableDominoList.MiddleOne is not { } middle)
        {
            return;
        }

        var tile = middle.Controller;
        switch (TemporaryAllfiveDoublePiece)
        {
            case Right_Up_Left or Right_to_Left or Up or Up_Right:
                DominoPlacementMechanic(middle, side, Left, false);
                massofRight_to_RightSide = tile.DestinationPositionVector.X + (middle.Node.Size.X * 0.5f);
                tile.PlacementOri = Middle;
                break;
            case Left_Down_Right or Left_to_Right or Down or Down_Left:
                DominoPlacementMechanic(middle, side, Right, false);
                massofLeft_to_LeftSide = tile.DestinationPositionVector.X - (middle.Node.Size.X * 0.5f);
                tile.PlacementOri = Middle;
                break;
        }
    }

    private static void ClearTurnState(DominoMovementController tile)
    {
        tile.justOnceForRotation = false;
        tile.DominoOnEdge = false;
        tile.DominoTurnCycle = false;
    }
}
