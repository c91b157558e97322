/*
 * Builds the node tree of the end-of-hand scene once, up front, and hands back the nodes that
 * other code later shows, moves or writes to. Build fills two holders it is given: one gets the
 * logo and the round-over popup, the other gets both panel layouts, whatever the game's mode. The
 * totals and per-seat points are not set here: score listeners attached to their labels do that.
 * The list of winner circles is passed through both layout methods, and each adds its own.
 */
using System.Numerics;
using Dominoes.Art;
using Dominoes.Engine.Drawing;
using Dominoes.Engine.Scene;
using Dominoes.Engine.Ui;
using Dominoes.Game.Flow;
using Dominoes.Game.Platform.Localization;
using Dominoes.Game.Scoring;
using Dominoes.Game.Ui.Score;
using Dominoes.Game.Ui.Screen;

namespace Dominoes.Game.Ui.EndOfHand;

/// <summary>The nodes of the end-of-hand panels the controllers are wired to.</summary>
internal sealed record EndOfHandNodes(
    Node AnimationHolder,
    Node DominoesLogo,
    Node RoundOverPopup,
    Node EndGameScorePanel,
    Node TwoPlayerPanel,
    Node FourPlayerPanel,
    Node TwoPlayerHolder,
    IReadOnlyDictionary<DominoOwnerShip, Node> FourPlayerHolders,
    Text RoundScoreText,
    Node OpponentTotal,
    Button TwoPlayerContinue,
    Button FourPlayerContinue,
    IReadOnlyList<RoundWinnerCircle> WinnerCircles);

/// <summary>
/// Builds the end-of-hand scene: the logo that pops up over the table, and the between-hands
/// panel in its two layouts — two players: the opponent's tiles, the hand's running count and
/// both totals; four players: a row per seat with its tiles, the hand's points and its total.
/// The hand's winner is ringed.
/// </summary>
internal sealed class EndOfHandBuilder(ScoreController score, SeatBuilder seats, ILocalizer localizer, DominoPlacementController table)
{
    /// <summary>
    /// Positions count from the parent's centre with y upwards, so a card's size and position fix
    /// what fits on it.
    /// </summary>
    private static readonly Vector2 Full = new(Canvas.Width, Canvas.Height);
    private static readonly Vector2 ContinueSize = new(260, 72);
    private static readonly Vector2 TwoPlayerCard = new(660, 550);
    private static readonly Vector2 FourPlayerCard = new(680, 590);
    /// <summary>
    /// Goes to both the tile holder and its scaler, which resets the holder to this size whenever
    /// it is enabled. At 92 it leaves 3 above and below inside a row 98 high.
    /// </summary>
    private static readonly Vector2 RowHolder = new(270, 92);
    private const float AvatarSize = 52f;

    /// <summary>Fills the logo's holder and the between-hands panel, both full-screen nodes already in place.</summary>
    public EndOfHandNodes Build(Node animation, Node panel)
    {
        // Both layouts fill the same area and neither is switched off here, so the code that
        // receives the nodes has to choose between them.
        var two = UiFactory.Place(panel, "Two_Player_End_Game_Panel", Full, Vector2.Zero);
        var four = UiFactory.Place(panel, "Four_Player_End_Game_Panel", Full, Vector2.Zero);
        // Filled by the next two calls, so the two-player circle is at index 0 and the four-player
        // one at index 1.
        var circles = new List<RoundWinnerCircle>(2);
        var (holder, roundScore, opponentTotal, twoContinue) = BuildTwoPlayer(two, circles);
        var (holders, fourContinue) = BuildFourPlayer(four, circles);

        var logo = BuildLogo(animation);
        var popup = UiFactory.Place(animation, "RoundOverPopup", new Vector2(320, 90), new Vector2(0, 60));
        popup.Add(new Image { Sprite = new Sprite(SpriteKeys.Pill), Color = Palette.SeatPanel, RaycastTarget = false });
        UiFactory.Label(popup, "Text", new Vector2(300, 70), Vector2.Zero, 36, Palette.Ink).Value = localizer.Get(TextKeys.RoundOver);
        // The popup starts switched off, while the logo beside it stays active and is hidden by
        // its scale alone.
        popup.SetActive(false);

        return new EndOfHandNodes(
            animation, logo, popup, panel, two, four, holder, holders, roundScore, opponentTotal, twoContinue, fourContinue, circles);
    }

