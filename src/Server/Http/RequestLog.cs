
namespace Dominoes.Server.Http;

/// <summary>
/// The server's log lines about requests. A refused request gets one line with the method, the
/// path (never the query), the client's address, the status and why; never a header or a secret.
/// </summary>
internal static partial class RequestLog
{
    [LoggerMessage(Level = LogLevel.Warning, Message = "Refused {Method} {Path} from {Address}: {Status} {Reason}")]
    private static partial void Refused(ILogger logger, string method, string path, string address, int status, string reason);

    /// <summary>Logs a refused request, its path and reason cleaned of control characters.</summary>
    public static void Refused(ILogger logger, HttpContext http, int status, string reason) =>
        Refused(logger, http.Request.Method, Clean(http.Request.Path.Value ?? ""), AddressOf(http), status, Clean(reason));

    /// <summary>The client's address as the connection shows it.</summary>
    public static string AddressOf(HttpContext http) => http.Connection.RemoteIpAddress?.ToString() ?? "unknown";

    /// <summary>The text with control characters shown as "?", so a request cannot forge log lines.</summary>
    private static string Clean(string text) =>
        text.Any(char.IsControl) ? string.Concat(text.Select(c => char.IsControl(c) ? '?' : c)) : text;
}
