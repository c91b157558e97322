using System.Numerics;
using Dominoes.Art;
using Dominoes.Engine.Drawing;
using Dominoes.Engine.Scene;
using Dominoes.Engine.Ui;
using Dominoes.Game.Flow;
using Dominoes.Game.Model;
using Dominoes.Game.Platform.Localization;
using Dominoes.Game.Practice;
using Dominoes.Game.Ui.Messages;
using static Dominoes.Game.Ui.Screen.GameScreenLayout;

namespace Dominoes.Game.Ui.Screen;

/// <summary>
/// Builds the game screen's tree: the felt, the table view, a hand holder per seat, both seat
/// sets, the boneyard panel and counter, the message banners, the menu button, the places of the
/// end-of-hand logo and panels and of the result panel, the input blockers, the practice badge and
/// undo control, and the pause menu — later children draw on top and catch presses first.
/// </summary>
internal static class GameScreenBuilder
{
    private static readonly Vector2 Full = new(Canvas.Width, Canvas.Height);

    /// <summary>The name of the picture of the chosen table inside a panel's background.</summary>
    public const string BackgroundCloth = "Cloth";

    /// <summary>How a panel darkens the table picture it shows, so its contents stand out from the table.</summary>
    public static readonly Color ClothShade = new(0.42f, 0.42f, 0.42f, 1f);

    public static GameScreen Build(Node canvas, ILocalizer localizer)
    {
        var screen = UiFactory.Place(canvas, "GamePlayUI", Full, Vector2.Zero);
        UiFactory.Picture(screen, "Background", SpriteKeys.FeltGreen, Full, Vector2.Zero).IsBackdrop = true;

        var generatorHolder = UiFactory.Place(screen, "DominoHolder", DominoTemplate.Size, Vector2.Zero);
        var example = UiFactory.Place(screen, "DominoExample", DominoTemplate.Size, Vector2.Zero);
        example.SetActive(false);

        var twoPlayer = UiFactory.Place(screen, "Two_Player_Panel", Full, Vector2.Zero);
        var fourPlayer = UiFactory.Place(screen, "Four_Player_Panel", Full, Vector2.Zero);
        var tableView = UiFactory.Place(screen, "TableView", Vector2.Zero, TableViewTwoPlayer);
        var holders = new HandHolders(
            Holder(screen, "PlayerHandHolder", PlayerHand, 0),
            Holder(screen, "NPC_1_HandHolder", TwoPlayerOpponentHand, 0),
            Holder(screen, "NPC_1_4P_HandHolder", RightHand, RightHandRotation),
            Holder(screen, "NPC_2_4P_HandHolder", TopHand, TopHandRotation),
            Holder(screen, "NPC_3_4P_HandHolder", LeftHand, LeftHandRotation));

        var (badge, count) = BuildBoneyardBadge(screen);
        var spinner = BuildSpinnerNotice(screen, localizer);
        var banner2P = BuildBanner(screen, "InGameMessageTwoPlayer");
        var banner4P = BuildBanner(screen, "InGameMessageFourPlayer");
        var passSigns = PassSignBuilder.Build(screen, localizer);
        var menuButton = BuildMenuButton(screen, localizer);
        var modeBadge = ModeIconBuilder.Badge(screen, ModeIconBuilder.BadgePosition);
        var (panel, background, container) = BuildBoneyardPanel(screen);
        var endAnimation = UiFactory.Place(screen, "EndGameAnimationControllerPanel", Full, Vector2.Zero);
        var endPanel = UiFactory.Place(screen, "EndGameScorePanel", Full, Vector2.Zero);
        var finalPanel = Blocker.Create(screen, "FinalScorePanel", Palette.Dim);

        var reward = Blocker.Create(screen, "RewardBlockScreen", new Color(0, 0, 0, 0.35f));
        reward.SetActive(false);
        var block2 = Blocker.Create(screen, "ScreenBlockPanel2");
        var block = Blocker.Create(screen, "ScreenBlockPanel");

        // Over the blockers, so that a move can be taken back while the computer's turn holds input.
        var practice = PracticeControlsBuilder.Build(screen, localizer);
        var menu = InGameMenuBuilder.Build(screen, localizer);

        return new GameScreen(
            screen, tableView, holders, generatorHolder, example, panel, background, container, badge, count,
            banner2P, banner4P, passSigns, spinner, twoPlayer, fourPlayer, menuButton, menu, modeBadge, reward, block, block2,
            endAnimation, endPanel, finalPanel, practice);
    }

