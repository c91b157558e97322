using System.Diagnostics;
using System.Globalization;
using Dominoes.Art;
using Dominoes.Art.Cache;
using Dominoes.Desktop.Bench;
using Dominoes.Desktop.Audio;
using Dominoes.Desktop.Rendering;
using Dominoes.Engine.Drawing;
using Dominoes.Engine.Scene;
using Dominoes.Engine.Timing;
using Dominoes.Game;
using Raylib_cs;

namespace Dominoes.Desktop.Host;

/// <summary>
/// One run of the game in the open window: each frame polls the input, tells the game about focus
/// and minimising, advances it on real time, draws it, and takes the screenshot or the benchmark
/// figures the command line asked for.
/// </summary>
internal sealed class GameSession : IDisposable
{
    private readonly GameApp _app;
    private readonly HostOptions _options;
    private readonly RaylibAudio _audio;
    private readonly BitmapCache _cache;
    private readonly RaylibRenderer _renderer;
    private readonly HostClock _clock;
    private readonly PointerInput _input;
    private readonly WindowKeys _keys;
    private readonly Action _pollBetweenFrames;
    private readonly FrameStats? _stats;
    private readonly BenchScript? _bench;
    private readonly Stopwatch _watch = Stopwatch.StartNew();
    private readonly float _scale;
    private readonly Queue<Node> _toPrepare = new();
    private readonly Action<IReadOnlyList<Node>> _onScreenBuilt;
    private readonly DrawList _prepared = new();

    /// <summary>How long a frame spends preparing pictures ahead, out of its wait for the next frame.</summary>
    private static readonly TimeSpan PrepareBudget = TimeSpan.FromMilliseconds(6);

    private WarmUp? _warmUp;
    private double _nextMemoryLine;
    private Node? _preparing;
    private int _preparedUpTo;
    private bool _screenshotPending;
    private bool _focused = true;
    private bool _minimised;
    private double _last;

    /// <summary>A session of <paramref name="app"/>; with <paramref name="bench"/>, a benchmark's frames are measured only once its scene is ready.</summary>
    public GameSession(GameApp app, RaylibAudio audio, HostOptions options, BenchScript? bench = null)
    {
        _bench = bench;
        _app = app;
        _audio = audio;
        var source = new RaylibInputSource();
        _input = new PointerInput(source);
        _keys = new WindowKeys(source, app.FullScreen);
        app.Scene.Clipboard = new RaylibClipboard();
        _options = options;
        _cache = new BitmapCache { PaintInBackground = true };
        _cache.PaintFailed += app.Services.CrashLog.RecordException;
        var scale = new Viewport(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()).Scale;
        // Painted after the first frame, while the loading screen shows.
        _warmUp = new WarmUp(_cache, scale);
        _renderer = new RaylibRenderer(_cache, app.Services.CrashLog.Log);
        _scale = scale;
        foreach (var part in app.BuiltBeforeHost)
        {
            _toPrepare.Enqueue(part);
        }

        _onScreenBuilt = parts =>
        {
            foreach (var part in parts)
            {
                _toPrepare.Enqueue(part);
            }
        };
        app.ScreenBuilt += _onScreenBuilt;

        _clock = new HostClock(app.Scene);
        _stats = options.BenchmarkFrames is { } n ? new FrameStats(n) : null;
        _screenshotPending = options.ScreenshotFile is not null;
        _pollBetweenFrames = PollBetweenFrames;

        // The first frame advances by the time since now, not since the stopwatch started before the warm-up.
        _last = _watch.Elapsed.TotalSeconds;
    }

    /// <summary>
    /// First the warm-up's pictures; then lays out the texts and pictures of the parts of a screen not on show yet — the menu under the
    /// loading screen, a game screen's panels that first appear in the middle of play — a few
    /// milliseconds a frame, so that the frame that first shows them does not have to, and no frame
    /// waits long for a part with many pictures (the flag picker's rows).
    /// </summary>
    private void PrepareNext()
    {
        if (_warmUp is { } warmUp)
        {
            if (warmUp.RunFor(PrepareBudget))
            {
                _warmUp = null;
            }

            return;
        }

        if (_preparing is { IsDestroyed: false } && _preparedUpTo < _prepared.Commands.Length)
        {
            _preparedUpTo = _renderer.Prepare(_prepared, _preparedUpTo, _scale, PrepareBudget);
            return;
        }

        while (_toPrepare.TryDequeue(out var part))
        {
            if (part.IsDestroyed)
            {
                continue;
            }

            _app.Scene.BuildHiddenDrawList(part, _prepared);
            _preparing = part;
            _preparedUpTo = _renderer.Prepare(_prepared, 0, _scale, PrepareBudget);
            return;
        }

        _preparing = null;
    }

