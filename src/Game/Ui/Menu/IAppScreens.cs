namespace Dominoes.Game.Ui.Menu;

/// <summary>The app's screens as the UI controller switches them.</summary>
public interface IAppScreens
{
    /// <summary>The game screen, while it is up.</summary>
    GameTable? Game { get; }

    /// <summary>Brings the game screen up, building it when it is not (the menu is torn down), and returns it.</summary>
    GameTable ShowGame();

    /// <summary>Tears the game screen down, when it is up, and brings the menu up.</summary>
    void ShowMenu();
}
