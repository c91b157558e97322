/*
 * Checks what requests leave behind in the server's log: the reason for a refusal, but no secret,
 * hash or authorization header, and no line break taken from the request. Each test starts its own
 * server, sends its requests and then searches the captured log, so lines from other tests cannot
 * interfere.
 */
using System.Security.Cryptography;
using System.Text;
using Dominoes.Server.Tests.Support;

namespace Dominoes.Server.Tests;

public sealed class ServerLogTests
{
    [Fact]
    public async Task No_secret_nor_its_hash_nor_the_authorization_header_reaches_the_log_at_any_level()
    {
        // The six writes below and the first two of the loop use up this budget of 8, so the
        // loop's third write brings the 429 line expected later.
        await using var server = await RecordServer.StartAsync(rateLimit: 8);
        const string id = "logged";

        await server.Http.PutTextAsync($"UsersV4/{id}.json", Requests.Record(id));
        await server.Http.PutTextAsync($"UsersV4/{id}/win.json", "1");
        await server.Http.PutTextAsync($"UsersV4/{id}/win.json", "2", "Bearer " + Requests.OtherSecret);
        await server.Http.PutTextAsync($"UsersV4/{id}/win.json", "\"two\"");
        await server.Http.PutTextAsync($"UsersV4/{id}.json", "{\"isAdmin\":true}", "Bearer " + Requests.OtherSecret);
        await server.Http.PutTextAsync($"UsersV4/{id}/win.json", "3", "Basic " + Requests.Secret);
        for (var i = 0; i < 3; i++)
        {
            await server.Http.PutTextAsync($"UsersV4/{id}/win.json", "4");
        }

        var log = server.Log.Text;
        Assert.Contains("Refused PUT /UsersV4/logged/win.json from 127.0.0.1: 401 the secret is not the one this record was registered with", log);
        Assert.Contains("Refused PUT /UsersV4/logged/win.json from 127.0.0.1: 400 \"win\" must be a number, not a string", log);
        Assert.Contains("Refused PUT /UsersV4/logged/win.json from 127.0.0.1: 401 no bearer secret of the right form", log);
        Assert.Contains(": 429 ", log);
        foreach (var secret in new[] { Requests.Secret, Requests.OtherSecret })
        {
            // The hash is searched for as hex and as Base64, and by its first 16 characters, so a
            // shortened form is caught as well. Case is ignored for hex but not for Base64, where
            // it carries meaning.
            var hash = SHA256.HashData(Encoding.ASCII.GetBytes(secret));
            Assert.DoesNotContain(secret, log, StringComparison.OrdinalIgnoreCase);
            Assert.DoesNotContain(secret[..16], log, StringComparison.OrdinalIgnoreCase);
            Assert.DoesNotContain(Convert.ToHexString(hash)[..16], log, StringComparison.OrdinalIgnoreCase);
            Assert.DoesNotContain(Convert.ToBase64String(hash)[..16], log, StringComparison.Ordinal);
        }

        Assert.DoesNotContain("Authorization", log, StringComparison.OrdinalIgnoreCase);
        Assert.DoesNotContain("Bearer ", log, StringComparison.Ordinal);
    }

    [Fact]
    public async Task A_refused_request_cannot_write_a_line_of_its_own_into_the_log()
    {
        await using var server = await RecordServer.StartAsync();

        // The doubled backslash sends the JSON escape \n, which becomes a real line break once the
        // field name is decoded, and the refusal quotes that name.
        await server.Http.PutTextAsync("UsersV4/forger.json", "{\"x\\nwarn: Dominoes.Server forged\":1}");

        var refused = Assert.Single(server.Log.Lines, line => line.Contains("Refused PUT /UsersV4/forger.json", StringComparison.Ordinal));
        // The line break must appear as a question mark, which keeps the forged text inside the
        // one entry.
        Assert.Contains("no field \"x?warn: Dominoes.Server forged\"", refused);
        // TrimEnd drops a line break that ends the entry itself, so only one inside it fails the
        // test.
        Assert.DoesNotContain('\n', refused.TrimEnd());
    }
}
