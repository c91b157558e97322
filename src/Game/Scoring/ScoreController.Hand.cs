
namespace Dominoes.Game.Scoring;

/// <summary>The points of the hand in play and the game totals, by owner slot.</summary>
public sealed partial class ScoreController
{
    /// <summary>
    /// Adds <paramref name="turnPoint"/> to the owner's in-hand score, and to its game total unless
    /// <paramref name="isInGame"/> (All Fives move points, whose counter raises the total itself).
    /// Owners that are not players are ignored.
    /// </summary>
    public void EndTurnScoreAditions(DominoOwnerShip owner, int turnPoint, bool isInGame)
    {
        if (!IsPlayerSlot(owner))
        {
            return;
        }

        SetInGameScore(owner, InGameScoreOf(owner) + turnPoint);
        if (!isInGame)
        {
            AddToFinalScore(owner, turnPoint);
        }
    }

    /// <summary>Adds points to an owner's game total; slot 1 serves both first computers.</summary>
    public void AddToFinalScore(DominoOwnerShip owner, int points)
    {
        switch (owner)
        {
            case DominoOwnerShip.Player:
                PlayerFinalScore += points;
                break;
            case DominoOwnerShip.NPC_1_For_2_Player or DominoOwnerShip.NPC_1:
                NPC_1_FinalScore += points;
                break;
            case DominoOwnerShip.NPC_2:
                NPC_2_FinalScore += points;
                break;
            case DominoOwnerShip.NPC_3:
                NPC_3_FinalScore += points;
                break;
        }
    }

    /// <summary>The points an owner gained in the hand in play.</summary>
    public int InGameScoreOf(DominoOwnerShip owner) => owner switch
    {
        DominoOwnerShip.Player => PlayerInGameScore,
        DominoOwnerShip.NPC_1_For_2_Player or DominoOwnerShip.NPC_1 => NPC_1_InGame_Score,
        DominoOwnerShip.NPC_2 => NPC_2_InGame_Score,
        DominoOwnerShip.NPC_3 => NPC_3_InGame_Score,
        _ => 0,
    };

    /// <summary>The four game totals by score slot: the human, the first computer, the second, the third.</summary>
    public int[] FinalScores() => [PlayerFinalScore, NPC_1_FinalScore, NPC_2_FinalScore, NPC_3_FinalScore];

    /// <summary>After a hand that does not end the game: the human's total is counted, the hand's scores and counts start again.</summary>
    public void ResetTurnScores()
    {
        AddPlayerTotalScore();
        ZeroHandScores();
    }

    /// <summary>When a game is left: the human's total is counted, then every score and count of the game starts again.</summary>
    public void ResetGameScores()
    {
        AddPlayerTotalScore();
        AfterEndGameScore = 0;
        ZeroHandScores();
        PlayerFinalScore = 0;
        NPC_1_FinalScore = 0;
        NPC_2_FinalScore = 0;
        NPC_3_FinalScore = 0;
        _totalScoreCounted = 0;
    }

    /// <summary>The in-hand scores and the tile counts start again.</summary>
    private void ZeroHandScores()
    {
        PlayerInGameScore = 0;
        NPC_1_InGame_Score = 0;
        NPC_2_InGame_Score = 0;
        NPC_3_InGame_Score = 0;
        PlayerDominoCount = 0;
        NPC_1_Domino_Count = 0;
        NPC_2_Domino_Count = 0;
        NPC_3_Domino_Count = 0;
    }

    private static bool IsPlayerSlot(DominoOwnerShip owner) =>
        owner is DominoOwnerShip.Player or DominoOwnerShip.NPC_1_For_2_Player or DominoOwnerShip.NPC_1 or DominoOwnerShip.NPC_2 or DominoOwnerShip.NPC_3;

    private void SetInGameScore(DominoOwnerShip owner, int value)
    {
        switch (owner)
        {
            case DominoOwnerShip.Player:
                PlayerInGameScore = value;
                break;
            case DominoOwnerShip.NPC_1_For_2_Player or DominoOwnerShip.NPC_1:
                NPC_1_InGame_Score = value;
                break;
            case DominoOwnerShip.NPC_2:
                NPC_2_InGame_Score = value;
                break;
            case DominoOwnerShip.NPC_3:
                NPC_3_InGame_Score = value;
                break;
        }
    }
}
