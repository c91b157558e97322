using Dominoes.Engine.Scene;
using Dominoes.Engine.Tweens;

namespace Dominoes.Game.Ui.EndOfHand;

/// <summary>The glow behind a won result: it breathes slowly while shown.</summary>
internal sealed class WinGlow : Behaviour
{
    public const float BreathTime = 1.2f;

    protected override void OnEnable()
    {
        Node.LocalScale = new System.Numerics.Vector3(0.92f);
        Node.ScaleTo(1.06f, BreathTime).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    protected override void OnDisable() => Tweens.Kill(Node);
}
