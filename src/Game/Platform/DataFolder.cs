namespace Dominoes.Game.Platform;

/// <summary>Where the game keeps its files: settings, device id, crash and progress logs, analytics.</summary>
public static class DataFolder
{
    /// <summary>
    /// The data folder, created if missing: <paramref name="dataDirOverride"/> when given
    /// (the host's --data-dir), otherwise this system's default. Throws when it cannot be created.
    /// </summary>
    public static string Prepare(string? dataDirOverride)
    {
        var folder = string.IsNullOrWhiteSpace(dataDirOverride)
            ? DefaultPath(DesktopSystems.Current, Environment.GetEnvironmentVariable)
            : dataDirOverride;
        var full = Path.GetFullPath(folder);
        Directory.CreateDirectory(full);
        return full;
    }

    /// <summary>
    /// The default data folder of <paramref name="system"/>, read from <paramref name="environment"/>:
    /// $XDG_DATA_HOME/dominoes (else ~/.local/share/dominoes) on Linux, %APPDATA%\Dominoes on
    /// Windows, ~/Library/Application Support/Dominoes on macOS.
    /// </summary>
    public static string DefaultPath(DesktopSystem system, Func<string, string?> environment)
    {
        switch (system)
        {
            case DesktopSystem.Windows:
                var appData = environment("APPDATA");
                return Path.Combine(
                    string.IsNullOrEmpty(appData) ? Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData) : appData,
                    "Dominoes");
            case DesktopSystem.MacOS:
                return Path.Combine(Home(environment), "Library", "Application Support", "Dominoes");
            default:
                // The XDG rules ignore a relative XDG_DATA_HOME.
                var dataHome = environment("XDG_DATA_HOME");
                return string.IsNullOrEmpty(dataHome) || !Path.IsPathRooted(dataHome)
                    ? Path.Combine(Home(environment), ".local", "share", "dominoes")
                    : Path.Combine(dataHome, "dominoes");
        }
    }

    private static string Home(Func<string, string?> environment)
    {
        var home = environment("HOME");
        return string.IsNullOrEmpty(home) ? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile) : home;
    }
}
