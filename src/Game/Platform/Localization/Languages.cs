using System.Globalization;

namespace Dominoes.Game.Platform.Localization;

/// <summary>The languages the game's texts come in.</summary>
public static class Languages
{
    public const string English = "English";
    public const string Turkish = "Turkish";
    public const string Portuguese = "Portuguese";
    public const string Spanish = "Spanish";
    public const string Indonesian = "Indonesian";
    public const string Arabic = "Arabic";
    public const string Russian = "Russian";
    public const string French = "French";

    /// <summary>Every language, in the order of the game's language numbers (English is 0, French 7).</summary>
    public static IReadOnlyList<string> All { get; } =
        [English, Turkish, Portuguese, Spanish, Indonesian, Arabic, Russian, French];

    /// <summary>True for one of <see cref="All"/> (the names are case-sensitive).</summary>
    public static bool IsKnown(string name) => All.Contains(name, StringComparer.Ordinal);

    /// <summary>True for a language written right to left.</summary>
    public static bool IsRightToLeft(string name) => name == Arabic;

    /// <summary>The language for a device culture: Turkish for tr, Portuguese for pt and so on; English for anything else.</summary>
    public static string ForCulture(CultureInfo culture) => culture.TwoLetterISOLanguageName switch
    {
        "tr" => Turkish,
        "pt" => Portuguese,
        "es" => Spanish,
        "id" => Indonesian,
        "ar" => Arabic,
        "ru" => Russian,
        "fr" => French,
        _ => English,
    };
}
