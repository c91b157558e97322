/*
 * Runs a scene until it is settled, changes its tree in one named way, and checks which behaviours
 * are called next and in what order. Two theories take their cases from tables whose text labels
 * select a branch of a switch, one for Update calls and one for Start calls. Probe and Starter
 * write to a log from which the names are filtered, while Listener stands for behaviours without
 * Update or LateUpdate. Two further tests check that such behaviours still start and hear focus
 * changes while they are live.
 */
using Dominoes.Engine.Scene;
using Dominoes.Engine.Timing;

namespace Dominoes.Engine.Tests.Scene;

/// <summary>
/// The frame keeps its list of behaviours to call between frames; every change of the tree made
/// after a frame has run must show in the next one, in tree order.
/// </summary>
public sealed class FrameCallListTests
{
    /// <summary>
    /// Each label must match a case in the test's switch word for word. The switch has no default,
    /// so an unmatched label, such as "nothing", leaves the tree unchanged. The names are expected
    /// in tree order, a parent before its children.
    /// </summary>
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
        // The probe on b is added before the one on a, so the expected order a, b, c can come from
        // the tree but not from the order of adding.
        var probeB = b.Add(new Probe("b", log));
        a.Add(new Probe("a", log));
        c.Add(new Probe("c", log));
        var e = scene.Root.AddChild("e").Add(new Probe("e", log));
        // e is disabled and f sits under an inactive node, so neither is updated unless its case
        // switches it on.
        e.Enabled = false;
        var off = scene.Root.AddChild("off");
        off.AddChild("f").Add(new Probe("f", log));
        off.SetActive(false);
        // Three nested nodes carry only Listeners, giving a live subtree without any Update to
        // call until a case puts a probe into it.
        var quiet = scene.Root.AddChild("quiet");
        quiet.Add(new Listener());
        var inner = quiet.AddChild("inner");
        inner.Add(new Listener());
        inner.AddChild("picture").Add(new Listener());
        // Everything live has started and been through a full frame before the tree changes, so
        // the change meets a list already in use.
        clock.StepFrames(2);

        switch (change)
        {
            case "add g deep in the quiet subtree":
                inner.Children[0].AddChild("g").Add(new Probe("g", log));
                break;
            case "attach a loose subtree holding g in the quiet subtree":
                // g is put on a node outside the scene first, so it arrives with the whole subtree
                // and not through an Add on a live node.
                var loose = new Node("loose");
                loose.AddChild("g").Add(new Probe("g", log));
                loose.SetParent(inner);
                break;
            case "move b into the quiet subtree and on under c":
                // Both moves happen without a frame between them. Only the last place counts, so b
                // is called after its new parent c.
                b.SetParent(inner.Children[0]);
                b.SetParent(c);
                break;
            case "destroy the quiet subtree's inner node and add g under it":
                inner.Destroy();
                // g goes on quiet itself, which outlives the destroyed inner node.
                quiet.AddChild("g").Add(new Probe("g", log));
                break;
            case "disable b":
                probeB.Enabled = false;
                break;
            case "deactivate b's node":
                b.SetActive(false);
                break;
            case "move c before a":
                // Taking c out and putting it under a new last node, then appending a and b again,
                // leaves the root's children as e, off, quiet, front, a, b. With c inside front,
                // the order of calls is c, a, b.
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
                // As a child of b, d is called before b's next sibling c, although it was added
                // last.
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

        // The first frame takes in the change, including a Destroy that works at the frame's end.
        // The log is then cleared, so the second frame alone is measured.
        clock.StepFrames(1);
        log.Clear();
        clock.StepFrames(1);

        // The dot in the suffix matters: "a.LateUpdate" ends with "Update" but not with ".Update",
        // so late updates are left out. The text before the dot is the probe's name.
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
        // The Listener starts in this frame, so the moves and switches below act on a started
        // behaviour.
        clock.StepFrames(1);
        scene.NotifyFocus(true);

        node.SetParent(off);
        // The calls the Listener must miss pass false and those it must hear pass true. A call
        // heard while it is under the inactive node, or while it is disabled, would therefore show
        // as a false in the list.
        scene.NotifyFocus(false);
        node.SetParent(scene.Root);
        quiet.Enabled = false;
        scene.NotifyFocus(false);
        quiet.Enabled = true;
        scene.NotifyFocus(true);

        Assert.Equal([true, true], quiet.Focus);
    }

