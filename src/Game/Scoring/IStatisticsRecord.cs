namespace Dominoes.Game.Scoring;

/// <summary>
/// Where a won or lost game and new rank points are counted: the online record mirrors them into
/// the cloud; the local one only keeps them in the settings store.
/// </summary>
public interface IStatisticsRecord
{
    /// <summary>The record reaches its database; rank points are sent only then.</summary>
    bool IsConnected { get; }

    /// <summary>Counts one more won game.</summary>
    void SetWin();

    /// <summary>Counts one more lost game.</summary>
    void SetLose();

    /// <summary>Sends the new rank score.</summary>
    void SetScore(int score);
}
