using System.Collections;
using Dominoes.Engine.Routines;
using Dominoes.Game.Model;

namespace Dominoes.Game.Table;

/// <summary>
/// Re-balancing after a tile: an arm whose turn came too early is collapsed (its turn moves one
/// tile inward), and an arm that leaves the table lopsided or too tall is expanded (its first run
/// gains a tile). Each check reads the counters and the distances of the last view fitting.
/// </summary>
public sealed partial class TableLayout
{
    /// <summary>How much taller than wide the table may get before an arm's first run is lengthened.</summary>
    public const float TallnessLimit = 100f;

    private IEnumerator Rebalance(DominoPlacementSides side, ArmCounts n, bool allFive)
    {
        switch (side)
        {
            case DominoPlacementSides.Right_Side:
                RebalanceLeftArm(n, allFive);
                yield return Wait.EndOfFrame();
                ExperimentalLeftArm();
                break;
            case DominoPlacementSides.Left_Side:
                RebalanceRightArm(n, allFive);
                yield return Wait.EndOfFrame();
                ExperimentalRightArm();
                break;
            case DominoPlacementSides.Up_Side:
                EvenTallTable(_tableDominoList.AditionalRightSideData.SecondLineCount);
                yield return Wait.EndOfFrame();
                AfterUpTileRightArm();
                yield return Wait.EndOfFrame();
                AfterUpTileLeftArm();
                break;
            case DominoPlacementSides.Down_Side:
                EvenTallTable(_tableDominoList.AditionalLeftSideData.SecondLineCount);
                yield return Wait.EndOfFrame();
                AfterDownTileRightArm();
                yield return Wait.EndOfFrame();
                AfterDownTileLeftArm();
                break;
        }

        yield return Wait.EndOfFrame();
    }

    /// <summary>After a right-arm tile: the left arm.</summary>
    private void RebalanceLeftArm(ArmCounts n, bool allFive)
    {
        var t = _tableDominoList;
        var left = t.AditionalLeftSideData;
        if (!allFive)
        {
            if (n.L >= 4 && StillOnFirstRun(t.LeftSideList, 3) && n.R <= 2)
            {
                left.SecondLineCount += 1;
                SlideDomino(DominoPlacementSides.Left_Side, t.LeftSideList, false, left);
            }

            return;
        }

        if (left.FirstLineCount >= 5 && StillOnFirstRun(t.LeftSideList, 3) && n.R <= 2)
        {
            left.FirstLineCount -= 1;
            SlideDomino(DominoPlacementSides.Left_Side, t.LeftSideList, false, left);
        }
        else if (left.SecondLineCount > 0
            && (t.AditionalRightSideData.MaxLeftDistance < left.MaxLeftDistance || Fit.totalVerticalDistance - Fit.totalHorizontalDistance > TallnessLimit))
        {
            ExpandWithOneMoreInFirstRun(DominoPlacementSides.Left_Side);
        }
    }

    /// <summary>After a left-arm tile: the right arm.</summary>
    private void RebalanceRightArm(ArmCounts n, bool allFive)
    {
        var t = _tableDominoList;
        var right = t.AditionalRightSideData;
        if (!allFive)
        {
            if (n.R >= 4 && StillOnFirstRun(t.RightSideList, 3) && n.L <= 2)
            {
                right.SecondLineCount += 1;
                SlideDomino(DominoPlacementSides.Right_Side, t.RightSideList, false, right);
            }

            return;
        }

        if (right.FirstLineCount >= 5 && StillOnFirstRun(t.RightSideList, 3) && n.L <= 2)
        {
            right.FirstLineCount -= 1;
            SlideDomino(DominoPlacementSides.Right_Side, t.RightSideList, false, right);
        }
        else if (right.SecondLineCount > 0
            && (t.AditionalLeftSideData.MaxRightDistance > right.MaxRightDistance || Fit.totalVerticalDistance - Fit.totalHorizontalDistance > TallnessLimit))
        {
            ExpandWithOneMoreInFirstRun(DominoPlacementSides.Right_Side);
        }
    }

