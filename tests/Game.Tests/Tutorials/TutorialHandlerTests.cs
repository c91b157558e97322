/*
 * Drives the tutorial panel and the rules panel through taps or direct calls, then checks the
 * pages on show and the state of the game behind them. The tests of what closing starts destroy
 * the launcher first, so a phase other than NoHand must come from the tutorial itself. After an
 * opening they step a frame before the first tap, and they run the clock for seconds before
 * judging that nothing started or that a hand was dealt. One language test swaps in NamedLanguage,
 * which reports a chosen language while its own texts stay English.
 */
using Dominoes.Game.Flow;
using Dominoes.Game.Platform;
using Dominoes.Game.Platform.Localization;
using Dominoes.Game.Tests.Support;
using Dominoes.Game.Ui.Tutorials;

namespace Dominoes.Game.Tests.Tutorials;

/// <summary>The rules tutorial: which pages each variant shows, in which language, and what closing it starts.</summary>
public sealed class TutorialHandlerTests
{
    /// <summary>
    /// The length of each page list matters as well as its order: the test derives from it which of
    /// the three picture slots the tutorial begins in. The two-player and four-player forms of a
    /// variant must show the same pages.
    /// </summary>
    public static TheoryData<GameModes, TutorialPage[]> PagesOfEachMode => new()
    {
        { GameModes.Draw_2_Player, [TutorialPage.DrawMatch, TutorialPage.DrawBoneyard, TutorialPage.DrawWinning] },
        { GameModes.Draw_4_Player, [TutorialPage.DrawMatch, TutorialPage.DrawBoneyard, TutorialPage.DrawWinning] },
        { GameModes.All_Five_2_Player, [TutorialPage.AllFiveScoring, TutorialPage.AllFiveSpinner, TutorialPage.AllFiveHandEnd] },
        { GameModes.All_Five_4_Player, [TutorialPage.AllFiveScoring, TutorialPage.AllFiveSpinner, TutorialPage.AllFiveHandEnd] },
        { GameModes.No_Draw_2_Player, [TutorialPage.BlockPassing, TutorialPage.BlockBlocked] },
        { GameModes.No_Draw_4_Player, [TutorialPage.BlockPassing, TutorialPage.BlockBlocked] },
    };

    [Theory]
    [MemberData(nameof(PagesOfEachMode))]
    public void The_pages_are_the_variants_and_the_last_one_closes_the_panel_and_starts_the_mode(GameModes mode, TutorialPage[] pages)
    {
        var game = TutorialFixtures.ScreenWithoutGame();
        var tutorial = game.Table.Tutorial;
        tutorial.Open(mode);
        game.Clock.StepFrames(1);

        // Page by page, through the panel's own Next control: one slot shows at a time, the Block
        // tutorial from its second slot on, so it never shows the first.
        Assert.Equal(pages.Length, tutorial.PageCount);
        var slots = new[] { tutorial.FirstImageObject, tutorial.SecondImageObject, tutorial.ThirdImageObject };
        // The pages fill the last slots: three Draw pages give 3 - 3 = 0, so they start in the
        // first slot, while two Block pages give 3 - 2 = 1, so page 0 is expected in the second.
        var firstSlot = slots.Length - pages.Length;
        for (var page = 0; page < pages.Length; page++)
        {
            // Fails if two slots are active at once or none is, and returns the one on show so
            // that its position and its picture can both be checked.
            var shown = Assert.Single(slots, slot => slot.Node.ActiveInHierarchy);
            Assert.Equal(Array.IndexOf(slots, shown), firstSlot + page);
            Assert.Equal(pages[page], shown.Picture!.Page);
            // Checked before each tap, the last page included, so the game can only have been
            // started by the final Next.
            Assert.Equal(GamePhase.NoHand, game.Table.Game.Phase);
            game.TapOn(game.Find("TutorialPanel/Card/Next"));
        }

        Assert.False(tutorial.Node.ActiveSelf);
        Assert.Equal(mode, game.Table.Game.GameMode);
        Assert.Equal(GamePhase.InPlay, game.Table.Game.Phase);
        // The phase is InPlay straight after the closing tap, but the player's hand is counted
        // only after the clock has run for three seconds.
        game.Clock.RunFor(3);
        Assert.Equal(DealFixtures.FreshHand(mode), game.PlayerHand().Count);
    }

