using System.Security.Cryptography;
using Dominoes.Game.Platform.Logging;

namespace Dominoes.Game.Platform.Device;

/// <summary>
/// The installation's secret, kept in "device-secret" in the data folder: 256 random bits as 64
/// hex digits. The online record's key is the device identifier, which is no secret (anyone
/// reads the record by it), so writes to the record prove themselves with this secret instead.
/// It is sent only in a write's Authorization header and never logged, and its file is readable
/// by its owner alone, so another account on the computer cannot write the record in its name.
/// </summary>
public static class DeviceSecretFile
{
    /// <summary>Name of the secret file in the data folder.</summary>
    public const string FileName = "device-secret";

    /// <summary>The secret's length in bytes: 256 bits.</summary>
    private const int Bytes = 32;

    private static readonly DeviceTokenFile Token = new(FileName, "device secret", Make, Parse, ownerOnly: true);

    /// <summary>
    /// The secret stored in <paramref name="dataFolder"/>, made and stored when there is none.
    /// A damaged file is kept aside and replaced, and one that cannot be read is left alone
    /// with a secret for this session only, as <see cref="DeviceIdFile"/> does; either way the
    /// online record registered with the old secret no longer takes this install's writes.
    /// </summary>
    public static string LoadOrCreate(string dataFolder, ICrashLog log) => Token.LoadOrCreate(dataFolder, log);

    private static string Make() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(Bytes));

    private static string? Parse(string content) =>
        content.Length == 2 * Bytes && content.All(char.IsAsciiHexDigit) ? content.ToLowerInvariant() : null;
}
