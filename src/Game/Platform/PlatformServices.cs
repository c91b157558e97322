using Dominoes.Engine.Threading;
using Dominoes.Game.Platform.Cloud;
using Dominoes.Game.Platform.Device;
using Dominoes.Game.Platform.Localization;
using Dominoes.Game.Platform.Logging;
using Dominoes.Game.Platform.Settings;

namespace Dominoes.Game.Platform;

/// <summary>The outside services the game is built with, handed to the composition root.</summary>
/// <param name="Settings">The persistent key-value store.</param>
/// <param name="CrashLog">The crash-reporting log: crashes and notices about bad data.</param>
/// <param name="Progress">The log of what the game does turn by turn.</param>
/// <param name="Analytics">The analytics sink.</param>
/// <param name="Localizer">The text lookup.</param>
/// <param name="Device">Identifier, browser, quit, network, clock and culture.</param>
/// <param name="Window">The window the host shows the game in, which the game may switch to full screen; none without a window.</param>
/// <param name="RecordsFolder">Where the record of every game played goes, a file a game; none keeps no records.</param>
/// <param name="Cloud">The online database of the player's record; none plays offline.</param>
/// <param name="Dispatcher">Where replies from other threads are handed to the frame loop; the scene drains it every frame.</param>
public sealed record PlatformServices(
    ISettingsStore Settings,
    ICrashLog CrashLog,
    IProgressLog Progress,
    IAnalytics Analytics,
    ILocalizer Localizer,
    IDeviceServices Device,
    IWindowMode? Window = null,
    string? RecordsFolder = null,
    ICloudDatabase? Cloud = null,
    MainThreadDispatcher? Dispatcher = null)
{
    /// <summary>The hand-over queue of the frame loop: the one given, or one made for these services.</summary>
    public MainThreadDispatcher Dispatcher { get; init; } = Dispatcher ?? new MainThreadDispatcher();

    /// <summary>The addresses of the online services; none set plays offline.</summary>
    public CloudAddresses Addresses { get; init; } = CloudAddresses.Offline;

    /// <summary>The folder of the game records inside a data folder.</summary>
    public const string RecordsFolderName = "records";

    /// <summary>
    /// The services of a desktop install, all kept in <paramref name="dataFolder"/> (see
    /// <see cref="DataFolder.Prepare"/>): settings, crash and progress logs, analytics, device identifier and secret, and the game records.
    /// The language follows the device's culture. The online services' addresses are the stored
    /// ones (see <see cref="CloudAddresses"/>), or our server's when <paramref name="server"/> is given
    /// (for this run only, nothing is stored); without a database address the game plays offline.
    /// </summary>
    /// <param name="dataFolder">An existing folder.</param>
    /// <param name="quit">The host's way of ending the app.</param>
    /// <param name="logEcho">When set (for example the console), the lines of both logs are echoed to it.</param>
    /// <param name="server">Our own server's address, which then serves the database, the rank service and the remote configuration.</param>
    public static PlatformServices CreateDesktop(string dataFolder, Action quit, TextWriter? logEcho = null, Uri? server = null)
    {
        var crashLog = new FileCrashLog(dataFolder, logEcho);
        var settings = SettingsStore.Open(dataFolder, crashLog);
        var progress = new FileProgressLog(dataFolder, crashLog, logEcho);
        var analytics = new JsonLinesAnalytics(dataFolder, crashLog);
        var localizer = Localization.Localizer.ForDevice(crashLog);
        var device = new DesktopDeviceServices(dataFolder, quit, crashLog);
        var secret = DeviceSecretFile.LoadOrCreate(dataFolder, crashLog);
        var addresses = CloudAddresses.FromSettings(settings, crashLog);
        if (server is not null)
        {
            addresses = addresses.PointedAt(server);
        }

        var dispatcher = new MainThreadDispatcher();
        var cloud = addresses.Database is { } root ? new HttpCloudDatabase(root, secret, dispatcher, crashLog) : null;
        return new PlatformServices(
            settings,
            crashLog,
            progress,
            analytics,
            localizer,
            device,
            RecordsFolder: Path.Combine(dataFolder, RecordsFolderName),
            Cloud: cloud,
            Dispatcher: dispatcher)
        {
            Addresses = addresses,
        };
    }

    /// <summary>
    /// Services that touch no disk, network or browser: in-memory settings, recording crash and
    /// progress logs and analytics, a fake device and a fixed language (English unless given).
    /// </summary>
    public static PlatformServices CreateHeadless(string language = Languages.English, FakeDeviceServices? device = null)
    {
        var crashLog = new RecordingCrashLog();
        return new PlatformServices(
            SettingsStore.InMemory(),
            crashLog,
            new RecordingProgressLog(),
            new RecordingAnalytics(),
            new Localization.Localizer(crashLog, language),
            device ?? new FakeDeviceServices());
    }

    /// <summary>Hands pending setting changes to storage without waiting: end of a frame, pause, focus loss.</summary>
    public void Save() => Settings.Save();

    /// <summary>Writes everything out and waits until it is stored: on quit.</summary>
    public void Flush()
    {
        Settings.Flush();
        Analytics.Flush();
        Progress.Flush();
        CrashLog.Flush();
    }
}
