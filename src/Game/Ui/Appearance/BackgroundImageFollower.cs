using Dominoes.Engine.Drawing;
using Dominoes.Engine.Scene;
using Dominoes.Engine.Ui;

namespace Dominoes.Game.Ui.Appearance;

/// <summary>
/// A picture outside the game screen (the menu's backdrop) that shows the chosen background:
/// it catches up when shown and follows every change while it is shown.
/// </summary>
public sealed class BackgroundImageFollower(BackgroundImageHandler handler, Image image) : Behaviour
{
    protected override void OnEnable()
    {
        handler.ActivateAll += Refresh;
        Refresh();
    }

    protected override void OnDisable() => handler.ActivateAll -= Refresh;

    private void Refresh() => image.Sprite = new Sprite(handler.CurrentSprite);
}
