/*
 * Covers the writes the server must turn down, and next to them the values at the limits that it
 * must still take. Before each case InitializeAsync stores a valid record under a new id, and
 * AssertUnchanged later checks that a refused write left that record as it was. The cases go
 * through authorization, JSON shape, field types and ranges, name length, body size, encoding and
 * the form of the key. The server is shared by the class, and the id of its own keeps each case
 * apart.
 */
using System.Net;
using System.Text;
using Dominoes.Server.Tests.Support;

namespace Dominoes.Server.Tests;

public sealed class RefusedWriteTests(SharedServer shared) : IClassFixture<SharedServer>, IAsyncLifetime
{
    // Every test has a record of its own on the class's server.
    private readonly string _id = Guid.NewGuid().ToString("N");
    private readonly RecordServer _server = shared.Server;
    /// <summary>
    /// Holds the server's answer to the first write, not the text sent, so AssertUnchanged compares
    /// with what the server said it stored. InitializeAsync fills it before the test body runs.
    /// </summary>
    private string _stored = "";

    /// <summary>
    /// xUnit awaits this before each case, on a new instance. Besides storing the record it
    /// registers Requests.Secret for it, which the authorization cases depend on.
    /// </summary>
    public async Task InitializeAsync() =>
        _stored = (await _server.Http.PutTextAsync($"UsersV4/{_id}.json", Requests.Record(_id))).Body;

    public Task DisposeAsync() => Task.CompletedTask;

    private async Task AssertUnchanged() =>
        Assert.Equal((HttpStatusCode.OK, _stored), await _server.Http.GetTextAsync($"UsersV4/{_id}.json"));

    /// <summary>
    /// The cases are: no authorization, another secret, the right secret with one character added,
    /// another scheme, a scheme without a secret, a secret that is too short, and the right secret
    /// without a scheme. The third shows that a matching beginning is not enough.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("Bearer " + Requests.OtherSecret)]
    [InlineData("Bearer " + Requests.Secret + "0")]
    [InlineData("Basic " + Requests.Secret)]
    [InlineData("Bearer")]
    [InlineData("Bearer short")]
    [InlineData(Requests.Secret)]
    public async Task A_write_without_the_registered_secret_is_refused_and_changes_nothing(string? authorization)
    {
        var forged = Requests.Record(_id, name: "Mallory", win: 999);

        // A whole write and a child write are both tried, since either could change the record,
        // and AssertUnchanged then covers the two together.
        var whole = await _server.Http.PutTextAsync($"UsersV4/{_id}.json", forged, authorization);
        var child = await _server.Http.PutTextAsync($"UsersV4/{_id}/win.json", "999", authorization);

        Assert.Equal(HttpStatusCode.Unauthorized, whole.Status);
        Assert.Equal(HttpStatusCode.Unauthorized, child.Status);
        Assert.Contains("\"error\"", whole.Body);
        await AssertUnchanged();
    }

