namespace Dominoes.Game.Platform;

/// <summary>The desktop systems the game knows how to run on; any other counts as Linux.</summary>
public enum DesktopSystem
{
    Linux,
    Windows,
    MacOS,
}

/// <summary>Which desktop system this process runs on.</summary>
public static class DesktopSystems
{
    /// <summary>The running system.</summary>
    public static DesktopSystem Current { get; } =
        OperatingSystem.IsWindows() ? DesktopSystem.Windows
        : OperatingSystem.IsMacOS() ? DesktopSystem.MacOS
        : DesktopSystem.Linux;
}
