/*
 * Checks that the game's stores and logs get past files that would block a plain read or feed it
 * without end. A test puts such a file at the path with NonRegularFiles, then runs the code inside
 * WithinSeconds, so a hang becomes a failure. Afterwards the special file should be out of the way
 * and a normal one in its place. The last two tests cover the fallback for records that cannot
 * reach the disk, and the size limit on reads.
 */
using System.Text;
using Dominoes.Game.Platform.Device;
using Dominoes.Game.Platform.Files;
using Dominoes.Game.Platform.Logging;

namespace Dominoes.Game.Tests.Platform;

/// <summary>FIFOs, device links and oversized files where the game keeps its files: never waited on, never read without end.</summary>
public sealed class NonRegularFileTests : SettingsFolderTest
{
    /// <summary>
    /// The two kinds fail differently: opening a FIFO for reading waits until someone writes to it,
    /// while /dev/zero opens at once and never reaches an end.
    /// </summary>
    [Theory]
    [InlineData("fifo")]
    [InlineData("/dev/zero link")]
    public void A_special_settings_file_is_kept_aside_and_the_game_starts_from_defaults_and_saves(string kind)
    {
        NonRegularFiles.Make(kind, SettingsPath);

        var store = NonRegularFiles.WithinSeconds(Open);
        store.SetInt("hands", 3);
        store.Flush();

        Assert.Contains(Log.Lines, l => l.Contains("not a regular file", StringComparison.Ordinal) && l.Contains("kept as settings.json.damaged-", StringComparison.Ordinal));
        Assert.Single(Directory.GetFileSystemEntries(Folder.Path, "settings.json.damaged-*"));
        // Opened without the time limit, as the path should now hold the regular file written by
        // the flush above.
        Assert.Equal(3, Open().GetInt("hands"));
    }

    [Theory]
    [InlineData("fifo")]
    [InlineData("/dev/zero link")]
    public void A_special_device_id_is_kept_aside_and_replaced(string kind)
    {
        var path = Folder.File(DeviceIdFile.FileName);
        NonRegularFiles.Make(kind, path);

        var id = NonRegularFiles.WithinSeconds(() => DeviceIdFile.LoadOrCreate(Folder.Path, Log));

        Assert.Matches("^[0-9a-f]{32}$", id);
        Assert.Contains("not a regular file", Assert.Single(Log.Lines), StringComparison.Ordinal);
        // The same identifier on a second load shows that it was stored, and was not just made up
        // for one session.
        Assert.Equal(id, DeviceIdFile.LoadOrCreate(Folder.Path, Log));
    }

    [Theory]
    [InlineData("fifo")]
    [InlineData("/dev/zero link")]
    public void A_special_crash_log_is_moved_aside_and_a_fresh_log_gets_the_lines(string kind)
    {
        var log = new FileCrashLog(Folder.Path, lost: TextWriter.Null);
        // Made after the log is constructed, so the special file is met when writing and not at
        // start.
        NonRegularFiles.Make(kind, log.FilePath);

        NonRegularFiles.WithinSeconds(() =>
        {
            log.Log("the first line");
            log.Flush();
            // WithinSeconds takes a function with a result, so the block returns a value that
            // nobody uses.
            return 0;
        });

        Assert.Contains("the first line", File.ReadAllText(log.FilePath), StringComparison.Ordinal);
        Assert.Equal(FileKind.Regular, FileKinds.Of(log.FilePath));
        Assert.Single(Directory.GetFileSystemEntries(Folder.Path, "crash.log.damaged-*"));
    }

    [Fact]
    public void A_special_analytics_file_never_holds_up_the_flush_on_quit()
    {
        var analytics = new JsonLinesAnalytics(Folder.Path, Log);
        NonRegularFiles.MakeFifo(analytics.FilePath);

        NonRegularFiles.WithinSeconds(() =>
        {
            analytics.LogEvent("game_end", "score", 5);
            analytics.Flush();
            return 0;
        });

        // Reading this back also shows that the FIFO no longer sits at the path, since reading a
        // FIFO would give no stored event.
        Assert.Contains("\"game_end\"", File.ReadAllText(analytics.FilePath), StringComparison.Ordinal);
    }

    [Fact]
    public void Crash_records_that_cannot_be_written_go_to_the_fallback_stream()
    {
        var lost = new StringWriter();
        var log = new FileCrashLog(Folder.Path, lost: lost);
        // A folder in the log's place cannot be moved aside as a file, so nothing reaches the disk.
        Directory.CreateDirectory(log.FilePath);

        log.RecordException(new InvalidOperationException("the table fell over"));
        log.Flush();

        // The stream must receive the exception's type and message, not just a note that something
        // was lost.
        Assert.Contains("InvalidOperationException: the table fell over", lost.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void Reading_stops_past_the_size_limit()
    {
        var path = Folder.File("big");
        File.WriteAllBytes(path, Encoding.UTF8.GetBytes(new string('x', 1000)));

        // The limit is inclusive: 1000 ASCII letters are 1000 bytes and pass at 1000, but are
        // refused at 999.
        Assert.Equal(1000, BoundedFile.Read(path, 1000).Length);
        var refused = Assert.Throws<DamagedFileException>(() => BoundedFile.Read(path, 999));
        Assert.Contains("more than 999 bytes", refused.Message, StringComparison.Ordinal);
    }
}
