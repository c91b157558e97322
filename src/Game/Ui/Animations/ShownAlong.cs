using Dominoes.Engine.Scene;

namespace Dominoes.Game.Ui.Animations;

/// <summary>Shows another node while its own node is shown, and hides it with it (the confetti of a won result's headline).</summary>
internal sealed class ShownAlong(Node other) : Behaviour
{
    protected override void OnEnable() => other.SetActive(true);

    protected override void OnDisable() => other.SetActive(false);
}
