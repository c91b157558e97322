using System.Numerics;
using Dominoes.Art;
using Dominoes.Engine.Drawing;
using Dominoes.Engine.Scene;
using Dominoes.Engine.Ui;
using Dominoes.Game.Platform.Localization;
using Dominoes.Game.Ui.Messages;
using static Dominoes.Game.Ui.Screen.GameScreenLayout;

namespace Dominoes.Game.Ui.Screen;

/// <summary>
/// Builds the pass signs, each in a spot of its own by its seat and switched off: the human's rise
/// from the hand towards the banner, the top seat's drop below its panel, the side seats' rise
/// beside their columns of tiles.
/// </summary>
internal static class PassSignBuilder
{
    public static readonly Vector2 SignSize = new(176, 60);

    /// <summary>The human's spot: the middle of the hand; the sign rises from inside it to above it.</summary>
    public static readonly Vector2 HumanSpot = PlayerHand;
    public const float HumanFrom = -20f;
    public const float HumanTo = 95f;

    /// <summary>The top seat's spot: its panel; the sign drops from behind it to below it.</summary>
    public static readonly Vector2 TopSpot = TopSeat;
    public const float TopFrom = -10f;
    public const float TopTo = -95f;

    /// <summary>The side seats' spots: inside their columns, a little above the columns' foot; the sign rises beside the column.</summary>
    public static readonly Vector2 RightSpot = new(200, -120);
    public static readonly Vector2 LeftSpot = new(-200, -120);
    public const float SideFrom = -60f;
    public const float SideTo = 0f;

    /// <summary>
    /// At a two-player table the left seat's sign serves the computer at the top: its spot moves to
    /// just below the top panel, where the sign rises to with the side seats' run.
    /// </summary>
    public static readonly Vector2 TwoPlayerComputerSpot = TopSpot + new Vector2(0, TopTo);

    public static PassSigns Build(Node screen, ILocalizer localizer)
    {
        var holder = UiFactory.Place(screen, "PassAnimationController", Vector2.Zero, Vector2.Zero);
        var left = UiFactory.Place(holder, "NPC_3_Spot", Vector2.Zero, LeftSpot);
        return new PassSigns(
            Sign(UiFactory.Place(holder, "PlayerSpot", Vector2.Zero, HumanSpot), "PlayerPass", HumanFrom, HumanTo, localizer),
            Sign(UiFactory.Place(holder, "PlayerFourSpot", Vector2.Zero, HumanSpot), "PlayerPass_Four", HumanFrom, HumanTo, localizer),
            Sign(UiFactory.Place(holder, "NPC_1_Spot", Vector2.Zero, RightSpot), "NPC_1_Pass", SideFrom, SideTo, localizer),
            Sign(UiFactory.Place(holder, "NPC_2_Spot", Vector2.Zero, TopSpot), "NPC_2_Pass", TopFrom, TopTo, localizer),
            Sign(left, "NPC_3_Pass", SideFrom, SideTo, localizer),
            left,
            TwoPlayerComputerSpot,
            LeftSpot);
    }

    /// <summary>A dark pill with the skip mark at its left and the localised word on its right.</summary>
    private static PlayPassAnimation Sign(Node spot, string name, float from, float to, ILocalizer localizer)
    {
        var node = UiFactory.Place(spot, name, SignSize, new Vector2(0, from));
        var image = node.Add(new Image { Sprite = new Sprite(SpriteKeys.PassSign), RaycastTarget = false });
        var word = UiFactory.Label(node, "Word", new Vector2(SignSize.X - 70, 40), new Vector2(26, 0), 28, Palette.Ink);
        word.Fit = true;
        word.Value = localizer.Get(InGameMessages.PassTextKey);
        var sign = node.Add(new PlayPassAnimation(image, word) { InitialPosition = from, DestinationPosition = to });
        node.SetActive(false);
        return sign;
    }
}
