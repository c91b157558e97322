using System.Collections;
using Dominoes.Engine.Routines;

namespace Dominoes.Engine.Scene;

/// <summary>
/// A component on a node. Awake runs once when the node is first active in a scene, OnEnable each
/// time the behaviour becomes active and enabled, Start once before its first Update, then Update
/// and LateUpdate every frame; OnDisable when it stops being active and enabled; OnDestroy last.
/// A disabled behaviour gets no Update and no pointer events, but its routines keep running;
/// routines stop when the node is deactivated or destroyed.
/// </summary>
public abstract class Behaviour
{
    // Made on the first routine: most behaviours never start one.
    private List<Routine>? _routines;
    private bool _enabled = true;
    private bool _awake;
    private bool _live;
    private bool _started;

    protected Behaviour()
    {
        (HasUpdate, HasLateUpdate) = LiveBehaviours.StepsOf(GetType());
    }

    /// <summary>The type has an Update of its own, so the frame must call it.</summary>
    internal bool HasUpdate { get; }

    /// <summary>The type has a LateUpdate of its own.</summary>
    internal bool HasLateUpdate { get; }

    /// <summary>A frame has something to call on it: a step of its own, or its Start still to come.</summary>
    internal bool NeedsFrame => HasUpdate || HasLateUpdate || !Started;

    /// <summary>The type has an Update or a LateUpdate of its own.</summary>
    internal bool HasSteps => HasUpdate || HasLateUpdate;

    /// <summary>The node this behaviour sits on.</summary>
    public Node Node { get; internal set; } = null!;

    public Scene Scene => Node.Scene ?? throw new InvalidOperationException($"'{Node.Name}' is not in a scene");

    /// <summary>Its Start has run (set once, by the frame that runs it).</summary>
    internal bool Started
    {
        get => _started;
        set
        {
            if (value && !_started)
            {
                _started = true;
                Node?.NoLongerFramed(this);
            }
        }
    }

    internal bool Destroyed { get; private set; }

    /// <summary>True when enabled and on a node that is active in a scene.</summary>
    public bool IsActiveAndEnabled => _enabled && !Destroyed && Node is not null && Node.ActiveInHierarchy;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            Node?.Scene?.TreeChanged(HasSteps, !Started);
            if (Node is null || !Node.ActiveInHierarchy || !_awake || Destroyed)
            {
                return;
            }

            if (value && !_live)
            {
                _live = true;
                Run(LifeStep.OnEnable);
            }
            else if (!value && _live)
            {
                _live = false;
                Run(LifeStep.OnDisable);
            }
        }
    }

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    /// <summary>The window gained (true) or lost (false) the focus.</summary>
    protected internal virtual void OnApplicationFocus(bool focused)
    {
    }

    /// <summary>The app was minimised or hidden (true) or came back (false).</summary>
    protected internal virtual void OnApplicationPause(bool paused)
    {
    }

    /// <summary>The app is closing; the last chance to store anything.</summary>
    protected internal virtual void OnApplicationQuit()
    {
    }

    /// <summary>Starts a routine owned by this behaviour and runs it up to its first yield.</summary>
    public Routine StartRoutine(IEnumerator routine)
    {
        var r = new Routine(this, routine);
        if (Node is null || !Node.ActiveInHierarchy || Destroyed)
        {
            Node?.Scene?.Log($"Routine not started: '{Node?.Name}' is inactive");
            r.Stop();
            return r;
        }

        (_routines ??= []).Add(r);
        Scene.Routines.Start(r);
        return r;
    }

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines()
    {
        if (_routines is null)
        {
            return;
        }

        foreach (var r in _routines.ToArray())
        {
            r.Stop();
        }

        _routines.Clear();
    }

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/> seconds, unless cancelled.</summary>
    public Routine Invoke(Action action, float delay)
    {
        var r = StartRoutine(InvokeAfter(action, delay));
        r.InvokedAction = action;
        return r;
    }

    /// <summary>Cancels every pending <see cref="Invoke"/> of this behaviour.</summary>
    public void CancelInvoke()
    {
        if (_routines is null)
        {
            return;
        }

        foreach (var r in _routines.ToArray())
        {
            if (r.InvokedAction is not null)
            {
                r.Stop();
            }
        }
    }

    /// <summary>Cancels the pending invokes of one action.</summary>
    public void CancelInvoke(Action action)
    {
        if (_routines is null)
        {
            return;
        }

        foreach (var r in _routines.ToArray())
        {
            if (r.InvokedAction is not null && r.InvokedAction.Equals(action))
            {
                r.Stop();
            }
        }
    }

    /// <summary>Some routine or pending invoke of this behaviour is still running.</summary>
    public bool HasRunningRoutines => _routines is not null && _routines.Exists(r => r.IsRunning);

    /// <summary>True while an invoke of <paramref name="action"/> is pending.</summary>
    public bool IsInvoking(Action action) => _routines is not null && _routines.Exists(r => r.IsRunning && r.InvokedAction is not null && r.InvokedAction.Equals(action));

    internal void ForgetRoutine(Routine r) => _routines?.Remove(r);

    private static IEnumerator InvokeAfter(Action action, float delay)
    {
        yield return Wait.Seconds(delay);
        action();
    }

    internal void Activate()
    {
        if (Destroyed)
        {
            return;
        }

        if (!_awake)
        {
            _awake = true;
            Run(LifeStep.Awake);
        }

        if (_enabled && !_live && Node.ActiveInHierarchy)
        {
            _live = true;
            Run(LifeStep.OnEnable);
        }
    }

    internal void Deactivate()
    {
        StopAllRoutines();
        if (_live)
        {
            _live = false;
            Run(LifeStep.OnDisable);
        }
    }

    internal void DestroyBehaviour()
    {
        if (Destroyed)
        {
            return;
        }

        var scene = Node.Scene;
        Deactivate();
        Destroyed = true;
        if (_awake)
        {
            Run(LifeStep.OnDestroy, scene);
        }
    }

    /// <summary>Removes this behaviour from its node (OnDisable, then OnDestroy); its tweens stop.</summary>
    public void Remove()
    {
        var scene = Node.Scene;
        DestroyBehaviour();
        scene?.Tweens.KillTarget(this);
        Node.RemoveBehaviour(this);
    }

    /// <summary>The life-cycle steps the engine calls on a behaviour, named so a call needs no delegate.</summary>
    private enum LifeStep
    {
        Awake,
        OnEnable,
        OnDisable,
        OnDestroy,
    }

    private void Run(LifeStep step, Scene? scene = null)
    {
        try
        {
            switch (step)
            {
                case LifeStep.Awake:
                    Awake();
                    break;
                case LifeStep.OnEnable:
                    OnEnable();
                    break;
                case LifeStep.OnDisable:
                    OnDisable();
                    break;
                default:
                    OnDestroy();
                    break;
            }
        }
        catch (Exception e)
        {
            (scene ?? Node?.Scene)?.ReportException(e);
        }
    }
}
