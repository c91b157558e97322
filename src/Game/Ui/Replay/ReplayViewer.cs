using System.Collections;
using Dominoes.Engine.Input;
using Dominoes.Engine.Routines;
using Dominoes.Engine.Scene;
using Dominoes.Engine.Tweens;
using Dominoes.Engine.Ui;
using Dominoes.Game.Platform;
using Dominoes.Game.Replay;
using Dominoes.Game.Ui.Menu;

namespace Dominoes.Game.Ui.Replay;

/// <summary>
/// The replay of one recorded game on the real table: play and pause, one step forward (played
/// with its animations) or back (the table laid out again at the step before, at once), a jump to
/// another hand, the speed (×1, ×2, ×4: the scene's time runs that much faster, waits and
/// animations alike) and whether the computers' tiles show. Pausing holds the scene's time, once
/// the step being played has settled; a step while paused lets time run until the next step has
/// been played and has settled. Laying a position
/// out runs the resume of a stored game at a high speed, without its sounds, until its table is rebuilt. At the end of
/// a hand the table's own end-of-hand presentation shows; while playing, the next hand follows.
/// </summary>
public sealed class ReplayViewer : Behaviour, IKeyboardClaim
{
    /// <summary>The speeds offered, in the order the speed control goes round them.</summary>
    public static readonly IReadOnlyList<int> Speeds = [1, 2, 4];

    /// <summary>How much faster the scene runs while a position is laid out.</summary>
    public const float RebuildScale = 40f;

    /// <summary>Game seconds a single step runs on after it is played, for its animations to end.</summary>
    public const float StepSettle = 1f;

    /// <summary>Game seconds the end of a hand shows, once its continue control is offered, before the next hand while playing.</summary>
    public const float HandEndLook = 3f;

    private readonly Node _tableHolder;
    private readonly PlatformServices _services;
    private readonly Presentation _presentation;
    private readonly ModeFlow _flow;
    private readonly Action _closed;
    private readonly KeyboardNavigator _keyboard;
    private bool _rebuilding;
    private Routine? _stop;
    private bool _stepping;
    private double? _handEndSeen;
    private double? _lastStepAt;
    private float? _volume;
    private int _speedIndex;

    internal ReplayViewer(ReplayGame game, Node tableHolder, PlatformServices services, Presentation presentation, ModeFlow flow, KeyboardNavigator keyboard, Action closed)
    {
        _keyboard = keyboard;
        Game = game;
        _tableHolder = tableHolder;
        _services = services;
        _presentation = presentation;
        _flow = flow;
        _closed = closed;
    }

    /// <summary>The game being replayed.</summary>
    public ReplayGame Game { get; }

    /// <summary>The hand on the table, from 0.</summary>
    public int Hand { get; private set; }

    /// <summary>The game screen on show.</summary>
    public GameTable? Table { get; private set; }

    /// <summary>What plays the hand on the table.</summary>
    public ReplayDriver? Driver { get; private set; }

    /// <summary>Play runs on by itself; otherwise the scene's time holds between steps.</summary>
    public bool Playing { get; private set; } = true;

    /// <summary>The speed, ×1, ×2 or ×4.</summary>
    public int Speed => Speeds[_speedIndex];

    /// <summary>Every seat's tiles show face up; otherwise only the human's.</summary>
    public bool FaceUp { get; private set; } = true;

    /// <summary>A position is being laid out on the table; the controls wait until it is.</summary>
    public bool Rebuilding => _rebuilding;

    /// <summary>Raised when anything the controls show has changed.</summary>
    public event Action? Changed;

    /// <summary>The controls' keys are shortcuts: Tab and Enter still go round and press the bar's buttons.</summary>
    public bool OwnsKeyboard => false;

    /// <summary>Never asked: the viewer takes single shortcuts, not the whole keyboard.</summary>
    public void TakeKeys(InputState input)
    {
    }

    /// <summary>Space plays or pauses, the right and left arrows step forward and back, Home and End go to the hand before and after.</summary>
    public bool TakeShortcut(KeyPress key)
    {
        if (Driver is null || Table is null)
        {
            return false;
        }

        switch (key.Key)
        {
            case Key.Space:
                PlayPause();
                return true;
            case Key.Right:
                StepForward();
                return true;
            case Key.Left:
                StepBack();
                return true;
            case Key.Home:
                PreviousHand();
                return true;
            case Key.End:
                NextHand();
                return true;
            default:
                return false;
        }
    }

