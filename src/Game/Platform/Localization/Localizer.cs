using System.Globalization;
using Dominoes.Game.Platform.Logging;

namespace Dominoes.Game.Platform.Localization;

/// <summary>
/// The game's text lookup over the language tables built into the game. Tables are read the
/// first time they are needed; problems with a key are logged once, not on every lookup.
/// </summary>
public sealed class Localizer : ILocalizer
{
    private readonly ICrashLog log;
    private readonly Func<string, Stream?> openTable;
    private readonly Dictionary<string, Dictionary<string, string>> tables = new(StringComparer.Ordinal);
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);

    /// <param name="log">Where missing keys, bad formats and damaged tables are reported.</param>
    /// <param name="language">The starting language; an unknown name leaves English.</param>
    /// <param name="openTable">Opens a language's table by name (null when there is none); by default the built-in tables.</param>
    public Localizer(ICrashLog log, string language, Func<string, Stream?>? openTable = null)
    {
        this.log = log;
        this.openTable = openTable ?? OpenBuiltInTable;
        SetLanguage(language);
    }

    /// <inheritdoc/>
    public string CurrentLanguage { get; private set; } = Languages.English;

    /// <inheritdoc/>
    public bool IsRightToLeft => Languages.IsRightToLeft(CurrentLanguage);

    /// <summary>Opens the table built into the game for <paramref name="language"/>, or gives null when there is none.</summary>
    public static Stream? OpenBuiltInTable(string language) =>
        typeof(Localizer).Assembly.GetManifestResourceStream($"Dominoes.Game.Strings.{language}.json");

    /// <summary>A localizer in the language of the device's user-interface culture.</summary>
    public static Localizer ForDevice(ICrashLog log) => new(log, Languages.ForCulture(CultureInfo.CurrentUICulture));

    /// <inheritdoc/>
    public void SetLanguage(string name)
    {
        if (Languages.IsKnown(name))
        {
            CurrentLanguage = name;
        }
        else
        {
            log.Log($"Localizer: \"{name}\" is not a language of the game; staying with {CurrentLanguage}");
        }
    }

    /// <inheritdoc/>
    public string Get(string key, params object[] args)
    {
        var source = CurrentLanguage;
        if (!Table(source).TryGetValue(key, out var text))
        {
            source = Languages.English;
            if (!Table(source).TryGetValue(key, out text))
            {
                ReportOnce($"missing|{key}", $"Localizer: no language has a text for \"{key}\"");
                return key;
            }
        }
        try
        {
            return string.Format(CultureInfo.CurrentCulture, text, args ?? []);
        }
        catch (Exception exception)
        {
            // A bad placeholder, too few arguments, or an argument whose formatting throws.
            ReportOnce($"format|{source}|{key}",
                $"Localizer: the {source} text of \"{key}\" could not be formatted with {args?.Length ?? 0} argument(s): {exception.GetType().Name}: {exception.Message}");
            return text;
        }
    }

    private Dictionary<string, string> Table(string language)
    {
        if (!tables.TryGetValue(language, out var table))
        {
            table = StringTable.Load(language, openTable, log);
            tables[language] = table;
        }
        return table;
    }

    private void ReportOnce(string problem, string line)
    {
        if (reported.Add(problem))
        {
            log.Log(line);
        }
    }
}
