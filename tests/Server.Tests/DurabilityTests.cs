/*
 * Checks that writes answered with 200 outlive the server that took them: after a restart over the
 * same database file, after a clean stop, and in a copy of the files taken while the server runs.
 * Each test starts a RecordServer of its own and fills it through WriteAcknowledgedAsync. Where a
 * server can be read afterwards, the dictionary from that helper is compared with its replies
 * record by record.
 */
using System.Net;
using Dominoes.Server.Tests.Support;

namespace Dominoes.Server.Tests;

public sealed class DurabilityTests
{
    /// <summary>Writes records and children, each answered; gives what every record must read as.</summary>
    private static async Task<Dictionary<string, string>> WriteAcknowledgedAsync(RecordServer server)
    {
        var expected = new Dictionary<string, string>();
        for (var i = 0; i < 20; i++)
        {
            var id = $"player-{i:00}";
            Assert.Equal(HttpStatusCode.OK, (await server.Http.PutTextAsync($"UsersV4/{id}.json", Requests.Record(id, name: $"Player {i}"))).Status);
            expected[id] = Requests.Record(id, name: $"Player {i}");
            // Even-numbered players get a child write on top of the whole one, so both kinds of
            // write are covered: player-04 must read back with win 5, while player-05 stays as
            // first written.
            if (i % 2 == 0)
            {
                Assert.Equal(HttpStatusCode.OK, (await server.Http.PutTextAsync($"UsersV4/{id}/win.json", $"{i + 1}")).Status);
                expected[id] = Requests.Record(id, name: $"Player {i}", win: i + 1);
            }
        }

        return expected;
    }

    [Fact]
    public async Task A_server_restarted_over_the_same_file_keeps_every_acknowledged_write_and_secret()
    {
        await using var server = await RecordServer.StartAsync();
        var expected = await WriteAcknowledgedAsync(server);

        await server.RestartAsync();

        foreach (var (id, record) in expected)
        {
            Assert.Equal((HttpStatusCode.OK, record), await server.Http.GetTextAsync($"UsersV4/{id}.json"));
        }

        // The link between record and secret must survive too: after the restart another secret
        // still gets 401, and the one that first wrote player-00 can still change it.
        Assert.Equal(HttpStatusCode.Unauthorized, (await server.Http.PutTextAsync("UsersV4/player-00/win.json", "0", "Bearer " + Requests.OtherSecret)).Status);
        Assert.Equal(HttpStatusCode.OK, (await server.Http.PutTextAsync("UsersV4/player-00/win.json", "2")).Status);
    }

    [Fact]
    public async Task A_stopped_server_has_closed_its_database_leaving_one_file_that_holds_everything()
    {
        await using var server = await RecordServer.StartAsync();
        await WriteAcknowledgedAsync(server);

        await server.StopAsync();

        // The last connection to close folds the write-ahead log into the file and removes it.
        Assert.False(File.Exists(server.DatabasePath + "-wal"), "the write-ahead log is still there: a connection was left open");
        Assert.True(File.Exists(server.DatabasePath));
    }

    [Fact]
    public async Task The_files_as_a_crash_would_leave_them_already_hold_every_acknowledged_write()
    {
        await using var server = await RecordServer.StartAsync();
        var expected = await WriteAcknowledgedAsync(server);

        // Copied while the server still runs, with nothing closed or checkpointed.
        await using var survivor = await server.StartOnCopyAsync();

        foreach (var (id, record) in expected)
        {
            Assert.Equal((HttpStatusCode.OK, record), await survivor.Http.GetTextAsync($"UsersV4/{id}.json"));
        }
    }
}