    /// <summary>Two crossed double-six tiles on a gold disc.</summary>
    private static Node BuildLogo(Node parent)
    {
        // Both tiles are centred near the disc's middle, 14 to either side, and turned opposite
        // ways, which makes them cross.
        var logo = UiFactory.Place(parent, "DominoesLogo", new Vector2(220, 220), new Vector2(0, 90));
        UiFactory.Picture(logo, "Glow", SpriteKeys.Circle, new Vector2(220, 220), Vector2.Zero, new Color(0.96f, 0.78f, 0.35f, 0.35f));
        UiFactory.Picture(logo, "Disc", SpriteKeys.Circle, new Vector2(170, 170), Vector2.Zero, Palette.Gold);
        LogoTile(logo, "TileBack", 22f, new Vector2(-14, 0));
        LogoTile(logo, "TileFront", -18f, new Vector2(14, 0));
        // At zero scale the logo is active but unseen, so it appears only when something scales it
        // up.
        logo.LocalScale = Vector3.Zero;
        return logo;
    }

    private static void LogoTile(Node logo, string name, float turn, Vector2 position)
    {
        // The 70 by 140 tile is two 70 by 70 squares, so the pips at 35 above and below the centre
        // fill one half each.
        var tile = UiFactory.Place(logo, name, new Vector2(70, 140), position);
        tile.LocalRotation = new Vector3(0, 0, turn);
        tile.Add(new Image { Sprite = new Sprite(SpriteKeys.TileFace(TileMaterial.White)), RaycastTarget = false });
        UiFactory.Picture(tile, "Top", SpriteKeys.Pips(6, PipColor.Black), new Vector2(70, 70), new Vector2(0, 35));
        UiFactory.Picture(tile, "Bottom", SpriteKeys.Pips(6, PipColor.Black), new Vector2(70, 70), new Vector2(0, -35));
    }

