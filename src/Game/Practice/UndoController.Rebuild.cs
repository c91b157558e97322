using Dominoes.Game.Flow;

namespace Dominoes.Game.Practice;

/// <summary>
/// Rebuilding the position before the human's move the way a stored hand is resumed, which lays
/// the table tile for tile as it was played live: the position is stored (so the stored game
/// agrees with it), everything in motion is stopped and every tile cleared, the stored hand is
/// dealt again at once, and its table replayed quickly; the replay then gives the turn to the human.
/// </summary>
public sealed partial class UndoController
{
    /// <summary>How long after the rebuild of an empty table the human's turn begins.</summary>
    public const float EmptyTableTurnWait = 0.2f;

    /// <summary>
    /// Stores the position before the move as the game in progress. The position was taken from the
    /// table itself, so it reads back; should it not, the move stands and the table is stored again.
    /// </summary>
    private bool StorePosition(Before before)
    {
        var wiring = _table.Wiring;
        var mode = _game.GameMode;
        wiring.Store.WriteDuringHand(before.Position);
        wiring.Store.WritePractice(mode, _game.Practice.IsPractice);
        if (wiring.Store.Read(mode) is not null)
        {
            return true;
        }

        wiring.CrashLog.Log($"undo: the position before the human's move in {mode} does not read back; the move stands");
        _table.Saver.SaveBeforeQuit(false);
        return false;
    }

    /// <summary>Deals the stored position again and replays its table; the replay's end gives the turn to the human.</summary>
    private void Rebuild(Before before)
    {
        var wiring = _table.Wiring;
        var mode = _game.GameMode;

        // The computer's choice may still be thought out on a worker thread: its answer is dropped.
        // A message of the withdrawn move (the points it scored) goes with it.
        _table.Turns.Thinking?.Drop();
        _game.CurrentMessagePanel.BreakAnimation();
        _table.StopAllRoutines();
        _table.Ending.ResetTurn();
        _game.EnterMode(mode);
        wiring.Settings.SetInt(GamePlayController.GameoverKey, 0);
        _table.Restore.BeginResume(mode);
        // The resume's steps at once, without its waits.
        foreach (var step in StartSequence.For(mode))
        {
            if (step.Kind != StartStepKind.Wait)
            {
                _game.TakeStartStep(step, loadSave: true, mode);
            }
        }

        RestoreSlots(before);
        var turns = _table.Turns;
        if (before.Position.Table.Count > 0)
        {
            turns.StartingOwner = DominoOwnerShip.Table;
            _table.StartRoutine(turns.WaitForNextTurn(DominoOwnerShip.Table, GamePlayController.ReplayWait));
            return;
        }

        // Nothing was on the table: the human opens it again.
        turns.StartingOwner = DominoOwnerShip.Player;
        turns.ReportHandResumed(DominoOwnerShip.Player);
        _table.Restore.ResumeOver();
        _table.Saver.HandOpened();
        wiring.Ui.ScreenBlockPanel2.SetActive(false);
        _table.StartRoutine(turns.WaitForNextTurn(DominoOwnerShip.Player, EmptyTableTurnWait));
    }

    /// <summary>
    /// The hand's points and the shown tile counts as they were before the move. The totals came
    /// back with the stored game, every point counted; the points of a score box still flying went
    /// with its tile, so nothing is owed any more.
    /// </summary>
    private void RestoreSlots(Before before)
    {
        var score = _table.Wiring.Score;
        for (var i = 0; i < score.Slots.Count; i++)
        {
            var slot = score.Slots[i];
            slot.InGame = before.HandPoints[i];
            slot.DominoCount = before.Counts[i];
            slot.Owed = 0;
        }

        score.UpdateUI();
    }
}
