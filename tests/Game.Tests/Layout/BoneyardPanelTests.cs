/*
 * Checks the boneyard panel's slide in and out, its lock on the tiles and the draw messages it
 * sends to the banner. Opening starts a slide at once, while closing locks the tiles, waits and
 * then slides, so many tests make a second request during one of these stages. Onable, Background
 * and the panel's X show which stage it is in, and messageAtempmt shows whether a close has reset
 * the messages. Nothing advances until the test runs the clock.
 */
using Dominoes.Art.Sound;
using Dominoes.Game.Tests.Support;
using Dominoes.Game.Ui.Messages;
using static Dominoes.Game.Tests.Support.TileFixtures;
using Dominoes.Game.Flow;

namespace Dominoes.Game.Tests.Layout;

/// <summary>The boneyard panel sliding in and out, and the draw messages it shows.</summary>
public sealed class BoneyardPanelTests
{
    /// <summary>
    /// Local X of the closed panel; the open panel rests at 0. The range checks stop one unit short
    /// of either end or just past zero, so they pass only while the panel is between its two
    /// places.
    /// </summary>
    private const float OutX = 720f;

    [Fact]
    public void The_panel_slides_in_to_the_centre_in_half_a_second_with_its_sound_only_when_it_was_out()
    {
        var game = DealtTable();
        var panel = game.Table.Boneyard;
        Assert.Equal(OutX, panel.Node.LocalPosition.X);
        Assert.False(panel.Onable);
        Assert.False(panel.Background.ActiveSelf);
        var y = panel.Node.LocalPosition.Y;

        panel.MoveBoneyardToScreen(true);

        Assert.Equal(1, game.Plays(SoundKeys.Whoosh));
        Assert.True(panel.Onable);
        Assert.True(panel.Background.ActiveSelf);
        game.Clock.RunFor(0.25);
        Assert.InRange(panel.Node.LocalPosition.X, 1f, OutX - 1);

        // Asked again on its way in: no second sound.
        panel.MoveBoneyardToScreen(true);
        // Together with the first 0.25 s this is long enough for the slide to finish even if the
        // second request had started it afresh.
        game.Clock.RunFor(0.5);
        Assert.Equal(0f, panel.Node.LocalPosition.X, 3);
        Assert.Equal(y, panel.Node.LocalPosition.Y);
        Assert.Equal(1, game.Plays(SoundKeys.Whoosh));

        panel.MoveBoneyardToScreen(true);
        Assert.Equal(1, game.Plays(SoundKeys.Whoosh));
    }

    /// <summary>
    /// The close takes 0.25 s of waiting and 0.5 s of sliding, 0.75 s in all. The checks fall at
    /// 0.2 s, still waiting; at 0.3 s, just after the slide began; and at 0.8 s, when it is over.
    /// </summary>
    [Fact]
    public void The_panel_locks_the_boneyard_at_once_then_waits_a_quarter_second_and_slides_out_in_half_a_second()
    {
        var game = DealtTable();
        var panel = game.Table.Boneyard;
        game.BringBoneyardIn();
        panel.TurnText(true);
        Assert.Equal(1, panel.messageAtempmt);

        panel.MoveBoneyardToScreen(false);

        // The lock must hold before any time passes, or the human could still draw during the
        // wait. It is seen through the flag that marks a tile as controlled by a computer.
        Assert.All(game.Boneyard(), p => Assert.True(p.Controller.DominoControlledByAI));
        game.Clock.RunFor(0.2);
        Assert.Equal(0f, panel.Node.LocalPosition.X, 3);
        Assert.True(panel.Background.ActiveSelf);
        Assert.Equal(1, panel.messageAtempmt);
        Assert.True(panel.Onable);

        // The end of the wait switches the background off and resets the message count, while
        // Onable stays true until the slide is done.
        game.Clock.RunFor(0.1);
        Assert.False(panel.Background.ActiveSelf);
        Assert.Equal(0, panel.messageAtempmt);
        Assert.True(panel.Onable, "still on screen while it slides");
        Assert.InRange(panel.Node.LocalPosition.X, 0.001f, OutX - 1);

        game.Clock.RunFor(0.5);
        Assert.Equal(OutX, panel.Node.LocalPosition.X, 3);
        Assert.False(panel.Onable);
    }

    /// <summary>
    /// The gaps place the second close at a different stage of the first: at once, during the wait,
    /// during the slide and after the end. The last case closes a panel that was never brought in.
    /// </summary>
    [Theory]
    [InlineData(false, 0.0)]
    [InlineData(false, 0.1)]
    [InlineData(false, 0.4)]
    [InlineData(false, 1.0)]
    [InlineData(true, 0.0)]
    public void Closing_twice_leaves_the_panel_out_of_view_and_the_boneyard_locked(bool neverOpened, double between)
    {
        var game = DealtTable();
        var panel = game.Table.Boneyard;
        if (!neverOpened)
        {
            game.BringBoneyardIn();
        }

        panel.MoveBoneyardToScreen(false);
        game.Clock.RunFor(between);
        panel.MoveBoneyardToScreen(false);
        game.Clock.RunFor(1);

        Assert.Equal(OutX, panel.Node.LocalPosition.X, 3);
        Assert.False(panel.Onable);
        Assert.False(panel.Background.ActiveSelf);
        Assert.All(game.Boneyard(), p => Assert.True(p.Controller.DominoControlledByAI));
    }