    [Fact]
    public void Back_never_leaves_the_variants_pages_and_reopening_starts_again_from_the_first_page()
    {
        var game = TutorialFixtures.ScreenWithoutGame();
        var tutorial = game.Table.Tutorial;
        // Block has two pages, in the second and third slots, so a step back from its first page
        // would uncover the unused first slot if the panel did not stop there.
        tutorial.Open(GameModes.No_Draw_4_Player, fromMenu: true);
        tutorial.PreviousPage();
        Assert.False(tutorial.FirstImageObject.Node.ActiveSelf);
        Assert.True(tutorial.SecondImageObject.Node.ActiveSelf);

        tutorial.NextPage();
        Assert.True(tutorial.OnLastPage);
        tutorial.Close();
        tutorial.Open(GameModes.Draw_2_Player, fromMenu: true);
        // The tutorial was closed on its last page, so index 0 shows that opening resets the page
        // and does not carry on from where the last showing ended.
        Assert.Equal(0, tutorial.PageIndex);
        Assert.True(tutorial.FirstImageObject.Node.ActiveSelf);
        Assert.Equal(TutorialPage.DrawMatch, tutorial.FirstImageObject.Picture!.Page);

        // A mode the panel does not know leaves the pictures as they were.
        tutorial.Close();
        tutorial.Open((GameModes)42, fromMenu: true);
        // The expected pictures are those of the Draw opening above: DrawMatch in the slot on show
        // and DrawWinning in the third. An unknown mode must neither throw nor clear them.
        Assert.Equal(TutorialPage.DrawMatch, tutorial.ShownSlot.Picture!.Page);
        Assert.Equal(TutorialPage.DrawWinning, tutorial.ThirdImageObject.Picture!.Page);
    }

    [Fact]
    public void Closing_the_tutorial_opened_from_the_menu_starts_nothing_and_the_next_first_selection_starts_its_game()
    {
        var game = TutorialFixtures.ScreenWithoutGame();
        var tutorial = game.Table.Tutorial;
        // Counts across both showings: 1 after the menu's, 2 after the one that starts a game, so
        // Closed is raised once per closing whether or not a game follows.
        var closed = 0;
        tutorial.Closed += () => closed++;

        tutorial.Open(GameModes.No_Draw_2_Player, fromMenu: true);
        game.Clock.StepFrames(1);
        game.TapOn(game.Find("TutorialPanel/Card/CloseButton"));
        // Gives a start that is merely delayed the time to happen; without it the checks for no
        // phase and no hand could pass too early.
        game.Clock.RunFor(3);

        Assert.Equal(1, closed);
        Assert.Equal(GamePhase.NoHand, game.Table.Game.Phase);
        Assert.Empty(game.PlayerHand());
        Assert.False(tutorial.openedFromMenu);

        // The flag lasts one showing only: the same panel opened before a first game starts it.
        tutorial.Open(GameModes.No_Draw_2_Player);
        tutorial.Close();
        Assert.Equal(2, closed);
        Assert.Equal(GameModes.No_Draw_2_Player, game.Table.Game.GameMode);
        Assert.Equal(GamePhase.InPlay, game.Table.Game.Phase);
    }

    [Fact]
    public void A_start_given_with_the_opening_runs_once_instead_of_the_panels_own()
    {
        var game = TutorialFixtures.ScreenWithoutGame();
        var tutorial = game.Table.Tutorial;
        var started = new List<string>();

        // The first closing must run the given action in place of starting All Fives, which is why
        // the phase is still NoHand at the end. The second opening passes no action, so a single
        // "given" in the list also shows that the first one was not kept.
        tutorial.Open(GameModes.All_Five_4_Player, () => started.Add("given"));
        tutorial.Close();
        tutorial.Open(GameModes.All_Five_4_Player, fromMenu: true);
        tutorial.Close();

        Assert.Equal(["given"], started);
        Assert.Equal(GamePhase.NoHand, game.Table.Game.Phase);
    }

    [Fact]
    public void Closed_before_the_table_is_ready_the_game_starts_as_soon_as_it_is()
    {
        // Built here and not by ScreenWithoutGame, which runs the clock for 1.2 seconds. Two
        // frames leave the controller uninitialised, and the assertion below makes sure the case
        // under test is really reached.
        var game = new GameHarness();
        game.Find("Launcher").Destroy();
        game.Clock.StepFrames(2);
        Assert.False(game.Controller().IsInitialised);

        // Opening and closing both happen before the controller is ready, so the start has to be
        // remembered and carried out during the three seconds that follow.
        game.Table.Tutorial.Open(GameModes.No_Draw_4_Player);
        game.Table.Tutorial.Close();
        game.Clock.RunFor(3);

        Assert.Equal(GameModes.No_Draw_4_Player, game.Table.Game.GameMode);
        Assert.Equal(DealFixtures.FreshHand(GameModes.No_Draw_4_Player), game.PlayerHand().Count);
        Assert.Empty(game.CrashLog().Exceptions);
    }

    [Fact]
    public void Tearing_the_screen_down_under_an_open_tutorial_starts_nothing()
    {
        var game = TutorialFixtures.ScreenWithoutGame();
        game.Table.Tutorial.Open(GameModes.Draw_2_Player);
        game.Clock.StepFrames(1);
        // The panel is still open here and was not opened from the menu, so an ordinary closing
        // would start Draw. Teardown must not count as one, nor leave a delayed step that throws
        // later.
        game.Table.TearDown();
        game.Clock.RunFor(3);

        Assert.Equal(GamePhase.NoHand, game.Table.Game.Phase);
        Assert.Empty(game.CrashLog().Exceptions);
    }

