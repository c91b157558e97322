using static Dominoes.Rules.Tests.Support.TableText;

namespace Dominoes.Rules.Tests;

/// <summary>
/// Which tile fits which arm and which way round, the number each arm offers, and what laying a
/// tile that does not fit does.
/// </summary>
public sealed class MatchTests
{
    [Theory]
    // A first tile that is no double: the right arm offers its second half, the left its first.
    [InlineData("3-5", false, "5-2", "R", true, false)]
    [InlineData("3-5", false, "2-5", "R", true, true)]
    [InlineData("3-5", false, "3-1", "L", true, true)]
    [InlineData("3-5", false, "1-3", "L", true, false)]
    [InlineData("3-5", false, "3-1", "R", false, false)]
    [InlineData("3-5", false, "5-1", "L", false, false)]

    // A double fits the end of a tile that is no double.
    [InlineData("3-5", false, "5-5", "R", true, false)]
    [InlineData("3-5", false, "3-3", "L", true, false)]
    [InlineData("3-5", true, "5-5", "R", true, false)]
    [InlineData("3-5 R:5-2", false, "2-2", "R", true, false)]

    // A laid tile's outward half is the end, whichever way round it was laid.
    [InlineData("3-5 R:5-2", false, "2-6", "R", true, false)]
    [InlineData("3-5 R:5-2", false, "6-2", "R", true, true)]
    [InlineData("3-5 R:5-2", false, "5-6", "R", false, false)]
    [InlineData("3-5 R:2-5", false, "2-6", "R", true, false)]
    [InlineData("3-5 L:1-3", false, "1-6", "L", true, true)]
    [InlineData("3-5 L:3-1", false, "6-1", "L", true, false)]

    // No double after a double: not on a laid double, not on an empty arm of a double middle.
    [InlineData("3-5 R:5-5", false, "5-5", "R", false, false)]
    [InlineData("3-5 R:5-2,2-2", false, "2-2", "R", false, false)]
    [InlineData("4-4", false, "4-4", "R", false, false)]
    [InlineData("4-4", true, "4-4", "U", false, false)]
    [InlineData("3-5 R:5-5", false, "5-1", "R", true, false)]
    [InlineData("3-5 R:5-5", false, "1-5", "R", true, true)]

    // A double middle: both side arms offer its number; up and down exist only in All Fives.
    [InlineData("4-4", false, "4-1", "R", true, false)]
    [InlineData("4-4", false, "4-1", "L", true, true)]
    [InlineData("4-4", false, "1-4", "L", true, false)]
    [InlineData("4-4", false, "4-1", "U", false, false)]
    [InlineData("4-4", false, "4-1", "D", false, false)]
    [InlineData("4-4", true, "4-1", "U", true, true)]
    [InlineData("4-4", true, "1-4", "U", true, false)]
    [InlineData("4-4", true, "4-1", "D", true, false)]
    [InlineData("4-4", true, "1-4", "D", true, true)]
    [InlineData("4-4 R:4-1 L:4-2", true, "4-6", "U", true, true)]
    [InlineData("4-4 R:4-1 L:4-2", true, "4-6", "R", false, false)]
    [InlineData("4-4 U:4-1", true, "1-6", "U", true, true)]
    [InlineData("4-4 U:4-1", true, "6-1", "U", true, false)]
    [InlineData("4-4 U:4-1", true, "1-1", "U", true, false)]
    [InlineData("4-4 U:4-1", true, "4-6", "U", false, false)]
    [InlineData("4-4 D:4-1", true, "1-6", "D", true, false)]

    // A middle that is no double has no up or down arm, even in All Fives.
    [InlineData("3-5", true, "5-1", "U", false, false)]
    [InlineData("3-5", true, "3-1", "D", false, false)]

    // An empty table offers no arm; the middle is not an arm once the table holds a tile.
    [InlineData("", false, "3-5", "R", false, false)]
    [InlineData("", true, "3-5", "M", false, false)]
    [InlineData("3-5", false, "5-1", "M", false, false)]
    public void A_tile_fits_an_arm_the_way_round_its_matching_half_meets_the_end(
        string layout, bool allFive, string tile, string arm, bool fits, bool reverse)
    {
        var table = Build(layout, allFive);

        Assert.Equal(new ArmFit(fits, reverse), table.Fit(T(tile), Arm(arm)));
    }

