using System.Numerics;

namespace Dominoes.Engine.Scene;

/// <summary>
/// One object of the scene tree. Its local position is relative to the centre of its parent, in
/// canvas units, y up; rotation is in Euler degrees (z is drawn, counter-clockwise); the pivot is
/// the centre of its <see cref="Size"/>. Later children draw on top of earlier ones.
/// </summary>
/// <remarks>
/// Life cycle of its behaviours, once the node is active in a scene: Awake (once) → OnEnable →
/// Start (before the first Update) → Update / LateUpdate every frame → OnDisable → OnDestroy.
/// </remarks>
public partial class Node
{
    private readonly List<Node> _children = [];
    private readonly List<Behaviour> _behaviours = [];
    private Vector3 _localPosition;
    private Vector3 _localRotation;
    private Vector3 _localScale = Vector3.One;

    // The local matrix is made again only after the position, rotation or scale changed: every
    // drawn frame and every press walk the whole tree through it.
    private Matrix3x2 _localMatrix = Matrix3x2.Identity;
    private bool _localMatrixStale = true;

    // Behaviours on this node and below it with something for a frame to call (a step of their
    // own, or their Start still to come): the frame's walk for its lists skips a subtree with none.
    private int _framed;

    // Behaviours on this node and below it still waiting for their Start: a frame that has only
    // new pictures to start walks just the subtrees holding some.
    private int _unstarted;

    public Node(string name = "Node")
    {
        Name = name;
    }

    public string Name { get; set; }

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => _children;

    public IReadOnlyList<Behaviour> Behaviours => _behaviours;

    // The lists themselves, for the engine's walks over the whole tree: no interface calls per node.
    internal List<Node> ChildList => _children;

    internal List<Behaviour> BehaviourList => _behaviours;

    /// <summary>The scene this node belongs to, once it (or an ancestor) is under a scene's root.</summary>
    public Scene? Scene { get; private set; }

    /// <summary>The node's own switch.</summary>
    public bool ActiveSelf { get; private set; } = true;

