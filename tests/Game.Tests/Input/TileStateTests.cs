/*
 * Checks the state a tile's controller keeps apart from pointer handling: the chosen placement
 * record, the first arm, the edge flag and the starting values. Most tests take a tile from a
 * freshly dealt table and call the controller directly, with no clock steps between calls. The two
 * tests of starting values depend on timing instead: one stops the clock as soon as tiles exist,
 * the other reads a tile once play has reached the human's turn.
 */
using System.Numerics;
using Dominoes.Game.Input;
using static Dominoes.Game.Tests.Support.TileFixtures;

namespace Dominoes.Game.Tests.Input;

/// <summary>A tile's placement choice, its first arm, its turn flag and how it starts out.</summary>
public sealed class TileStateTests
{
    /// <summary>
    /// The expected arm is passed as a string because attributes take only constants, while the
    /// records exist only once a tile does. The switch in the body turns the string back into the
    /// tile's own record.
    /// </summary>
    [Theory]
    [InlineData(DominoPlacementSides.Right_Side, "right")]
    [InlineData(DominoPlacementSides.Left_Side, "left")]
    [InlineData(DominoPlacementSides.Up_Side, "up")]
    [InlineData(DominoPlacementSides.Down_Side, "down")]
    [InlineData(DominoPlacementSides.Middle_One, "middle")]
    public void ChosePlacement_picks_the_record_of_its_arm(DominoPlacementSides selection, string expected)
    {
        var tile = AnyTile();
        MarkEveryRecord(tile);
        // An earlier choice is made first, so the call under test has to replace the record and
        // the side and cannot pass on starting values.
        tile.ChosePlacement(DominoPlacementSides.Down_Side);

        var chosen = tile.ChosePlacement(selection);

        var record = expected switch
        {
            "right" => tile.PossibleRightArmPlacement,
            "left" => tile.PossibleLeftArmPlacement,
            "up" => tile.PossibleUpArmPlacement,
            "down" => tile.PossibleDownArmPlacement,
            _ => tile.PossibleMiddlePlacement,
        };
        Assert.Same(record, chosen);
        Assert.Same(record, tile.chosenPlacement);
        Assert.Equal(selection, tile.ChosedSide);
    }

    /// <summary>
    /// All five arm records are marked as fitting and reversed beforehand, so two false flags can
    /// only come from a different record.
    /// </summary>
    [Fact]
    public void ChosePlacement_Default_gives_a_fresh_record_that_fits_nowhere()
    {
        var tile = AnyTile();
        MarkEveryRecord(tile);
        var right = tile.ChosePlacement(DominoPlacementSides.Right_Side);

        var chosen = tile.ChosePlacement(DominoPlacementSides.Defaulth);

        Assert.Same(chosen, tile.chosenPlacement);
        Assert.Equal(DominoPlacementSides.Defaulth, tile.ChosedSide);
        Assert.False(chosen.IsPlaceable);
        Assert.False(chosen.IsPlacementReverse);
        foreach (var arm in new[] { right, tile.PossibleLeftArmPlacement, tile.PossibleUpArmPlacement, tile.PossibleDownArmPlacement, tile.PossibleMiddlePlacement })
        {
            Assert.NotSame(arm, chosen);
        }

        // The arm records themselves are left as they were.
        Assert.True(right.IsPlaceable);
        Assert.True(right.IsPlacementReverse);
        // A second default choice gives yet another record, so changes made to one do not carry
        // over to the next.
        Assert.NotSame(chosen, tile.ChosePlacement(DominoPlacementSides.Defaulth));
    }

    /// <summary>
    /// Only the first of the three calls counts: Up stays although Left and Middle follow. This
    /// makes chosenSide different from ChosedSide, which follows every call to ChosePlacement
    /// tested here.
    /// </summary>
    [Fact]
    public void The_first_arm_is_recorded_once()
    {
        var tile = AnyTile();
        Assert.Equal(DominoPlacementSides.Defaulth, tile.chosenSide);
        Assert.True(tile.isFirstTime);

        tile.SetFirstSideOfDomino(DominoPlacementSides.Up_Side);
        tile.SetFirstSideOfDomino(DominoPlacementSides.Left_Side);
        tile.SetFirstSideOfDomino(DominoPlacementSides.Middle_One);

        Assert.Equal(DominoPlacementSides.Up_Side, tile.chosenSide);
        Assert.False(tile.isFirstTime);
    }

