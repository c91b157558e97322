using System.Numerics;
using Dominoes.Art;
using Dominoes.Engine.Drawing;
using Dominoes.Engine.Scene;
using Dominoes.Engine.Ui;
using Dominoes.Game.Platform.Localization;
using Dominoes.Game.Ui.Screen;

namespace Dominoes.Game.Ui.Profile;

/// <summary>Builds a one-line text field: a dark rounded box, the text on the reading side, a soft placeholder while empty.</summary>
internal static class TextFieldBuilder
{
    private const float Margin = 18;
    private const float FontSize = 30;

    /// <summary>A field named <paramref name="name"/> of <paramref name="size"/> at <paramref name="position"/> under <paramref name="parent"/>.</summary>
    public static InputField Build(Node parent, string name, Vector2 size, Vector2 position, string placeholder, ILocalizer localizer)
    {
        var alignment = localizer.IsRightToLeft ? TextAlignment.Right : TextAlignment.Left;
        var node = UiFactory.Place(parent, name, size, position);
        node.Add(new Image { Sprite = new Sprite(SpriteKeys.RoundedRect), Color = Palette.SeatPanel });
        // A text longer than the box is cut at its edges rather than drawn over its neighbours.
        node.ClipChildren = true;
        var inner = size - new Vector2(2 * Margin, 0);
        var hint = UiFactory.Label(node, "Placeholder", inner, Vector2.Zero, FontSize, Palette.InkSoft, bold: false, alignment: alignment);
        hint.Fit = true;
        hint.Value = placeholder;
        var text = UiFactory.Label(node, "Text", inner, Vector2.Zero, FontSize, Palette.Ink, bold: false, alignment: alignment);
        return node.Add(new InputField(text, hint));
    }
}
