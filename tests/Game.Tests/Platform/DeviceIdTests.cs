/*
 * Checks how an install's identifier is created, kept on disk and recovered when its file is
 * damaged or locked. Each test works in a temporary folder and passes a recording log, so it can
 * check the files left behind as well as the lines written. Most tests put a file in place, call
 * DeviceIdFile.LoadOrCreate, then call it again to show that the answer has settled. xUnit builds
 * a new instance for each test case, so folder and log start empty each time.
 */
using Dominoes.Game.Platform.Device;
using Dominoes.Game.Platform.Logging;

namespace Dominoes.Game.Tests.Platform;

public sealed class DeviceIdTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly RecordingCrashLog log = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void The_identifier_is_made_once_and_is_the_same_for_every_later_instance()
    {
        var first = new DesktopDeviceServices(folder.Path, () => { }, log).DeviceId;
        var second = new DesktopDeviceServices(folder.Path, () => { }, log).DeviceId;

        // The anchors make this exactly 32 lowercase hex digits, 128 bits written as text.
        Assert.Matches("^[0-9a-f]{32}$", first);
        Assert.Equal(first, second);
        // The identifier's file is the only one in the folder, so neither instance left a
        // temporary or set-aside file.
        Assert.Equal([DeviceIdFile.FileName], folder.FileNames());
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Another_install_gets_another_identifier()
    {
        using var other = new TempFolder();

        Assert.NotEqual(DeviceIdFile.LoadOrCreate(folder.Path, log), DeviceIdFile.LoadOrCreate(other.Path, log));
    }

    /// <summary>
    /// The near misses matter most: the third text has 31 hex digits, and the fourth has 32
    /// characters but ends in g.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not an id")]
    [InlineData("0123456789abcdef0123456789abcde")]
    [InlineData("0123456789abcdef0123456789abcdeg")]
    [InlineData("{\"id\": 1}")]
    public void A_damaged_file_is_replaced_by_a_new_identifier_that_then_stays(string damaged)
    {
        File.WriteAllText(folder.File(DeviceIdFile.FileName), damaged);

        var fresh = DeviceIdFile.LoadOrCreate(folder.Path, log);

        Assert.Matches("^[0-9a-f]{32}$", fresh);
        Assert.Single(log.Lines, line => line.StartsWith("device-id could not be read", StringComparison.Ordinal));
        Assert.Equal(fresh, DeviceIdFile.LoadOrCreate(folder.Path, log));
        // Still one line after the second load: the replacement on disk was read without
        // complaint.
        Assert.Single(log.Lines);
        var aside = Assert.Single(Directory.GetFiles(folder.Path, "device-id.damaged-*"));
        Assert.Equal(damaged, File.ReadAllText(aside));
        Assert.Contains(Path.GetFileName(aside), log.Lines[0]);
    }

    [Fact]
    public void A_stored_identifier_that_cannot_be_read_is_left_alone_and_a_session_identifier_is_used()
    {
        const string stored = "fedcba9876543210fedcba9876543210";
        var path = folder.File(DeviceIdFile.FileName);
        File.WriteAllText(path, stored + "\n");

        string session;
        // Held open without sharing, the file cannot be read (a sharing violation, on every system).
        using (new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            session = DeviceIdFile.LoadOrCreate(folder.Path, log);
        }

        Assert.Matches("^[0-9a-f]{32}$", session);
        Assert.NotEqual(stored, session);
        Assert.Contains("this session only", Assert.Single(log.Lines));
        // A locked file is not treated as a damaged one: nothing is moved aside and no second file
        // appears.
        Assert.Equal([DeviceIdFile.FileName], folder.FileNames());
        Assert.Equal(stored + "\n", File.ReadAllText(path));
        // With the lock gone the stored identifier is back, so the session one was never written.
        // The trailing newline is trimmed on reading.
        Assert.Equal(stored, DeviceIdFile.LoadOrCreate(folder.Path, log));
    }

    [Fact]
    public void A_stored_identifier_with_surrounding_whitespace_is_kept()
    {
        File.WriteAllText(folder.File(DeviceIdFile.FileName), "  fedcba9876543210fedcba9876543210\r\n");

        Assert.Equal("fedcba9876543210fedcba9876543210", DeviceIdFile.LoadOrCreate(folder.Path, log));
        Assert.Empty(log.Lines);
    }
}
