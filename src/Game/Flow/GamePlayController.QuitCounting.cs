namespace Dominoes.Game.Flow;

/// <summary>Counting a win or a loss when a game is left before its end.</summary>
public sealed partial class GamePlayController
{
    /// <summary>Counts a loss whatever the state: the player starts a new game instead of resuming the stored one.</summary>
    public void AddLoseWhenQuitOnMenu()
    {
        Wiring.Score.IncreasePlayerLoseCount();
        Wiring.Score.UpdateUI();
    }

    /// <summary>Counts a loss unless this game's result is already counted, then marks it counted.</summary>
    public void AddLoseWhenQuitOnGameMode()
    {
        if (Wiring.Settings.GetInt(GameoverKey) == 0)
        {
            AddLoseWhenQuitOnMenu();
        }

        Wiring.Settings.SetInt(GameoverKey, 1);
    }

    /// <summary>Counts a win unless this game's result is already counted, then marks it counted.</summary>
    public void AddWinWhenQuitOnGameMode()
    {
        if (Wiring.Settings.GetInt(GameoverKey) == 0)
        {
            Wiring.Score.IncreasePlayerWinCount();
            Wiring.Score.UpdateUI();
        }

        Wiring.Settings.SetInt(GameoverKey, 1);
    }
}