    protected override void Start() => Show(0, 0);

    protected override void OnEnable() => _keyboard.AddClaim(this);

    protected override void OnDisable() => _keyboard.RemoveClaim(this);

    protected override void Update()
    {
        if (Driver is not { } driver || Table is not { } table)
        {
            return;
        }

        if (FollowKeys())
        {
            return;
        }

        if (_rebuilding && driver.Ready && table.Table.Layout.IsSettled && !Tweens.IsTweening(table.Boneyard.Node))
        {
            _rebuilding = false;
            // Laid out where the record stops, the table would go on by itself: it holds.
            Playing &= !RecordStopsHere(driver);
            Hear(true);
            ApplySpeed();
            Changed?.Invoke();
        }

        if (_stepping && _stop is null && driver.HandOver && ContinueOffered(table))
        {
            _stepping = false;
            ApplySpeed();
        }

        if (driver.HandOver && Playing && !_rebuilding)
        {
            FollowHandEnd(table);
        }
    }

    protected override void OnDestroy()
    {
        if (Scene is { } scene)
        {
            scene.TimeScale = 1;
            Hear(true);
        }
    }

    /// <summary>Plays on, or holds: at once between steps, or once the step being played has settled. Where the record stops there is nothing to play on.</summary>
    public void PlayPause()
    {
        if (!Playing && Driver is { } driver && RecordStopsHere(driver))
        {
            return;
        }

        Playing = !Playing;
        CancelStop();
        if (!Playing && _lastStepAt is { } last && Scene!.Time.Elapsed < last + StepSettle)
        {
            _stepping = true;
            _stop = StartRoutine(StopAfter((float)(last + StepSettle - Scene.Time.Elapsed)));
        }

        ApplySpeed();
        Changed?.Invoke();
    }

    /// <summary>While paused, plays the next step with its animations and holds again; at the end of a hand, goes to the next one.</summary>
    public void StepForward()
    {
        if (_rebuilding || Driver is not { } driver)
        {
            return;
        }

        if (driver.HandOver)
        {
            NextHand();
            return;
        }

        // Where the record stops there is no next step; past the last step of a whole hand the table ends it.
        if (RecordStopsHere(driver))
        {
            return;
        }

        Playing = false;
        CancelStop();
        _stepping = true;
        ApplySpeed();
        Changed?.Invoke();
    }

    /// <summary>Lays the table out again at the step before the last one played; before a hand's first step, at the end of the hand before.</summary>
    public void StepBack()
    {
        if (Driver is not { } driver)
        {
            return;
        }

        Playing = false;
        var hand = Game.Hands[Hand];
        var cursor = Math.Min(driver.Cursor, LastLaidOut(hand));
        if (driver.Cursor > 0 && cursor == driver.Cursor)
        {
            cursor--;
        }

        if (driver.Cursor > 0)
        {
            Show(Hand, cursor);
        }
        else if (Hand > 0)
        {
            Show(Hand - 1, LastLaidOut(Game.Hands[Hand - 1]));
        }
        else
        {
            Show(0, 0);
        }
    }

    /// <summary>The start of the hand before; the start of this one when it is the first.</summary>
    public void PreviousHand() => JumpToHand(Math.Max(0, Hand - 1));

    /// <summary>The start of the next hand, when there is one.</summary>
    public void NextHand()
    {
        if (Hand + 1 < Game.Hands.Count)
        {
            JumpToHand(Hand + 1);
        }
    }

    /// <summary>Lays the table out at the start of hand <paramref name="hand"/> (from 0).</summary>
    public void JumpToHand(int hand) => Show(Math.Clamp(hand, 0, Game.Hands.Count - 1), 0);

    /// <summary>Goes on to the next speed: ×1, ×2, ×4, then ×1 again.</summary>
    public void CycleSpeed()
    {
        _speedIndex = (_speedIndex + 1) % Speeds.Count;
        ApplySpeed();
        Changed?.Invoke();
    }

