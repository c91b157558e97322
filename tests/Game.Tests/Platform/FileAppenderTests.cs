/*
 * Checks that FileAppender keeps records when the disk refuses part of its work. Each test puts a
 * folder where the appender wants a file, then appends and flushes, and compares the file or the
 * echo with what was sent. Failures arrive through the error callback, which collects them in a
 * list.
 */
using Dominoes.Game.Platform.Files;

namespace Dominoes.Game.Tests.Platform;

public sealed class FileAppenderTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly List<Exception> errors = [];

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Each record in the rotation test is 41 bytes, so four fit under the limit (164) and the
    /// fifth passes it (205).
    /// </summary>
    private FileAppender Appender(string name, TextWriter? echo = null) =>
        new(folder.File(name), rotateAtBytes: 200, echo, errors.Add);

    [Fact]
    public void When_rotation_fails_records_go_on_into_the_current_file_and_it_is_reported_once()
    {
        var appender = Appender("crash.log");
        // A folder under the rotated file's name makes every rotation fail.
        Directory.CreateDirectory(appender.OldFilePath);
        string[] records = [.. Enumerable.Range(0, 30).Select(i => $"record {i:D2} {new string('x', 30)}\n")];

        foreach (var record in records)
        {
            appender.Append(record);
            appender.Flush();
        }

        Assert.Equal(string.Concat(records), File.ReadAllText(appender.FilePath));
        // Rotation stays due for the rest of the 30 records, yet only the first failure is
        // reported.
        Assert.Contains("could not be moved", Assert.Single(errors).Message);
    }

    [Fact]
    public void Records_are_echoed_even_when_the_file_cannot_be_written()
    {
        var echo = new StringWriter();
        var appender = Appender("crash.log", echo);
        Directory.CreateDirectory(appender.FilePath);

        appender.Append("first ü\n");
        appender.Flush();
        appender.Append("second 🎲\n");
        appender.Flush();

        Assert.Equal("first ü\nsecond 🎲\n", echo.ToString());
        // Unlike a failed rotation, a failed write is reported for each of the two flushes.
        Assert.Equal(2, errors.Count);
    }
}
