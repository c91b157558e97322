/*
 * Checks where the game keeps its data on each system and that a folder named by the caller is
 * created. DefaultPath gets the system and the environment lookup as arguments, so the rules for
 * all three systems are tested on any one of them.
 */
using Dominoes.Game.Platform;

namespace Dominoes.Game.Tests.Platform;

public sealed class DataFolderTests
{
    /// <summary>
    /// On Linux XDG_DATA_HOME counts only as an absolute path; unset, empty or relative, it gives
    /// way to .local/share under HOME. On macOS it is ignored.
    /// </summary>
    [Theory]
    [InlineData(DesktopSystem.Linux, "/data/xdg", "/home/ana", "/data/xdg/dominoes")]
    [InlineData(DesktopSystem.Linux, null, "/home/ana", "/home/ana/.local/share/dominoes")]
    [InlineData(DesktopSystem.Linux, "", "/home/ana", "/home/ana/.local/share/dominoes")]
    [InlineData(DesktopSystem.Linux, "relative/data", "/home/ana", "/home/ana/.local/share/dominoes")]
    [InlineData(DesktopSystem.MacOS, "/ignored", "/Users/ana", "/Users/ana/Library/Application Support/Dominoes")]
    public void Unix_defaults_follow_each_system_s_conventions(DesktopSystem system, string? xdgDataHome, string home, string expected)
    {
        var environment = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdgDataHome, ["HOME"] = home };

        var path = DataFolder.DefaultPath(system, name => environment.GetValueOrDefault(name));

        Assert.Equal(expected.Replace('/', Path.DirectorySeparatorChar), path);
    }

    [Fact]
    public void Windows_uses_the_roaming_application_data_folder()
    {
        var appData = Path.Combine("C:", "Users", "ana", "AppData", "Roaming");

        var path = DataFolder.DefaultPath(DesktopSystem.Windows, name => name == "APPDATA" ? appData : null);

        Assert.Equal(Path.Combine(appData, "Dominoes"), path);
    }

    [Fact]
    public void An_override_is_used_as_given_and_created_with_its_parents()
    {
        using var temp = new TempFolder();
        // Neither nested nor data exists yet, so Prepare has to create both levels.
        var wanted = Path.Combine(temp.Path, "nested", "data");

        var prepared = DataFolder.Prepare(wanted);

        Assert.Equal(wanted, prepared);
        Assert.True(Directory.Exists(wanted));
    }
}
