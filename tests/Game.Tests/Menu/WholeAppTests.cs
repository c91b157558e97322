/*
 * Plays whole games through the real menu, table and result panel, with autoplay pointing for the
 * human's seat, then leaves for the menu again. The one test picks a target and a mode, skips
 * through idle time until the result shows, and checks the win and loss counts both before and
 * after leaving.
 */
using Dominoes.Game.Autoplay;
using Dominoes.Game.Flow;
using Dominoes.Game.Scoring;
using Dominoes.Game.Tests.Support;
using Dominoes.Game.Ui.Menu;

namespace Dominoes.Game.Tests.Menu;

/// <summary>The app from launch through the menu to a finished game and back, the human's seat played through the pointer.</summary>
public sealed class WholeAppTests
{
    [Theory]
    [InlineData(GameModes.Draw_2_Player)]
    [InlineData(GameModes.All_Five_4_Player)]
    [InlineData(GameModes.No_Draw_2_Player)]
    public void A_game_picked_from_the_menu_is_played_to_its_result_and_left_for_the_menu(GameModes mode)
    {
        // The fixed seed makes the deal repeatable, so a failure can be reproduced.
        var game = MenuFixtures.Launch(MenuFixtures.Returning, AutoplayPacing.Quick, seed: 5);
        var entry = ModeNames.Of(mode);
        game.Press("MainMenuUI/TargetScore/Target_50");
        game.Pick(entry.Variant, entry.TwoPlayer);
        var table = game.App.Table;

        // A limit of 3000 seconds on the scene's clock, not real time, so a stuck game fails with
        // a message instead of looping forever.
        var end = game.Scene.Time.Elapsed + 3000;
        // Both conditions are needed: the game can be decided before its final panel is visible.
        while (!(table.Game.Phase == GamePhase.GameDecided && table.Ui.FinalScorePanel.ActiveInHierarchy))
        {
            Assert.True(game.Scene.Time.Elapsed < end, $"{mode}: no result after {game.Scene.Time.Elapsed:0} s");
            game.Clock.SkipIdle();
        }

        var settings = game.Services.Settings;
        // Who wins is left open, so the sum is checked: one finished game adds one to either
        // count.
        Assert.Equal(1, settings.GetInt(ScoreController.WinCountKey) + settings.GetInt(ScoreController.LoseCountKey));
        Assert.True(table.Score.FinalScores().Max() >= 50);

        game.Scene.Input.QueueBack();
        game.Clock.StepFrames(1);
        game.Press("GameScreen/GamePlayUI/InGameMenuPanel/Card/Leave");
        game.Clock.StepFrames(1);

        Assert.Null(game.App.CurrentTable);
        Assert.True(game.App.Flow.MainMenuUI!.ActiveInHierarchy);
        Assert.False(settings.HasKey(entry.Name + "_Save"));
        // Leaving a finished game must not count as abandoning it, so the sum is still 1.
        Assert.Equal(1, settings.GetInt(ScoreController.WinCountKey) + settings.GetInt(ScoreController.LoseCountKey));
        Assert.Empty(game.CrashLog().Exceptions);
    }
}
