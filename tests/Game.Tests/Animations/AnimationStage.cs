using System.Numerics;
using Dominoes.Engine.Drawing;
using Dominoes.Engine.Scene;
using Dominoes.Engine.Timing;
using Dominoes.Engine.Ui;
using Dominoes.Game.Tests.Support;
using Dominoes.Testing;

namespace Dominoes.Game.Tests.Animations;

/// <summary>A bare scene on a manual clock, for one presentation piece at a time, with buttons to press.</summary>
internal sealed class AnimationStage
{
    public AnimationStage()
    {
        Scene = new Scene(Audio);
        Clock = new ManualClock(Scene);
        Pointer = new PointerDriver(Scene, Clock);
    }

    public RecordingAudio Audio { get; } = new();

    public Scene Scene { get; }

    public ManualClock Clock { get; }

    public PointerDriver Pointer { get; }

    /// <summary>The screen point of a node's centre.</summary>
    public static Vector2 At(Node node) => node.LocalToScreen(Vector2.Zero);

    /// <summary>A 200 × 100 button at the screen's centre with a tinted image.</summary>
    public Node Button(Color? color = null)
    {
        var node = Scene.Root.AddChild("Button");
        node.Size = new Vector2(200, 100);
        node.Add(new Image { Color = color ?? Color.White });
        node.Add(new Button());
        return node;
    }
}
