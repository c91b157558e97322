using Dominoes.Game.Platform.Localization;

namespace Dominoes.Game.Tests.Platform;

/// <summary>Arabic text goes to the rasteriser in logical order, with base letters, no marks and Western digits.</summary>
public sealed class ArabicTextTests
{
    public static TheoryData<string, string, string> Cases => new()
    {
        // Tashkeel: fatha, sukun, fathatan, superscript alef.
        { "marks", "\u0645\u064E\u0631\u0652\u062D\u064E\u0628\u064B\u0627", "\u0645\u0631\u062D\u0628\u0627" },
        { "superscript alef", "\u0647\u0670\u0630\u0627", "\u0647\u0630\u0627" },
        // Arabic-Indic and Eastern Arabic-Indic digits become 0-9; the number keeps its order.
        { "arabic-indic digits", "\u0631\u0628\u062D\u062A \u0661\u0660 \u0646\u0642\u0627\u0637", "\u0631\u0628\u062D\u062A 10 \u0646\u0642\u0627\u0637" },
        { "eastern digits", "\u06F1\u06F2\u06F9", "129" },
        // Presentation forms fold back to base letters, left to right as typed (no reversal).
        { "initial meem, final alef", "\uFEE3\uFE8E", "\u0645\u0627" },
        { "lam-alef ligature", "\uFEFB", "\u0644\u0627" },
        { "allah ligature", "\uFDF2", "\u0627\u0644\u0644\u0647" },
        // A spacing form of a mark alone leaves nothing, not a stray space.
        { "isolated fathatan", "\u0628\uFE70", "\u0628" },
        { "shadda-dammatan ligature", "\u0628\uFC5E\u0627", "\u0628\u0627" },
        // Plain letters in logical order pass as they are.
        { "already plain", "\u062F\u0648\u0631\u0643", "\u062F\u0648\u0631\u0643" },
    };

    public static TheoryData<string> Untouched => new()
    {
        "Your turn! 10 points",
        "Ünïcode ﬁne — 123",
        "Ваш ход: 15",
        string.Empty,
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Shape_strips_marks_uses_western_digits_and_folds_presentation_forms(string what, string text, string expected)
    {
        Assert.True(expected == ArabicText.Shape(text), what);
    }

    [Theory]
    [MemberData(nameof(Untouched))]
    public void Text_without_arabic_passes_unchanged(string text)
    {
        Assert.Equal(text, ArabicText.Shape(text));
    }
}
