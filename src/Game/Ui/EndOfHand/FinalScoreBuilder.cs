using System.Numerics;
using Dominoes.Art;
using Dominoes.Engine.Drawing;
using Dominoes.Engine.Scene;
using Dominoes.Engine.Ui;
using Dominoes.Game.Platform.Localization;
using Dominoes.Game.Platform.Logging;
using Dominoes.Game.Platform.Settings;
using Dominoes.Game.Scoring;
using Dominoes.Game.Ui.Animations;
using Dominoes.Game.Ui.Profile;
using Dominoes.Game.Ui.Score;
using Dominoes.Game.Ui.Screen;

namespace Dominoes.Game.Ui.EndOfHand;

/// <summary>The result panel's layouts, their won-or-lost views and the control that starts a new game.</summary>
internal sealed record FinalScoreNodes(Node TwoPlayerPanel, Node FourPlayerPanel, IReadOnlyList<StatuListener> Status, IReadOnlyList<Button> NewGame);

/// <summary>
/// Builds the result panel shown when a game is decided, in a two-player and a four-player
/// layout: won or lost and the target played to; the seats ranked by their final totals, the
/// leader ringed; the rank points the game earned and the level they bring the player to; and a
/// control that starts a new game of the same mode.
/// </summary>
internal sealed class FinalScoreBuilder(
    ScoreController score, SeatBuilder seats, ILocalizer localizer, IAnalytics analytics, ISettingsStore settings, ProfileHandler profile)
{
    private static readonly Vector2 Full = new(Canvas.Width, Canvas.Height);
    private const float CardWidth = 620f;
    private const float InnerWidth = 540f;
    private const float TitleY = 340f;
    private const float TargetY = 298f;
    private const float HeadlineY = 222f;

    private static readonly DominoOwnerShip[] s_twoSeats = [DominoOwnerShip.Player, DominoOwnerShip.NPC_1_For_2_Player];
    private static readonly DominoOwnerShip[] s_fourSeats = [DominoOwnerShip.Player, DominoOwnerShip.NPC_1, DominoOwnerShip.NPC_2, DominoOwnerShip.NPC_3];

    /// <summary>Fills the result panel, a full-screen node already in place; its content shows once the seats are ranked.</summary>
    public FinalScoreNodes Build(Node panel)
    {
        var content = UiFactory.Place(panel, "Content", Full, Vector2.Zero);
        var two = Layout(content, "Two_Player_Final_Score_Panel", s_twoSeats);
        var four = Layout(content, "Four_Player_Final_Score_Panel", s_fourSeats);
        content.SetActive(false);
        panel.Add(new EndGameClassification(score, content, two.Views, four.Views, [two.RankPoints, four.RankPoints]));
        return new FinalScoreNodes(two.Node, four.Node, [two.Status, four.Status], [two.NewGame, four.NewGame]);
    }

    private sealed record ResultLayout(Node Node, StatuListener Status, Button NewGame, RankedViews Views, FinalScoreUpdater RankPoints);

    private ResultLayout Layout(Node parent, string name, DominoOwnerShip[] owners)
    {
        var layout = UiFactory.Place(parent, name, Full, Vector2.Zero);
        // The card's picture is sized once its content is laid out, from the title down to the new-game control.
        var card = UiFactory.Place(layout, "Card", Vector2.Zero, Vector2.Zero);
        var back = UiFactory.Picture(card, "Back", SpriteKeys.RoundedRect, Vector2.Zero, Vector2.Zero, Palette.Card);
        var effect = UiFactory.Place(card, "WinEffect", new Vector2(480, 130), new Vector2(0, HeadlineY));
        UiFactory.Picture(effect, "Glow", SpriteKeys.Pill, new Vector2(490, 136), Vector2.Zero, new Color(0.96f, 0.78f, 0.35f, 0.2f));
        UiFactory.Picture(effect, "Halo", SpriteKeys.Pill, new Vector2(464, 116), Vector2.Zero, new Color(0.96f, 0.78f, 0.35f, 0.3f));
        effect.Add(new WinGlow());
        UiFactory.Label(card, "Title", new Vector2(560, 44), new Vector2(0, TitleY), 28, Palette.Ink, bold: false).Value = localizer.Get(TextKeys.GameOver);
        Target(card);
        var won = Headline(card, "WinImage", localizer.Get(TextKeys.YouWon), Palette.Gold, Palette.ButtonInk);
        var lost = Headline(card, "LoseImage", localizer.Get(TextKeys.YouLost), new Color(0.55f, 0.18f, 0.16f, 1f), Palette.Ink);

        var rows = new ResultRows(score, seats, card, InnerWidth);
        var views = rows.Build(owners, HeadlineY - 112f);
        var y = rows.Bottom - 28f;
        UiFactory.Picture(card, "Divider", SpriteKeys.Solid, new Vector2(InnerWidth, 2), new Vector2(0, y), new Color(1, 1, 1, 0.12f));

        var rankY = y - 40f;
        var side = InnerWidth / 2;
        var caption = UiFactory.Label(card, "RankLabel", new Vector2(300, 40), new Vector2(-side + 150, rankY), 24, Palette.Ink, bold: false, alignment: TextAlignment.Left);
        caption.Value = localizer.Get(TextKeys.RankPoints);
        var rank = UiFactory.Label(card, "RankPoints", new Vector2(240, 44), new Vector2(side - 120, rankY), 30, Palette.Gold, alignment: TextAlignment.Right);
        rank.Fit = true;
        var rankPoints = rank.Node.Add(new FinalScoreUpdater(rank, score, localizer) { Caption = caption });

        var levelY = rankY - 66f;
        LevelBarBuilder.Build(card, profile, localizer, new Vector2(0, levelY), InnerWidth);

        var buttonY = levelY - 96f;
        var top = TitleY + 40;
        var bottom = buttonY - 62;
        back.Node.Size = new Vector2(CardWidth, top - bottom);
        back.Node.LocalPosition = new Vector3(0, (top + bottom) / 2, 0);
        var newGame = UiFactory.TextButton(card, "NewGameButton", new Vector2(300, 80), new Vector2(0, buttonY), localizer.Get(TextKeys.NewGame), Palette.ButtonFace, Palette.ButtonInk);
        var status = layout.Add(new StatuListener(score, analytics, won, lost, effect));
        won.SetActive(false);
        lost.SetActive(false);
        effect.SetActive(false);
        // A won headline brings confetti over the whole card.
        won.Add(new ShownAlong(ConfettiBuilder.Build(layout, new Vector2(0, HeadlineY), 180f).Node));
        return new ResultLayout(layout, status, newGame, views, rankPoints);
    }

    /// <summary>The target the game was played to, in a small pill under the title.</summary>
    private void Target(Node card)
    {
        var pill = UiFactory.Place(card, "Target", new Vector2(160, 34), new Vector2(0, TargetY));
        pill.Add(new Image { Sprite = new Sprite(SpriteKeys.Pill), Color = new Color(0, 0, 0, 0.3f), RaycastTarget = false });
        UiFactory.Label(pill, "Caption", new Vector2(90, 28), new Vector2(-30, 0), 18, new Color(1, 1, 1, 0.7f), bold: false, alignment: TextAlignment.Right)
            .Value = localizer.Get(TextKeys.Target);
        var number = UiFactory.Label(pill, "EndGameScore", new Vector2(50, 28), new Vector2(50, 0), 20, Palette.Gold, alignment: TextAlignment.Left);
        number.Node.Add(new EndGameScoreListener(score, settings, number));
    }

    private static Node Headline(Node card, string name, string text, Color face, Color ink)
    {
        var banner = UiFactory.Place(card, name, new Vector2(440, 96), new Vector2(0, HeadlineY));
        banner.Add(new Image { Sprite = new Sprite(SpriteKeys.Pill), Color = face, RaycastTarget = false });
        UiFactory.Label(banner, "Text", new Vector2(420, 80), Vector2.Zero, 48, ink).Value = text;
        return banner;
    }
}
