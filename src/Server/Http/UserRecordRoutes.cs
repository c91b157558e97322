using System.Text;
using System.Text.Json;
using Dominoes.Server.Records;
using Dominoes.Server.Storage;

namespace Dominoes.Server.Http;

/// <summary>
/// The REST routes of the "UsersV4" records, as a realtime JSON database serves them:
/// GET and PUT of "/UsersV4/{id}.json" (a whole record) and "/UsersV4/{id}/{field}.json" (one
/// child). Reads are open; a write must present the secret the record's first write registered.
/// </summary>
internal sealed class UserRecordRoutes
{
    private const string JsonType = "application/json; charset=utf-8";

    private const string BadKey = "the record key is not 1 to 64 letters, digits, '_' or '-'";

    private readonly IRecordStore _store;
    private readonly ILogger _log;

    private UserRecordRoutes(IRecordStore store, ILogger log)
    {
        _store = store;
        _log = log;
    }

    /// <summary>Adds the routes to <paramref name="app"/>, over its record store.</summary>
    public static void Map(WebApplication app)
    {
        var routes = new UserRecordRoutes(
            app.Services.GetRequiredService<IRecordStore>(),
            app.Services.GetRequiredService<ILoggerFactory>().CreateLogger("Dominoes.Server.UserRecords"));
        app.MapGet("/UsersV4/{id}.json", routes.GetRecord);
        app.MapGet("/UsersV4/{id}/{field}.json", routes.GetField);
        app.MapPut("/UsersV4/{id}.json", routes.PutRecord);
        app.MapPut("/UsersV4/{id}/{field}.json", routes.PutField);
    }

    private async Task<IResult> GetRecord(string id, HttpContext http)
    {
        if (!RecordId.IsValid(id))
        {
            return Refuse(http, StatusCodes.Status400BadRequest, BadKey);
        }

        var record = await _store.ReadAsync(id, http.RequestAborted);
        return Json(record?.ToJson() ?? "null");
    }

    private async Task<IResult> GetField(string id, string field, HttpContext http)
    {
        if (!RecordId.IsValid(id))
        {
            return Refuse(http, StatusCodes.Status400BadRequest, BadKey);
        }

        // A child no record has is simply not stored.
        var value = RecordField.Find(field) is { } known && await _store.ReadAsync(id, http.RequestAborted) is { } record
            ? record[known]
            : null;
        return Json(value is { } v ? UserRecord.ValueJson(v) : "null");
    }

    private Task<IResult> PutRecord(string id, HttpContext http) =>
        Write(id, null, http, (body, out change, out reason) =>
        {
            var ok = RecordReader.TryReadRecord(body, id, out var record, out reason);
            change = _ => record;
            return ok;
        });

    private Task<IResult> PutField(string id, string field, HttpContext http)
    {
        if (RecordField.Find(field) is not { } known)
        {
            return Task.FromResult(Refuse(http, StatusCodes.Status400BadRequest, "a record has no such child"));
        }

        return Write(id, known, http, (body, out change, out reason) =>
        {
            var ok = RecordReader.TryReadField(body, known, id, out var value, out reason);
            change = stored => (stored ?? UserRecord.Empty).With(known, value);
            return ok;
        });
    }

    private delegate bool BodyReader(ReadOnlyMemory<byte> body, out Func<UserRecord?, UserRecord> change, out string reason);

    /// <summary>
    /// A write: a valid key, a bearer secret of the right form, a body within the limit that
    /// reads as the target's value; then the store checks the secret against the registered one.
    /// The answer is the value now stored at the path.
    /// </summary>
    private async Task<IResult> Write(string id, RecordField? field, HttpContext http, BodyReader read)
    {
        if (!RecordId.IsValid(id))
        {
            return Refuse(http, StatusCodes.Status400BadRequest, BadKey);
        }

        if (BearerSecret.HashOf(http.Request) is not { } secretHash)
        {
            return Refuse(http, StatusCodes.Status401Unauthorized, "no bearer secret of the right form");
        }

        if (await BoundedBody.ReadAsync(http.Request, http.RequestAborted) is not { } body)
        {
            return Refuse(http, StatusCodes.Status413PayloadTooLarge, $"the body is over {BoundedBody.Limit} bytes");
        }

        if (!read(body, out var change, out var reason))
        {
            return Refuse(http, StatusCodes.Status400BadRequest, reason);
        }

        var outcome = await _store.WriteAsync(id, secretHash, change, http.RequestAborted);
        if (!outcome.Accepted)
        {
            return Refuse(http, StatusCodes.Status401Unauthorized, "the secret is not the one this record was registered with");
        }

        var stored = outcome.Stored!;
        return Json(field is null ? stored.ToJson() : UserRecord.ValueJson(stored[field]!.Value));
    }

    private static IResult Json(string json) => Results.Text(json, JsonType, Encoding.UTF8);

    private IResult Refuse(HttpContext http, int status, string reason)
    {
        RequestLog.Refused(_log, http, status, reason);
        if (status == StatusCodes.Status401Unauthorized)
        {
            http.Response.Headers.WWWAuthenticate = "Bearer";
        }

        return Results.Text($"{{\"error\":{JsonSerializer.Serialize(reason)}}}", JsonType, Encoding.UTF8, status);
    }
}
