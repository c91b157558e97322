using Dominoes.Engine.Scene;

namespace Dominoes.Game.Ui.Animations;

/// <summary>Keeps its node upright: each time it is shown, its world rotation is set to zero whatever its parents' rotations.</summary>
public sealed class SetUIRotationZero : Behaviour
{
    protected override void OnEnable()
    {
        var parentTurn = Node.Parent?.WorldRotation ?? 0;
        Node.LocalRotation = new System.Numerics.Vector3(0, 0, -parentTurn);
    }
}
