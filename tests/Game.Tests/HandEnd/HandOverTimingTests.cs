using Dominoes.Engine.Tweens;
using Dominoes.Game.Flow;
using Dominoes.Game.Tests.Support;
using static Dominoes.Game.Tests.HandEnd.HandEndFixtures;
using static Dominoes.Game.Tests.Support.TurnFixtures;
using Dominoes.Game.Table;
using Dominoes.Game.Ui.Messages;

namespace Dominoes.Game.Tests.HandEnd;

/// <summary>
/// From the last tile of a hand to its scoring: the hand is between rounds at once, marked over a
/// second later (before the next turn, already scheduled, would start), "RoundOver" is announced,
/// the table flies off and the hand is scored 3.75 s after the last move.
/// </summary>
public sealed class HandOverTimingTests
{
    // The computer's 4-4 goes on the 4; the human keeps 6-5 and 3-1 (15 pips), and 3-1 would fit the 3.
    private static readonly string[] ComputerLast = ["6-5 3-1", "4-4"];

    [Theory]
    [InlineData(GameModes.Draw_2_Player)]
    [InlineData(GameModes.No_Draw_2_Player)]
    public void When_the_computer_plays_its_last_tile_the_hand_ends_on_time_and_the_computer_takes_the_humans_pips(GameModes mode)
    {
        var game = TurnFixtures.SetTable(mode, "3-4", ComputerLast).Started();
        var record = new PlayRecord(game);
        var ui = game.Table.Ui;
        var table = game.Controller();
        game.BeginTurn(DominoOwnerShip.NPC_1_For_2_Player, 0);
        Assert.True(game.Clock.RunUntil(() => record.Of(PlayEventKind.Moved).Count > 0, 2));
        var moved = record.Events.Single(e => e.Kind == PlayEventKind.Moved).At;

        // At once: between rounds, the menu button gone; the hand is not marked over yet.
        Assert.True(ui.isBetweenRounds);
        Assert.False(ui.GamePlayMenuButton.Node.ActiveSelf);
        Assert.False(ui.GamePlayMenuButton.Enabled);
        Assert.False(game.Table.Game.isGameOver);
        Assert.Equal(0, game.Services.Settings.GetInt(GamePlayController.GameoverKey));
        Assert.Equal(DominoOwnerShip.NPC_1_For_2_Player, table.Ending.GameOverOwner);

        double? over = null, scored = null, bannerFrom = null, bannerTo = null;
        var humanSwitchedOn = false;
        var tiles = game.TableTiles();
        float[] before = [];
        while (game.Scene.Time.Elapsed - moved < 5)
        {
            game.Clock.StepFrames(1);
            var now = game.Scene.Time.Elapsed;
            over ??= game.Table.Game.isGameOver ? now : null;
            scored ??= game.Table.Score.NPC_1_FinalScore != 0 ? now : null;
            if (game.Table.Game.CurrentMessagePanel.Showing == "RoundOver")
            {
                bannerFrom ??= now;
                bannerTo = now;
            }

            humanSwitchedOn |= game.PlayerHand().Exists(p => p.Controller.Enabled) || table.Turns.isWarnCountDownStart;
            if (now - moved < HandOver + TableOffIn - Slack)
            {
                before = [.. tiles.Select(t => t.Node.LocalPosition.X)];
            }
        }

        Near(HandOver, over!.Value - moved);
        Assert.Equal(1, game.Services.Settings.GetInt(GamePlayController.GameoverKey));
        // "RoundOver" is queued as the hand is marked over: in place half a second later, it stays its time.
        Near(HandOver + InGameMassageAnimation.QueueDelay, bannerFrom!.Value - moved);
        Near(InGameMassageAnimation.MoveTime + BannerTime, bannerTo!.Value - bannerFrom.Value);
        Near(ScoredAfterMove, scored!.Value - moved, Rough);

        // The human's turn, scheduled 1.5 s after the move, found the hand over: the ring moved to
        // the human, but no tile was switched on and the hand was not found blocked either.
        Assert.Equal(["NPC_1_For_2_Player's turn", "NPC_1_For_2_Player plays 4-4", "Player's turn"], record.Lines);
        Assert.False(humanSwitchedOn, "the human's turn started after the hand was over");
        Assert.Equal(DominoOwnerShip.NPC_1_For_2_Player, table.Ending.GameOverOwner);

        // The table tiles stayed put until 2 s after the move, then all flew off to x 2000.
        Assert.All(before, x => Assert.True(x < 1000, $"a table tile was already at {x}"));
        Assert.All(tiles, t => Assert.Equal(FlyOffX, t.Node.LocalPosition.X, 2));

        // The computer took the pips left in the human's hand; the human nothing.
        Assert.Equal([0, 15], game.Totals(mode));
        Assert.Equal(15, game.Table.Score.NPC_1_InGame_Score);
        Assert.Equal(DominoOwnerShip.NPC_1_For_2_Player, table.HandCount.WinOwner);
    }

