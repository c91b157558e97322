/*
 * Groups the nodes and the table that the end-of-hand presentation works with, so they can be
 * passed as one value, and makes the number badges. CreateNumber needs nothing from an instance.
 */
using System.Globalization;
using System.Numerics;
using Dominoes.Art;
using Dominoes.Engine.Drawing;
using Dominoes.Engine.Scene;
using Dominoes.Engine.Ui;
using Dominoes.Game.Flow;

namespace Dominoes.Game.Ui.EndOfHand;

/// <summary>The nodes the end-of-hand presentation animates, and its flying number.</summary>
internal sealed record EndOfHandScene(
    DominoPlacementController Table,
    Node GamePlayScreen,
    Node DominoesLogo,
    Node EndGamePanel,
    Node TwoPlayerEndGameDominoList,
    Node PlayerHandHolder,
    Button ContiniouButton,
    Button FourPlayerContinueButton,
    Node RoundOverPopup,
    Text RoundScoreText)
{
    public static readonly Vector2 NumberSize = new(64, 46);

    /// <summary>A copy of the number: a badge of <paramref name="color"/> with the value on it.</summary>
    public static Node CreateNumber(Node parent, int value, Color color)
    {
        // No position is set, so the caller places the badge and owns its removal.
        var number = parent.AddChild("Number");
        number.Size = NumberSize;
        number.Add(new Image { Sprite = new Sprite(SpriteKeys.Pill), Color = color, RaycastTarget = false });
        var label = number.AddChild("Text");
        label.Size = NumberSize;
        // Dark ink goes on colours with more green than red; on others, including equal shares, it
        // is white. Gold at (0.96, 0.78) gets white.
        var ink = color.G > color.R ? Color.FromBytes(8, 40, 12) : Color.White;
        label.Add(new Text { FontSize = 32, Bold = true, Color = ink, RaycastTarget = false }).Value = value.ToString(CultureInfo.InvariantCulture);
        return number;
    }
}
