using System.Numerics;
using Dominoes.Game.Tests.Support;
using Dominoes.Game.Ui.Messages;
using static Dominoes.Game.Tests.Scoring.ScoringFixtures;

namespace Dominoes.Game.Tests.Scoring;

/// <summary>
/// A committed All Fives move, by the human or a computer: a sum that is a multiple of five makes
/// the counted ends and the moved tile flash, and its points reach the mover about two seconds
/// later; any other sum awards nothing and cuts the banner's message.
/// </summary>
public sealed class MovePointsTests
{
    private const DominoPlacementSides Middle = DominoPlacementSides.Middle_One;
    private const DominoPlacementSides Right = DominoPlacementSides.Right_Side;
    private const DominoPlacementSides Left = DominoPlacementSides.Left_Side;
    private const DominoPlacementSides Up = DominoPlacementSides.Up_Side;
    private const DominoPlacementSides Down = DominoPlacementSides.Down_Side;

    /// <summary>The table, the human's tile, the arm whose end it is dropped on, the points, the tiles whose ends flash with it.</summary>
    public static TheoryData<(string, DominoPlacementSides)[], string, DominoPlacementSides, int, string[]> HumanMoves => new()
    {
        // Left end 5, right end 3: 3-2 leaves 5 + 2, 3-5 leaves 5 + 5.
        { [("1-4", Middle), ("4-3", Right), ("5-1", Left)], "3-2", Right, 0, [] },
        { [("1-4", Middle), ("4-3", Right), ("5-1", Left)], "3-5", Right, 10, ["5-1"] },

        // Up from the spinner: the double 6-6 ending the right arm counts 12, the left end 3, the new end 0.
        { [("2-2", Middle), ("2-6", Right), ("6-6", Right), ("2-3", Left)], "2-0", Up, 15, ["6-6", "2-3"] },
    };

    [Theory]
    [MemberData(nameof(HumanMoves))]
    public void The_humans_move_scores_the_sum_of_the_ends_when_it_is_a_multiple_of_five(
        (string, DominoPlacementSides)[] layout, string tile, DominoPlacementSides arm, int points, string[] flashing)
    {
        var game = MoveFixtures.HumanMove(GameModes.All_Five_2_Player, tile, layout);
        var table = game.Controller();
        var record = new ScoreRecord(game);
        var piece = game.Hand(tile);
        var end = table.Layout.ArmList(arm)!.Count > 0 ? table.Layout.ArmList(arm)![^1] : game.Layout().MiddleOne!;
        game.ShowSomeMessage();

        game.Drop(piece, end.ScreenPoint());

        var move = Assert.Single(record.Moves);
        Assert.Equal((DominoOwnerShip.Player, Either(tile), arm, points), (move.Owner, Either(move.Tile), move.Arm, move.Points));
        Assert.Equal(0, table.Scoring.inGameDinamicScore);
        Assert.Null(game.Banner().Showing);
        AssertFlashing(game, points > 0 ? [.. flashing, tile] : []);

        // The computer's turn follows 1.5 s after the move and may credit its own move 2 s later.
        var frames = game.Follow(DominoOwnerShip.Player, 3 - (game.Scene.Time.Elapsed - move.At));
        AssertCredit(frames, move.At, points, InGameMessages.PlayerScore, $"You scored {points} points!", aloneFor: 1.5);
    }

    /// <summary>The table, the computer to move and the hands of the seats, the tile it plays and where, the points, the tiles whose ends flash with it.</summary>
    public static TheoryData<GameModes, string, DominoOwnerShip, string[], string, DominoPlacementSides, int, string[]> ComputerMoves => new()
    {
        // The spinner 5-5 alone counts 10 for the empty left arm: 5-2 leaves 12, 5-0 leaves 10.
        { GameModes.All_Five_2_Player, "5-5", DominoOwnerShip.NPC_1_For_2_Player, ["6-6 6-4", "5-2 1-1"], "5-2", Right, 0, [] },
        { GameModes.All_Five_2_Player, "5-5", DominoOwnerShip.NPC_1_For_2_Player, ["6-6 6-4", "5-0 1-1"], "5-0", Right, 10, ["5-5"] },

        // Right end 12 (6-6), left end 3, and up from the spinner with a new end 0.
        { GameModes.All_Five_2_Player, "2-2 R2-6 R6-6 L2-3", DominoOwnerShip.NPC_1_For_2_Player, ["1-1 1-4", "2-0 1-5"], "2-0", Up, 15, ["6-6", "2-3"] },

        // Four seats: the second computer's points go to its own total; 5 + 2 + 3 + 0.
        { GameModes.All_Five_4_Player, "4-4 R4-5 L4-2 U4-3", DominoOwnerShip.NPC_2, ["6-6 6-5", "1-1 1-6", "4-0 0-0", "1-4 4-6"], "4-0", Down, 10, ["4-5", "4-2", "4-3"] },
    };

