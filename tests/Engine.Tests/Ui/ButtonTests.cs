/*
 * Checks which events a button raises for a press and release driven through a simulated pointer.
 * A usable button tells of the press and of the release wherever it lands, but a click needs both
 * on the button. One that is not interactable still tells of the release only.
 */
using System.Numerics;
using Dominoes.Engine.Timing;
using Dominoes.Engine.Ui;
using Dominoes.Testing;

namespace Dominoes.Engine.Tests.Ui;

public sealed class ButtonTests
{
    /// <summary>
    /// The button has no offset from the root, so it is centred here; at 50 high it reaches from y
    /// 615 to 665, far from the other point.
    /// </summary>
    private static readonly Vector2 On = new(360, 640);
    private static readonly Vector2 Off = new(360, 100);

    [Theory]
    [InlineData(true, false, "pressed,released,clicked")]
    [InlineData(true, true, "pressed,released")]
    [InlineData(false, false, "released")]
    public void A_press_and_its_release_are_told_wherever_the_release_lands(bool interactable, bool releaseAway, string expected)
    {
        var scene = new Engine.Scene.Scene();
        var clock = new ManualClock(scene);
        var pointer = new PointerDriver(scene, clock);
        var node = scene.Root.AddChild("button");
        node.Size = new Vector2(100, 50);
        node.Add(new Image());
        var button = node.Add(new Button { Interactable = interactable });
        var log = new List<string>();
        button.Pressed += () => log.Add("pressed");
        button.Released += () => log.Add("released");
        button.Clicked += () => log.Add("clicked");
        clock.StepFrames(1);

        pointer.Press(On);
        pointer.Release(releaseAway ? Off : On);

        Assert.Equal(expected, string.Join(",", log));
    }
}
