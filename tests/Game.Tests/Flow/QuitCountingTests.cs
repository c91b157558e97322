/*
 * Checks how leaving a game changes the win and loss counts. The game-mode methods count once and
 * set the stored "Gameover" flag to 1, which turns further calls away until a mode is chosen
 * again. The menu method counts whatever the flag says. Started supplies a running two-player game
 * and a counter of score UI updates, and Counts reads the stored figures.
 */
using Dominoes.Game.Scoring;
using Dominoes.Game.Tests.Support;

namespace Dominoes.Game.Tests.Flow;

/// <summary>Counting a win or a loss when a game is left before it ends: each game is counted at most once, except from the menu.</summary>
public sealed class QuitCountingTests
{
    [Fact]
    public void A_win_counted_on_leaving_keeps_a_later_loss_from_counting()
    {
        var game = Started(out var updates);

        game.Table.Game.AddWinWhenQuitOnGameMode();
        game.Table.Game.AddLoseWhenQuitOnGameMode();

        // The result is checked in the settings and in the score controller, since the two must
        // agree after a count.
        Assert.Equal((1, 0), Counts(game));
        Assert.Equal((1, 0), (game.Table.Score.PlayerWinCount, game.Table.Score.PlayerLoseCount));
        Assert.Equal(1, game.Services.Settings.GetInt("Gameover"));
        Assert.True(updates() > 0);
    }

    [Fact]
    public void A_loss_counted_on_leaving_keeps_a_later_win_or_loss_from_counting()
    {
        var game = Started(out _);

        game.Table.Game.AddLoseWhenQuitOnGameMode();
        game.Table.Game.AddLoseWhenQuitOnGameMode();
        game.Table.Game.AddWinWhenQuitOnGameMode();

        Assert.Equal((0, 1), Counts(game));
        Assert.Equal(1, game.Services.Settings.GetInt("Gameover"));
    }

    [Fact]
    public void Nothing_counts_on_leaving_a_game_whose_result_is_already_counted()
    {
        var game = Started(out var updates);
        game.Services.Settings.SetInt("Gameover", 1);
        var before = updates();

        game.Table.Game.AddWinWhenQuitOnGameMode();
        game.Table.Game.AddLoseWhenQuitOnGameMode();

        Assert.Equal((0, 0), Counts(game));
        // A refused count must not refresh the score display either.
        Assert.Equal(before, updates());
    }

    [Fact]
    public void A_new_game_from_the_menu_counts_a_loss_every_time()
    {
        var game = Started(out var updates);
        game.Services.Settings.SetInt("Gameover", 1);
        game.Services.Settings.SetInt(ScoreController.LoseCountKey, 4);
        var before = updates();

        // The flag is already 1 here, yet both calls count, taking the stored losses from 4 to 6.
        game.Table.Game.AddLoseWhenQuitOnMenu();
        game.Table.Game.AddLoseWhenQuitOnMenu();

        Assert.Equal((0, 6), Counts(game));
        Assert.Equal(6, game.Table.Score.PlayerLoseCount);
        Assert.Equal(1, game.Services.Settings.GetInt("Gameover"));
        // At least one UI update is required for each call; more are allowed.
        Assert.True(updates() >= before + 2);
    }

    [Fact]
    public void Choosing_a_mode_again_makes_the_next_game_countable()
    {
        var game = Started(out _);
        game.Table.Game.AddWinWhenQuitOnGameMode();

        game.ClearTable();
        // Selecting a mode puts "Gameover" back to 0. Without that the loss below would be refused
        // and the counts would stay at one win and no loss.
        game.Table.Game.GameModeSelection(GameModes.Draw_4_Player, false);
        game.Table.Game.AddLoseWhenQuitOnGameMode();

        Assert.Equal((1, 1), Counts(game));
    }

    /// <summary>
    /// Subscribes before the mode is chosen, so updates raised during the start are included. The
    /// returned function reads the live count, which is why tests needing a difference take a value
    /// first. The 1.2 s run brings the game past its start message.
    /// </summary>
    private static GameHarness Started(out Func<int> updates)
    {
        var game = DealFixtures.ReadyTable();
        var count = 0;
        game.Table.Score.ScoreUpdateUI += () => count++;
        updates = () => count;
        game.Table.Game.GameModeSelection(GameModes.Draw_2_Player, false);
        game.Clock.RunFor(1.2);
        return game;
    }

    private static (int Wins, int Losses) Counts(GameHarness game) =>
        (game.Services.Settings.GetInt(ScoreController.WinCountKey), game.Services.Settings.GetInt(ScoreController.LoseCountKey));
}
