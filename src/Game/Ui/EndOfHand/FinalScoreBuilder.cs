using System.Numerics;
using Dominoes.Art;
using Dominoes.Engine.Drawing;
using Dominoes.Engine.Scene;
using Dominoes.Engine.Ui;
using Dominoes.Game.Platform.Localization;
using Dominoes.Game.Platform.Logging;
using Dominoes.Game.Scoring;
using Dominoes.Game.Ui.Score;
using Dominoes.Game.Ui.Screen;

namespace Dominoes.Game.Ui.EndOfHand;

/// <summary>The result panel's layouts, their won-or-lost views and the control that starts a new game.</summary>
internal sealed record FinalScoreNodes(Node TwoPlayerPanel, Node FourPlayerPanel, IReadOnlyList<StatuListener> Status, IReadOnlyList<Button> NewGame);

/// <summary>
/// Builds the result panel shown when a game is decided, in a two-player and a four-player
/// layout: won or lost, every seat's final total, the rank points the game earned, and a control
/// that starts a new game of the same mode.
/// </summary>
internal sealed class FinalScoreBuilder(ScoreController score, SeatBuilder seats, ILocalizer localizer, IAnalytics analytics)
{
    private static readonly Vector2 Full = new(Canvas.Width, Canvas.Height);
    private const float CardWidth = 620f;
    private const float TitleY = 320f;
    private const float HeadlineY = 245f;
    private const float RowStep = 84f;

    private static readonly (DominoOwnerShip Owner, string Header)[] s_twoSeats =
    [
        (DominoOwnerShip.Player, ScoreHeaders.Player_Final_Score),
        (DominoOwnerShip.NPC_1_For_2_Player, ScoreHeaders.NPC_1_InGame_Final_Score),
    ];

    private static readonly (DominoOwnerShip Owner, string Header)[] s_fourSeats =
    [
        (DominoOwnerShip.Player, ScoreHeaders.Player_Final_Score),
        (DominoOwnerShip.NPC_1, ScoreHeaders.NPC_1_InGame_Final_Score),
        (DominoOwnerShip.NPC_2, ScoreHeaders.NPC_2_InGame_Final_Score),
        (DominoOwnerShip.NPC_3, ScoreHeaders.NPC_3_InGame_Final_Score),
    ];

    /// <summary>Fills the result panel, a full-screen node already in place.</summary>
    public FinalScoreNodes Build(Node panel)
    {
        var (two, twoStatus, twoNew) = Layout(panel, "Two_Player_Final_Score_Panel", s_twoSeats);
        var (four, fourStatus, fourNew) = Layout(panel, "Four_Player_Final_Score_Panel", s_fourSeats);
        return new FinalScoreNodes(two, four, [twoStatus, fourStatus], [twoNew, fourNew]);
    }

    private (Node Layout, StatuListener Status, Button NewGame) Layout(Node panel, string name, (DominoOwnerShip Owner, string Header)[] rows)
    {
        var layout = UiFactory.Place(panel, name, Full, Vector2.Zero);
        // The card's picture is sized once its content is laid out, from the title down to the new-game control.
        var card = UiFactory.Place(layout, "Card", Vector2.Zero, Vector2.Zero);
        var back = UiFactory.Picture(card, "Back", SpriteKeys.RoundedRect, Vector2.Zero, Vector2.Zero, Palette.Card);
        var effect = UiFactory.Place(card, "WinEffect", new Vector2(480, 130), new Vector2(0, HeadlineY));
        UiFactory.Picture(effect, "Glow", SpriteKeys.Pill, new Vector2(490, 136), Vector2.Zero, new Color(0.96f, 0.78f, 0.35f, 0.2f));
        UiFactory.Picture(effect, "Halo", SpriteKeys.Pill, new Vector2(464, 116), Vector2.Zero, new Color(0.96f, 0.78f, 0.35f, 0.3f));
        effect.Add(new WinGlow());
        UiFactory.Label(card, "Title", new Vector2(560, 44), new Vector2(0, TitleY), 28, Palette.Ink, bold: false).Value = localizer.Get(TextKeys.GameOver);
        var won = Headline(card, "WinImage", localizer.Get(TextKeys.YouWon), Palette.Gold, Palette.ButtonInk);
        var lost = Headline(card, "LoseImage", localizer.Get(TextKeys.YouLost), new Color(0.55f, 0.18f, 0.16f, 1f), Palette.Ink);

        var y = HeadlineY - 115f;
        foreach (var (owner, header) in rows)
        {
            var row = UiFactory.Place(card, owner + "_Result", new Vector2(520, 70), new Vector2(0, y));
            row.Add(new Image { Sprite = new Sprite(SpriteKeys.RoundedRect), Color = new Color(1, 1, 1, 0.06f), RaycastTarget = false });
            UiFactory.Picture(row, "Avatar", SpriteKeys.Circle, new Vector2(48), new Vector2(-220, 0), SeatBuilder.AvatarColorOf(owner));
            UiFactory.Label(row, "Name", new Vector2(300, 40), new Vector2(-40, 0), 28, Palette.Ink, alignment: TextAlignment.Left).Value = seats.NameOf(owner);
            var total = UiFactory.Label(row, "Total", new Vector2(120, 44), new Vector2(200, 0), 36, Palette.Gold, alignment: TextAlignment.Right);
            total.Node.Add(new ScoreTextListener(score, header, total));
            y -= RowStep;
        }

        var rankY = y + RowStep - 85;
        UiFactory.Label(card, "RankLabel", new Vector2(300, 40), new Vector2(-60, rankY), 26, Palette.Ink, bold: false, alignment: TextAlignment.Right)
            .Value = localizer.Get(TextKeys.RankPoints);
        var rank = UiFactory.Label(card, "RankPoints", new Vector2(120, 44), new Vector2(160, rankY), 34, Palette.Gold, alignment: TextAlignment.Left);
        rank.Node.Add(new ScoreTextListener(score, ScoreHeaders.AfterEndGameScore, rank));

        var buttonY = rankY - 90;
        var top = TitleY + 50;
        var bottom = buttonY - 70;
        back.Node.Size = new Vector2(CardWidth, top - bottom);
        back.Node.LocalPosition = new Vector3(0, (top + bottom) / 2, 0);
        var newGame = UiFactory.TextButton(card, "NewGameButton", new Vector2(300, 80), new Vector2(0, buttonY), localizer.Get(TextKeys.NewGame), Palette.ButtonFace, Palette.ButtonInk);
        var status = layout.Add(new StatuListener(score, analytics, won, lost, effect));
        won.SetActive(false);
        lost.SetActive(false);
        effect.SetActive(false);
        return (layout, status, newGame);
    }

    private static Node Headline(Node card, string name, string text, Color face, Color ink)
    {
        var banner = UiFactory.Place(card, name, new Vector2(440, 96), new Vector2(0, HeadlineY));
        banner.Add(new Image { Sprite = new Sprite(SpriteKeys.Pill), Color = face, RaycastTarget = false });
        UiFactory.Label(banner, "Text", new Vector2(420, 80), Vector2.Zero, 48, ink).Value = text;
        return banner;
    }
}