    /// <summary>
    /// Some numbers guard against rounding: as a double, 0.999… becomes 1 and 1e-400 becomes 0, yet
    /// neither is whole. The exponent with twenty nines does not fit 64 bits, and
    /// 1.5e-9223372036854775808 sits at the lowest 64-bit value, where allowing for the extra
    /// decimal would overflow. A repeated field name is answered as invalid JSON. The name of dice
    /// is 42 UTF-16 units but is reported as 21 characters, so the limit of 20 does not count
    /// units.
    /// </summary>
    [Theory]
    [InlineData("{\"name\":", "not valid JSON")]
    [InlineData("not json", "not valid JSON")]
    [InlineData("{\"win\":1} {\"win\":2}", "not valid JSON")]
    [InlineData("[1, 2]", "must be a JSON object")]
    [InlineData("\"a record\"", "must be a JSON object")]
    [InlineData("null", "must be a JSON object")]
    [InlineData("{}", "at least one field")]
    [InlineData("{\"name\":\"Kim\",\"isAdmin\":true}", "no field \"isAdmin\"")]
    [InlineData("{\"name\":\"Kim\",\"name\":\"Lee\"}", "not valid JSON")]
    [InlineData("{\"name\":{\"first\":\"Kim\"}}", "\"name\" must be a string, not an object")]
    [InlineData("{\"name\":[[\"Kim\"]]}", "not valid JSON")]
    [InlineData("{\"name\":7}", "\"name\" must be a string, not a number")]
    [InlineData("{\"win\":\"3\"}", "\"win\" must be a number, not a string")]
    [InlineData("{\"lose\":true}", "\"lose\" must be a number, not a boolean")]
    [InlineData("{\"score\":null}", "\"score\" must be a number, not null")]
    [InlineData("{\"lastUpdateTime\":1766707200000}", "\"lastUpdateTime\" must be a string")]
    [InlineData("{\"win\":-1}", "\"win\" must be from 0 to 999999999")]
    [InlineData("{\"score\":1000000000}", "\"score\" must be from 0 to 999999999")]
    [InlineData("{\"score\":1e30}", "\"score\" must be from 0 to 999999999")]
    [InlineData("{\"win\":1.5}", "\"win\" must be a whole number")]
    [InlineData("{\"win\":0.99999999999999999999999999999}", "\"win\" must be a whole number")]
    [InlineData("{\"lose\":5.0000000000000000000000000001}", "\"lose\" must be a whole number")]
    [InlineData("{\"flag\":1e-400}", "\"flag\" must be a whole number")]
    [InlineData("{\"flag\":1e-99999999999999999999}", "\"flag\" must be a whole number")]
    [InlineData("{\"flag\":1.5e-9223372036854775808}", "\"flag\" must be a whole number")]
    [InlineData("{\"flag\":184}", "\"flag\" must be from 0 to 183")]
    [InlineData("{\"flag\":-1}", "\"flag\" must be from 0 to 183")]
    [InlineData("{\"clientVersion\":0}", "\"clientVersion\" must be from 1 to 999999999")]
    [InlineData("{\"avatarIndex\":\"f_09\"}", "not an avatar name")]
    [InlineData("{\"avatarIndex\":\"F_01\"}", "not an avatar name")]
    [InlineData("{\"userId\":\"someone-else\"}", "must equal the record's key")]
    [InlineData("{\"lastUpdateTime\":\"\"}", "1 to 16 decimal digits")]
    [InlineData("{\"lastUpdateTime\":\"17667072e5\"}", "1 to 16 decimal digits")]
    [InlineData("{\"lastUpdateTime\":\"12345678901234567\"}", "1 to 16 decimal digits")]
    [InlineData("{\"name\":\"Kim\\u0007\"}", "control character U+0007")]
    [InlineData("{\"name\":\"Kim\\nLee\"}", "control character U+000A")]
    [InlineData("{\"name\":\"Kim\\u009b\"}", "control character U+009B")]
    [InlineData("{\"name\":\"\\ud800Kim\"}", "\"name\" is not valid text")]
    [InlineData("{\"\\udc00win\":1}", "a field's name is not valid text")]
    [InlineData("{\"name\":\"123456789012345678901\"}", "\"name\" has 21 characters")]
    [InlineData("{\"name\":\"🎲🎲🎲🎲🎲🎲🎲🎲🎲🎲🎲🎲🎲🎲🎲🎲🎲🎲🎲🎲🎲\"}", "\"name\" has 21 characters")]
    public async Task A_whole_record_of_the_wrong_shape_is_refused_with_why_and_changes_nothing(string body, string reason)
    {
        var (status, answer) = await _server.Http.PutTextAsync($"UsersV4/{_id}.json", body);

        Assert.Equal(HttpStatusCode.BadRequest, status);
        // The answer is parsed first because the reasons contain quotes, which are escaped in the
        // raw JSON and would not match the expected text.
        Assert.Contains(reason, System.Text.Json.JsonDocument.Parse(answer).RootElement.GetProperty("error").GetString(), StringComparison.Ordinal);
        // The log belongs to the shared server and holds lines from other cases too; the id in the
        // path ties this line to the present one.
        Assert.Contains(_server.Log.Lines, line => line.Contains($"Refused PUT /UsersV4/{_id}.json from 127.0.0.1: 400", StringComparison.Ordinal));
        await AssertUnchanged();
    }

    /// <summary>
    /// A child takes a bare value, so {"win":3}, which is fine as a whole record, is wrong here.
    /// Null is refused as well and does not delete the field, and secret_hash is treated as a field
    /// that does not exist.
    /// </summary>
    [Theory]
    [InlineData("win", "\"3\"")]
    [InlineData("win", "-3")]
    [InlineData("win", "null")]
    [InlineData("win", "{\"win\":3}")]
    [InlineData("win", "{\"\\udc00\":3}")]
    [InlineData("flag", "200")]
    [InlineData("name", "\"a name far longer than twenty\"")]
    [InlineData("userId", "\"another-id\"")]
    [InlineData("isAdmin", "true")]
    [InlineData("secret_hash", "\"00\"")]
    public async Task A_child_of_the_wrong_shape_or_an_unknown_child_is_refused_and_changes_nothing(string child, string body)
    {
        Assert.Equal(HttpStatusCode.BadRequest, (await _server.Http.PutTextAsync($"UsersV4/{_id}/{child}.json", body)).Status);
        await AssertUnchanged();
    }

