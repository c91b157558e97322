/*
 * Compares a game screen prepared during loading with one made directly, using a manual clock so
 * that frames can be counted exactly. The first test follows one screen from its sleeping place
 * under GameAhead to the scene root, then measures how long it takes to deal. The second checks
 * which seat panel is active one frame after the table becomes current. Both wait for CurrentTable
 * to stop being null, which marks the moment the screen shows.
 */
using Dominoes.Engine.Timing;
using Dominoes.Game.Flow;
using Dominoes.Game.Tests.Support;

namespace Dominoes.Game.Tests.Flow;

/// <summary>
/// A game started through the loading screen is built beneath it while the bar fills, asleep: its
/// game must start only when it shows, and as long after that as a screen built when it shows.
/// </summary>
public sealed class GameBuiltAheadTests
{
    [Fact]
    public void The_game_built_beneath_the_loading_screen_sleeps_and_deals_as_long_after_it_shows_as_one_built_then()
    {
        var loading = new GameHarness(options: new GameOptions(7, Start: AppStart.LoadingThenGame));
        loading.Clock.StepFrames(3);

        var ahead = loading.Scene.Root.Find("GameAhead")?.Find("GameScreen") ?? throw new InvalidOperationException("no game screen was built ahead");
        Assert.False(ahead.ActiveInHierarchy);
        Assert.Null(loading.App.CurrentTable);

        Assert.True(loading.Clock.RunUntil(() => loading.App.CurrentTable is not null, 10));
        var shown = loading.App.CurrentTable!;
        // The same object must have moved up to the scene root; a second screen built at this
        // point would fail here.
        Assert.Same(ahead, shown.Root);
        Assert.Same(loading.Scene.Root, shown.Root.Parent);
        Assert.Null(loading.Scene.Root.Find("GameAhead"));
        Assert.Equal(GamePhase.NoHand, shown.Game.Phase);

        var direct = new GameHarness(options: new GameOptions(7, Start: AppStart.Game));
        // Each count runs on its own harness's clock and starts once its table is current. Equal
        // counts show that the frames spent asleep did not use up any of the wait before the deal.
        Assert.Equal(FramesUntilDealt(direct.Clock, direct.App.Table), FramesUntilDealt(loading.Clock, shown));
    }

    [Theory]
    [InlineData(AppStart.LoadingThenGame, GameModes.Draw_2_Player)]
    [InlineData(AppStart.LoadingThenGame, GameModes.All_Five_4_Player)]
    [InlineData(AppStart.Game, GameModes.No_Draw_2_Player)]
    public void A_game_started_without_the_menu_shows_only_its_table_size_s_seats_from_its_first_frame(AppStart start, GameModes mode)
    {
        var game = new GameHarness(options: new GameOptions(7, mode, Start: start));
        Assert.True(game.Clock.RunUntil(() => game.App.CurrentTable is not null, 10));
        var screen = game.App.CurrentTable!;
        game.Clock.StepFrames(1);

        Assert.Equal(GamePhase.NoHand, screen.Game.Phase);
        Assert.Equal(mode.IsTwoPlayer(), screen.Ui.Two_Player_Panel.ActiveInHierarchy);
        Assert.Equal(!mode.IsTwoPlayer(), screen.Ui.Four_Player_Panel.ActiveInHierarchy);
    }

    /// <summary>
    /// Returns the number of the first frame, counted from 1, after which the phase has left
    /// NoHand. It gives up after 600 frames, which is 10 s at 60 frames a second, so a deal that
    /// never comes fails instead of hanging.
    /// </summary>
    private static int FramesUntilDealt(ManualClock clock, GameTable table)
    {
        for (var frame = 1; frame <= 600; frame++)
        {
            clock.StepFrames(1);
            if (table.Game.Phase != GamePhase.NoHand)
            {
                return frame;
            }
        }

        throw new InvalidOperationException("no hand was dealt within 10 s");
    }
}
