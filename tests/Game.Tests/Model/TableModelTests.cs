/*
 * Pins down the plain data types behind a hand, without a scene or a clock: the table's tile
 * lists, the per-arm line counters, a tile's values, and the owner and mode names. Each test
 * builds its objects directly and reads them back, so none depends on another. The owner and mode
 * tests matter beyond this model, because those names are written to storage and parsed again;
 * renaming or reordering an enum member breaks reading what was saved earlier.
 */
using Dominoes.Game.Model;

namespace Dominoes.Game.Tests.Model;

/// <summary>The table record, the arm counters, the tile value record and the stored owner text.</summary>
public sealed class TableModelTests
{
    [Fact]
    public void An_empty_table_holds_no_tile_and_the_first_tile_alone_counts_one()
    {
        var table = new TableDominoList();
        Assert.Equal(0, table.TotalDominoSize());
        Assert.Null(table.MiddleOne);

        // The middle tile belongs to no arm, so the total has to count it separately.
        table.SetMiddleOne(new DominoPiece());
        Assert.Equal(1, table.TotalDominoSize());
    }

    /// <summary>
    /// One middle tile plus 2 right, 1 left, 1 up and 2 down gives 7; leaving out the middle or any
    /// arm would give a smaller total.
    /// </summary>
    [Fact]
    public void Every_arm_adds_its_tiles_to_the_total()
    {
        var table = new TableDominoList();
        table.SetMiddleOne(new DominoPiece());
        table.AddToRightSideList(new DominoPiece());
        table.AddToRightSideList(new DominoPiece());
        table.AddToLeftSideList(new DominoPiece());
        table.AddToUpSideList(new DominoPiece());
        table.AddToDownSideList(new DominoPiece());
        table.AddToDownSideList(new DominoPiece());

        Assert.Equal(7, table.TotalDominoSize());
    }

    [Fact]
    public void A_new_table_has_four_separate_arm_records_with_turn_limits_of_one()
    {
        var table = new TableDominoList();
        AditionalArmData[] arms = [table.AditionalRightSideData, table.AditionalLeftSideData, table.AditionalUpperSideData, table.AditionalDownSideData];

        // The four records hold equal values, so four distinct ones means they are separate
        // objects. A shared record would let a count on one arm change another. The same goes for
        // the four tile lists below.
        Assert.Equal(4, arms.Distinct().Count());
        Assert.All(arms, arm =>
        {
            Assert.Equal([1, 1, 1, 1], new[] { arm.FirstTurnLimit, arm.SecondTurnLimit, arm.ThirdTurnLimit, arm.FourthTurnLimit });
            Assert.Equal([0, 0, 0, 0], new[] { arm.FirstLineCount, arm.SecondLineCount, arm.ThirdLineCount, arm.FourthLineCount });
            Assert.Equal([0f, 0f, 0f, 0f], new[] { arm.FirstTurnHeight, arm.SecondTurnHeight, arm.ThirdTurnHeight, arm.FourthTurnHeight });
        });
        Assert.Equal(4, new[] { table.RightSideList, table.LeftSideList, table.UpSideList, table.DownSideList }.Distinct().Count());
    }

    /// <summary>
    /// Fields that must survive get values other than their defaults, such as a limit of 7 and a
    /// height of 9.5, so a reset that touched them would show. The limits left unset stay at 1 and
    /// the heights at 0.
    /// </summary>
    [Fact]
    public void Resetting_the_line_counts_empties_the_runs_and_keeps_everything_else()
    {
        var arm = new AditionalArmData
        {
            MaxRightDistance = 1.5f,
            MaxLeftDistance = 2.5f,
            MaxUpDistance = 3.5f,
            MaxDownDistance = 4.5f,
            FirstLineCount = 5,
            SecondLineCount = 4,
            ThirdLineCount = 3,
            FourthLineCount = 2,
            SecondTurnLimit = 7,
            ThirdTurnHeight = 9.5f,
        };

        arm.ResetLineCounts();

        Assert.Equal([0, 0, 0, 0], new[] { arm.FirstLineCount, arm.SecondLineCount, arm.ThirdLineCount, arm.FourthLineCount });
        Assert.Equal([1, 7, 1, 1], new[] { arm.FirstTurnLimit, arm.SecondTurnLimit, arm.ThirdTurnLimit, arm.FourthTurnLimit });
        Assert.Equal([1.5f, 2.5f, 3.5f, 4.5f], new[] { arm.MaxRightDistance, arm.MaxLeftDistance, arm.MaxUpDistance, arm.MaxDownDistance });
        Assert.Equal([0f, 0f, 9.5f, 0f], new[] { arm.FirstTurnHeight, arm.SecondTurnHeight, arm.ThirdTurnHeight, arm.FourthTurnHeight });
    }

