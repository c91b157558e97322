using System.Numerics;
using Dominoes.Art;
using Dominoes.Engine.Drawing;
using Dominoes.Engine.Scene;
using Dominoes.Engine.Ui;

namespace Dominoes.Game.Ui.Screen;

/// <summary>Small helpers that build the screen's pictures and labels.</summary>
internal static class UiFactory
{
    /// <summary>A node of <paramref name="size"/> at <paramref name="position"/> under <paramref name="parent"/>.</summary>
    public static Node Place(Node parent, string name, Vector2 size, Vector2 position)
    {
        var node = parent.AddChild(name);
        node.Size = size;
        node.LocalPosition = new Vector3(position, 0);
        return node;
    }

    /// <summary>A picture that lets presses through.</summary>
    public static Image Picture(Node parent, string name, string sprite, Vector2 size, Vector2 position, Color? color = null)
    {
        var node = Place(parent, name, size, position);
        return node.Add(new Image { Sprite = new Sprite(sprite), Color = color ?? Color.White, RaycastTarget = false });
    }

    /// <summary>A rounded button with a label.</summary>
    public static Button TextButton(Node parent, string name, Vector2 size, Vector2 position, string label, Color face, Color ink)
    {
        var node = Place(parent, name, size, position);
        node.Add(new Image { Sprite = new Sprite(SpriteKeys.Button), Color = face });
        Label(node, "Label", size - new Vector2(20, 16), Vector2.Zero, 32, ink).Value = label;
        return node.Add(new Button());
    }

    /// <summary>
    /// A panel over everything under <paramref name="parent"/>: a dimming blocker named
    /// <paramref name="name"/> (the last child) holding an opaque card of <paramref name="cardSize"/>
    /// in the middle, so nothing beneath reads through the card.
    /// </summary>
    public static (Node Panel, Node Card) DimmedCard(Node parent, string name, Vector2 cardSize)
    {
        var panel = Blocker.Create(parent, name, Palette.Dim);
        var card = Place(panel, "Card", cardSize, Vector2.Zero);
        card.Add(new Image { Sprite = new Sprite(SpriteKeys.RoundedRect), Color = Palette.Card });
        return (panel, card);
    }

    /// <summary>A round × control in the top right corner of a card of <paramref name="cardSize"/>, which closes it.</summary>
    public static Button CloseButton(Node card, Vector2 cardSize)
    {
        var size = new Vector2(64, 64);
        var node = Place(card, "Close", size, new Vector2((cardSize.X / 2) - 44, (cardSize.Y / 2) - 44));
        node.Add(new Image { Sprite = new Sprite(SpriteKeys.Circle), Color = Palette.SeatPanel });
        Label(node, "Cross", size, new Vector2(0, 2), 36, Palette.Ink).Value = "×";
        return node.Add(new Button());
    }

    /// <summary>A line of text that lets presses through.</summary>
    public static Text Label(Node parent, string name, Vector2 size, Vector2 position, float fontSize, Color color, bool bold = true, TextAlignment alignment = TextAlignment.Center)
    {
        var node = Place(parent, name, size, position);
        return node.Add(new Text { FontSize = fontSize, Bold = bold, Color = color, Alignment = alignment, RaycastTarget = false });
    }
}
