using Dominoes.Game.Flow;
using Dominoes.Game.Tests.Support;
using static Dominoes.Game.Tests.HandEnd.HandEndFixtures;

namespace Dominoes.Game.Tests.HandEnd;

/// <summary>
/// What the end-of-hand controls lead to: the continue control, pressed with the pointer while
/// nobody has reached the target, clears the table and deals the next hand of the same game;
/// the result panel's new-game control starts a new game of the same mode from nothing.
/// </summary>
public sealed class NextHandTests
{
    [Theory]
    [InlineData(GameModes.Draw_2_Player)]
    [InlineData(GameModes.No_Draw_2_Player)]
    [InlineData(GameModes.Draw_4_Player)]
    [InlineData(GameModes.No_Draw_4_Player)]
    public void Continuing_below_the_target_deals_a_fresh_hand_started_by_the_highest_double_and_keeps_the_totals(GameModes mode)
    {
        var game = GameResultTests.HandWon(mode);
        var totals = game.Totals(mode);
        Assert.True(totals[0] > 0 && totals[0] < Target);
        var old = game.LiveTiles();
        var record = new PlayRecord(game);

        game.TapContinue();
        Assert.True(game.Clock.RunUntil(() => record.Of(PlayEventKind.Started).Count > 0, 5), "no hand was dealt");

        // A fresh deal of a whole set (Block sets the rest aside); the old tiles are gone.
        Assert.All(old, t => Assert.True(t.Node.IsDestroyed, $"{TurnFixtures.Name(t)} of the last hand is still there"));
        var rest = mode.IsBlock() ? 0 : DealFixtures.FreshRest(mode);
        Assert.All(game.Hands(mode), h => Assert.Equal(DealFixtures.FreshHand(mode), h.Count));
        Assert.Equal(rest, game.Boneyard().Count);
        Assert.Equal(28 - DealFixtures.FreshRest(mode) + rest, game.LiveTiles().Count);
        Assert.Equal(28, game.Hands(mode).Sum(h => h.Count) + DealFixtures.FreshRest(mode));
        Assert.Null(game.Layout().MiddleOne);

        // The holder of the highest double has the first turn.
        var starter = game.HolderOfHighestDouble(mode);
        Assert.Equal(starter, record.Of(PlayEventKind.Started).Single().Owner);
        Assert.Equal(starter, record.Of(PlayEventKind.Turn).Single().Owner);

        // The same game goes on: totals kept, the hand's own scores and the end of the last hand cleared.
        var ui = game.Table.Ui;
        Assert.Equal(totals, game.Totals(mode));
        Assert.Equal(0, game.Table.Score.PlayerInGameScore);
        Assert.False(ui.isBetweenRounds);
        Assert.False(ui.EndGameScorePanel.ActiveSelf);
        Assert.False(ui.FinalScorePanel.ActiveSelf);
        Assert.True(ui.GamePlayMenuButton.Node.ActiveSelf && ui.GamePlayMenuButton.Enabled);
        Assert.False(game.Table.Game.isGameOver);
        Assert.False(game.Controller().HandCount.isHandScored);
        Assert.Equal(0, game.Services.Settings.GetInt(GamePlayController.GameoverKey));
        Assert.Equal(mode, game.Table.Game.GameMode);
        Assert.Empty(game.Exceptions());
    }

    /// <summary>A computer plays its last tile, 4-4 on the 4; the next seat's turn had raised the input blocker.</summary>
    [Theory]
    [InlineData(GameModes.Draw_2_Player, DominoOwnerShip.NPC_1_For_2_Player, new[] { "6-5 3-1", "4-4" })]
    [InlineData(GameModes.Draw_4_Player, DominoOwnerShip.NPC_1, new[] { "6-5", "4-4", "1-1", "2-2" })]
    [InlineData(GameModes.No_Draw_4_Player, DominoOwnerShip.NPC_3, new[] { "6-5", "1-1", "2-2", "4-4" })]
    public void After_a_computer_went_out_the_continue_control_takes_the_tap_and_the_next_hand_follows(GameModes mode, DominoOwnerShip computer, string[] hands)
    {
        var game = ComputerGoesOut(mode, "3-4", hands, computer);
        game.RunUntilContinue();
        Assert.False(game.Table.Ui.ScreenBlockPanel2.ActiveSelf);
        var record = new PlayRecord(game);

        game.TapContinue();

        Assert.True(game.Clock.RunUntil(() => record.Of(PlayEventKind.Started).Count > 0, 5), "no hand was dealt");
        Assert.Equal(game.HolderOfHighestDouble(mode), record.Of(PlayEventKind.Started).Single().Owner);
        // The computer kept the pips left in the other hands for the next hand.
        var seats = DealFixtures.Seats(mode);
        var left = hands.Where((_, i) => seats[i] != computer).SelectMany(h => h.Split(' ')).Sum(t => TurnFixtures.Pair(t).First + TurnFixtures.Pair(t).Second);
        Assert.Equal(left, game.Table.Score.FinalScoreOf(computer));
    }

