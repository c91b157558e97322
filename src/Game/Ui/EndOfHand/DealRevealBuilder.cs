using System.Numerics;
using Dominoes.Game.Platform.Localization;
using Dominoes.Game.Records;
using Dominoes.Game.Ui.Screen;

namespace Dominoes.Game.Ui.EndOfHand;

/// <summary>
/// Adds the revealed deal to the end-of-hand panel: a "Show the deal" control under the card of
/// each layout, and over everything of the panel a dimmed view of the deal with its own control
/// to hide it again.
/// </summary>
internal static class DealRevealBuilder
{
    private static readonly Vector2 CardSize = new(660, 600);
    private static readonly Vector2 ShowSize = new(300, 60);
    private static readonly Vector2 HideSize = new(300, 68);

    public static DealReveal Build(EndOfHandNodes ends, SeatBuilder seats, ILocalizer localizer, DealtHand dealt)
    {
        var show = new[]
        {
            UiFactory.TextButton(ends.TwoPlayerPanel, "ShowDeal", ShowSize, new Vector2(0, -290), localizer.Get(TextKeys.ShowDeal), Palette.ButtonQuiet, Palette.Ink),
            UiFactory.TextButton(ends.FourPlayerPanel, "ShowDeal", ShowSize, new Vector2(0, -372), localizer.Get(TextKeys.ShowDeal), Palette.ButtonQuiet, Palette.Ink),
        };

        var (overlay, card) = UiFactory.DimmedCard(ends.EndGameScorePanel, "DealView", CardSize);
        // Placed as the deal to show asks, when it is shown.
        var title = UiFactory.Label(card, "Title", new Vector2(600, 56), Vector2.Zero, 40, Palette.Gold);
        title.Value = localizer.Get(TextKeys.DealTitle);
        var rows = UiFactory.Place(card, "Rows", new Vector2(620, 0), Vector2.Zero);
        var hide = UiFactory.TextButton(card, "HideDeal", HideSize, Vector2.Zero, localizer.Get(TextKeys.HideDeal), Palette.ButtonFace, Palette.ButtonInk);

        var view = new DealViewNodes(overlay, card, title.Node, rows, hide.Node);
        var reveal = ends.EndGameScorePanel.AddChild("DealReveal").Add(new DealReveal(view, dealt, seats.NameOf, localizer.Get(TextKeys.DealBoneyard), show));
        foreach (var control in show)
        {
            control.Clicked += reveal.Open;
        }

        hide.Clicked += reveal.Close;
        overlay.SetActive(false);
        return reveal;
    }
}
