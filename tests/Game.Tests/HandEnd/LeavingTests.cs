using Dominoes.Game.Flow;
using Dominoes.Game.Persistence;
using Dominoes.Game.Tests.Support;
using static Dominoes.Game.Tests.HandEnd.HandEndFixtures;

namespace Dominoes.Game.Tests.HandEnd;

/// <summary>
/// Abandoning a game from the game screen counts a loss only while the game's result is still
/// open; and clearing the table for the next hand removes every tile, wherever it is.
/// </summary>
public sealed class LeavingTests
{
    /// <summary>
    /// When the game is abandoned — "playing" a hand, "between" hands, or after the result of a game
    /// "won" or "lost" — and the wins and losses counted once it is.
    /// </summary>
    [Theory]
    [InlineData("playing", GameModes.Draw_2_Player, 0, 1)]
    [InlineData("playing", GameModes.No_Draw_4_Player, 0, 1)]
    [InlineData("between", GameModes.Draw_2_Player, 0, 0)]
    [InlineData("between", GameModes.Draw_4_Player, 0, 0)]
    [InlineData("won", GameModes.Draw_2_Player, 1, 0)]
    [InlineData("lost", GameModes.Draw_4_Player, 0, 1)]
    public void Abandoning_counts_a_loss_only_while_the_result_is_open(string when, GameModes mode, int won, int lost)
    {
        GameHarness game;
        if (when == "playing")
        {
            game = DealFixtures.Dealt(mode);
            game.Clock.RunFor(3);
            Assert.False(game.Table.Game.isGameOver);
        }
        else
        {
            game = GameResultTests.HandWon(mode);
            if (when != "between")
            {
                game.SetTotals(when == "won" ? [60, 10, 10, 10] : [10, 60, 10, 10]);
                game.TapContinue();
                game.Clock.RunFor(1);
                Assert.True(game.Table.Ui.FinalScorePanel.ActiveInHierarchy);
            }
        }

        var saved = SaveKeys.Key(mode, SaveKeys.Save);
        game.Services.Settings.SetString(saved, "true");

        game.Controller().Ending.ResetAll();
        game.Clock.RunFor(1);

        Assert.Equal((won, lost), game.Counts());
        Assert.False(game.Services.Settings.HasKey(saved));
        Assert.Empty(game.LiveTiles());
        Assert.All(game.Totals(mode), t => Assert.Equal(0, t));
        Assert.Equal(1, game.Services.Settings.GetInt(GamePlayController.GameoverKey));
    }

    /// <summary>
    /// The game is abandoned this long after the last move: before the hand is scored, during the
    /// two-player count, or while the hand's score flies to its side (from about 6.9 s to 8.2 s).
    /// </summary>
    [Theory]
    [InlineData(GameModes.Draw_2_Player, 2.0)]
    [InlineData(GameModes.Draw_2_Player, 5.0)]
    [InlineData(GameModes.Draw_2_Player, 7.3)]
    [InlineData(GameModes.Draw_4_Player, 2.0)]
    public void Abandoning_stops_the_presentation_before_it_offers_the_continue_control(GameModes mode, double after)
    {
        string[] hands = mode.IsTwoPlayer() ? ["4-1", "6-5 2-0"] : ["4-1", "6-6", "5-5", "0-0 1-2"];
        var game = HumanGoesOut(mode, "3-4", hands);
        var watch = new PresentationWatch(game);
        watch.RunFor(after);

        game.Controller().Ending.ResetAll();
        var left = game.Scene.Time.Elapsed;
        watch.RunFor(10);

        Assert.Null(watch.ContinueShown);
        Assert.DoesNotContain(watch.Flights, f => f.Born > left + TurnFixtures.Slack);
        Assert.DoesNotContain(watch.Flights, f => f.Gone is not { } gone || gone > left + TurnFixtures.Slack);
        Assert.Equal(System.Numerics.Vector3.Zero, game.Table.EndOfHand.DominoesLogo.LocalScale);
        Assert.Equal((0, 0), game.Counts());
        Assert.All(game.Totals(mode), t => Assert.Equal(0, t));
    }

    /// <summary>Clearing the table in the middle of a hand, or after a hand whose computers' tiles went into the end-of-hand holders.</summary>
    [Theory]
    [InlineData(GameModes.Draw_2_Player, false)]
    [InlineData(GameModes.Draw_4_Player, false)]
    [InlineData(GameModes.Draw_2_Player, true)]
    [InlineData(GameModes.Draw_4_Player, true)]
    public void Clearing_the_table_removes_every_tile_and_keeps_the_totals(GameModes mode, bool handOver)
    {
        GameHarness game;
        if (handOver)
        {
            game = GameResultTests.HandWon(mode);
        }
        else
        {
            game = DealFixtures.Dealt(mode);
            game.Autoplay();
            Assert.True(game.Clock.RunUntil(() => game.Controller().Layout._tableDominoes.Count >= 3, 30), "the hand never got going");
        }

        var table = game.Controller();
        var tiles = game.LiveTiles();
        var totals = game.Totals(mode);
        var holders = new[]
        {
            table.Hands.SeatOf(DominoOwnerShip.NPC_1_For_2_Player)!.EndOfHandHolder!, table.Hands.SeatOf(DominoOwnerShip.NPC_1)!.EndOfHandHolder!,
            table.Hands.SeatOf(DominoOwnerShip.NPC_2)!.EndOfHandHolder!, table.Hands.SeatOf(DominoOwnerShip.NPC_3)!.EndOfHandHolder!,
        };
        Assert.True(handOver || tiles.Count == 28, $"{tiles.Count} tiles in play");
        Assert.Equal(handOver, holders.Any(h => h.Children.Count > 0));
        var record = new PlayRecord(game);

        table.Ending.ResetTurn();
        game.Clock.RunFor(5);

        Assert.All(tiles, t => Assert.True(t.Node.IsDestroyed, $"{TurnFixtures.Name(t)} is still there"));
        Assert.Empty(game.LiveTiles());
        Assert.All(holders, h => Assert.Empty(h.Children));
        Assert.Empty(table.Layout._tableDominoes);
        Assert.Empty(game.TilesInLists());
        var layout = game.Layout();
        Assert.Null(layout.MiddleOne);
        Assert.Empty(layout.RightSideList.Concat(layout.LeftSideList).Concat(layout.UpSideList).Concat(layout.DownSideList));

        // Nothing of the hand goes on; the game's totals stay for the next hand, the hand's own scores go.
        Assert.DoesNotContain(record.Events, e => e.Kind is PlayEventKind.Moved or PlayEventKind.Drew or PlayEventKind.Passed);
        Assert.True(game.Table.Game.isGameOver);
        Assert.Equal(1, game.Services.Settings.GetInt(GamePlayController.GameoverKey));
        Assert.Equal(totals, game.Totals(mode));
        var score = game.Table.Score;
        Assert.Equal(0, score.PlayerInGameScore + score.NPC_1_InGame_Score + score.NPC_2_InGame_Score + score.NPC_3_InGame_Score);
        Assert.Equal(0, score.PlayerDominoCount + score.NPC_1_Domino_Count + score.NPC_2_Domino_Count + score.NPC_3_Domino_Count);
        Assert.Empty(game.Exceptions());
    }
}
