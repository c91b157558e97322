namespace Dominoes.Desktop.Host;

/// <summary>Tells, before any window is opened, whether there is a display to open it on.</summary>
internal static class DisplayCheck
{
    /// <summary>Null when a window can be tried, otherwise the reason in one line.</summary>
    public static string? Problem(Func<string, string?> environment) =>
        Problem(environment, usesX11OrWayland: OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD());

    /// <param name="environment">Reads an environment variable.</param>
    /// <param name="usesX11OrWayland">Whether windows on this system need an X11 or Wayland display (Windows and macOS always have one).</param>
    public static string? Problem(Func<string, string?> environment, bool usesX11OrWayland)
    {
        if (!usesX11OrWayland)
        {
            return null;
        }

        var x11 = environment("DISPLAY");
        var wayland = environment("WAYLAND_DISPLAY");
        return string.IsNullOrWhiteSpace(x11) && string.IsNullOrWhiteSpace(wayland)
            ? "no display: neither DISPLAY nor WAYLAND_DISPLAY is set (start it from a desktop session, or under Xvfb)"
            : null;
    }
}
