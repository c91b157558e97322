using Dominoes.Engine.Scene;
using Dominoes.Engine.Timing;

namespace Dominoes.Engine.Tests.Scene;

/// <summary>
/// The frame keeps its list of behaviours to call between frames; every change of the tree made
/// after a frame has run must show in the next one, in tree order.
/// </summary>
public sealed class FrameCallListTests
{
    public static TheoryData<string, string[]> Changes => new()
    {
        // What changes after the first frame, and who gets Update in the frame after it.
        { "nothing", ["a", "b", "c"] },
        { "disable b", ["a", "c"] },
        { "deactivate b's node", ["a", "c"] },
        { "move c before a", ["c", "a", "b"] },
        { "move a under an inactive node", ["b", "c"] },
        { "move b under c", ["a", "c", "b"] },
        { "raise a to the last sibling", ["b", "c", "a"] },
        { "put c first among its siblings", ["c", "a", "b"] },
        { "add d under b", ["a", "b", "d", "c"] },
        { "remove b", ["a", "c"] },
        { "destroy a", ["b", "c"] },
        { "enable e", ["a", "b", "c", "e"] },
        { "activate the inactive node", ["a", "b", "c", "f"] },

        // Under a subtree of started pictures, which a frame has nothing to call on.
        { "add g deep in the quiet subtree", ["a", "b", "c", "g"] },
        { "attach a loose subtree holding g in the quiet subtree", ["a", "b", "c", "g"] },
        { "move b into the quiet subtree and on under c", ["a", "c", "b"] },
        { "destroy the quiet subtree's inner node and add g under it", ["a", "b", "c", "g"] },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_of_the_tree_shows_in_the_next_frame(string change, string[] updated)
    {
        var log = new List<string>();
        var scene = new Engine.Scene.Scene();
        var clock = new ManualClock(scene);
        var a = scene.Root.AddChild("a");
        var b = scene.Root.AddChild("b");
        var c = scene.Root.AddChild("c");
        var probeB = b.Add(new Probe("b", log));
        a.Add(new Probe("a", log));
        c.Add(new Probe("c", log));
        var e = scene.Root.AddChild("e").Add(new Probe("e", log));
        e.Enabled = false;
        var off = scene.Root.AddChild("off");
        off.AddChild("f").Add(new Probe("f", log));
        off.SetActive(false);
        var quiet = scene.Root.AddChild("quiet");
        quiet.Add(new Listener());
        var inner = quiet.AddChild("inner");
        inner.Add(new Listener());
        inner.AddChild("picture").Add(new Listener());
        clock.StepFrames(2);

        switch (change)
        {
            case "add g deep in the quiet subtree":
                inner.Children[0].AddChild("g").Add(new Probe("g", log));
                break;
            case "attach a loose subtree holding g in the quiet subtree":
                var loose = new Node("loose");
                loose.AddChild("g").Add(new Probe("g", log));
                loose.SetParent(inner);
                break;
            case "move b into the quiet subtree and on under c":
                b.SetParent(inner.Children[0]);
                b.SetParent(c);
                break;
            case "destroy the quiet subtree's inner node and add g under it":
                inner.Destroy();
                quiet.AddChild("g").Add(new Probe("g", log));
                break;
            case "disable b":
                probeB.Enabled = false;
                break;
            case "deactivate b's node":
                b.SetActive(false);
                break;
            case "move c before a":
                c.SetParent(null);
                var front = scene.Root.AddChild("front");
                c.SetParent(front);
                a.SetParent(null);
                b.SetParent(null);
                a.SetParent(scene.Root);
                b.SetParent(scene.Root);
                break;
            case "raise a to the last sibling":
                a.SetAsLastSibling();
                break;
            case "put c first among its siblings":
                c.SetSiblingIndex(0);
                break;
            case "move b under c":
                b.SetParent(c);
                break;
            case "move a under an inactive node":
                a.SetParent(off);
                break;
            case "add d under b":
                b.AddChild("d").Add(new Probe("d", log));
                break;
            case "remove b":
                probeB.Remove();
                break;
            case "enable e":
                e.Enabled = true;
                break;
            case "activate the inactive node":
                off.SetActive(true);
                break;
            case "destroy a":
                a.Destroy();
                break;
        }

        clock.StepFrames(1);
        log.Clear();
        clock.StepFrames(1);

        string[] called = [.. log.Where(l => l.EndsWith(".Update", StringComparison.Ordinal)).Select(l => l[..l.IndexOf('.')])];
        Assert.Equal(updated, called);
    }

    [Fact]
    public void A_behaviour_with_no_step_of_its_own_still_starts_and_hears_the_window()
    {
        var scene = new Engine.Scene.Scene();
        var quiet = scene.Root.AddChild("quiet").Add(new Listener());
        new ManualClock(scene).StepFrames(1);

        scene.NotifyFocus(false);

        Assert.True(quiet.Started);
        Assert.Equal([false], quiet.Focus);
    }

    [Fact]
    public void A_started_behaviour_with_no_step_that_is_moved_switched_off_and_on_hears_only_while_live()
    {
        var scene = new Engine.Scene.Scene();
        var clock = new ManualClock(scene);
        var node = scene.Root.AddChild("quiet");
        var quiet = node.Add(new Listener());
        var off = scene.Root.AddChild("off");
        off.SetActive(false);
        clock.StepFrames(1);
        scene.NotifyFocus(true);

        node.SetParent(off);
        scene.NotifyFocus(false);
        node.SetParent(scene.Root);
        quiet.Enabled = false;
        scene.NotifyFocus(false);
        quiet.Enabled = true;
        scene.NotifyFocus(true);

        Assert.Equal([true, true], quiet.Focus);
    }

    /// <summary>Overrides neither Update nor LateUpdate.</summary>
    private sealed class Listener : Behaviour
    {
        public bool Started { get; private set; }

        public List<bool> Focus { get; } = [];

        protected override void Start() => Started = true;

        protected override void OnApplicationFocus(bool focused) => Focus.Add(focused);
    }
}
