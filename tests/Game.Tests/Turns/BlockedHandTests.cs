/*
 * Plays turns on a simulated clock over hands that hold no 3 or 4, to pin down when a stuck table
 * ends and when it merely passes. A test lays the table with SetTable, attaches a PlayRecord
 * before BeginTurn so that the first turn is logged too, runs the clock, and compares the log with
 * the expected sequence of turns and passes. A block shows as isGameOver together with Collection
 * as the owner of the ending. The last test puts one tile in the boneyard as the counter-case.
 */
using Dominoes.Game.Tests.Support;
using static Dominoes.Game.Tests.Support.TurnFixtures;
using Dominoes.Game.HandEnd;

namespace Dominoes.Game.Tests.Turns;

/// <summary>With the boneyard empty: the hand is blocked when nobody can play, found at the human's turn; otherwise the stuck seats pass.</summary>
public sealed class BlockedHandTests
{
    // The table shows 3 and 4; tiles without either never fit.
    private const string Middle = "3-4";

    [Theory]
    [InlineData(GameModes.No_Draw_2_Player)]
    [InlineData(GameModes.Draw_2_Player)]
    public void Two_players_who_cannot_play_end_the_hand_blocked_at_the_humans_turn(GameModes mode)
    {
        var game = SetTable(mode, Middle, ["0-0 1-5", "2-2 6-6 0-6"]);
        var record = new PlayRecord(game);
        // Collection is what the block sets later, so it must not be there already or the check
        // after the run would prove nothing.
        Assert.NotEqual(DominoOwnerShip.Collection, game.Controller().Ending.GameOverOwner);

        game.BeginTurn(DominoOwnerShip.NPC_1_For_2_Player, 0);
        Assert.True(game.Clock.RunUntil(() => game.Table.Game.isGameOver, 5));
        var over = game.Scene.Time.Elapsed;
        // The clock runs on after the end so that a late extra pass or turn would land in the
        // record and break the exact comparison below.
        game.Clock.RunFor(5);

        Assert.Equal(["NPC_1_For_2_Player's turn", "NPC_1_For_2_Player passes", "Player's turn"], record.Lines);
        Assert.Equal(DominoOwnerShip.Collection, game.Controller().Ending.GameOverOwner);
        Assert.True(game.Table.Ui.isBetweenRounds);
        // Events[1] is the computer's pass. From there the human's turn has to start, make its
        // check, find the block and wait out HandOverWait before the game is over.
        Near(TurnWait + Frame + HumanCheckWait + HandEnding.HandOverWait, over - record.Events[1].At);
        Assert.Equal(2, game.PlayerHand().Count);
        Assert.False(game.Table.Boneyard.Onable);
    }

    /// <summary>Four seats, an empty boneyard, and the one computer that can play.</summary>
    public static TheoryData<GameModes, DominoOwnerShip> OneComputerCanPlay => new()
    {
        { GameModes.Draw_4_Player, DominoOwnerShip.NPC_2 },
        { GameModes.No_Draw_4_Player, DominoOwnerShip.NPC_2 },
        { GameModes.Draw_4_Player, DominoOwnerShip.NPC_1 },
        { GameModes.No_Draw_4_Player, DominoOwnerShip.NPC_3 },
    };

    [Theory]
    [MemberData(nameof(OneComputerCanPlay))]
    public void Four_players_pass_in_turn_until_the_one_who_can_play_plays(GameModes mode, DominoOwnerShip player)
    {
        var seats = DealFixtures.Seats(mode);
        string[] stuck = ["0-0 1-5", "2-2 0-1", "6-6 0-6", "5-5 1-1"];
        // The chosen seat swaps its stuck hand for one where only 4-6 fits, on the 4. The others
        // keep the hand at their own index, so no earlier seat can play.
        var hands = seats.Select((seat, i) => seat == player ? "4-6 2-5" : stuck[i]).ToArray();
        var game = SetTable(mode, Middle, hands);
        var record = new PlayRecord(game);

        game.BeginTurn(DominoOwnerShip.Player, 0);
        Assert.True(game.Clock.RunUntil(() => record.Of(PlayEventKind.Moved).Count > 0, 10), string.Join("; ", record.Lines));

        var expected = new List<string>();
        // Seats before the player each add a turn and a pass. For NPC_1 that is just the human's
        // pair, then NPC_1's turn, its 4-6 and the next seat's turn.
        foreach (var seat in seats.TakeWhile(s => s != player))
        {
            expected.AddRange([$"{seat}'s turn", $"{seat} passes"]);
        }

        expected.AddRange([$"{player}'s turn", $"{player} plays 4-6", $"{After(mode, player)}'s turn"]);
        Assert.Equal(expected, record.Lines);
        Assert.False(game.Table.Game.isGameOver);
        Assert.Empty(record.Of(PlayEventKind.Drew));
    }

    [Theory]
    [InlineData(GameModes.Draw_4_Player, DominoOwnerShip.Player)]
    [InlineData(GameModes.No_Draw_4_Player, DominoOwnerShip.Player)]
    [InlineData(GameModes.No_Draw_4_Player, DominoOwnerShip.NPC_1)]
    [InlineData(GameModes.Draw_4_Player, DominoOwnerShip.NPC_3)]
    public void Four_players_none_of_whom_can_play_end_the_hand_blocked_at_the_humans_turn(GameModes mode, DominoOwnerShip first)
    {
        var game = SetTable(mode, Middle, ["0-0 1-5", "2-2 0-1", "6-6 0-6", "5-5 1-1"]);
        var record = new PlayRecord(game);

        game.BeginTurn(first, 0);
        Assert.True(game.Clock.RunUntil(() => game.Table.Game.isGameOver, 10));
        game.Clock.RunFor(5);

        // The computers before the human pass; the human's turn finds the hand blocked and nobody passes after.
        var expected = new List<string>();
        // Starting with the human skips this loop, which leaves "Player's turn" as the whole
        // expected record.
        for (var seat = first; seat != DominoOwnerShip.Player; seat = After(mode, seat))
        {
            expected.AddRange([$"{seat}'s turn", $"{seat} passes"]);
        }

        expected.Add("Player's turn");
        Assert.Equal(expected, record.Lines);
        Assert.Equal(DominoOwnerShip.Collection, game.Controller().Ending.GameOverOwner);
        Assert.All(game.PlayerHand(), p => Assert.False(p.Controller.Enabled));
    }

    [Fact]
    public void A_human_who_cannot_play_is_not_blocked_while_the_boneyard_has_tiles()
    {
        const GameModes mode = GameModes.Draw_2_Player;
        // The boneyard's 0-2 fits neither end, so a tile left to draw is enough to keep the hand
        // going, even one that will not help.
        var game = SetTable(mode, Middle, ["0-0 1-5", "2-2 6-6"], "0-2");

        game.BeginTurn(DominoOwnerShip.Player, 0);
        game.Clock.RunFor(2);

        Assert.False(game.Table.Game.isGameOver);
        Assert.True(game.Table.Boneyard.Onable);
        Assert.Equal(DominoOwnerShip.Player, game.Controller().Turns.CurrentOwner);
    }
}
