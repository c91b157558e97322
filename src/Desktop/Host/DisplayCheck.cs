namespace Dominoes.Desktop.Host;

/// <summary>Tells, before any window is opened, whether there is a display to open it on.</summary>
internal static class DisplayCheck
{
    /// <summary>Null when a window can be tried, otherwise the reason in one line.</summary>
    public static string? Problem(Func<string, string?> environment) =>
        Problem(environment, usesX11OrWayland: OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD(), DisplaySockets.System);

    /// <param name="environment">Reads an environment variable.</param>
    /// <param name="usesX11OrWayland">Whether windows on this system need an X11 or Wayland display (Windows and macOS always have one).</param>
    /// <param name="sockets">Checks that a named display answers.</param>
    public static string? Problem(Func<string, string?> environment, bool usesX11OrWayland, DisplaySockets sockets)
    {
        if (!usesX11OrWayland)
        {
            return null;
        }

        var x11 = environment("DISPLAY");
        var wayland = environment("WAYLAND_DISPLAY");
        var hasX11 = !string.IsNullOrWhiteSpace(x11);
        var hasWayland = !string.IsNullOrWhiteSpace(wayland);
        if (!hasX11 && !hasWayland)
        {
            return "no display: neither DISPLAY nor WAYLAND_DISPLAY is set (start it from a desktop session, or under Xvfb)";
        }

        if ((hasX11 && sockets.X11Reachable(x11!)) || (hasWayland && DisplaySockets.WaylandReachable(wayland!, environment("XDG_RUNTIME_DIR"))))
        {
            return null;
        }

        var named = string.Join(" nor ", new[] { hasX11 ? $"DISPLAY '{x11}'" : null, hasWayland ? $"WAYLAND_DISPLAY '{wayland}'" : null }.OfType<string>());
        return $"no display: {named} cannot be reached (is the display server running?)";
    }
}
