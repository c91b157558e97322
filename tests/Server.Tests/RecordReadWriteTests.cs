/*
 * Pins down what reads and writes of records and their children answer: an accepted PUT returns
 * the value as stored, and a later GET returns the same text. It also covers how the first write
 * to a record ties it to a secret, including when several first writes race. The server is shared
 * by the class and nothing is cleaned up, so each test works on ids of its own.
 */
using System.Net;
using Dominoes.Server.Tests.Support;

namespace Dominoes.Server.Tests;

public sealed class RecordReadWriteTests(SharedServer shared) : IClassFixture<SharedServer>
{
    private readonly RecordServer _server = shared.Server;

    [Fact]
    public async Task A_record_written_whole_reads_back_byte_for_byte_and_child_by_child()
    {
        var id = "3f6c1b2a9d8e4f70a1b2c3d4e5f60718";
        // Right-to-left text, quotes and an emoji in one name test both encoding and escaping. The
        // child read below must return the letters and the emoji as they are, with only the quotes
        // escaped.
        var record = Requests.Record(id, name: "لاعب \"Öykü\" 🎲");

        Assert.Equal((HttpStatusCode.OK, record), await _server.Http.PutTextAsync($"UsersV4/{id}.json", record));
        Assert.Equal((HttpStatusCode.OK, record), await _server.Http.GetTextAsync($"UsersV4/{id}.json"));
        Assert.Equal((HttpStatusCode.OK, "\"لاعب \\\"Öykü\\\" 🎲\""), await _server.Http.GetTextAsync($"UsersV4/{id}/name.json"));
        Assert.Equal((HttpStatusCode.OK, "88"), await _server.Http.GetTextAsync($"UsersV4/{id}/flag.json"));
        Assert.Equal((HttpStatusCode.OK, "\"1766707200000\""), await _server.Http.GetTextAsync($"UsersV4/{id}/lastUpdateTime.json"));
    }

    [Theory]
    [InlineData("UsersV4/nobody.json")]
    [InlineData("UsersV4/nobody/win.json")]
    [InlineData("UsersV4/ab12/nosuchfield.json")]
    public async Task What_is_not_stored_reads_as_null(string path)
    {
        // Gives the third case an existing record to ask for an unknown field; the first two ask
        // for a record that was not written. Each answers 200 with null, not 404.
        await _server.Http.PutTextAsync("UsersV4/ab12.json", Requests.Record("ab12"));

        Assert.Equal((HttpStatusCode.OK, "null"), await _server.Http.GetTextAsync(path));
    }

    [Fact]
    public async Task A_child_write_changes_that_child_only_and_answers_the_stored_value()
    {
        const string id = "child-writes";
        await _server.Http.PutTextAsync($"UsersV4/{id}.json", Requests.Record(id));

        Assert.Equal((HttpStatusCode.OK, "10"), await _server.Http.PutTextAsync($"UsersV4/{id}/win.json", "10"));
        Assert.Equal((HttpStatusCode.OK, "\"1766707299999\""), await _server.Http.PutTextAsync($"UsersV4/{id}/lastUpdateTime.json", "\"1766707299999\""));
        // The spaces around the value are JSON whitespace, so the answer is the bare string
        // without them.
        Assert.Equal((HttpStatusCode.OK, "\"f_08\""), await _server.Http.PutTextAsync($"UsersV4/{id}/avatarIndex.json", " \"f_08\" "));
        // A whole number written with a fraction of zeros is stored as the number it is.
        Assert.Equal((HttpStatusCode.OK, "250"), await _server.Http.PutTextAsync($"UsersV4/{id}/score.json", "250.0"));

        // Starts from the default record and changes just the fields written above, so the
        // comparison also catches a child write that disturbs another field or the field order.
        var expected = Requests.Record(id, win: 10)
            .Replace("\"m_03\"", "\"f_08\"", StringComparison.Ordinal)
            .Replace("\"score\":0", "\"score\":250", StringComparison.Ordinal)
            .Replace("1766707200000", "1766707299999", StringComparison.Ordinal);
        Assert.Equal((HttpStatusCode.OK, expected), await _server.Http.GetTextAsync($"UsersV4/{id}.json"));
    }

    [Fact]
    public async Task A_whole_write_replaces_the_record_and_lists_its_fields_in_record_order()
    {
        const string id = "replaced";
        await _server.Http.PutTextAsync($"UsersV4/{id}.json", Requests.Record(id));

        // The body has win before name and extra spaces; the answer has name first and no spaces.
        // Fields of the earlier record that this body leaves out are gone, so a whole write
        // replaces and does not merge.
        var answer = await _server.Http.PutTextAsync($"UsersV4/{id}.json", """{ "win" : 3, "name" : "Kim" }""");

        Assert.Equal((HttpStatusCode.OK, """{"name":"Kim","win":3}"""), answer);
        Assert.Equal(answer, await _server.Http.GetTextAsync($"UsersV4/{id}.json"));
    }

    [Fact]
    public async Task A_child_write_to_a_missing_record_creates_it_and_registers_the_secret()
    {
        const string id = "born-of-a-child";

        Assert.Equal((HttpStatusCode.OK, "\"Ada\""), await _server.Http.PutTextAsync($"UsersV4/{id}/name.json", "\"Ada\""));
        Assert.Equal((HttpStatusCode.OK, """{"name":"Ada"}"""), await _server.Http.GetTextAsync($"UsersV4/{id}.json"));

        // The child write above was the first to this record, so its secret now guards the record
        // just as after a whole write.
        Assert.Equal(HttpStatusCode.Unauthorized, (await _server.Http.PutTextAsync($"UsersV4/{id}/win.json", "1", "Bearer " + Requests.OtherSecret)).Status);
        Assert.Equal(HttpStatusCode.OK, (await _server.Http.PutTextAsync($"UsersV4/{id}/win.json", "1")).Status);
    }

    [Fact]
    public async Task Of_first_writes_racing_with_different_secrets_exactly_one_registers()
    {
        const string id = "raced";
        // Twelve distinct secrets of 64 characters, from all "a" to all "l". The first letter is
        // also sent as the name, so the stored record shows whose write won.
        var secrets = Enumerable.Range(0, 12).Select(i => new string((char)('a' + i), 64)).ToArray();

        // The requests are started together and awaited as a group, so the server has to settle
        // which secret registers while others are being handled.
        var answers = await Task.WhenAll(secrets.Select(secret =>
            _server.Http.PutTextAsync($"UsersV4/{id}.json", Requests.Record(id, name: secret[..1]), "Bearer " + secret)));

        var winner = Assert.Single(answers, a => a.Status == HttpStatusCode.OK);
        Assert.All(answers.Where(a => a != winner), a => Assert.Equal(HttpStatusCode.Unauthorized, a.Status));
        // The stored record must be the winner's, so no write answered with 401 slipped in after
        // it.
        Assert.Equal(winner, await _server.Http.GetTextAsync($"UsersV4/{id}.json"));
    }
}
