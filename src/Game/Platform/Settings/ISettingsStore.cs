namespace Dominoes.Game.Platform.Settings;

/// <summary>
/// The device's persistent key-value store of integers and texts. A key holds one value of one
/// kind; reading it as the other kind gives the default. Used from the main thread only.
/// </summary>
public interface ISettingsStore
{
    /// <summary>The integer under <paramref name="key"/>, or 0.</summary>
    int GetInt(string key);

    /// <summary>The integer under <paramref name="key"/>, or <paramref name="defaultValue"/> when the key is absent or holds a text.</summary>
    int GetInt(string key, int defaultValue);

    /// <summary>The text under <paramref name="key"/>, or "".</summary>
    string GetString(string key);

    /// <summary>The text under <paramref name="key"/>, or <paramref name="defaultValue"/> when the key is absent or holds an integer.</summary>
    string GetString(string key, string defaultValue);

    /// <summary>Stores an integer, replacing whatever the key held.</summary>
    void SetInt(string key, int value);

    /// <summary>Stores a text, replacing whatever the key held.</summary>
    void SetString(string key, string value);

    /// <summary>True when the key holds a value of either kind.</summary>
    bool HasKey(string key);

    /// <summary>Removes the key and its value, if any.</summary>
    void DeleteKey(string key);

    /// <summary>
    /// Hands the changes made since the last save to storage without waiting for the disk.
    /// The host calls it at the end of every frame and on pause and focus loss. When nothing
    /// changed it only tries once more a save that failed, if any (every couple of seconds at most).
    /// All changes of one call land together or not at all; a failed save is kept and tried again.
    /// </summary>
    void Save();

    /// <summary>Saves and blocks until everything is on disk, or the one attempt failed (called on quit).</summary>
    void Flush();
}