    /// <summary>
    /// Starting from false, the first call gives true and sets the guard, the next two change
    /// nothing, and after the guard is cleared the fourth gives false again. Both starting values
    /// are tried, so a method that set a fixed value would fail.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_turn_flips_the_edge_flag_once_until_the_guard_is_cleared(bool onEdge)
    {
        var tile = AnyTile();
        tile.DominoOnEdge = onEdge;

        tile.RotationDesignationOnTurns();
        Assert.Equal(!onEdge, tile.DominoOnEdge);
        Assert.True(tile.justOnceForRotation);

        tile.RotationDesignationOnTurns();
        tile.RotationDesignationOnTurns();
        Assert.Equal(!onEdge, tile.DominoOnEdge);

        tile.justOnceForRotation = false;
        tile.RotationDesignationOnTurns();
        Assert.Equal(onEdge, tile.DominoOnEdge);
    }

    [Fact]
    public void A_new_tile_starts_face_up_with_no_arm_chosen_and_its_frames_hidden()
    {
        // A bare harness is used because a dealt table would be too late: the run stops as soon as
        // the generator's list has tiles.
        var game = new Support.GameHarness(HumanStartsSeed);
        var created = game.Table.Generator.tempDominoList;
        Assert.True(game.Clock.RunUntil(() => created.Count > 0, 2));

        // The last tile of the set is still waiting for the boneyard step.
        var tile = created[^1].Controller;
        Assert.Same(game.Table.Generator.DominoHolder, tile.Node.Parent);

        Assert.Equal(DominoPlacementSides.Defaulth, tile.chosenSide);
        Assert.True(tile.IsImagesOpen);
        Assert.True(tile.isFirstTime);
        Assert.Equal(new Vector3(-1, -1, -1), tile.tempScorePos_1);
        Assert.Equal(new Vector3(-1, -1, -1), tile.tempScorePos_2);
        // The flags are joined into one check, so a failure says that some flag was set but not
        // which one.
        Assert.False(tile.DominoPlaced || tile.DominoControlledByAI || tile.DominoOnBoneyard || tile.isDragging
            || tile.TabClickSend || tile.ShakeClick || tile.shakeTwen || tile.DominoOnEdge || tile.justOnceForRotation || tile.DestroyObj);
        Assert.False(tile.GreenImage.Node.ActiveSelf);
        Assert.False(tile.YellowImage.Node.ActiveSelf);
        Assert.False(tile.AllfiveIndicator.Node.ActiveSelf);
        Assert.Equal(new Vector2(50, 100), tile.Node.Size);

        // Upright, the first half is on top.
        Assert.True(tile.DominoData.Value_1_Image!.Node.LocalPosition.Y > 0);
        Assert.True(tile.DominoData.Value_2_Image!.Node.LocalPosition.Y < 0);
    }

    [Fact]
    public void A_tile_takes_the_scale_factor_and_a_default_placement_when_it_first_runs()
    {
        var game = HumanTurn();
        var tile = game.PlayerHand()[0].Controller;

        Assert.Equal(game.Table.Ui.ScaleFactor, tile.ScaleFactor);
        // The fixed value is checked as well, so the comparison above cannot pass with both
        // factors left at zero.
        Assert.Equal(1f, tile.ScaleFactor);
        Assert.Equal(DominoPlacementSides.Defaulth, tile.ChosedSide);
    }

    /// <summary>
    /// Deals a new table on each call, so a test may change the tile freely without affecting
    /// another.
    /// </summary>
    private static DominoMovementController AnyTile() => DealtTable().PlayerHand()[0].Controller;

    /// <summary>Every arm record fits and is reversed, so a fresh record stands out.</summary>
    private static void MarkEveryRecord(DominoMovementController tile)
    {
        foreach (var record in new[] { tile.PossibleRightArmPlacement, tile.PossibleLeftArmPlacement, tile.PossibleUpArmPlacement, tile.PossibleDownArmPlacement, tile.PossibleMiddlePlacement })
        {
            record.IsPlaceable = true;
            record.IsPlacementReverse = true;
        }
    }
}
