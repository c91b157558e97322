/*
 * Checks the secret stored beside an install's identifier: its form, its file permissions, and
 * what happens when the stored text is damaged or merely written differently. The first test goes
 * through PlatformServices to show that a desktop start creates the secret. The others call
 * DeviceSecretFile.LoadOrCreate directly on a prepared folder and then look at the file, the
 * returned text and the recorded log lines.
 */
using Dominoes.Game.Platform;
using Dominoes.Game.Platform.Device;
using Dominoes.Game.Platform.Logging;

namespace Dominoes.Game.Tests.Platform;

public sealed class DeviceSecretTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly RecordingCrashLog log = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void An_install_gets_its_own_secret_with_its_identifier_and_keeps_it()
    {
        using var other = new TempFolder();
        PlatformServices.CreateDesktop(folder.Path, () => { }).Flush();

        // Nothing has called DeviceSecretFile directly yet, so a file found here was made by the
        // desktop services.
        var secret = File.ReadAllText(folder.File(DeviceSecretFile.FileName)).Trim();
        Assert.Matches("^[0-9a-f]{64}$", secret);
        Assert.Equal(secret, DeviceSecretFile.LoadOrCreate(folder.Path, log));
        Assert.NotEqual(secret, DeviceSecretFile.LoadOrCreate(other.Path, log));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void The_secret_s_file_is_readable_by_its_owner_alone()
    {
        // Unix file modes do not exist on Windows, where File.GetUnixFileMode throws, so the test
        // ends early there.
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        // Two ways of creating the file are covered: here it replaces a damaged one, and in the
        // other folder it is made where none was.
        File.WriteAllText(folder.File(DeviceSecretFile.FileName), "damaged");
        DeviceSecretFile.LoadOrCreate(folder.Path, log);
        using var other = new TempFolder();
        DeviceSecretFile.LoadOrCreate(other.Path, log);

        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(folder.File(DeviceSecretFile.FileName)));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(other.File(DeviceSecretFile.FileName)));
    }

    /// <summary>
    /// The lengths are 0, 32, 64 and 65. The 64-character text fails only because of its final g,
    /// and the last is one digit too long.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("0123456789abcdef0123456789abcdef")]
    [InlineData("0123456789abcdef0123456789abcdef0123456789abcdef0123456789abcdeg")]
    [InlineData("0123456789abcdef0123456789abcdef0123456789abcdef0123456789abcdef0")]
    public void A_damaged_secret_is_kept_aside_and_replaced_without_being_logged(string damaged)
    {
        File.WriteAllText(folder.File(DeviceSecretFile.FileName), damaged);

        var fresh = DeviceSecretFile.LoadOrCreate(folder.Path, log);

        Assert.Matches("^[0-9a-f]{64}$", fresh);
        Assert.Equal(fresh, DeviceSecretFile.LoadOrCreate(folder.Path, log));
        var line = Assert.Single(log.Lines);
        Assert.StartsWith("device-secret could not be read", line, StringComparison.Ordinal);
        // The log line may say that the file was replaced, but must not carry the new secret.
        Assert.DoesNotContain(fresh, line);
        var aside = Assert.Single(Directory.GetFiles(folder.Path, "device-secret.damaged-*"));
        Assert.Equal(damaged, File.ReadAllText(aside));
    }

    [Fact]
    public void A_stored_secret_in_capitals_or_with_whitespace_is_the_same_secret()
    {
        const string stored = "0123456789ABCDEF0123456789ABCDEF0123456789ABCDEF0123456789ABCDEF";
        File.WriteAllText(folder.File(DeviceSecretFile.FileName), "  " + stored + "\r\n");

        // Reading trims the text and lowers its case, so 64 capital digits count as valid and are
        // returned in lowercase without a log line.
        Assert.Equal(stored.ToLowerInvariant(), DeviceSecretFile.LoadOrCreate(folder.Path, log));
        Assert.Empty(log.Lines);
    }
}
