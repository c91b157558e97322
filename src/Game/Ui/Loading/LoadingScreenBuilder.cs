using System.Numerics;
using Dominoes.Art;
using Dominoes.Engine.Drawing;
using Dominoes.Engine.Scene;
using Dominoes.Game.Platform.Localization;
using Dominoes.Game.Ui.Menu;
using Dominoes.Game.Ui.Screen;

namespace Dominoes.Game.Ui.Loading;

/// <summary>The loading screen: the felt, the game's badge and name, and the bar that fills before the app goes on.</summary>
internal static class LoadingScreenBuilder
{
    private static readonly Vector2 Full = new(Canvas.Width, Canvas.Height);

    public static Node Build(Node canvas, ILocalizer localizer, Action loaded)
    {
        var screen = UiFactory.Place(canvas, "LoadingScreen", Full, Vector2.Zero);
        UiFactory.Picture(screen, "Background", SpriteKeys.FeltGreen, Full, Vector2.Zero).IsBackdrop = true;
        UiFactory.Picture(screen, "Logo", SpriteKeys.AppIcon, new Vector2(260), new Vector2(0, 170));
        UiFactory.Label(screen, "Title", new Vector2(640, 100), new Vector2(0, -40), 76, Palette.Gold).Value = localizer.Get(MenuTextKeys.Title);
        var bar = LoadingBar.Build(screen, new Vector2(440, 30), new Vector2(0, -300));
        UiFactory.Label(screen, "Caption", new Vector2(440, 44), new Vector2(0, -356), 28, Palette.Ink, bold: false).Value = localizer.Get(TextKeys.Loading);
        screen.Add(new LoadingControllerUI(bar, loaded));
        return screen;
    }
}
