using Dominoes.Game.Platform.Logging;

namespace Dominoes.Game.Platform.Settings;

/// <summary>
/// The settings store: values live in memory; a store opened on a data folder also keeps them
/// in "settings.json" there, one complete document per save.
/// </summary>
public sealed class SettingsStore : ISettingsStore
{
    /// <summary>Name of the settings file in the data folder.</summary>
    public const string FileName = "settings.json";

    private readonly Dictionary<string, object> values;
    private readonly SettingsFile? file;
    private bool changed;

    private SettingsStore(Dictionary<string, object> values, SettingsFile? file)
    {
        this.values = values;
        this.file = file;
    }

    /// <summary>True when saves reach a file; false for an in-memory store or when a damaged file could not be kept aside.</summary>
    public bool IsPersistent => file is not null;

    /// <summary>A store that keeps nothing beyond the process (tests, headless runs).</summary>
    public static SettingsStore InMemory() => new(new Dictionary<string, object>(StringComparer.Ordinal), null);

    /// <summary>
    /// Opens the store kept in <paramref name="dataFolder"/> (which must exist). A file that
    /// cannot be read is kept aside under a "damaged" name with a line in <paramref name="log"/>,
    /// and the store starts empty; it never throws for the file's content. When some keys could
    /// not be read, the file is copied under a "skipped" name before it is first rewritten.
    /// </summary>
    public static SettingsStore Open(string dataFolder, ICrashLog log) => Open(dataFolder, log, SettingsDisk.Real);

    /// <summary>Opens the store kept in <paramref name="dataFolder"/> through <paramref name="disk"/>.</summary>
    internal static SettingsStore Open(string dataFolder, ICrashLog log, SettingsDisk disk)
    {
        var file = new SettingsFile(Path.Combine(dataFolder, FileName), log, disk);
        var stored = file.Load();
        return new SettingsStore(stored, file.CanWrite ? file : null);
    }

    /// <inheritdoc/>
    public int GetInt(string key) => GetInt(key, 0);

    /// <inheritdoc/>
    public int GetInt(string key, int defaultValue) =>
        values.TryGetValue(key, out var value) && value is int number ? number : defaultValue;

    /// <inheritdoc/>
    public string GetString(string key) => GetString(key, "");

    /// <inheritdoc/>
    public string GetString(string key, string defaultValue) =>
        values.TryGetValue(key, out var value) && value is string text ? text : defaultValue;

    /// <inheritdoc/>
    public void SetInt(string key, int value)
    {
        if (values.TryGetValue(key, out var old) && old is int number && number == value)
        {
            return;
        }
        if (old is string text)
        {
            file?.KeepOriginalBeforeRewrite($"the key \"{key}\" held the text \"{Shorten(text)}\" where a number is kept; it now holds {value}");
        }
        values[key] = value;
        changed = true;
    }

    /// <inheritdoc/>
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        if (values.TryGetValue(key, out var old) && old is string text && text == value)
        {
            return;
        }
        if (old is int number)
        {
            file?.KeepOriginalBeforeRewrite($"the key \"{key}\" held the number {number} where a text is kept; it now holds a text");
        }
        values[key] = value;
        changed = true;
    }

    private static string Shorten(string text) => text.Length <= 40 ? text : text[..40] + "…";

    /// <inheritdoc/>
    public bool HasKey(string key) => values.ContainsKey(key);

    /// <inheritdoc/>
    public void DeleteKey(string key) => changed |= values.Remove(key);

    /// <inheritdoc/>
    public void Save()
    {
        if (!changed)
        {
            file?.Retry();
            return;
        }
        changed = false;
        file?.Write(SettingsDocument.Serialize(values));
    }

    /// <inheritdoc/>
    public void Flush()
    {
        Save();
        file?.WaitUntilWritten();
    }
}
