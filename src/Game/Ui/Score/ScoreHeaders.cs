using Dominoes.Game.Scoring;

namespace Dominoes.Game.Ui.Score;

/// <summary>How a score display writes its number.</summary>
internal enum ScoreFormat
{
    /// <summary>The number alone.</summary>
    Number,

    /// <summary>The number against the target, as "total/target".</summary>
    OfTarget,

    /// <summary>The number alone; a bar beside it fills towards the target.</summary>
    Bar,
}

/// <summary>What a header shows: the number it reads from the keeper and how it is written.</summary>
/// <param name="Read">Reads the number; never allocates.</param>
/// <param name="Format">How the number is written.</param>
internal readonly record struct ScoreReading(Func<ScoreController, int> Read, ScoreFormat Format);

/// <summary>
/// The headers a <see cref="ScoreTextListener"/> can show, and for each the number it reads and
/// its form. Each constant is spelled as its text.
/// </summary>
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

    private static readonly Dictionary<string, ScoreReading> s_readings = new(StringComparer.Ordinal)
    {
        [PlayerWinCount] = new(s => s.PlayerWinCount, ScoreFormat.Number),
        [PlayerLoseCount] = new(s => s.PlayerLoseCount, ScoreFormat.Number),
        [PlayerRankScore] = new(s => s.PlayerRankScore, ScoreFormat.Number),
        [PlayerTotalScore] = new(s => s.PlayerTotalScore, ScoreFormat.Number),
        [PlayerGlobalPlacement] = new(s => s.PlayerGlobalPlacement, ScoreFormat.Number),
        [PlayerLevel] = new(s => s.PlayerLevel, ScoreFormat.Number),
        [PlayerInGameScore2Player] = new(s => s.PlayerInGameScore, ScoreFormat.Number),
        [NPC_1_InGame_Score2Player] = new(s => s.NPC_1_InGame_Score, ScoreFormat.Number),
        [NPC_2_InGame_Score4Player] = new(s => s.NPC_2_InGame_Score, ScoreFormat.Number),
        [NPC_3_InGame_Score4Player] = new(s => s.NPC_3_InGame_Score, ScoreFormat.Number),
        [Player_Domino_Count] = new(s => s.PlayerDominoCount, ScoreFormat.Number),
        [NPC_1_Domino_Count] = new(s => s.NPC_1_Domino_Count, ScoreFormat.Number),
        [NPC_2_Domino_Count] = new(s => s.NPC_2_Domino_Count, ScoreFormat.Number),
        [NPC_3_Domino_Count] = new(s => s.NPC_3_Domino_Count, ScoreFormat.Number),
        [BoneyardCount] = new(s => s.BoneyardCount, ScoreFormat.Number),
        [Player_Final_Score] = new(s => s.PlayerFinalScore, ScoreFormat.Number),
        [NPC_1_InGame_Final_Score] = new(s => s.NPC_1_FinalScore, ScoreFormat.Number),
        [NPC_2_InGame_Final_Score] = new(s => s.NPC_2_FinalScore, ScoreFormat.Number),
        [NPC_3_InGame_Final_Score] = new(s => s.NPC_3_FinalScore, ScoreFormat.Number),
        [PlayerInGameScore] = new(s => s.PlayerFinalScore, ScoreFormat.OfTarget),
        [NPC_1_InGame_Score] = new(s => s.NPC_1_FinalScore, ScoreFormat.OfTarget),
        [NPC_2_InGame_Score] = new(s => s.NPC_2_FinalScore, ScoreFormat.OfTarget),
        [NPC_3_InGame_Score] = new(s => s.NPC_3_FinalScore, ScoreFormat.OfTarget),
        [PlayerInGameScore2] = new(s => s.PlayerFinalScore, ScoreFormat.Bar),
        [NPC_1_InGame_ScoreTwoPlayer] = new(s => s.NPC_1_FinalScore, ScoreFormat.Bar),
        [EndGameScore] = new(s => s.EndGameScore, ScoreFormat.Number),
        [AfterEndGameScore] = new(s => s.AfterEndGameScore, ScoreFormat.Number),
    };

    /// <summary>Every header a display can show.</summary>
    internal static IReadOnlyCollection<string> All => s_readings.Keys;

    /// <summary>What <paramref name="header"/> shows.</summary>
    /// <exception cref="ArgumentException">No display shows <paramref name="header"/>.</exception>
    internal static ScoreReading ReadingOf(string header)
    {
        ArgumentNullException.ThrowIfNull(header);
        return s_readings.TryGetValue(header, out var reading)
            ? reading
            : throw new ArgumentException($"No score display shows the header \"{header}\".", nameof(header));
    }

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
