using Dominoes.Engine.Scene;
using Dominoes.Engine.Ui;

namespace Dominoes.Game.Ui.Appearance;

/// <summary>
/// Hands one game screen's background pictures — the table, the boneyard panel, the end-of-game
/// panel's layouts — to the background holder while the screen exists, and takes them back when
/// it is destroyed, so a change of background shows on all of them at once.
/// </summary>
public sealed class GameScreenBackgrounds(BackgroundImageHandler handler, Image gamePlay, Image boneyard, Image[] endGamePanel) : Behaviour
{
    protected override void Awake() => handler.Attach(gamePlay, boneyard, endGamePanel);

    protected override void OnDestroy() => handler.Detach(gamePlay);
}
