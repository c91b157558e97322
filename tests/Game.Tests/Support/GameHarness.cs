using Dominoes.Art;
using Dominoes.Art.Cache;
using Dominoes.Art.Snapshot;
using Dominoes.Engine.Scene;
using Dominoes.Engine.Timing;
using Dominoes.Game.Autoplay;
using Dominoes.Game.Platform;
using Dominoes.Testing;

namespace Dominoes.Game.Tests.Support;

/// <summary>The real game scene on a manual clock with a fixed seed, driven through pointer events.</summary>
internal sealed class GameHarness
{
    private readonly GameOptions _options;
    private GameTable? _table;

    /// <summary>
    /// Builds the app; <paramref name="services"/> replaces the headless ones in <paramref name="language"/>, for
    /// example to start from stored settings; <paramref name="options"/>, when given, replace the seed, mode and autoplay.
    /// </summary>
    public GameHarness(
        int seed = 7,
        string language = "English",
        GameModes mode = GameModes.Draw_2_Player,
        bool tableDemo = false,
        AutoplayPacing? autoplay = null,
        PlatformServices? services = null,
        GameOptions? options = null,
        bool realTutorials = false)
    {
        Services = services ?? PlatformServices.CreateHeadless(language);
        _options = options ?? new GameOptions(seed, mode, tableDemo, autoplay);
        App = GameApp.Create(Services, Audio, _options, realTutorials ? null : Tutorials);
        _table = App.CurrentTable;
        Clock = new ManualClock(App.Scene);
        Pointer = new PointerDriver(App.Scene, Clock);
    }

    public RecordingAudio Audio { get; } = new();

    public PlatformServices Services { get; }

    public GameApp App { get; }

    public Scene Scene => App.Scene;

    /// <summary>The tutorials the app opens, unless it was built with its real ones: they record what they were asked to open and wait to be closed.</summary>
    public RecordingTutorials Tutorials { get; } = new();

    /// <summary>
    /// The game screen: the one the app started with, or the last one <see cref="BuildScreen()"/>
    /// built; for an app that starts with the loading screen, the one on show.
    /// </summary>
    public GameTable Table => _table ?? App.Table;

    public ManualClock Clock { get; }

    public PointerDriver Pointer { get; }

    /// <summary>Draws the current frame, writes it to artifacts/snapshots/<paramref name="name"/>.png and returns the picture.</summary>
    public ArtBitmap Snapshot(string name)
    {
        using var cache = new BitmapCache();
        var picture = new SnapshotRenderer(cache).Render(Scene.DrawList);
        picture.SavePng(Path.Combine(RepoPaths.Snapshots, name + ".png"));
        return picture;
    }

    /// <summary>
    /// Builds another game screen under the canvas with the harness's options, as the app builds
    /// its first one (launcher, autoplayer), and makes it <see cref="Table"/>.
    /// </summary>
    public GameTable BuildScreen() => BuildScreen(_options);

    /// <summary>Builds another game screen as <see cref="BuildScreen()"/> does, with <paramref name="options"/>.</summary>
    public GameTable BuildScreen(GameOptions options)
    {
        _table = App.BuildGameScreen(options);
        return _table;
    }

    /// <summary>The options the harness was built with.</summary>
    public GameOptions Options => _options;

    /// <summary>A node by its path of names under the game screen's node, e.g. "GamePlayUI/PlayerHandHolder" or "Launcher".</summary>
    public Node Find(string path)
    {
        var node = Table.Root;
        foreach (var name in path.Split('/'))
        {
            node = node.Find(name) ?? throw new InvalidOperationException($"no node '{name}' under '{node.Name}'");
        }

        return node;
    }
}
