using System.Numerics;
using Dominoes.Art;
using Dominoes.Engine.Drawing;
using Dominoes.Engine.Scene;
using Dominoes.Engine.Ui;
using Dominoes.Game.Platform.Localization;
using Dominoes.Game.Ui.Screen;

namespace Dominoes.Game.Ui.Replay;

/// <summary>The panel that says why a game cannot be replayed: a card over a dimmed screen with the reason and an OK control that closes it.</summary>
internal static class ReplayMessageBuilder
{
    private static readonly Vector2 CardSize = new(620, 460);

    /// <summary>
    /// Shows <paramref name="reason"/> over everything under <paramref name="parent"/>; returns the panel's node.
    /// Opened over a panel (<paramref name="over"/>), it closes when that panel does.
    /// </summary>
    public static Node Show(Node parent, string reason, ILocalizer texts, Node? over = null)
    {
        var panel = Blocker.Create(parent, "ReplayRefused", Palette.Dim);
        if (over is not null)
        {
            panel.Add(new ClosesWithPanel(over));
        }

        var card = UiFactory.Place(panel, "Card", CardSize, Vector2.Zero);
        card.Add(new Image { Sprite = new Sprite(SpriteKeys.Panel), Color = Palette.Card, RaycastTarget = true });
        UiFactory.Label(card, "Title", new Vector2(480, 60), new Vector2(-30, 150), 30, Palette.Gold).Value = texts.Get(ReplayTextKeys.Refused);
        var text = UiFactory.Label(card, "Reason", new Vector2(540, 230), new Vector2(0, 10), 26, Palette.Ink, bold: false);
        text.Wrap = true;
        text.Value = reason;
        var ok = UiFactory.TextButton(card, "Ok", new Vector2(220, 84), new Vector2(0, -160), texts.Get(ReplayTextKeys.Ok), Palette.ButtonFace, Palette.ButtonInk);
        ok.Clicked += panel.Destroy;
        UiFactory.CloseButton(card, CardSize).Clicked += panel.Destroy;
        return panel;
    }
}
