using Dominoes.Art;
using Dominoes.Art.Cache;
using Dominoes.Art.Snapshot;
using Dominoes.Engine.Scene;
using Dominoes.Engine.Timing;
using Dominoes.Game.Platform;
using Dominoes.Testing;

namespace Dominoes.Game.Tests.Support;

/// <summary>The real game scene on a manual clock with a fixed seed, driven through pointer events.</summary>
internal sealed class GameHarness
{
    public GameHarness(int seed = 7, string language = "English", GameModes mode = GameModes.Draw_2_Player, bool tableDemo = false)
    {
        Services = PlatformServices.CreateHeadless(language);
        App = GameApp.Create(Services, Audio, new GameOptions(seed, mode, tableDemo));
        Clock = new ManualClock(App.Scene);
        Pointer = new PointerDriver(App.Scene, Clock);
    }

    public RecordingAudio Audio { get; } = new();

    public PlatformServices Services { get; }

    public GameApp App { get; }

    public Scene Scene => App.Scene;

    /// <summary>The controllers of the game screen.</summary>
    public GameTable Table => App.Table;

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
