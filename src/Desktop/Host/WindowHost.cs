using System.Diagnostics;
using Dominoes.Art;
using Dominoes.Desktop.Audio;
using Dominoes.Desktop.Bench;
using Dominoes.Game;
using Dominoes.Game.Autoplay;
using Dominoes.Game.Platform;
using Dominoes.Game.Platform.Logging;
using Dominoes.Game.Replay;
using Dominoes.Game.Ui.Menu;
using Raylib_cs;

namespace Dominoes.Desktop.Host;

/// <summary>
/// The native window: runs the game's frames on real time at 60 per second, draws each frame's
/// draw list, feeds the mouse and keys in, and tells the game about focus, minimising and quitting.
/// </summary>
internal sealed class WindowHost
{
    private const int DefaultWidth = 540;
    private const int DefaultHeight = 960;

    private readonly HostOptions _options;

    private readonly ReplayGame? _replay;
    private volatile bool _quitRequested;

    /// <param name="options">What the command line asked of the window.</param>
    /// <param name="replay">The recorded game to replay, read from the options' record file; none plays.</param>
    public WindowHost(HostOptions options, ReplayGame? replay = null)
    {
        _options = options;
        _replay = replay;
    }

    /// <summary>Runs until the window closes; returns the process exit code.</summary>
    public int Run()
    {
        var problem = DisplayCheck.Problem(Environment.GetEnvironmentVariable);
        if (problem is not null)
        {
            Console.Error.WriteLine($"Dominoes: {problem}");
            return 2;
        }

        string dataFolder;
        try
        {
            dataFolder = DataFolder.Prepare(_options.DataDir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Console.Error.WriteLine($"Dominoes: cannot use the data folder: {e.Message}");
            return 1;
        }

        using var folderLock = DataFolderLock.TryTake(dataFolder, out var lockProblem);
        if (folderLock is null)
        {
            Console.Error.WriteLine($"Dominoes: {lockProblem}");
            return 1;
        }

        // The text stack compiles and finds its fonts while the window opens (most of which is
        // waiting on the display) and the game builds its screens; the first frame waits for it.
        // The painters compile beside it and go on beside the first frames if need be.
        var warmUp = _options.Bare ? Task.CompletedTask : Task.Run(WarmUp.Texts);
        if (!_options.Bare)
        {
            _ = Task.Run(WarmUp.Painters);
        }

        // The settings, logs and strings are read from disk meanwhile too: they need no window.
        var services = _options.Bare ? null : Task.Run(() => PlatformServices.CreateDesktop(dataFolder, () => _quitRequested = true, server: _options.Server));

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(DefaultWidth, DefaultHeight, "Dominoes");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("Dominoes: the window could not be opened (no usable display or OpenGL driver)");
            return 2;
        }

        try
        {
            WindowIcon.Apply();
            Raylib.SetWindowMinSize(DefaultWidth / 3, DefaultHeight / 3);
            Raylib.SetExitKey(KeyboardKey.Null);
            Raylib.SetTargetFPS(0);
            return services is null ? RunBare(dataFolder) : RunGame(dataFolder, services.GetAwaiter().GetResult(), warmUp);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private int RunGame(string dataFolder, PlatformServices services, Task warmUp)
    {
        services = services with { Window = new RaylibWindowMode() };
        if (_options.BenchScene is not null)
        {
            // A benchmark's scripted scene is no game of the player's: it keeps no record.
            services = services with { RecordsFolder = null };
        }

        // Ctrl+C in the terminal closes the window the normal way, so the game stores its state.
        Console.CancelKeyPress += (_, e) =>
        {
            e.Cancel = true;
            _quitRequested = true;
        };
        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
        {
            // Last words of a crash on another thread (CrashGuard catches the main thread's): record it and store what can be stored.
            if (e.ExceptionObject is Exception ex)
            {
                services.CrashLog.RecordException(ex);
            }

            services.Flush();
        };

        using var audio = new RaylibAudio(SoundBank.Keys, SoundBank.Wav, services.CrashLog.Log);
        // A mode (or the table demo) named on the command line is entered straight after the
        // loading screen; without one the app starts as a player's launch does, tutorials and all.
        // A benchmark of the result panel plays a two-player Draw game; one of the menu skips the first-launch game.
        var mode = _options.Mode ?? (_options.BenchScene == BenchScene.Result ? GameModes.Draw_2_Player : null);
        if (_options.BenchScene is BenchScene.Menu or BenchScene.MenuAtRest or BenchScene.Flags)
        {
            services.Settings.SetInt(ModeFlow.OnboardCompletedKey, 1);
        }

        var straight = mode is not null || _options.TableDemo is not null;
        var app = GameApp.Create(services, audio, new GameOptions(
            _options.Seed ?? (Environment.TickCount & int.MaxValue),
            _options.TableDemo ?? mode ?? GameModes.Draw_2_Player,
            _options.TableDemo is not null,
            _options.Autoplay ? AutoplayPacing.Human : null,
            _options.Difficulty,
            Resume: _options.Resume && straight,
            Strength: _options.Strength,
            ThinkOffFrame: true,
            Start: _replay is not null ? AppStart.Replay : straight ? AppStart.LoadingThenGame : AppStart.LoadingThenMenu,
            Tutorials: !straight && _replay is null,
            Replay: _replay));
        // Building the screens lays out no text: the warm-up runs on beside it until the first frame draws.
        WaitFor(warmUp, services.CrashLog);
        if (app.ResumeNotice is { } notice)
        {
            Console.Error.WriteLine($"Dominoes: {notice}");
        }

        var crashLogPath = Path.Combine(dataFolder, FileCrashLog.FileName);
        return CrashGuard.Run(
            () =>
            {
                using var session = new GameSession(app, audio, _options, BenchScriptFor(app));
                var running = true;
                while (running && !_quitRequested && !Raylib.WindowShouldClose())
                {
                    running = session.RunFrame();
                }

                return 0;
            },
            app.NotifyQuit,
            services.CrashLog,
            crashLogPath,
            Console.Error);
    }

    /// <summary>A warm-up that failed costs only its head start: the pictures are painted when first drawn.</summary>
    private static void WaitFor(Task warmUp, ICrashLog crashLog)
    {
        try
        {
            warmUp.GetAwaiter().GetResult();
        }
        catch (Exception e)
        {
            crashLog.RecordException(e);
        }
    }

    /// <summary>The script that keeps the benchmark's scene busy, on the scene's root; none without one.</summary>
    private BenchScript? BenchScriptFor(GameApp app) => _options.BenchScene switch
    {
        BenchScene.Menu => app.Scene.Root.AddChild("MenuBench").Add(new MenuBenchScript(animate: true)),
        BenchScene.MenuAtRest => app.Scene.Root.AddChild("MenuBench").Add(new MenuBenchScript(animate: false)),
        BenchScene.Result => app.Scene.Root.AddChild("ResultBench").Add(new ResultBenchScript(app)),
        BenchScene.Flags => app.Scene.Root.AddChild("FlagsBench").Add(new FlagsBenchScript()),
        BenchScene.Replay => app.Scene.Root.AddChild("ReplayBench").Add(new ReplayBenchScript()),
        _ => null,
    };

    /// <summary>An empty window with the same loop: what the window itself costs. Guarded like the game.</summary>
    private int RunBare(string dataFolder)
    {
        var crashLog = new FileCrashLog(dataFolder);
        return CrashGuard.Run(BareLoop, crashLog.Flush, crashLog, crashLog.FilePath, Console.Error);
    }

    private int BareLoop()
    {
        var stats = new FrameStats(_options.BenchmarkFrames ?? 600);
        var watch = Stopwatch.StartNew();
        var quitAfter = _options.QuitAfter ?? double.PositiveInfinity;
        while (!_quitRequested && !Raylib.WindowShouldClose() && !stats.IsFull && watch.Elapsed.TotalSeconds < quitAfter)
        {
            var frameStart = watch.Elapsed.TotalSeconds;
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            Raylib.EndDrawing();
            if (_options.LaunchTime)
            {
                LaunchMark.Print(Console.Out);
                break;
            }

            stats.Add(new FrameSplit(0, 0, 0, 0, 0, 0, (watch.Elapsed.TotalSeconds - frameStart) * 1000));
            FramePacing.WaitForNextFrame(watch, frameStart);
        }

        if (!_options.LaunchTime)
        {
            Console.WriteLine(stats.Report("empty window"));
        }
        return 0;
    }
}