    [Theory]
    [MemberData(nameof(ComputerMoves))]
    public void A_computers_move_scores_the_sum_of_the_ends_for_its_own_slot(
        GameModes mode, string layout, DominoOwnerShip owner, string[] hands, string tile, DominoPlacementSides arm, int points, string[] flashing)
    {
        var game = TableWith(mode, layout, hands);
        var table = game.Controller();
        var record = new ScoreRecord(game);
        game.ShowSomeMessage();

        game.BeginTurn(owner, 0);
        Assert.True(game.Clock.RunUntil(() => record.Moves.Count > 0, 3));

        var move = Assert.Single(record.Moves);
        Assert.Equal((owner, tile, arm, points), (move.Owner, move.Tile, move.Arm, move.Points));
        Assert.Equal(0, table.Scoring.inGameDinamicScore);
        AssertFlashing(game, points > 0 ? [.. flashing, tile] : []);
        if (points == 0)
        {
            Assert.Null(game.Banner().Showing);
        }

        var frames = game.Follow(owner, 3 - (game.Scene.Time.Elapsed - move.At));
        AssertCredit(frames, move.At, points, InGameMessages.OpponentScore, $"Opponent scored {points} points", aloneFor: 1.5);
        Assert.All(DealFixtures.Seats(mode).Where(s => s != owner), s => Assert.Equal((0, 0), game.Points(s)));
    }

    /// <summary>The tile committed to the right arm (left end 5, right end 3), by whom, and the points its owner's slot gets.</summary>
    public static TheoryData<string, DominoOwnerShip, int> Commits => new()
    {
        { "3-2", DominoOwnerShip.Player, 0 },
        { "3-5", DominoOwnerShip.Player, 10 },
        { "3-5", DominoOwnerShip.NPC_1_For_2_Player, 10 },

        // The table's own replay: nothing is awarded and nothing is cut.
        { "3-2", DominoOwnerShip.Table, 0 },
        { "3-5", DominoOwnerShip.Table, 0 },
    };

    [Theory]
    [MemberData(nameof(Commits))]
    public void A_commit_without_points_cuts_the_banner_one_with_points_awards_them_and_the_table_does_neither(string tile, DominoOwnerShip owner, int points)
    {
        var game = TableFixtures.TableOf(GameModes.All_Five_2_Player, "1-4 R4-3 L5-1");
        var table = game.Controller();
        var (a, b) = TableFixtures.Values(tile);
        var piece = game.Tile(a, b);
        table.Match.DominoCheckForTableMatch(table._playerDominoList);
        game.ShowSomeMessage();

        table.Scoring.HighlightPlaceableDominoes(piece, false, DominoPlacementSides.Right_Side, owner);

        var cut = points == 0 && owner != DominoOwnerShip.Table;
        Assert.Equal(cut ? null : InGameMessages.PlayerTurn, game.Banner().Showing);
        Assert.Equal(0, table.Scoring.inGameDinamicScore);
        var frames = game.Follow(owner, CountStart + CountTime + 0.1);
        Assert.Equal((points, points), (frames[^1].InHand, frames[^1].Total));
        Assert.Equal(points > 0 ? 1 : 0, frames[^1].Sounds);
    }

    [Theory]
    [InlineData(1f / 60)]
    [InlineData(0.1f)]
    public void The_count_ends_half_a_second_after_it_begins_however_long_the_frames(float frame)
    {
        var game = TableFixtures.TableOf(GameModes.All_Five_2_Player, "1-4 R4-3 L5-1");
        var score = game.Table.Score;
        game.Named("3-4").ScoreAnimation.PlayScorenimation(25, DominoOwnerShip.Player);

        game.Clock.RunFor(CountStart + 0.25, frame);
        Assert.InRange(score.PlayerFinalScore, 2, 24);
        game.Clock.RunFor(0.25 + frame, frame);

        Assert.Equal(25, score.PlayerFinalScore);
        Assert.Equal(25, score.PlayerInGameScore);
    }

    /// <summary>The table size, the owner credited, and the place in the score locations its box flies to.</summary>
    public static TheoryData<GameModes, DominoOwnerShip, int> Flights => new()
    {
        { GameModes.All_Five_2_Player, DominoOwnerShip.Player, 0 },
        { GameModes.All_Five_2_Player, DominoOwnerShip.NPC_1_For_2_Player, 1 },
        { GameModes.All_Five_4_Player, DominoOwnerShip.Player, 2 },
        { GameModes.All_Five_4_Player, DominoOwnerShip.NPC_1, 3 },
        { GameModes.All_Five_4_Player, DominoOwnerShip.NPC_3, 5 },
    };

