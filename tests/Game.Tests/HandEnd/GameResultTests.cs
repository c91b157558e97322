using Dominoes.Art.Sound;
using Dominoes.Game.Scoring;
using Dominoes.Game.Tests.Support;
using static Dominoes.Game.Tests.HandEnd.HandEndFixtures;

namespace Dominoes.Game.Tests.HandEnd;

/// <summary>
/// After the continue control of a hand that brought a total to the target: the game is won when
/// the human's total is the best (a tie at the top included), lost to the first computer with the
/// best total otherwise; the result is shown, sounded, logged, ranked and counted once.
/// </summary>
public sealed class GameResultTests
{
    /// <summary>The totals after the hand (human first), whether the human won, the log line and the rank points earned.</summary>
    public static TheoryData<GameModes, int[], bool, string, int> Decided => new()
    {
        { GameModes.Draw_2_Player, [52, 55], false, "WinLoseStatus: False1", 0 },
        { GameModes.Draw_2_Player, [55, 55], true, "WinLoseStatus: True", 0 },
        { GameModes.Draw_2_Player, [60, 40], true, "WinLoseStatus: True", 10 },
        { GameModes.Draw_2_Player, [20, 50], false, "WinLoseStatus: False1", 0 },
        { GameModes.Draw_4_Player, [51, 52, 52, 0], false, "WinLoseStatus: False1", 5 },
        { GameModes.Draw_4_Player, [52, 45, 60, 30], false, "WinLoseStatus: False2", 10 },
        { GameModes.Draw_4_Player, [52, 55, 20, 60], false, "WinLoseStatus: False3", 5 },
        { GameModes.Draw_4_Player, [55, 55, 55, 55], true, "WinLoseStatus: True", 0 },
        { GameModes.Draw_4_Player, [60, 10, 20, 30], true, "WinLoseStatus: True", 20 },
        { GameModes.Draw_4_Player, [50, 49, 10, 10], true, "WinLoseStatus: True", 20 },
    };

    [Theory]
    [MemberData(nameof(Decided))]
    public void A_decided_game_shows_its_result_once(GameModes mode, int[] totals, bool won, string line, int rank)
    {
        var game = HandWon(mode);
        var statuses = new List<bool>();
        game.Table.Ui.StatusEvent += statuses.Add;
        game.SetTotals(totals);

        game.TapContinue();
        game.Clock.RunFor(1);

        var ui = game.Table.Ui;
        Assert.False(ui.isBetweenRounds);
        Assert.True(ui.FinalScorePanel.ActiveInHierarchy);
        Assert.Equal([won], statuses);
        Assert.Equal(won ? (1, 0) : (0, 1), game.Counts());
        Assert.Equal(won ? 1 : 0, game.Plays(SoundKeys.Success));
        Assert.Equal(won ? 0 : 1, game.Plays(SoundKeys.Lose));
        Assert.Equal([line], game.ProgressLog().Lines.Where(l => l.StartsWith("WinLoseStatus", StringComparison.Ordinal)));
        Assert.Equal(rank, game.Table.Score.AfterEndGameScore);
        Assert.Equal(rank, game.Services.Settings.GetInt(ScoreController.RankScoreKey));
        Assert.Equal(totals, game.Totals(mode));

        // The result layout of the table size shows won or lost.
        var shown = ui.StatuListenerObj.Single(s => s.Node.ActiveInHierarchy);
        Assert.Same(mode.IsTwoPlayer() ? ui.Two_Player_Final_Score_Panel : ui.Four_Player_Final_Score_Panel, shown.Node);
        Assert.Equal(won, shown.WinImage.ActiveSelf);
        Assert.Equal(!won, shown.LoseImage.ActiveSelf);

        // The result panel covers the continue control: a second tap there counts nothing more.
        var spot = game.Continue().Node.Position;
        Assert.NotSame(game.Continue().Node, game.Scene.Raycast(new(spot.X, spot.Y)));
        game.Pointer.Tap(new(spot.X, spot.Y));
        game.Clock.RunFor(2);
        Assert.Equal([won], statuses);
        Assert.Equal(won ? (1, 0) : (0, 1), game.Counts());
        Assert.Equal(rank, game.Services.Settings.GetInt(ScoreController.RankScoreKey));
    }

    /// <summary>Totals below the target, or at it but not the best; nobody has won yet.</summary>
    public static TheoryData<GameModes, int[]> Undecided => new()
    {
        { GameModes.Draw_2_Player, [49, 30] },
        { GameModes.Draw_2_Player, [0, 49] },
        { GameModes.Draw_4_Player, [49, 49, 20, 10] },
        { GameModes.Draw_4_Player, [13, 0, 0, 49] },
    };

    [Theory]
    [MemberData(nameof(Undecided))]
    public void Below_the_target_no_result_is_shown_or_counted(GameModes mode, int[] totals)
    {
        var game = HandWon(mode);
        var statuses = new List<bool>();
        game.Table.Ui.StatusEvent += statuses.Add;
        game.SetTotals(totals);

        game.TapContinue();
        game.Clock.RunFor(1);

        Assert.False(game.Table.Ui.FinalScorePanel.ActiveInHierarchy);
        Assert.Empty(statuses);
        Assert.Equal((0, 0), game.Counts());
        Assert.Equal(0, game.Plays(SoundKeys.Success) + game.Plays(SoundKeys.Lose));
        Assert.DoesNotContain(game.ProgressLog().Lines, l => l.StartsWith("WinLoseStatus", StringComparison.Ordinal));
        Assert.Equal(0, game.Services.Settings.GetInt(ScoreController.RankScoreKey));
        Assert.Equal(totals, game.Totals(mode));
    }

    /// <summary>A hand of <paramref name="mode"/> the human won by playing its last tile, presented up to its continue control.</summary>
    internal static GameHarness HandWon(GameModes mode)
    {
        string[] hands = mode.IsTwoPlayer() ? ["4-1", "6-5 2-0"] : ["4-1", "6-6", "5-5", "0-0 1-2"];
        var game = HumanGoesOut(mode, "3-4", hands);
        game.RunUntilContinue();
        return game;
    }
}
