using static Dominoes.Rules.Tests.Support.TableText;

namespace Dominoes.Rules.Tests;

/// <summary>
/// The spinner: in All Fives the first double laid on a side arm becomes the middle tile, and the
/// rest of the table one arm on its other side that keeps its open end.
/// </summary>
public sealed class SpinnerTests
{
    [Theory]
    // A double on the right: what stood before it, reversed, then the old middle and the left arm, go left.
    [InlineData("3-5", "5-5", "R", "5-5 L:3-5", "5 3 5 5")]
    [InlineData("3-5 R:5-2", "2-2", "R", "2-2 L:5-2,3-5", "2 3 2 2")]
    [InlineData("3-5 R:5-2 L:3-1", "2-2", "R", "2-2 L:5-2,3-5,3-1", "2 1 2 2")]
    [InlineData("3-5 R:5-2,2-4 L:3-1,1-6", "4-4", "R", "4-4 L:2-4,5-2,3-5,3-1,1-6", "4 6 4 4")]

    // A double on the left: the same to the right; an empty right arm ends in the old middle's second half.
    [InlineData("3-5", "3-3", "L", "3-3 R:3-5", "5 3 3 3")]
    [InlineData("3-5 L:3-1", "1-1", "L", "1-1 R:3-1,3-5", "5 1 1 1")]
    [InlineData("3-5 L:3-1 R:5-6", "1-1", "L", "1-1 R:3-1,3-5,5-6", "6 1 1 1")]
    [InlineData("3-5 L:1-3,6-1 R:2-5", "6-6", "L", "6-6 R:6-1,1-3,3-5,2-5", "2 6 6 6")]
    public void A_double_laid_on_a_side_arm_becomes_the_middle_and_the_rest_one_arm_on_its_other_side(
        string layout, string tile, string arm, string after, string ends)
    {
        var table = Build(layout, allFive: true);
        var tiles = table.TotalTiles;

        Assert.True(table.Play(T(tile), Arm(arm)));

        Assert.Equal(after, Describe(table));
        Assert.Equal(ends, OpenEnds(table));
        Assert.True(table.HasSpinner);
        Assert.Equal(T(tile), table.Middle);
        Assert.Equal(tiles + 1, table.TotalTiles);
    }

    [Fact]
    public void After_the_spinner_the_far_arm_goes_on_from_its_kept_end_and_the_new_arms_from_the_spinner()
    {
        var table = Build("3-5 R:5-2 L:3-1", allFive: true);
        table.Play(T("2-2"), DominoPlacementSides.Right_Side);

        table.Play(T("1-6"), DominoPlacementSides.Left_Side);
        table.Play(T("2-0"), DominoPlacementSides.Right_Side);
        table.Play(T("4-2"), DominoPlacementSides.Up_Side);

        Assert.Equal("2-2 R:2-0 L:5-2,3-5,3-1,1-6 U:4-2", Describe(table));
        Assert.Equal("0 6 4 2", OpenEnds(table));
    }

    [Theory]
    [InlineData("3-5 R:5-2", "2-2", "R", "3-5 R:5-2,2-2")]
    [InlineData("3-5", "3-3", "L", "3-5 L:3-3")]
    public void Outside_All_Fives_a_double_stays_on_its_arm(string layout, string tile, string arm, string after)
    {
        var table = Build(layout, allFive: false);

        Assert.False(table.Play(T(tile), Arm(arm)));

        Assert.Equal(after, Describe(table));
        Assert.False(table.HasSpinner);
        Assert.Null(table.OpenEnd(DominoPlacementSides.Up_Side));
    }

    [Fact]
    public void Once_there_is_a_spinner_a_later_double_is_an_ordinary_tile_of_its_arm()
    {
        var table = Build("3-5 R:5-2", allFive: true);
        Assert.True(table.Play(T("2-2"), DominoPlacementSides.Right_Side));
        table.Play(T("2-6"), DominoPlacementSides.Right_Side);

        Assert.False(table.Play(T("6-6"), DominoPlacementSides.Right_Side));

        Assert.Equal("2-2 R:2-6,6-6 L:5-2,3-5", Describe(table));
    }

    [Fact]
    public void A_double_laid_first_is_the_spinner_from_the_start()
    {
        var table = new TableValues(allFive: true);

        Assert.False(table.Play(T("4-4"), DominoPlacementSides.Middle_One));
        Assert.True(table.HasSpinner);
        table.Play(T("4-1"), DominoPlacementSides.Right_Side);
        Assert.False(table.Play(T("1-1"), DominoPlacementSides.Right_Side));

        Assert.Equal("4-4 R:4-1,1-1", Describe(table));
    }
}
