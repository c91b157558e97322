using System.Text;

namespace Dominoes.Game.Platform.Localization;

/// <summary>
/// Prepares Arabic text for the text rasteriser, which joins the letters and orders the runs
/// right to left itself when it draws: so the text stays in logical order with base letters.
/// </summary>
public static class ArabicText
{
    /// <summary>
    /// <paramref name="text"/> without diacritic marks (Tashkeel), with Arabic-Indic digits as
    /// Western digits 0–9, and with presentation-form letters folded back to their base letters so
    /// the shaper joins them. Text with none of these is returned unchanged.
    /// </summary>
    public static string Shape(string text)
    {
        if (!NeedsWork(text))
        {
            return text;
        }

        var shaped = new StringBuilder(text.Length);
        foreach (var c in text)
        {
            if (IsPresentationForm(c))
            {
                AppendFolded(shaped, c);
            }
            else
            {
                AppendBase(shaped, c);
            }
        }

        return shaped.ToString();
    }

    /// <summary>A presentation form's compatibility letters; a spacing form of a mark alone folds to nothing.</summary>
    private static void AppendFolded(StringBuilder shaped, char c)
    {
        var start = shaped.Length;
        foreach (var folded in c.ToString().Normalize(NormalizationForm.FormKC))
        {
            AppendBase(shaped, folded);
        }

        if (shaped.Length > start && string.IsNullOrWhiteSpace(shaped.ToString(start, shaped.Length - start)))
        {
            shaped.Length = start;
        }
    }

    private static void AppendBase(StringBuilder shaped, char c)
    {
        if (IsTashkeel(c))
        {
            return;
        }

        shaped.Append(WesternDigit(c) is { } digit ? digit : c);
    }

    private static bool NeedsWork(string text)
    {
        foreach (var c in text)
        {
            if (IsTashkeel(c) || IsPresentationForm(c) || WesternDigit(c) is not null)
            {
                return true;
            }
        }

        return false;
    }

    private static bool IsTashkeel(char c) => c is (>= '\u064B' and <= '\u065F') or '\u0670';

    private static bool IsPresentationForm(char c) => c is (>= '\uFB50' and <= '\uFDFF') or (>= '\uFE70' and <= '\uFEFF');

    /// <summary>The Western digit of an Arabic-Indic or Eastern Arabic-Indic digit.</summary>
    private static char? WesternDigit(char c) => c switch
    {
        >= '\u0660' and <= '\u0669' => (char)('0' + (c - '\u0660')),
        >= '\u06F0' and <= '\u06F9' => (char)('0' + (c - '\u06F0')),
        _ => null,
    };
}