    private (Node Holder, Text RoundScore, Node OpponentTotal, Button Continue) BuildTwoPlayer(Node layout, List<RoundWinnerCircle> circles)
    {
        // The card is placed before the rest so that the title, tiles and totals lie over it. It
        // spans y from -220 to 330, and the continue button's lower edge is at -206.
        Card(layout, TwoPlayerCard, new Vector2(0, 55));
        UiFactory.Label(layout, "Title", new Vector2(600, 56), new Vector2(0, 290), 40, Palette.Ink).Value = localizer.Get(TextKeys.RoundOver);

        // The opponent's tiles slide in to local (260, 70) of this area, which puts them across the card's upper half.
        var area = UiFactory.Place(layout, "TileArea", Vector2.Zero, new Vector2(-260, 110));
        // After the slide the holder's centre is at (-260 + 260, 110 + 70) = (0, 180) in the
        // layout, and its 600 width fits the 660 card. The height comes from the animation class,
        // so both use one value.
        var holder = UiFactory.Place(area, "TwoPlayerEndGameDominoList", new Vector2(600, EndGameLogoAnimation.HolderHeight), Vector2.Zero);
        holder.Add(new TileRow());

        UiFactory.Label(layout, "HandPointsLabel", new Vector2(300, 50), new Vector2(-140, 0), 26, Palette.Ink, alignment: TextAlignment.Right)
            .Value = localizer.Get(TextKeys.HandPoints);
        // The badge stands on the animation's own count point, so moving that constant moves the
        // badge too.
        var badge = UiFactory.Place(layout, "RoundScore", new Vector2(110, 64), new Vector2(EndGameLogoAnimation.CountPoint.X, EndGameLogoAnimation.CountPoint.Y));
        badge.Add(new Image { Sprite = new Sprite(SpriteKeys.Pill), Color = Palette.Gold, RaycastTarget = false });
        var roundScore = UiFactory.Label(badge, "RoundScoreText", new Vector2(100, 56), Vector2.Zero, 36, Palette.ButtonInk);
        // Unlike the totals, this text has no score listener: it stays at 0 until whoever holds
        // the returned node writes to it.
        roundScore.Value = "0";

        // Only the opponent's total node is handed on; the player's is dropped, as its listener
        // keeps the text.
        var (humanRing, _) = SeatTotal(layout, DominoOwnerShip.Player, new Vector2(-160, -80));
        var (opponentRing, opponentTotal) = SeatTotal(layout, DominoOwnerShip.NPC_1_For_2_Player, new Vector2(160, -80));
        var marks = new Dictionary<DominoOwnerShip, Node>
        {
            [DominoOwnerShip.Player] = humanRing,
            [DominoOwnerShip.NPC_1_For_2_Player] = opponentRing,
        };
        // The winner is read through a lambda when the circle asks, not now, because this runs
        // before the hand is decided. The keys must be the owners the table reports, so the
        // opponent here is NPC_1_For_2_Player, not NPC_1.
        circles.Add(layout.Add(new RoundWinnerCircle(() => table.HandWinner, marks)));

        var proceed = UiFactory.TextButton(layout, "ContiniouButton", ContinueSize, new Vector2(0, -170), localizer.Get(TextKeys.Continue), Palette.ButtonFace, Palette.ButtonInk);
        return (holder, roundScore, opponentTotal, proceed);
    }

    /// <summary>Ringed avatar, name and total of one seat on the two-player panel; returns the winner's ring and the total.</summary>
    private (Node Ring, Node Total) SeatTotal(Node layout, DominoOwnerShip owner, Vector2 position)
    {
        // Seats 280 wide at x -160 and 160 leave a gap of 40 between them and stay inside the
        // card.
        var seat = UiFactory.Place(layout, owner + "_Total", new Vector2(280, 70), position);
        var ring = seats.AvatarOf(seat, owner, new Vector2(-100, 0), AvatarSize);
        UiFactory.Label(seat, "Name", new Vector2(180, 30), new Vector2(40, 15), 22, Palette.Ink, alignment: TextAlignment.Left).Value = seats.NameOf(owner);
        var total = UiFactory.Label(seat, "Total", new Vector2(180, 30), new Vector2(40, -16), 24, Palette.Gold, alignment: TextAlignment.Left);
        total.Node.Add(new ScoreTextListener(score, ScoreHeaders.TotalHeaderOf(owner), total));
        return (ring, total.Node);
    }

