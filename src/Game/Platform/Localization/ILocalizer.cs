namespace Dominoes.Game.Platform.Localization;

/// <summary>Text lookup by key in the current language. Used from the main thread.</summary>
public interface ILocalizer
{
    /// <summary>The current language's name, one of <see cref="Languages.All"/>.</summary>
    string CurrentLanguage { get; }

    /// <summary>True when the current language is written right to left (Arabic).</summary>
    bool IsRightToLeft { get; }

    /// <summary>
    /// The text of <paramref name="key"/> in the current language (English when the language
    /// lacks it, the key itself when no language has it), formatted with <paramref name="args"/>
    /// in the current culture. A text that cannot be formatted with the arguments is returned
    /// unformatted. Never throws.
    /// </summary>
    string Get(string key, params object[] args);

    /// <summary>Switches to one of <see cref="Languages.All"/>; an unknown name is logged and ignored.</summary>
    void SetLanguage(string name);
}
