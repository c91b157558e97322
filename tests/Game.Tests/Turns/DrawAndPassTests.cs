/*
 * Follows an owner with no fitting tile through drawing, passing and handing on the turn, on a
 * simulated clock. SetTable deals the hands and the boneyard, PlayRecord logs turns, draws, moves
 * and passes with their times, and the tests check both the order of the log and the gaps between
 * entries. A computer is driven only by running the clock, while the human's draws and moves come
 * from HumanTaps once the boneyard or the hand allows them. Hands fills the seats for either table
 * size and also serves other test classes.
 */
using Dominoes.Game.Tests.Support;
using Dominoes.Game.Ui.Messages;
using static Dominoes.Game.Tests.Support.TurnFixtures;

namespace Dominoes.Game.Tests.Turns;

/// <summary>
/// An owner that cannot play: a computer draws one tile per attempt until it can play or the
/// boneyard is empty; the human draws by tapping the boneyard; with nothing to draw (always in
/// Block) the owner passes.
/// </summary>
public sealed class DrawAndPassTests
{
    // The table shows 3 (left) and 4 (right). No hand below holds a 3 or a 4 unless a test says so.
    private const string Middle = "3-4";

    /// <summary>Four tiles that do not fit the table and one, 4-6, that does: the computer draws until it gets 4-6.</summary>
    private const string OneFitAmongFive = "0-2 0-5 1-5 2-5 4-6";

    /// <summary>
    /// Each row pairs a mode with a seed. The test below words its checks in terms of the number of
    /// draws, so they hold wherever 4-6 turns up among the five tiles.
    /// </summary>
    public static TheoryData<GameModes, int> DrawingComputers => new()
    {
        { GameModes.Draw_2_Player, 7 },
        { GameModes.Draw_2_Player, 11 },
        { GameModes.Draw_4_Player, 7 },
        { GameModes.All_Five_4_Player, 3 },
    };

    [Theory]
    [MemberData(nameof(DrawingComputers))]
    public void A_computer_that_cannot_play_draws_one_tile_per_attempt_until_it_can_then_plays_it(GameModes mode, int seed)
    {
        // Seat 1 is the first computer, the one that receives the hand passed to Hands as
        // computer.
        var computer = DealFixtures.Seats(mode)[1];
        var game = SetTable(mode, Middle, Hands(mode, human: "1-1 1-2", computer: "0-0 0-1 5-5"), OneFitAmongFive, seed);
        var record = new PlayRecord(game);
        var start = game.Scene.Time.Elapsed;

        // The zero delay removes the wait before the turn, which is why the first draw is timed
        // below from one frame plus the check, without TurnWait.
        game.BeginTurn(computer, 0);
        Assert.True(game.Clock.RunUntil(() => record.Of(PlayEventKind.Moved).Count > 0, 15), string.Join("; ", record.Lines));
        game.Clock.RunFor(0.1);

        var draws = record.Of(PlayEventKind.Drew);
        Assert.All(draws, d => Assert.Equal(computer, d.Owner));
        // Only the last draw may be 4-6: a fit drawn earlier would mean that the computer kept
        // drawing although it could play.
        Assert.All(draws.SkipLast(1), d => Assert.NotEqual("4-6", d.Tile));
        Assert.Equal("4-6", draws[^1].Tile);
        var move = record.First(PlayEventKind.Moved, computer);
        Assert.Equal("4-6", move.Tile);

        // The first draw comes after the turn's check and half a second with the boneyard shown; each retry is a whole turn later.
        Near(start + Frame + ComputerCheckWait + DrawWait, draws[0].At, 2 * Slack);
        // Starts at the second draw, as a gap needs two; if 4-6 comes first there is no interval
        // to check.
        for (var i = 1; i < draws.Count; i++)
        {
            Near(ComputerDrawInterval, draws[i].At - draws[i - 1].At);
        }

        // A draw restarts the turn, so the drawn tile is played a full computer turn later and not
        // at once.
        Near(ComputerTurnTime, move.At - draws[^1].At);

        // Every draw hands the turn back to the same computer; its move hands it on.
        var turns = record.Of(PlayEventKind.Turn);
        // One turn for the start, one after each draw and one for the next owner. Three draws give
        // five turns, the first four of them the computer's.
        Assert.Equal(draws.Count + 2, turns.Count);
        Assert.All(turns.Take(draws.Count + 1), t => Assert.Equal(computer, t.Owner));
        Assert.Equal(After(mode, computer), turns[^1].Owner);
        Assert.Equal(5 - draws.Count, game.Boneyard().Count);
        Assert.Equal(5 - draws.Count, game.Table.Score.BoneyardCount);
        // Three tiles dealt, plus the draws, minus the one played: three draws leave five.
        Assert.Equal(3 + draws.Count - 1, game.Controller().HandOf(computer)!.Count);
    }

