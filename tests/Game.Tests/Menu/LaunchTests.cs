/*
 * Follows the app from its loading screen to the menu or into a first game, depending on what the
 * settings say has been seen. MenuFixtures.Launch prepares the settings, builds the app and,
 * unless told otherwise, runs the clock past loading; Returning marks onboarding and tutorials as
 * done. Most tests use a recording tutorial that lists the modes opened and stays open until Close
 * is called, while one uses the real panel. The game phase shows whether play has started: NoHand
 * while a tutorial waits, InPlay afterwards.
 */
using Dominoes.Game.Flow;
using Dominoes.Game.Tests.Support;
using Dominoes.Game.Ui.Loading;
using Dominoes.Game.Ui.Menu;

namespace Dominoes.Game.Tests.Menu;

/// <summary>The loading screen, and what follows it on the first and on later launches.</summary>
public sealed class LaunchTests
{
    [Fact]
    public void The_loading_bar_fills_evenly_over_three_seconds_and_only_then_the_app_moves_on()
    {
        // Loading is not run by the fixture here, so the clock starts at zero and the fill can be
        // measured.
        var game = MenuFixtures.Launch(MenuFixtures.Returning, runLoading: false);
        var bar = game.Under("LoadingScreen").Get<LoadingControllerUI>()!.Bar;

        game.Clock.RunFor(1.5);
        // Half of the three seconds have passed, so an even fill stands near 0.5; the margin of
        // 0.05 allows for frame steps.
        Assert.InRange(bar.FillAmount, 0.45f, 0.55f);

        // The menu is built beneath, hidden, so its pictures can be prepared while the bar fills.
        Assert.False(game.App.Flow.MainMenuUI!.ActiveInHierarchy);

        // Brings the total to 3.1 seconds, just past the end of the fill.
        game.Clock.RunFor(1.6);
        Assert.Null(game.Scene.Root.Find("LoadingScreen"));
        Assert.True(game.App.Flow.MainMenuUI!.ActiveInHierarchy);
    }

    [Fact]
    public void A_first_launch_never_shows_the_menu_and_goes_through_the_Draw_tutorial_into_a_two_player_Draw_game()
    {
        // No setup is passed, so the settings hold no onboarding mark and this counts as a first
        // launch.
        var game = MenuFixtures.Launch(runLoading: false);
        var settings = game.Services.Settings;
        // Goes in tenths of a second so that even a brief showing of the menu would be noticed. A
        // menu not yet built counts as hidden.
        for (var t = 0.0; t < 12; t += 0.1)
        {
            game.Clock.RunFor(0.1);
            Assert.False(game.App.Flow.MainMenuUI?.ActiveInHierarchy ?? false);
            if (game.Tutorials.IsOpen)
            {
                Assert.Equal([GameModes.Draw_2_Player], game.Tutorials.Opened);
                Assert.Equal(GamePhase.NoHand, game.App.Table.Game.Phase);
                // The game waits for this call; without it the loop would end with the phase still
                // NoHand.
                game.Tutorials.Close();
            }
        }

        Assert.Single(game.Tutorials.Opened);
        Assert.Equal(1, settings.GetInt(ModeFlow.OnboardCompletedKey));
        Assert.Equal(ModeNames.DrawTutorial, settings.GetString(ModeNames.DrawTutorial));
        Assert.Equal(GameModes.Draw_2_Player, game.App.Table.Game.GameMode);
        // Two hands of seven make 14, and by now the hands hold one tile fewer.
        Assert.Equal(14 - 1, game.Hands(GameModes.Draw_2_Player).Sum(hand => hand.Count));

        // Leaving the first game brings up the menu that waited beneath it.
        game.Scene.Input.QueueBack();
        game.Clock.StepFrames(1);
        game.Press("GameScreen/GamePlayUI/InGameMenuPanel/Card/Leave");
        Assert.True(game.App.Flow.MainMenuUI!.ActiveInHierarchy);
        Assert.Empty(game.CrashLog().Exceptions);
    }