    [Theory]
    [InlineData("", false, "- - - -")]
    [InlineData("", true, "- - - -")]
    [InlineData("3-5", false, "5 3 - -")]
    [InlineData("3-5", true, "5 3 - -")]
    [InlineData("4-4", false, "4 4 - -")]
    [InlineData("4-4", true, "4 4 4 4")]
    [InlineData("3-5 R:5-2 L:3-1", false, "2 1 - -")]
    [InlineData("3-5 R:2-5 L:1-3", false, "2 1 - -")]
    [InlineData("3-5 R:5-5", false, "5 3 - -")]
    [InlineData("4-4 R:4-6", false, "6 4 - -")]
    [InlineData("4-4 U:4-1 D:2-4", true, "4 4 1 2")]
    public void Each_arm_offers_its_last_tiles_outward_half_or_the_middles_number_while_empty(string layout, bool allFive, string ends)
    {
        var table = Build(layout, allFive);

        Assert.Equal(ends, OpenEnds(table));
        Assert.Null(table.OpenEnd(DominoPlacementSides.Middle_One));
    }

    [Theory]
    [InlineData("", false, "6-6", true)]
    [InlineData("", false, "", false)]
    [InlineData("3-5", false, "6-6 0-1 2-4", false)]
    [InlineData("3-5", false, "6-6 1-5", true)]
    [InlineData("4-4 R:4-1 L:4-2", true, "4-6", true)]
    [InlineData("4-4 R:4-1 L:4-2", false, "4-6", false)]
    [InlineData("3-5 R:5-2,2-2", false, "6-6 2-2", false)]
    public void A_hand_can_play_when_one_of_its_tiles_fits_an_arm_that_exists(string layout, bool allFive, string hand, bool canPlay)
    {
        var table = Build(layout, allFive);
        var tiles = Tiles(hand);

        Assert.Equal(canPlay, table.CanPlayAny(tiles));
        Assert.Equal(canPlay, tiles.Any(table.CanPlay));
    }

    [Theory]
    [InlineData("3-5", false, "6-6", "R")]
    [InlineData("3-5", false, "3-1", "R")]
    [InlineData("4-4", false, "4-1", "U")]
    [InlineData("3-5 R:5-5", false, "5-5", "R")]
    [InlineData("3-5", true, "5-1", "M")]
    public void Laying_a_tile_that_does_not_fit_throws_and_leaves_the_table_as_it_was(string layout, bool allFive, string tile, string arm)
    {
        var table = Build(layout, allFive);

        Assert.Throws<InvalidOperationException>(() => table.Play(T(tile), Arm(arm)));
        Assert.Equal(layout, Describe(table));
        Assert.Equal(Build(layout, allFive).TotalTiles, table.TotalTiles);
    }

    [Fact]
    public void The_first_tile_goes_in_the_middle_whatever_arm_is_named()
    {
        var table = new TableValues(allFive: false);

        Assert.False(table.Play(T("3-5"), DominoPlacementSides.Right_Side));
        Assert.Equal("3-5", Describe(table));
        Assert.Equal(1, table.TotalTiles);
        Assert.Equal("5 3 - -", OpenEnds(table));
    }

    [Fact]
    public void An_empty_table_has_no_middle_and_only_the_four_arms_have_tiles()
    {
        var table = Build("3-5", allFive: false);

        Assert.Throws<InvalidOperationException>(() => new TableValues(allFive: false).Middle);
        Assert.Throws<ArgumentOutOfRangeException>(() => table.CountOf(DominoPlacementSides.Middle_One));
        Assert.Throws<ArgumentOutOfRangeException>(() => table.TilesOf(DominoPlacementSides.Defaulth).Length);
    }

    [Fact]
    public void Reset_empties_the_table_forgets_the_old_ends_and_takes_the_new_variant()
    {
        var table = Build("3-5 R:5-2 L:3-1", allFive: true);
        table.Play(T("2-2"), DominoPlacementSides.Right_Side);

        table.Reset(allFive: false);

        Assert.False(table.HasMiddle);
        Assert.False(table.HasSpinner);
        Assert.Equal(0, table.TotalTiles);
        Assert.Equal("- - - -", OpenEnds(table));

        table.Play(T("4-4"), DominoPlacementSides.Middle_One);
        Assert.Equal("4 4 - -", OpenEnds(table));
        Assert.False(table.Fit(T("4-1"), DominoPlacementSides.Up_Side).Fits);
        Assert.All(Arms.Order.ToArray(), arm => Assert.Equal(0, table.CountOf(arm)));
    }
}