    private static Node Holder(Node screen, string name, Vector2 position, float rotation)
    {
        var holder = UiFactory.Place(screen, name, Vector2.Zero, position);
        holder.LocalRotation = new Vector3(0, 0, rotation);
        return holder;
    }

    private static (Node Badge, Text Count) BuildBoneyardBadge(Node screen)
    {
        var badge = UiFactory.Place(screen, "BoneyardImageUpd", BoneyardBadgeSize, BoneyardBadge);
        badge.Add(new Image { Sprite = new Sprite(SpriteKeys.Pill), Color = Palette.SeatPanel, RaycastTarget = false });
        UiFactory.Picture(badge, "TileBack", SpriteKeys.TileBack(TileMaterial.White), new Vector2(20, 40), new Vector2(-32, 0));
        var count = UiFactory.Label(badge, "Count", new Vector2(60, 40), new Vector2(18, 0), 28, Palette.Ink);
        return (badge, count);
    }

    private static Node BuildSpinnerNotice(Node screen, ILocalizer localizer)
    {
        var notice = UiFactory.Place(screen, "SpinnerMassage", new Vector2(240, 64), SpinnerNotice);
        notice.Add(new Image { Sprite = new Sprite(SpriteKeys.Pill), Color = Palette.Gold, RaycastTarget = false });
        var text = UiFactory.Label(notice, "Text", new Vector2(220, 50), Vector2.Zero, 30, Palette.ButtonInk);
        text.Value = localizer.Get("Message.Spinner");
        return notice;
    }

    /// <summary>
    /// The banner across the table: a wide dark band fading out to both sides and a softer shadow
    /// behind the white text, a thin gold line under it. The band and the shadow are black pictures
    /// the banner fades in and out.
    /// </summary>
    private static MessageBanner BuildBanner(Node screen, string name)
    {
        var holder = UiFactory.Place(screen, name, new Vector2(Canvas.Width, 96), Banner);
        var band = UiFactory.Place(holder, "MessageContainer", holder.Size, Vector2.Zero);
        var big = UiFactory.Picture(band, "ShadowBig", SpriteKeys.Banner, new Vector2(Canvas.Width, 96), Vector2.Zero, Color.Black);
        var small = UiFactory.Picture(band, "ShadowSmall", SpriteKeys.BannerShadow, new Vector2(560, 120), Vector2.Zero, Color.Black);
        var text = UiFactory.Label(band, "MessageText", new Vector2(660, 70), Vector2.Zero, 40, Palette.Ink);
        text.Fit = true;
        var line = UiFactory.Picture(band, "LineObj", SpriteKeys.BannerLine, new Vector2(420, 3), new Vector2(0, -40), Palette.Gold);
        return new MessageBanner(holder, new BannerParts(band, text, line, small, big));
    }

    private static Button BuildMenuButton(Node screen, ILocalizer localizer)
    {
        var node = UiFactory.Place(screen, "GamePlayMenuButton", MenuButtonSize, MenuButton);
        node.Add(new Image { Sprite = new Sprite(SpriteKeys.Pill), Color = Palette.SeatPanel });
        var label = UiFactory.Label(node, "Label", new Vector2(130, 44), Vector2.Zero, 26, Palette.Ink);
        label.Value = localizer.Get(TextKeys.Menu);
        return node.Add(new Button());
    }

    /// <summary>The boneyard panel, parked off the right edge; its tiles lie in a slightly smaller container.</summary>
    private static (Node Panel, Node Background, Node Container) BuildBoneyardPanel(Node screen)
    {
        var panel = UiFactory.Place(screen, "Boneyard", BoneyardPanelSize, new Vector2(Canvas.Width, BoneyardPanelY));
        var background = UiFactory.Place(panel, "Background", BoneyardPanelSize, Vector2.Zero);
        background.Add(new Image { Sprite = new Sprite(SpriteKeys.RoundedRect), Color = Palette.BoneyardPanel, RaycastTarget = false });
        // A tray of the table's own cloth, in shade, inside a dark rim.
        UiFactory.Picture(background, BackgroundCloth, SpriteKeys.FeltGreen, BoneyardPanelSize - new Vector2(16, 16), Vector2.Zero, ClothShade);
        var container = UiFactory.Place(panel, "Container", Vector2.Zero, Vector2.Zero);
        container.LocalScale = new Vector3(BoneyardTileScale);
        return (panel, background, container);
    }
}
