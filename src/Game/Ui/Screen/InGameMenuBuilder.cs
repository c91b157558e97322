using System.Numerics;
using Dominoes.Art;
using Dominoes.Engine.Drawing;
using Dominoes.Engine.Scene;
using Dominoes.Engine.Ui;
using Dominoes.Game.Platform.Localization;

namespace Dominoes.Game.Ui.Screen;

/// <summary>
/// The pause menu of the game screen: a dimmed screen and a card with the variant's icon, and
/// its answers — play on, read the rules, leave for the menu with the game stored, or abandon the game —
/// beneath them a place for the sound and music switches, and at the foot, small, the deal's seed.
/// </summary>
internal static class InGameMenuBuilder
{
    private static readonly Vector2 ButtonSize = new(400, 76);

    /// <summary>The place of the sound and music switches: two lines of this width.</summary>
    public static readonly Vector2 SwitchesSize = new(540, 152);

    public static InGameMenu Build(Node screen, ILocalizer localizer)
    {
        var panel = Blocker.Create(screen, "InGameMenuPanel", Palette.Dim);
        var card = UiFactory.Place(panel, "Card", new Vector2(600, 790), Vector2.Zero);
        // Opaque, so nothing of the table (a message band, say) reads through the card.
        card.Add(new Image { Sprite = new Sprite(SpriteKeys.RoundedRect), Color = Palette.BoneyardPanel });
        var icons = ModeIconBuilder.Icons(card, new Vector2(96), new Vector2(0, 296));
        UiFactory.Label(card, "Title", new Vector2(400, 56), new Vector2(0, 220), 42, Palette.Ink).Value = localizer.Get(TextKeys.Paused);
        var resume = UiFactory.TextButton(card, "Resume", ButtonSize, new Vector2(0, 140), localizer.Get(TextKeys.Resume), Palette.ButtonFace, Palette.ButtonInk);
        var rules = UiFactory.TextButton(card, "Rules", ButtonSize, new Vector2(0, 46), localizer.Get(TextKeys.Rules), Palette.ButtonQuiet, Palette.Ink);
        var leave = UiFactory.TextButton(card, "Leave", ButtonSize, new Vector2(0, -48), localizer.Get(TextKeys.Leave), Palette.ButtonQuiet, Palette.Ink);
        var abandon = UiFactory.TextButton(card, "Abandon", ButtonSize, new Vector2(0, -142), localizer.Get(TextKeys.Abandon), Palette.Danger, Palette.Ink);
        var switches = UiFactory.Place(card, "Switches", SwitchesSize, new Vector2(0, -276));
        var seed = UiFactory.Label(card, "DealSeed", new Vector2(540, 28), new Vector2(0, -370), 19, Palette.InkSoft, bold: false);
        return new InGameMenu(panel, resume, rules, leave, abandon, icons, switches, seed);
    }
}