    /// <summary>
    /// The blank tile 0-0 is a double worth no pips, so a double cannot be recognised by its total.
    /// The 5-2 case shows that the sum does not need the low half first.
    /// </summary>
    [Theory]
    [InlineData(3, 3, true, 6)]
    [InlineData(3, 4, false, 7)]
    [InlineData(0, 0, true, 0)]
    [InlineData(6, 6, true, 12)]
    [InlineData(0, 6, false, 6)]
    [InlineData(5, 2, false, 7)]
    public void A_tile_is_a_double_when_its_halves_match_and_its_pips_add_up(int value1, int value2, bool isDouble, int pips)
    {
        var tile = new DominoProperties { Value1 = value1, Value2 = value2 };

        Assert.Equal(isDouble, tile.IsDouble());
        Assert.Equal(pips, tile.PipTotal);
    }

    [Fact]
    public void A_new_tile_record_lies_upright()
    {
        Assert.Equal(DominoOrientations.Vertical, new DominoProperties().Orientation);
    }

    /// <summary>
    /// Only the five owners that can hold a turn are recognised. Table, BoneYard and Collection are
    /// real enum names yet read as Player, as do null, empty text, another letter case and stray
    /// spaces. The text 3 matters because Enum.TryParse would accept it as a number and return
    /// NPC_1_For_2_Player.
    /// </summary>
    [Theory]
    [InlineData("Player", DominoOwnerShip.Player)]
    [InlineData("NPC_1_For_2_Player", DominoOwnerShip.NPC_1_For_2_Player)]
    [InlineData("NPC_1", DominoOwnerShip.NPC_1)]
    [InlineData("NPC_2", DominoOwnerShip.NPC_2)]
    [InlineData("NPC_3", DominoOwnerShip.NPC_3)]
    [InlineData("Table", DominoOwnerShip.Player)]
    [InlineData("BoneYard", DominoOwnerShip.Player)]
    [InlineData("Collection", DominoOwnerShip.Player)]
    [InlineData("", DominoOwnerShip.Player)]
    [InlineData(null, DominoOwnerShip.Player)]
    [InlineData("npc_2", DominoOwnerShip.Player)]
    [InlineData(" NPC_3", DominoOwnerShip.Player)]
    [InlineData("NPC_1_For_2_Player ", DominoOwnerShip.Player)]
    [InlineData("3", DominoOwnerShip.Player)]
    [InlineData("NPC_4", DominoOwnerShip.Player)]
    public void A_stored_owner_reads_back_by_its_exact_name_and_anything_else_is_the_human(string? text, DominoOwnerShip expected)
    {
        Assert.Equal(expected, StoredOwner.Parse(text));
    }

    /// <summary>
    /// Writing and parsing must agree for each turn owner; a name missing from the parser would
    /// silently come back as Player.
    /// </summary>
    [Theory]
    [InlineData(DominoOwnerShip.Player)]
    [InlineData(DominoOwnerShip.NPC_1_For_2_Player)]
    [InlineData(DominoOwnerShip.NPC_1)]
    [InlineData(DominoOwnerShip.NPC_2)]
    [InlineData(DominoOwnerShip.NPC_3)]
    public void A_turn_owner_survives_being_stored_as_text(DominoOwnerShip owner)
    {
        Assert.Equal(owner, StoredOwner.Parse(StoredOwner.ToText(owner)));
    }

    [Fact]
    public void The_names_and_numbers_of_owners_and_modes_are_those_of_the_stored_format()
    {
        // Casting each position to its name checks order and spelling at once: Player must be 2
        // and NPC_1 must be 4. A number without a member prints as digits and fails the
        // comparison.
        Assert.Equal(
            ["Table", "BoneYard", "Player", "NPC_1_For_2_Player", "NPC_1", "NPC_2", "NPC_3", "Collection"],
            Enumerable.Range(0, 8).Select(i => ((DominoOwnerShip)i).ToString()));
        Assert.Equal(
            ["Draw_2_Player", "Draw_4_Player", "All_Five_2_Player", "All_Five_4_Player", "No_Draw_2_Player", "No_Draw_4_Player"],
            Enumerable.Range(0, 6).Select(i => ((GameModes)i).ToString()));
    }

    /// <summary>
    /// The flags are two-player, All Five and Block, in that order. Draw has no flag of its own: it
    /// is the variant for which both All Five and Block are false.
    /// </summary>
    [Theory]
    [InlineData(GameModes.Draw_2_Player, true, false, false)]
    [InlineData(GameModes.Draw_4_Player, false, false, false)]
    [InlineData(GameModes.All_Five_2_Player, true, true, false)]
    [InlineData(GameModes.All_Five_4_Player, false, true, false)]
    [InlineData(GameModes.No_Draw_2_Player, true, false, true)]
    [InlineData(GameModes.No_Draw_4_Player, false, false, true)]
    public void A_mode_names_its_variant_and_table_size(GameModes mode, bool twoPlayer, bool allFive, bool block)
    {
        Assert.Equal(twoPlayer, mode.IsTwoPlayer());
        Assert.Equal(allFive, mode.IsAllFive());
        Assert.Equal(block, mode.IsBlock());
        Assert.Equal(twoPlayer ? Players.Two_Player : Players.Four_Player, mode.TableSize());
        // The mode's name must also parse back to the same mode, so ToString is enough to store
        // it.
        Assert.True(GameModeRules.TryParse(mode.ToString(), out var parsed));
        Assert.Equal(mode, parsed);
    }
}
