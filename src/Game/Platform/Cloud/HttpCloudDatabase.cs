using System.Buffers;
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;
using Dominoes.Engine.Threading;
using Dominoes.Game.Platform.Logging;

namespace Dominoes.Game.Platform.Cloud;

/// <summary>
/// The cloud database over HTTP, in the REST form of a realtime JSON database: a path "P" is
/// read with GET and written with PUT at "{root}/P.json". Each request runs on the thread pool,
/// gives up after its timeout (5 s), and its reply is handed to the frame loop through the
/// dispatcher; no call blocks, and none throws into the game. Writes go out one at a time, in
/// the order they were made (each sent once the one before is answered or has given up), so a
/// field changed twice in quick succession never ends with the older value. A write carries
/// "Authorization: Bearer SECRET", the install's secret. A failure (no answer, an answer other
/// than 2xx, a reply that is not JSON) is a <see cref="CloudReply.Failed"/> and a crash-log line
/// naming the request and why, never the secret. Pending requests hold no foreground thread, so
/// they never keep the app from quitting.
/// </summary>
public sealed class HttpCloudDatabase : ICloudDatabase, IDisposable
{
    /// <summary>How long one request may take, answer read included.</summary>
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(5);

    /// <summary>A reply longer than this is no record: a whole record takes about 250 bytes.</summary>
    private const int MaxReplyBytes = 64 * 1024;

    /// <summary>A path is segments of letters, digits, "_" and "-", joined by "/".</summary>
    private static readonly SearchValues<char> PathCharacters =
        SearchValues.Create("abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789_-/");

    private readonly string? _root;
    private readonly string _secret;
    private readonly MainThreadDispatcher _dispatcher;
    private readonly ICrashLog _log;
    private readonly TimeSpan _timeout;
    private readonly HttpClient _http;
    private readonly CancellationTokenSource _closing = new();
    private readonly CancellationToken _closed;
    private readonly Lock _writeOrder = new();
    private Task _lastWrite = Task.CompletedTask;

    /// <param name="root">The database's root address; none leaves the database unconfigured (every request fails at once).</param>
    /// <param name="secret">The install's secret, sent with every write.</param>
    /// <param name="dispatcher">The frame loop's hand-over queue: every reply runs through it.</param>
    /// <param name="log">Where failures are written.</param>
    /// <param name="timeout">How long a request may take; <see cref="DefaultTimeout"/> when none.</param>
    public HttpCloudDatabase(Uri? root, string secret, MainThreadDispatcher dispatcher, ICrashLog log, TimeSpan? timeout = null)
    {
        _root = root is null ? null : root.AbsoluteUri.TrimEnd('/') + "/";
        _secret = secret;
        _dispatcher = dispatcher;
        _log = log;
        _timeout = timeout ?? DefaultTimeout;
        _closed = _closing.Token;
        _http = new HttpClient(new SocketsHttpHandler
        {
            ConnectTimeout = _timeout,
            // A write's secret goes to the address it was meant for, and nowhere a redirect points.
            AllowAutoRedirect = false,
        })
        {
            Timeout = Timeout.InfiniteTimeSpan,
        };
    }

    /// <inheritdoc/>
    public bool IsConfigured => _root is not null;

    /// <inheritdoc/>
    public void Get(string path, Action<CloudReply> reply) => Start(HttpMethod.Get, path, null, reply);

    /// <inheritdoc/>
    public void Put(string path, string json, Action<CloudReply>? reply = null) => Start(HttpMethod.Put, path, json, reply);

    /// <summary>
    /// Abandons the pending requests and closes the connections: no reply is delivered after
    /// this, and later requests are dropped without a reply.
    /// </summary>
    public void Dispose()
    {
        _closing.Cancel();
        _http.Dispose();
        _closing.Dispose();
    }

    private void Start(HttpMethod method, string path, string? json, Action<CloudReply>? reply)
    {
        if (_root is null || !IsValidPath(path))
        {
            Finish(method, path, CloudReply.Failed(_root is null ? "no database address is set" : "the path is not segments of letters, digits, '_' and '-'"), reply);
            return;
        }

        var closing = _closed;
        if (json is null)
        {
            _ = Task.Run(() => SendAsync(method, path, json, reply, closing), CancellationToken.None);
            return;
        }

        lock (_writeOrder)
        {
            var before = _lastWrite;
            _lastWrite = Task.Run(async () =>
            {
                // Whatever became of the write before, this one goes next.
                await before.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
                await SendAsync(method, path, json, reply, closing).ConfigureAwait(false);
            }, CancellationToken.None);
        }
    }

