using System.Numerics;
using Dominoes.Art;
using Dominoes.Engine.Drawing;
using Dominoes.Engine.Scene;
using Dominoes.Engine.Ui;
using Dominoes.Game.Platform.Localization;

namespace Dominoes.Game.Ui.Screen;

/// <summary>
/// The pause menu of the game screen: a dimmed screen and a card with the variant's icon, and
/// its answers — play on, read the rules, leave for the menu with the game stored, or abandon the game.
/// </summary>
internal static class InGameMenuBuilder
{
    private static readonly Vector2 ButtonSize = new(340, 76);

    public static InGameMenu Build(Node screen, ILocalizer localizer)
    {
        var panel = Blocker.Create(screen, "InGameMenuPanel", Palette.Dim);
        var card = UiFactory.Place(panel, "Card", new Vector2(440, 560), Vector2.Zero);
        card.Add(new Image { Sprite = new Sprite(SpriteKeys.Panel), Color = Palette.BoneyardPanel });
        var icons = ModeIconBuilder.Icons(card, new Vector2(96), new Vector2(0, 206));
        UiFactory.Label(card, "Title", new Vector2(400, 56), new Vector2(0, 130), 42, Palette.Ink).Value = localizer.Get(TextKeys.Paused);
        var resume = UiFactory.TextButton(card, "Resume", ButtonSize, new Vector2(0, 50), localizer.Get(TextKeys.Resume), Palette.ButtonFace, Palette.ButtonInk);
        var rules = UiFactory.TextButton(card, "Rules", ButtonSize, new Vector2(0, -44), localizer.Get(TextKeys.Rules), Palette.ButtonQuiet, Palette.Ink);
        var leave = UiFactory.TextButton(card, "Leave", ButtonSize, new Vector2(0, -138), localizer.Get(TextKeys.Leave), Palette.ButtonQuiet, Palette.Ink);
        var abandon = UiFactory.TextButton(card, "Abandon", ButtonSize, new Vector2(0, -232), localizer.Get(TextKeys.Abandon), Palette.Danger, Palette.Ink);
        return new InGameMenu(panel, resume, rules, leave, abandon, icons);
    }
}
