using Dominoes.Engine.Scene;

namespace Dominoes.Game.Ui.Profile;

/// <summary>
/// For a panel whose opaque card covers nearly the whole screen: while it is open the screen's other
/// parts are switched off (only a dimmed margin of them would show, and drawing them costs the frame
/// their whole fill), and they come back as they were when it closes. The parts named to keep (the
/// background the margin shows, the controllers) stay on.
/// </summary>
internal sealed class CoversScreen(params string[] keep) : Behaviour
{
    private readonly List<Node> _hidden = [];

    protected override void OnEnable()
    {
        var siblings = Node.Parent!.Children;
        for (var i = 0; i < siblings.Count; i++)
        {
            var sibling = siblings[i];
            if (sibling != Node && Array.IndexOf(keep, sibling.Name) < 0 && sibling.ActiveSelf)
            {
                _hidden.Add(sibling);
            }
        }

        foreach (var node in _hidden)
        {
            node.SetActive(false);
        }
    }

    protected override void OnDisable()
    {
        foreach (var node in _hidden)
        {
            if (!node.IsDestroyed)
            {
                node.SetActive(true);
            }
        }

        _hidden.Clear();
    }
}
