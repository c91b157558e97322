using System.Numerics;

namespace Dominoes.Game.Ui.Screen;

/// <summary>Where everything sits on the 720 × 1280 portrait game screen (canvas units, origin at the centre, y up).</summary>
internal static class GameScreenLayout
{
    /// <summary>
    /// The table view's centre and scale by table size and variant: the fitted table fills the band
    /// between the human's hand and the row opposite and, at a four-player table, the room between the
    /// side seats' columns, and never lies under a seat, row, column or counter. All Fives tables grow
    /// four arms and run wider, so a four-player All Fives table gets a smaller frame.
    /// </summary>
    public static readonly Vector2 TableViewTwoPlayer = new(0, 55);
    public static readonly Vector2 TableViewFourPlayer = new(0, 50);
    public const float TableFrameTwoPlayer = 0.89f;
    public const float TableFrameFourPlayer = 0.875f;
    public const float TableFrameFourPlayerAllFives = 0.8f;

    public static readonly Vector2 PlayerHand = new(0, -480);
    public static readonly Vector2 TwoPlayerOpponentHand = new(130, 580);

    /// <summary>The side seats' columns run up the screen's edges beside the table, above their panels in the bottom corners.</summary>
    public static readonly Vector2 RightHand = new(331.5f, -170);
    public const float RightHandRotation = 0f;

    /// <summary>The top seat's row starts left of centre and runs right (its holder is turned a quarter clockwise).</summary>
    public static readonly Vector2 TopHand = new(-40, 580);
    public const float TopHandRotation = -90f;

    public static readonly Vector2 LeftHand = new(-331.5f, -170);
    public const float LeftHandRotation = 0f;

    public static readonly Vector2 WideSeat = new(260, 76);

    /// <summary>The side seats' panels sit in the bottom corners, beside the human's hand and under their columns.</summary>
    public static readonly Vector2 CompactSeat = new(116, 128);
    public static readonly Vector2 PlayerSeat = new(-222, -592);
    public static readonly Vector2 TopSeat = new(-222, 582);
    public static readonly Vector2 RightSeat = new(298, -484);
    public static readonly Vector2 LeftSeat = new(-298, -484);

    /// <summary>The boneyard counter sits in the bottom row, between the human's seat and the menu button.</summary>
    public static readonly Vector2 BoneyardBadge = new(42, -592);
    public static readonly Vector2 BoneyardBadgeSize = new(124, 52);
    public static readonly Vector2 MenuButton = new(262, -592);
    public static readonly Vector2 MenuButtonSize = new(150, 56);
    public static readonly Vector2 Banner = new(0, -292);
    public static readonly Vector2 SpinnerNotice = new(0, 250);

    public static readonly Vector2 BoneyardPanelSize = new(690, 360);
    public const float BoneyardPanelY = 40f;
    public const float BoneyardTileScale = 0.8f;
}
