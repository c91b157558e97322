namespace Dominoes.Game.Ui.Score;

/// <summary>The headers a <see cref="ScoreTextListener"/> can show; each constant is spelled as its text.</summary>
public static class ScoreHeaders
{
    public const string PlayerWinCount = "PlayerWinCount";
    public const string PlayerLoseCount = "PlayerLoseCount";
    public const string PlayerRankScore = "PlayerRankScore";
    public const string PlayerTotalScore = "PlayerTotalScore";
    public const string PlayerGlobalPlacement = "PlayerGlobalPlacement";
    public const string PlayerLevel = "PlayerLevel";

    /// <summary>The points of the hand (the four-player end-of-hand rows).</summary>
    public const string PlayerInGameScore2Player = "PlayerInGameScore2Player";
    public const string NPC_1_InGame_Score2Player = "NPC_1_InGame_Score2Player";
    public const string NPC_2_InGame_Score4Player = "NPC_2_InGame_Score4Player";
    public const string NPC_3_InGame_Score4Player = "NPC_3_InGame_Score4Player";

    /// <summary>Tiles in a hand, and in the boneyard.</summary>
    public const string Player_Domino_Count = "Player_Domino_Count";
    public const string NPC_1_Domino_Count = "NPC_1_Domino_Count";
    public const string NPC_2_Domino_Count = "NPC_2_Domino_Count";
    public const string NPC_3_Domino_Count = "NPC_3_Domino_Count";
    public const string BoneyardCount = "BoneyardCount";

    /// <summary>The game totals as plain numbers (the result panel).</summary>
    public const string Player_Final_Score = "Player_Final_Score";
    public const string NPC_1_InGame_Final_Score = "NPC_1_InGame_Final_Score";
    public const string NPC_2_InGame_Final_Score = "NPC_2_InGame_Final_Score";
    public const string NPC_3_InGame_Final_Score = "NPC_3_InGame_Final_Score";

    /// <summary>The game totals against the target (the seats and the end-of-hand panel).</summary>
    public const string PlayerInGameScore = "PlayerInGameScore";
    public const string NPC_1_InGame_Score = "NPC_1_InGame_Score";
    public const string NPC_2_InGame_Score = "NPC_2_InGame_Score";
    public const string NPC_3_InGame_Score = "NPC_3_InGame_Score";

    /// <summary>The two-player game totals beside a bar that fills towards the target.</summary>
    public const string PlayerInGameScore2 = "PlayerInGameScore2";
    public const string NPC_1_InGame_ScoreTwoPlayer = "NPC_1_InGame_ScoreTwoPlayer";

    /// <summary>The target, and the rank points the last game earned.</summary>
    public const string EndGameScore = "EndGameScore";
    public const string AfterEndGameScore = "AfterEndGameScore";

    /// <summary>The header of an owner's game total against the target; the two-player opponent shares the first computer's.</summary>
    public static string TotalHeaderOf(DominoOwnerShip owner) => owner switch
    {
        DominoOwnerShip.Player => PlayerInGameScore,
        DominoOwnerShip.NPC_1_For_2_Player or DominoOwnerShip.NPC_1 => NPC_1_InGame_Score,
        DominoOwnerShip.NPC_2 => NPC_2_InGame_Score,
        _ => NPC_3_InGame_Score,
    };

    /// <summary>The header of the tiles in a four-player computer's hand, shown beside its seat.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The owner is not a four-player computer.</exception>
    public static string DominoCountHeaderOf(DominoOwnerShip owner) => owner switch
    {
        DominoOwnerShip.NPC_1 => NPC_1_Domino_Count,
        DominoOwnerShip.NPC_2 => NPC_2_Domino_Count,
        DominoOwnerShip.NPC_3 => NPC_3_Domino_Count,
        _ => throw new ArgumentOutOfRangeException(nameof(owner), owner, "Only a four-player computer shows its tile count beside its seat."),
    };
}
