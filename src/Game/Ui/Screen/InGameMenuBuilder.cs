using System.Numerics;
using Dominoes.Art;
using Dominoes.Engine.Drawing;
using Dominoes.Engine.Scene;
using Dominoes.Engine.Ui;
using Dominoes.Game.Platform.Localization;

namespace Dominoes.Game.Ui.Screen;

/// <summary>The pause menu of the game screen: a dimmed screen, a panel, Resume, Rules and Quit.</summary>
internal static class InGameMenuBuilder
{
    private static readonly Vector2 ButtonSize = new(300, 76);

    public static InGameMenu Build(Node screen, ILocalizer localizer)
    {
        var panel = Blocker.Create(screen, "InGameMenuPanel", Palette.Dim);
        var card = UiFactory.Place(panel, "Card", new Vector2(420, 460), Vector2.Zero);
        card.Add(new Image { Sprite = new Sprite(SpriteKeys.Panel), Color = Palette.BoneyardPanel });
        UiFactory.Label(card, "Title", new Vector2(380, 60), new Vector2(0, 160), 44, Palette.Ink).Value = localizer.Get(TextKeys.Paused);
        var resume = UiFactory.TextButton(card, "Resume", ButtonSize, new Vector2(0, 60), localizer.Get(TextKeys.Resume), Palette.ButtonFace, Palette.ButtonInk);
        var rules = UiFactory.TextButton(card, "Rules", ButtonSize, new Vector2(0, -45), localizer.Get(TextKeys.Rules), Palette.SeatPanel, Palette.Ink);
        var quit = UiFactory.TextButton(card, "Quit", ButtonSize, new Vector2(0, -150), localizer.Get(TextKeys.Quit), Palette.SeatPanel, Palette.Ink);
        return new InGameMenu(panel, resume, rules, quit);
    }
}
