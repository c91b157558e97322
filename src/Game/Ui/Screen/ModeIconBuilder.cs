using System.Numerics;
using Dominoes.Art;
using Dominoes.Engine.Drawing;
using Dominoes.Engine.Scene;

namespace Dominoes.Game.Ui.Screen;

/// <summary>The variant icons of the game screen: one picture per variant at one place, of which the mode's is shown.</summary>
internal static class ModeIconBuilder
{
    /// <summary>Where the badge sits: left of the menu button, on the human's row.</summary>
    public static readonly Vector2 BadgePosition = new(142, -592);

    /// <summary>The icons of Draw, All Fives and Block, stacked at <paramref name="position"/>, all hidden.</summary>
    public static IReadOnlyList<Node> Icons(Node parent, Vector2 size, Vector2 position)
    {
        var icons = new List<Node>(SpriteKeys.VariantIcons.Count);
        foreach (var key in SpriteKeys.VariantIcons)
        {
            var icon = UiFactory.Picture(parent, "Icon_" + key[(key.IndexOf('/', StringComparison.Ordinal) + 1)..], key, size, position).Node;
            icon.SetActive(false);
            icons.Add(icon);
        }

        return icons;
    }

    /// <summary>A small round badge by the menu button that shows the variant being played.</summary>
    public static IReadOnlyList<Node> Badge(Node screen, Vector2 position)
    {
        var badge = UiFactory.Place(screen, "ModeBadge", new Vector2(64), position);
        badge.Add(new Engine.Ui.Image { Sprite = new Sprite(SpriteKeys.Circle), Color = Palette.SeatPanel, RaycastTarget = false });
        return Icons(badge, new Vector2(52), Vector2.Zero);
    }
}
