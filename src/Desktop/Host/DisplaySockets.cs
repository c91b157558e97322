using System.Globalization;
using System.Net.Sockets;

namespace Dominoes.Desktop.Host;

/// <summary>
/// Knocks on the X11 or Wayland server a display name points to. The window library crashes the
/// process when it cannot open its display, so the host checks the server answers first.
/// </summary>
/// <param name="x11Folder">Where local X servers keep their sockets ("X0", "X1"…).</param>
/// <param name="tcpTimeout">How long a remote X server (host:N, port 6000 + N) may take to accept.</param>
internal sealed class DisplaySockets(string x11Folder, TimeSpan tcpTimeout)
{
    /// <summary>The sockets of this machine.</summary>
    public static DisplaySockets System { get; } = new("/tmp/.X11-unix", TimeSpan.FromSeconds(2));

    /// <summary>True when the X server of <paramref name="display"/> ("[host]:N[.screen]") accepts a connection.</summary>
    public bool X11Reachable(string display)
    {
        var colon = display.LastIndexOf(':');
        if (colon < 0)
        {
            return false;
        }

        var host = display[..colon];
        var numberText = display[(colon + 1)..].Split('.')[0];
        if (!int.TryParse(numberText, NumberStyles.None, CultureInfo.InvariantCulture, out var number) || number > 59535)
        {
            return false;
        }

        if (host.Length == 0 || host == "unix")
        {
            var path = Path.Combine(x11Folder, "X" + number.ToString(CultureInfo.InvariantCulture));
            // Linux X servers also listen on the abstract name of the same path.
            return ConnectsUnix(path) || (OperatingSystem.IsLinux() && ConnectsUnix("\0" + path));
        }

        return ConnectsTcp(host, 6000 + number);
    }

    /// <summary>True when the Wayland compositor of <paramref name="name"/> accepts a connection; a relative name lives in <paramref name="runtimeFolder"/>.</summary>
    public static bool WaylandReachable(string name, string? runtimeFolder)
    {
        if (Path.IsPathRooted(name))
        {
            return ConnectsUnix(name);
        }

        return !string.IsNullOrEmpty(runtimeFolder) && ConnectsUnix(Path.Combine(runtimeFolder, name));
    }

    private static bool ConnectsUnix(string path)
    {
        if (path[0] != '\0' && !File.Exists(path))
        {
            return false;
        }

        try
        {
            using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            socket.Connect(new UnixDomainSocketEndPoint(path));
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }

    private bool ConnectsTcp(string host, int port)
    {
        try
        {
            using var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
            return socket.ConnectAsync(host, port).Wait(tcpTimeout) && socket.Connected;
        }
        catch (Exception e) when (e is SocketException or AggregateException or ArgumentException)
        {
            return false;
        }
    }
}
