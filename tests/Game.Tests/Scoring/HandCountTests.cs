using System.Numerics;
using Dominoes.Game.Model;
using Dominoes.Game.Tests.Support;
using Dominoes.Game.Ui.Score;

namespace Dominoes.Game.Tests.Scoring;

/// <summary>
/// The pips left when a hand ends: the owner who went out takes them all; in a blocked hand the
/// lowest hand (the human first on a tie, then the computers in turn) takes the others' pips
/// minus its own. The winner is ringed and the computers' tiles are shown face up.
/// </summary>
public sealed class HandCountTests
{
    // The table shows 3 and 4; the tiles the tests give the hands hold neither, unless they are to be played.
    private const string Middle = "3-4";

    /// <summary>The mode, the hands (human first), who goes out with the one tile that fits, and the points the others' pips make.</summary>
    public static TheoryData<GameModes, string[], DominoOwnerShip, int> GoingOut => new()
    {
        { GameModes.Draw_2_Player, ["4-1", "6-5 2-0"], DominoOwnerShip.Player, 13 },

        // All Fives counts the pips exactly as they stand: 13 stays 13.
        { GameModes.All_Five_2_Player, ["4-1", "6-5 2-0"], DominoOwnerShip.Player, 13 },
        { GameModes.No_Draw_2_Player, ["6-6 0-1", "4-2"], DominoOwnerShip.NPC_1_For_2_Player, 13 },
        { GameModes.Draw_4_Player, ["6-6 0-1", "5-5", "4-2", "1-1 0-0"], DominoOwnerShip.NPC_2, 25 },
        { GameModes.All_Five_4_Player, ["4-1", "6-5", "2-0 0-0", "1-1"], DominoOwnerShip.Player, 15 },
    };

    [Theory]
    [MemberData(nameof(GoingOut))]
    public void The_owner_who_goes_out_takes_every_pip_left_in_hand_and_total(GameModes mode, string[] hands, DominoOwnerShip owner, int points)
    {
        var game = TurnFixtures.SetTable(mode, Middle, hands, boneyard: "");
        var record = new ScoreRecord(game);
        var seats = DealFixtures.Seats(mode);
        var computers = seats.Where(s => s != DominoOwnerShip.Player && s != owner).ToList();
        var left = computers.SelectMany(s => game.Controller().HandOf(s)!).ToList();
        var humanLeft = owner == DominoOwnerShip.Player ? 0 : game.PlayerHand().Count;

        GoOut(game, owner);
        Assert.True(game.Clock.RunUntil(() => record.Hands.Count > 0, 6));

        var hand = Assert.Single(record.Hands);
        Assert.Equal((false, owner, points), (hand.Blocked, hand.Winner, hand.Points));
        Assert.Equal((points, points), game.Points(owner));
        Assert.All(seats.Where(s => s != owner), s => Assert.Equal((0, 0), game.Points(s)));
        Assert.Equal(humanLeft, game.Table.Score.PlayerDominoCount);
        Assert.Equal(points, hand.Totals[owner]);
        Assert.Equal(owner, game.Controller().HandCount.WinOwner);
        AssertRinged(game, owner);
        AssertShownFaceUp(game, left);

        // The presentation's count, a store between hands and a second call credit nothing more.
        game.Clock.RunFor(6);
        game.Controller().Ending.RoundOverBeforeSave();
        game.Controller().HandCount.ScoreEndedHand(owner);
        Assert.Equal((points, points), game.Points(owner));
        Assert.Equal(humanLeft, game.Table.Score.PlayerDominoCount);
        Assert.Single(record.Hands);
    }

    /// <summary>The mode, the hands (human first) of a table nobody can play on, the hand's winner and its points.</summary>
    public static TheoryData<GameModes, string[], DominoOwnerShip, int> Blocks => new()
    {
        // 10 against 10: the tie goes to the human, who gets 10 - 10.
        { GameModes.No_Draw_2_Player, ["5-5 0-0", "6-2 1-1"], DominoOwnerShip.Player, 0 },
        { GameModes.Draw_2_Player, ["6-6", "5-2"], DominoOwnerShip.NPC_1_For_2_Player, 5 },

        // 8, 5, 5, 12: the first computer is lowest (the second only ties it) and gets 30 - 2 × 5.
        { GameModes.No_Draw_4_Player, ["2-6", "0-5", "2-2 0-1", "6-6"], DominoOwnerShip.NPC_1, 20 },

        // 9, 9, 12, 15: the human ties the first computer and wins 45 - 2 × 9.
        { GameModes.No_Draw_4_Player, ["5-2 1-1", "6-1 2-0", "6-6", "5-5 0-5"], DominoOwnerShip.Player, 27 },

        // 10, 9, 6, 6: the second computer, lowest before the third, wins 31 - 2 × 6.
        { GameModes.Draw_4_Player, ["5-5", "6-2 1-0", "6-0", "2-2 1-1"], DominoOwnerShip.NPC_2, 19 },
    };

