using System.Numerics;
using Dominoes.Art;
using Dominoes.Engine.Drawing;
using Dominoes.Engine.Scene;
using Dominoes.Engine.Ui;
using Dominoes.Game.Ui.Screen;

namespace Dominoes.Game.Ui.Loading;

/// <summary>A rounded loading bar: a dark groove and a gold fill that grows from the left.</summary>
internal static class LoadingBar
{
    /// <summary>The bar's fill, <paramref name="size"/> large, centred at <paramref name="position"/>.</summary>
    public static Image Build(Node parent, Vector2 size, Vector2 position)
    {
        var bar = UiFactory.Place(parent, "LoadingBar", size, position);
        UiFactory.Picture(bar, "Track", SpriteKeys.Pill, size + new Vector2(8), Vector2.Zero, new Color(0, 0, 0, 0.5f));
        var fill = UiFactory.Picture(bar, "Fill", SpriteKeys.Pill, size, Vector2.Zero, Palette.Gold);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0;
        return fill;
    }
}
