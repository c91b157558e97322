using System.Numerics;
using Dominoes.Engine.Drawing;
using Dominoes.Engine.Scene;

namespace Dominoes.Engine.Ui;

/// <summary>The ring drawn round the focused control: a node of its own under <c>owner</c>, kept its last child so it draws on top.</summary>
internal sealed class FocusRing
{
    private readonly Node _owner;
    private readonly float _margin;

    public FocusRing(Node owner, Sprite sprite, Color color, float margin)
    {
        _owner = owner;
        _margin = margin;
        Node = owner.AddChild("KeyboardFocus");
        Node.Add(new Image { Sprite = sprite, Color = color, RaycastTarget = false });
        Node.SetActive(false);
    }

    public Node Node { get; }

    /// <summary>Shows the ring round a box on the screen (centre and size), turned by <paramref name="rotation"/> degrees.</summary>
    public void Place((Vector2 Centre, Vector2 Size) box, float rotation)
    {
        var ring = Node;
        var own = _owner.LossyScale;
        ring.Position = new Vector3(box.Centre, ring.Position.Z);
        ring.LocalRotation = new Vector3(0, 0, rotation - _owner.WorldRotation);
        ring.Size = new Vector2((box.Size.X / MathF.Abs(own.X)) + (2 * _margin), (box.Size.Y / MathF.Abs(own.Y)) + (2 * _margin));
        if (ring.SiblingIndex != _owner.Children.Count - 1)
        {
            ring.SetAsLastSibling();
        }

        if (!ring.ActiveSelf)
        {
            ring.SetActive(true);
        }
    }

    public void Hide()
    {
        if (Node.ActiveSelf)
        {
            Node.SetActive(false);
        }
    }
}
