using Dominoes.Game.Tests.Support;
using static Dominoes.Game.Tests.Support.TurnFixtures;

namespace Dominoes.Game.Tests.Turns;

/// <summary>
/// The order of turns — the human and the computer alternate, or the four seats go round — and the
/// input blocker, up through every computer turn and down when the human may act.
/// </summary>
public sealed class TurnOrderTests
{
    /// <summary>
    /// A table showing 3 and 4 where every seat can play one tile when its turn comes: the hands
    /// (human first), the tile each seat plays in seat order, and the tile the human can play next.
    /// Each hand keeps a tile it cannot play, so no hand empties.
    /// </summary>
    public static TheoryData<GameModes, string[], string[], string> OneRound => new()
    {
        // Ends 3|4 → 3|5 → 1|5; then the human's 1-2 fits the 1.
        { GameModes.Draw_2_Player, ["4-5 1-2 0-0", "1-3 2-6 6-6"], ["4-5", "1-3"], "1-2" },
        { GameModes.No_Draw_2_Player, ["4-5 1-2 0-0", "1-3 2-6 6-6"], ["4-5", "1-3"], "1-2" },

        // Ends 3|4 → 3|5 → 3|1 → 2|1 → 2|6; then the human's 0-2 fits the 2.
        { GameModes.Draw_4_Player, ["4-5 0-2 1-1", "1-5 0-0", "2-3 6-6", "1-6 5-5"], ["4-5", "1-5", "2-3", "1-6"], "0-2" },
        { GameModes.No_Draw_4_Player, ["4-5 0-2 1-1", "1-5 0-0", "2-3 6-6", "1-6 5-5"], ["4-5", "1-5", "2-3", "1-6"], "0-2" },
    };

    [Theory]
    [MemberData(nameof(OneRound))]
    public void Turns_go_round_the_table_in_seat_order_with_the_blocker_up_for_every_computer(GameModes mode, string[] hands, string[] moves, string humanNext)
    {
        var game = SetTable(mode, "3-4", hands);
        var record = new PlayRecord(game);
        var table = game.Controller();
        var blocker = game.Table.Ui.ScreenBlockPanel2;
        var seats = DealFixtures.Seats(mode);
        game.BeginTurn(DominoOwnerShip.Player, 0);

        // The human's turn: once its check is done the blocker is down and the tile takes the tap.
        Assert.True(game.Clock.RunUntil(() => !blocker.ActiveSelf, 1));
        game.Clock.RunFor(0.5);
        Assert.Equal(DominoOwnerShip.Player, table.Turns.CurrentOwner);
        Assert.Equal(DominoOwnerShip.Player, game.Table.Ui.TurnOwner);
        game.HumanTaps(game.Named(moves[0]));

        // Each computer in turn: the ring and the current owner move to it, and the blocker covers the human's tiles.
        var covered = game.PlayerHand()[0];
        foreach (var computer in seats.Skip(1))
        {
            Assert.Equal(computer, table.Turns.CurrentOwner);
            Assert.Equal(computer, game.Table.Ui.TurnOwner);
            var moved = record.Of(PlayEventKind.Moved).Count;
            bool Covered()
            {
                Assert.True(blocker.ActiveSelf, $"the blocker is down in {computer}'s turn");
                return record.Of(PlayEventKind.Moved).Count > moved;
            }

            // Once the last move's tiles have settled, a press on the human's tile lands on the blocker.
            Assert.False(game.Clock.RunUntil(Covered, 1));
            Assert.Same(blocker, game.Scene.Raycast(covered.ScreenPoint()));
            Assert.True(game.Clock.RunUntil(Covered, 1));
        }

        // Back to the human, who can play again once the check is done.
        Assert.True(game.Clock.RunUntil(() => !blocker.ActiveSelf, 3));
        Assert.Equal(DominoOwnerShip.Player, table.Turns.CurrentOwner);
        Assert.True(game.Named(humanNext).Controller.Enabled);

        var expected = seats.Zip(moves, (seat, tile) => new[] { $"{seat}'s turn", $"{seat} plays {tile}" }).SelectMany(pair => pair).Append("Player's turn");
        Assert.Equal(expected, record.Lines);

        // Every computer moves one whole turn after the move before it.
        var movedAt = record.Of(PlayEventKind.Moved).Select(e => e.At).ToList();
        for (var i = 1; i < movedAt.Count; i++)
        {
            Near(ComputerTurnTime, movedAt[i] - movedAt[i - 1]);
        }
    }

