/*
 * Follows the message banner through its whole cycle: waiting in the queue, rising into place,
 * staying, dropping away and hiding. TweenController sends off whatever shows and brings the new
 * message after QueueDelay, while ShowInGameMessage shows it at once. Tests start from
 * QuietBanner, so the table's own start message cannot interfere, and then move the clock to just
 * before or just after a change. Showing names the current message and turns null as soon as it
 * starts to leave, earlier than the container is switched off.
 */
using Dominoes.Engine.Tweens;
using Dominoes.Game.Platform.Localization;
using Dominoes.Game.Tests.Support;
using Dominoes.Game.Ui.Messages;
using static Dominoes.Game.Ui.Messages.InGameMassageAnimation;

namespace Dominoes.Game.Tests.Messages;

/// <summary>The message banner: queued and direct showing, its entrance, its stay and its going, its texts.</summary>
public sealed class BannerTests
{
    private const double Frame = TurnFixtures.Frame;

    /// <summary>A dealt two-player table whose banner has let its start message go.</summary>
    private static (GameHarness Game, InGameMassageAnimation Banner) QuietBanner()
    {
        // A dealt table comes with its start message, so it is broken off and given MoveTime to
        // leave; the extra frame covers the step on which the tween ends.
        var game = TileFixtures.DealtTable();
        var banner = game.Table.Game.CurrentMessagePanel;
        banner.BreakAnimation();
        game.Clock.RunFor(MoveTime + Frame);
        Assert.False(banner.MessageContainer.ActiveSelf);
        return (game, banner);
    }

    /// <summary>
    /// The resting state after the entrance: text at height 0 and opaque, line at full width, both
    /// shadows at ShadowAlpha. It holds only once MoveTime has passed since the message was shown.
    /// </summary>
    private static void AssertInPlace(InGameMassageAnimation banner)
    {
        Assert.True(banner.MessageContainer.ActiveSelf);
        Assert.Equal(0f, banner.MessageText.Node.LocalPosition.Y, 3);
        Assert.Equal(1f, banner.MessageText.Color.A, 3);
        Assert.Equal(1f, banner.LineObj.Node.LocalScale.X, 3);
        Assert.Equal(ShadowAlpha, banner.ShadowSmall.Color.A, 3);
        Assert.Equal(ShadowAlpha, banner.ShadowBig.Color.A, 3);
    }

    [Fact]
    public void A_second_queued_message_sends_the_first_off_at_once_and_shows_half_a_second_later()
    {
        var (game, banner) = QuietBanner();
        banner.TweenController(InGameMessages.PlayerTurn, 0, 5);
        // Queued but not yet shown: Showing stays null for the whole of QueueDelay, even with
        // nothing on the banner to send off.
        Assert.Null(banner.Showing);
        game.Clock.RunFor(QueueDelay + MoveTime + Frame);
        Assert.Equal(InGameMessages.PlayerTurn, banner.Showing);
        AssertInPlace(banner);

        banner.TweenController(InGameMessages.Spinner, -1, 5);
        Assert.Null(banner.Showing);
        game.Clock.StepFrames(3);
        // Three frames in, the text must have left 0 without having reached TextOffY, which shows
        // it glides away instead of jumping.
        Assert.InRange(banner.MessageText.Node.LocalPosition.Y, TextOffY + 1, -1);
        Assert.InRange(banner.MessageText.Color.A, 0f, 0.99f);

        // Three frames have already passed, so this stops two frames short of QueueDelay; the
        // three frames stepped next end one frame past it, pinning the moment of the change.
        game.Clock.RunFor(QueueDelay - (5 * Frame));
        Assert.Null(banner.Showing);
        game.Clock.StepFrames(3);
        Assert.Equal(InGameMessages.Spinner, banner.Showing);
        Assert.Equal(game.Services.Localizer.Get("Message.Spinner"), banner.MessageText.Value);
        Assert.True(banner.MessageContainer.ActiveSelf);
        // With the frame already gone past QueueDelay, this completes the entrance, as in the
        // first wait above.
        game.Clock.RunFor(MoveTime);
        AssertInPlace(banner);
    }

    [Fact]
    public void Start_shows_at_once_and_rises_into_place_in_half_a_second()
    {
        var (game, banner) = QuietBanner();

        banner.ShowInGameMessage(InGameMessages.Start, 0, 5);

        Assert.Equal(InGameMessages.Start, banner.Showing);
        Assert.True(banner.MessageContainer.ActiveSelf);
        Assert.Equal(game.Services.Localizer.Get("Message.Start"), banner.MessageText.Value);
        // Showing resets the banner to its starting pose before any frame runs: text low and
        // transparent, line at zero width, shadows clear.
        Assert.Equal((TextOffY, 0f, 0f), (banner.MessageText.Node.LocalPosition.Y, banner.MessageText.Color.A, banner.LineObj.Node.LocalScale.X));
        Assert.Equal((0f, 0f), (banner.ShadowSmall.Color.A, banner.ShadowBig.Color.A));
        game.Clock.RunFor(MoveTime / 2);
        Assert.InRange(banner.MessageText.Node.LocalPosition.Y, TextOffY + 1, -1);
        // The second half of the entrance, with a frame to spare for its end.
        game.Clock.RunFor((MoveTime / 2) + Frame);
        AssertInPlace(banner);
    }

    /// <summary>A message and the time its caller gives it.</summary>
    public static TheoryData<string, float> Stays => new()
    {
        { InGameMessages.Start, 5 },
        { InGameMessages.NPCBoneyard, 3 },
        { InGameMessages.RoundOver, 2 },
        { InGameMessages.OpponentScore, 5 },
    };

