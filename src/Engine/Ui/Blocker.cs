using System.Numerics;
using Dominoes.Engine.Drawing;
using Dominoes.Engine.Scene;

namespace Dominoes.Engine.Ui;

/// <summary>A full-screen, see-through element that swallows presses meant for what lies under it.</summary>
public static class Blocker
{
    /// <summary>Adds the blocker as the last child of <paramref name="parent"/>, covering the whole screen at the parent's current scale.</summary>
    public static Node Create(Node parent, string name = "Blocker", Color? tint = null)
    {
        var node = parent.AddChild(name);
        var scale = parent.LossyScale;
        node.Size = new Vector2(Canvas.Width / MathF.Max(1e-3f, MathF.Abs(scale.X)), Canvas.Height / MathF.Max(1e-3f, MathF.Abs(scale.Y)));
        node.Position = new Vector3(Canvas.Width / 2, Canvas.Height / 2, 0);
        node.Add(new Image { Color = tint ?? Color.Clear, RaycastTarget = true });
        return node;
    }
}
