using Dominoes.Engine.Scene;

namespace Dominoes.Game.Ui.Replay;

/// <summary>Takes its node down once the panel it was opened over is closed (the back key closes that panel, so the message goes with it).</summary>
internal sealed class ClosesWithPanel(Node over) : Behaviour
{
    protected override void Update()
    {
        if (over.IsDestroyed || !over.ActiveInHierarchy)
        {
            Node.Destroy();
        }
    }
}
