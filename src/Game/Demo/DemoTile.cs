/*
 * Builds a tile as one node with a body image and three child pictures, and turns it over by
 * switching the children. The body stays on for both sides. The constructor does not choose a
 * side, so the creator sets FaceDown, as DemoScene does.
 */
using System.Numerics;
using Dominoes.Art;
using Dominoes.Engine.Drawing;
using Dominoes.Engine.Scene;
using Dominoes.Engine.Ui;

namespace Dominoes.Game.Demo;

/// <summary>A tile picture built from its body, two pip halves and its back, 50 × 100 upright.</summary>
internal sealed class DemoTile
{
    public static readonly Vector2 Size = new(50, 100);

    private readonly Node _top;
    private readonly Node _bottom;
    private readonly Node _back;

    public DemoTile(Node parent, int value1, int value2, TileMaterial material)
    {
        Node = parent.AddChild($"Tile {value1}-{value2}");
        Node.Size = Size;
        // The body alone takes raycasts, so a press lands on the tile's own node, where DemoDrag
        // sits.
        Node.Add(new Image { Sprite = new Sprite(SpriteKeys.TileFace(material)) });
        var pips = SpriteKeys.PipColorFor(material);
        _top = Half(Node, "Top", value1, pips, 25);
        _bottom = Half(Node, "Bottom", value2, pips, -25);
        _back = Node.AddChild("Back");
        _back.Size = Size;
        _back.Add(new Image { Sprite = new Sprite(SpriteKeys.TileBack(material)), RaycastTarget = false });
        Value1 = value1;
        Value2 = value2;
    }

    public Node Node { get; }

    public int Value1 { get; }

    public int Value2 { get; }

    /// <summary>Shows the back (true) or the face with its pips (false).</summary>
    public bool FaceDown
    {
        // Read from the back's node, so there is no separate flag to keep in step.
        get => _back.ActiveSelf;
        set
        {
            _back.SetActive(value);
            _top.SetActive(!value);
            _bottom.SetActive(!value);
        }
    }

    /// <summary>
    /// Each half is 50 square, so centres at 25 and -25 fill the 100 height exactly.
    /// </summary>
    private static Node Half(Node tile, string name, int pips, PipColor color, float y)
    {
        var half = tile.AddChild(name);
        half.Size = new Vector2(50, 50);
        half.LocalPosition = new Vector3(0, y, 0);
        half.Add(new Image { Sprite = new Sprite(SpriteKeys.Pips(pips, color)), RaycastTarget = false });
        return half;
    }
}
