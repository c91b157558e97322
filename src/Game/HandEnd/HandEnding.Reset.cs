using Dominoes.Game.Flow;

namespace Dominoes.Game.HandEnd;

/// <summary>Clearing the table for the next hand, and leaving a game from the game screen.</summary>
public sealed partial class HandEnding
{
    /// <summary>Removes every tile and resets the table controller for the next hand.</summary>
    public void ResetTurn()
    {
        StopAllRoutines();
        _turns.StopAllRoutines();
        _layout.StopAllRoutines();
        _wiring.Game.HandCleared();
        _wiring.Settings.SetInt(GamePlayController.GameoverKey, 1);

        _layout.Clear();
        DestroyAll(_hands.Restored);
        foreach (var seat in _hands.All)
        {
            DestroyAll(seat.Hand);
        }

        DestroyAll(_hands.Boneyard);
        _wiring.Score.ResetTurnScores();
        _newHandState();
        _wiring.Progress.Write("ResetTurn");
    }

    /// <summary>Leaves for the menu: a hand in play, or a game between hands, is stored first; then the table and the game's scores are cleared.</summary>
    public void GoBackToMenuAndSave()
    {
        _wiring.Saves.StoreNow();
        LeaveGame();
    }

    /// <summary>Abandons the game: its stored game goes, a loss is counted unless its result already was, and the table and scores are cleared.</summary>
    public void ResetAll()
    {
        _wiring.Saves.DeleteSaveData(_wiring.Game.GameMode);
        _wiring.Game.AddLoseWhenQuitOnGameMode();
        LeaveGame();
    }

    /// <summary>The game at the table was left (stored for later, or abandoned): none is in play any more.</summary>
    public event Action? GameLeft;

    /// <summary>No game is left at the table: nothing of it may be stored again over its stored game.</summary>
    private void LeaveGame()
    {
        GameLeft?.Invoke();
        ResetTurn();
        HandEnd.EndGameAnimation.SetDisable();
        _wiring.Score.ResetGameScores();
        _wiring.Game.Practice.GameOver();
        _wiring.Game.ChangePhase(GamePhase.NoHand);
    }

    private static void DestroyAll(List<Model.DominoPiece> pieces)
    {
        foreach (var piece in pieces)
        {
            piece.Node.Destroy();
        }

        pieces.Clear();
    }
}
