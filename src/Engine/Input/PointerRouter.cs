using System.Numerics;
using Dominoes.Engine.Drawing;
using Dominoes.Engine.Scene;
using Dominoes.Engine.Ui;

namespace Dominoes.Engine.Input;

/// <summary>
/// Sends a press to the topmost raycast target under the pointer, then the drags and the release
/// of that press to the same target wherever the pointer goes. Handlers are looked for on the hit
/// node and then up its ancestors, skipping disabled behaviours. A target with no handler (a
/// blocker) swallows the press.
/// </summary>
internal sealed class PointerRouter
{
    /// <summary>How far a press may travel and still count as a click on an element that can also be dragged.</summary>
    public const float ClickSlop = 10f;

    private readonly Scene.Scene _scene;
    private readonly PointerEvent _event = new();
    private Node? _pressed;
    private Vector2 _last;

    public PointerRouter(Scene.Scene scene)
    {
        _scene = scene;
    }

    public void Press(Vector2 p)
    {
        _pressed = Raycast(p);
        var field = _pressed is null ? null : Find<InputField>(_pressed);
        if (_scene.Input.Focused is { } focused && focused != field)
        {
            Safe(focused, _event, static (f, _) => f.Blur());
        }

        _event.Position = p;
        _event.PressPosition = p;
        _event.Delta = Vector2.Zero;
        _last = p;
        if (_pressed is not null)
        {
            Safe(Find<IPointerDownHandler>(_pressed), _event, static (h, e) => h.OnPointerDown(e));
        }
    }

    public void Move(Vector2 p)
    {
        if (_pressed is null)
        {
            return;
        }

        _event.Delta = p - _last;
        _event.Position = p;
        _last = p;
        Safe(Find<IDragHandler>(_pressed), _event, static (h, e) => h.OnDrag(e));
    }

    public void Release(Vector2 p)
    {
        var pressed = _pressed;
        _pressed = null;
        if (pressed is null)
        {
            return;
        }

        _event.Delta = p - _last;
        _event.Position = p;
        Safe(Find<IPointerUpHandler>(pressed), _event, static (h, e) => h.OnPointerUp(e));
        var over = Raycast(p);
        var click = Find<IPointerClickHandler>(pressed);
        var dragged = Vector2.Distance(p, _event.PressPosition) > ClickSlop && Find<IDragHandler>(pressed) is not null;
        if (click is not null && !dragged && over is not null && ReferenceEquals(Find<IPointerClickHandler>(over), click))
        {
            Safe(click, _event, static (h, e) => h.OnPointerClick(e));
        }
    }

    /// <summary>Cancels the edit of <paramref name="field"/>; what its listeners throw is reported.</summary>
    public void CancelEdit(InputField field) => Safe(field, _event, static (f, _) => f.CancelEdit());

    /// <summary>Offers the press in progress a cancel; true when its target took it (the press is then over).</summary>
    public bool Cancel()
    {
        if (_pressed is null || Find<IPointerCancelHandler>(_pressed) is not { } handler)
        {
            return false;
        }

        bool taken;
        try
        {
            taken = handler.OnPointerCancel(_event);
        }
        catch (Exception e)
        {
            _scene.ReportException(e);
            taken = false;
        }

        if (taken)
        {
            _pressed = null;
        }

        return taken;
    }

    /// <summary>The topmost node under <paramref name="p"/> with a raycast-target element.</summary>
    public Node? Raycast(Vector2 p)
    {
        var root = _scene.Root;
        return Visit(root, root.Parent?.WorldMatrix ?? Matrix3x2.Identity, p, null);
    }

    // The topmost hit is the last in tree order (later children draw on top, a node below its
    // children), so the walk goes from the last child to the first, the node itself after them,
    // and stops at the first hit. Each node's world matrix is its local one times its parent's,
    // carried down the walk.
    private static Node? Visit(Node node, Matrix3x2 parentWorld, Vector2 p, Rect? clip)
    {
        if (!node.ActiveInHierarchy)
        {
            return null;
        }

        // Index loops: this walk visits the nodes on each press and release, so no enumerators.
        var world = node.LocalMatrix * parentWorld;
        var children = node.ChildList;
        if (children.Count > 0)
        {
            var childClip = node.ClipChildren ? Intersect(clip, DrawListBuilder.Bounds(world, node.Size)) : clip;
            for (var i = children.Count - 1; i >= 0; i--)
            {
                if (Visit(children[i], world, p, childClip) is { } hit)
                {
                    return hit;
                }
            }
        }

        if (clip is null || clip.Value.Contains(p))
        {
            var behaviours = node.BehaviourList;
            for (var i = 0; i < behaviours.Count; i++)
            {
                if (behaviours[i] is Graphic { RaycastTarget: true } g && g.IsActiveAndEnabled && Node.Contains(world, node.Size, p))
                {
                    return node;
                }
            }
        }

        return null;
    }

    /// <summary>Calls a handler; what it throws is reported and the pointer keeps working.</summary>
    private void Safe<T>(T? handler, PointerEvent pointer, Action<T, PointerEvent> call)
        where T : class
    {
        if (handler is null)
        {
            return;
        }

        try
        {
            call(handler, pointer);
        }
        catch (Exception e)
        {
            _scene.ReportException(e);
        }
    }

    private static Rect Intersect(Rect? a, Rect b) => a is null ? b : a.Value.Intersect(b);

    private static T? Find<T>(Node from)
        where T : class
    {
        for (var n = from; n is not null; n = n.Parent)
        {
            foreach (var b in n.Behaviours)
            {
                if (b is T handler && b.IsActiveAndEnabled)
                {
                    return handler;
                }
            }
        }

        return null;
    }
}
