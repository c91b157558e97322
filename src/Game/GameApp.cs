using Dominoes.Art;
using Dominoes.Engine.Audio;
using Dominoes.Engine.Drawing;
using Dominoes.Engine.Ui;
using Dominoes.Engine.Scene;
using Dominoes.Game.App;
using Dominoes.Engine.Threading;
using Dominoes.Game.Ai;
using Dominoes.Game.Autoplay;
using Dominoes.Game.Flow;
using Dominoes.Game.Input;
using Dominoes.Game.Online;
using Dominoes.Game.Persistence;
using Dominoes.Game.Replay;
using Dominoes.Game.Ui.Replay;
using Dominoes.Game.Platform;
using Dominoes.Game.Platform.Logging;
using Dominoes.Game.Records;
using Dominoes.Game.Table;
using Dominoes.Game.Ui.Menu;
using Dominoes.Game.Ui.Profile;
using Dominoes.Game.Ui;
using Dominoes.Game.Ui.Settings;
using Dominoes.Rules.Expert;
using Dominoes.Rules.Policies;

namespace Dominoes.Game;

/// <summary>
/// The composition root: builds the scene with its services wired in, the UI controller and the
/// stack of screens, and takes the host's notices of focus, pause and quit. The host only drives
/// frames and draws.
/// </summary>
public sealed class GameApp
{
    private readonly AppScreens _screens;
    private readonly List<Node> _builtBeforeHost = [];

    private GameApp(Scene scene, PlatformServices services, GameOptions options, ITutorialPanel? tutorials)
    {
        Scene = scene;
        Services = services;
        Options = options;
        Profile = new ProfileHandler(services.Settings, services.Device);
        Cloud = scene.Root.AddChild(nameof(CloudDbManager)).Add(new CloudDbManager(services, Profile));
        Profile.CloudDataBaseManager = Cloud;
        var (noticeHolder, notices) = LoggedMessageBuilder.Build(scene.Root, services.Localizer);
        Cloud.UseNotices(noticeHolder, notices);
        Cloud.DependencyStatusChanged += () => CurrentTable?.Progress.CloudAvailable = Cloud.CloudDependencyStatus == DependencyStatus.Available;
        Presentation = Presentation.Build(scene.Root, services.Settings, services.CrashLog);
        FullScreen = new FullScreenSetting(services.Settings, services.Window, services.CrashLog);
        Records = services.RecordsFolder is { } folder ? new RecordShelf(folder, services.CrashLog) : null;
        _screens = new AppScreens(this);
        tutorials ??= new GameScreenTutorials(_screens);
        Flow = scene.Root.Add(new ModeFlow(new UiFlowWiring(services, _screens, tutorials, options.Tutorials)));
        Keyboard = scene.Root.Add(new KeyboardNavigator(
            new Sprite(SpriteKeys.FocusRing), Color.White, SpriteKeys.FocusRingMargin, () => services.Localizer.IsRightToLeft));
    }

    /// <summary>The keyboard's focus among the buttons of every screen; a game table claims the keys while a hand is played.</summary>
    public KeyboardNavigator Keyboard { get; }

    /// <summary>Why a resume that was asked for starts a fresh game instead; none when it resumes, or none was asked for.</summary>
    public string? ResumeNotice { get; private set; }

    public Scene Scene { get; }

    /// <summary>The game screen on show, with its controllers.</summary>
    public GameTable Table => _screens.Game ?? throw new InvalidOperationException("no game screen is on show");

    /// <summary>The game screen on show, if one is.</summary>
    public GameTable? CurrentTable => _screens.Game;

    public PlatformServices Services { get; }

    /// <summary>The player's profile as every screen shows it; it outlives the screens.</summary>
    public ProfileHandler Profile { get; }

    /// <summary>The player's online record, kept in step with the device's statistics and profile; it outlives the screens.</summary>
    public CloudDbManager Cloud { get; }

    /// <summary>The sound player, the tile material and the table background every screen shares.</summary>
    public Presentation Presentation { get; }

    /// <summary>The full-screen choice, applied to the host's window.</summary>
    public FullScreenSetting FullScreen { get; }

    /// <summary>The screen flow: mode selection, the switch between the menu and the game, the panels.</summary>
    public ModeFlow Flow { get; }

    /// <summary>How the app was started.</summary>
    public GameOptions Options { get; }

    /// <summary>The records of the games played, one file a game; none when the services keep none.</summary>
    public RecordShelf? Records { get; }

    /// <summary>
    /// Raised when a screen has been built, with the parts of it that are not on show yet (the
    /// menu beneath the loading screen, a game screen's later panels): a host prepares their
    /// pictures ahead of the frame that first shows them.
    /// </summary>
    public event Action<IReadOnlyList<Node>>? ScreenBuilt;

