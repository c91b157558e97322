using System.Diagnostics;
using Dominoes.Art;
using Dominoes.Art.Cache;
using Dominoes.Desktop.Audio;
using Dominoes.Desktop.Rendering;
using Dominoes.Engine.Drawing;
using Dominoes.Engine.Timing;
using Dominoes.Game;
using Dominoes.Game.Platform;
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
    private const double FrameSeconds = 1.0 / 60.0;

    private readonly HostOptions _options;
    private volatile bool _quitRequested;

    public WindowHost(HostOptions options)
    {
        _options = options;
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
            return _options.Bare ? RunBare() : RunGame(dataFolder);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private int RunGame(string dataFolder)
    {
        WarmUp.Run();
        var services = PlatformServices.CreateDesktop(dataFolder, () => _quitRequested = true);

        // Ctrl+C in the terminal closes the window the normal way, so the game stores its state.
        Console.CancelKeyPress += (_, e) =>
        {
            e.Cancel = true;
            _quitRequested = true;
        };
        using var audio = new RaylibAudio(SoundBank.Wav, services.CrashLog.Log);
        var app = GameApp.Create(services, audio, seed: Environment.TickCount);
        using var cache = new BitmapCache { PaintInBackground = true };
        cache.PaintFailed += services.CrashLog.RecordException;
        using var renderer = new RaylibRenderer(cache);
        var clock = new HostClock(app.Scene);
        var input = new PointerInput();
        var stats = _options.BenchmarkFrames is { } n ? new FrameStats(n) : null;
        var screenshotPending = _options.ScreenshotFile is not null;
        bool focused = true, minimised = false;
        var watch = Stopwatch.StartNew();
        var last = 0.0;

        while (!Raylib.WindowShouldClose() && !_quitRequested)
        {
            var frameStart = watch.Elapsed.TotalSeconds;
            var viewport = new Viewport(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            input.Poll(app.Scene.Input, viewport);
            TrackWindow(app, ref focused, ref minimised);

            clock.Tick(frameStart - last);
            last = frameStart;
            audio.Update();
            var updated = watch.Elapsed.TotalSeconds;

            Raylib.BeginDrawing();
            renderer.Draw(app.Scene.DrawList, viewport);
            var drawn = watch.Elapsed.TotalSeconds;
            if (screenshotPending && app.Scene.Time.Elapsed >= _options.ScreenshotAfter)
            {
                Screenshot.Save(_options.ScreenshotFile!);
                screenshotPending = false;
            }

            Raylib.EndDrawing();

            var swapped = watch.Elapsed.TotalSeconds;
            if (stats is not null)
            {
                stats.Add((swapped - frameStart) * 1000, (updated - frameStart) * 1000, (drawn - updated) * 1000);
                if (stats.IsFull)
                {
                    Console.WriteLine(stats.Report("game"));
                    break;
                }
            }

            if (_options.QuitAfter is { } q && app.Scene.Time.Elapsed >= q)
            {
                break;
            }

            Pace(watch, frameStart);
        }

        app.NotifyQuit();
        return 0;
    }

    /// <summary>An empty window with the same loop: what the window itself costs.</summary>
    private int RunBare()
    {
        var stats = new FrameStats(_options.BenchmarkFrames ?? 600);
        var watch = Stopwatch.StartNew();
        while (!Raylib.WindowShouldClose() && !stats.IsFull)
        {
            var frameStart = watch.Elapsed.TotalSeconds;
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            Raylib.EndDrawing();
            stats.Add((watch.Elapsed.TotalSeconds - frameStart) * 1000, 0, 0);
            Pace(watch, frameStart);
        }

        Console.WriteLine(stats.Report("empty window"));
        return 0;
    }

    private static void TrackWindow(GameApp app, ref bool focused, ref bool minimised)
    {
        var nowFocused = Raylib.IsWindowFocused();
        if (nowFocused != focused)
        {
            focused = nowFocused;
            app.NotifyFocus(focused);
        }

        var nowMinimised = Raylib.IsWindowMinimized();
        if (nowMinimised != minimised)
        {
            minimised = nowMinimised;
            app.NotifyPause(minimised);
        }
    }

    /// <summary>Waits out the rest of a 60 Hz frame: sleeps most of it, spins the last millisecond.</summary>
    private static void Pace(Stopwatch watch, double frameStart)
    {
        var end = frameStart + FrameSeconds;
        var remaining = end - watch.Elapsed.TotalSeconds;
        if (remaining > 0.002)
        {
            Thread.Sleep(TimeSpan.FromSeconds(remaining - 0.001));
        }

        while (watch.Elapsed.TotalSeconds < end)
        {
            Thread.SpinWait(50);
        }
    }
}
