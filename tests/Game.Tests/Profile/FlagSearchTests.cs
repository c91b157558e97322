/*
 * Opens the flag picker in a launched menu, types into its search field and checks which rows show
 * and where, and also calls the matching function directly on word lists. A search hides the rows
 * that don't match and lays out the rest 60 apart around the column's centre. ShownRows sorts by
 * height, so comparing its names with an expected list checks the order on screen as well. Typing
 * taps the field first, so the picker must be open before a search.
 */
using Dominoes.Art.Flags;
using Dominoes.Game.Tests.Menu;
using Dominoes.Game.Tests.Scoring;
using Dominoes.Game.Ui.Profile;

namespace Dominoes.Game.Tests.Profile;

/// <summary>The flag picker's search through its field, and where its rows go.</summary>
public sealed class FlagSearchTests
{
    private const string Search = ProfileFixtures.Picker + "/Card/Search";

    [Fact]
    public void The_column_holds_the_183_countries_in_picture_order_before_the_picker_first_opens()
    {
        var game = ProfileFixtures.Menu(new RecordingStatistics());
        var flags = game.Flags();

        // The picker is still closed, so the rows checked below were built with the menu and not
        // on opening.
        Assert.False(game.Under(ProfileFixtures.Picker).ActiveSelf);
        Assert.Equal(183, flags.CountryObjs.Count);
        Assert.Equal(FlagDecider.FullHeight, flags.FlagContainer.Size.Y);
        Assert.Equal("Afghanistan", flags.CountryNamesList[0]);
        Assert.DoesNotContain(flags.CountryNamesList, n => n.StartsWith("Flag", StringComparison.Ordinal) || !char.IsUpper(n[0]));
        for (var i = 0; i < 183; i++)
        {
            var row = flags.CountryObjs[i];
            // Row 0 lies at 5460 and row 182 at 5460 - 10920 = -5460, so the column is centred on
            // zero.
            Assert.Equal((i, 5460f - (60 * i)), (row.FlagNumber, row.Node.LocalPosition.Y));
            Assert.Equal(flags.CountryNamesList[i], row.Node.Name);
        }
    }

    [Fact]
    public void The_menu_as_a_host_prepares_it_holds_every_flag_of_the_picker_so_scrolling_paints_nothing_new()
    {
        var game = ProfileFixtures.Menu(new RecordingStatistics());
        var list = new Engine.Drawing.DrawList();

        // The list has to take in inactive nodes too, as the picker is closed here and its flags
        // are still expected among the sprites.
        game.Scene.BuildHiddenDrawList(game.Under("MainMenuUI"), list);

        var keys = list.Commands.ToArray().Select(c => c.Sprite.Key).ToHashSet();
        Assert.All(Enumerable.Range(0, 183), i => Assert.Contains(Art.SpriteKeys.Flag(i), keys));
    }

    [Fact]
    public void A_search_that_matches_nothing_hides_every_row_and_clearing_it_shows_all_183_again_in_picture_order()
    {
        var game = ProfileFixtures.Menu(new RecordingStatistics());
        game.OpenPicker();

        game.TypeInto(Search, "zz");
        Assert.Empty(game.ShownRows());
        // With no match the column keeps its full height instead of shrinking to the 60 that the
        // formula for n matches would give.
        Assert.Equal(FlagDecider.FullHeight, game.Flags().FlagContainer.Size.Y);

        // Control+A selects both letters, so a single backspace empties the field.
        game.Key(Engine.Input.Key.A, Engine.Input.KeyModifiers.Control);
        game.Scene.Input.QueueBackspace();
        game.Clock.StepFrames(1);

        // An empty query matches every name, so the rows take the layout of 183 matches.
        var shown = game.ShownRows();
        Assert.Equal(game.Flags().CountryNamesList, shown.Select(r => r.Name));
        // The first row now lies at 60 * 183 / 2 = 5490, which is 30 higher than in the layout
        // before a search.
        Assert.Equal(Enumerable.Range(0, 183).Select(i => (60f * 183 / 2) - (60 * i)), shown.Select(r => r.Y));
        Assert.Equal(FlagDecider.FullHeight, game.Flags().FlagContainer.Size.Y);
    }