    public static TheoryData<GameModes, int> WholeHands => new()
    {
        { GameModes.Draw_2_Player, 1 },
        { GameModes.Draw_2_Player, 4 },
        { GameModes.Draw_4_Player, 2 },
        { GameModes.Draw_4_Player, 5 },
        { GameModes.All_Five_2_Player, 3 },
        { GameModes.No_Draw_2_Player, 6 },
        { GameModes.No_Draw_4_Player, 8 },
    };

    [Theory]
    [MemberData(nameof(WholeHands))]
    public void Through_a_whole_hand_each_turn_goes_to_the_next_seat_and_a_computers_draw_keeps_it(GameModes mode, int seed)
    {
        var game = new GameHarness(seed, mode: mode);
        var record = new PlayRecord(game);
        game.Autoplay();
        var table = game.Controller();
        var blocker = game.Table.Ui.ScreenBlockPanel2;
        var blockerDownForAComputer = new List<string>();

        var ended = game.Clock.RunUntil(
            () =>
            {
                // From the second turn on (the opening turn's blocker is the start's), a computer's turn is always covered.
                if (!game.Table.Game.isGameOver && record.Of(PlayEventKind.Turn).Count >= 2 && table.Turns.CurrentOwner != DominoOwnerShip.Player && !blocker.ActiveSelf)
                {
                    blockerDownForAComputer.Add($"{game.Scene.Time.Elapsed:0.00} {table.Turns.CurrentOwner}");
                }

                return game.Table.Game.isGameOver && record.Of(PlayEventKind.Started).Count > 0;
            },
            400);

        Assert.True(ended, string.Join("; ", record.Lines.TakeLast(12)));
        Assert.Empty(game.Exceptions());
        Assert.Empty(blockerDownForAComputer);

        // Split the record at every turn: each turn holds the turn owner's own actions only.
        var turns = new List<(DominoOwnerShip Owner, List<PlayEvent> Actions)>();
        foreach (var e in record.Events.Where(e => e.Kind != PlayEventKind.Started))
        {
            if (e.Kind == PlayEventKind.Turn)
            {
                turns.Add((e.Owner, []));
            }
            else
            {
                Assert.Equal(turns[^1].Owner, e.Owner);
                turns[^1].Actions.Add(e);
            }
        }

        Assert.Equal(record.First(PlayEventKind.Started, table.Turns.StartingOwner).Owner, turns[0].Owner);
        for (var i = 0; i < turns.Count; i++)
        {
            var (owner, actions) = turns[i];
            var kinds = actions.Select(a => a.Kind).ToList();
            var last = i == turns.Count - 1;
            if (owner == DominoOwnerShip.Player)
            {
                // The human draws as often as needed, then plays or passes, all in one turn.
                Assert.All(kinds.SkipLast(1), k => Assert.Equal(PlayEventKind.Drew, k));
                Assert.True(last || kinds is [.., PlayEventKind.Moved or PlayEventKind.Passed], $"turn {i} of the human: {string.Join(", ", kinds)}");
            }
            else
            {
                // A computer does exactly one thing per turn.
                Assert.True(last ? kinds.Count <= 1 : kinds.Count == 1, $"turn {i} of {owner}: {string.Join(", ", kinds)}");
            }

            if (!last)
            {
                var computerDrew = owner != DominoOwnerShip.Player && kinds.SequenceEqual([PlayEventKind.Drew]);
                var next = computerDrew ? owner : After(mode, owner);
                Assert.True(next == turns[i + 1].Owner, $"turn {i + 1} went to {turns[i + 1].Owner} after {owner} ({string.Join(", ", kinds)})");
            }
        }

        Assert.Contains(turns, t => t.Owner == DominoOwnerShip.Player && t.Actions.Exists(a => a.Kind == PlayEventKind.Moved));
    }
}
