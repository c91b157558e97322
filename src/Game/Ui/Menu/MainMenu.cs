using Dominoes.Engine.Scene;
using Dominoes.Game.Platform.Device;

namespace Dominoes.Game.Ui.Menu;

/// <summary>The menu screen's back key: it closes the panel open over the menu, and with none open it quits the app.</summary>
internal sealed class MainMenu(IReadOnlyList<Node> panels, IDeviceServices device) : Behaviour
{
    protected override void Update()
    {
        if (!Scene.Input.BackPressed)
        {
            return;
        }

        var open = panels.LastOrDefault(panel => panel.ActiveSelf);
        if (open is not null)
        {
            open.SetActive(false);
        }
        else
        {
            device.Quit();
        }
    }
}