    /// <summary>Names of few characters that are still far longer than any real name.</summary>
    public static TheoryData<string, string> HeavyNames => new()
    {
        { "Kim" + new string('\u0301', 400), "a character of more than 32 UTF-16 units" },
        { "Z" + new string('\u0489', 33), "a character of more than 32 UTF-16 units" },
        { "Kim" + new string(' ', 8000), "at most 640 are allowed" },
    };

    /// <summary>
    /// Combining marks join the letter before them, so "Kim" with 400 marks is three characters,
    /// the last of 401 UTF-16 units, and "Z" with 33 marks is one of 34; both pass the limit of 32.
    /// The third name trims to three characters, but its 8,003 units as written are over 640, which
    /// is 20 times 32.
    /// </summary>
    [Theory]
    [MemberData(nameof(HeavyNames))]
    public async Task A_name_of_few_characters_but_many_units_is_refused_whole_and_as_a_child(string name, string reason)
    {
        // Even the longest of these names keeps the body below 16 KB, so the answer is 400 because
        // of the name and not 413 because of the size.
        var child = await _server.Http.PutTextAsync($"UsersV4/{_id}/name.json", System.Text.Json.JsonSerializer.Serialize(name));
        var whole = await _server.Http.PutTextAsync($"UsersV4/{_id}.json", Requests.Record(_id, name: name));

        Assert.Equal(HttpStatusCode.BadRequest, child.Status);
        Assert.Equal(HttpStatusCode.BadRequest, whole.Status);
        Assert.Contains(reason, child.Body, StringComparison.Ordinal);
        await AssertUnchanged();
    }

    /// <summary>
    /// The first name is 21 characters with its spaces and 17 without, so it passes only if the
    /// count is made after trimming, yet it must be stored with the spaces. A family emoji is 11
    /// UTF-16 units, four people and three joiners, but counts as one character.
    /// </summary>
    [Theory]
    [InlineData("  Twenty characters  ")]
    [InlineData("12345678901234567890")]
    [InlineData("👨‍👩‍👧‍👦👨‍👩‍👧‍👦👨‍👩‍👧‍👦👨‍👩‍👧‍👦👨‍👩‍👧‍👦👨‍👩‍👧‍👦👨‍👩‍👧‍👦👨‍👩‍👧‍👦👨‍👩‍👧‍👦👨‍👩‍👧‍👦👨‍👩‍👧‍👦👨‍👩‍👧‍👦👨‍👩‍👧‍👦👨‍👩‍👧‍👦👨‍👩‍👧‍👦👨‍👩‍👧‍👦👨‍👩‍👧‍👦👨‍👩‍👧‍👦👨‍👩‍👧‍👦👨‍👩‍👧‍👦")]
    [InlineData("لاعب الدومينو")]
    public async Task A_name_of_twenty_characters_once_trimmed_is_taken_as_written(string name)
    {
        var json = System.Text.Json.JsonSerializer.Serialize(name);

        var (status, answer) = await _server.Http.PutTextAsync($"UsersV4/{_id}/name.json", json);

        Assert.Equal(HttpStatusCode.OK, status);
        // Compared after decoding, because the serializer escapes letters outside ASCII and the
        // same name can therefore be spelled differently in the two JSON texts.
        Assert.Equal(name, System.Text.Json.JsonSerializer.Deserialize<string>(answer));
        Assert.Equal(answer, (await _server.Http.GetTextAsync($"UsersV4/{_id}/name.json")).Body);
    }

    /// <summary>
    /// These sit just inside limits that the refused cases step over: flag 183 is taken and 184 is
    /// not, clientVersion 1 is taken and 0 is not.
    /// </summary>
    [Theory]
    [InlineData("flag", "0")]
    [InlineData("flag", "183")]
    [InlineData("win", "999999999")]
    [InlineData("clientVersion", "1")]
    [InlineData("lastUpdateTime", "\"0\"")]
    [InlineData("avatarIndex", "\"offline\"")]
    public async Task Values_at_the_edges_of_their_bounds_are_taken(string child, string body) =>
        Assert.Equal((HttpStatusCode.OK, body), await _server.Http.PutTextAsync($"UsersV4/{_id}/{child}.json", body));

