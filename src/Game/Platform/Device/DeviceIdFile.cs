using Dominoes.Game.Platform.Logging;

namespace Dominoes.Game.Platform.Device;

/// <summary>The installation's identifier, kept in "device-id" in the data folder.</summary>
public static class DeviceIdFile
{
    /// <summary>Name of the identifier file in the data folder.</summary>
    public const string FileName = "device-id";

    private static readonly DeviceTokenFile Token = new(
        FileName,
        "device identifier",
        () => Guid.NewGuid().ToString("N"),
        content => Guid.TryParseExact(content, "N", out var stored) ? stored.ToString("N") : null);

    /// <summary>
    /// The identifier stored in <paramref name="dataFolder"/>. When there is none, a new one is
    /// made and stored. A file that does not hold one is kept aside under a "damaged" name and
    /// replaced, with a log line. A file that cannot be read is left alone: the game uses an
    /// identifier for this session only, with a log line, so a stored identity is never lost.
    /// </summary>
    public static string LoadOrCreate(string dataFolder, ICrashLog log) => Token.LoadOrCreate(dataFolder, log);
}
