using System.Numerics;
using Dominoes.Art;
using Dominoes.Engine.Drawing;
using Dominoes.Engine.Scene;
using Dominoes.Engine.Ui;
using Dominoes.Game.Model;
using Dominoes.Game.Ui.Screen;

namespace Dominoes.Game.Ui.Tutorials;

/// <summary>
/// The pieces a rules picture is drawn from, with the very pictures the table uses: tiles (face
/// and pips, or back), highlight frames, number boxes, seats and arrows. Positions are units
/// about the centre of the sketch; every piece lets presses through.
/// </summary>
internal sealed class TableSketch(Node parent)
{
    /// <summary>The scale of a sketched tile: 42.5 × 85 units upright.</summary>
    public const float TileScale = 0.85f;

    /// <summary>The long side of a sketched tile.</summary>
    public const float Long = 100 * TileScale;

    /// <summary>The short side of a sketched tile.</summary>
    public const float Short = 50 * TileScale;

    /// <summary>How a tile the hand cannot play looks: darker, as in the hand.</summary>
    public static readonly Color Dimmed = Color.FromBytes(140, 140, 140);

    public static readonly Color SumGreen = Color.FromBytes(0, 170, 60);

    private static readonly Vector2 Half = new(50, 50);

    /// <summary>An upright tile showing <paramref name="top"/> above <paramref name="bottom"/>, turned by <paramref name="rotation"/> degrees.</summary>
    public Node Tile(int top, int bottom, Vector2 at, float rotation = 0, bool dim = false)
    {
        var tile = TileNode(at, rotation);
        var tint = dim ? Dimmed : Color.White;
        tile.Add(new Image { Sprite = new Sprite(SpriteKeys.TileFace(TileMaterial.White)), Color = tint, RaycastTarget = false });
        UiFactory.Picture(tile, "Top", SpriteKeys.Pips(top, PipColor.Black), Half, new Vector2(0, 25), tint);
        UiFactory.Picture(tile, "Bottom", SpriteKeys.Pips(bottom, PipColor.Black), Half, new Vector2(0, -25), tint);
        return tile;
    }

    /// <summary>A lying tile showing <paramref name="left"/> to the left of <paramref name="right"/>.</summary>
    public Node Lying(int left, int right, Vector2 at, bool dim = false) => Tile(left, right, at, 90, dim);

    /// <summary>A face-down tile.</summary>
    public Node Back(Vector2 at, float rotation = 0, float scale = TileScale)
    {
        var tile = TileNode(at, rotation);
        tile.LocalScale = new Vector3(scale, scale, 1);
        tile.Add(new Image { Sprite = new Sprite(SpriteKeys.TileBack(TileMaterial.White)), RaycastTarget = false });
        return tile;
    }

    /// <summary>A highlight frame round the tile <paramref name="tile"/>: green for the held tile and the nearest end, yellow for other ends.</summary>
    public static void Frame(Node tile, bool green) =>
        UiFactory.Picture(tile, green ? "Green" : "Yellow", green ? SpriteKeys.FrameGreen : SpriteKeys.FrameYellow, DominoTemplate.Size, Vector2.Zero);

    /// <summary>A glow round the tile <paramref name="tile"/>, like the last tile played.</summary>
    public static void Glow(Node tile, Color color) =>
        UiFactory.Picture(tile, "Glow", SpriteKeys.TileGlow, DominoTemplate.Size + new Vector2(2 * SpriteKeys.TileGlowMargin), Vector2.Zero, color);

    /// <summary>An empty place on the table where a tile can go: a faint tile with a yellow frame.</summary>
    public Node Place(Vector2 at, float rotation)
    {
        var place = TileNode(at, rotation);
        place.Add(new Image { Sprite = new Sprite(SpriteKeys.RoundedRect), Color = new Color(1, 1, 1, 0.16f), RaycastTarget = false });
        Frame(place, green: false);
        return place;
    }

    /// <summary>A rounded box with a number or short text in it, as the All Fives sums show.</summary>
    public Text Badge(string text, Vector2 at, Color face, Color ink, float width = 64, float height = 44, float fontSize = 28)
    {
        var badge = UiFactory.Place(parent, "Badge", new Vector2(width, height), at);
        badge.Add(new Image { Sprite = new Sprite(SpriteKeys.Pill), Color = face, RaycastTarget = false });
        var label = UiFactory.Label(badge, "Text", new Vector2(width - 8, height - 4), Vector2.Zero, fontSize, ink);
        label.Value = text;
        return label;
    }

    /// <summary>A plain label.</summary>
    public Text Label(string text, Vector2 at, float fontSize, Color color, float width = 200)
    {
        var label = UiFactory.Label(parent, "Label", new Vector2(width, fontSize * 1.5f), at, fontSize, color);
        label.Value = text;
        return label;
    }

    /// <summary>A seat: an avatar disc, with a gold ring when it is that seat's turn.</summary>
    public void Seat(Vector2 at, Color avatar, bool turn)
    {
        var seat = UiFactory.Picture(parent, "Seat", SpriteKeys.Circle, new Vector2(64, 64), at, avatar).Node;
        UiFactory.Picture(seat, "Face", SpriteKeys.Circle, new Vector2(26, 26), new Vector2(0, 6), Color.FromBytes(255, 224, 196));
        UiFactory.Picture(seat, "Shoulders", SpriteKeys.Circle, new Vector2(40, 22), new Vector2(0, -18), Color.FromBytes(255, 224, 196));
        if (turn)
        {
            UiFactory.Picture(seat, "Ring", SpriteKeys.Ring, new Vector2(76, 76), Vector2.Zero, Palette.Gold);
        }
    }

    /// <summary>A gold arrow from one point to another.</summary>
    public void Arrow(Vector2 from, Vector2 to, Color? color = null, float thickness = 30)
    {
        var along = to - from;
        var arrow = UiFactory.Picture(parent, "Arrow", SpriteKeys.Arrow, new Vector2(along.Length(), thickness), (from + to) / 2, color ?? Palette.Gold);
        arrow.Node.LocalRotation = new Vector3(0, 0, MathF.Atan2(along.Y, along.X) * 180 / MathF.PI);
    }

    /// <summary>A rounded area behind a group, such as the boneyard.</summary>
    public void Area(Vector2 size, Vector2 at, Color color) =>
        UiFactory.Picture(parent, "Area", SpriteKeys.RoundedRect, size, at, color);

    /// <summary>A ring, such as a tap mark.</summary>
    public void Ring(float diameter, Vector2 at, Color color) =>
        UiFactory.Picture(parent, "Ring", SpriteKeys.Ring, new Vector2(diameter), at, color);

    /// <summary>A straight stroke, such as the line that strikes out something not allowed.</summary>
    public void Stroke(Vector2 from, Vector2 to, float thickness, Color color)
    {
        var along = to - from;
        var line = UiFactory.Picture(parent, "Stroke", SpriteKeys.Pill, new Vector2(along.Length(), thickness), (from + to) / 2, color);
        line.Node.LocalRotation = new Vector3(0, 0, MathF.Atan2(along.Y, along.X) * 180 / MathF.PI);
    }

    private Node TileNode(Vector2 at, float rotation)
    {
        var tile = UiFactory.Place(parent, "Tile", DominoTemplate.Size, at);
        tile.LocalRotation = new Vector3(0, 0, rotation);
        tile.LocalScale = new Vector3(TileScale, TileScale, 1);
        return tile;
    }
}
