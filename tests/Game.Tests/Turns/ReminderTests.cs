/*
 * Measures when the reminder banner appears and goes, by stepping a simulated clock one frame at a
 * time. A test sets the table, creates a ReminderWatch before the time of interest, starts the
 * human's turn and advances the clock through the watch, so that changes are caught on the frame
 * where they happen. Expected times are counted from the match check or from whatever restarted
 * the count, such as a queued message or a tile put back. Tests that only need the final state run
 * the game's clock directly.
 */
using Dominoes.Game.Tests.Support;
using Dominoes.Game.Ui.Messages;
using static Dominoes.Game.Tests.Support.TurnFixtures;

namespace Dominoes.Game.Tests.Turns;

/// <summary>The human's turn reminder: once per turn, a little over four seconds after the turn's match check, never on the opening move.</summary>
public sealed class ReminderTests
{
    private const string Middle = "3-4";

    /// <summary>
    /// Both table sizes; a human who can play, and one who must draw — whose queued draw message,
    /// one frame and the check wait after the match check, starts the count again.
    /// </summary>
    public static TheoryData<GameModes, string, string, double> Turns => new()
    {
        { GameModes.Draw_2_Player, "4-5 0-0", "", 0 },
        { GameModes.Draw_4_Player, "4-5 0-0", "", 0 },
        { GameModes.Draw_2_Player, "1-1 0-0", "2-5 1-6", Frame + HumanCheckWait },
        { GameModes.No_Draw_4_Player, "4-5 0-0", "", 0 },
    };

    [Theory]
    [MemberData(nameof(Turns))]
    public void The_reminder_shows_once_a_little_over_four_seconds_after_the_match_check(GameModes mode, string human, string boneyard, double countsFrom)
    {
        var game = SetTable(mode, Middle, DrawAndPassTests.Hands(mode, human, computer: "2-2 5-6"), boneyard);
        var watch = new ReminderWatch(game);
        game.BeginTurn(DominoOwnerShip.Player);
        // The moment the count starts. BeginTurn gets no delay here, so TurnWait passes first; a
        // human who must draw adds the time until the draw message is queued.
        var check = game.Scene.Time.Elapsed + TurnWait + countsFrom;

        // Ends one frame short of the earliest allowed moment, to show that the reminder is not
        // early.
        watch.RunFor(TurnWait + countsFrom + ReminderAfter + BannerQueued - Frame);
        Assert.Empty(watch.Shown);
        // The long run leaves room for a second reminder, which Assert.Single would then reject.
        watch.RunFor(ReminderShown + 20);

        // Queued when the count passes four seconds, the reminder is in place half a second later.
        var shown = Assert.Single(watch.Shown);
        Assert.InRange(shown - check, ReminderAfter + BannerQueued, ReminderAfter + BannerQueued + Slack);
        Assert.NotNull(watch.Hidden);
        Assert.InRange(watch.Hidden.Value - shown, BannerMove + ReminderShown - Slack, BannerMove + ReminderShown + Slack);
        Assert.Equal(DominoOwnerShip.Player, game.Controller().Turns.CurrentOwner);
    }

    [Theory]
    [InlineData("0-0 1-5", "blocked")]
    [InlineData("4-5", "last tile")]
    public void A_hand_that_ends_in_the_humans_turn_shows_no_reminder(string human, string ending)
    {
        var game = SetTable(GameModes.Draw_2_Player, Middle, [human, "2-2 6-6"]);
        game.BeginTurn(DominoOwnerShip.Player, 0);
        game.Clock.RunFor(0.5);
        // Playing 4-5, the only tile in the hand, ends the game. In the other case nobody can play
        // and the boneyard is empty, so the block ends it without a tap.
        if (ending == "last tile")
        {
            game.HumanTaps(game.Named("4-5"));
        }

        // Longer than the count, so a countdown that survived the end of the hand would show
        // itself here.
        game.Clock.RunFor(ReminderAfter + 2);

        Assert.True(game.Table.Game.isGameOver);
        Assert.NotEqual(InGameMessages.PlayerTurn, game.Table.Game.CurrentMessagePanel.Showing);
    }

