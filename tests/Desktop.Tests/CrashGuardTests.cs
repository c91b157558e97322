/*
 * CrashGuard.Run is given a body, a quit callback, a log, a log path and an error writer; the
 * tests check the code it returns and what reached the log and the writer, after a throw and after
 * a normal end.
 */
using Dominoes.Desktop.Host;
using Dominoes.Game.Platform.Logging;

namespace Dominoes.Desktop.Tests;

public sealed class CrashGuardTests : IDisposable
{
    private readonly RecordingCrashLog _log = new();
    private readonly StringWriter _error = new();

    public void Dispose() => _error.Dispose();

    [Fact]
    public void A_crash_is_recorded_before_the_quit_notice_said_in_one_line_and_ends_with_code_1()
    {
        // The line break in the message must come out as a space, or the notice would take two
        // lines.
        var crash = new InvalidOperationException("the frame\nwent wrong");
        // Holds how many exceptions were logged when the quit callback ran: [1] means the log came
        // first, [0] would mean that the callback did.
        var recordedAtQuit = new List<int>();

        var code = CrashGuard.Run(() => throw crash, () => recordedAtQuit.Add(_log.Exceptions.Count), _log, "/data/crash.log", _error);

        Assert.Equal(1, code);
        Assert.Same(crash, Assert.Single(_log.Exceptions));
        Assert.Equal([1], recordedAtQuit);
        var line = Assert.Single(_error.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("the frame went wrong", line);
        Assert.Contains("/data/crash.log", line);
    }

    [Fact]
    public void A_normal_end_keeps_its_exit_code_and_still_sends_the_quit_notice()
    {
        var quits = 0;

        var code = CrashGuard.Run(() => 0, () => quits++, _log, "/data/crash.log", _error);

        Assert.Equal(0, code);
        Assert.Equal(1, quits);
        Assert.Empty(_log.Exceptions);
        Assert.Empty(_error.ToString());
    }
}