    /// <summary>
    /// Whether a number is whole depends on its value, not its spelling: 1.5E1 is 15 and 100e-2 is
    /// 1. In the last case the exponent does not fit 64 bits, but zero times any power of ten is
    /// still 0.
    /// </summary>
    [Theory]
    [InlineData("-0", "0")]
    [InlineData("7.000", "7")]
    [InlineData("1e2", "100")]
    [InlineData("1.5E1", "15")]
    [InlineData("100e-2", "1")]
    [InlineData("0.0e5", "0")]
    [InlineData("0e99999999999999999999", "0")]
    public async Task A_whole_number_written_with_a_fraction_or_an_exponent_is_stored_as_that_number(string body, string stored) =>
        Assert.Equal((HttpStatusCode.OK, stored), await _server.Http.PutTextAsync($"UsersV4/{_id}/win.json", body));

    /// <summary>
    /// A chunked body has no Content-Length, so its size shows only while it is read; the limit has
    /// to hold in that case and when the length is announced.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_body_over_16_KB_is_refused_as_too_large_and_one_of_16_KB_is_read(bool chunked)
    {
        var record = Requests.Record(_id, name: "Padded", win: 5);
        // Trailing spaces are valid JSON whitespace, so the padding changes the size and not the
        // record. This body is exactly 16,384 bytes, the largest allowed; the next one is 16,384
        // spaces plus a record, so it is over.
        var exact = Encoding.UTF8.GetBytes(record + new string(' ', (16 * 1024) - Encoding.UTF8.GetByteCount(record)));
        var over = Encoding.UTF8.GetBytes(Requests.Record(_id, name: "Too big", win: 6) + new string(' ', 16 * 1024));

        using (var tooLarge = await _server.Http.PutBytesAsync($"UsersV4/{_id}.json", over, chunked))
        {
            Assert.Equal(HttpStatusCode.RequestEntityTooLarge, tooLarge.StatusCode);
        }

        await AssertUnchanged();
        using var taken = await _server.Http.PutBytesAsync($"UsersV4/{_id}.json", exact, chunked);
        Assert.Equal(HttpStatusCode.OK, taken.StatusCode);
        Assert.Equal(record, await taken.Content.ReadAsStringAsync());
    }

    [Fact]
    public async Task A_body_that_is_not_UTF_8_is_refused()
    {
        // 0xC3 begins a two-byte UTF-8 sequence, but 0x28 cannot continue one. The body is given
        // as bytes because encoding a string would not produce this pair.
        using var answer = await _server.Http.PutBytesAsync($"UsersV4/{_id}/name.json", [(byte)'"', 0xC3, 0x28, (byte)'"']);

        Assert.Equal(HttpStatusCode.BadRequest, answer.StatusCode);
        await AssertUnchanged();
    }

    [Fact]
    public async Task A_field_name_that_is_not_UTF_8_is_refused()
    {
        // The same broken pair, now inside a field name, with the rest of the object well formed.
        using var answer = await _server.Http.PutBytesAsync($"UsersV4/{_id}.json", [(byte)'{', (byte)'"', 0xC3, 0x28, (byte)'"', (byte)':', (byte)'1', (byte)'}']);

        Assert.Equal(HttpStatusCode.BadRequest, answer.StatusCode);
        await AssertUnchanged();
    }

    /// <summary>
    /// The fourth key has only allowed characters and is refused for its length alone; the last
    /// shows that the key is checked on child paths too.
    /// </summary>
    [Theory]
    [InlineData("UsersV4/a.b.json")]
    [InlineData("UsersV4/a%20b.json")]
    [InlineData("UsersV4/%C3%B6.json")]
    [InlineData("UsersV4/0123456789012345678901234567890123456789012345678901234567890123X.json")]
    [InlineData("UsersV4/a.b/win.json")]
    public async Task A_key_not_of_letters_digits_underscore_and_dash_is_refused_for_reads_and_writes(string path)
    {
        // A malformed key answers 400 even to a read, unlike a well-formed key with nothing
        // stored, which reads as null.
        Assert.Equal(HttpStatusCode.BadRequest, (await _server.Http.GetTextAsync(path)).Status);
        Assert.Equal(HttpStatusCode.BadRequest, (await _server.Http.PutTextAsync(path, "1")).Status);
    }
}
