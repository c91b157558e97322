using System.Numerics;
using Dominoes.Engine.Audio;
using Dominoes.Engine.Drawing;
using Dominoes.Engine.Input;
using Dominoes.Engine.Routines;
using Dominoes.Engine.Threading;
using Dominoes.Engine.Tweens;

namespace Dominoes.Engine.Scene;

/// <summary>
/// A tree of nodes and everything that runs it. One call of <see cref="Frame"/> is one frame:
/// time advances; queued main-thread work and input run; Start, Update, routines (frame and time
/// waits), tweens, LateUpdate, end-of-frame routines; destroyed nodes leave; the draw list is built.
/// </summary>
public sealed class Scene
{
    private readonly List<Behaviour> _pass = [];

    private readonly LiveBehaviours _live = new();
    private bool _walking;
    private int _treeVersion;
    private int _stepVersion;
    private int _startVersion;
    private readonly List<Node> _destroyQueue = [];
    private readonly PointerRouter _router;
    private readonly Action<Exception> _report;
    private float _timeScale = 1f;

    /// <param name="audio">The sound output; silence when none.</param>
    /// <param name="seed">The seed of <see cref="Random"/>.</param>
    /// <param name="dispatcher">The queue other threads hand work to the frame loop through; a fresh one when none.</param>
    public Scene(IAudio? audio = null, int seed = 0, MainThreadDispatcher? dispatcher = null)
    {
        Audio = audio ?? new SilentAudio();
        Dispatcher = dispatcher ?? new MainThreadDispatcher();
        Random = new Random(seed);
        Routines = new RoutineScheduler(this);
        Tweens = new TweenRunner(this);
        _router = new PointerRouter(this);
        _report = ReportException;
        Root = new Node("Canvas")
        {
            Size = new Vector2(Canvas.Width, Canvas.Height),
            LocalPosition = new Vector3(Canvas.Width / 2, Canvas.Height / 2, 0),
        };
        Root.SetSceneRoot(this);
    }

    /// <summary>The canvas: 720 × 1280, centred on the screen, so its children's local positions are relative to the screen's centre.</summary>
    public Node Root { get; }

    public Timing.Time Time { get; } = new();

    public InputState Input { get; } = new();

    public IAudio Audio { get; set; }

    /// <summary>The clipboard text fields copy to and paste from; the host puts the system's here.</summary>
    public IClipboard Clipboard { get; set; } = new MemoryClipboard();

    /// <summary>How text is laid out, for a text field's caret; the host puts the painter's here.</summary>
    public ITextMeasure? TextMeasure { get; set; }

    /// <summary>The scene's uniform random numbers (seeded, so tests and the simulator repeat).</summary>
    public Random Random { get; set; }

    /// <summary>Work handed over from other threads runs here at the start of the next frame.</summary>
    public MainThreadDispatcher Dispatcher { get; }

    /// <summary>The commands of the last frame.</summary>
    public DrawList DrawList { get; } = new();

    /// <summary>
    /// Fills <paramref name="list"/> with what <paramref name="subtree"/> would draw if it were
    /// shown, whatever is switched off in it: a host can prepare the pictures of a panel before
    /// the frame that first shows it.
    /// </summary>
    public void BuildHiddenDrawList(Node subtree, DrawList list) => DrawListBuilder.BuildHidden(subtree, list);

    /// <summary>Receives exceptions caught inside behaviours, routines, tweens and handlers.</summary>
    public event Action<Exception>? ExceptionRaised;

    /// <summary>Receives the engine's own warnings.</summary>
    public event Action<string>? Logged;

    /// <summary>Whether each frame builds its draw list; a headless run that never looks at the picture turns it off.</summary>
    public bool Draws { get; set; } = true;

    /// <summary>Raised after the draw list of a frame is built (settings are stored here).</summary>
    public event Action? FrameEnded;

