using System.Numerics;

namespace Dominoes.Engine.Drawing;

public enum DrawKind
{
    Sprite,
    Text,
}

/// <summary>Which part of a picture a partial fill keeps.</summary>
public enum FillMethod
{
    /// <summary>Keeps the left part, growing to the right.</summary>
    Horizontal,

    /// <summary>Keeps the bottom part, growing upward.</summary>
    Vertical,
}

/// <summary>An axis-aligned rectangle in screen canvas units (origin bottom-left, y up).</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;

    public float Top => Y + Height;

    public bool Contains(Vector2 p) => p.X >= X && p.X <= Right && p.Y >= Y && p.Y <= Top;

    public Rect Intersect(Rect o)
    {
        float x = MathF.Max(X, o.X), y = MathF.Max(Y, o.Y);
        float r = MathF.Min(Right, o.Right), t = MathF.Min(Top, o.Top);
        return new Rect(x, y, MathF.Max(0, r - x), MathF.Max(0, t - y));
    }
}

/// <summary>
/// One picture or text to draw, in screen canvas units (720 × 1280, origin bottom-left, y up,
/// rotation counter-clockwise in degrees). <see cref="Size"/> is the shown size after scaling;
/// a negative component mirrors the picture along that axis.
/// </summary>
public readonly struct DrawCommand
{
    public DrawKind Kind { get; init; }

    /// <summary>The picture, for <see cref="DrawKind.Sprite"/>.</summary>
    public Sprite Sprite { get; init; }

    /// <summary>The string, for <see cref="DrawKind.Text"/>.</summary>
    public string? Text { get; init; }

    public TextStyle TextStyle { get; init; }

    /// <summary>Centre of the box on the screen.</summary>
    public Vector2 Center { get; init; }

    /// <summary>Box size on the screen.</summary>
    public Vector2 Size { get; init; }

    /// <summary>The node's own size before any scaling: the layout box of a text.</summary>
    public Vector2 LocalSize { get; init; }

    /// <summary>Accumulated rotation, degrees, counter-clockwise.</summary>
    public float Rotation { get; init; }

    /// <summary>Tint multiplied into the picture, alpha included.</summary>
    public Color Color { get; init; }

    /// <summary>0..1: how much of the picture is shown (1 = all).</summary>
    public float FillAmount { get; init; }

    public FillMethod FillMethod { get; init; }

    /// <summary>Clip rectangle on the screen, when an ancestor clips its children.</summary>
    public Rect? Clip { get; init; }
}
