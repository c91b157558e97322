/*
 * Exercises the menu around a game: panels opening and closing, the target score, starting and
 * leaving games, and the result view and input block of the game screen. Tests that begin at the
 * menu launch a returning player's app and press controls by path through MenuFixtures; the last
 * two build a GameHarness directly, which starts at a table. Effects are read from active flags,
 * stored settings, the fake device's quit count and the number of nodes in the scene. Where
 * something is delayed, the clock is stopped once before and once after the moment it is due.
 */
using Dominoes.Game.Flow;
using Dominoes.Game.Platform.Device;
using Dominoes.Game.Scoring;
using Dominoes.Game.Tests.Support;
using Dominoes.Game.Ui.Menu;

namespace Dominoes.Game.Tests.Menu;

/// <summary>The menu's panels and controls: closing, the back key, the target score, and the screens coming and going.</summary>
public sealed class MenuPanelTests
{
    [Fact]
    public void A_close_button_with_delay_hides_its_panel_a_fifth_of_a_second_later_not_at_once()
    {
        var game = MenuFixtures.Launch(MenuFixtures.Returning);
        game.Press("MainMenuUI/Variant_Draw");
        var panel = game.App.Flow.ChooseDrawPanel!;
        Assert.True(panel.ActiveSelf);

        // TapOn is used instead of Press, which would add a frame to the time being measured.
        game.TapOn(game.Under("MainMenuUI/ChooseDrawPanel/Card/Close"));
        game.Clock.RunFor(0.15);
        Assert.True(panel.ActiveSelf);

        // The total is now 0.21 seconds, just past the delay of 0.2.
        game.Clock.RunFor(0.06);
        Assert.False(panel.ActiveSelf);
    }

    [Fact]
    public void A_choose_panel_reads_its_variant_s_tutorial_from_the_menu_and_closing_it_starts_nothing()
    {
        var game = MenuFixtures.Launch(MenuFixtures.Returning);
        game.Press("MainMenuUI/Variant_AllFive");

        game.Press("MainMenuUI/ChooseAllFivePanel/Card/Rules");

        var tutorial = game.App.Flow.MenuTutorial!;
        Assert.True(tutorial.Node.ActiveInHierarchy);
        // The choose panel serves both table sizes, so its rules button opens the tutorial under
        // the two-player mode.
        Assert.Equal(GameModes.All_Five_2_Player, tutorial.gameMode);
        Assert.True(tutorial.openedFromMenu);

        game.Scene.Input.QueueBack();
        // Two seconds give a game wrongly started by the closing time to show up before
        // CurrentTable is checked.
        game.Clock.RunFor(2);
        Assert.False(tutorial.Node.ActiveSelf);
        Assert.True(game.App.Flow.ChooseAllFivePanel!.ActiveSelf);
        Assert.Null(game.App.CurrentTable);
        Assert.Empty(game.CrashLog().Exceptions);
    }

    [Fact]
    public void The_back_key_on_the_menu_closes_the_open_panel_and_with_none_open_quits()
    {
        var game = MenuFixtures.Launch(MenuFixtures.Returning);
        var device = (FakeDeviceServices)game.Services.Device;
        game.Press("MainMenuUI/Variant_AllFive");

        game.Scene.Input.QueueBack();
        game.Clock.StepFrames(1);
        Assert.False(game.App.Flow.ChooseAllFivePanel!.ActiveSelf);
        // Checked between the presses, because the press that closes a panel must not also quit.
        Assert.Equal(0, device.QuitCount);

        game.Scene.Input.QueueBack();
        game.Clock.StepFrames(1);
        Assert.Equal(1, device.QuitCount);
    }

    [Fact]
    public void The_target_buttons_store_their_number_and_only_the_stored_one_looks_selected()
    {
        var game = MenuFixtures.Launch(MenuFixtures.Returning);
        bool Selected(int target) => game.Under($"MainMenuUI/TargetScore/Target_{target}/Selected").ActiveSelf;
        // Nothing has been stored yet, so 50 is the target selected by default. Skip(1) below
        // relies on it being first in the list.
        Assert.True(Selected(50));
        Assert.All(MenuScreenBuilder.Targets.Skip(1), target => Assert.False(Selected(target)));

        game.Press("MainMenuUI/TargetScore/Target_150");

        Assert.Equal(150, game.Services.Settings.GetInt(ScoreController.EndGameScoreKey));
        Assert.Equal([150], MenuScreenBuilder.Targets.Where(Selected));
        // Each button has two pictures, and hiding "Selected" is not enough: the other targets
        // must show "Unselected" as well.
        Assert.All(MenuScreenBuilder.Targets.Where(t => t != 150), t => Assert.True(game.Under($"MainMenuUI/TargetScore/Target_{t}/Unselected").ActiveSelf));

        game.Pick(GameVariant.Draw, twoPlayer: true);
        game.Clock.RunFor(1.2);
        // The stored target has to reach the score of the game that was started, not just the
        // settings.
        Assert.Equal(150, game.App.Table.Score.EndGameScore);
    }