    private void ExperimentalLeftArm()
    {
        var t = _tableDominoList;
        if (ExperimentalLefttExpandTurn)
        {
            SlideDomino(DominoPlacementSides.Left_Side, t.LeftSideList, true, t.AditionalLeftSideData);
        }

        if (ExperimentalLeftCollapseTurn)
        {
            SlideDomino(DominoPlacementSides.Left_Side, t.LeftSideList, false, t.AditionalLeftSideData);
        }
    }

    private void ExperimentalRightArm()
    {
        var t = _tableDominoList;
        if (ExperimentalRightExpandTurn)
        {
            SlideDomino(DominoPlacementSides.Right_Side, t.RightSideList, true, t.AditionalRightSideData);
        }

        if (ExperimentalRightExpand2ndTurn)
        {
            SlideDomino(DominoPlacementSides.Right_Side, t.RightSideList, true, t.AditionalRightSideData);
        }

        if (ExperimentalRightCollapseTurn)
        {
            SlideDomino(DominoPlacementSides.Right_Side, t.RightSideList, false, t.AditionalRightSideData);
        }
    }

    /// <summary>A table much taller than wide: lengthen the first run of the arm with the shorter second run (the right one on a tie).</summary>
    private void EvenTallTable(int guardSecondRun)
    {
        var t = _tableDominoList;
        if (Fit.totalVerticalDistance - Fit.totalHorizontalDistance > TallnessLimit && guardSecondRun > 0)
        {
            var leftShorter = t.AditionalRightSideData.SecondLineCount < t.AditionalLeftSideData.SecondLineCount;
            ExpandWithOneMoreInFirstRun(leftShorter ? DominoPlacementSides.Left_Side : DominoPlacementSides.Right_Side);
        }
    }

    /// <summary>After an up-arm tile: the right arm's climb beside the up arm is shortened by moving its top run outward.</summary>
    private void AfterUpTileRightArm()
    {
        var t = _tableDominoList;
        var right = t.AditionalRightSideData;
        if (t.AditionalUpperSideData.FirstLineCount > 0 && right.SecondLineCount - t.AditionalUpperSideData.FirstLineCount <= 1
            && right.ThirdLineCount > 0 && right.FirstLineCount - right.ThirdLineCount <= 1)
        {
            right.FirstLineCount += 1;
            right.ThirdLineCount -= 1;
            SlideDomino(DominoPlacementSides.Right_Side, t.RightSideList, true, right);
        }
    }

    private void AfterUpTileLeftArm()
    {
        var t = _tableDominoList;
        if (t.AditionalLeftSideData.SecondLineCount > 0 && t.AditionalUpperSideData.SecondLineCount - t.AditionalLeftSideData.FirstLineCount > 0)
        {
            ExpandWithOneMoreInFirstRun(DominoPlacementSides.Left_Side);
        }
    }

    private void AfterDownTileRightArm()
    {
        var t = _tableDominoList;
        if (t.AditionalRightSideData.SecondLineCount > 0 && t.AditionalDownSideData.SecondLineCount - t.AditionalRightSideData.FirstLineCount > 0)
        {
            ExpandWithOneMoreInFirstRun(DominoPlacementSides.Right_Side);
        }
    }

    /// <summary>After a down-arm tile: the left arm's descent beside the down arm is shortened by moving its bottom run outward.</summary>
    private void AfterDownTileLeftArm()
    {
        var t = _tableDominoList;
        var left = t.AditionalLeftSideData;
        if (t.AditionalDownSideData.FirstLineCount > 0 && left.SecondLineCount - t.AditionalDownSideData.FirstLineCount <= 1
            && left.ThirdLineCount > 0 && left.FirstLineCount - left.ThirdLineCount <= 1)
        {
            left.FirstLineCount += 1;
            left.ThirdLineCount -= 1;
            SlideDomino(DominoPlacementSides.Left_Side, t.LeftSideList, true, left);
        }
    }

    private static bool StillOnFirstRun(List<DominoPiece> arm, int index) => arm.Count > index && !arm[index].Controller.DominoTurnCycle;
}