    [Fact]
    public void While_a_computer_draws_the_boneyard_is_shown_dimmed_with_its_message_and_closes_after_its_move()
    {
        const GameModes mode = GameModes.Draw_2_Player;
        var game = SetTable(mode, Middle, Hands(mode, human: "1-1 1-2", computer: "0-0 5-5"), "0-2 0-5 4-6");
        var record = new PlayRecord(game);
        var boneyard = game.Table.Boneyard;

        game.BeginTurn(DominoOwnerShip.NPC_1_For_2_Player, 0);
        // Stops as soon as the boneyard opens, which is before the first draw, so the state
        // checked next is that of the waiting time.
        Assert.True(game.Clock.RunUntil(() => boneyard.Onable, 1));
        Assert.Empty(record.Of(PlayEventKind.Drew));
        // The boneyard is visible but its tiles are disabled, because it is open for the computer
        // and not for the human.
        Assert.All(game.Boneyard(), p => Assert.False(p.Controller.Enabled));
        // The message goes through the banner's queue and appears later than the panel, hence the
        // extra wait.
        Assert.True(game.Clock.RunUntil(() => game.Table.Game.CurrentMessagePanel.Showing == InGameMessages.NPCBoneyard, BannerQueued + Slack));
        Assert.True(game.Table.Ui.ScreenBlockPanel2.ActiveSelf);

        Assert.True(game.Clock.RunUntil(() => record.Of(PlayEventKind.Moved).Count > 0, 10));
        // The panel needs PanelSlide to leave; checked sooner, its background could still be
        // active.
        game.Clock.RunFor(PanelSlide);

        Assert.False(boneyard.Onable);
        Assert.False(boneyard.Background.ActiveSelf);
    }

    [Theory]
    [InlineData(GameModes.Draw_2_Player)]
    [InlineData(GameModes.Draw_4_Player)]
    public void A_computer_that_draws_the_whole_boneyard_without_a_fit_then_passes_to_the_next_owner(GameModes mode)
    {
        var computer = DealFixtures.Seats(mode)[1];
        // None of the three boneyard tiles has a 3 or a 4, so drawing cannot help the computer.
        // The human's 4-5 does fit, which keeps the hand from being blocked.
        var game = SetTable(mode, Middle, Hands(mode, human: "1-1 4-5", computer: "0-0"), "0-2 0-5 1-5");
        var record = new PlayRecord(game);

        game.BeginTurn(computer, 0);
        Assert.True(game.Clock.RunUntil(() => record.Of(PlayEventKind.Passed).Count > 0, 15), string.Join("; ", record.Lines));
        game.Clock.RunFor(0.1);

        Assert.Equal(3, record.Of(PlayEventKind.Drew).Count);
        Assert.Empty(record.Of(PlayEventKind.Moved));
        var pass = record.First(PlayEventKind.Passed, computer);
        // The last draw also restarts the turn; the pass comes only when that new turn finds no
        // fit and nothing left to draw.
        Near(ComputerTurnTime, pass.At - record.Of(PlayEventKind.Drew)[^1].At);
        Assert.Empty(game.Boneyard());
        // One tile dealt and three drawn, none played.
        Assert.Equal(4, game.Controller().HandOf(computer)!.Count);
        Assert.Equal(After(mode, computer), record.Of(PlayEventKind.Turn)[^1].Owner);
    }