    [Theory]
    [MemberData(nameof(Blocks))]
    public void A_blocked_hand_goes_to_the_lowest_hand_with_the_others_pips_minus_its_own(GameModes mode, string[] hands, DominoOwnerShip winner, int points)
    {
        var game = TurnFixtures.SetTable(mode, Middle, hands, boneyard: "");
        var record = new ScoreRecord(game);
        var seats = DealFixtures.Seats(mode);
        var humanTiles = game.PlayerHand().Count;
        var computerTiles = seats.Skip(1).SelectMany(s => game.Controller().HandOf(s)!).ToList();

        game.BeginTurn(seats[1], 0);
        Assert.True(game.Clock.RunUntil(() => record.Hands.Count > 0, 10));

        var hand = Assert.Single(record.Hands);
        Assert.Equal((true, winner, points), (hand.Blocked, hand.Winner, hand.Points));
        Assert.Equal((points, points), game.Points(winner));
        Assert.All(seats.Where(s => s != winner), s => Assert.Equal((0, 0), game.Points(s)));
        Assert.Equal(humanTiles, game.Table.Score.PlayerDominoCount);
        Assert.Equal(winner, game.Controller().HandCount.WinOwner);
        AssertRinged(game, winner);
        AssertShownFaceUp(game, computerTiles);
        Assert.Equal(hands.Select(h => h.Split(' ')), seats.Select(s => hand.Remaining[s]));

        game.Controller().HandCount.ScoreEndedHand(DominoOwnerShip.Collection);
        Assert.Equal((points, points), game.Points(winner));
    }

    [Fact]
    public void A_hand_counted_once_is_counted_again_only_after_the_table_is_reset()
    {
        var game = TurnFixtures.SetTable(GameModes.Draw_2_Player, Middle, ["6-6", "5-2"], boneyard: "");
        var table = game.Controller();

        table.HandCount.ScoreEndedHand(DominoOwnerShip.Collection);
        table.HandCount.ScoreEndedHand(DominoOwnerShip.Collection);
        Assert.True(table.HandCount.isHandScored);
        Assert.Equal((5, 5), game.Points(DominoOwnerShip.NPC_1_For_2_Player));

        table.Ending.ResetTurn();

        Assert.False(table.HandCount.isHandScored);
    }

    /// <summary><paramref name="owner"/> plays its one tile, the human by a tap at its turn.</summary>
    private static void GoOut(GameHarness game, DominoOwnerShip owner)
    {
        game.BeginTurn(owner, 0);
        if (owner != DominoOwnerShip.Player)
        {
            return;
        }

        var piece = Assert.Single(game.PlayerHand());
        Assert.True(game.Clock.RunUntil(() => piece.Controller.Enabled && !game.Table.Ui.ScreenBlockPanel2.ActiveSelf, 1));
        game.Clock.StepFrames(1);
        game.TapOn(piece.Node);
    }

    /// <summary>Every panel's winner marks show the winner's and no other.</summary>
    private static void AssertRinged(GameHarness game, DominoOwnerShip winner)
    {
        var circles = game.All<RoundWinnerCircle>();
        Assert.NotEmpty(circles);
        Assert.All(circles, c => Assert.All(c.WinnerCircles, m => Assert.Equal(m.Key == winner, m.Value.ActiveSelf)));
    }

    /// <summary>The computers' tiles sit face up, bright, full size and out of the computers' control in their end-of-hand holders.</summary>
    private static void AssertShownFaceUp(GameHarness game, List<DominoPiece> tiles)
    {
        var hands = game.Controller().Hands;
        var expected = game.Table.Game.Two_Player_Game
            ? new[] { hands.SeatOf(DominoOwnerShip.NPC_1_For_2_Player)!.EndOfHandHolder! }
            : [hands.SeatOf(DominoOwnerShip.NPC_1)!.EndOfHandHolder!, hands.SeatOf(DominoOwnerShip.NPC_2)!.EndOfHandHolder!, hands.SeatOf(DominoOwnerShip.NPC_3)!.EndOfHandHolder!];
        Assert.All(tiles, p =>
        {
            var tile = p.Controller;
            Assert.Contains(p.Node.Parent, expected);
            Assert.True(tile.IsImagesOpen);
            Assert.False(tile.DominoControlledByAI);
            Assert.Equal(Vector3.One, p.Node.LocalScale);
        });

        // Each computer's tiles in its own holder.
        if (!game.Table.Game.Two_Player_Game)
        {
            foreach (var (owner, holder) in new[] { (DominoOwnerShip.NPC_1, hands.SeatOf(DominoOwnerShip.NPC_1)!.EndOfHandHolder!), (DominoOwnerShip.NPC_2, hands.SeatOf(DominoOwnerShip.NPC_2)!.EndOfHandHolder!), (DominoOwnerShip.NPC_3, hands.SeatOf(DominoOwnerShip.NPC_3)!.EndOfHandHolder!) })
            {
                Assert.All(game.Controller().HandOf(owner)!, p => Assert.Same(holder, p.Node.Parent));
            }
        }
    }
}
