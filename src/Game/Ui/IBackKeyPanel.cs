namespace Dominoes.Game.Ui;

/// <summary>A panel over the game screen that the back key closes, before it would open the pause menu.</summary>
public interface IBackKeyPanel
{
    /// <summary>The panel is on show.</summary>
    bool IsOpen { get; }

    /// <summary>Hides the panel, as its own close control does.</summary>
    void Close();
}