    [Theory]
    [MemberData(nameof(Stays))]
    public void A_message_stays_its_time_in_place_then_drops_away_and_the_banner_hides(string message, float waitTime)
    {
        var (game, banner) = QuietBanner();
        banner.ShowInGameMessage(message, 10, waitTime);

        // Entrance plus stay, less two frames: the message must still be in place. With a wait of
        // 2 that is MoveTime + 2 s - 2 frames, and the three frames below cross the end by one.
        game.Clock.RunFor(MoveTime + waitTime - (2 * Frame));
        Assert.Equal(message, banner.Showing);
        AssertInPlace(banner);

        game.Clock.StepFrames(3);
        Assert.Null(banner.Showing);
        // The text fades out faster than the banner leaves, so at this point it is invisible while
        // the line is still shrinking and the container is still on.
        game.Clock.RunFor(TextFadeOutTime);
        Assert.Equal(0f, banner.MessageText.Color.A, 3);
        Assert.True(banner.MessageContainer.ActiveSelf);
        Assert.InRange(banner.LineObj.Node.LocalScale.X, 0.01f, 0.99f);

        game.Clock.RunFor(MoveTime - TextFadeOutTime);
        Assert.False(banner.MessageContainer.ActiveSelf);
        // Hiding leaves the parts in the starting pose, ready for the next entrance.
        Assert.Equal((TextOffY, 0f), (banner.MessageText.Node.LocalPosition.Y, banner.LineObj.Node.LocalScale.X));
        Assert.Equal((0f, 0f), (banner.ShadowSmall.Color.A, banner.ShadowBig.Color.A));
    }

    /// <summary>A message with a score, the key of its text, and the language.</summary>
    public static TheoryData<string, int, string, string> Texts => new()
    {
        { InGameMessages.PlayerScore, 10, "Message.AllFivePlayerPointEarn", Languages.English },
        { InGameMessages.OpponentScore, 15, "Message.AllFiveNPCPointEarn", Languages.English },
        { InGameMessages.PlayerScore, 10, "Message.AllFivePlayerPointEarn", Languages.Arabic },
        { InGameMessages.PlayerScore, 10, "Message.AllFivePlayerPointEarn", Languages.Russian },
        { InGameMessages.PlayerBoneYard, 0, "Message.UserBoneyard", Languages.Turkish },
        { InGameMessages.Spinner, -1, "Message.Spinner", Languages.Arabic },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void A_message_shows_its_localised_text_with_the_score_in_place(string message, int score, string key, string language)
    {
        var (game, banner) = QuietBanner();
        var localizer = game.Services.Localizer;
        // The language changes after the banner was built, so the text must be looked up when the
        // message is shown.
        localizer.SetLanguage(language);

        banner.TweenController(message, score, 5);
        game.Clock.RunFor(QueueDelay + Frame);

        var text = localizer.Get(key, score);
        // Arabic is drawn from shaped letters, so the banner's value is the shaped form and not
        // the localizer's raw string.
        Assert.Equal(language == Languages.Arabic ? ArabicText.Shape(text) : text, banner.MessageText.Value);
        // Works both ways: a score of 10 must appear in the text, while 0 and -1 mean there is no
        // score and must not appear.
        Assert.Equal(score > 0, banner.MessageText.Value.Contains(score.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal));
        Assert.DoesNotContain("{0}", banner.MessageText.Value, StringComparison.Ordinal);
    }

    [Fact]
    public void A_name_the_banner_does_not_know_animates_with_the_text_it_had()
    {
        var (game, banner) = QuietBanner();
        banner.ShowInGameMessage(InGameMessages.RoundOver, 0, 1);
        // Entrance, a stay of 1 s and the exit, so the banner is hidden but keeps the RoundOver
        // text.
        game.Clock.RunFor(MoveTime + 1 + MoveTime + Frame);
        Assert.False(banner.MessageContainer.ActiveSelf);

        banner.TweenController("Nothing", 0, 2);
        game.Clock.RunFor(QueueDelay + Frame);

        Assert.Equal("Nothing", banner.Showing);
        Assert.True(banner.MessageContainer.ActiveSelf);
        // An unknown name changes Showing but not the text, so the previous message's words appear
        // again.
        Assert.Equal(game.Services.Localizer.Get("Message.RoundOver"), banner.MessageText.Value);
        game.Clock.RunFor(MoveTime);
        AssertInPlace(banner);
        game.Clock.RunFor(2 + MoveTime + Frame);
        Assert.False(banner.MessageContainer.ActiveSelf);
    }

    [Fact]
    public void Switching_the_banner_off_stops_its_tweens_and_its_queued_show()
    {
        var (game, banner) = QuietBanner();
        var holder = banner.Node;
        banner.ShowInGameMessage(InGameMessages.Start, 0, 5);
        game.Clock.RunFor(MoveTime / 2);

        // Switching off in mid-entrance must freeze the text where it is; the height is read right
        // after and compared a second later.
        holder.SetActive(false);
        var y = banner.MessageText.Node.LocalPosition.Y;
        game.Clock.RunFor(1);
        Assert.Equal(y, banner.MessageText.Node.LocalPosition.Y);
        Assert.False(Tweens.IsTweening(banner.MessageText.Node));
        holder.SetActive(true);

        banner.TweenController(InGameMessages.PlayerTurn, 0, 5);
        // Off and on again before QueueDelay ends: the pending show must be dropped, not merely
        // postponed until the banner is back on.
        holder.SetActive(false);
        holder.SetActive(true);
        game.Clock.RunFor(QueueDelay + 1);
        Assert.NotEqual(InGameMessages.PlayerTurn, banner.Showing);
    }
}