    /// <summary>
    /// The names are those whose Start is expected, in order, over the whole test; an empty array
    /// means that no Start may happen.
    /// </summary>
    public static TheoryData<string, string[]> Arrivals => new()
    {
        // How behaviours with a Start but no step come into a running scene, and who starts in the next frame.
        { "added to a live node", ["x"] },
        { "added to two nodes, the later one first", ["x", "y"] },
        { "added to a switched-off node", [] },
        { "added to a switched-off node that is then switched on", ["x"] },
        { "added disabled", [] },
        { "added disabled and then enabled", ["x"] },
        { "on a loose node that is then attached", ["x"] },
        { "added and the node moved under a switched-off one", [] },
        { "added, then removed", [] },
        { "added deep below a node that is then moved", ["x"] },
        { "on a loose node that is attached, and a frame later one more below it", ["x", "y"] },
        { "added, and a frame later its node moved and one more added below it", ["x", "y"] },
    };

    [Theory]
    [MemberData(nameof(Arrivals))]
    public void A_behaviour_with_no_step_that_comes_into_the_scene_starts_in_the_next_frame_in_tree_order(string arrival, string[] started)
    {
        var log = new List<string>();
        var scene = new Engine.Scene.Scene();
        var clock = new ManualClock(scene);
        scene.Root.AddChild("a").Add(new Probe("a", log));
        var quiet = scene.Root.AddChild("quiet");
        // The wait of 100 seconds far outlasts the few frames of the test, so a timed wait is
        // still pending when the idle wake time is asked for.
        quiet.Add(new Listener()).StartRoutine(LongWait());
        var first = quiet.AddChild("first");
        var second = quiet.AddChild("second");
        var off = scene.Root.AddChild("off");
        off.SetActive(false);
        clock.StepFrames(2);
        log.Clear();

        switch (arrival)
        {
            case "added to a live node":
                first.Add(new Starter("x", log));
                break;
            case "added to two nodes, the later one first":
                // y is added first but its node comes after x's in the tree, so x must start
                // first.
                second.Add(new Starter("y", log));
                first.Add(new Starter("x", log));
                break;
            case "added to a switched-off node":
                off.Add(new Starter("x", log));
                break;
            case "added to a switched-off node that is then switched on":
                off.Add(new Starter("x", log));
                off.SetActive(true);
                break;
            case "added disabled":
                first.Add(new Starter("x", log)).Enabled = false;
                break;
            case "added disabled and then enabled":
                var late = first.Add(new Starter("x", log));
                late.Enabled = false;
                // A whole frame passes while x is disabled, so its Start must be held back until
                // it is enabled and not be lost.
                clock.StepFrames(1);
                late.Enabled = true;
                break;
            case "on a loose node that is then attached":
                var loose = new Node("loose");
                loose.Add(new Starter("x", log));
                loose.SetParent(second);
                break;
            case "added and the node moved under a switched-off one":
                first.Add(new Starter("x", log));
                // The node goes under the inactive one before any frame has run, so x never gets
                // to its Start.
                first.SetParent(off);
                break;
            case "added, then removed":
                first.Add(new Starter("x", log)).Remove();
                break;
            case "on a loose node that is attached, and a frame later one more below it":
                var attached = new Node("attached");
                attached.Add(new Starter("x", log));
                attached.SetParent(second);
                // x starts in this frame. y is added afterwards below the same node, so a Start is
                // owed again when the idle wake time is checked.
                clock.StepFrames(1);
                attached.AddChild("below").Add(new Starter("y", log));
                break;
            case "added, and a frame later its node moved and one more added below it":
                first.Add(new Starter("x", log));
                clock.StepFrames(1);
                // x has already started, so this move must not start it a second time; the
                // expected list names it once.
                first.SetParent(second);
                clock.StepFrames(1);
                first.AddChild("below").Add(new Starter("y", log));
                break;
            case "added deep below a node that is then moved":
                first.AddChild("deep").AddChild("deeper").Add(new Starter("x", log));
                // The moved node has no behaviour itself; x, two levels below, must still be found
                // at the new place.
                first.SetParent(scene.Root);
                break;
        }

        // A frame still owes a Start: the clock may not skip over it.
        Assert.Equal(started.Length > 0, scene.NextIdleWakeTime() is null);
        // With two frames, a behaviour that started again in the second would appear twice in the
        // list. Starts from frames stepped inside a case count too, since the log is not cleared
        // after the switch.
        clock.StepFrames(1);
        clock.StepFrames(1);

        string[] starts = [.. log.Where(l => l.EndsWith(".Start", StringComparison.Ordinal)).Select(l => l[..l.IndexOf('.')])];
        Assert.Equal(started, starts);
    }

    private static System.Collections.IEnumerator LongWait()
    {
        yield return Engine.Routines.Wait.Seconds(100);
    }

    /// <summary>Has a Start of its own, and no step.</summary>
    private sealed class Starter(string name, List<string> log) : Behaviour
    {
        protected override void Start() => log.Add(name + ".Start");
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