    [Fact]
    public void On_a_first_launch_the_game_screen_shows_its_Draw_tutorial_and_closing_it_deals_the_game()
    {
        var game = MenuFixtures.Launch(realTutorials: true);
        var table = game.App.Table;
        Assert.True(table.Tutorial.Node.ActiveInHierarchy);
        Assert.Equal(GameModes.Draw_2_Player, table.Tutorial.gameMode);
        Assert.Same(table.Tutorial.Node, table.Ui.TutorialPanel);
        // Waiting two seconds without a tile appearing shows that the open tutorial holds back the
        // deal rather than merely covering it.
        game.Clock.RunFor(2);
        Assert.Empty(game.LiveTiles());

        table.Tutorial.Close();
        game.Clock.RunFor(3);

        Assert.Equal(GameModes.Draw_2_Player, table.Game.GameMode);
        Assert.Equal(GamePhase.InPlay, table.Game.Phase);
        // Counts hands and table together, so the sum stays 14 whether or not a tile has been laid
        // by now.
        Assert.Equal(14, game.Hands(GameModes.Draw_2_Player).Sum(hand => hand.Count) + game.Controller().Layout._tableDominoes.Count);
    }

    [Fact]
    public void A_later_launch_shows_the_menu_and_a_variant_picked_with_its_tutorial_seen_starts_at_once_with_its_icons()
    {
        var game = MenuFixtures.Launch(MenuFixtures.Returning);
        Assert.True(game.App.Flow.MainMenuUI!.ActiveInHierarchy);

        game.Pick(GameVariant.Draw, twoPlayer: false);

        // The fresh table readies itself first, as it does at every start.
        game.Clock.RunFor(DominoPlacementController.InitDelay + 0.1);

        var table = game.App.Table;
        Assert.Equal(GameModes.Draw_4_Player, table.Game.GameMode);
        Assert.Equal(GamePhase.InPlay, table.Game.Phase);
        Assert.Empty(game.Tutorials.Opened);
        // Of the six icons, just those at indexes 0 and 3 are on for a four-player Draw game.
        Assert.Equal([0, 3], Enumerable.Range(0, 6).Where(i => table.Ui.GameIconContainer[i].ActiveSelf));
        Assert.False(game.App.Flow.MainMenuUI!.ActiveInHierarchy);
        Assert.True(table.Ui.Four_Player_Panel.ActiveSelf);
        Assert.False(table.Ui.Two_Player_Panel.ActiveSelf);
    }

    [Fact]
    public void A_variant_whose_tutorial_is_unseen_opens_it_first_and_the_game_starts_when_it_is_closed()
    {
        // Onboarding is marked done but no tutorial is, which leads to the menu and still makes
        // the first pick open its tutorial.
        var game = MenuFixtures.Launch(services => services.Settings.SetInt(ModeFlow.OnboardCompletedKey, 1));

        game.Pick(GameVariant.NoDraw, twoPlayer: true);
        game.Clock.RunFor(2);

        Assert.Equal([GameModes.No_Draw_2_Player], game.Tutorials.Opened);
        Assert.Equal(GamePhase.NoHand, game.App.Table.Game.Phase);
        // The mark is stored as soon as the tutorial opens, before it is closed. The NoDraw
        // variant keeps it under the BlockTutorial key.
        Assert.Equal(ModeNames.BlockTutorial, game.Services.Settings.GetString(ModeNames.BlockTutorial));

        game.Tutorials.Close();
        game.Clock.StepFrames(1);
        Assert.Equal(GameModes.No_Draw_2_Player, game.App.Table.Game.GameMode);
        Assert.Equal(GamePhase.InPlay, game.App.Table.Game.Phase);
    }

    [Fact]
    public void An_unknown_mode_name_changes_nothing()
    {
        var game = MenuFixtures.Launch(MenuFixtures.Returning);
        var nodes = game.NodeCount();

        // The second call would start whatever the first had selected, so both are needed to show
        // that the unknown name selected nothing.
        game.App.Flow.GamePlayUISelection("Draw_3_Player", true);
        game.App.Flow.GamePlayUISelectionDirectly();
        game.Clock.StepFrames(2);

        Assert.Null(game.App.CurrentTable);
        // An equal node count rules out a half-built game screen left in the scene.
        Assert.Equal(nodes, game.NodeCount());
        Assert.True(game.App.Flow.MainMenuUI!.ActiveInHierarchy);
    }
}
