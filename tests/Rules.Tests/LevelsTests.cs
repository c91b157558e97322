/*
 * Checks the level table, the lookup from points to a level and the fill of its bar. Levels are
 * numbered from 1 but stored from index 0, hence the level - 1 throughout.
 */
namespace Dominoes.Rules.Tests;

/// <summary>The level table, the level that holds a number of rank points and how far through it they are.</summary>
public sealed class LevelsTests
{
    /// <summary>
    /// Level 1 is 100 points wide and level n is 100 + 10 * (n - 1): level 100 spans 1090, from
    /// 58410 to 59500.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 100)]
    [InlineData(2, 100, 210)]
    [InlineData(3, 210, 330)]
    [InlineData(4, 330, 460)]
    [InlineData(5, 460, 600)]
    [InlineData(10, 1260, 1450)]
    [InlineData(50, 16660, 17250)]
    [InlineData(100, 58410, 59500)]
    public void Each_level_is_ten_points_wider_than_the_one_before(int level, int min, int max)
    {
        var table = Levels.Table;

        Assert.Equal(Levels.LevelCount, table.Count);
        Assert.Equal(new levelValues(min, max), table[level - 1]);
    }

    [Fact]
    public void The_levels_follow_each_other_without_a_gap()
    {
        var table = Levels.Table;

        Assert.Equal(0, table[0].min);
        for (var i = 1; i < table.Count; i++)
        {
            // The shared bound belongs to the upper level, as max is exclusive: 99 is in level 1
            // and 100 in level 2.
            Assert.Equal(table[i - 1].max, table[i].min);
        }
    }

    /// <summary>
    /// Fill is the distance from min over the width: 155 in level 2 gives 55 / 110 = 0.5.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0f)]
    [InlineData(95, 1, 0.95f)]
    [InlineData(99, 1, 0.99f)]
    [InlineData(100, 2, 0f)]
    [InlineData(155, 2, 0.5f)]
    [InlineData(16660, 50, 0f)]
    [InlineData(59499, 100, 1089f / 1090f)]
    public void Points_fall_in_one_level_and_fill_its_bar_by_how_far_through_it_they_are(int points, int level, float fill)
    {
        Assert.Equal(level, Levels.LevelOf(points));
        Assert.Equal(fill, Levels.FillOf(Levels.Table[level - 1], points), 5);
    }

    /// <summary>
    /// 59500 is the exclusive end of level 100, so it is the first number of points past the table.
    /// </summary>
    [Theory]
    [InlineData(59500)]
    [InlineData(int.MaxValue)]
    [InlineData(-1)]
    public void Points_outside_the_table_have_no_level(int points)
    {
        Assert.Null(Levels.LevelOf(points));
    }
}