    [Theory]
    [MemberData(nameof(Flights))]
    public void The_score_box_rises_over_the_table_and_flies_to_the_owners_score_then_goes(GameModes mode, DominoOwnerShip owner, int location)
    {
        var game = TableFixtures.TableOf(mode, "1-4 R4-3 L5-1");
        var table = game.Controller();
        var piece = game.Tile(3, 5);
        table.Match.DominoCheckForTableMatch(table._playerDominoList);
        var credit = piece.ScoreAnimation;

        table.Scoring.HighlightPlaceableDominoes(piece, false, DominoPlacementSides.Right_Side, owner);
        var committed = game.Scene.Time.Elapsed;
        Assert.True(game.Clock.RunUntil(() => credit.newFrame is not null, 1));

        var box = credit.newFrame!;
        TurnFixtures.Near(CreditStart, game.Scene.Time.Elapsed - committed);
        Assert.Same(game.Table.Ui.GamePlayUI, box.Parent);
        Assert.Equal("10", TextOf(box));
        Assert.Equal(10, credit.localScore);
        TileFixtures.Near(new Vector3(0.6f), box.LocalScale);
        TileFixtures.Near(new Vector3(0, 300, 0), box.LocalPosition, 0.5f);

        game.Clock.RunFor(1.2);
        TileFixtures.Near(game.Table.Ui.scoreLocationsList[location].Position, box.Position, 0.5f);
        game.Clock.RunFor(0.35);
        Assert.Equal(Vector3.Zero, box.LocalScale);

        game.Clock.RunFor(CountTime + 0.1);
        Assert.Null(credit.newFrame);
        Assert.True(box.IsDestroyed);
        Assert.Equal((10, 10), game.Points(owner));
    }

    [Fact]
    public void Outside_All_Fives_a_move_onto_ends_that_add_up_to_ten_scores_nothing()
    {
        var game = TableWith(GameModes.Draw_2_Player, "1-4 R4-3 L5-1", ["6-6 6-4", "3-5 1-1"]);
        var record = new ScoreRecord(game);

        game.BeginTurn(DominoOwnerShip.NPC_1_For_2_Player, 0);
        Assert.True(game.Clock.RunUntil(() => record.Moves.Count > 0, 3));
        var frames = game.Follow(DominoOwnerShip.NPC_1_For_2_Player, 3);

        Assert.Equal(0, Assert.Single(record.Moves).Points);
        Assert.All(frames, f => Assert.Equal((0, 0, 0), (f.InHand, f.Total, f.Sounds)));
        AssertFlashing(game, []);
    }

    /// <summary>The tiles flashing a scoring move's frame are exactly these.</summary>
    private static void AssertFlashing(GameHarness game, string[] tiles)
    {
        var flashing = game.LiveTiles().Where(p => p.Controller.ScoreBoxPopUp.newFrame is not null).Select(p => Either(TableFixtures.Name(p)));
        Assert.Equal(tiles.Select(Either).Order(), flashing.Order());
    }

    /// <summary>A tile's name with its smaller half first, so that names compare whichever way the tile was dealt.</summary>
    private static string Either(string tile)
    {
        var (a, b) = TurnFixtures.Pair(tile);
        return $"{Math.Min(a, b)}-{Math.Max(a, b)}";
    }

    /// <summary>
    /// After a move committed at <paramref name="movedAt"/>: a scoring move sounds and names its
    /// points on the banner (queued) 0.5 s later, puts them in the hand's score at once 2 s after the move
    /// and counts the game total up to them one point at a time; a move without points shows none
    /// of it (the sound and the banner are checked for <paramref name="aloneFor"/> seconds,
    /// before anyone else could score).
    /// </summary>
    internal static void AssertCredit(List<CreditFrame> frames, double movedAt, int points, string message, string text, double aloneFor)
    {
        if (points == 0)
        {
            Assert.All(frames, f => Assert.Equal((0, 0), (f.InHand, f.Total)));
            var alone = frames.Where(f => f.At - movedAt < aloneFor).ToList();
            Assert.All(alone, f => Assert.Equal(0, f.Sounds));
            Assert.DoesNotContain(alone, f => f.Message is InGameMessages.PlayerScore or InGameMessages.OpponentScore);
            return;
        }

        var sounded = frames.First(f => f.Sounds > 0);
        TurnFixtures.Near(CreditStart, sounded.At - movedAt);
        Assert.Equal(1, sounded.Sounds);
        var named = frames.First(f => f.Message == message);
        TurnFixtures.Near(CreditStart + TurnFixtures.BannerQueued, named.At - movedAt);
        Assert.Equal(text, named.MessageText);

        var counted = frames.First(f => f.InHand > 0);
        TurnFixtures.Near(CountStart, counted.At - movedAt, TwoWaitsSlack);
        Assert.Equal((points, 1), (counted.InHand, counted.Total));
        Assert.All(frames.TakeWhile(f => f != counted), f => Assert.Equal((0, 0), (f.InHand, f.Total)));

        // One point per step, the whole score within the half second the count takes.
        for (var i = 1; i < frames.Count; i++)
        {
            Assert.InRange(frames[i].Total - frames[i - 1].Total, 0, 1);
        }

        var done = frames.First(f => f.Total == points);
        Assert.InRange(done.At - counted.At, CountTime * (points - 1) / points, CountTime + TwoWaitsSlack);
        Assert.Equal((points, points), (frames[^1].InHand, frames[^1].Total));
    }
}
