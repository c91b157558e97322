/*
 * Pins down the order of life-cycle calls by comparing a shared log with the exact sequence
 * expected. Each test builds its own scene and adds Probe behaviours, which log every call they
 * get. It then switches, destroys or fails something and steps frames with a ManualClock. Awake
 * and OnEnable come when a behaviour becomes live in the scene, while Start, Update and LateUpdate
 * need a frame.
 */
using Dominoes.Engine.Timing;

namespace Dominoes.Engine.Tests.Scene;

public sealed class LifeCycleTests
{
    [Fact]
    public void Start_runs_once_before_the_first_update_and_the_order_holds_every_frame()
    {
        var log = new List<string>();
        var scene = new Engine.Scene.Scene();
        scene.Root.AddChild("a").Add(new Probe("a", log));
        Assert.Equal(["a.Awake", "a.OnEnable"], log);

        new ManualClock(scene).StepFrames(2);

        Assert.Equal(["a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate", "a.Update", "a.LateUpdate"], log);
    }

    [Fact]
    public void Deactivating_a_parent_disables_children_and_reactivating_enables_them_without_a_second_awake()
    {
        var log = new List<string>();
        var scene = new Engine.Scene.Scene();
        var parent = scene.Root.AddChild("parent");
        parent.AddChild("child").Add(new Probe("c", log));
        // Drops the first Awake and OnEnable, so a second Awake after reactivation would stand
        // out.
        log.Clear();

        parent.SetActive(false);
        parent.SetActive(true);

        Assert.Equal(["c.OnDisable", "c.OnEnable"], log);
    }

    [Fact]
    public void A_disabled_behaviour_gets_no_update_and_a_node_outside_the_scene_does_not_wake()
    {
        var log = new List<string>();
        var scene = new Engine.Scene.Scene();
        var probe = scene.Root.AddChild("a").Add(new Probe("a", log));
        var loose = new Engine.Scene.Node("loose");
        // This node is never attached to the root, so its probe must log nothing.
        loose.Add(new Probe("loose", log));
        new ManualClock(scene).StepFrames(1);
        Assert.DoesNotContain("loose.Awake", log);
        log.Clear();

        probe.Enabled = false;
        // A second clock drives the same scene; the probe's state belongs to the scene, so
        // OnDisable is all that is added.
        new ManualClock(scene).StepFrames(1);

        Assert.Equal(["a.OnDisable"], log);
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame()
    {
        var log = new List<string>();
        var scene = new Engine.Scene.Scene();
        var victim = scene.Root.AddChild("victim");
        victim.Add(new Probe("v", log));
        // The killer comes after the victim in the tree, so v.Update has already run when Destroy
        // is called. The victim still gets its LateUpdate in that frame and only then OnDisable
        // and OnDestroy.
        scene.Root.AddChild("killer").Add(new Probe("k", log) { OnUpdate = victim.Destroy });
        var clock = new ManualClock(scene);
        clock.StepFrames(1);

        Assert.Equal(["v.Awake", "v.OnEnable", "k.Awake", "k.OnEnable", "v.Start", "k.Start", "v.Update", "k.Update", "v.LateUpdate", "k.LateUpdate", "v.OnDisable", "v.OnDestroy"], log);
        Assert.Null(victim.Parent);
        Assert.DoesNotContain(victim, scene.Root.Children);
    }

    [Fact]
    public void Enabling_calls_on_enable_and_a_behaviour_first_switched_on_later_still_starts_before_its_update()
    {
        var log = new List<string>();
        var scene = new Engine.Scene.Scene();
        var node = scene.Root.AddChild("n");
        node.SetActive(false);
        var probe = node.Add(new Probe("p", log));
        probe.Enabled = false;
        var clock = new ManualClock(scene);
        clock.StepFrames(1);
        Assert.Empty(log);

        node.SetActive(true);
        // Switching the node on wakes the behaviour even though it is disabled; OnEnable waits
        // until Enabled is set too.
        Assert.Equal(["p.Awake"], log);
        probe.Enabled = true;
        clock.StepFrames(1);

        Assert.Equal(["p.Awake", "p.OnEnable", "p.Start", "p.Update", "p.LateUpdate"], log);
    }

    [Fact]
    public void An_exception_in_one_update_does_not_stop_the_others()
    {
        var log = new List<string>();
        var scene = new Engine.Scene.Scene();
        var reported = 0;
        scene.ExceptionRaised += _ => reported++;
        scene.Root.AddChild("a").Add(new Probe("a", log) { OnUpdate = () => throw new InvalidOperationException() });
        scene.Root.AddChild("b").Add(new Probe("b", log));

        new ManualClock(scene).StepFrames(2);

        // One report per frame shows that the failing behaviour is called again in the second
        // frame and not dropped after its first exception.
        Assert.Equal(2, reported);
        Assert.Equal(2, log.Count(l => l == "b.Update"));
    }
}
