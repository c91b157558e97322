using System.Globalization;

namespace Dominoes.Game.Platform.Device;

/// <summary>
/// Device services for tests and headless runs: a fixed identifier, a clock that moves only
/// when told, a reachability switch (off unless set) and a record of opened addresses and quits.
/// </summary>
public sealed class FakeDeviceServices : IDeviceServices
{
    /// <summary>The identifier used when none is given.</summary>
    public const string DefaultDeviceId = "0123456789abcdef0123456789abcdef";

    private readonly List<string> openedUrls = [];
    private readonly List<string> refusedUrls = [];

    /// <param name="deviceId">The identifier to report.</param>
    /// <param name="now">The clock's starting time; by default 2025-01-01 12:00 UTC.</param>
    /// <param name="culture">The culture to report; by default the invariant culture.</param>
    public FakeDeviceServices(string deviceId = DefaultDeviceId, DateTimeOffset? now = null, CultureInfo? culture = null)
    {
        DeviceId = deviceId;
        Now = now ?? new DateTimeOffset(2025, 1, 1, 12, 0, 0, TimeSpan.Zero);
        Culture = culture ?? CultureInfo.InvariantCulture;
    }

    /// <inheritdoc/>
    public string DeviceId { get; }

    /// <summary>The clock; local time is its clock time, in its own offset.</summary>
    public DateTimeOffset Now { get; set; }

    /// <inheritdoc/>
    public bool IsNetworkReachable { get; set; }

    /// <inheritdoc/>
    public DateTime LocalNow => Now.DateTime;

    /// <inheritdoc/>
    public DateTimeOffset UtcNow => Now.ToUniversalTime();

    /// <inheritdoc/>
    public CultureInfo Culture { get; set; }

    /// <summary>The addresses accepted by <see cref="OpenUrl"/>, as given.</summary>
    public IReadOnlyList<string> OpenedUrls => openedUrls;

    /// <summary>The addresses refused by <see cref="OpenUrl"/>, as given.</summary>
    public IReadOnlyList<string> RefusedUrls => refusedUrls;

    /// <summary>How many times <see cref="Quit"/> was called.</summary>
    public int QuitCount { get; private set; }

    /// <inheritdoc/>
    public bool OpenUrl(string url)
    {
        var accepted = UrlPolicy.TryAccept(url, out _, out _);
        (accepted ? openedUrls : refusedUrls).Add(url);
        return accepted;
    }

    /// <inheritdoc/>
    public void Quit() => QuitCount++;
}