    /// <summary>
    /// The number is the index of a language's entry in the panel's picture arrays. Names are
    /// matched by exact case, so "turkish" falls back to 0, the English entry, just as an unlisted
    /// or empty name does.
    /// </summary>
    [Theory]
    [InlineData("English", 0)]
    [InlineData("Turkish", 1)]
    [InlineData("Portuguese", 2)]
    [InlineData("Spanish", 3)]
    [InlineData("Indonesian", 4)]
    [InlineData("Arabic", 5)]
    [InlineData("Russian", 6)]
    [InlineData("French", 7)]
    [InlineData("German", 0)]
    [InlineData("turkish", 0)]
    [InlineData("", 0)]
    public void Language_numbers(string language, int number) => Assert.Equal(number, LanguageNumbers.Of(language));

    [Theory]
    [InlineData("Turkish", 1, "Uçları eşleştir")]
    [InlineData("Arabic", 5, "طابق الأطراف")]
    [InlineData("German", 0, "Match the ends")]
    public void The_pages_come_from_the_entry_of_the_current_language(string language, int entry, string firstTitle)
    {
        // The replaced localizer answers with English texts whatever its language, so a Turkish or
        // Arabic title can only have come from the picture entry chosen by the language's name.
        var services = PlatformServices.CreateHeadless() with { Localizer = new NamedLanguage(language) };
        var game = TutorialFixtures.ScreenWithoutGame(services: services);
        var tutorial = game.Table.Tutorial;
        tutorial.Open(GameModes.Draw_4_Player, fromMenu: true);

        Assert.Equal(entry, tutorial.languageNumber);
        Assert.Same(tutorial.Draw1stImages[entry], tutorial.FirstImageObject.Picture);
        Assert.Same(tutorial.Draw2ndImages[entry], tutorial.SecondImageObject.Picture);
        Assert.Same(tutorial.Draw3thImages[entry], tutorial.ThirdImageObject.Picture);
        Assert.Equal(firstTitle, tutorial.FirstImageObject.Title);

        // A language switched while the panel is closed is picked up the next time it shows.
        tutorial.Close();
        ((NamedLanguage)services.Localizer).CurrentLanguage = Languages.French;
        tutorial.Open(GameModes.No_Draw_2_Player, fromMenu: true);
        // French is number 7, and Block's first page sits in the second slot, so both the new
        // language and the slot offset show in this one check.
        Assert.Same(tutorial.Block1stImage[7], tutorial.SecondImageObject.Picture);
        Assert.Equal("Pas de pioche", tutorial.SecondImageObject.Title);
    }

    [Theory]
    [InlineData(GameModes.Draw_4_Player, TutorialPage.DrawRules, "Draw")]
    [InlineData(GameModes.All_Five_2_Player, TutorialPage.AllFiveRules, "All Fives")]
    [InlineData(GameModes.No_Draw_4_Player, TutorialPage.BlockRules, "Block")]
    public void The_rules_panel_shows_the_rules_of_the_variant_being_played(GameModes mode, TutorialPage page, string title)
    {
        var game = new GameHarness(mode: mode);
        game.Clock.RunFor(1.5);
        game.Table.Ui.ShowInGameMenu(true);
        game.Clock.StepFrames(1);
        // One tap has two effects to check: the rules panel opens and the in-game menu closes.
        game.TapOn(game.Find("GamePlayUI/InGameMenuPanel/Card/Rules"));

        var rules = game.Table.Rules;
        Assert.True(rules.Node.ActiveInHierarchy);
        Assert.False(game.Table.Ui.InGameMenuPanel.ActiveSelf);
        Assert.Equal(page, rules.ImageObject.Picture!.Page);
        Assert.Equal(title, rules.ImageObject.Title);
        game.TapOn(game.Find("RulesPanel/Card/Close"));
        Assert.False(rules.Node.ActiveSelf);
    }

    /// <summary>The game's English texts under any language name, as a device might report one the game lacks.</summary>
    private sealed class NamedLanguage(string name) : ILocalizer
    {
        /// <summary>
        /// Fixed to English for good: changing CurrentLanguage alters the reported name and reading
        /// direction but not what Get returns.
        /// </summary>
        private readonly Localizer _english = new(new Dominoes.Game.Platform.Logging.RecordingCrashLog(), Languages.English);

        public string CurrentLanguage { get; set; } = name;

        public bool IsRightToLeft => Languages.IsRightToLeft(CurrentLanguage);

        public string Get(string key, params object[] args) => _english.Get(key, args);

        public void SetLanguage(string name) => CurrentLanguage = name;
    }
}
