using System.Numerics;
using Dominoes.Art;
using Dominoes.Engine.Drawing;
using Dominoes.Engine.Scene;
using Dominoes.Engine.Ui;
using Dominoes.Game.Platform.Localization;

namespace Dominoes.Game.Ui.Screen;

/// <summary>
/// The pause menu of the game screen: a dimmed screen and a card with the variant's icon, and
/// three answers — play on, leave for the menu with the game stored, or abandon the game.
/// </summary>
internal static class InGameMenuBuilder
{
    private static readonly Vector2 ButtonSize = new(340, 76);

    public static InGameMenu Build(Node screen, ILocalizer localizer)
    {
        var panel = Blocker.Create(screen, "InGameMenuPanel", Palette.Dim);
        var card = UiFactory.Place(panel, "Card", new Vector2(440, 470), Vector2.Zero);
        card.Add(new Image { Sprite = new Sprite(SpriteKeys.Panel), Color = Palette.BoneyardPanel });
        var icons = ModeIconBuilder.Icons(card, new Vector2(96), new Vector2(0, 160));
        UiFactory.Label(card, "Title", new Vector2(400, 56), new Vector2(0, 84), 42, Palette.Ink).Value = localizer.Get(TextKeys.Paused);
        var resume = UiFactory.TextButton(card, "Resume", ButtonSize, new Vector2(0, 4), localizer.Get(TextKeys.Resume), Palette.ButtonFace, Palette.ButtonInk);
        var leave = UiFactory.TextButton(card, "Leave", ButtonSize, new Vector2(0, -90), localizer.Get(TextKeys.Leave), Palette.ButtonQuiet, Palette.Ink);
        var abandon = UiFactory.TextButton(card, "Abandon", ButtonSize, new Vector2(0, -184), localizer.Get(TextKeys.Abandon), Palette.Danger, Palette.Ink);
        return new InGameMenu(panel, resume, leave, abandon, icons);
    }
}
