using Dominoes.Game.Platform.Cloud;
using Dominoes.Game.Platform.Logging;
using Dominoes.Server.Tests.Support;

namespace Dominoes.Server.Tests;

public sealed class HttpCloudDatabaseTests(SharedServer shared) : IClassFixture<SharedServer>
{
    private readonly FrameLoop _loop = new();
    private readonly RecordingCrashLog _log = new();
    private readonly RecordServer _server = shared.Server;

    private HttpCloudDatabase Database(Uri? root, string secret = Requests.Secret, TimeSpan? timeout = null) =>
        new(root, secret, _loop.Dispatcher, _log, timeout);

    /// <summary>
    /// Turns the callback into something to await: the lambda stores the reply and frames run until
    /// it is there. The nullable local tells "no reply yet" from a reply that faulted or found
    /// nothing, so those end the wait as well.
    /// </summary>
    private async Task<CloudReply> GetAsync(HttpCloudDatabase database, string path)
    {
        CloudReply? reply = null;
        database.Get(path, r => reply = r);
        await _loop.RunUntilAsync(() => reply is not null);
        return reply!.Value;
    }

    private async Task<CloudReply> PutAsync(HttpCloudDatabase database, string path, string json)
    {
        CloudReply? reply = null;
        database.Put(path, json, r => reply = r);
        await _loop.RunUntilAsync(() => reply is not null);
        return reply!.Value;
    }

