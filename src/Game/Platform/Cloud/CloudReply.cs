namespace Dominoes.Game.Platform.Cloud;

/// <summary>
/// The outcome of one database request. A completed read carries the value's JSON text, or none
/// when nothing is stored at the path (the database answered "null"). A faulted request (no
/// answer in time, a refused write, a reply that is not JSON) carries the reason for the log.
/// </summary>
public readonly record struct CloudReply(bool Completed, string? Json, string? Fault = null)
{
    /// <summary>A completed request; <paramref name="json"/> none when the path holds nothing.</summary>
    public static CloudReply Done(string? json) => new(true, json);

    /// <summary>A request that failed, with why.</summary>
    public static CloudReply Failed(string reason) => new(false, null, reason);

    /// <summary>True when the request completed and the path holds a value.</summary>
    public bool Exists => Completed && Json is not null;
}
