/*
 * Checks that SetUIRotationZero brings its node upright in world terms when the node is switched
 * on, whatever turns its parents carry. The theory nests a label under two turned nodes, shows it,
 * then turns a parent further and shows it again.
 */
using System.Numerics;
using Dominoes.Game.Ui.Animations;

namespace Dominoes.Game.Tests.Animations;

/// <summary>An element kept upright under turned parents, each time it is shown.</summary>
public sealed class SetUIRotationZeroTests
{
    [Theory]
    [InlineData(90f, 0f, 25f)]
    [InlineData(-30f, 45f, 0f)]
    [InlineData(180f, 180f, -70f)]
    public void Shown_under_turned_parents_the_element_stands_upright(float grandparent, float parent, float own)
    {
        var stage = new AnimationStage();
        var outer = stage.Scene.Root.AddChild("Seat");
        outer.LocalRotation = new Vector3(0, 0, grandparent);
        var inner = outer.AddChild("Holder");
        inner.LocalRotation = new Vector3(0, 0, parent);
        var label = inner.AddChild("Label");
        label.LocalRotation = new Vector3(10, 20, own);
        // Hidden before the component is added, so that SetActive(true) below is a real change
        // from off to on.
        label.SetActive(false);
        label.Add(new SetUIRotationZero());

        label.SetActive(true);
        // The remainder accepts a whole number of full turns, so 360 passes as well as 0.
        Assert.Equal(0, label.WorldRotation % 360, 3);
        Assert.Equal(0, label.LocalRotation.X);

        // The parents turn on; the next showing rights it again.
        inner.LocalRotation = new Vector3(0, 0, parent + 33);
        label.SetActive(false);
        label.SetActive(true);
        Assert.Equal(0, label.WorldRotation % 360, 3);
    }
}