    [Fact]
    public void Ten_games_started_and_left_in_a_row_leave_the_scene_as_it_was()
    {
        var game = MenuFixtures.Launch(MenuFixtures.Returning);
        // Taken with the menu loaded and no game started; each round must return to exactly this
        // number.
        var nodes = game.NodeCount();
        var modes = ModeNames.All;

        for (var i = 0; i < 10; i++)
        {
            // Wraps round the list of modes, so some are played again and may meet the save an
            // earlier round left.
            var entry = modes[i % modes.Count];
            game.Pick(entry.Variant, entry.TwoPlayer);

            // A game left with its table stored is offered again; it is continued.
            if (game.App.CurrentTable is null)
            {
                game.Press($"MainMenuUI/{MenuFixtures.SaveName(entry.Variant)}/Card/Continue");
            }

            Assert.True(game.App.CurrentTable is not null, $"game {i} ({entry.Name}) did not start");
            // Runs for 2.5, 3.5 or 4.5 seconds in turn, so the games are left at different stages.
            game.Clock.RunFor(2.5 + (i % 3));
            Assert.Equal(entry.Mode, game.App.Table.Game.GameMode);
            Assert.NotEmpty(game.LiveTiles());

            game.Scene.Input.QueueBack();
            game.Clock.StepFrames(1);
            // Even rounds store their game and odd rounds abandon it, which covers both ways out.
            game.Press("GameScreen/GamePlayUI/InGameMenuPanel/Card/" + (i % 2 == 0 ? "Leave" : "Abandon"));
            game.Clock.StepFrames(1);

            Assert.Null(game.App.CurrentTable);
            Assert.Empty(game.LiveTiles());
            Assert.Equal(nodes, game.NodeCount());
        }

        // Nothing of the games left behind wakes up later.
        game.Clock.RunFor(10);
        Assert.Equal(nodes, game.NodeCount());
        Assert.Empty(game.CrashLog().Exceptions);
    }

    [Fact]
    public void The_next_hand_never_offers_the_stored_game_nor_a_tutorial()
    {
        var game = MenuFixtures.Launch(MenuFixtures.Returning);
        game.Pick(GameVariant.Draw, twoPlayer: true);
        game.Clock.RunFor(4);
        var table = game.App.Table;
        // A save is made on purpose, since without one the missing offer below would prove
        // nothing.
        table.Table.Wiring.Saves.StoreNow();
        Assert.True(game.Services.Settings.HasKey("Draw_2_Player_Save"));

        table.Table.Ending.ResetTurn();
        table.Ui.PlayAgain();
        game.Clock.StepFrames(2);

        Assert.False(game.App.Flow.DrawSavePanel!.ActiveSelf);
        Assert.Empty(game.Tutorials.Opened);
        // The next hand is played on the same table object; a new one would mean the game had been
        // started afresh from the menu.
        Assert.Same(table, game.App.Table);
        Assert.Equal(GamePhase.InPlay, table.Game.Phase);
        game.Clock.RunFor(3);
        Assert.Equal(14, game.Hands(GameModes.Draw_2_Player).Sum(hand => hand.Count) + game.Controller().Layout._tableDominoes.Count);
    }

    [Fact]
    public void Only_the_result_view_on_screen_counts_the_finished_game()
    {
        var game = new GameHarness();
        var ui = game.Table.Ui;
        Assert.Equal(2, ui.StatuListenerObj.Count);
        // Both views listen for the result, but with the four-player panel chosen just the second
        // is on screen.
        ui.TwoOrFourPlayerPanelDecider(twoPlayer: false);
        ui.FinalScorePanel.SetActive(true);

        ui.WinLoseStatus(true);

        // A count of 2 here would mean that the hidden view had added the win as well.
        Assert.Equal(1, game.Services.Settings.GetInt(ScoreController.WinCountKey));
        Assert.Equal(0, game.Services.Settings.GetInt(ScoreController.LoseCountKey));
        Assert.Equal([false, true], ui.StatuListenerObj.Select(view => view.WinImage.ActiveSelf));
    }

    [Fact]
    public void Blocking_the_screen_swallows_input_for_the_time_given()
    {
        var game = new GameHarness();
        // Lets the deal finish first, so the block measured below is the one asked for here.
        game.Clock.RunFor(4);
        var ui = game.Table.Ui;

        ui.BlockScreen(0.5f);
        // Stops at 0.45 seconds, before the half second is up; the next step goes to 0.55, just
        // after it.
        game.Clock.RunFor(0.45);
        Assert.True(ui.ScreenBlockPanel.ActiveSelf);

        game.Clock.RunFor(0.1);
        Assert.False(ui.ScreenBlockPanel.ActiveSelf);
    }
}