    /// <summary>True when the node and all its ancestors are switched on and it lives in a scene.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>Set by <see cref="Destroy"/>; the node leaves the tree at the end of the frame.</summary>
    public bool IsDestroyed { get; private set; }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            _localMatrixStale = true;
        }
    }

    /// <summary>Euler angles in degrees; z is the drawn rotation, counter-clockwise.</summary>
    public Vector3 LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = value;
            _localMatrixStale = true;
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            _localMatrixStale = true;
        }
    }

    /// <summary>Width and height in canvas units, before scaling.</summary>
    public Vector2 Size { get; set; }

    /// <summary>Clips the drawing and the pointer hits of the children to this node's rectangle.</summary>
    public bool ClipChildren { get; set; }

    /// <summary>Adds a child at the end (drawn on top) and returns it.</summary>
    public Node AddChild(string name)
    {
        var child = new Node(name);
        child.SetParent(this, keepWorldPosition: false);
        return child;
    }

    /// <summary>Adds a behaviour to this node; it wakes at once if the node is active in a scene.</summary>
    public T Add<T>(T behaviour)
        where T : Behaviour
    {
        if (behaviour.Node is not null)
        {
            throw new InvalidOperationException($"{behaviour.GetType().Name} already belongs to node '{behaviour.Node.Name}'");
        }

        behaviour.Node = this;
        _behaviours.Add(behaviour);
        if (behaviour.NeedsFrame)
        {
            AddFramed(1);
        }

        AddUnstarted(1);
        Scene?.TreeChanged(behaviour.HasSteps, touchesStarts: true);
        if (ActiveInHierarchy)
        {
            behaviour.Activate();
        }

        return behaviour;
    }

    public T Add<T>()
        where T : Behaviour, new() => Add(new T());

    /// <summary>Switches the node on or off; behaviours below it get OnEnable / OnDisable.</summary>
    public void SetActive(bool active)
    {
        if (ActiveSelf == active)
        {
            return;
        }

        ActiveSelf = active;
        RefreshActive();
    }

    /// <summary>
    /// Moves the node under <paramref name="parent"/> (null detaches it). With
    /// <paramref name="keepWorldPosition"/> its world position, rotation and scale stay as they were.
    /// </summary>
    public void SetParent(Node? parent, bool keepWorldPosition = true)
    {
        if (parent == Parent)
        {
            return;
        }

        for (var p = parent; p is not null; p = p.Parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant '{parent!.Name}'");
            }
        }

        Vector3 worldPos = default, worldScale = default;
        float worldRot = 0;
        if (keepWorldPosition)
        {
            worldPos = Position;
            worldRot = WorldRotation;
            worldScale = LossyScale;
        }

        var oldScene = Scene;
        Parent?.AddFramed(-_framed);
        Parent?.AddUnstarted(-_unstarted);
        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
        parent?.AddFramed(_framed);
        parent?.AddUnstarted(_unstarted);
        SetScene(parent?.Scene);
        var touchesSteps = (oldScene ?? Scene) is not null && _framed > 0;
        oldScene?.TreeChanged(touchesSteps, touchesSteps);
        if (Scene != oldScene)
        {
            Scene?.TreeChanged(touchesSteps, touchesSteps);
        }

        if (keepWorldPosition)
        {
            Position = worldPos;
            var parentRot = parent?.WorldRotation ?? 0;
            LocalRotation = LocalRotation with { Z = worldRot - parentRot };
            var ps = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(Divide(worldScale.X, ps.X), Divide(worldScale.Y, ps.Y), Divide(worldScale.Z, ps.Z));
        }

        RefreshActive();
    }

    /// <summary>Marks the node for removal at the end of the frame (at once when outside a scene).</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        IsDestroyed = true;
        if (Scene is null)
        {
            DestroyNow();
        }
        else
        {
            Scene.QueueDestroy(this);
        }
    }

    /// <summary>
    /// Takes the node and everything below it out of the game: while still attached (so they can
    /// reach the scene) their behaviours get OnDisable and OnDestroy; then the node leaves the tree.
    /// </summary>
    internal void DestroyNow()
    {
        MarkDestroyed();
        RefreshActive();
        DestroyBehaviours();
        SetParent(null, keepWorldPosition: false);
    }

    private void MarkDestroyed()
    {
        IsDestroyed = true;
        foreach (var c in _children)
        {
            c.MarkDestroyed();
        }
    }

    private void DestroyBehaviours()
    {
        using (var children = new Snapshot<Node>(_children))
        {
            foreach (var c in children.Items)
            {
                c.DestroyBehaviours();
            }
        }

        using (var behaviours = new Snapshot<Behaviour>(_behaviours))
        {
            foreach (var b in behaviours.Items)
            {
                b.DestroyBehaviour();
            }
        }

        AddFramed(-FramedHere());
        AddUnstarted(-UnstartedHere());
        _behaviours.Clear();
        Scene?.TreeChanged(touchesSteps: true, touchesStarts: true);
    }

    /// <summary>Whether this node is one of <paramref name="roots"/> or lies below one of them.</summary>
    internal bool IsUnderAny(List<Node> roots)
    {
        for (var n = this; n is not null; n = n.Parent)
        {
            if (roots.Contains(n))
            {
                return true;
            }
        }

        return false;
    }

    internal void RemoveBehaviour(Behaviour b)
    {
        var removed = _behaviours.Remove(b);
        if (removed && b.NeedsFrame)
        {
            AddFramed(-1);
        }

        if (removed && !b.Started)
        {
            AddUnstarted(-1);
        }

        Scene?.TreeChanged(b.HasSteps, !b.Started);
    }

    /// <summary>Whether a behaviour of this node or below it has something for a frame to call.</summary>
    internal bool AnyFramed => _framed > 0;

    /// <summary>Whether a behaviour of this node or below it still waits for its Start.</summary>
    internal bool AnyUnstarted => _unstarted > 0;

    /// <summary><paramref name="b"/>, on this node, has started: without a step of its own, frames have nothing more to call on it.</summary>
    internal void NoLongerFramed(Behaviour b)
    {
        if (b.Node != this)
        {
            return;
        }

        AddUnstarted(-1);
        if (!b.HasUpdate && !b.HasLateUpdate)
        {
            AddFramed(-1);
        }
    }

    private void AddUnstarted(int delta)
    {
        if (delta == 0)
        {
            return;
        }

        for (var n = this; n is not null; n = n.Parent)
        {
            n._unstarted += delta;
        }
    }

    private int UnstartedHere()
    {
        var n = 0;
        foreach (var b in _behaviours)
        {
            if (!b.Started)
            {
                n++;
            }
        }

        return n;
    }

    private void AddFramed(int delta)
    {
        if (delta == 0)
        {
            return;
        }

        for (var n = this; n is not null; n = n.Parent)
        {
            n._framed += delta;
        }
    }

    private int FramedHere()
    {
        var n = 0;
        foreach (var b in _behaviours)
        {
            if (b.NeedsFrame)
            {
                n++;
            }
        }

        return n;
    }

    internal void SetSceneRoot(Scene scene)
    {
        Scene = scene;
        RefreshActive();
    }

    private void SetScene(Scene? scene)
    {
        if (Scene == scene)
        {
            return;
        }

        Scene = scene;
        foreach (var c in _children)
        {
            c.SetScene(scene);
        }
    }

    private void RefreshActive()
    {
        var should = ActiveSelf && !IsDestroyed && Scene is not null && (Parent is null ? Scene.Root == this : Parent.ActiveInHierarchy);
        if (should == ActiveInHierarchy)
        {
            return;
        }

        ActiveInHierarchy = should;
        Scene?.TreeChanged(AnySteps(_behaviours), AnyUnstartedIn(_behaviours));
        using (var behaviours = new Snapshot<Behaviour>(_behaviours))
        {
            foreach (var b in behaviours.Items)
            {
                if (should)
                {
                    b.Activate();
                }
                else
                {
                    b.Deactivate();
                }
            }
        }

        using var children = new Snapshot<Node>(_children);
        foreach (var c in children.Items)
        {
            c.RefreshActive();
        }
    }

    private static bool AnySteps(List<Behaviour> behaviours)
    {
        foreach (var b in behaviours)
        {
            if (b.HasSteps)
            {
                return true;
            }
        }

        return false;
    }

    private static bool AnyUnstartedIn(List<Behaviour> behaviours)
    {
        foreach (var b in behaviours)
        {
            if (!b.Started)
            {
                return true;
            }
        }

        return false;
    }

    private static float Divide(float a, float b) => b == 0 ? a : a / b;

    public override string ToString() => Name;
}
