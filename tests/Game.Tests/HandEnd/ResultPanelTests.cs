using Dominoes.Engine.Scene;
using Dominoes.Game.Platform;
using Dominoes.Game.Scoring;
using Dominoes.Game.Tests.Scoring;
using Dominoes.Game.Tests.Support;
using Dominoes.Game.Ui.Profile;
using Dominoes.Game.Ui.Score;

namespace Dominoes.Game.Tests.HandEnd;

/// <summary>
/// The result panel of a decided game: the seats' views ranked by their final totals into the
/// places the layout gave them, only the first place marked; the rank points written as points;
/// the target played to; the level the rank points bring; and what hiding the panel undoes.
/// </summary>
public sealed class ResultPanelTests
{
    private const DominoOwnerShip Human = DominoOwnerShip.Player;
    private const DominoOwnerShip Opponent = DominoOwnerShip.NPC_1_For_2_Player;
    private const DominoOwnerShip One = DominoOwnerShip.NPC_1;
    private const DominoOwnerShip Two = DominoOwnerShip.NPC_2;
    private const DominoOwnerShip Three = DominoOwnerShip.NPC_3;

    /// <summary>The final totals (human first) and the seats from the top place down.</summary>
    public static TheoryData<GameModes, int[], DominoOwnerShip[]> Rankings => new()
    {
        { GameModes.Draw_2_Player, [60, 40], [Human, Opponent] },
        { GameModes.All_Five_2_Player, [35, 50], [Opponent, Human] },

        // The human wins the game on a tie at the top, but the computer takes the first place.
        { GameModes.Draw_2_Player, [50, 50], [Opponent, Human] },
        { GameModes.Draw_4_Player, [60, 60, 10, 20], [One, Human, Three, Two] },
        { GameModes.No_Draw_4_Player, [60, 10, 20, 30], [Human, Three, Two, One] },
        { GameModes.Draw_4_Player, [52, 55, 20, 60], [Three, One, Human, Two] },
    };

    [Theory]
    [MemberData(nameof(Rankings))]
    public void The_seats_take_the_laid_out_places_by_their_totals_and_only_the_first_is_marked(GameModes mode, int[] totals, DominoOwnerShip[] ranking)
    {
        var game = DealFixtures.ReadyTable(mode: mode);
        var places = LaidOut(game, mode);

        Decide(game, mode, totals);

        for (var place = 0; place < ranking.Length; place++)
        {
            var view = View(game, mode, ranking[place]);
            Assert.Equal(places[place], view.LocalPosition);
            Assert.Equal(place == 0, view.Find("LeaderMark")!.ActiveSelf);
        }

        Assert.True(Layout(game, mode).ActiveInHierarchy);
    }

    [Fact]
    public void A_later_game_is_ranked_into_the_places_as_first_laid_out()
    {
        var game = DealFixtures.ReadyTable(mode: GameModes.Draw_4_Player);
        var places = LaidOut(game, GameModes.Draw_4_Player);
        Decide(game, GameModes.Draw_4_Player, [60, 10, 20, 30]);
        game.Table.Ui.FinalScorePanel.SetActive(false);

        Decide(game, GameModes.Draw_4_Player, [10, 20, 30, 60]);

        DominoOwnerShip[] ranking = [Three, Two, One, Human];
        for (var place = 0; place < ranking.Length; place++)
        {
            Assert.Equal(places[place], View(game, GameModes.Draw_4_Player, ranking[place]).LocalPosition);
        }
    }

    [Theory]
    [InlineData(GameModes.Draw_2_Player)]
    [InlineData(GameModes.Draw_4_Player)]
    public void Hiding_the_panel_takes_every_mark_and_its_content_away(GameModes mode)
    {
        var game = DealFixtures.ReadyTable(mode: mode);
        Decide(game, mode, mode.IsTwoPlayer() ? [60, 0] : [60, 0, 0, 0]);

        game.Table.Ui.FinalScorePanel.SetActive(false);

        Assert.False(game.Find("GamePlayUI/FinalScorePanel/Content").ActiveSelf);
        foreach (var seat in DealFixtures.Seats(GameModes.Draw_2_Player).Concat(DealFixtures.Seats(GameModes.Draw_4_Player)))
        {
            Assert.False(View(game, seat == Opponent ? GameModes.Draw_2_Player : GameModes.Draw_4_Player, seat).Find("LeaderMark")!.ActiveSelf);
        }
    }

