using System.Collections;
using Dominoes.Engine.Routines;
using Dominoes.Game.Model;
using Dominoes.Game.Table;

namespace Dominoes.Game.Turns;

/// <summary>A computer's move, draw or pass; and the replay of a restored table, one stored tile per turn.</summary>
public sealed partial class TurnCycle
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
        if (_wiring.Game.isGameOver)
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
            _wiring.Progress.Write("Next Owner in NPC: " + nextOwner);
            _wiring.Ui.ScreenBlockPanel2.SetActive(false);
            ReplayOver(nextOwner);
        }

        if (_layout._tableDominoList.MiddleOne is null)
        {
            var first = replaying ? currentPlayerList.FirstOrDefault() : ComputerChoice(currentOwner, currentPlayerList)?.Piece;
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
        else if (MatchStep.SelectableDominos(currentPlayerList).Count == 0)
        {
            if (TurnRules.MustDraw(_hands.Boneyard.Count))
            {
                _wiring.Boneyard.MoveBoneyardToScreen(true);
                _wiring.Boneyard.TurnText(false);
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
            _wiring.Boneyard.MoveBoneyardToScreen(false);
            var (piece, chosenArm) = ComputerChoice(currentOwner, currentPlayerList)!.Value;
            if ((chosenArm ?? FirstPlaceableArm(piece)) is { } arm)
            {
                Commit(piece, currentOwner, arm);
            }
        }

        if (!_wiring.Game.isGameOver)
        {
            StartRoutine(WaitForNextTurn(nextOwner, delay));
        }

        _wiring.Progress.Write("NPCBoardEntegration function called");
    }

    /// <summary>
    /// The computer's tile: the move its own policy thought out for this turn, with the arm it
    /// chose; else the choice of the difficulty, whose arm is the first the tile fits. None when
    /// nothing is playable.
    /// </summary>
    private (DominoPiece Piece, DominoPlacementSides? Arm)? ComputerChoice(DominoOwnerShip owner, List<DominoPiece> hand)
    {
        if (Script?.Move(owner, hand) is { } scripted)
        {
            return (scripted.Piece, scripted.Arm);
        }

        if (Thinking?.TakeMove(owner) is { } move)
        {
            return (hand[move.HandIndex], move.Arm);
        }

        return _ai.AISelectionDependsOnDifficulty(SelectDifficulty, hand) is { } piece ? (piece, null) : null;
    }

    /// <summary>The first arm the computer's tile fits: right, left, and in All Fives up, down.</summary>
    private DominoPlacementSides? FirstPlaceableArm(DominoPiece piece)
    {
        var allFive = _wiring.Game.isAllFive;
        foreach (var arm in Arms.Order)
        {
            var spinnerArm = arm is DominoPlacementSides.Up_Side or DominoPlacementSides.Down_Side;
            if ((allFive || !spinnerArm) && MatchStep.ArmRecord(piece.Controller, arm).IsPlaceable)
            {
                return arm;
            }
        }

        return null;
    }

    /// <summary>How many more table turns a stored tile that does not fit its arm yet is tried again.</summary>
    public const int ReplayRetries = 3;

    /// <summary>
    /// The first waiting tile of a restored table goes back on its stored arm. One that does not fit
    /// there yet stays first in line and is tried again on the next table turn, a bounded number of
    /// times; after that it is set aside with a log line (a stored table that breaks the rules is
    /// refused when it is read, so this is the table's own arms disagreeing): waiting for it to fit
    /// would replay forever, and laying it anyway would break the table.
    /// </summary>
    private void ReplayStoredTile(DominoPiece piece)
    {
        var arm = piece.Controller.chosenSide;
        if (_layout.ArmList(arm) is null || !MatchStep.ArmRecord(piece.Controller, arm).IsPlaceable)
        {
            if (_replayTries < ReplayRetries)
            {
                _replayTries++;
                return;
            }

            _wiring.CrashLog.Log($"restored table: tile {piece.DominoData.Value1}-{piece.DominoData.Value2} does not fit its stored arm {arm}; it is left out");
            _hands.Restored.Remove(piece);
            piece.Node.Destroy();
            _replayTries = 0;
            return;
        }

        _replayTries = 0;
        Commit(piece, DominoOwnerShip.Table, arm);
    }

    /// <summary>The restored table is on the table again: the rebuilt hand is in play, and its start is reported with what was restored.</summary>
    private void ReplayOver(DominoOwnerShip starter)
    {
        _restore?.ResumeOver();
        _saver?.HandOpened();
        _replayTries = 0;
        ReportHandResumed(starter);
    }

    private IEnumerator DrawAfterShowing(DominoOwnerShip owner)
    {
        yield return Wait.Seconds(ComputerDrawWait * ComputerPace);
        if (_wiring.Ui.IsPaused)
        {
            yield return Wait.Until(() => !_wiring.Ui.IsPaused);
        }

        PickFromBoneyard(null, owner);
    }
}