    /// <summary>What <see cref="ScreenBuilt"/> announced before any host listened.</summary>
    public IReadOnlyList<Node> BuiltBeforeHost => _builtBeforeHost;

    /// <summary>
    /// Builds the scene: exceptions go to the crash log, settings are stored at the end of every
    /// frame. Then, as the options say, a hand of their mode starts as soon as the table is ready
    /// (or the table layout's demonstration in that mode), or the loading screen comes first and
    /// leads to that game or to the menu. With autoplay, the human's seat plays itself. A resume
    /// asked for with nothing of the mode to resume is logged and starts a fresh game. The rules
    /// tutorials are the game screen's own unless <paramref name="tutorials"/> stands in for them.
    /// </summary>
    public static GameApp Create(PlatformServices services, IAudio? audio = null, GameOptions? options = null, ITutorialPanel? tutorials = null)
    {
        options ??= new GameOptions();
        var scene = new Scene(audio, options.Seed, services.Dispatcher) { TextMeasure = new Art.Text.TextRasterizer() };
        scene.ExceptionRaised += services.CrashLog.RecordException;
        scene.Logged += services.CrashLog.Log;
        scene.FrameEnded += services.Save;
        var app = new GameApp(scene, services, options, tutorials);
        app.FullScreen.Apply();
        if (options.Resume && !options.TableDemo && !new SavedGameStore(services.Settings, services.Device, services.CrashLog, new ProgressLog(services.Progress)).CanResume(options.Mode))
        {
            app.ResumeNotice = $"no stored game of {options.Mode} to resume; a fresh game starts";
            services.CrashLog.Log(app.ResumeNotice);
        }

        switch (options.Start)
        {
            case AppStart.Game:
                app.StartGame();
                break;
            case AppStart.Replay when options.Replay is { } replay:
                app.OpenReplay(replay, services.Device.Quit);
                break;
            case AppStart.LoadingThenGame:
                app._screens.ShowLoading(() =>
                {
                    app.StartMusic();
                    app.StartGame();
                });
                // Built while the bar fills, so the frame it completes in only shows the game.
                app.AfterFirstFrame(() =>
                {
                    app.Flow.ModeEntered(options.Mode);
                    app._screens.BuildGameBeneathLoading(options);
                });
                break;
            default:
                // The first frame shows the loading screen alone; the next one builds the menu beneath
                // it, so the window comes up sooner and the menu's pictures are ready when it shows.
                app._screens.ShowLoading(app.Launched);
                app.AfterFirstFrame(app._screens.BuildMenuBeneathLoading);
                break;
        }

        return app;
    }

    /// <summary>
    /// Builds a game screen with <paramref name="options"/> — its difficulty and the computers'
    /// strength (the options', else the stored one), the launcher of their mode (or the table
    /// layout's demonstration), and with autoplay the human's player — and puts it on show.
    /// Everything of it lives under the screen's node, so it goes when it is torn down.
    /// </summary>
    internal GameTable BuildGameScreen(GameOptions options) => _screens.StartGame(options);

    /// <summary>Builds a game screen's table under <paramref name="parent"/> (the scene's root unless given); the screen stack puts it on show.</summary>
    internal GameTable BuildTable(GameOptions options, Node? parent = null)
    {
        var table = GameTableBuilder.Build(parent ?? Scene.Root, Services, new GameSeeds(options.Seed), options.TableDemo ? null : Records, Profile, Flow, Presentation);
        Cloud.Attach(table.Score);
        table.Progress.CloudAvailable = Cloud.CloudDependencyStatus == DependencyStatus.Available;
        if (options.Difficulty is { } difficulty)
        {
            table.Table.Turns.SelectDifficulty = difficulty;
        }

        table.Recorder.PlayerPolicy = options.Autoplay is null ? null : options.PlayerPolicy;
        if ((options.Strength ?? ComputerStrengthSetting.Read(Services.Settings, Services.CrashLog)) == ComputerStrength.Expert)
        {
            PlayExpert(table, options.ThinkOffFrame ? Scene.Dispatcher : null, Services.CrashLog);
            table.Recorder.ComputerPolicy = SeatPolicies.Expert;
        }

        if (options.TableDemo)
        {
            table.Root.AddChild("TableDemo").Add(new TableDemo(table.Game, table.Table, table.Generator, options.Mode));
        }
        else if (options.LaunchesMode)
        {
            table.Root.AddChild("Launcher").Add(new GameLauncher(table.Game, table.Table, options.Mode, options.Resume));
        }

        table.Root.AddChild("Keyboard").Add(new KeyboardPlay(Keyboard, table));
        if (options.Autoplay is { } pacing)
        {
            var policy = SeatPolicy.For(options.PlayerPolicy);
            Func<HandObservation?>? seen = null;
            if (policy.Observes)
            {
                var observations = Observations(table);
                seen = () => observations.Of(DominoOwnerShip.Player);
            }

            table.Root.AddChild("Autoplayer").Add(new Autoplayer(table.Game, table.Table, table.Boneyard, pacing, policy, table.ContinueControls, table.NewGameControls, seen));
        }

        Built(table.PanelsShownLater);
        return table;
    }

