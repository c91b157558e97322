namespace Dominoes.Game.Flow;

/// <summary>Clearing the table for the next hand, and leaving a game from the game screen.</summary>
public sealed partial class DominoPlacementController
{
    /// <summary>Removes every tile and resets the table controller for the next hand.</summary>
    public void ResetTurn()
    {
        StopAllRoutines();
        Wiring.Game.isGameOver = true;
        Wiring.Settings.SetInt(GamePlayController.GameoverKey, 1);

        var layout = _tableDominoList;
        DestroyAll(_tableDominoes);
        DestroyAll(_tempTableList);
        DestroyAll(_playerDominoList);
        DestroyAll(_NPC_1_DominoList);
        DestroyAll(_NPC_1_4P_DominoList);
        DestroyAll(_NPC_2_4P_DominoList);
        DestroyAll(_NPC_3_4P_DominoList);
        DestroyAll(_totalDominoPiecesList);
        DestroyAll(layout.RightSideList);
        DestroyAll(layout.LeftSideList);
        DestroyAll(layout.UpSideList);
        DestroyAll(layout.DownSideList);
        layout.MiddleOne?.Node.Destroy();
        layout.MiddleOne = null;

        layout.AditionalRightSideData.ResetLineCounts();
        layout.AditionalLeftSideData.ResetLineCounts();
        layout.AditionalUpperSideData.ResetLineCounts();
        layout.AditionalDownSideData.ResetLineCounts();
        Wiring.Score.ResetTurnScores();
        Init();
        Wiring.Progress.Write("ResetTurn");
    }

    /// <summary>Leaves for the menu: a hand in play, or a game between hands, is stored first; then the table and the game's scores are cleared.</summary>
    public void GoBackToMenuAndSave()
    {
        var game = Wiring.Game;
        Wiring.CrashLog.Log("is GameOver Before Save: " + game.isGameOver);
        if (!game.isGameOver)
        {
            SaveBeforeQuit(CheckAllForLeftDominoCount());
        }
        else if (Wiring.Ui.isBetweenRounds)
        {
            SaveBeforeQuit(true);
        }

        LeaveGame();
    }

    /// <summary>Abandons the game: its stored game goes, a loss is counted unless its result already was, and the table and scores are cleared.</summary>
    public void ResetAll()
    {
        Wiring.Saves.DeleteSaveData(Wiring.Game.GameMode);
        Wiring.Game.AddLoseWhenQuitOnGameMode();
        LeaveGame();
    }

    private void LeaveGame()
    {
        ResetTurn();
        HandEnd.EndGameAnimation.SetDisable();
        Wiring.Score.ResetGameScores();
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
