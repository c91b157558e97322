/*
 * Writes through FileCrashLog into a temporary folder and reads the files back as text after a
 * flush. The tests cover the form of a line, appending across two logs on one folder, writing from
 * several threads, rotation by size and the echo to a second writer. A timestamp at the start of a
 * line marks where an entry begins, which is how torn or mixed lines are found.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Dominoes.Game.Platform.Logging;

namespace Dominoes.Game.Tests.Platform;

public sealed partial class CrashLogTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [GeneratedRegex(@"^\d{4}-\d\d-\d\dT\d\d:\d\d:\d\d\.\d{3}Z ")]
    private static partial Regex Timestamp();

    /// <summary>
    /// Splits at the line feed only, so a carriage return would stay on the line and fail the
    /// checks of its ending. The empty piece after the last line feed is dropped.
    /// </summary>
    private static string[] ReadLines(string path) => File.ReadAllText(path).Split('\n', StringSplitOptions.RemoveEmptyEntries);

    [Fact]
    public void Lines_and_exceptions_are_appended_with_a_timestamp()
    {
        var log = new FileCrashLog(folder.Path);
        log.Log("DominoCheckForTableMatch function called");
        try
        {
            // Really thrown, because an exception gets its stack trace only then, and the last
            // check looks for this method's name in the trace.
            throw new InvalidOperationException("no tile fits");
        }
        catch (InvalidOperationException exception)
        {
            log.RecordException(exception);
        }
        log.Flush();

        var lines = ReadLines(log.FilePath);

        Assert.Matches(Timestamp(), lines[0]);
        Assert.EndsWith(" DominoCheckForTableMatch function called", lines[0]);
        Assert.Matches(Timestamp(), lines[1]);
        Assert.Contains("System.InvalidOperationException: no tile fits", lines[1]);
        Assert.Contains(lines.Skip(2), line => line.Contains(nameof(Lines_and_exceptions_are_appended_with_a_timestamp)));
    }

    [Fact]
    public void A_new_log_appends_to_the_old_file()
    {
        var first = new FileCrashLog(folder.Path);
        first.Log("first run");
        first.Flush();
        var second = new FileCrashLog(folder.Path);
        second.Log("second run");
        second.Flush();

        var lines = ReadLines(second.FilePath);

        Assert.Equal(2, lines.Length);
        Assert.EndsWith("first run", lines[0]);
        Assert.EndsWith("second run", lines[1]);
    }

    [Fact]
    public void Lines_from_many_threads_all_arrive_whole()
    {
        var log = new FileCrashLog(folder.Path);

        Parallel.For(0, 8, thread =>
        {
            for (var i = 0; i < 200; i++)
            {
                log.Log($"thread {thread} line {i}");
            }
        });
        log.Flush();

        var lines = ReadLines(log.FilePath);
        Assert.Equal(1600, lines.Length);
        Assert.All(lines, line => Assert.Matches(Timestamp(), line));
        for (var thread = 0; thread < 8; thread++)
        {
            // Takes the number after the last space. Threads may interleave freely, but each one's
            // own lines must appear complete and in the order 0 to 199.
            var own = lines.Where(l => l.Contains($"thread {thread} line ")).Select(l => int.Parse(l[(l.LastIndexOf(' ') + 1)..], CultureInfo.InvariantCulture));
            Assert.Equal(Enumerable.Range(0, 200), own);
        }
    }

    [Fact]
    public void A_full_log_is_rotated_keeping_one_old_file()
    {
        // A line takes 25 bytes of timestamp and space, 48 of text and a line feed, 74 in all, so
        // four lines (296 bytes) fit under 300 and the 40 lines force several rotations.
        var log = new FileCrashLog(folder.Path, rotateAtBytes: 300);
        for (var i = 0; i < 40; i++)
        {
            log.Log($"line {i:D2} {new string('x', 40)}");
            log.Flush();
        }

        Assert.Equal([FileCrashLog.FileName, FileCrashLog.FileName + ".1"], folder.FileNames());
        Assert.True(new FileInfo(log.FilePath).Length <= 300);
        Assert.True(new FileInfo(log.OldFilePath).Length <= 300);
        Assert.Contains("line 39 ", ReadLines(log.FilePath)[^1]);
        var old = ReadLines(log.OldFilePath);
        var current = ReadLines(log.FilePath);
        Assert.Contains("line 38 ", current.Length > 1 ? current[^2] : old[^1]);
    }

    [Fact]
    public void Lines_are_echoed_when_asked()
    {
        var echo = new StringWriter();
        var log = new FileCrashLog(folder.Path, echo);

        log.Log("WaitForNextTurn called");
        log.Flush();

        Assert.Matches(Timestamp(), echo.ToString());
        Assert.EndsWith(" WaitForNextTurn called\n", echo.ToString());
    }
}
