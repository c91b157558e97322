/*
 * Runs practice games in the test harness, saves named snapshots at chosen moments and checks the
 * colours and bounds of what was drawn. Each test builds its own game, moves the clock forward,
 * takes its snapshot and asserts afterwards. AssertControl carries the checks shared by the two
 * moments of the two-player game, which differ in the icon's colour.
 */
using Dominoes.Art;
using Dominoes.Game.Practice;
using Dominoes.Game.Tests.Support;

namespace Dominoes.Game.Tests.Practice;

/// <summary>Pictures of a practice game to look at: the badge and the undo control, dimmed before the human's move and bright after it.</summary>
public sealed class PracticeSnapshotTests
{
    [Fact]
    public void The_practice_badge_and_the_undo_control_before_and_after_the_humans_move()
    {
        var game = PracticeFixtures.HumanToMove(GameModes.Draw_2_Player, "6-6 R6-2 L6-1", ["2-3 0-0 0-4 5-5 1-3", "4-4 3-3"], [10, 20]);
        game.Clock.StepFrames(1);
        game.Snapshot("practice-undo-disabled");
        AssertControl(game, PracticeControlsLook.DisabledIcon);

        game.HumanTaps(game.Hand("2-3"));
        // The gold icon needs the computer still waiting: once it acts the undo stops answering,
        // so this run has to end before then.
        game.Clock.RunFor(0.8);
        game.Snapshot("practice-undo-enabled");
        AssertControl(game, Ui.Screen.Palette.Gold);
    }

    [Fact]
    public void A_four_player_practice_game_shows_the_badge_and_no_undo_control()
    {
        var game = PracticeFixtures.HumanToMove(GameModes.All_Five_4_Player, "6-6 R6-4", ["4-3 0-0 0-1", "1-1 1-2", "2-2 2-3", "3-3 3-5"], [10, 20, 5, 0]);
        game.Clock.StepFrames(1);
        game.Snapshot("practice-four-players");

        Assert.Empty(game.Sprites(SpriteKeys.IconUndo));
        var badge = Assert.Single(game.Texts(game.Services.Localizer.Get(PracticeTextKeys.Badge)));
        foreach (var seat in DealFixtures.Seats(GameModes.All_Five_4_Player))
        {
            // Checked for the hands of all four seats, since the badge could clear the human's
            // tiles and still cover another player's.
            Assert.All(game.Controller().HandOf(seat)!.Select(game.Body), tile => Assert.False(tile.Bounds.Overlaps(badge.Bounds), $"the badge covers a tile of {seat}"));
        }
    }

    [Fact]
    public void A_won_practice_game_says_on_its_result_that_it_was_not_counted()
    {
        var game = HandEnd.GameResultTests.HandWon(GameModes.Draw_2_Player);
        // The hand is already won at this point, so practice has to be switched on before the tap
        // on Continue leads to the result.
        game.Table.Game.Practice.HandBegins(true, () => true);
        HandEnd.HandEndFixtures.SetTotals(game, 60, 40);
        HandEnd.HandEndFixtures.TapContinue(game);
        game.Clock.RunFor(2);

        game.Snapshot("practice-result");

        var line = Assert.Single(game.Texts(game.Services.Localizer.Get(PracticeTextKeys.NotCounted)));
        Assert.True(line.Bounds.Inside(Pictures.Screen));
        Assert.Empty(game.Sprites(SpriteKeys.IconUndo));
    }

    private static void AssertControl(GameHarness game, Engine.Drawing.Color icon)
    {
        // Single fails when the icon is missing or drawn twice, so the colour and bounds below
        // belong to one control.
        var drawn = Assert.Single(game.Sprites(SpriteKeys.IconUndo));
        Assert.Equal(icon, drawn.Command.Color);
        Assert.True(drawn.Bounds.Inside(Pictures.Screen));
        var badge = Assert.Single(game.Texts(game.Services.Localizer.Get(PracticeTextKeys.Badge)));
        foreach (var tile in game.PlayerHand().Select(game.Body))
        {
            Assert.False(tile.Bounds.Overlaps(drawn.Bounds), "the undo control covers a tile of the hand");
            Assert.False(tile.Bounds.Overlaps(badge.Bounds), "the badge covers a tile of the hand");
        }
    }
}
