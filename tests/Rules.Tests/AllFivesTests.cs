using static Dominoes.Rules.Tests.Support.TableText;

namespace Dominoes.Rules.Tests;

/// <summary>
/// All Fives sums and points: the new end plus every other end, a double twice, the middle tile
/// standing in for an empty side arm against a move on the other side; a multiple of five scores.
/// </summary>
public sealed class AllFivesTests
{
    [Theory]
    // An empty side arm counts the middle's half on its side against a move on the other side.
    [InlineData("3-5", "5-2", "R", 5, 5)]
    [InlineData("3-5", "3-1", "L", 6, 0)]
    [InlineData("2-3 R:3-4", "4-4", "R", 10, 10)]
    [InlineData("3-4", "3-3", "L", 10, 10)]
    [InlineData("3-5", "5-5", "R", 13, 0)]

    // A spinner standing in for an empty side arm counts twice.
    [InlineData("5-5", "5-0", "R", 10, 10)]
    [InlineData("5-5", "0-5", "L", 10, 10)]
    [InlineData("4-4 R:4-1", "1-1", "R", 10, 10)]

    // Both side arms laid: their ends count, whichever way round their tiles lie.
    [InlineData("1-4 R:4-3 L:1-5", "3-5", "R", 10, 10)]
    [InlineData("1-4 R:4-3 L:1-5", "3-2", "R", 7, 0)]
    [InlineData("2-2 R:2-1 U:2-3 D:2-6", "2-5", "L", 15, 15)]

    // Against a move up or down an empty arm counts nothing, the side arms included.
    [InlineData("5-5", "5-2", "U", 2, 0)]
    [InlineData("5-5 R:5-4", "5-1", "U", 5, 5)]
    [InlineData("6-6 U:6-1", "6-4", "D", 5, 5)]
    [InlineData("4-4 R:4-5 L:4-2 D:4-0", "3-4", "U", 10, 10)]
    [InlineData("4-4 R:4-5 L:4-2 U:4-3", "4-0", "D", 10, 10)]

    // A double at the end of another arm counts twice.
    [InlineData("2-2 R:2-6,6-6 L:2-3", "2-0", "U", 15, 15)]
    [InlineData("3-3 R:3-2 L:3-6 D:3-1,1-1", "3-0", "U", 10, 10)]

    // The double that makes the spinner counts as the table stood before it.
    [InlineData("2-5 R:5-4", "4-4", "R", 10, 10)]

    // Every end a blank: a sum of 0 scores nothing.
    [InlineData("0-1 R:1-2,2-0", "0-0", "R", 0, 0)]
    public void A_move_sums_its_new_end_and_the_other_ends_and_scores_a_multiple_of_five(
        string layout, string tile, string arm, int sum, int points)
    {
        var table = Build(layout, allFive: true);

        Assert.Equal(sum, AllFives.EndSum(table, T(tile), Arm(arm)));
        Assert.Equal(points, AllFives.MovePoints(table, T(tile), Arm(arm)));
    }

    [Theory]
    [InlineData("0-5", 5)]
    [InlineData("2-3", 5)]
    [InlineData("5-5", 10)]
    [InlineData("4-6", 10)]
    [InlineData("1-3", 0)]
    [InlineData("3-4", 0)]
    [InlineData("6-6", 0)]
    [InlineData("0-0", 0)]
    public void An_opening_tile_of_five_or_ten_pips_scores_its_total(string tile, int points)
    {
        var table = new TableValues(allFive: true);

        Assert.Equal(points, AllFives.MovePoints(table, T(tile), DominoPlacementSides.Middle_One));
    }

    [Theory]
    [InlineData(DominoPlacementSides.Middle_One)]
    [InlineData(DominoPlacementSides.Right_Side)]
    [InlineData(DominoPlacementSides.Left_Side)]
    public void The_opening_scores_whichever_arm_it_is_named_for_and_the_middle_of_a_laid_table_scores_nothing(DominoPlacementSides arm)
    {
        var empty = new TableValues(allFive: true);
        var laid = Build("5-5", allFive: true);

        Assert.Equal(5, AllFives.MovePoints(empty, T("2-3"), arm));
        Assert.Equal(0, AllFives.MovePoints(laid, T("5-0"), DominoPlacementSides.Middle_One));
    }

    [Theory]
    [InlineData("", "5-5", "M")]
    [InlineData("3-5", "5-2", "R")]
    [InlineData("5-5", "5-0", "R")]
    public void Outside_All_Fives_no_move_scores(string layout, string tile, string arm)
    {
        var table = Build(layout, allFive: false);

        Assert.Equal(0, AllFives.MovePoints(table, T(tile), Arm(arm)));
    }
}