    /// <summary>A record of what each seat sees of the hands played at <paramref name="table"/>.</summary>
    private static ExpertObservations Observations(GameTable table)
    {
        var seen = new ExpertObservations(() => table.Game.GameMode, table.Score.FinalScoreOf, () => table.Score.EndGameScore);
        table.Table.Events.Listen(seen);
        if (table.Game.Practice.Undo is { } undo)
        {
            undo.HumanMoveUndone += seen.HumanMoveUndone;
        }

        return seen;
    }

    /// <summary>Runs <paramref name="step"/> at the start of the second frame, once the first has been drawn.</summary>
    private void AfterFirstFrame(Action step)
    {
        void Once()
        {
            Scene.FrameEnded -= Once;
            Scene.Dispatcher.Enqueue(step);
        }

        Scene.FrameEnded += Once;
    }

    /// <summary>Announces the parts of a built screen that a host may prepare.</summary>
    internal void Built(IReadOnlyList<Node> parts)
    {
        if (ScreenBuilt is { } built)
        {
            built(parts);
        }
        else
        {
            _builtBeforeHost.AddRange(parts);
        }
    }

    /// <summary>The options' mode, started straight from a game screen of its own.</summary>
    private void StartGame()
    {
        Flow.ModeEntered(Options.Mode);
        // The seats of the mode's table size show from the screen's first frame, as they do when
        // the menu starts a game, not only once the hand is set up.
        _screens.StartGame(Options).Ui.TwoOrFourPlayerPanelDecider(Options.Mode.IsTwoPlayer());
    }

    /// <summary>
    /// The loading bar is full. After the first launch the menu comes up; the first launch goes
    /// straight into a two-player Draw game, through the Draw tutorial.
    /// </summary>
    private void Launched()
    {
        var settings = Services.Settings;
        StartMusic();
        if (settings.GetInt(ModeFlow.OnboardCompletedKey, 0) != 0)
        {
            _screens.ShowMenu();
            _screens.PlayMenuEntrance();
            return;
        }

        Flow.GamePlayUISelection(ModeNames.Of(GameModes.Draw_2_Player).Name, false);
        settings.SetInt(ModeFlow.OnboardCompletedKey, 1);
    }

    private void StartMusic() => Presentation.Sound.PlayMusic();

    /// <summary>
    /// The computers play the Expert, each over what its seat has seen of the hand, thinking on a
    /// worker that hands its moves to <paramref name="dispatcher"/> (none: at once, in the frame).
    /// </summary>
    private static void PlayExpert(GameTable table, MainThreadDispatcher? dispatcher, ICrashLog log)
    {
        var seen = Observations(table);
        table.Table.Turns.Thinking = new ComputerThinking(SeatPolicy.For(SeatPolicies.Expert), seen.Of, dispatcher, log.RecordException);
    }

    /// <summary>
    /// Opens the replay of game <paramref name="game"/> (from 1) of the record file
    /// <paramref name="file"/> over the screen on show, which comes back when the replay closes.
    /// A record that cannot be read, or breaks the rules, opens no replay: a panel says why, naming
    /// the line, and none is returned; opened from a panel (<paramref name="over"/>), the message closes with it.
    /// </summary>
    public ReplayViewer? OpenReplay(string file, int game = 1, Node? over = null)
    {
        try
        {
            return OpenReplay(GameRecordReader.ReadFile(file).Game(game));
        }
        catch (RecordRefusedException refused)
        {
            Services.CrashLog.Log($"replay of {file} refused: {refused.Message}");
            ReplayMessageBuilder.Show(Scene.Root, refused.Message, Services.Localizer, over);
            return null;
        }
    }

    /// <summary>Opens the replay of <paramref name="game"/> over the screen on show; <paramref name="closed"/> hears it close.</summary>
    public ReplayViewer OpenReplay(ReplayGame game, Action? closed = null) => _screens.ShowReplay(game, closed);

    /// <summary>The window gained or lost the focus; a loss stores what changed.</summary>
    public void NotifyFocus(bool focused)
    {
        Scene.NotifyFocus(focused);
        if (!focused)
        {
            Services.Save();
        }
    }

    /// <summary>The window was minimised (true) or restored; a pause stores what changed.</summary>
    public void NotifyPause(bool paused)
    {
        Scene.NotifyPause(paused);
        if (paused)
        {
            Services.Save();
        }
    }

    /// <summary>The app is closing: behaviours store their state, then everything is written out.</summary>
    public void NotifyQuit()
    {
        Scene.NotifyQuit();
        Records?.Flush();
        Services.Flush();
    }
}
