using System.Globalization;

namespace Dominoes.Game.Platform.Device;

/// <summary>What the game asks of the device it runs on.</summary>
public interface IDeviceServices
{
    /// <summary>A stable identifier of this installation (32 lowercase hex digits).</summary>
    string DeviceId { get; }

    /// <summary>True when some network connection is up. Never throws.</summary>
    bool IsNetworkReachable { get; }

    /// <summary>The local date and time.</summary>
    DateTime LocalNow { get; }

    /// <summary>The current instant, for timestamps such as milliseconds since 1970.</summary>
    DateTimeOffset UtcNow { get; }

    /// <summary>The device's culture; its <see cref="CultureInfo.DateTimeFormat"/> gives the date formats.</summary>
    CultureInfo Culture { get; }

    /// <summary>
    /// Opens an absolute http or https address in the browser. Anything else is refused
    /// (see <see cref="UrlPolicy"/>). Returns true when the browser was asked to open it.
    /// </summary>
    bool OpenUrl(string url);

    /// <summary>Asks the host to quit the app.</summary>
    void Quit();
}
