using Dominoes.Engine.Scene;

namespace Dominoes.Game.Ui.Profile;

/// <summary>
/// Makes a panel a page of another: while it is open the other is hidden (nothing of it would show
/// beneath, and it costs a frame less to draw), and once it closes, whichever way, the other is back.
/// </summary>
internal sealed class PanelPage(Node openedFrom) : Behaviour
{
    protected override void OnEnable() => openedFrom.SetActive(false);

    protected override void OnDisable()
    {
        if (!openedFrom.IsDestroyed)
        {
            openedFrom.SetActive(true);
        }
    }
}
