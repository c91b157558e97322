/*
 * Lays out the choose and save panels of a variant and connects their answers to the mode flow.
 * Both kinds start from Card, which supplies the dimmed screen, icon and title, and then add their
 * own labels and buttons. The handlers only forward to ModeFlow, which decides what happens next.
 * The returned records give the flow and the menu builder the nodes, texts and buttons they still
 * have to fill, switch or connect.
 */
using System.Numerics;
using Dominoes.Art;
using Dominoes.Engine.Scene;
using Dominoes.Game.Platform;
using Dominoes.Game.Ui.Screen;

namespace Dominoes.Game.Ui.Menu;

/// <summary>
/// Builds a variant's two panels over the menu: the choice of two or four players, and the offer
/// to continue its stored game. Each is a dimmed screen with a card that carries the variant's
/// icon and name and a close button.
/// </summary>
internal sealed class MenuPanelBuilder(PlatformServices services, ModeFlow ui)
{
    private static readonly Vector2 RulesSize = new(260, 64);

    private static readonly Vector2 AnswerSize = new(380, 84);

    /// <summary>
    /// Indexed by the variant's number, as are SaveNames and the icon and title arrays used in
    /// Card; a new or reordered variant needs all of them changed together.
    /// </summary>
    private static readonly string[] ChooseNames = ["ChooseDrawPanel", "ChooseAllFivePanel", "ChooseNoDrawPanel"];
    private static readonly string[] SaveNames = ["DrawSavePanel", "AllFiveSavePanel", "NoDrawSavePanel"];

    /// <summary>
    /// Builds one variant's choice of table size. Each answer passes the flow a mode name made from
    /// the variant and the size, so the flow needs no reference to the panel.
    /// </summary>
    public ChoosePanel Choose(Node screen, GameVariant variant)
    {
        var localizer = services.Localizer;
        var size = new Vector2(540, 640);
        var (panel, card) = Card(screen, ChooseNames[(int)variant], variant, size);
        UiFactory.Label(card, "Question", new Vector2(480, 44), new Vector2(0, 64), 30, Palette.Ink, bold: false).Value = localizer.Get(MenuTextKeys.Players);
        var two = UiFactory.TextButton(card, "TwoPlayers", AnswerSize, new Vector2(0, -26), localizer.Get(MenuTextKeys.TwoPlayers), Palette.ButtonFace, Palette.ButtonInk);
        var four = UiFactory.TextButton(card, "FourPlayers", AnswerSize, new Vector2(0, -128), localizer.Get(MenuTextKeys.FourPlayers), Palette.ButtonFace, Palette.ButtonInk);
        two.Clicked += () => ui.GamePlayUISelectionButton(ModeNames.Of(variant, twoPlayer: true).Name);
        four.Clicked += () => ui.GamePlayUISelectionButton(ModeNames.Of(variant, twoPlayer: false).Name);

        // No handler is attached here, because the tutorial it opens is built after the choose
        // panels; the menu builder connects it through the returned record.
        var rules = UiFactory.TextButton(card, "Rules", RulesSize, new Vector2(0, -228), localizer.Get(TextKeys.Rules), Palette.ButtonQuiet, Palette.Ink);
        var close = UiFactory.CloseButton(card, size);
        close.Clicked += () => ui.CloseButtonFunctionWithDelay(panel);
        return new ChoosePanel(panel, two, four, rules, close);
    }

    /// <summary>
    /// Builds the offer with its scores and date labels left without a value; they are returned in
    /// the record so that they can be filled for the stored game.
    /// </summary>
    public SavePanel Save(Node screen, GameVariant variant)
    {
        var localizer = services.Localizer;
        var size = new Vector2(560, 620);
        var (panel, card) = Card(screen, SaveNames[(int)variant], variant, size);
        UiFactory.Label(card, "Question", new Vector2(500, 48), new Vector2(0, 24), 34, Palette.Ink).Value = localizer.Get(MenuTextKeys.ContinueTitle);
        // This label and the next share the position (0, -30), so showing both at once would draw
        // one over the other.
        var forTwo = UiFactory.Label(card, "SaveMessageForTwo", new Vector2(500, 44), new Vector2(0, -30), 30, Palette.Gold);
        var forFour = UiFactory.Label(card, "SaveMessageForFour", new Vector2(500, 44), new Vector2(0, -30), 28, Palette.Gold);
        var date = UiFactory.Label(card, "SaveDate", new Vector2(500, 36), new Vector2(0, -74), 24, Palette.InkSoft, bold: false);
        var resume = UiFactory.TextButton(card, "Continue", AnswerSize, new Vector2(0, -150), localizer.Get(MenuTextKeys.Continue), Palette.ButtonFace, Palette.ButtonInk);
        var fresh = UiFactory.TextButton(card, "NewGame", AnswerSize, new Vector2(0, -250), localizer.Get(MenuTextKeys.NewGame), Palette.ButtonQuiet, Palette.Ink);
        // True continues the stored game and false starts a new one. Neither call names a mode, so
        // the flow must already know which one was picked.
        resume.Clicked += () => ui.GamePlayUISelectionAfter(true);
        fresh.Clicked += () => ui.GamePlayUISelectionAfter(false);
        var close = UiFactory.CloseButton(card, size);
        close.Clicked += () => ui.CloseButtonFunction(panel);
        return new SavePanel(panel, forTwo, forFour, date, resume, fresh, close);
    }

    /// <summary>
    /// Builds the part common to both panels. Positions are measured from the card's centre, so the
    /// offsets hang from its top edge.
    /// </summary>
    private (Node Panel, Node Card) Card(Node screen, string name, GameVariant variant, Vector2 size)
    {
        var (panel, card) = UiFactory.DimmedCard(screen, name, size);
        // For the 640 high choose card top is 320, which puts the icon at y 234 and the title at
        // 134; for the 620 high save card they come to 224 and 124.
        var top = size.Y / 2;
        UiFactory.Picture(card, "IconDisc", SpriteKeys.Circle, new Vector2(132), new Vector2(0, top - 86), Palette.BoneyardPanel);
        UiFactory.Picture(card, "Icon", SpriteKeys.VariantIcons[(int)variant], new Vector2(116), new Vector2(0, top - 86));
        UiFactory.Label(card, "Title", new Vector2(size.X - 40, 60), new Vector2(0, top - 186), 46, Palette.Gold).Value =
            services.Localizer.Get(MenuTextKeys.Variants[(int)variant]);
        return (panel, card);
    }
}
