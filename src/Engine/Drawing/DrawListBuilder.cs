using System.Numerics;
using Dominoes.Engine.Scene;
using Dominoes.Engine.Ui;

namespace Dominoes.Engine.Drawing;

/// <summary>Walks the active tree back to front and emits one command per visible element.</summary>
internal static class DrawListBuilder
{
    public static void Build(Node root, DrawList list)
    {
        list.Clear();
        Visit(root, Matrix3x2.Identity, 0, Vector2.One, null, list);
    }

    /// <summary>The axis-aligned screen rectangle that holds the node's (possibly rotated) rectangle.</summary>
    public static Rect ScreenBounds(Node node) => Bounds(node.WorldMatrix, node.Size);

    private static void Visit(Node node, Matrix3x2 parentWorld, float parentRotation, Vector2 parentScale, Rect? clip, DrawList list)
    {
        if (!node.ActiveInHierarchy)
        {
            return;
        }

        var world = node.LocalMatrix * parentWorld;
        var rotation = parentRotation + node.LocalRotation.Z;
        var scale = parentScale * new Vector2(node.LocalScale.X, node.LocalScale.Y);

        var behaviours = node.Behaviours;
        if (behaviours.Count > 0)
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
                if (behaviours[i] is Graphic g && g.IsActiveAndEnabled)
                {
                    g.Emit(list, placement);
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
            Visit(children[i], world, rotation, scale, childClip, list);
        }
    }

    private static Rect Bounds(Matrix3x2 world, Vector2 size)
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