    [Fact]
    public void The_reminder_shows_on_the_banner_of_the_table_size()
    {
        var game = SetTable(GameModes.Draw_4_Player, Middle, DrawAndPassTests.Hands(GameModes.Draw_4_Player, "4-5 0-0", "2-2 5-6"));
        game.BeginTurn(DominoOwnerShip.Player, 0);

        game.Clock.RunFor(ReminderAfter + BannerQueued + 0.3);

        Assert.Equal(InGameMessages.PlayerTurn, game.Table.Game.inGameMessageFourPlayer.Showing);
        Assert.Null(game.Table.Game.inGameMessageTwoPlayer.Showing);
    }

    [Theory]
    [InlineData(GameModes.Draw_2_Player, 1.0)]
    [InlineData(GameModes.Draw_2_Player, 3.5)]
    [InlineData(GameModes.Draw_4_Player, 2.5)]
    public void A_banner_message_queued_meanwhile_puts_the_reminder_off_for_four_seconds_from_then(GameModes mode, double queuedAfter)
    {
        var game = SetTable(mode, Middle, DrawAndPassTests.Hands(mode, "4-5 0-0", "2-2 5-6"));
        var watch = new ReminderWatch(game);
        game.BeginTurn(DominoOwnerShip.Player, 0);
        // With no delay the check comes after one frame, so queuedAfter is measured from the
        // check. The values used are below four seconds, so the message arrives before the
        // reminder is due.
        watch.RunFor(Frame + queuedAfter);

        var queued = game.Scene.Time.Elapsed;
        // The watch looks for PlayerTurn only, so this message restarts the count without being
        // taken for the reminder.
        game.Table.Game.CurrentMessagePanel.TweenController(InGameMessages.Spinner, 0, 1);
        watch.RunFor(ReminderAfter + 10);

        var shown = Assert.Single(watch.Shown);
        // A message queued 3.5 seconds after the check moves the reminder from about 4.5 to about
        // 8 seconds after it.
        Assert.InRange(shown - queued, ReminderAfter + BannerQueued, ReminderAfter + BannerQueued + Slack);
    }

    [Theory]
    [InlineData(GameModes.Draw_2_Player)]
    [InlineData(GameModes.All_Five_4_Player)]
    public void Picking_a_tile_up_and_putting_it_back_restarts_the_reminder(GameModes mode)
    {
        var game = SetTable(mode, Middle, DrawAndPassTests.Hands(mode, "4-5 0-0", "2-2 5-6"));
        var watch = new ReminderWatch(game);
        game.BeginTurn(DominoOwnerShip.Player, 0);
        watch.RunFor(3);

        // The playable tile, held past the tap window and let go on its own slot: it goes back to the hand.
        var piece = game.Named("4-5");
        game.Drop(piece, piece.ScreenPoint());
        // Read after Drop, because holding the tile takes clock time and the count restarts on
        // release.
        var released = game.Scene.Time.Elapsed;
        watch.RunFor(ReminderAfter + 3);

        Assert.Contains(piece, game.PlayerHand());
        var shown = Assert.Single(watch.Shown);
        Assert.InRange(shown - released, ReminderAfter + BannerQueued, ReminderAfter + BannerQueued + Slack);
    }

    [Fact]
    public void A_message_shown_without_queueing_does_not_put_the_reminder_off()
    {
        var game = SetTable(GameModes.Draw_2_Player, Middle, ["4-5 0-0", "2-2 5-6"]);
        var watch = new ReminderWatch(game);
        game.BeginTurn(DominoOwnerShip.Player, 0);
        var check = game.Scene.Time.Elapsed + Frame;
        watch.RunFor(2);

        // ShowInGameMessage bypasses the queue that TweenController uses. Had it restarted the
        // count at two seconds, the reminder would come near 6.5 seconds, within this run but
        // outside the range checked below.
        game.Table.Game.CurrentMessagePanel.ShowInGameMessage(InGameMessages.Spinner, 0, 1);
        watch.RunFor(5);

        var shown = Assert.Single(watch.Shown);
        Assert.InRange(shown - check, ReminderAfter + BannerQueued, ReminderAfter + BannerQueued + Slack);
    }

