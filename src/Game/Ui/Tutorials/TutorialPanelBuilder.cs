using System.Numerics;
using Dominoes.Art;
using Dominoes.Engine.Drawing;
using Dominoes.Engine.Scene;
using Dominoes.Engine.Ui;
using Dominoes.Game.Platform.Localization;
using Dominoes.Game.Ui.Screen;

namespace Dominoes.Game.Ui.Tutorials;

/// <summary>
/// Builds the rules tutorial panel and the in-game rules panel under any parent: a dimmed screen
/// that takes every press, a card with the page (heading, small table, explanation) and the
/// controls. Both are built hidden.
/// </summary>
public static class TutorialPanelBuilder
{
    /// <summary>The card's size; it sits in the middle of the screen.</summary>
    public static readonly Vector2 CardSize = new(640, 1000);

    private static readonly Vector2 SlotSize = new(600, 820);
    private static readonly Vector2 SlotAt = new(0, 40);

    /// <summary>A tutorial page: a large table and a short explanation.</summary>
    private static readonly SlotLayout TutorialSlot = new(IllustrationY: 135, IllustrationScale: 1, BodyY: -240, BodyHeight: 250, BodyFontSize: 32);

    /// <summary>The rules page: a smaller table over the whole rules of the variant.</summary>
    private static readonly SlotLayout RulesSlot = new(IllustrationY: 190, IllustrationScale: 0.72f, BodyY: -180, BodyHeight: 400, BodyFontSize: 28);

    private static readonly Vector2 ControlSize = new(220, 76);

    /// <summary>How far from the card's middle Back and Next sit: Next on the side the text reads towards.</summary>
    internal const float ControlX = 190;

    private static readonly Color Shade = new(0, 0, 0, 0.72f);

    /// <summary>
    /// The tutorial panel as the last child of <paramref name="parent"/> (a node as large as the
    /// screen, centred on it). Closing it starts <paramref name="startGame"/> with the tutorial's mode
    /// unless it was opened from the menu.
    /// </summary>
    public static TutorialHandler BuildTutorial(Node parent, ILocalizer localizer, LanguageTexts texts, Action<GameModes> startGame)
    {
        var (panel, card) = Card(parent, "TutorialPanel");
        var slots = new TutorialSlots(
            Slot(card, "FirstImageObject", texts, TutorialSlot),
            Slot(card, "SecondImageObject", texts, TutorialSlot),
            Slot(card, "ThirdImageObject", texts, TutorialSlot));
        var handler = panel.Add(new TutorialHandler(slots, localizer, startGame));

        float bottom = -(CardSize.Y / 2) + 62;
        var back = UiFactory.TextButton(card, "Back", ControlSize, new Vector2(-ControlX, bottom), "", Palette.SeatPanel, Palette.Ink);
        var next = UiFactory.TextButton(card, "Next", ControlSize, new Vector2(ControlX, bottom), "", Palette.ButtonFace, Palette.ButtonInk);
        var dots = new Image[3];
        for (var i = 0; i < dots.Length; i++)
        {
            dots[i] = UiFactory.Picture(card, $"Dot{i}", SpriteKeys.Circle, new Vector2(14, 14), new Vector2((i - 1) * 28, bottom), Palette.Gold);
        }

        var close = CloseButton(card);
        panel.Add(new TutorialControls(handler, localizer, back, next, dots));
        back.Clicked += handler.PreviousPage;
        next.Clicked += handler.NextPage;
        close.Clicked += handler.Close;
        return handler;
    }

    /// <summary>The in-game rules panel as the last child of <paramref name="parent"/>; it shows the rules of <paramref name="mode"/>'s variant.</summary>
    public static RulesHandler BuildRules(Node parent, ILocalizer localizer, LanguageTexts texts, Func<GameModes> mode)
    {
        var (panel, card) = Card(parent, "RulesPanel");
        var slot = Slot(card, "ImageObject", texts, RulesSlot);
        var handler = panel.Add(new RulesHandler(slot, localizer, mode));
        var ok = UiFactory.TextButton(card, "Close", ControlSize, new Vector2(0, -(CardSize.Y / 2) + 62), localizer.Get(TutorialTextKeys.Close), Palette.ButtonFace, Palette.ButtonInk);
        ok.Clicked += handler.Close;
        CloseButton(card).Clicked += handler.Close;
        return handler;
    }

    private static (Node Panel, Node Card) Card(Node parent, string name)
    {
        var panel = Blocker.Create(parent, name, Shade);
        panel.SetActive(false);
        var card = UiFactory.Place(panel, "Card", CardSize, Vector2.Zero);
        card.Add(new Image { Sprite = new Sprite(SpriteKeys.RoundedRect), Color = Palette.Card, RaycastTarget = false });
        UiFactory.Picture(card, "TopLine", SpriteKeys.Pill, new Vector2(120, 6), new Vector2(0, (CardSize.Y / 2) - 22), Palette.Gold);
        return (panel, card);
    }

    private static Button CloseButton(Node card)
    {
        var node = UiFactory.Place(card, "CloseButton", new Vector2(64, 64), new Vector2((CardSize.X / 2) - 46, (CardSize.Y / 2) - 46));
        node.Add(new Image { Sprite = new Sprite(SpriteKeys.Circle), Color = Palette.SeatPanel });
        var cross = new Color(1, 1, 1, 0.9f);
        foreach (var angle in new[] { 45f, -45f })
        {
            UiFactory.Picture(node, "Stroke", SpriteKeys.Pill, new Vector2(30, 5), Vector2.Zero, cross).Node.LocalRotation = new Vector3(0, 0, angle);
        }

        return node.Add(new Button());
    }

    /// <summary>A page slot: the heading, the felt with the page's table, the explanation under it.</summary>
    private static TutorialPageView Slot(Node card, string name, LanguageTexts texts, SlotLayout layout)
    {
        var slot = UiFactory.Place(card, name, SlotSize, SlotAt);
        var title = UiFactory.Label(slot, "Title", new Vector2(510, 64), new Vector2(0, 392), 42, Palette.Gold);
        var illustrations = UiFactory.Place(slot, "Illustration", TutorialIllustration.Size, new Vector2(0, layout.IllustrationY));
        illustrations.LocalScale = new Vector3(layout.IllustrationScale, layout.IllustrationScale, 1);
        var body = UiFactory.Label(slot, "Body", new Vector2(550, layout.BodyHeight), new Vector2(0, layout.BodyY), layout.BodyFontSize, Palette.Ink, bold: false);
        body.Wrap = true;
        var view = slot.Add(new TutorialPageView(texts, title, body, illustrations));
        slot.SetActive(false);
        return view;
    }

    /// <summary>Where a slot's table and explanation lie, in units about the slot's centre.</summary>
    private sealed record SlotLayout(float IllustrationY, float IllustrationScale, float BodyY, float BodyHeight, float BodyFontSize);
}
