/*
 * Lays a single tile on an empty All Fives table, by a tap, a drop or a computer's turn, and
 * checks what that move earns. FirstTiles pairs each tile with each way of laying it, Open deals a
 * hand to match, and a ScoreRecord set up before the move supplies the owner, arm, points and time
 * that the checks read. The frames after the move are then followed to see the credit and its
 * message. A second test lays 5-5 in modes other than All Fives and expects no points.
 */
using System.Numerics;
using Dominoes.Game.Tests.Support;
using Dominoes.Game.Ui.Messages;
using static Dominoes.Game.Tests.Scoring.ScoringFixtures;

namespace Dominoes.Game.Tests.Scoring;

/// <summary>The first tile of an All Fives hand scores its pips when they come to 5 or 10, whoever lays it and however.</summary>
public sealed class OpeningTileTests
{
    /// <summary>How the first tile is laid.</summary>
    public enum Opener
    {
        HumanTaps,
        HumanDrops,
        Computer,
        SecondOfThreeComputers,
    }

    /// <summary>Each first tile with its points, laid each way.</summary>
    public static TheoryData<string, int, Opener> FirstTiles
    {
        get
        {
            var data = new TheoryData<string, int, Opener>();
            foreach (var opener in Enum.GetValues<Opener>())
            {
                // The pips of both halves are added: 2-3 gives 5 and 4-6 gives 10. The 6-6 comes
                // to 12, which is no multiple of five, so it must earn nothing.
                foreach (var (tile, points) in new[] { ("2-3", 5), ("0-5", 5), ("5-5", 10), ("4-6", 10), ("6-6", 0) })
                {
                    data.Add(tile, points, opener);
                }
            }

            return data;
        }
    }

    [Theory]
    [MemberData(nameof(FirstTiles))]
    public void The_first_tile_scores_five_or_ten_pips_for_whoever_lays_it(string tile, int points, Opener opener)
    {
        var (game, owner) = Open(tile, opener);
        // The record has to exist before the tile is laid, since the computer's branch waits for a
        // move to appear in it.
        var record = new ScoreRecord(game);
        var piece = game.Named(tile);

        if (opener is Opener.HumanTaps)
        {
            game.TapOn(piece.Node);
        }
        else if (opener is Opener.HumanDrops)
        {
            game.Drop(piece, new Vector2(360, 700));
        }
        else
        {
            game.BeginTurn(owner, 0);
            Assert.True(game.Clock.RunUntil(() => record.Moves.Count > 0, 3));
        }

        var move = Assert.Single(record.Moves);
        Assert.Equal((owner, DominoPlacementSides.Middle_One, points), (move.Owner, move.Arm, move.Points));
        // The pop-up gets a frame only for a scoring move, so 6-6 must leave it null.
        Assert.Equal(points > 0, piece.Controller.ScoreBoxPopUp.newFrame is not null);

        // The time already spent since the move is taken off, so the frames end 3 after the move
        // however it was laid. If 0.5 has passed, 2.5 is still followed.
        var frames = game.Follow(owner, 3 - (game.Scene.Time.Elapsed - move.At));
        var (message, text) = owner == DominoOwnerShip.Player
            ? (InGameMessages.PlayerScore, $"You scored {points} points!")
            : (InGameMessages.OpponentScore, $"Opponent scored {points} points");
        MovePointsTests.AssertCredit(frames, move.At, points, message, text, aloneFor: 1.5);
        Assert.Same(piece, game.Layout().MiddleOne);
        // Points credited to a wrong seat would show here, because each seat but the owner's must
        // still have nothing in hand and nothing in total.
        Assert.All(DealFixtures.Seats(game.Table.Game.GameMode).Where(s => s != owner), s => Assert.Equal((0, 0), game.Points(s)));
    }

    [Theory]
    [InlineData(GameModes.Draw_2_Player)]
    [InlineData(GameModes.No_Draw_4_Player)]
    public void Outside_All_Fives_a_first_tile_of_ten_pips_scores_nothing(GameModes mode)
    {
        var seats = DealFixtures.Seats(mode);
        // The second seat holds 5-5 in both table sizes, and the computer there lays it before the
        // lighter 1-1. Its ten pips would score in All Fives, so a zero can only come from the
        // mode.
        string[] hands = seats.Length == 2 ? ["0-1 0-2", "5-5 1-1"] : ["0-1 0-2", "5-5 1-1", "0-3 0-4", "0-6 1-2"];
        var game = TableWith(mode, "", hands);
        var record = new ScoreRecord(game);

        game.BeginTurn(seats[1], 0);
        Assert.True(game.Clock.RunUntil(() => record.Moves.Count > 0, 3));
        var frames = game.Follow(seats[1], 3);

        Assert.Equal(("5-5", 0), (record.Moves[0].Tile, record.Moves[0].Points));
        Assert.All(frames, f => Assert.Equal((0, 0, 0), (f.InHand, f.Total, f.Sounds)));
        Assert.Null(game.Named("5-5").Controller.ScoreBoxPopUp.newFrame);
    }

    /// <summary>An All Fives hand with an empty table and <paramref name="tile"/> in the hand of the one to lay it first.</summary>
    private static (GameHarness Game, DominoOwnerShip Owner) Open(string tile, Opener opener) => opener switch
    {
        Opener.HumanTaps or Opener.HumanDrops => (MoveFixtures.HumanMove(GameModes.All_Five_2_Player, tile), DominoOwnerShip.Player),

        // The heavier tile is the one a computer lays; 1-1 is the lighter in every case.
        Opener.Computer => (TableWith(GameModes.All_Five_2_Player, "", ["0-1 0-2", $"{tile} 1-1"]), DominoOwnerShip.NPC_1_For_2_Player),
        _ => (TableWith(GameModes.All_Five_4_Player, "", ["0-1 0-2", "0-3 0-4", $"{tile} 1-1", "0-6 1-2"]), DominoOwnerShip.NPC_2),
    };
}