    private (IReadOnlyDictionary<DominoOwnerShip, Node> Holders, Button Continue) BuildFourPlayer(Node layout, List<RoundWinnerCircle> circles)
    {
        // Below the side seats, which stay in view.
        Card(layout, FourPlayerCard, new Vector2(0, -30));
        UiFactory.Label(layout, "Title", new Vector2(600, 50), new Vector2(0, 225), 36, Palette.Ink).Value = localizer.Get(TextKeys.RoundOver);
        UiFactory.Label(layout, "HandPointsLabel", new Vector2(200, 28), new Vector2(150, 188), 18, Palette.Ink, bold: false).Value = localizer.Get(TextKeys.HandPoints);

        // Holds the three computers only: the player's row has no tile holder, so a lookup for
        // Player finds nothing. The marks below cover all four seats.
        var holders = new Dictionary<DominoOwnerShip, Node>();
        var marks = new Dictionary<DominoOwnerShip, Node>();
        (DominoOwnerShip Owner, string Points, float Y)[] rows =
        [
            (DominoOwnerShip.Player, ScoreHeaders.PlayerInGameScore2Player, 125),
            (DominoOwnerShip.NPC_1, ScoreHeaders.NPC_1_InGame_Score2Player, 20),
            (DominoOwnerShip.NPC_2, ScoreHeaders.NPC_2_InGame_Score4Player, -85),
            (DominoOwnerShip.NPC_3, ScoreHeaders.NPC_3_InGame_Score4Player, -190),
        ];
        // Rows are 105 apart and 98 high, leaving 7 between them. The header for a hand's points
        // is listed per row, while the total's header is worked out from the owner.
        foreach (var (owner, points, y) in rows)
        {
            var row = UiFactory.Place(layout, owner + "_Row", new Vector2(640, 98), new Vector2(0, y));
            row.Add(new Image { Sprite = new Sprite(SpriteKeys.RoundedRect), Color = new Color(1, 1, 1, 0.05f), RaycastTarget = false });
            marks[owner] = seats.AvatarOf(row, owner, new Vector2(-280, 10), AvatarSize);
            UiFactory.Label(row, "Name", new Vector2(120, 24), new Vector2(-280, -34), 17, Palette.Ink).Value = seats.NameOf(owner);
            // The player's row shows a count of tiles left beside a tile icon, in place of the
            // tiles themselves.
            if (owner == DominoOwnerShip.Player)
            {
                var left = UiFactory.Label(row, "TilesLeft", new Vector2(120, 40), new Vector2(-80, 0), 30, Palette.Ink);
                left.Node.Add(new ScoreTextListener(score, ScoreHeaders.Player_Domino_Count, left));
                UiFactory.Picture(row, "TileIcon", SpriteKeys.TileBack(TileMaterial.White), new Vector2(20, 40), new Vector2(-130, 0));
            }
            else
            {
                var holder = UiFactory.Place(row, owner + "_EndGameDominoScoreHolder", RowHolder, new Vector2(-80, 0));
                holder.Add(new TileRow());
                // Works with TileRow, which re-lays the tiles when the height changes. At full
                // height seven tiles would need about 284 of the 270 width; nine tiles lower the
                // holder to 92 - 37.5 = 54.5, and the row shrinks to about 217.
                holder.Add(new NPCFinalDominoHolderScaler(RowHolder));
                holders[owner] = holder;
            }

            // Shares x 150 with the hand-points caption above the rows, so move the two together.
            var hand = UiFactory.Label(row, "HandPoints", new Vector2(100, 44), new Vector2(150, 0), 34, Palette.Ink);
            hand.Node.Add(new ScoreTextListener(score, points, hand));
            var total = UiFactory.Label(row, "Total", new Vector2(130, 44), new Vector2(255, 0), 28, Palette.Gold);
            total.Node.Add(new ScoreTextListener(score, ScoreHeaders.TotalHeaderOf(owner), total));
        }

        circles.Add(layout.Add(new RoundWinnerCircle(() => table.HandWinner, marks)));
        // The button's top edge, -275 + 36 = -239, just meets the last row's lower edge, -190 -
        // 49, so a taller button or another row needs new positions.
        var proceed = UiFactory.TextButton(layout, "ContinueButton", ContinueSize, new Vector2(0, -275), localizer.Get(TextKeys.Continue), Palette.ButtonFace, Palette.ButtonInk);
        return (holders, proceed);
    }

    private static Node Card(Node layout, Vector2 size, Vector2 position)
    {
        var card = UiFactory.Place(layout, "Card", size, position);
        card.Add(new Image { Sprite = new Sprite(SpriteKeys.RoundedRect), Color = Palette.Card, RaycastTarget = false });
        // The cloth is 16 smaller each way, which leaves a border of 8 all round: 644 by 534 on
        // the two-player card.
        UiFactory.Picture(card, GameScreenBuilder.BackgroundCloth, SpriteKeys.FeltGreen, size - new Vector2(16, 16), Vector2.Zero, GameScreenBuilder.ClothShade);
        return card;
    }
}
