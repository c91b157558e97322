using System.Numerics;

namespace Dominoes.Game.Ui.Screen;

/// <summary>Where everything sits on the 720 × 1280 portrait game screen (canvas units, origin at the centre, y up).</summary>
internal static class GameScreenLayout
{
    public static readonly Vector2 TableView = new(0, 58);

    /// <summary>
    /// The table view's own scale: the fitted table fills the band between the human's hand and the
    /// row opposite, and in four-player games stays clear of the side seats' columns.
    /// </summary>
    public const float TableFrameTwoPlayer = 0.95f;
    public const float TableFrameFourPlayer = 0.85f;

    public static readonly Vector2 PlayerHand = new(0, -470);
    public static readonly Vector2 TwoPlayerOpponentHand = new(130, 568);

    /// <summary>The right seat's column starts near the top and runs down (its holder is turned half round).</summary>
    public static readonly Vector2 RightHand = new(318, 137);
    public const float RightHandRotation = 180f;

    /// <summary>The top seat's row starts left of centre and runs right (its holder is turned a quarter clockwise).</summary>
    public static readonly Vector2 TopHand = new(-40, 568);
    public const float TopHandRotation = -90f;

    /// <summary>The left seat's column starts low and runs up.</summary>
    public static readonly Vector2 LeftHand = new(-318, -57);
    public const float LeftHandRotation = 0f;

    public static readonly Vector2 WideSeat = new(240, 76);
    public static readonly Vector2 CompactSeat = new(132, 128);
    public static readonly Vector2 PlayerSeat = new(-222, -592);
    public static readonly Vector2 TopSeat = new(-222, 570);
    public static readonly Vector2 RightSeat = new(286, 336);
    public static readonly Vector2 LeftSeat = new(-286, 336);

    public static readonly Vector2 BoneyardBadge = new(262, 470);
    public static readonly Vector2 MenuButton = new(262, -592);
    public static readonly Vector2 Banner = new(0, -292);
    public static readonly Vector2 SpinnerNotice = new(0, 250);

    public static readonly Vector2 BoneyardPanelSize = new(690, 360);
    public const float BoneyardPanelY = 40f;
    public const float BoneyardTileScale = 0.8f;
}
