namespace Dominoes.Game.Ui.Menu;

/// <summary>The rules tutorial of a variant, as the mode selection opens it.</summary>
public interface ITutorialPanel
{
    /// <summary>
    /// Opens the tutorial of <paramref name="mode"/>'s variant on the game screen;
    /// <paramref name="startGame"/> runs when the player closes it. False when there is no
    /// tutorial to show: the caller then starts the game itself.
    /// </summary>
    bool Open(GameModes mode, Action startGame);
}