    /// <summary>Modes where nothing is left to draw — Block always — the seat that cannot play, and the hands (human first).</summary>
    public static TheoryData<GameModes, DominoOwnerShip, string[]> NothingToDraw => new()
    {
        { GameModes.No_Draw_2_Player, DominoOwnerShip.NPC_1_For_2_Player, ["1-4 1-1", "0-0 0-5"] },
        { GameModes.No_Draw_2_Player, DominoOwnerShip.Player, ["0-0 0-5", "1-4 1-1"] },
        { GameModes.No_Draw_4_Player, DominoOwnerShip.NPC_1, ["1-4 1-1", "0-0 0-5", "2-4 2-2", "5-6 6-6"] },
        { GameModes.No_Draw_4_Player, DominoOwnerShip.Player, ["0-0 0-5", "1-4 1-1", "2-4 2-2", "5-6 6-6"] },
        { GameModes.Draw_2_Player, DominoOwnerShip.NPC_1_For_2_Player, ["1-4 1-1", "0-0 0-5"] },
        { GameModes.Draw_4_Player, DominoOwnerShip.Player, ["0-0 0-5", "1-4 1-1", "2-4 2-2", "5-6 6-6"] },
    };

    [Theory]
    [MemberData(nameof(NothingToDraw))]
    public void With_nothing_to_draw_a_side_that_cannot_play_passes_without_drawing(GameModes mode, DominoOwnerShip stuck, string[] hands)
    {
        var game = SetTable(mode, Middle, hands);
        var record = new PlayRecord(game);
        var boneyardOpened = false;
        var next = After(mode, stuck);

        game.BeginTurn(stuck, 0);
        // The condition samples the boneyard and returns false on purpose, so the clock runs the
        // full time. A single check at the end would miss a panel that opened and closed again.
        game.Clock.RunUntil(
            () =>
            {
                boneyardOpened |= game.Table.Boneyard.Onable;
                return false;
            },
            ComputerTurnTime + ComputerTurnTime + 0.2);

        // Only the first three lines are compared, since a computer that comes next has already
        // moved by now and added lines of its own.
        Assert.Equal([$"{stuck}'s turn", $"{stuck} passes", $"{next}'s turn"], record.Lines.Take(3));
        Assert.Empty(record.Of(PlayEventKind.Drew));
        Assert.False(boneyardOpened);
        Assert.Equal(2, game.Controller().HandOf(stuck)!.Count);
        // The next owner holds a tile with a 4 in each row, so the pass must not be taken for a
        // blocked hand.
        Assert.False(game.Table.Game.isGameOver);

        // The pass hands over after the usual wait, and the next owner can play.
        if (next == DominoOwnerShip.Player)
        {
            Assert.True(game.Named("1-4").Controller.Enabled);
            Assert.False(game.Table.Ui.ScreenBlockPanel2.ActiveSelf);
        }
        else
        {
            var move = record.First(PlayEventKind.Moved, next);
            Near(ComputerTurnTime, move.At - record.First(PlayEventKind.Passed, stuck).At);
        }
    }

    [Theory]
    [InlineData("1-1 4-5", false)]
    [InlineData("1-1 2-2", true)]
    public void The_boneyard_opens_for_the_human_only_without_a_playable_tile(string hand, bool opens)
    {
        const GameModes mode = GameModes.Draw_2_Player;
        // The boneyard has tiles in both cases, so the human's hand alone decides: 4-5 fits the 4,
        // while 1-1 and 2-2 fit nothing.
        var game = SetTable(mode, Middle, Hands(mode, human: hand, computer: "0-0 4-6"), "0-2 0-5 1-5");

        game.BeginTurn(DominoOwnerShip.Player, 0);
        game.Clock.RunFor(Frame + HumanCheckWait + PanelSlide);

        Assert.Equal(opens, game.Table.Boneyard.Onable);
        if (opens)
        {
            // Boneyard tiles opened for the human are released from computer control; they go back
            // to it when the panel closes.
            Assert.All(game.Boneyard(), p => Assert.False(p.Controller.DominoControlledByAI));
        }

        Assert.Equal(opens ? InGameMessages.PlayerBoneYard : null, game.Table.Game.CurrentMessagePanel.Showing);
        Assert.False(game.Table.Ui.ScreenBlockPanel2.ActiveSelf);
        Assert.Equal(DominoOwnerShip.Player, game.Controller().Turns.CurrentOwner);
    }