    [Theory]
    [InlineData("NIA", "ain")]
    [InlineData("ain", "ina")]
    [InlineData("ADA", "daa")]
    public void Searching_ignores_case_and_order(string query, string same)
    {
        var names = FlagPictureNames.All.Take(183).Select(FlagDecider.CountryNameOf).ToList();

        var found = FlagDecider.BulEslesenKelimeler(names, query);

        Assert.NotEmpty(found);
        Assert.Equal(found, FlagDecider.BulEslesenKelimeler(names, same));
        // Counts the letters independently of the matcher: "ADA" asks for two a's and one d, in
        // whatever order or case a name has them.
        var counts = query.ToLowerInvariant().GroupBy(c => c).ToDictionary(g => g.Key, g => g.Count());
        Assert.Equal(names.Where(n => counts.All(c => n.ToLowerInvariant().Count(x => x == c.Key) >= c.Value)), found);
    }

    /// <summary>
    /// "Dad" fails "ada" because it has one a where two are needed. Spaces count as characters, so
    /// "n g " asks for two spaces and finds none in "Niger", while an empty query asks for nothing
    /// and keeps the whole list.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Ada", "Dana", "Aida", "Canada", "Dad" }, "ada", new[] { "Ada", "Dana", "Aida", "Canada" })]
    [InlineData(new[] { "Mali", "Malawi", "Oman" }, "AM", new[] { "Mali", "Malawi", "Oman" })]
    [InlineData(new[] { "Chad", "Cuba" }, "", new[] { "Chad", "Cuba" })]
    [InlineData(new[] { "Niger", "Nigeria" }, "n g ", new string[0])]
    public void A_word_matches_when_it_holds_each_character_of_the_query_at_least_as_often(string[] words, string query, string[] expected)
    {
        Assert.Equal(expected, FlagDecider.BulEslesenKelimeler(words, query));
    }

    [Fact]
    public void The_matches_alone_are_laid_from_the_top_of_a_column_sized_to_them()
    {
        var game = ProfileFixtures.Menu(new RecordingStatistics());
        game.OpenPicker();

        game.TypeInto(Search, "land");

        var flags = game.Flags();
        // The expected names come from the same matcher, one name at a time, so this test is about
        // the layout and not about what matches.
        var expected = flags.CountryNamesList.Where(n => FlagDecider.BulEslesenKelimeler([n], "land").Count == 1).ToList();
        var n = expected.Count;
        // Keeps the layout checks meaningful: with too few matches there would be hardly any
        // spacing to compare.
        Assert.InRange(n, 3, 60);
        Assert.Equal((60f * n) + 60, flags.FlagContainer.Size.Y);
        var shown = game.ShownRows();
        Assert.Equal(expected, shown.Select(r => r.Name));
        // Ten matches, for example, would run from 300 down to -240 in a column 660 high.
        Assert.Equal(Enumerable.Range(0, n).Select(j => (60f * n / 2) - (60 * j)), shown.Select(r => r.Y));
        Assert.Equal(0f, flags.FlagContainer.Parent!.Get<Engine.Ui.ScrollView>()!.NormalizedPosition);
    }

    [Fact]
    public void Opening_the_picker_again_empties_the_search_and_shows_every_row()
    {
        var game = ProfileFixtures.Menu(new RecordingStatistics());
        game.OpenPicker();
        game.TypeInto(Search, "zz");
        game.Press(ProfileFixtures.Picker + "/Card/Close");

        // The profile panel is still open behind the picker, so its country button is pressed
        // directly; OpenPicker would tap the strip first.
        game.Press(ProfileFixtures.Card + "/Country");

        Assert.Equal("", game.Field(Search).Value);
        Assert.Equal(183, game.ShownRows().Count);
    }
}
