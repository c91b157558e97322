using System.Numerics;
using Dominoes.Game.Platform;
using Dominoes.Game.Scoring;
using Dominoes.Game.Tests.Support;
using Dominoes.Game.Ui.Profile;

namespace Dominoes.Game.Tests.Scoring;

/// <summary>
/// The level the profile shows: the level of the stored rank points when the game screen is
/// built, the new one after a finished game's rank points, and what a level view draws of it.
/// </summary>
public sealed class LevelTests
{
    /// <summary>Stored rank points and the level and bar the profile shows for them.</summary>
    public static TheoryData<int, int, float> Stored => new()
    {
        { 0, 1, 0f },
        { 95, 1, 0.95f },
        { 100, 2, 0f },
        { 155, 2, 0.5f },
        { 17000, 50, 340f / 590f },

        // Past the last level there is no level to find; the first showing gives the last one, full.
        { 59500, 100, 1f },
        { int.MaxValue, 100, 1f },

        // A damaged store's negative rank: a fresh player's level.
        { -40, 1, 0f },
    };

    [Theory]
    [MemberData(nameof(Stored))]
    public void The_profile_shows_the_level_of_the_stored_rank_points(int rank, int level, float fill)
    {
        var game = WithRank(rank);

        Assert.Equal(level, game.App.Profile.RankNumber);
        Assert.Equal(fill, game.App.Profile.FillAmount, 4);
    }

    /// <summary>Rank points before the game, the totals it ends with (human first), and the level and bar after it.</summary>
    public static TheoryData<GameModes, int, int[], int, float> Finished => new()
    {
        { GameModes.Draw_2_Player, 95, [55, 20], 2, 5f / 110f },
        { GameModes.Draw_2_Player, 95, [50, 50], 1, 0.95f },
        { GameModes.Draw_4_Player, 135, [60, 10, 20, 30], 2, 0.5f },

        // Beyond the last level the level shown stays as it was.
        { GameModes.Draw_2_Player, 59495, [55, 20], 100, 1085f / 1090f },
    };

    [Theory]
    [MemberData(nameof(Finished))]
    public void A_finished_game_moves_the_level_and_every_level_view_on(GameModes mode, int rank, int[] totals, int level, float fill)
    {
        var game = WithRank(rank, mode);
        var view = LevelBarBuilder.Build(game.Scene.Root, game.App.Profile, game.Services.Localizer, Vector2.Zero);
        var score = game.Table.Score;
        game.Table.Game.EnterMode(mode);
        (score.PlayerFinalScore, score.NPC_1_FinalScore) = (totals[0], totals[1]);
        if (totals.Length > 2)
        {
            (score.NPC_2_FinalScore, score.NPC_3_FinalScore) = (totals[2], totals[3]);
        }

        var told = new List<string>();
        score.ScoreUpdateUI += () => told.Add("scores");
        game.App.Profile.LevelEvent += () => told.Add("level");

        score.IncreasePlayerRankScore();

        // The score displays hear of the new rank points first, then the level views of the level.
        Assert.Equal(["scores", "level"], told);
        Assert.Equal((level, level.ToString(System.Globalization.CultureInfo.InvariantCulture)), (game.App.Profile.RankNumber, view.LevelText.Value));
        Assert.Equal(fill, view.FillImage.FillAmount, 4);
    }

    [Fact]
    public void A_level_view_shown_later_shows_the_level_as_it_is_then()
    {
        var game = WithRank(0);
        var holder = game.Scene.Root.AddChild("Holder");
        holder.SetActive(false);
        var view = LevelBarBuilder.Build(holder, game.App.Profile, game.Services.Localizer, Vector2.Zero);
        game.Services.Settings.SetInt(ScoreController.RankScoreKey, 330);
        game.Table.Score.Init();
        game.Table.Score.LevelCalculatorScript.SetPlayerLevelAndBar();

        holder.SetActive(true);

        Assert.Equal("4", view.LevelText.Value);
        Assert.Equal(0f, view.FillImage.FillAmount);
    }

    private static GameHarness WithRank(int rank, GameModes mode = GameModes.Draw_2_Player)
    {
        var services = PlatformServices.CreateHeadless();
        services.Settings.SetInt(ScoreController.RankScoreKey, rank);
        var game = new GameHarness(mode: mode, services: services);
        game.Find("Launcher").Destroy();
        game.Clock.StepFrames(1);
        return game;
    }
}
