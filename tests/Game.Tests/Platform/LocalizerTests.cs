/*
 * Checks the translated texts and the rules for finding, formatting and replacing them. Some tests
 * read the built-in tables to prove that each language is complete; others hand the Localizer
 * small JSON tables through Tables, so that one fault can be studied alone. A lookup goes to the
 * current language, then to English, and in the end gives back the key itself. Faults in tables or
 * arguments must become log lines and never exceptions, which is why most tests look at both the
 * text and the recording log.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Dominoes.Game.Platform.Localization;
using Dominoes.Game.Platform.Logging;
using Dominoes.Game.Ui;
using Dominoes.Game.Ui.Menu;
using Dominoes.Game.Ui.Messages;
using Dominoes.Game.Ui.Profile;

namespace Dominoes.Game.Tests.Platform;

public sealed partial class LocalizerTests
{
    /// <summary>
    /// The completeness check walks this list, so a key written out here has to be added by hand
    /// when the game starts to use it. Profile keys are the exception: they come in through
    /// ProfileTextKeys.All.
    /// </summary>
    private static readonly string[] KeysInUse =
    [
        "Message.Start", "Message.PlayerTurn", "Message.UserBoneyard", "Message.BotBoneyard", "Message.Spinner",
        "Message.RoundOver", "Message.AllFivePlayerPointEarn", "Message.AllFiveNPCPointEarn", "Message.Point", InGameMessages.PassTextKey,
        TextKeys.You, TextKeys.Computer, TextKeys.ComputerNumber, TextKeys.Paused, TextKeys.Resume, TextKeys.Menu,
        TextKeys.Leave, TextKeys.Abandon, TextKeys.Loading, ModeFlow.SaveInfoForTwoKey, ModeFlow.SaveInfoForFourKey,
        MenuTextKeys.Title, MenuTextKeys.Subtitle, MenuTextKeys.Player, MenuTextKeys.Draw, MenuTextKeys.AllFive, MenuTextKeys.Block,
        MenuTextKeys.DrawInfo, MenuTextKeys.AllFiveInfo, MenuTextKeys.BlockInfo, MenuTextKeys.Target, MenuTextKeys.Players,
        MenuTextKeys.TwoPlayers, MenuTextKeys.FourPlayers, MenuTextKeys.ContinueTitle, MenuTextKeys.Continue, MenuTextKeys.NewGame,
        .. ProfileTextKeys.All,
    ];

    private readonly RecordingCrashLog log = new();

    /// <summary>
    /// MemberData reads this to run a theory once per language, so a language added to
    /// Languages.All is tested without a change here.
    /// </summary>
    public static TheoryData<string> AllLanguages => [.. Languages.All];

    /// <summary>
    /// Matches plain numbered placeholders such as {0}. One with a format, such as {0:N1}, does not
    /// match and would be left out of the comparison.
    /// </summary>
    [GeneratedRegex(@"\{\d+\}")]
    private static partial Regex Placeholder();

    /// <summary>Tables given as JSON text by language; a language not listed has no table.</summary>
    private static Func<string, Stream?> Tables(params (string Language, string Json)[] tables) =>
        language => tables.Where(t => t.Language == language).Select(t => new MemoryStream(Encoding.UTF8.GetBytes(t.Json))).FirstOrDefault();

    [Theory]
    [MemberData(nameof(AllLanguages))]
    public void Every_language_has_its_own_text_for_every_key_with_the_english_placeholders(string language)
    {
        var english = new Localizer(log, Languages.English);
        // Only this language's table is readable, so a missing text cannot hide behind English.
        var only = new Localizer(log, language, name => name == language ? Localizer.OpenBuiltInTable(name) : null);

        foreach (var key in KeysInUse)
        {
            var text = only.Get(key);
            // A missing text comes back as its key, so a text that differs from the key was really
            // found in the table.
            Assert.NotEqual(key, text);
            Assert.False(string.IsNullOrWhiteSpace(text));
            // Sorting lets a translation put its placeholders in another order, while a lost,
            // extra or renumbered one still fails. Repeated placeholders count too, because the
            // values are not made distinct.
            var expected = Placeholder().Matches(english.Get(key)).Select(m => m.Value).Order();
            Assert.Equal(expected, Placeholder().Matches(text).Select(m => m.Value).Order());
        }
        // Only lines about this language count, since the English table was withheld from the
        // second localizer and may be reported.
        Assert.DoesNotContain(log.Lines, line => line.Contains($"texts for {language}"));
    }

    [Theory]
    [MemberData(nameof(AllLanguages))]
    public void Point_texts_take_the_number_in_every_language(string language)
    {
        var localizer = new Localizer(log, language);

        foreach (var key in new[] { "Message.Point", "Message.AllFivePlayerPointEarn", "Message.AllFiveNPCPointEarn" })
        {
            var text = localizer.Get(key, 25);
            Assert.Contains("25", text);
            // A brace left in the result would mean that the text came back unformatted or holds a
            // placeholder that was not filled.
            Assert.DoesNotContain("{", text);
        }
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void English_texts_read_as_banners()
    {
        var localizer = new Localizer(log, Languages.English);

        Assert.Equal("Your turn", localizer.Get("Message.PlayerTurn"));
        Assert.Equal("You scored 15 points!", localizer.Get("Message.AllFivePlayerPointEarn", 15));
        Assert.Equal("10 points", localizer.Get("Message.Point", 10));
    }

    [Fact]
    public void A_key_missing_in_the_language_falls_back_to_english()
    {
        var localizer = new Localizer(log, Languages.Turkish, Tables(
            (Languages.English, """{"Message.Start": "Let's start!", "Message.Point": "{0} points"}"""),
            (Languages.Turkish, """{"Message.Point": "{0} puan"}""")));

        // Turkish has no entry for this key, so English answers; the next key exists in both
        // tables and the Turkish one wins.
        Assert.Equal("Let's start!", localizer.Get("Message.Start"));
        Assert.Equal("5 puan", localizer.Get("Message.Point", 5));
    }

    [Fact]
    public void A_key_missing_everywhere_gives_the_key_and_is_logged_once()
    {
        var localizer = new Localizer(log, Languages.French);

        Assert.Equal("Message.Nowhere", localizer.Get("Message.Nowhere"));
        // Formatting the key with an argument must not change it, and this second miss must not
        // add a second log line.
        Assert.Equal("Message.Nowhere", localizer.Get("Message.Nowhere", 3));

        Assert.Single(log.Lines, line => line.Contains("\"Message.Nowhere\""));
    }

    /// <summary>
    /// In order: a placeholder without its argument, no arguments at all, an unclosed brace, a
    /// stray closing brace, and a placeholder that is not a number.
    /// </summary>
    [Theory]
    [InlineData("{0} points and {1} more", new object[] { 5 })]
    [InlineData("{0} points", new object[0])]
    [InlineData("{0 points", new object[] { 5 })]
    [InlineData("points}", new object[] { 5 })]
    [InlineData("{x} points", new object[] { 5 })]
    public void A_text_that_cannot_be_formatted_comes_back_unformatted_with_a_line(string text, object[] args)
    {
        // With two dollar signs only the doubled braces are filled in, so the single braces stay
        // as JSON.
        var localizer = new Localizer(log, Languages.English, Tables((Languages.English, $$"""{"Message.Point": "{{text}}"}""")));

        Assert.Equal(text, localizer.Get("Message.Point", args));
        Assert.Single(log.Lines, line => line.Contains("\"Message.Point\"") && line.Contains("formatted"));
    }

    [Fact]
    public void An_argument_that_throws_gives_the_unformatted_text_and_names_the_table_it_came_from()
    {
        var localizer = new Localizer(log, Languages.Turkish, Tables(
            (Languages.English, """{"Message.Point": "{0} points"}"""),
            (Languages.Turkish, """{"Message.Start": "{0} başla"}""")));

        // ToString throws an InvalidOperationException here, not a FormatException, so Get has to
        // survive more than bad format strings.
        Assert.Equal("{0} points", localizer.Get("Message.Point", new Unprintable()));
        Assert.Equal("{0} points", localizer.Get("Message.Point", new Unprintable()));
        Assert.Equal("{0} başla", localizer.Get("Message.Start", new Unprintable()));

        // The current language is Turkish, but this text came from the English fallback, and the
        // line has to name the table where the text really is.
        Assert.Single(log.Lines, line => line.Contains("the English text of \"Message.Point\""));
        Assert.Single(log.Lines, line => line.Contains("the Turkish text of \"Message.Start\""));
        // Three failing calls give two lines, because the repeated failure of the same text is
        // logged once.
        Assert.Equal(2, log.Lines.Count);
    }

    [Fact]
    public void Numbers_are_formatted_in_the_current_culture()
    {
        // N1 asks for one decimal, whose separator depends on the culture: 2.5 becomes "2,5" under
        // fr-FR. The Localizer's language does not decide this, so the test sets the culture
        // itself.
        var localizer = new Localizer(log, Languages.French, Tables((Languages.French, """{"Message.Point": "{0:N1} points"}""")));
        var before = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("fr-FR");
            Assert.Equal("2,5 points", localizer.Get("Message.Point", 2.5));
        }
        finally
        {
            // Restored even when the assertion fails, so that code running later in this context
            // does not format numbers the French way.
            CultureInfo.CurrentCulture = before;
        }
    }

    /// <summary>
    /// Covers a cut-off object, an array where an object is expected, an empty table, control
    /// characters, and an escape for half a surrogate pair, which is valid JSON syntax but cannot
    /// become a string.
    /// </summary>
    [Theory]
    [InlineData("{\"Message.Start\": \"Başla\",")]
    [InlineData("[\"Message.Start\"]")]
    [InlineData("")]
    [InlineData("\u0000\u0001binary")]
    [InlineData("{\"Message.Start\": \"\\ud800\"}")]
    public void A_damaged_table_never_throws_and_english_is_used(string damaged)
    {
        var localizer = new Localizer(log, Languages.Turkish, Tables(
            (Languages.English, """{"Message.Start": "Let's start!"}"""),
            (Languages.Turkish, damaged)));

        Assert.Equal("Let's start!", localizer.Get("Message.Start"));
        // The fallback is not silent: some line has to name the language whose table was damaged.
        Assert.Contains(log.Lines, line => line.Contains("Turkish"));
    }

    [Fact]
    public void Entries_that_are_not_texts_are_skipped_and_the_rest_is_used()
    {
        var localizer = new Localizer(log, Languages.Spanish, Tables(
            (Languages.English, """{"Message.Start": "Let's start!", "Message.PlayerTurn": "Your turn"}"""),
            (Languages.Spanish, """{"Message.Start": 5, "Message.PlayerTurn": "Tu turno"}""")));

        Assert.Equal("Tu turno", localizer.Get("Message.PlayerTurn"));
        // The number 5 is not turned into the text "5"; the entry counts as missing, so the
        // English text is used.
        Assert.Equal("Let's start!", localizer.Get("Message.Start"));
        Assert.Single(log.Lines, line => line.Contains("\"Message.Start\"") && line.Contains("skipped"));
    }

    [Fact]
    public void A_table_that_cannot_be_opened_is_reported()
    {
        // The opener throws for whichever language is asked, English included, so no table is left
        // and the key itself comes back.
        var localizer = new Localizer(log, Languages.Russian, _ => throw new IOException("disk gone"));

        Assert.Equal("Message.Start", localizer.Get("Message.Start"));
        Assert.Contains(log.Lines, line => line.Contains("disk gone"));
    }

    [Fact]
    public void Switching_language_changes_the_texts_and_an_unknown_name_is_ignored()
    {
        var localizer = new Localizer(log, Languages.English);

        localizer.SetLanguage(Languages.Arabic);
        Assert.Equal(Languages.Arabic, localizer.CurrentLanguage);
        Assert.True(localizer.IsRightToLeft);
        // This text comes from the built-in Arabic table, so the switch changed the table in use
        // and not just the name.
        Assert.Equal("دورك", localizer.Get("Message.PlayerTurn"));

        localizer.SetLanguage("Klingon");
        // A name outside the known set leaves the language as it was; it does not fall back to
        // English as it would at construction.
        Assert.Equal(Languages.Arabic, localizer.CurrentLanguage);
        Assert.Contains(log.Lines, line => line.Contains("Klingon"));

        localizer.SetLanguage(Languages.Russian);
        // The direction follows the language on each switch, and does not stay set after Arabic.
        Assert.False(localizer.IsRightToLeft);
    }

    [Fact]
    public void An_unknown_starting_language_gives_english()
    {
        // Language names are matched by exact case, so the lowercase form is unknown even though
        // the language exists.
        var localizer = new Localizer(log, "english");

        Assert.Equal(Languages.English, localizer.CurrentLanguage);
        Assert.Single(log.Lines);
    }

    /// <summary>
    /// The region does not matter: pt-BR and pt-PT both give Portuguese. German and Japanese have
    /// no table and give English, as does the empty name, which is .NET's invariant culture.
    /// </summary>
    [Theory]
    [InlineData("tr-TR", "Turkish")]
    [InlineData("pt-BR", "Portuguese")]
    [InlineData("pt-PT", "Portuguese")]
    [InlineData("es-MX", "Spanish")]
    [InlineData("id-ID", "Indonesian")]
    [InlineData("ar-SA", "Arabic")]
    [InlineData("ar-EG", "Arabic")]
    [InlineData("ru-RU", "Russian")]
    [InlineData("fr-CA", "French")]
    [InlineData("en-GB", "English")]
    [InlineData("de-DE", "English")]
    [InlineData("ja-JP", "English")]
    [InlineData("", "English")]
    public void The_device_culture_picks_the_language(string culture, string language)
    {
        Assert.Equal(language, Languages.ForCulture(CultureInfo.GetCultureInfo(culture)));
    }

    [Fact]
    public void Language_numbers_follow_the_table_order()
    {
        // The comparison goes position by position, so moving a language or inserting one in the
        // middle fails here even if all the names are still present.
        Assert.Equal(["English", "Turkish", "Portuguese", "Spanish", "Indonesian", "Arabic", "Russian", "French"], Languages.All);
    }

    /// <summary>
    /// A formatting argument that fails by itself, however correct the text and its placeholders
    /// are.
    /// </summary>
    private sealed class Unprintable
    {
        public override string ToString() => throw new InvalidOperationException("cannot be shown");
    }
}
