using Dominoes.Art;
using Dominoes.Engine.Drawing;
using Dominoes.Engine.Scene;
using Dominoes.Engine.Ui;

namespace Dominoes.Game.Ui.Appearance;

/// <summary>
/// Small tile backs that stand for tiles (the boneyard badge, a seat's count, an end-of-hand row)
/// show the back of the chosen material: on showing, and on every change while shown. An unknown
/// material text leaves them as they are, as it leaves the tiles.
/// </summary>
public sealed class TileBackFollower(TableAndDominoImageHandler handler, IReadOnlyList<Image> backs) : Behaviour
{
    protected override void OnEnable()
    {
        handler.ChangeDominoColorEvent += Refresh;
        Refresh();
    }

    protected override void OnDisable() => handler.ChangeDominoColorEvent -= Refresh;

    private void Refresh()
    {
        if (TableAndDominoImageHandler.MaterialOf(handler.DominoMaterial) is not { } material)
        {
            return;
        }

        var back = new Sprite(SpriteKeys.TileBack(material));
        foreach (var image in backs)
        {
            image.Sprite = back;
        }
    }
}
