using System.Numerics;
using Dominoes.Engine.Drawing;
using Dominoes.Engine.Scene;

namespace Dominoes.Engine.Ui;

/// <summary>A full-screen, see-through element that swallows presses meant for what lies under it.</summary>
public static class Blocker
{
    public static Node Create(Node parent, string name = "Blocker", Color? tint = null)
    {
        var node = parent.AddChild(name);
        node.Size = new Vector2(Canvas.Width, Canvas.Height);
        node.Position = new Vector3(Canvas.Width / 2, Canvas.Height / 2, 0);
        node.Add(new Image { Color = tint ?? Color.Clear, RaycastTarget = true });
        return node;
    }
}
