using Dominoes.Game.Practice;

namespace Dominoes.Game.Scoring;

/// <summary>
/// The human's lifetime statistics: wins, losses, rank points, total score and leaderboard place.
/// A practice game counts for none of them.
/// </summary>
public sealed partial class ScoreController
{
    // The part of the current game's total already added to the total-score statistic, so that a
    // game's points are counted once however often the hand and game resets add it.
    private int _totalScoreCounted;

    public void SetWin(int n)
    {
        _settings.SetInt(WinCountKey, n);
        PlayerWinCount = _settings.GetInt(WinCountKey);
        UpdateUI();
    }

    public void SetLose(int n)
    {
        _settings.SetInt(LoseCountKey, n);
        PlayerLoseCount = _settings.GetInt(LoseCountKey);
        UpdateUI();
    }

    public void SetRank(int n)
    {
        _settings.SetInt(RankScoreKey, n);
        PlayerRankScore = _settings.GetInt(RankScoreKey);
    }

    public void SetGlobalPlacement(int n)
    {
        _settings.SetInt(GlobalPlacementKey, n);
        PlayerGlobalPlacement = _settings.GetInt(GlobalPlacementKey);
    }

    /// <summary>Whether the game at the table is a practice game.</summary>
    public PracticeGame Practice { get; init; } = new();

    /// <summary>Counts one more won game through the statistics record, if there is one; a practice game is not counted.</summary>
    public void IncreasePlayerWinCount()
    {
        if (!Practice.IsPractice)
        {
            CloudDataBaseManager?.SetWin();
        }
    }

    /// <summary>Counts one more lost game through the statistics record, if there is one; a practice game is not counted.</summary>
    public void IncreasePlayerLoseCount()
    {
        if (!Practice.IsPractice)
        {
            CloudDataBaseManager?.SetLose();
        }
    }

    /// <summary>
    /// The rank points of a finished game: in two-player games 10 for a total above the opponent's;
    /// in four-player games 5 per computer below the human, or 20 when all three are. The level and
    /// its bar follow the new rank points. A practice game earns none.
    /// </summary>
    public void IncreasePlayerRankScore()
    {
        if (Practice.IsPractice)
        {
            AfterEndGameScore = 0;
            return;
        }

        var points = RankPointsOfGame();
        AfterEndGameScore = points;
        SetRank(Saturating.Add(_settings.GetInt(RankScoreKey), points));
        if (CloudDataBaseManager is { IsConnected: true } record)
        {
            record.SetScore(PlayerRankScore);
        }

        UpdateUI();
        LevelCalculatorScript.SetPlayerLevelAndBar();
    }

    /// <summary>The rank points the game's totals as they stand would earn.</summary>
    public int RankPointsOfGame() => GameDecision.RankPoints(FinalScores(), IsTwoPlayerGame);

    /// <summary>
    /// Adds the human's game total to the total-score statistic. Only the points not yet added are
    /// added: the reset after every hand and the reset when a game is left both call this. A
    /// practice game's points are not added.
    /// </summary>
    public void AddPlayerTotalScore()
    {
        var fresh = PlayerFinalScore - _totalScoreCounted;
        if (fresh > 0 && !Practice.IsPractice)
        {
            _settings.SetInt(TotalScoreKey, Saturating.Add(_settings.GetInt(TotalScoreKey), fresh));
            _totalScoreCounted = PlayerFinalScore;
        }

        PlayerTotalScore = _settings.GetInt(TotalScoreKey);
        UpdateUI();
    }

    /// <summary>A stored game's totals were restored: they were added to the total-score statistic when they were earned.</summary>
    public void MarkTotalScoreCounted() => _totalScoreCounted = PlayerFinalScore;
}