    /// <summary>
    /// How much game time one second of the host's time is: 1 as it comes, 2 twice as fast, 0 holds
    /// every wait and tween where it is while frames, input and Update go on. It scales the step of
    /// each frame before the clock, routines and tweens see it (see <see cref="Frame"/>).
    /// </summary>
    public float TimeScale
    {
        get => _timeScale;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            _timeScale = value;
        }
    }

    internal RoutineScheduler Routines { get; }

    internal TweenRunner Tweens { get; }

    /// <summary>The topmost raycast target under a screen point.</summary>
    public Node? Raycast(Vector2 screen) => _router.Raycast(screen);

    /// <summary>
    /// One frame of the host, <paramref name="dt"/> seconds long. A scene running faster than 1
    /// runs it as that many frames (rounded up), each no longer than the host's: the game's waits
    /// and steps keep the order they have at 1, where one long step could pass several at once.
    /// The draw list is built, and <see cref="FrameEnded"/> raised, once, after the last.
    /// </summary>
    public void Frame(float dt)
    {
        Time.AdvanceHost(dt);
        var steps = _timeScale > 1 ? (int)MathF.Ceiling(_timeScale) : 1;
        var step = dt * _timeScale / steps;
        for (var i = 0; i < steps; i++)
        {
            Step(step);
        }

        if (Draws)
        {
            DrawListBuilder.Build(Root, DrawList);
        }

        if (FrameEnded is not null)
        {
            Safe(FrameEnded);
        }
    }

    private void Step(float dt)
    {
        Time.Advance(dt);
        Dispatcher.Drain(_report);
        Input.Deliver(_router);
        RunStarts();
        RunSteps(Live.Updaters, late: false);
        Routines.ResumeMain();
        Tweens.Advance(dt);
        RunSteps(Live.LateUpdaters, late: true);
        Routines.ResumeEndOfFrame();
        FlushDestroys();
    }

    /// <summary>Tells every live behaviour the window gained or lost the focus.</summary>
    public void NotifyFocus(bool focused) => ForEach(AllLive, b => b.OnApplicationFocus(focused));

    public void NotifyPause(bool paused) => ForEach(AllLive, b => b.OnApplicationPause(paused));

    public void NotifyQuit() => ForEach(AllLive, static b => b.OnApplicationQuit());

    /// <summary>
    /// The time of the earliest pending wake-up when nothing needs the next frame (no running
    /// tween, no frame or condition wait, no queued input or work), otherwise null.
    /// </summary>
    public double? NextIdleWakeTime()
    {
        if (Tweens.AnyRunning || Routines.NeedsNextFrame || Input.HasQueued || Dispatcher.HasPending || _destroyQueue.Count > 0 || AnyStartPending())
        {
            return null;
        }

        var wake = Routines.NextWakeTime;
        if (Tweens.NextStartIn is { } d)
        {
            var start = Time.Elapsed + d;
            wake = wake is null ? start : Math.Min(wake.Value, start);
        }

        return wake;
    }

    /// <summary>True when a live behaviour still waits for its Start, which the next frame runs.</summary>
    private bool AnyStartPending() => Live.Unstarted.Count > 0;

    internal void ReportException(Exception e)
    {
        if (ExceptionRaised is null)
        {
            Console.Error.WriteLine(e);
            return;
        }

        ExceptionRaised(e);
    }

    internal void Log(string line) => Logged?.Invoke(line);

    internal void QueueDestroy(Node node) => _destroyQueue.Add(node);

    /// <summary>
    /// The lists a frame calls, walked again if a change touched them; not while a frame walks
    /// one of them, so each walk sees the list as it was when the walk began.
    /// </summary>
    private LiveBehaviours Live
    {
        get
        {
            if (!_walking)
            {
                _live.Refresh(Root, _stepVersion, _startVersion);
            }

            return _live;
        }
    }

    private List<Behaviour> AllLive => _live.All(Root, _treeVersion);

    private void RunStarts()
    {
        var unstarted = Live.Unstarted;
        if (unstarted.Count == 0)
        {
            return;
        }

        // A Start may change the tree, but the list stays as it is until the walk is over.
        _walking = true;
        for (var i = 0; i < unstarted.Count; i++)
        {
            var b = unstarted[i];
            if (!b.Started && b.IsActiveAndEnabled)
            {
                b.Started = true;
                try
                {
                    b.Start();
                }
                catch (Exception e)
                {
                    ReportException(e);
                }
            }
        }

        _walking = false;
        _live.DropStarted();
    }

    /// <summary>
    /// Calls Update (or LateUpdate) on the started, live behaviours of <paramref name="behaviours"/>.
    /// A step may change the tree, but the list stays as it is until the walk is over.
    /// </summary>
    private void RunSteps(List<Behaviour> behaviours, bool late)
    {
        _walking = true;
        try
        {
            for (var i = 0; i < behaviours.Count; i++)
            {
                var b = behaviours[i];
                if (b.IsActiveAndEnabled && b.Started)
                {
                    try
                    {
                        if (late)
                        {
                            b.LateUpdate();
                        }
                        else
                        {
                            b.Update();
                        }
                    }
                    catch (Exception e)
                    {
                        ReportException(e);
                    }
                }
            }
        }
        finally
        {
            _walking = false;
        }
    }

    private void ForEach(List<Behaviour> behaviours, Action<Behaviour> call)
    {
        // Walk a copy: a step may change the tree, and with it the lists.
        _pass.AddRange(behaviours);
        foreach (var b in _pass)
        {
            if (b.IsActiveAndEnabled && b.Started)
            {
                try
                {
                    call(b);
                }
                catch (Exception e)
                {
                    ReportException(e);
                }
            }
        }

        _pass.Clear();
    }

    /// <summary>
    /// Something changed which behaviours are live, or their order. When it touched a behaviour
    /// with a per-frame step (<paramref name="touchesSteps"/>), the next frame walks the tree again
    /// for all its lists; when it touched only ones not yet started (<paramref name="touchesStarts"/>),
    /// for those alone; otherwise only the next window notice does.
    /// </summary>
    internal void TreeChanged(bool touchesSteps, bool touchesStarts)
    {
        _treeVersion++;
        if (touchesSteps)
        {
            _stepVersion++;
        }

        if (touchesStarts)
        {
            _startVersion++;
        }
    }

    private void FlushDestroys()
    {
        if (_destroyQueue.Count == 0)
        {
            return;
        }

        // One pass over the tweens for everything destroyed this frame.
        Tweens.KillTargetsUnder(_destroyQueue);
        for (var i = 0; i < _destroyQueue.Count; i++)
        {
            _destroyQueue[i].DestroyNow();
        }

        _destroyQueue.Clear();
    }

    private void Safe(Action step)
    {
        try
        {
            step();
        }
        catch (Exception e)
        {
            ReportException(e);
        }
    }
}
