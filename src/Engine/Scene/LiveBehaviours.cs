using System.Collections.Concurrent;
using System.Reflection;

namespace Dominoes.Engine.Scene;

/// <summary>
/// The enabled behaviours under active nodes, in tree order, kept between frames. A frame calls
/// only those with a per-frame step of their own and those still waiting for their Start — most
/// behaviours are pictures and texts with no step — and those lists are walked again only after a
/// change touched such a behaviour. The whole list, for the window's notices, is walked again
/// after any change.
/// </summary>
internal sealed class LiveBehaviours
{
    private static readonly ConcurrentDictionary<Type, (bool Update, bool LateUpdate)> s_steps = new();

    private readonly List<Behaviour> _all = [];
    private int _allVersion = -1;
    private int _stepVersion = -1;
    private int _startVersion = -1;

    /// <summary>Live behaviours whose type has its own Update.</summary>
    public List<Behaviour> Updaters { get; } = [];

    /// <summary>Live behaviours whose type has its own LateUpdate.</summary>
    public List<Behaviour> LateUpdaters { get; } = [];

    /// <summary>Live behaviours not yet started.</summary>
    public List<Behaviour> Unstarted { get; } = [];

    /// <summary>Every live behaviour, walked again if the tree changed at all since the last walk.</summary>
    public List<Behaviour> All(Node root, int treeVersion)
    {
        if (treeVersion != _allVersion)
        {
            _allVersion = treeVersion;
            _all.Clear();
            Collect(root, _all);
        }

        return _all;
    }

    /// <summary>
    /// Walks the tree again for the lists a frame calls, if a change touched a behaviour they hold
    /// or could hold: all of them after a change to behaviours with a step, only the ones not yet
    /// started (through the subtrees holding some) after a change to those alone.
    /// </summary>
    public void Refresh(Node root, int stepVersion, int startVersion)
    {
        if (stepVersion != _stepVersion)
        {
            _stepVersion = stepVersion;
            _startVersion = startVersion;
            Updaters.Clear();
            LateUpdaters.Clear();
            Unstarted.Clear();
            Collect(root, null);
        }
        else if (startVersion != _startVersion)
        {
            _startVersion = startVersion;
            Unstarted.Clear();
            if (root.ActiveInHierarchy)
            {
                CollectUnstarted(root);
            }
        }
    }

    private void CollectUnstarted(Node node)
    {
        var behaviours = node.BehaviourList;
        for (var i = 0; i < behaviours.Count; i++)
        {
            var b = behaviours[i];
            if (b.Enabled && !b.Started)
            {
                Unstarted.Add(b);
            }
        }

        var children = node.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.ActiveInHierarchy && child.AnyUnstarted)
            {
                CollectUnstarted(child);
            }
        }
    }

    /// <summary>Forgets the behaviours that have started since the last walk.</summary>
    public void DropStarted() => Unstarted.RemoveAll(static b => b.Started);

    /// <summary>Fills <paramref name="all"/> with every live behaviour, or, when it is none, the lists a frame calls.</summary>
    private void Collect(Node node, List<Behaviour>? all)
    {
        // A subtree with no behaviour to call holds nothing for the frame's lists.
        if (!node.ActiveInHierarchy || (all is null && !node.AnyFramed))
        {
            return;
        }

        var behaviours = node.BehaviourList;
        for (var i = 0; i < behaviours.Count; i++)
        {
            var b = behaviours[i];
            if (!b.Enabled)
            {
                continue;
            }

            if (all is not null)
            {
                all.Add(b);
                continue;
            }

            if (b.HasUpdate)
            {
                Updaters.Add(b);
            }

            if (b.HasLateUpdate)
            {
                LateUpdaters.Add(b);
            }

            if (!b.Started)
            {
                Unstarted.Add(b);
            }
        }

        // The test is made before the call: most children of a walked node are skipped.
        var children = node.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.ActiveInHierarchy && (all is not null || child.AnyFramed))
            {
                Collect(child, all);
            }
        }
    }

    /// <summary>Whether a behaviour type has its own Update and LateUpdate; looked up once per type.</summary>
    public static (bool Update, bool LateUpdate) StepsOf(Type type) =>
        s_steps.GetOrAdd(type, static t => (Overrides(t, "Update"), Overrides(t, "LateUpdate")));

    private static bool Overrides(Type type, string step) =>
        type.GetMethod(step, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Behaviour);
}