    [Fact]
    public void The_human_draws_by_tapping_an_unfitting_tile_keeps_the_panel_open_and_a_fitting_one_closes_it()
    {
        const GameModes mode = GameModes.Draw_2_Player;
        var game = SetTable(mode, Middle, Hands(mode, human: "1-1 2-2", computer: "0-0 5-5"), "0-2 0-5 4-6 1-5");
        var record = new PlayRecord(game);
        var boneyard = game.Table.Boneyard;
        game.BeginTurn(DominoOwnerShip.Player, 0);
        game.Clock.RunFor(Frame + HumanCheckWait + PanelSlide);
        Assert.True(boneyard.Onable);

        var unfitting = game.Named("0-5");
        game.HumanTaps(unfitting);
        game.Clock.RunFor(1);

        Assert.Contains(unfitting, game.PlayerHand());
        // 0-5 has joined the hand but fits neither end, so it stays disabled and the human has to
        // draw again.
        Assert.False(unfitting.Controller.Enabled);
        Assert.True(boneyard.Onable);
        Assert.All(game.Boneyard(), p => Assert.False(p.Controller.DominoControlledByAI));

        var fitting = game.Named("4-6");
        game.HumanTaps(fitting);
        game.Clock.RunFor(PanelSlide);

        Assert.Contains(fitting, game.PlayerHand());
        Assert.True(fitting.Controller.Enabled);
        Assert.False(boneyard.Onable);
        Assert.All(game.Boneyard(), p => Assert.True(p.Controller.DominoControlledByAI));
        // The human's draws stay within one turn, so "Player's turn" appears once, unlike a
        // computer's draws, which each log a new turn.
        Assert.Equal(["Player's turn", "Player draws 0-5", "Player draws 4-6"], record.Lines);
        Assert.Equal(2, game.Boneyard().Count);

        // The draw kept the turn: the human now plays the drawn tile and the computer's turn comes.
        game.HumanTaps(fitting);
        // No clock time is run between the tap and this check: the move and the handover must be
        // logged by the tap itself.
        Assert.Equal(["Player plays 4-6", "NPC_1_For_2_Player's turn"], record.Lines.Skip(3));
    }

    [Theory]
    [InlineData(GameModes.Draw_2_Player)]
    [InlineData(GameModes.Draw_4_Player)]
    public void The_human_drawing_the_last_tile_without_a_fit_passes_to_the_next_owner(GameModes mode)
    {
        // The first computer's 4-6 gives the next owner a move, so the human's pass leads to a
        // play and not to a blocked hand.
        var game = SetTable(mode, Middle, Hands(mode, human: "1-1 2-2", computer: "4-6 0-0"), "0-5 1-5");
        var record = new PlayRecord(game);
        game.BeginTurn(DominoOwnerShip.Player, 0);
        game.Clock.RunFor(Frame + HumanCheckWait + PanelSlide);

        // With one tile left the human draws again; the last one, not fitting either, passes the turn.
        game.HumanTaps(game.Named("0-5"));
        game.Clock.RunFor(1);
        Assert.Equal(["Player's turn", "Player draws 0-5"], record.Lines);
        Assert.True(game.Table.Boneyard.Onable);
        game.HumanTaps(game.Named("1-5"));
        var next = After(mode, DominoOwnerShip.Player);

        // The pass must follow the last draw directly, without waiting for the clock.
        Assert.Equal(["Player draws 1-5", "Player passes", $"{next}'s turn"], record.Lines.Skip(2));
        Assert.True(game.Table.Ui.ScreenBlockPanel2.ActiveSelf);
        Assert.True(game.Clock.RunUntil(() => record.Of(PlayEventKind.Moved).Count > 0, 3));
        // The move is the last line but one, because the turn it hands on is logged right after
        // it.
        Assert.Equal($"{next} plays 4-6", record.Lines[^2]);
        Near(ComputerTurnTime, record.Of(PlayEventKind.Moved)[0].At - record.First(PlayEventKind.Passed, DominoOwnerShip.Player).At);
        Assert.False(game.Table.Boneyard.Onable);
        Assert.Empty(game.Boneyard());
    }

    /// <summary>The hands of a table size: the human's and the first computer's as written, any other computer holding blanks that do not fit.</summary>
    internal static string[] Hands(GameModes mode, string human, string computer) =>
        mode.IsTwoPlayer() ? [human, computer] : [human, computer, "0-6", "6-6"];
}