    /// <summary>Shows every seat's tiles, or only the human's.</summary>
    public void ToggleFaces()
    {
        FaceUp = !FaceUp;
        if (Driver is { } driver)
        {
            driver.FaceUp = FaceUp;
        }

        Changed?.Invoke();
    }

    /// <summary>Leaves the replay.</summary>
    public void Close()
    {
        Scene!.TimeScale = 1;
        Hear(true);
        Table?.TearDown();
        Table = null;
        Driver = null;
        _closed();
    }

    /// <summary>The last step of a hand its table can be laid out at: a hand whose last move emptied a hand is over after it.</summary>
    private static int LastLaidOut(ReplayHand hand)
    {
        var last = hand.Steps.Count;
        while (last > 0 && hand.After(last).HandIsOver)
        {
            last--;
        }

        return last;
    }

    /// <summary>The record has no more steps for the table here: it stops part way through this hand, or the table has left it.</summary>
    private bool RecordStopsHere(ReplayDriver driver) =>
        driver.Divergence is not null || (driver.Cursor >= Game.Hands[Hand].Steps.Count && Game.Hands[Hand].End is null);

    /// <summary>Takes the screen down and lays out <paramref name="step"/> of hand <paramref name="hand"/> on a fresh one.</summary>
    private void Show(int hand, int step)
    {
        Table?.TearDown();
        Hand = hand;
        var (table, driver) = ReplayTableBuilder.Build(_tableHolder, _services, _presentation, _flow, Game, hand, Math.Min(step, LastLaidOut(Game.Hands[hand])));
        driver.FaceUp = FaceUp;
        driver.StepTaken += StepTaken;
        Table = table;
        Driver = driver;
        _rebuilding = true;
        Hear(false);
        CancelStop();
        _handEndSeen = null;
        _lastStepAt = null;
        ApplySpeed();
        Changed?.Invoke();
    }

    private void StepTaken()
    {
        _lastStepAt = Scene!.Time.Elapsed;
        if (Driver is { } driver && RecordStopsHere(driver))
        {
            // The record stops in this hand (or the table left it): nothing more to play, so it holds once the last step settles.
            Playing = false;
            _stepping = true;
        }
        if (_stepping && _stop is null)
        {
            _stop = StartRoutine(StopAfter(StepSettle));
        }

        Changed?.Invoke();
    }

    /// <summary>Once the table offers to go on after a hand, and has been looked at, the next hand comes.</summary>
    private void FollowHandEnd(GameTable table)
    {
        if (!ContinueOffered(table))
        {
            return;
        }

        _handEndSeen ??= Scene!.Time.Elapsed;
        if (Scene!.Time.Elapsed >= _handEndSeen + HandEndLook)
        {
            NextHand();
        }
    }

    private static bool ContinueOffered(GameTable table)
    {
        foreach (var control in table.ContinueControls)
        {
            if (control.Node.ActiveInHierarchy)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>A step being played holds once it has run on for <paramref name="seconds"/>: a wait of the scene's, so a clock that skips idle time lands on it.</summary>
    private IEnumerator StopAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        _stop = null;
        _stepping = false;
        ApplySpeed();
    }

    private void CancelStop()
    {
        StopRoutine(_stop);
        _stop = null;
        _stepping = false;
    }

    /// <summary>Escape closes the replay (the other keys come as shortcuts); true when it closed.</summary>
    private bool FollowKeys()
    {
        if (!Scene!.Input.BackPressed)
        {
            return false;
        }

        Close();
        return true;
    }

    /// <summary>Silences the sound effects while a position is laid out at high speed (its tiles would clatter all at once), and lets them be heard again.</summary>
    private void Hear(bool heard)
    {
        var audio = Scene!.Audio;
        if (!heard && _volume is null)
        {
            _volume = audio.SoundVolume;
            audio.SoundVolume = 0;
        }
        else if (heard && _volume is { } volume)
        {
            audio.SoundVolume = volume;
            _volume = null;
        }
    }

    private void ApplySpeed() =>
        Scene!.TimeScale = _rebuilding ? RebuildScale : Playing || _stepping ? Speed : 0;
}
