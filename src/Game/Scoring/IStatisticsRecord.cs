namespace Dominoes.Game.Scoring;

/// <summary>
/// Where a won or lost game, new rank points and the profile's choices are counted: the online
/// record counts them on the device and mirrors them into the cloud while it reaches it.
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

    /// <summary>Sends the player's name.</summary>
    void SetUsername(string name);

    /// <summary>Sends the name of the player's avatar.</summary>
    void SetAvatar(string name);

    /// <summary>Sends the index of the player's flag picture.</summary>
    void SetFlag(int index);
}
