/*
 * Checks that PlatformServices wires its parts together, both for a desktop install and for a
 * headless run. The desktop tests use the services, flush them, and then read the files in the
 * data folder, because a record need not be on disk before the flush. The headless test shows the
 * same services working on memory and fakes, with no folder given.
 */
using System.Text.Json;
using Dominoes.Game.Platform;
using Dominoes.Game.Platform.Device;
using Dominoes.Game.Platform.Logging;
using Dominoes.Game.Platform.Settings;

namespace Dominoes.Game.Tests.Platform;

public sealed class PlatformServicesTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_desktop_install_keeps_everything_in_its_data_folder_across_launches()
    {
        var quits = 0;
        var first = PlatformServices.CreateDesktop(folder.Path, () => quits++);
        first.Settings.SetString("nick-name", "Öykü");
        first.CrashLog.Log("lastLoginService called");
        first.Analytics.LogEvent("Player_Won_Medium", "score", 60);
        // Quit only runs the callback given at creation, so the process goes on and the flush
        // below can still write everything out.
        first.Device.Quit();
        first.Flush();

        Assert.Equal(1, quits);
        // Listed in the sorted order that FileNames returns. There is no progress log, because
        // nothing was written to Progress in this test.
        Assert.Equal(
            [JsonLinesAnalytics.FileName, FileCrashLog.FileName, DeviceIdFile.FileName, DeviceSecretFile.FileName, SettingsStore.FileName],
            folder.FileNames());
        Assert.EndsWith("lastLoginService called", File.ReadAllText(folder.File(FileCrashLog.FileName)).TrimEnd());
        // The whole file parses as one JSON document only because a single event was logged; a
        // second line would make this throw.
        using (var line = JsonDocument.Parse(File.ReadAllText(folder.File(JsonLinesAnalytics.FileName))))
        {
            Assert.Equal("Player_Won_Medium", line.RootElement.GetProperty("event").GetString());
        }

        // Stands for the next launch: new objects over the same folder, so what they know can only
        // come from disk.
        var second = PlatformServices.CreateDesktop(folder.Path, () => { });

        Assert.Equal("Öykü", second.Settings.GetString("nick-name"));
        Assert.Equal(first.Device.DeviceId, second.Device.DeviceId);
    }

    [Fact]
    public void Headless_services_run_on_memory_and_fakes()
    {
        var device = new FakeDeviceServices("feedfacefeedfacefeedfacefeedface");
        var services = PlatformServices.CreateHeadless("Turkish", device);

        services.Settings.SetInt("PLAYER_LEVEL", 4);
        // Flushing must be harmless when the settings have no file behind them.
        services.Flush();
        services.CrashLog.Log("a line");

        Assert.Equal(4, services.Settings.GetInt("PLAYER_LEVEL"));
        Assert.Equal("Sıra sende", services.Localizer.Get("Message.PlayerTurn"));
        Assert.Equal("feedfacefeedfacefeedfacefeedface", services.Device.DeviceId);
        Assert.False(services.Device.IsNetworkReachable);
        // The cast also checks the type: headless services keep their log lines in memory, where a
        // test can read them.
        Assert.Equal(["a line"], ((RecordingCrashLog)services.CrashLog).Lines);
        Assert.False(((SettingsStore)services.Settings).IsPersistent);
    }

    [Fact]
    public void Progress_lines_go_to_their_own_log_and_the_crash_log_keeps_the_crashes()
    {
        var services = PlatformServices.CreateDesktop(folder.Path, () => { });
        services.Progress.Log("Values: 6-----4");
        services.CrashLog.RecordException(new InvalidOperationException("no tile fits"));
        services.Flush();

        string progress = File.ReadAllText(folder.File(FileProgressLog.FileName));
        string crash = File.ReadAllText(folder.File(FileCrashLog.FileName));
        // The leading space shows that something comes before the message on its line, so the line
        // is not compared whole.
        Assert.EndsWith(" Values: 6-----4", progress.TrimEnd());
        Assert.DoesNotContain("no tile fits", progress);
        Assert.Contains("InvalidOperationException: no tile fits", crash);
        // Checked in both directions: the exception stays out of the progress log, and progress
        // stays out of the crash log.
        Assert.DoesNotContain("Values:", crash);
    }
}
