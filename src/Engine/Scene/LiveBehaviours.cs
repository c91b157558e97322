using System.Collections.Concurrent;
using System.Reflection;

namespace Dominoes.Engine.Scene;

/// <summary>
/// The enabled behaviours under active nodes, in tree order, kept between frames and walked again
/// only after the tree changed. Beside the whole list it keeps those that have a per-frame step of
/// their own and those still waiting for their Start, so a frame calls only what does something:
/// most behaviours are pictures and texts with no step.
/// </summary>
internal sealed class LiveBehaviours
{
    private static readonly ConcurrentDictionary<Type, (bool Update, bool LateUpdate)> s_steps = new();

    private int _version = -1;

    /// <summary>Every live behaviour.</summary>
    public List<Behaviour> All { get; } = [];

    /// <summary>Live behaviours whose type has its own Update.</summary>
    public List<Behaviour> Updaters { get; } = [];

    /// <summary>Live behaviours whose type has its own LateUpdate.</summary>
    public List<Behaviour> LateUpdaters { get; } = [];

    /// <summary>Live behaviours not yet started.</summary>
    public List<Behaviour> Unstarted { get; } = [];

    /// <summary>Walks the tree again if it changed since the last walk (its version differs).</summary>
    public void Refresh(Node root, int version)
    {
        if (version == _version)
        {
            return;
        }

        _version = version;
        All.Clear();
        Updaters.Clear();
        LateUpdaters.Clear();
        Unstarted.Clear();
        Collect(root);
    }

    /// <summary>Forgets the behaviours that have started since the last walk.</summary>
    public void DropStarted() => Unstarted.RemoveAll(static b => b.Started);

    private void Collect(Node node)
    {
        if (!node.ActiveInHierarchy)
        {
            return;
        }

        var behaviours = node.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
        {
            var b = behaviours[i];
            if (!b.Enabled)
            {
                continue;
            }

            All.Add(b);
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

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Collect(children[i]);
        }
    }

    /// <summary>Whether a behaviour type has its own Update and LateUpdate; looked up once per type.</summary>
    public static (bool Update, bool LateUpdate) StepsOf(Type type) =>
        s_steps.GetOrAdd(type, static t => (Overrides(t, "Update"), Overrides(t, "LateUpdate")));

    private static bool Overrides(Type type, string step) =>
        type.GetMethod(step, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Behaviour);
}
