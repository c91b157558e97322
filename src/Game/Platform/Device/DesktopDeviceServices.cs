using System.Diagnostics;
using System.Globalization;
using System.Net.NetworkInformation;
using Dominoes.Game.Platform.Logging;

namespace Dominoes.Game.Platform.Device;

/// <summary>The device services of a desktop computer.</summary>
public sealed class DesktopDeviceServices : IDeviceServices
{
    private readonly Action quit;
    private readonly ICrashLog log;
    private readonly Action<ProcessStartInfo> startProcess;
    private readonly NetworkReachability network;

    /// <param name="dataFolder">Where the device identifier is kept.</param>
    /// <param name="quit">The host's way of ending the app.</param>
    /// <param name="log">Where refused addresses and failures are reported.</param>
    /// <param name="startProcess">Starts the browser process; by default <see cref="Process.Start(ProcessStartInfo)"/>.</param>
    public DesktopDeviceServices(string dataFolder, Action quit, ICrashLog log, Action<ProcessStartInfo>? startProcess = null)
    {
        this.quit = quit;
        this.log = log;
        this.startProcess = startProcess ?? (command => Process.Start(command)?.Dispose());
        DeviceId = DeviceIdFile.LoadOrCreate(dataFolder, log);
        network = new NetworkReachability(ProbeNetwork, () => Environment.TickCount64);
    }

    /// <inheritdoc/>
    public string DeviceId { get; }

    /// <inheritdoc/>
    /// <remarks>The system is asked at most once a second (see <see cref="NetworkReachability"/>).</remarks>
    public bool IsNetworkReachable => network.IsReachable;

    /// <inheritdoc/>
    public DateTime LocalNow => DateTime.Now;

    /// <inheritdoc/>
    public DateTimeOffset UtcNow => DateTimeOffset.UtcNow;

    /// <inheritdoc/>
    public CultureInfo Culture => CultureInfo.CurrentCulture;

    /// <inheritdoc/>
    public bool OpenUrl(string url)
    {
        if (!UrlPolicy.TryAccept(url, out var address, out var reason))
        {
            log.Log($"OpenUrl refused \"{url}\": {reason}");
            return false;
        }
        try
        {
            startProcess(BrowserCommand.For(address, DesktopSystems.Current));
            return true;
        }
        catch (Exception exception)
        {
            log.Log($"OpenUrl could not start the browser for {address.AbsoluteUri}: {exception.Message}");
            return false;
        }
    }

    /// <inheritdoc/>
    public void Quit() => quit();

    private bool ProbeNetwork()
    {
        try
        {
            return NetworkInterface.GetIsNetworkAvailable();
        }
        catch (Exception exception)
        {
            log.Log($"Network reachability could not be read: {exception.Message}");
            return false;
        }
    }
}
