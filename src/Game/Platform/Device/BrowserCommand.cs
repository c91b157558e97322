using System.Diagnostics;

namespace Dominoes.Game.Platform.Device;

/// <summary>The process that opens an address in the user's browser on each desktop system.</summary>
public static class BrowserCommand
{
    /// <summary>
    /// xdg-open on Linux and open on macOS, with the address as the single argument and no shell
    /// in between. On Windows the address itself is handed to the system, which opens it in the
    /// browser registered for http and https. Meant for addresses <see cref="UrlPolicy"/> accepted.
    /// </summary>
    /// <exception cref="ArgumentException">The address is not an absolute http or https address.</exception>
    public static ProcessStartInfo For(Uri address, DesktopSystem system)
    {
        // The system would run a program for a file address, so only web addresses get this far.
        if (!address.IsAbsoluteUri || (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps))
        {
            throw new ArgumentException($"\"{address}\" is not an absolute http or https address", nameof(address));
        }
        if (system == DesktopSystem.Windows)
        {
            return new ProcessStartInfo { FileName = address.AbsoluteUri, UseShellExecute = true };
        }
        var command = new ProcessStartInfo
        {
            FileName = system == DesktopSystem.MacOS ? "open" : "xdg-open",
            UseShellExecute = false,
        };
        command.ArgumentList.Add(address.AbsoluteUri);
        return command;
    }
}