    [Fact]
    public void Brought_back_while_sliding_out_the_panel_stays_in()
    {
        var game = DealtTable();
        var panel = game.Table.Boneyard;
        game.BringBoneyardIn();
        panel.MoveBoneyardToScreen(false);
        // 0.4 s is 0.15 s into the slide out, so the opening has to take over from a running
        // movement.
        game.Clock.RunFor(0.4);

        panel.MoveBoneyardToScreen(true);
        game.Clock.RunFor(1);

        Assert.Equal(0f, panel.Node.LocalPosition.X, 3);
        Assert.True(panel.Onable);
        Assert.True(panel.Background.ActiveSelf);
    }

    [Fact]
    public void Brought_back_before_the_slide_out_starts_the_panel_stays_in()
    {
        var game = DealtTable();
        var panel = game.Table.Boneyard;
        game.BringBoneyardIn();
        panel.MoveBoneyardToScreen(false);
        // 0.1 s is still inside the quarter-second wait. Opening must cancel the pending slide, or
        // the panel would leave 0.15 s later.
        game.Clock.RunFor(0.1);

        panel.MoveBoneyardToScreen(true);
        game.Clock.RunFor(1);

        Assert.Equal(0f, panel.Node.LocalPosition.X, 3);
        Assert.True(panel.Onable);
        Assert.True(panel.Background.ActiveSelf);
        // The one sound is from the first opening; the panel never left its place, so the second
        // request is silent.
        Assert.Equal(1, game.Plays(SoundKeys.Whoosh));
    }

    [Fact]
    public void A_switched_off_panel_closes_at_once()
    {
        var game = DealtTable();
        var panel = game.Table.Boneyard;
        game.BringBoneyardIn();
        // With the panel switched off, the close must finish inside the call. No clock step
        // follows, and the tiles are still locked.
        panel.Enabled = false;

        panel.MoveBoneyardToScreen(false);

        Assert.Equal(OutX, panel.Node.LocalPosition.X);
        Assert.False(panel.Background.ActiveSelf);
        Assert.All(game.Boneyard(), p => Assert.True(p.Controller.DominoControlledByAI));
    }

    [Fact]
    public void A_quick_close_stops_a_running_slide_and_a_pending_slide_out()
    {
        var game = DealtTable();
        var panel = game.Table.Boneyard;
        panel.MoveBoneyardToScreen(true);
        game.Clock.RunFor(0.2);

        panel.QuickClose();
        Assert.Equal(OutX, panel.Node.LocalPosition.X);
        Assert.False(panel.Background.ActiveSelf);
        // Time runs on after the close to show that the stopped slide does not pull the panel back
        // in.
        game.Clock.RunFor(0.5);
        Assert.Equal(OutX, panel.Node.LocalPosition.X);

        // A slide-out asked for just before is dropped too: it would reset the message count.
        game.BringBoneyardIn();
        panel.MoveBoneyardToScreen(false);
        panel.QuickClose();
        // Raises the message count to 1 after the close. A slide out that was still pending would
        // set it to 0 after its wait, so finding 1 a second later proves it was dropped.
        panel.TurnText(true);
        game.Clock.RunFor(1);
        Assert.Equal(1, panel.messageAtempmt);
        Assert.Equal(OutX, panel.Node.LocalPosition.X);
    }

    [Fact]
    public void While_no_hand_is_in_play_the_panel_is_closed_every_frame()
    {
        var game = DealtTable();
        var panel = game.Table.Boneyard;
        game.BringBoneyardIn();
        panel.TurnText(true);

        game.Table.Game.ChangePhase(GamePhase.NoHand);
        game.Clock.StepFrames(1);

        Assert.Equal(OutX, panel.Node.LocalPosition.X);
        Assert.False(panel.Background.ActiveSelf);
        Assert.Equal(0, panel.messageAtempmt);

        // Opening during this phase lasts only until the next frame, which closes the panel again.
        // Back in play, the same request brings it in and it stays.
        panel.MoveBoneyardToScreen(true);
        game.Clock.StepFrames(1);
        Assert.Equal(OutX, panel.Node.LocalPosition.X);
        Assert.False(panel.Background.ActiveSelf);

        game.Table.Game.ChangePhase(GamePhase.InPlay);
        game.BringBoneyardIn();
        Assert.Equal(0f, panel.Node.LocalPosition.X, 3);
    }