    [Fact]
    public void A_human_who_moves_in_time_is_not_reminded_and_the_next_turn_counts_from_its_own_check()
    {
        // The human plays 4-5, the computer 1-3 on the 3; then the human's 5-6 fits the 5.
        var game = SetTable(GameModes.Draw_2_Player, Middle, ["4-5 5-6 2-2", "1-3 0-0"]);
        var watch = new ReminderWatch(game);
        var record = new PlayRecord(game);
        game.BeginTurn(DominoOwnerShip.Player, 0);
        watch.RunFor(3);
        game.HumanTaps(game.Named("4-5"));

        // Waits for the human's 4-5 and the computer's 1-3, after which the ends are 1 and 5 and
        // the turn is the human's again.
        Assert.True(game.Clock.RunUntil(() => record.Of(PlayEventKind.Moved).Count == 2, 3));
        var secondTurn = record.Of(PlayEventKind.Turn)[^1];
        Assert.Equal(DominoOwnerShip.Player, secondTurn.Owner);
        watch.RunFor(TurnWait + ReminderAfter + 1);

        // One reminder over both turns: the three seconds spent in the first turn neither showed
        // one nor carried over into the second.
        var shown = Assert.Single(watch.Shown);
        var check = secondTurn.At + TurnWait;
        Assert.InRange(shown - check, ReminderAfter + BannerQueued, ReminderAfter + BannerQueued + Slack);
    }

    [Theory]
    [InlineData(GameModes.Draw_2_Player)]
    [InlineData(GameModes.No_Draw_4_Player)]
    public void The_humans_opening_move_of_a_hand_has_no_reminder(GameModes mode)
    {
        var game = TileFixtures.HumanTurn(mode);
        // No middle tile means that the table is empty, so this really is the opening move.
        Assert.Null(game.Controller().Layout._tableDominoList.MiddleOne);
        var watch = new ReminderWatch(game);

        watch.RunFor(15);

        Assert.Empty(watch.Shown);
        // The countdown was not started at all, which rules out a reminder that is merely late.
        Assert.False(game.Controller().Turns.isWarnCountDownStart);
        Assert.Equal(DominoOwnerShip.Player, game.Controller().Turns.CurrentOwner);
    }

    /// <summary>Runs the clock frame by frame, noting each time the reminder comes up on either banner and when it last went.</summary>
    private sealed class ReminderWatch(GameHarness game)
    {
        /// <summary>
        /// The state at the previous frame, kept between RunFor calls so that a reminder spanning
        /// two calls is noted once.
        /// </summary>
        private bool _showing;

        public List<double> Shown { get; } = [];

        /// <summary>
        /// Null until a reminder has gone; a later one overwrites it.
        /// </summary>
        public double? Hidden { get; private set; }

        public void RunFor(double seconds)
        {
            // The tiny margin absorbs rounding in the summed frame times, which could otherwise
            // leave the clock just under the end and cost an extra frame.
            var end = game.Scene.Time.Elapsed + seconds - 1e-9;
            while (game.Scene.Time.Elapsed < end)
            {
                // Single frames keep the noted times exact to one frame; a larger step could jump
                // over a short appearance.
                game.Clock.StepFrames(1);
                var play = game.Table.Game;
                var showing = play.inGameMessageTwoPlayer.Showing == InGameMessages.PlayerTurn || play.inGameMessageFourPlayer.Showing == InGameMessages.PlayerTurn;
                if (showing && !_showing)
                {
                    Shown.Add(game.Scene.Time.Elapsed);
                }
                else if (!showing && _showing)
                {
                    Hidden = game.Scene.Time.Elapsed;
                }

                _showing = showing;
            }
        }
    }
}