    private async Task SendAsync(HttpMethod method, string path, string? json, Action<CloudReply>? reply, CancellationToken closing)
    {
        var outcome = await RequestAsync(method, path, json, closing).ConfigureAwait(false);
        if (!closing.IsCancellationRequested)
        {
            Finish(method, path, outcome, reply);
        }
    }

    private void Finish(HttpMethod method, string path, CloudReply outcome, Action<CloudReply>? reply)
    {
        if (!outcome.Completed)
        {
            _log.Log($"Cloud database {method} {path} failed: {outcome.Fault}");
        }

        if (reply is not null)
        {
            _dispatcher.Enqueue(() => reply(outcome));
        }
    }

    /// <summary>One request to its reply; every failure becomes a faulted reply.</summary>
    private async Task<CloudReply> RequestAsync(HttpMethod method, string path, string? json, CancellationToken closing)
    {
        try
        {
            using var deadline = CancellationTokenSource.CreateLinkedTokenSource(closing);
            deadline.CancelAfter(_timeout);
            using var request = new HttpRequestMessage(method, new Uri(_root + path + ".json"));
            if (json is not null)
            {
                request.Content = new StringContent(json, Encoding.UTF8, "application/json");
                request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", _secret);
            }

            using var response = await _http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, deadline.Token).ConfigureAwait(false);
            var body = await ReadBoundedAsync(response.Content, deadline.Token).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
            {
                return CloudReply.Failed($"the server answered {(int)response.StatusCode} {response.ReasonPhrase}{ErrorOf(body)}");
            }

            if (body is null)
            {
                return CloudReply.Failed($"the reply is longer than {MaxReplyBytes} bytes");
            }

            return ReadValue(body);
        }
        catch (OperationCanceledException) when (!closing.IsCancellationRequested)
        {
            return CloudReply.Failed($"no answer within {_timeout.TotalSeconds:0.#} s");
        }
        catch (Exception exception) when (!closing.IsCancellationRequested)
        {
            return CloudReply.Failed($"{exception.GetType().Name}: {exception.Message}");
        }
        catch (Exception)
        {
            return CloudReply.Failed("abandoned");
        }
    }

    /// <summary>A completed reply of a JSON text: none for "null", the text for any other value.</summary>
    private static CloudReply ReadValue(byte[] body)
    {
        try
        {
            using var document = JsonDocument.Parse(body);
            return document.RootElement.ValueKind == JsonValueKind.Null
                ? CloudReply.Done(null)
                : CloudReply.Done(Encoding.UTF8.GetString(body).Trim());
        }
        catch (JsonException)
        {
            return CloudReply.Failed("the reply is not JSON");
        }
    }

    /// <summary>The body, or none when it is longer than <see cref="MaxReplyBytes"/>.</summary>
    private static async Task<byte[]?> ReadBoundedAsync(HttpContent content, CancellationToken cancellation)
    {
        if (content.Headers.ContentLength > MaxReplyBytes)
        {
            return null;
        }

        await using var stream = await content.ReadAsStreamAsync(cancellation).ConfigureAwait(false);
        var buffer = new byte[MaxReplyBytes + 1];
        var length = 0;
        int read;
        while (length < buffer.Length && (read = await stream.ReadAsync(buffer.AsMemory(length), cancellation).ConfigureAwait(false)) > 0)
        {
            length += read;
        }

        return length > MaxReplyBytes ? null : buffer[..length];
    }

    /// <summary>The error a refusing server gave, as ": text" cut to a line, or nothing.</summary>
    private static string ErrorOf(byte[]? body)
    {
        if (body is null || body.Length == 0)
        {
            return "";
        }

        var text = Encoding.UTF8.GetString(body).ReplaceLineEndings(" ").Trim();
        return ": " + (text.Length <= 200 ? text : text[..200] + "…");
    }

    private static bool IsValidPath(string path) =>
        path.Length > 0 && !path.AsSpan().ContainsAnyExcept(PathCharacters) && !path.Split('/').Contains("");
}