    /// <summary>
    /// A row of draw messages: P the human draws, C a computer draws, | the panel closes at once,
    /// o the panel slides out. The result has the message shown at each draw, or - when none was.
    /// </summary>
    [Theory]
    [InlineData("PP", "P-")]
    [InlineData("CC", "C-")]
    [InlineData("PC", "PC")]
    [InlineData("CP", "CP")]
    [InlineData("PCPC", "PCPC")]
    [InlineData("PPC", "P-C")]
    [InlineData("CCP", "C-P")]
    [InlineData("P|P", "PP")]
    [InlineData("CoC", "CC")]
    public void A_draw_message_shows_once_per_kind_of_owner_until_the_panel_closes(string steps, string shown)
    {
        // In "PPC" the second P is skipped because the same owner drew just before, which gives
        // "P-C". In "PCPC" all four show, so a change of owner lets a message through again, as
        // does closing the panel between two equal draws.
        var game = DealtTable();
        var panel = game.Table.Boneyard;
        var banner = game.Table.Game.CurrentMessagePanel;
        Assert.Same(game.Table.Game.inGameMessageTwoPlayer, banner);
        var result = "";

        foreach (var step in steps)
        {
            // Clears the banner before each step, so a message found later belongs to this step
            // and an empty banner means that none was shown.
            banner.BreakAnimation();
            switch (step)
            {
                case '|':
                    panel.QuickClose();
                    // Continues the loop over the steps, so closing the panel adds nothing to the
                    // result.
                    continue;
                case 'o':
                    panel.MoveBoneyardToScreen(false);
                    game.Clock.RunFor(1);
                    continue;
            }

            var human = step == 'P';

            // The tiles start the other way round, so a message that is skipped shows by leaving them.
            Dealer.SetListedDominoesDeactive(game.Boneyard(), !human);
            panel.TurnText(human);
            game.Clock.RunFor(TurnFixtures.BannerQueued + TurnFixtures.Frame);

            var message = banner.Showing switch
            {
                InGameMessages.PlayerBoneYard => "P",
                InGameMessages.NPCBoneyard => "C",
                null => "-",
                var other => other,
            };
            result += message;
            // A shown message switches the tiles on for the human and off for a computer; a
            // skipped one leaves the opposite state set above. For the second P in "PP" the tiles
            // were set off and must still be off.
            var expectedOn = message == "-" ? !human : human;
            Assert.All(game.Boneyard(), p => Assert.Equal(expectedOn, p.Controller.Enabled));
        }

        Assert.Equal(shown, result);
    }

    [Fact]
    public void A_draw_message_stays_three_seconds_and_dims_the_boneyard_for_a_computer()
    {
        var game = DealtTable();
        var panel = game.Table.Boneyard;
        var banner = game.Table.Game.inGameMessageTwoPlayer;

        panel.TurnText(false);

        // Queued: in place after its half-second wait and half-second entrance, three seconds, then it goes.
        Assert.False(panel.isPlayerMessageShowing);
        // The dimming is checked before the clock moves, so it must happen in the call itself and
        // not when the message appears.
        Assert.All(game.Boneyard(), p => Assert.Equal((138, 138, 138, 255), p.Controller.ClosedImages.Color.Bytes()));
        game.Clock.RunFor(TurnFixtures.BannerQueued + TurnFixtures.Frame);
        Assert.Equal(InGameMessages.NPCBoneyard, banner.Showing);
        Assert.True(banner.MessageContainer.ActiveSelf);
        game.Clock.RunFor(TurnFixtures.BannerMove + 2.9);
        Assert.Equal(InGameMessages.NPCBoneyard, banner.Showing);
        // 2.9 + 0.2 passes the three-second mark. The message is cleared first, and its container
        // goes only after the banner has moved out.
        game.Clock.RunFor(0.2);
        Assert.Null(banner.Showing);
        game.Clock.RunFor(TurnFixtures.BannerMove);
        Assert.False(banner.MessageContainer.ActiveSelf);

        panel.TurnText(true);
        game.Clock.RunFor(TurnFixtures.BannerQueued + TurnFixtures.Frame);
        Assert.Equal(InGameMessages.PlayerBoneYard, banner.Showing);
        Assert.True(panel.isPlayerMessageShowing);
        // The human's draw has to bring back full brightness after the computer's draw dimmed the
        // tiles.
        Assert.All(game.Boneyard(), p => Assert.Equal((255, 255, 255, 255), p.Controller.ClosedImages.Color.Bytes()));
    }

    [Fact]
    public void At_a_four_player_table_the_draw_message_goes_on_the_four_player_banner()
    {
        var game = DealtTable(GameModes.Draw_4_Player);
        var twoPlayer = game.Table.Game.inGameMessageTwoPlayer;
        var fourPlayer = game.Table.Game.inGameMessageFourPlayer;
        // Clears whatever the start of the game left on this banner, so the message found below
        // comes from the draw.
        fourPlayer.BreakAnimation();

        game.Table.Boneyard.TurnText(true);
        game.Clock.RunFor(TurnFixtures.BannerQueued + TurnFixtures.Frame);

        Assert.Equal(InGameMessages.PlayerBoneYard, fourPlayer.Showing);
        Assert.Null(twoPlayer.Showing);
        Assert.Equal(GameModes.Draw_4_Player.BoneyardSize(), game.Boneyard().Count);
    }
}
