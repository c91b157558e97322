namespace Dominoes.Desktop.Host;

/// <summary>Tells, before any window is opened, whether there is a display to open it on.</summary>
internal static class DisplayCheck
{
    /// <summary>Null when a window can be tried, otherwise the reason in one line.</summary>
    public static string? Problem(Func<string, string?> environment)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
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
