/*
 * Checks how nodes turn local placement into world placement and back, always in a fresh scene
 * whose root sits at the screen centre, (360, 640) here, with y pointing up. Tests set local
 * values and read world values, or write a world value and read it back. One also moves a node
 * between parents. Positions are compared through a shared distance check, because rotation leaves
 * small rounding errors.
 */
using System.Numerics;

namespace Dominoes.Engine.Tests.Scene;

public sealed class TransformTests
{
    private const float Tolerance = 1e-3f;

    [Fact]
    public void Root_children_are_placed_relative_to_the_screen_centre_with_y_up()
    {
        var scene = new Engine.Scene.Scene();
        var node = scene.Root.AddChild("n");
        node.LocalPosition = new Vector3(-360, 100, 0);

        AssertClose(new Vector3(0, 740, 0), node.Position);
    }

    [Fact]
    public void Positive_rotation_turns_counter_clockwise()
    {
        var scene = new Engine.Scene.Scene();
        var parent = scene.Root.AddChild("p");
        parent.LocalRotation = new Vector3(0, 0, 90);
        var child = parent.AddChild("c");
        child.LocalPosition = new Vector3(100, 0, 0);

        // +x rotated a quarter turn counter-clockwise points up.
        AssertClose(new Vector3(360, 740, 0), child.Position);
    }

    /// <summary>
    /// With keep, the node's own values must absorb the new parent's: world rotation 45 under a
    /// parent at 30 needs local 15, and world scale 1 under scale 2 needs local 0.5. Without keep
    /// the local values stand, so the world rotation becomes 30 + 45 = 75.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SetParent_keeps_the_world_placement_under_a_scaled_and_rotated_parent_when_asked(bool keep)
    {
        var scene = new Engine.Scene.Scene();
        var from = scene.Root.AddChild("from");
        from.LocalPosition = new Vector3(50, -80, 0);
        var to = scene.Root.AddChild("to");
        to.LocalPosition = new Vector3(-120, 200, 0);
        to.LocalRotation = new Vector3(0, 0, 30);
        to.LocalScale = new Vector3(2, 2, 1);
        var node = from.AddChild("node");
        node.LocalPosition = new Vector3(10, 20, 0);
        node.LocalRotation = new Vector3(0, 0, 45);
        var worldBefore = node.Position;
        var localBefore = node.LocalPosition;

        node.SetParent(to, keep);

        if (keep)
        {
            AssertClose(worldBefore, node.Position);
            Assert.Equal(45f, node.WorldRotation, Tolerance);
            Assert.Equal(1f, node.LossyScale.X, Tolerance);
        }
        else
        {
            AssertClose(localBefore, node.LocalPosition);
            Assert.Equal(75f, node.WorldRotation, Tolerance);
        }
    }

    [Fact]
    public void Setting_the_world_position_under_a_transformed_parent_lands_there()
    {
        var scene = new Engine.Scene.Scene();
        var parent = scene.Root.AddChild("p");
        parent.LocalScale = new Vector3(0.5f, 0.5f, 1);
        parent.LocalRotation = new Vector3(0, 0, -60);
        var child = parent.AddChild("c");

        // The setter has to undo the parent: the offset from (360, 640) is (-260, 260), which is
        // turned back by 60 degrees and divided by 0.5 to get the local position.
        child.Position = new Vector3(100, 900, 0);

        AssertClose(new Vector3(100, 900, 0), child.Position);
    }

    [Fact]
    public void A_node_cannot_become_its_own_descendant()
    {
        var scene = new Engine.Scene.Scene();
        var a = scene.Root.AddChild("a");
        var b = a.AddChild("b");

        // b already hangs below a, so accepting this would close a loop with no way up to the
        // root.
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
    }

    private static void AssertClose(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < Tolerance, $"expected {expected}, got {actual}");
    }
}
