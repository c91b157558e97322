using System.Text.Json.Nodes;

namespace Dominoes.Game.Platform.Cloud;

/// <summary>One request a <see cref="FakeCloudDatabase"/> received.</summary>
/// <param name="Method">"GET" or "PUT".</param>
/// <param name="Path">The slash-separated path asked for.</param>
/// <param name="Body">The JSON written; none for a read.</param>
public sealed record CloudRequest(string Method, string Path, string? Body);

/// <summary>
/// A cloud database in memory for tests and headless runs: a JSON tree addressed by paths, a
/// record of every request in order, replies given at once or held until released (in any
/// order), and paths whose requests fault. A write changes the tree when it is made; a read
/// takes its value when it is made.
/// </summary>
public sealed class FakeCloudDatabase : ICloudDatabase
{
    private readonly JsonObject _root = [];
    private readonly List<CloudRequest> _requests = [];
    private readonly List<(CloudRequest Request, Action Deliver)> _held = [];

    /// <inheritdoc/>
    public bool IsConfigured { get; set; } = true;

    /// <summary>While true, replies wait in <see cref="Held"/> until released.</summary>
    public bool HoldReplies { get; set; }

    /// <summary>Requests whose path is listed here fault, and writes to them change nothing.</summary>
    public ISet<string> FaultingPaths { get; } = new HashSet<string>(StringComparer.Ordinal);

    /// <summary>Every request so far, oldest first.</summary>
    public IReadOnlyList<CloudRequest> Requests => _requests;

    /// <summary>The requests whose replies are held, in the order they were made.</summary>
    public IReadOnlyList<CloudRequest> Held => [.. _held.Select(h => h.Request)];

    /// <summary>The JSON text stored at <paramref name="path"/>, compact; none when nothing is.</summary>
    public string? Read(string path) => Find(path)?.ToJsonString();

    /// <summary>Stores <paramref name="json"/> at <paramref name="path"/> without recording a request: a test's starting data.</summary>
    public void Seed(string path, string json) => Store(path, json);

    /// <inheritdoc/>
    public void Get(string path, Action<CloudReply> reply)
    {
        var request = Record("GET", path, null);
        var answer = FaultingPaths.Contains(path) ? CloudReply.Failed("faulted by the test") : CloudReply.Done(Read(path));
        Answer(request, () => reply(answer));
    }

    /// <inheritdoc/>
    public void Put(string path, string json, Action<CloudReply>? reply = null)
    {
        var request = Record("PUT", path, json);
        var answer = CloudReply.Failed("faulted by the test");
        if (!FaultingPaths.Contains(path))
        {
            Store(path, json);
            answer = CloudReply.Done(json);
        }

        Answer(request, () => reply?.Invoke(answer));
    }

    /// <summary>Delivers the held reply of the <paramref name="index"/>-th held request (from 0).</summary>
    public void Release(int index)
    {
        var (_, deliver) = _held[index];
        _held.RemoveAt(index);
        deliver();
    }

    /// <summary>Delivers the held reply of the first held request to <paramref name="path"/>.</summary>
    public void Release(string path) => Release(_held.FindIndex(h => h.Request.Path == path) is var i and >= 0 ? i : throw new InvalidOperationException($"no reply to {path} is held"));

    /// <summary>
    /// Delivers the replies held now, newest first when <paramref name="newestFirst"/>, else in
    /// order; replies to the requests they lead to are held in their turn.
    /// </summary>
    public void ReleaseAll(bool newestFirst = false)
    {
        var now = _held.ToArray();
        _held.Clear();
        foreach (var (_, deliver) in newestFirst ? now.Reverse() : now)
        {
            deliver();
        }
    }

    private CloudRequest Record(string method, string path, string? body)
    {
        var request = new CloudRequest(method, path, body);
        _requests.Add(request);
        return request;
    }

    private void Answer(CloudRequest request, Action deliver)
    {
        if (HoldReplies)
        {
            _held.Add((request, deliver));
        }
        else
        {
            deliver();
        }
    }

    private JsonNode? Find(string path)
    {
        JsonNode? node = _root;
        foreach (var part in path.Split('/'))
        {
            node = node is JsonObject parent && parent.TryGetPropertyValue(part, out var child) ? child : null;
        }

        return node;
    }

    private void Store(string path, string json)
    {
        var parts = path.Split('/');
        var parent = _root;
        foreach (var part in parts[..^1])
        {
            if (parent[part] is not JsonObject next)
            {
                next = [];
                parent[part] = next;
            }

            parent = next;
        }

        parent[parts[^1]] = JsonNode.Parse(json);
    }
}
