using System.Collections;
using Dominoes.Engine.Routines;
using Dominoes.Game.Model;

namespace Dominoes.Game.Flow;

/// <summary>A computer's move, draw or pass; and the replay of a restored table, one stored tile per turn.</summary>
public sealed partial class DominoPlacementController
{
    /// <summary>A computer that must draw: from showing the boneyard to taking a tile.</summary>
    public const float ComputerDrawWait = 0.5f;

    /// <summary>
    /// One computer move, or one replayed table tile when <paramref name="currentOwner"/> is the
    /// table. A computer that cannot play draws (one tile per turn attempt) or, with the boneyard
    /// empty, passes. <paramref name="nextPlayerList"/> is not used.
    /// </summary>
    public void NPCBoardEntegration(
        List<DominoPiece> currentPlayerList, DominoOwnerShip currentOwner, List<DominoPiece>? nextPlayerList, DominoOwnerShip nextOwner)
    {
        _ = nextPlayerList;
        if (Wiring.Game.isGameOver)
        {
            return;
        }

        var replaying = currentOwner == DominoOwnerShip.Table;
        var delay = NextTurnWait;
        if (replaying && currentPlayerList.Count > 0)
        {
            delay = ReplayStepWait;
        }
        else if (replaying)
        {
            nextOwner = StoredTurnOwner();
            Wiring.Progress.Write("Next Owner in NPC: " + nextOwner);
            Wiring.Ui.ScreenBlockPanel2.SetActive(false);
        }

        if (_tableDominoList.MiddleOne is null)
        {
            var first = replaying ? currentPlayerList.FirstOrDefault() : AI.AISelectionDependsOnDifficulty(SelectDifficulty, currentPlayerList);
            if (first is not null)
            {
                Commit(first, currentOwner, DominoPlacementSides.Middle_One);
            }
        }
        else if (replaying)
        {
            if (currentPlayerList.Count > 0)
            {
                ReplayStoredTile(currentPlayerList[0]);
            }
        }
        else if (SelectableDominos(currentPlayerList).Count == 0)
        {
            if (TurnRules.MustDraw(_totalDominoPiecesList.Count))
            {
                Wiring.Boneyard.MoveBoneyardToScreen(true);
                Wiring.Boneyard.TurnText(false);
                StartRoutine(DrawAfterShowing(currentOwner));
            }
            else
            {
                Pass(currentOwner, nextOwner);
            }

            return;
        }
        else
        {
            Wiring.Boneyard.MoveBoneyardToScreen(false);
            var piece = AI.AISelectionDependsOnDifficulty(SelectDifficulty, currentPlayerList)!;
            if (FirstPlaceableArm(piece) is { } arm)
            {
                Commit(piece, currentOwner, arm);
            }
        }

        if (!Wiring.Game.isGameOver)
        {
            StartRoutine(WaitForNextTurn(nextOwner, delay));
        }

        Wiring.Progress.Write("NPCBoardEntegration function called");
    }

    /// <summary>The first arm the computer's tile fits: right, left, and in All Fives up, down.</summary>
    private DominoPlacementSides? FirstPlaceableArm(DominoPiece piece)
    {
        var allFive = Wiring.Game.isAllFive;
        foreach (var arm in Arms.Order)
        {
            var spinnerArm = arm is DominoPlacementSides.Up_Side or DominoPlacementSides.Down_Side;
            if ((allFive || !spinnerArm) && ArmRecord(piece.Controller, arm).IsPlaceable)
            {
                return arm;
            }
        }

        return null;
    }

    /// <summary>
    /// The first waiting tile of a restored table goes back on its stored arm. One that does not fit
    /// there (a damaged save) is set aside with a log line: waiting for it to fit would replay
    /// forever, and laying it anyway would break the table.
    /// </summary>
    private void ReplayStoredTile(DominoPiece piece)
    {
        var arm = piece.Controller.chosenSide;
        if (ArmList(arm) is null || !ArmRecord(piece.Controller, arm).IsPlaceable)
        {
            Wiring.CrashLog.Log($"restored table: tile {piece.DominoData.Value1}-{piece.DominoData.Value2} does not fit its stored arm {arm}; it is left out");
            _tempTableList.Remove(piece);
            piece.Node.Destroy();
            return;
        }

        Commit(piece, DominoOwnerShip.Table, arm);
    }

    private IEnumerator DrawAfterShowing(DominoOwnerShip owner)
    {
        yield return Wait.Seconds(ComputerDrawWait);
        PickFromBoneyard(null, owner);
    }
}
