/*
 * Drives the table controller through its setup on a simulated clock and checks what `Init` leaves
 * behind. The first test lets the clock trigger the delayed setup, while the others start from a
 * table that `DealFixtures` has already made ready or dealt. Two of those call `Init` a second
 * time, once over deliberately altered state and once while a turn is pending. Each test builds
 * its own harness, so they share no state and can run in any order.
 */
using Dominoes.Game.Tests.Support;

namespace Dominoes.Game.Tests.Flow;

/// <summary>How the table controller sets itself up: a second after it is created, and again after every hand.</summary>
public sealed class TableInitTests
{
    [Fact]
    public void The_table_sets_itself_up_one_second_after_it_is_created()
    {
        var game = new GameHarness();
        game.Find("Launcher").Destroy();

        // Stops one frame short of the second, so a setup that ran early would fail here; the two
        // frames stepped below then carry the clock past the mark.
        game.Clock.RunFor(1 - DealFixtures.Frame);
        Assert.False(game.Controller().IsInitialised);
        // A width of zero shows that the measures are filled in by the setup, not when the
        // controller is created.
        Assert.Equal(0f, game.Controller().Layout.Fit.widthBoundries);

        game.Clock.StepFrames(2);
        Assert.True(game.Controller().IsInitialised);
    }

    [Fact]
    public void The_screen_measures_come_from_the_canvas_size()
    {
        var table = DealFixtures.ReadyTable().Controller();

        Assert.Equal(630f, table.Layout.Fit.widthBoundries);
        Assert.Equal(840f, table.Layout.Fit.hightBoundries);
    }

    [Fact]
    public void Setting_up_again_replaces_every_list_and_the_table_and_clears_the_layout_state()
    {
        var game = DealFixtures.Dealt(GameModes.Draw_4_Player);
        var table = game.Controller();
        var tiles = game.CreatedTiles();
        table.Layout._tableDominoList.SetMiddleOne(tiles[0]);
        table.Layout._tableDominoList.AddToRightSideList(tiles[1]);
        table.Layout._tableDominoes.Add(tiles[0]);
        table.HumanMove.HighlightedObjectHolder.Add(tiles[1]);
        table.Scoring.ScoreAnimationPieceList.Add(tiles[1]);
        // Distinct non-zero values, so a distance or mass that `Init` forgot to reset would show
        // up in the comparison with zeros.
        table.Layout.Fit.totalHorizontalDistance = 12;
        table.Layout.Fit.totalVerticalDistance = 34;
        table.Layout.Fit.massofRight_to_RightSide = 56;
        table.Layout.Fit.massofLeft_to_LeftSide = 78;
        table.Turns.isWarnCountDownStart = true;
        var reward = game.Find("GamePlayUI/RewardBlockScreen");
        reward.SetActive(true);
        // Holds references, not contents. The order must match `after`, which is compared index by
        // index, and the container must stay last because `before[^1]` reads it.
        object[] before =
        [
            table.Layout._tableDominoList, table.Layout._tableDominoes, table._playerDominoList, table._NPC_1_DominoList, table._NPC_1_4P_DominoList,
            table._NPC_2_4P_DominoList, table._NPC_3_4P_DominoList, table.HumanMove.HighlightedObjectHolder, table.Scoring.ScoreAnimationPieceList, table.Layout.container!,
        ];

        table.Init();

        object[] after =
        [
            table.Layout._tableDominoList, table.Layout._tableDominoes, table._playerDominoList, table._NPC_1_DominoList, table._NPC_1_4P_DominoList,
            table._NPC_2_4P_DominoList, table._NPC_3_4P_DominoList, table.HumanMove.HighlightedObjectHolder, table.Scoring.ScoreAnimationPieceList, table.Layout.container!,
        ];
        for (var i = 0; i < before.Length; i++)
        {
            // Compares by reference: emptying a list in place would fail, even though it would
            // pass the emptiness checks.
            Assert.NotSame(before[i], after[i]);
        }

        Assert.Equal(0, table.Layout._tableDominoList.TotalDominoSize());
        Assert.Equal(1, table.Layout._tableDominoList.AditionalRightSideData.FirstTurnLimit);
        Assert.All([table.Layout._tableDominoes, table._playerDominoList, table._NPC_1_4P_DominoList, table.HumanMove.HighlightedObjectHolder, table.Scoring.ScoreAnimationPieceList], Assert.Empty);
        Assert.Equal([0f, 0f, 0f, 0f], new[] { table.Layout.Fit.totalHorizontalDistance, table.Layout.Fit.totalVerticalDistance, table.Layout.Fit.massofRight_to_RightSide, table.Layout.Fit.massofLeft_to_LeftSide });
        Assert.Equal(630f, table.Layout.Fit.widthBoundries);
        Assert.Equal(840f, table.Layout.Fit.hightBoundries);
        Assert.False(table.Turns.isWarnCountDownStart);
        Assert.False(reward.ActiveSelf);
        Assert.True(table.Node.ActiveSelf);
        Assert.True(((Dominoes.Engine.Scene.Node)before[^1]).IsDestroyed);
        Assert.Empty(game.CrashLog().Exceptions);
    }

    [Fact]
    public void Setting_up_again_stops_a_turn_that_was_waiting_to_begin()
    {
        var game = DealFixtures.ReadyTable(2, GameModes.Draw_2_Player);
        game.Table.Progress.CloudAvailable = true;
        game.Table.Game.GameModeSelection(GameModes.Draw_2_Player, false);
        Assert.True(game.Clock.RunUntil(() => game.Table.Ui.TurnOwner is not null, 1.2));
        // Taken before `Init`, which puts a new list in this field; read afterwards it would be
        // empty and the final check would pass without testing a tile.
        var hand = game.Controller()._playerDominoList;

        game.Controller().Init();
        // Gives the pending turn time to begin if it had survived the second setup.
        game.Clock.RunFor(2.5);

        Assert.DoesNotContain("WaitForNextTurn called", game.ProgressLog().Lines);
        Assert.All(hand, tile => Assert.False(tile.Controller.Enabled));
    }
}