    [Theory]
    [InlineData(GameModes.Draw_2_Player)]
    [InlineData(GameModes.Draw_4_Player)]
    public void A_second_tap_on_the_continue_control_deals_no_second_hand(GameModes mode)
    {
        var game = GameResultTests.HandWon(mode);
        var spot = game.Continue().Node.Position;
        var record = new PlayRecord(game);

        game.TapContinue();
        game.Pointer.Tap(new(spot.X, spot.Y));
        game.Clock.RunFor(3);

        Assert.Single(record.Of(PlayEventKind.Started));
        Assert.Equal(28 - DealFixtures.FreshRest(mode), game.Hands(mode).Sum(h => h.Count));
        Assert.Equal(DealFixtures.FreshRest(mode), game.Boneyard().Count);
        Assert.Equal(28, game.LiveTiles().Count);
    }

    [Fact]
    public void The_next_hand_ends_and_is_scored_like_the_first()
    {
        const GameModes mode = GameModes.Draw_2_Player;
        var game = GameResultTests.HandWon(mode);
        var first = game.Totals(mode);
        game.TapContinue();
        Assert.True(game.Clock.RunUntil(() => !game.Table.Game.isGameOver && game.PlayerHand().Count == 7, 5));
        game.Clock.RunFor(0.5);

        // End the second hand at once: the human went out with the computer's seven tiles left.
        var left = game.Controller()._NPC_1_DominoList.Sum(p => p.DominoData.PipTotal);
        game.Controller()._playerDominoList.ForEach(p => p.Node.Destroy());
        game.Controller()._playerDominoList.Clear();
        game.Controller().Ending.GameOver(DominoOwnerShip.Player);
        var watch = new PresentationWatch(game);
        watch.RunUntilContinue();

        Assert.Equal([first[0] + left, first[1]], game.Totals(mode));
        Assert.Equal(7, game.Table.EndOfHand.TwoPlayerEndGameDominoList.Children.Count);
        Assert.Equal(left.ToString(System.Globalization.CultureInfo.InvariantCulture), watch.CountValues[^1]);
    }

    [Theory]
    [InlineData(GameModes.Draw_2_Player, new[] { 60, 40 })]
    [InlineData(GameModes.Draw_4_Player, new[] { 20, 60, 10, 0 })]
    public void The_new_game_control_of_the_result_starts_the_same_mode_from_nothing(GameModes mode, int[] totals)
    {
        var game = GameResultTests.HandWon(mode);
        game.SetTotals(totals);
        game.TapContinue();
        game.Clock.RunFor(1);
        var counted = game.Counts();
        Assert.True(game.Table.Ui.FinalScorePanel.ActiveInHierarchy);
        var old = game.LiveTiles();
        var record = new PlayRecord(game);

        game.TapOn(game.NewGame().Node);
        Assert.True(game.Clock.RunUntil(() => record.Of(PlayEventKind.Started).Count > 0, 5), "no new game was dealt");

        Assert.Equal(mode, game.Table.Game.GameMode);
        Assert.All(game.Totals(mode), t => Assert.Equal(0, t));
        Assert.Equal(0, game.Table.Score.AfterEndGameScore);
        Assert.False(game.Table.Ui.FinalScorePanel.ActiveSelf);
        Assert.All(old, t => Assert.True(t.Node.IsDestroyed));
        Assert.Equal(28, game.LiveTiles().Count);
        Assert.Equal(game.HolderOfHighestDouble(mode), record.Of(PlayEventKind.Started).Single().Owner);

        // Leaving the finished game counted nothing more; the new game's result is countable again.
        Assert.Equal(counted, game.Counts());
        Assert.Equal(0, game.Services.Settings.GetInt(GamePlayController.GameoverKey));
    }
}
