using System.Diagnostics;
using System.Numerics;
using Dominoes.Engine.Scene;
using Dominoes.Engine.Ui;

namespace Dominoes.Engine.Drawing;

/// <summary>Walks the active tree back to front and emits one command per visible element.</summary>
internal static class DrawListBuilder
{
    public static void Build(Node root, DrawList list)
    {
        var started = Stopwatch.GetTimestamp();
        list.Clear();
        Visit(root, Matrix3x2.Identity, null, list, hidden: false);
        list.BuildTime = Stopwatch.GetElapsedTime(started);
    }

    /// <summary>
    /// The commands <paramref name="subtree"/> would emit were it and everything below it switched
    /// on, placed where it stands: what a panel will draw when it is first shown.
    /// </summary>
    public static void BuildHidden(Node subtree, DrawList list)
    {
        list.Clear();
        Visit(subtree, subtree.Parent?.WorldMatrix ?? Matrix3x2.Identity, null, list, hidden: true);
    }

    private static void Visit(Node node, Matrix3x2 parentWorld, Rect? clip, DrawList list, bool hidden)
    {
        if (!(hidden || node.ActiveInHierarchy))
        {
            return;
        }

        var world = node.LocalMatrix * parentWorld;
        var (rotation, scale) = Decompose(world);

        var behaviours = node.Behaviours;
        if (behaviours.Count > 0 && (hidden || clip is null || MayShowIn(clip.Value, world, node.Size)))
        {
            var placement = new DrawCommand
            {
                Center = new Vector2(world.M31, world.M32),
                Size = node.Size * scale,
                LocalSize = node.Size,
                Rotation = rotation,
                Clip = clip,
            };
            for (var i = 0; i < behaviours.Count; i++)
            {
                if (behaviours[i] is Graphic g && (hidden ? g.Enabled : g.IsActiveAndEnabled))
                {
                    var before = list.Count;
                    g.Emit(list, placement);
                    if (g.IsBackdrop && list.Count > before)
                    {
                        list.MarkBackdrop();
                    }
                }
            }
        }

        var children = node.Children;
        if (children.Count == 0)
        {
            return;
        }

        var childClip = clip;
        if (node.ClipChildren)
        {
            var own = Bounds(world, node.Size);
            childClip = clip is null ? own : clip.Value.Intersect(own);
        }

        for (var i = 0; i < children.Count; i++)
        {
            Visit(children[i], world, childClip, list, hidden);
        }
    }

    /// <summary>
    /// The drawn rotation (degrees, counter-clockwise) and signed scale of a world matrix: the
    /// direction of its x axis, and the lengths of its axes, the y one negative when the matrix
    /// mirrors. Mirror, then rotate, reproduces the matrix, so a mirrored parent's children turn the
    /// right way.
    /// </summary>
    private static (float Rotation, Vector2 Scale) Decompose(in Matrix3x2 m)
    {
        var sx = MathF.Sqrt((m.M11 * m.M11) + (m.M12 * m.M12));
        if (sx < 1e-9f)
        {
            return (0, new Vector2(0, MathF.Sqrt((m.M21 * m.M21) + (m.M22 * m.M22))));
        }

        var rotation = MathF.Atan2(m.M12, m.M11) * 180f / MathF.PI;
        var sy = ((m.M11 * m.M22) - (m.M12 * m.M21)) / sx;
        return (rotation, new Vector2(sx, sy));
    }

    /// <summary>
    /// Whether a node's rectangle can show anything inside <paramref name="clip"/>: a row of a list
    /// scrolled out of its window draws nothing, so it is left out of the frame's list (a hidden
    /// list, which a host prepares pictures from, keeps it). The rectangle is taken twice as wide and
    /// as tall, for a text's ink past its box; a node without a size is always kept.
    /// </summary>
    private static bool MayShowIn(Rect clip, Matrix3x2 world, Vector2 size)
    {
        if (size.X == 0 || size.Y == 0)
        {
            return true;
        }

        var bounds = Bounds(world, size);
        float padX = bounds.Width / 2, padY = bounds.Height / 2;
        return bounds.X - padX < clip.Right && bounds.Right + padX > clip.X && bounds.Y - padY < clip.Top && bounds.Top + padY > clip.Y;
    }

    internal static Rect Bounds(Matrix3x2 world, Vector2 size)
    {
        var h = size / 2;
        Span<Vector2> corners =
        [
            Vector2.Transform(new Vector2(-h.X, -h.Y), world),
            Vector2.Transform(new Vector2(h.X, -h.Y), world),
            Vector2.Transform(new Vector2(h.X, h.Y), world),
            Vector2.Transform(new Vector2(-h.X, h.Y), world),
        ];
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var c in corners)
        {
            minX = MathF.Min(minX, c.X);
            minY = MathF.Min(minY, c.Y);
            maxX = MathF.Max(maxX, c.X);
            maxY = MathF.Max(maxY, c.Y);
        }

        return new Rect(minX, minY, maxX - minX, maxY - minY);
    }
}