    [Fact]
    public void The_table_starts_flying_off_one_second_into_the_presentation_and_takes_a_second()
    {
        var game = ComputerGoesOut(GameModes.Draw_2_Player, "3-4", ComputerLast, DominoOwnerShip.NPC_1_For_2_Player);
        var tiles = game.TableTiles();
        Assert.Equal(2, tiles.Count);

        game.Clock.RunFor(HandOver + TableOffIn - (2 * Slack));
        Assert.All(tiles, t => Assert.False(Tweens.IsTweening(t.Node), $"{TurnFixtures.Name(t)} moves before its time"));
        var start = tiles.Select(t => t.Node.LocalPosition.X).ToArray();

        game.Clock.RunFor((3 * Slack) + 0.1);
        Assert.All(tiles, t => Assert.True(Tweens.IsTweening(t.Node), $"{TurnFixtures.Name(t)} does not fly off"));
        Assert.All(tiles.Select((t, i) => (t, i)), p => Assert.InRange(p.t.Node.LocalPosition.X, start[p.i] + 1, FlyOffX - 1));

        game.Clock.RunFor(1 + TableLayout.FlyOffGapMax);
        Assert.All(tiles, t => Assert.Equal(FlyOffX, t.Node.LocalPosition.X, 2));
    }

    public static TheoryData<GameModes, string[]> HumanLast => new()
    {
        // The computers each hold a tile that fits the 3: had their turn started, they would play it.
        { GameModes.Draw_2_Player, ["4-1", "3-2 6-6"] },
        { GameModes.Draw_4_Player, ["4-1", "3-2", "3-5", "3-6"] },
        { GameModes.No_Draw_4_Player, ["4-1", "3-2 0-0", "3-5", "3-6 1-1"] },
    };

    [Theory]
    [MemberData(nameof(HumanLast))]
    public void When_the_human_plays_its_last_tile_the_next_turn_finds_the_hand_over_and_the_blocker_goes(GameModes mode, string[] hands)
    {
        var game = HumanGoesOut(mode, "3-4", hands, out var record);
        var ui = game.Table.Ui;
        var held = DealFixtures.Seats(mode).Skip(1).Select(s => game.Controller().HandOf(s)!.Count).ToArray();

        Assert.True(ui.isBetweenRounds);
        Assert.False(ui.GamePlayMenuButton.Node.ActiveSelf);
        game.Clock.RunFor(HandOver + Slack);
        Assert.True(game.Table.Game.isGameOver);
        Assert.False(ui.ScreenBlockPanel2.ActiveSelf);

        game.Clock.RunFor(NextTurnWaitPlus);
        Assert.Equal(held, DealFixtures.Seats(mode).Skip(1).Select(s => game.Controller().HandOf(s)!.Count).ToArray());
        Assert.Equal(DominoOwnerShip.Player, game.Controller().Ending.GameOverOwner);
        game.RunUntilScored();
        Assert.Equal(DominoOwnerShip.Player, game.Controller().HandCount.WinOwner);
        Assert.Equal(["Player plays 4-1"], record.Of(PlayEventKind.Moved).Select(e => e.ToString()));
    }

    private const double NextTurnWaitPlus = TurnWait + ComputerCheckWait + 1;

    /// <summary>Where the table tiles fly to.</summary>
    private const float FlyOffX = 2000;
}
