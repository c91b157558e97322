using Dominoes.Game.Platform.Localization;
using Dominoes.Game.Platform.Logging;

namespace Dominoes.Game.Ui.Tutorials;

/// <summary>
/// The game's texts in any of its languages at once, whatever the current language is: the
/// tutorial and rules pictures exist in every language, and each reads its own.
/// </summary>
public sealed class LanguageTexts
{
    private readonly ICrashLog _log;
    private readonly Dictionary<string, Localizer> _byLanguage = new(StringComparer.Ordinal);

    /// <param name="log">Where missing texts are reported.</param>
    public LanguageTexts(ICrashLog log)
    {
        _log = log;
    }

    /// <summary>The text of <paramref name="key"/> in <paramref name="language"/>, English when that language lacks it.</summary>
    public string Get(string language, string key)
    {
        if (!_byLanguage.TryGetValue(language, out var localizer))
        {
            localizer = new Localizer(_log, language);
            _byLanguage[language] = localizer;
        }

        return localizer.Get(key);
    }
}