    [Fact]
    public async Task A_record_put_whole_reads_back_and_a_missing_one_reads_as_nothing()
    {
        using var database = Database(_server.Address);
        const string id = "9e8d7c6b5a4f3e2d1c0b9a8f7e6d5c4b";
        var record = Requests.Record(id);

        Assert.Equal(CloudReply.Done(record), await PutAsync(database, $"UsersV4/{id}", record));
        Assert.Equal(CloudReply.Done(record), await GetAsync(database, $"UsersV4/{id}"));
        Assert.Equal(CloudReply.Done("88"), await GetAsync(database, $"UsersV4/{id}/flag"));
        Assert.Equal(CloudReply.Done("7"), await PutAsync(database, $"UsersV4/{id}/win", "7"));

        // A missing record is a completed reply without a value, not a fault, which is also why
        // the log must still be empty at the end.
        var missing = await GetAsync(database, "UsersV4/nobody");
        Assert.True(missing.Completed);
        Assert.False(missing.Exists);
        Assert.Equal(CloudReply.Done(null), await GetAsync(database, "UsersV4/nobody/win"));
        Assert.True(database.IsConfigured);
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public async Task Writes_carry_the_install_secret_so_another_install_cannot_overwrite_the_record()
    {
        using var owner = Database(_server.Address);
        using var other = Database(_server.Address, Requests.OtherSecret);
        const string id = "owned";
        await PutAsync(owner, $"UsersV4/{id}", Requests.Record(id));

        var forged = await PutAsync(other, $"UsersV4/{id}/win", "500");

        Assert.False(forged.Completed);
        Assert.Contains("401", forged.Fault);
        // Reading works with the other secret, and win still being 0 shows that the refused write
        // changed nothing.
        Assert.Equal(CloudReply.Done("0"), await GetAsync(other, $"UsersV4/{id}/win"));
        Assert.Equal(CloudReply.Done("1"), await PutAsync(owner, $"UsersV4/{id}/win", "1"));
        // Both databases write to the same log, so a single line also shows that the requests that
        // succeeded logged nothing.
        var line = Assert.Single(_log.Lines);
        Assert.Contains("PUT UsersV4/owned/win failed: the server answered 401", line);
        Assert.DoesNotContain(Requests.OtherSecret, line);
    }

    [Theory]
    [InlineData("down", "the server answered 503")]
    [InlineData("garbage", "the reply is not JSON")]
    [InlineData("slow", "no answer within 0.3 s")]
    [InlineData("nowhere", "HttpRequestException")]
    public async Task A_server_that_misbehaves_gives_faulted_replies_and_log_lines_without_the_secret(string behaviour, string fault)
    {
        await using var standIn = behaviour == "nowhere" ? null : await StandIn.StartAsync(behaviour);
        // Only the slow stand-in is meant to run into the deadline; the others answer at once, so
        // theirs is roomy enough for a loaded machine.
        using var database = Database(standIn?.Address ?? StandIn.Nowhere(), timeout: TimeSpan.FromSeconds(behaviour == "slow" ? 0.3 : 5));

        var read = await GetAsync(database, "UsersV4/someone");
        var written = await PutAsync(database, "UsersV4/someone/win", "1");
        // This put has no callback, so its failure shows only in the log and nothing signals its
        // end. The loop below therefore polls for the third line, giving up after 1,000 pauses of
        // 10 ms.
        database.Put("UsersV4/someone/lose", "1");
        for (var waited = 0; _log.Lines.Count < 3 && waited < 10_000; waited += 10)
        {
            await Task.Delay(10);
        }

        Assert.False(read.Completed);
        Assert.False(written.Completed);
        Assert.Contains(fault, read.Fault);
        Assert.Contains(fault, written.Fault);
        Assert.Equal(3, _log.Lines.Count);
        Assert.Contains("Cloud database GET UsersV4/someone failed: ", _log.Lines[0]);
        Assert.All(_log.Lines, line => Assert.DoesNotContain(Requests.Secret, line));
        // The first two replies were consumed by frames, and the put without a callback must not
        // leave anything queued either.
        Assert.False(_loop.Dispatcher.HasPending);
    }

    [Fact]
    public async Task A_reply_waits_for_the_frame_loop_and_runs_on_its_thread()
    {
        using var database = Database(_server.Address);
        var replies = new List<(CloudReply Reply, int Thread)>();

        database.Get("UsersV4/nobody", reply => replies.Add((reply, Environment.CurrentManagedThreadId)));
        // Waits for the reply to reach the dispatcher without running a frame, so the empty list
        // below means the reply is held back, not that it is still on its way.
        await _loop.WaitForHandOverAsync();

        Assert.Empty(replies);
        // No await may stand between this call and the thread check below: the test could resume
        // on another thread, and the comparison would then say nothing about where the callback
        // ran.
        _loop.Frame();
        var (got, thread) = Assert.Single(replies);
        Assert.Equal(CloudReply.Done(null), got);
        Assert.Equal(Environment.CurrentManagedThreadId, thread);
    }

    [Fact]
    public async Task A_closed_database_delivers_nothing_more_and_takes_requests_without_throwing()
    {
        await using var standIn = await StandIn.StartAsync("slow");
        var database = Database(standIn.Address, timeout: TimeSpan.FromSeconds(0.2));
        var replies = 0;
        // This request is in flight when Dispose runs, while the two after it are made on a
        // database already disposed. All three share the counter, which must stay at 0.
        database.Get("UsersV4/someone", _ => replies++);

        database.Dispose();
        database.Get("UsersV4/someone", _ => replies++);
        database.Put("UsersV4/someone/win", "1", _ => replies++);
        // Past the timeout: a request still pending would have handed its fault over by now.
        await Task.Delay(600);
        // Runs whatever was queued; without this frame a count of 0 could simply mean that the
        // callbacks had not had their turn.
        _loop.Frame();

        Assert.Equal(0, replies);
        Assert.False(_loop.Dispatcher.HasPending);
    }

    [Theory]
    [InlineData(false, "UsersV4/someone", "no database address is set")]
    [InlineData(true, "UsersV4/../admin", "the path is not segments")]
    [InlineData(true, "UsersV4/some one", "the path is not segments")]
    [InlineData(true, "UsersV4//win", "the path is not segments")]
    [InlineData(true, "http://elsewhere.example/x", "the path is not segments")]
    public async Task A_request_that_cannot_be_made_fails_through_the_frame_loop_too(bool configured, string path, string fault)
    {
        using var database = Database(configured ? _server.Address : null);
        CloudReply? reply = null;

        database.Get(path, r => reply = r);

        // Get must not call back from inside itself, even for a request it cannot make. The frame
        // below runs without any waiting, so the fault has to be queued by the time Get returns.
        Assert.Null(reply);
        Assert.Equal(configured, database.IsConfigured);
        _loop.Frame();
        Assert.False(reply!.Value.Completed);
        Assert.Contains(fault, reply.Value.Fault);
    }
}