    /// <summary>The language, the totals, and the rank points as the panel writes them.</summary>
    public static TheoryData<string, GameModes, int[], string> RankTexts => new()
    {
        { "English", GameModes.Draw_2_Player, [55, 20], "10 points" },
        { "English", GameModes.Draw_2_Player, [50, 50], "0 points" },
        { "English", GameModes.Draw_4_Player, [60, 10, 20, 30], "20 points" },
        { "Turkish", GameModes.Draw_4_Player, [60, 70, 20, 30], "10 puan" },
        { "Russian", GameModes.Draw_2_Player, [55, 20], "Очки: 10" },
    };

    [Theory]
    [MemberData(nameof(RankTexts))]
    public void The_rank_points_of_the_game_are_written_as_points(string language, GameModes mode, int[] totals, string written)
    {
        var game = new GameHarness(mode: mode, services: PlatformServices.CreateHeadless(language));
        game.Find("Launcher").Destroy();
        game.Clock.StepFrames(1);

        Decide(game, mode, totals);

        var shown = Assert.Single(game.All<FinalScoreUpdater>(), u => u.Node.ActiveInHierarchy);
        Assert.Equal(written, shown.OriginalText.Value);
        Assert.Equal(game.Table.Score.AfterEndGameScore, shown.score);
    }

    [Fact]
    public void The_target_is_the_stored_one_and_follows_a_change_while_shown()
    {
        var game = DealFixtures.ReadyTable(mode: GameModes.Draw_2_Player);
        game.Table.Score.ChangeEndGameScore(150);
        Decide(game, GameModes.Draw_2_Player, [160, 20]);
        var target = Assert.Single(game.All<EndGameScoreListener>(), l => l.Node.ActiveInHierarchy);
        Assert.Equal("150", target.Text.Value);

        game.Table.Score.ChangeEndGameScore(250);

        Assert.Equal("250", target.Text.Value);
    }

    [Fact]
    public void The_level_on_the_panel_is_the_one_the_games_rank_points_bring()
    {
        var services = PlatformServices.CreateHeadless();
        services.Settings.SetInt(ScoreController.RankScoreKey, 200);
        var game = new GameHarness(mode: GameModes.Draw_4_Player, services: services);
        game.Find("Launcher").Destroy();
        game.Clock.StepFrames(1);

        Decide(game, GameModes.Draw_4_Player, [60, 10, 20, 30]);

        // 200 + 20 = 220: level 3, 10 of its 120 points.
        var level = Assert.Single(game.All<LevelUpdater>(), l => l.Node.ActiveInHierarchy);
        Assert.Equal("3", level.LevelText.Value);
        Assert.Equal(10f / 120f, level.FillImage.FillAmount, 4);
    }

    /// <summary>Ends the game of <paramref name="mode"/> with <paramref name="totals"/> as the continue control would, and draws the frame.</summary>
    internal static void Decide(GameHarness game, GameModes mode, int[] totals)
    {
        game.Table.Game.EnterMode(mode);
        var score = game.Table.Score;
        int At(int i) => i < totals.Length ? totals[i] : 0;
        (score.PlayerFinalScore, score.NPC_1_FinalScore, score.NPC_2_FinalScore, score.NPC_3_FinalScore) = (At(0), At(1), At(2), At(3));
        game.Controller().Ending.AfterEndGameAndTurnShowScores();
        game.Clock.StepFrames(1);
        Assert.True(game.Table.Ui.FinalScorePanel.ActiveInHierarchy, "the result panel is not shown");
    }

    /// <summary>The result layout of the table size.</summary>
    internal static Node Layout(GameHarness game, GameModes mode) =>
        game.Find("GamePlayUI/FinalScorePanel/Content/" + (mode.IsTwoPlayer() ? "Two" : "Four") + "_Player_Final_Score_Panel");

    /// <summary>The result view of <paramref name="seat"/>.</summary>
    internal static Node View(GameHarness game, GameModes mode, DominoOwnerShip seat) => Layout(game, mode).Find("Card")!.Find(seat + "_Result")!;

    /// <summary>The places the views were laid out at, from the top down, read before any game is ranked.</summary>
    private static List<System.Numerics.Vector3> LaidOut(GameHarness game, GameModes mode) =>
        [.. DealFixtures.Seats(mode).Select(seat => View(game, mode, seat).LocalPosition).OrderByDescending(p => p.Y)];

}
