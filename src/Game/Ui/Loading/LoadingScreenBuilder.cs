/*
 * Puts together the loading screen from back to front, since later children lie over earlier ones,
 * and hands its bar to LoadingControllerUI. That behaviour runs the fill and calls the loaded
 * callback at its end, so the builder holds no state and takes no part once the screen is
 * returned.
 */
using System.Numerics;
using Dominoes.Art;
using Dominoes.Engine.Drawing;
using Dominoes.Engine.Scene;
using Dominoes.Game.Platform.Localization;
using Dominoes.Game.Ui.Animations;
using Dominoes.Game.Ui.Menu;
using Dominoes.Game.Ui.Screen;

namespace Dominoes.Game.Ui.Loading;

/// <summary>The loading screen: the chosen table, the game's badge and name, and the bar that fills before the app goes on.</summary>
internal static class LoadingScreenBuilder
{
    private static readonly Vector2 Full = new(Canvas.Width, Canvas.Height);

    public static Node Build(Node canvas, ILocalizer localizer, string background, Action loaded)
    {
        var screen = UiFactory.Place(canvas, "LoadingScreen", Full, Vector2.Zero);
        UiFactory.Picture(screen, "Background", background, Full, Vector2.Zero).IsBackdrop = true;
        // Shares the badge's centre (0, 170) and is built before it, so the glow shows around the
        // badge and not over it.
        BuildLogoGlow(screen, new Vector2(0, 170));
        UiFactory.Picture(screen, "Logo", SpriteKeys.AppIcon, new Vector2(260), new Vector2(0, 170));
        UiFactory.Label(screen, "Title", new Vector2(640, 100), new Vector2(0, -40), 76, Palette.Gold).Value = localizer.Get(MenuTextKeys.Title);
        var bar = LoadingBar.Build(screen, new Vector2(440, 30), new Vector2(0, -300));
        UiFactory.Label(screen, "Caption", new Vector2(440, 44), new Vector2(0, -356), 28, Palette.Ink, bold: false).Value = localizer.Get(TextKeys.Loading);
        // The controller's Awake empties the bar and starts its 3 second fill; loaded runs on
        // completion, and nothing else here moves the app on.
        screen.Add(new LoadingControllerUI(bar, loaded));
        return screen;
    }

    /// <summary>Two crossed domino glows behind the badge, pulsing against each other while the bar fills.</summary>
    private static void BuildLogoGlow(Node screen, Vector2 at)
    {
        var glow = UiFactory.Place(screen, "LogoGlow", new Vector2(480), at);
        var tint = new Color(0.96f, 0.78f, 0.35f, 0.5f);
        var big = UiFactory.Picture(glow, "BigImage", SpriteKeys.DominoGlow, new Vector2(240, 480), Vector2.Zero, tint).Node;
        // Opposite turns of 28 degrees on two pictures of the same size and centre make the cross.
        big.LocalRotation = new Vector3(0, 0, 28);
        var small = UiFactory.Picture(glow, "SmallImage", SpriteKeys.DominoGlow, new Vector2(240, 480), Vector2.Zero, tint).Node;
        small.LocalRotation = new Vector3(0, 0, -28);
        glow.Add(new DominoesBackgroundAnimation(big, small));
    }
}
