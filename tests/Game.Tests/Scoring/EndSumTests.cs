using Dominoes.Game.Tests.Support;

namespace Dominoes.Game.Tests.Scoring;

/// <summary>
/// The sum of the open ends a move would leave in All Fives: the tile's outward half (a double
/// twice) plus the end of every other arm, the first tile standing in for an empty right or left
/// arm; and the points it sets up to award.
/// </summary>
public sealed class EndSumTests
{
    private const GameModes AllFive = GameModes.All_Five_2_Player;

    /// <summary>The table, the tile as held (Value1-Value2), the side, the sum, and the tiles whose ends were counted.</summary>
    public static TheoryData<string, string, DominoPlacementSides, int, string[]> Sums => new()
    {
        // Left end 5 (5-1 laid with its 5 outward), right end 3.
        { "1-4 R4-3 L5-1", "3-2", DominoPlacementSides.Right_Side, 7, ["5-1"] },
        { "1-4 R4-3 L5-1", "3-5", DominoPlacementSides.Right_Side, 10, ["5-1"] },

        // The same ends from tiles laid the other way round, and a held tile written the other way round.
        { "1-4 R3-4 L1-5", "2-3", DominoPlacementSides.Right_Side, 7, ["1-5"] },
        { "1-4 R3-4 L1-5", "5-3", DominoPlacementSides.Right_Side, 10, ["1-5"] },
        { "1-4 R4-3 L5-1", "5-2", DominoPlacementSides.Left_Side, 5, ["4-3"] },

        // The spinner alone: the empty side arm it stands for counts both its halves.
        { "5-5", "5-2", DominoPlacementSides.Right_Side, 12, ["5-5"] },
        { "5-5", "5-0", DominoPlacementSides.Right_Side, 10, ["5-5"] },
        { "5-5", "0-5", DominoPlacementSides.Left_Side, 10, ["5-5"] },

        // A first tile that is no double stands for an empty arm with the half on that side only.
        { "2-3 R3-4", "4-4", DominoPlacementSides.Right_Side, 10, ["2-3"] },
        { "2-3 L1-2", "1-1", DominoPlacementSides.Left_Side, 5, ["2-3"] },

        // A double at the end of an arm counts twice; the empty down arm counts nothing.
        { "2-2 R2-6 R6-6 L2-3", "2-0", DominoPlacementSides.Up_Side, 15, ["6-6", "2-3"] },
        { "4-4 R4-5 L4-2 D4-0", "3-4", DominoPlacementSides.Up_Side, 10, ["4-5", "4-2", "4-0"] },
        { "4-4 R4-5 L4-2 U4-3", "4-0", DominoPlacementSides.Down_Side, 10, ["4-5", "4-2", "4-3"] },
        { "4-4 R4-5 L4-2 U3-4", "0-4", DominoPlacementSides.Down_Side, 10, ["4-5", "4-2", "3-4"] },

        // A double laid on a side arm becomes the spinner and the line behind it one arm, ending in the old first tile.
        { "1-4 R4-4", "1-2", DominoPlacementSides.Left_Side, 10, ["4-4"] },
        { "2-5 L2-2", "5-1", DominoPlacementSides.Right_Side, 5, ["2-2"] },
        { "1-5 R5-3 R3-3", "1-4", DominoPlacementSides.Left_Side, 10, ["3-3"] },
        { "1-5 R5-3 R3-3", "3-4", DominoPlacementSides.Right_Side, 5, ["1-5"] },
        { "1-5 R5-3 R3-3 R3-2", "1-3", DominoPlacementSides.Left_Side, 5, ["3-2"] },

        // Every end a blank: a sum of 0.
        { "0-1 R1-2 R2-0", "0-0", DominoPlacementSides.Right_Side, 0, ["0-1"] },
    };

    [Theory]
    [MemberData(nameof(Sums))]
    public void The_sum_is_the_new_end_plus_every_other_end_and_only_a_multiple_of_five_above_zero_is_to_be_awarded(
        string layout, string held, DominoPlacementSides side, int sum, string[] counted)
    {
        var game = TableFixtures.TableOf(AllFive, layout);
        var table = game.Controller();
        var (a, b) = TableFixtures.Values(held);
        var piece = game.Tile(a, b);
        table.Match.DominoCheckForTableMatch(table._playerDominoList);

        Assert.Equal(sum, table.Scoring.ScoreAdition(piece, side));

        Assert.Equal(sum > 0 && sum % 5 == 0 ? sum : 0, table.Scoring.inGameDinamicScore);
        Assert.Equal(counted, table.Scoring.ScoreAnimationPieceList.Select(TableFixtures.Name));
    }

    [Fact]
    public void A_side_that_is_no_arm_adds_nothing_and_clears_what_was_to_be_awarded()
    {
        var game = TableFixtures.TableOf(AllFive, "1-4 R4-3 L5-1");
        var table = game.Controller();
        var piece = game.Tile(3, 5);
        table.Match.DominoCheckForTableMatch(table._playerDominoList);
        Assert.Equal(10, table.Scoring.ScoreAdition(piece, DominoPlacementSides.Right_Side));
        Assert.Equal(10, table.Scoring.inGameDinamicScore);

        Assert.Equal(0, table.Scoring.ScoreAdition(piece, DominoPlacementSides.Defaulth));

        Assert.Equal(0, table.Scoring.inGameDinamicScore);
        Assert.Empty(table.Scoring.ScoreAnimationPieceList);
    }

    [Theory]
    [InlineData(GameModes.Draw_2_Player)]
    [InlineData(GameModes.No_Draw_4_Player)]
    public void Outside_All_Fives_there_is_no_sum_and_nothing_is_set_up(GameModes mode)
    {
        var game = TableFixtures.TableOf(mode, "1-4 R4-3 L5-1");
        var table = game.Controller();
        var piece = game.Tile(3, 5);
        table.Match.DominoCheckForTableMatch(table._playerDominoList);

        Assert.Equal(0, table.Scoring.ScoreAdition(piece, DominoPlacementSides.Right_Side));
        Assert.Equal(0, table.Scoring.ScoreAdition(piece, DominoPlacementSides.Left_Side));

        Assert.Equal(0, table.Scoring.inGameDinamicScore);
        Assert.Empty(table.Scoring.ScoreAnimationPieceList);
    }
}