    /// <summary>Runs one frame; false once the session is over (benchmark done, time up).</summary>
    public bool RunFrame()
    {
        var frameStart = _watch.Elapsed.TotalSeconds;
        _keys.Apply();
        var viewport = new Viewport(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        TrackWindow();

        _clock.Tick(frameStart - _last);
        _last = frameStart;
        _audio.Update();
        var updated = _watch.Elapsed.TotalSeconds;

        Raylib.BeginDrawing();
        TimeSpan paint = _cache.PaintTime, text = _cache.TextTime, upload = _renderer.UploadTime;
        _renderer.Draw(_app.Scene.DrawList, viewport);
        var drawn = _watch.Elapsed.TotalSeconds;
        if (_screenshotPending && _app.Scene.Time.Elapsed >= _options.ScreenshotAfter)
        {
            if (Screenshot.Save(_options.ScreenshotFile!) is { } problem)
            {
                Console.Error.WriteLine($"Dominoes: {problem}");
                _app.Services.CrashLog.Log(problem);
            }

            _screenshotPending = false;
        }

        Raylib.EndDrawing();
        if (_options.LaunchTime)
        {
            LaunchMark.Print(Console.Out);
            return false;
        }

        ReadInput();

        var swapped = _watch.Elapsed.TotalSeconds;
        if (_stats is not null && (_bench?.Ready ?? true))
        {
            var build = _app.Scene.DrawList.BuildTime.TotalMilliseconds;
            paint = _cache.PaintTime - paint;
            text = _cache.TextTime - text;
            upload = _renderer.UploadTime - upload;
            var submit = ((drawn - updated) * 1000) - paint.TotalMilliseconds - text.TotalMilliseconds - upload.TotalMilliseconds;
            _stats.Add(new FrameSplit(
                ((updated - frameStart) * 1000) - build, build, paint.TotalMilliseconds, text.TotalMilliseconds, upload.TotalMilliseconds, submit, (swapped - drawn) * 1000));
            if (_stats.IsFull)
            {
                Console.WriteLine(_stats.Report("game", string.Create(
                    CultureInfo.InvariantCulture, $"bitmaps {_cache.BytesInUse / (1024.0 * 1024.0):F1} MB in {_cache.Count}, textures {_renderer.TextureBytes / (1024.0 * 1024.0):F1} MB")));
                return false;
            }
        }

        if (_options.MemoryEvery is { } every && swapped >= _nextMemoryLine)
        {
            _nextMemoryLine = swapped + Math.Max(every, 1);
            Console.WriteLine(MemoryLine(swapped));
        }

        if (_options.QuitAfter is { } q && _app.Scene.Time.Elapsed >= q)
        {
            return false;
        }

        // Out of the measured frame: the time it takes comes off the wait for the next one.
        PrepareNext();
        FramePacing.WaitForNextFrame(_watch, frameStart, _pollBetweenFrames);
        return true;
    }

    /// <summary>
    /// Raylib keeps one state per button between its polls, so a press and release inside one poll
    /// would cancel out: besides the poll that ends each frame, the window's events are polled every
    /// millisecond while a frame waits, and each poll is read before the next. What they bring is
    /// queued for the next frame.
    /// </summary>
    private void PollBetweenFrames()
    {
        Raylib.PollInputEvents();
        ReadInput();
    }

    private void ReadInput()
    {
        _input.Poll(_app.Scene.Input, new Viewport(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
        _keys.Poll();
    }

    /// <summary>
    /// One point of a long run's memory curve: the resident set, the managed heap as of the last
    /// collection, the collections so far, and what the bitmaps and textures hold.
    /// </summary>
    private string MemoryLine(double seconds)
    {
        var heap = GC.GetGCMemoryInfo();
        const double mb = 1024 * 1024;
        return string.Create(
            CultureInfo.InvariantCulture,
            $"memory at {seconds / 60:F1} min: resident {Environment.WorkingSet / mb:F1} MB, managed heap {heap.HeapSizeBytes / mb:F1} MB (committed {heap.TotalCommittedBytes / mb:F1}), collections {GC.CollectionCount(0)}/{GC.CollectionCount(1)}/{GC.CollectionCount(2)}, bitmaps {_cache.BytesInUse / mb:F1} MB in {_cache.Count}, textures {_renderer.TextureBytes / mb:F1} MB");
    }

    public void Dispose()
    {
        _app.ScreenBuilt -= _onScreenBuilt;
        _renderer.Dispose();
        _cache.Dispose();
    }

    private void TrackWindow()
    {
        var focused = Raylib.IsWindowFocused();
        if (focused != _focused)
        {
            _focused = focused;
            _app.NotifyFocus(focused);
        }

        var minimised = Raylib.IsWindowMinimized();
        if (minimised != _minimised)
        {
            _minimised = minimised;
            _app.NotifyPause(minimised);
        }
    }
}
