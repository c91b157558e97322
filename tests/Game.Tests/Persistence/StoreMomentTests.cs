/*
 * Brings a harness table to a chosen moment, raises a pause through App.NotifyPause and compares
 * what the store then holds with the table's own totals. The moments run from the start screen,
 * through points still in flight and the end of a hand, to a resume whose stored game has not been
 * read yet. How far the clock has run before the pause decides which of these states is met, so
 * the clock steps are part of each case.
 */
using Dominoes.Game.Persistence;
using Dominoes.Game.Tests.HandEnd;
using Dominoes.Game.Tests.Support;
using static Dominoes.Game.Tests.HandEnd.HandEndFixtures;

namespace Dominoes.Game.Tests.Persistence;

/// <summary>What a pause stores: nothing before a game; the totals between hands, credited once and with every awarded point; nothing over the stored game once the game is left or decided.</summary>
public sealed class StoreMomentTests
{
    [Fact]
    public void A_pause_on_the_start_screen_stores_nothing()
    {
        var game = DealFixtures.ReadyTable();
        game.App.NotifyPause(true);
        // Each mode has a stored game of its own, so every mode is asked.
        Assert.All(Enum.GetValues<GameModes>(), mode => Assert.False(game.Store().Exists(mode)));
    }

    [Theory]
    [InlineData(GameModes.Draw_2_Player)]
    [InlineData(GameModes.Draw_4_Player)]
    public void A_pause_during_the_end_of_hand_stores_the_totals_once_and_leaving_then_stores_nothing_over_them(GameModes mode)
    {
        var game = GameResultTests.HandWon(mode);
        game.App.NotifyPause(true);
        // Read after the pause, because a pause can itself credit the finished hand. The later
        // checks compare with this value, so a hand credited twice would show.
        var totals = game.Totals(mode);
        Assert.Equal("true", game.Services.Settings.GetString(SaveKeys.Key(mode, SaveKeys.Save)));
        Assert.Equal(totals, game.Store().Totals(mode));

        // The presentation scores nothing more; a second pause stores the same totals.
        game.RunUntilContinue();
        game.App.NotifyPause(true);
        Assert.Equal(totals, game.Totals(mode));
        Assert.Equal(totals, game.Store().Totals(mode));

        // Left for the menu between hands: the table and totals are emptied, and a pause or quit keeps the stored game.
        game.Controller().Ending.GoBackToMenuAndSave();
        game.Clock.RunFor(1);
        Assert.False(game.Table.Ui.isBetweenRounds);
        game.App.NotifyPause(true);
        game.App.NotifyQuit();
        Assert.Equal(totals, game.Store().Totals(mode));
        Assert.True(game.Store().IsBetweenHands(mode));
    }

    [Fact]
    public void A_pause_when_the_counted_totals_decide_the_game_removes_its_stored_game()
    {
        const GameModes mode = GameModes.Draw_2_Player;
        var game = GameResultTests.HandWon(mode);
        // Written first, so that finding no stored game at the end proves it was removed and not
        // merely never written.
        game.Store().WriteBetweenHands(mode, [10, 10]);
        game.SetTotals(60, 10);

        game.App.NotifyPause(true);

        Assert.False(game.Store().Exists(mode));
        Assert.Contains(mode + " Save Deleted", game.ProgressLog().Lines);
    }

    [Fact]
    public void A_pause_before_the_presentation_credits_the_hand_and_a_hand_that_decides_the_game_leaves_nothing_stored()
    {
        const GameModes mode = GameModes.Draw_2_Player;

        // The computer holds 6-5 2-0: going out gives the human 13, from 45 past the target.
        var game = HumanGoesOut(mode, "3-4", ["4-1", "6-5 2-0"]);
        game.SetTotals(45, 0);
        game.Store().WriteBetweenHands(mode, [45, 0]);
        // Stops just after the hand is over and before the presentation has scored it, as the next
        // two checks confirm. A longer run could let the presentation credit the hand, and the
        // pause would prove nothing.
        game.Clock.RunFor(HandOver + 0.1);
        Assert.True(game.Table.Ui.isBetweenRounds);
        Assert.False(game.Controller().HandCount.isHandScored);

        game.App.NotifyPause(true);

        Assert.Equal([58, 0], game.Totals(mode));
        // The same pause credits 6 + 5 + 2 + 0 to the 45 and finds the game decided, so the stored
        // 45, 0 is removed and not replaced by 58, 0.
        Assert.False(game.Store().Exists(mode));
        Assert.Contains("Game Finished", game.ProgressLog().Lines);
    }

    [Fact]
    public void Points_a_move_awards_are_stored_while_they_still_fly_to_the_score_and_are_counted_once()
    {
        const GameModes mode = GameModes.All_Five_2_Player;

        // Left end 5, right end 3: 3-5 on the right leaves 5 + 5.
        var game = MoveFixtures.HumanMove(mode, "3-5", ("1-4", DominoPlacementSides.Middle_One), ("4-3", DominoPlacementSides.Right_Side), ("5-1", DominoPlacementSides.Left_Side));
        game.Controller().Saver.HandOpened();
        // The 3-5 also fits the open 5 on the left, where it would leave 3 + 3 and score nothing.
        // Dropping it on the last tile of the right arm picks the end that scores 10.
        var end = game.Controller().Layout.ArmList(DominoPlacementSides.Right_Side)![^1];
        game.Drop(game.Hand("3-5"), end.ScreenPoint());
        // Long enough for the move to be scored, too short for its points to arrive: the total
        // shown is still 0, so the 10 stored below can only come from points in flight.
        game.Clock.RunFor(0.5);
        Assert.Equal(0, game.Table.Score.PlayerFinalScore);

        game.App.NotifyPause(true);
        Assert.Equal([10, 0], game.Store().Totals(mode));

        // The points have landed by now, so counting them both as landed and as in flight would
        // store 20.
        game.Clock.RunFor(3);
        Assert.Equal(10, game.Table.Score.PlayerFinalScore);
        game.App.NotifyPause(true);
        Assert.Equal([10, 0], game.Store().Totals(mode));
    }

    [Fact]
    public void A_pause_before_a_resume_has_read_the_stored_game_stores_nothing_over_it()
    {
        const GameModes mode = GameModes.Draw_2_Player;
        var during = DealFixtures.ReadyTable(mode: mode);
        var stored = StoredGameFixtures.Stored(mode, "6-6 R6-2 L6-1", [5, 6], DominoOwnerShip.Player, [15, 30]);
        during.Store().WriteDuringHand(stored);
        during.Table.Game.GameModeSelection(mode, true);
        // One frame starts the resume but does not finish it, so the pause falls while the table
        // does not yet hold the stored game.
        during.Clock.StepFrames(1);
        during.App.NotifyPause(true);
        // The text spells out hands, boneyard, table, totals and turn, so a change to any of them
        // fails the comparison.
        Assert.Equal(StoredGameFixtures.Text(stored), StoredGameFixtures.Text(during.Store().Read(mode)));

        var between = DealFixtures.ReadyTable(mode: mode);
        between.Store().WriteBetweenHands(mode, [10, 20]);
        between.Table.Game.GameModeSelection(mode, true);
        between.Clock.StepFrames(1);
        between.App.NotifyPause(true);
        Assert.Equal([10, 20], between.Store().Totals(mode));

        // Once read, the resumed game is stored as it stands again.
        between.Clock.RunFor(1);
        between.App.NotifyPause(true);
        Assert.Equal([10, 20], between.Store().Totals(mode));
        Assert.Equal([10, 20], between.Totals(mode));
    }
}
