/*
 * Tests the small notices that ShowLoggedMessage switches on by index in the LoggedMessage array,
 * each hiding again after its time is up. Launch starts the app with no cloud database, in a game
 * or in the menu, and the tests step the clock and inspect node states and the recorded draw
 * commands. The language test needs no app: it opens one language table at a time and measures the
 * texts against the notice's box.
 */
using Dominoes.Art.Text;
using Dominoes.Engine.Drawing;
using Dominoes.Game.Online;
using Dominoes.Game.Platform.Localization;
using Dominoes.Game.Platform.Logging;
using Dominoes.Game.Tests.Menu;
using Dominoes.Game.Tests.Support;
using static Dominoes.Game.Tests.Online.OnlineFixtures;

namespace Dominoes.Game.Tests.Online;

/// <summary>The online record's short notices: shown by number for 2 s over every screen, in every language.</summary>
public sealed class LoggedMessageTests
{
    public static TheoryData<string> AllLanguages => [.. Languages.All];

    [Fact]
    public void A_notice_shows_over_the_game_screen_for_two_seconds_and_a_second_call_keeps_it_up()
    {
        var game = Launch(null, start: AppStart.Game);
        game.Clock.StepFrames(1);
        var online = game.App.Cloud;
        var text = game.Services.Localizer.Get(OnlineTextKeys.LeaderboardOffline);

        // Index 3 is the fourth and last notice, the one carrying the offline leaderboard text.
        online.ShowLoggedMessage(3);
        game.Clock.StepFrames(1);

        var drawn = Assert.Single(game.Texts(text));
        // A higher index means drawn later, so only text may follow the notice; a later sprite or
        // shape would cover it.
        Assert.True(game.Commands().Where(c => c.Index > drawn.Index).All(c => c.Command.Kind == DrawKind.Text), "something of the screens is drawn over the notice");
        Assert.Equal([false, false, false, true], online.LoggedMessage.Select(n => n.ActiveSelf));
        game.Clock.RunFor(1.5);
        online.ShowLoggedMessage(3);
        // This is about 3.4 s after the first call but only 1.9 s after the second, so the notice
        // is still up only if the second call restarted its 2 s. Another 0.2 s passes that limit.
        game.Clock.RunFor(1.9);
        Assert.True(online.LoggedMessage[3].ActiveSelf);
        game.Clock.RunFor(0.2);
        Assert.False(online.LoggedMessage[3].ActiveSelf);
        Assert.Empty(game.Texts(text));
    }

    /// <summary>
    /// Valid numbers run from 0 to 3; these two lie just outside either end and must be ignored
    /// without an exception.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(4)]
    public void A_number_with_no_notice_shows_nothing(int num)
    {
        var game = Launch(null, start: AppStart.Game);
        game.Clock.StepFrames(1);

        game.App.Cloud.ShowLoggedMessage(num);
        game.Clock.StepFrames(1);

        Assert.All(game.App.Cloud.LoggedMessage, n => Assert.False(n.ActiveSelf));
        Assert.Empty(game.CrashLog().Exceptions);
    }

    [Theory]
    [MemberData(nameof(AllLanguages))]
    public void Every_language_has_its_own_notices_and_they_fit_their_two_lines(string language)
    {
        var log = new RecordingCrashLog();
        // The opener returns null for any other language, so a missing text cannot be filled from
        // another table. A key that has no text comes back as itself, which the NotEqual below
        // catches.
        var only = new Localizer(log, language, name => name == language ? Localizer.OpenBuiltInTable(name) : null);
        var rasterizer = new TextRasterizer();
        foreach (var key in OnlineTextKeys.All)
        {
            var text = only.Get(key);
            Assert.NotEqual(key, text);
            var box = LoggedMessageBuilder.TextBox;
            var laid = rasterizer.Measure(text, new TextStyle(LoggedMessageBuilder.FontSize, Wrap: true), box);
            Assert.True(laid.LineCount <= 2 && laid.Width <= box.X && laid.Height <= box.Y, $"{language} {key} \"{text}\": {laid.LineCount} lines, {laid.Width:0} × {laid.Height:0}");
            // Missing must be empty as well, since a text can fit its box and still contain
            // characters the font cannot draw.
            Assert.Empty(laid.Missing);
        }

        Assert.Empty(log.Lines);
    }

    [Theory]
    [InlineData("English")]
    [InlineData("Arabic")]
    public void A_notice_over_the_menu_and_over_a_game(string language)
    {
        var game = Launch(null, setup: s => s.Localizer.SetLanguage(language));
        game.Clock.RunFor(MenuFixtures.Loaded);

        game.App.Cloud.ShowLoggedMessage(1);
        game.Clock.StepFrames(1);
        game.Snapshot("online-notice-menu-" + language);
        // Matching on size picks the notice out from other uses of the same pill sprite.
        Assert.Single(game.Sprites(Art.SpriteKeys.Pill), d => d.Command.Size == LoggedMessageBuilder.NoticeSize);

        game.Pick(Ui.Menu.GameVariant.AllFive, twoPlayer: false);
        // Four seconds outlast the first notice's two, so the Single below can only find the one
        // shown next.
        game.Clock.RunFor(4);
        game.App.Cloud.ShowLoggedMessage(0);
        game.Clock.StepFrames(1);
        game.Snapshot("online-notice-game-" + language);

        Assert.Single(game.Sprites(Art.SpriteKeys.Pill), d => d.Command.Size == LoggedMessageBuilder.NoticeSize);
    }
}
