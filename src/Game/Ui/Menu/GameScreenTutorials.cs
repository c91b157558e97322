namespace Dominoes.Game.Ui.Menu;

/// <summary>The tutorial panel of the game screen on show: opening it before a first game, closing it starts that game.</summary>
public sealed class GameScreenTutorials(IAppScreens screens) : ITutorialPanel
{
    public bool Open(GameModes mode, Action startGame)
    {
        if (screens.Game is not { } table)
        {
            return false;
        }

        table.Ui.TutorialHandler.Open(mode, startGame);
        return true;
    }
}
