namespace Dominoes.Game.Platform.Cloud;

/// <summary>
/// The cloud JSON database: a tree of JSON values addressed by slash-separated paths such as
/// "UsersV4/{id}" (a whole record) or "UsersV4/{id}/win" (one child). Requests run off the frame
/// thread; every reply is handed to the main thread before its callback runs.
/// </summary>
public interface ICloudDatabase
{
    /// <summary>False when no database address is set: the game then plays offline.</summary>
    bool IsConfigured { get; }

    /// <summary>Reads the value at <paramref name="path"/>; <paramref name="reply"/> runs on the main thread.</summary>
    void Get(string path, Action<CloudReply> reply);

    /// <summary>
    /// Writes <paramref name="json"/> (one JSON value) at <paramref name="path"/>, replacing what
    /// was there; <paramref name="reply"/>, when given, runs on the main thread.
    /// </summary>
    void Put(string path, string json, Action<CloudReply>? reply = null);
}
