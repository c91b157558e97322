namespace Dominoes.Game.Scoring;

/// <summary>
/// The statistics record of a game with no online account: counts go to the settings store only;
/// the profile's name, avatar and flag are already stored by the profile, so nothing is sent.
/// </summary>
internal sealed class LocalStatisticsRecord(ScoreController score) : IStatisticsRecord
{
    public bool IsConnected => false;

    public void SetWin() => score.SetWin(Saturating.Add(score.StoredInt(ScoreController.WinCountKey), 1));

    public void SetLose() => score.SetLose(Saturating.Add(score.StoredInt(ScoreController.LoseCountKey), 1));

    public void SetScore(int rank)
    {
        // Nothing to send to without a database.
    }

    public void SetUsername(string name)
    {
        // Nothing to send to without a database.
    }

    public void SetAvatar(string name)
    {
        // Nothing to send to without a database.
    }

    public void SetFlag(int index)
    {
        // Nothing to send to without a database.
    }
}
