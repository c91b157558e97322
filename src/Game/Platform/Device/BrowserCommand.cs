using System.Diagnostics;

namespace Dominoes.Game.Platform.Device;

/// <summary>The process that opens an address in the user's browser on each desktop system.</summary>
public static class BrowserCommand
{
    /// <summary>
    /// xdg-open on Linux, open on macOS, explorer on Windows, with the address as the single
    /// argument and no shell in between.
    /// </summary>
    public static ProcessStartInfo For(Uri address, DesktopSystem system)
    {
        var command = new ProcessStartInfo
        {
            FileName = system switch
            {
                DesktopSystem.Windows => "explorer",
                DesktopSystem.MacOS => "open",
                _ => "xdg-open",
            },
            UseShellExecute = false,
        };
        command.ArgumentList.Add(address.AbsoluteUri);
        return command;
    }
}
