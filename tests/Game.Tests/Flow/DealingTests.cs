/*
 * Follows the 28 created tiles from the generator's list into the hands, the boneyard and the
 * table. Most tests ready a table, call GameModeSelection with false for a fresh deal or true for
 * a stored one, and run the clock. After 0.15 seconds the tiles exist but are not dealt yet, and
 * after 0.85 the deal is done. A stored game must be written with StoreHand before the selection.
 * One test skips the clock and calls the dealer's steps itself.
 */
using Dominoes.Game.Flow;
using Dominoes.Game.Tests.Support;

namespace Dominoes.Game.Tests.Flow;

/// <summary>Dealing the created tiles into the hands and the boneyard, fresh and from a stored game.</summary>
public sealed class DealingTests
{
    /// <summary>
    /// Taken from the enum, so a new mode is tested as soon as it is declared.
    /// </summary>
    public static TheoryData<GameModes> AllModes => [.. Enum.GetValues<GameModes>()];

    [Theory]
    [MemberData(nameof(AllModes))]
    public void A_fresh_deal_fills_every_hand_and_leaves_the_rest_in_the_generators_own_list(GameModes mode)
    {
        var game = DealFixtures.Dealt(mode);
        var table = game.Controller();

        Assert.All(game.Hands(mode), hand => Assert.Equal(DealFixtures.FreshHand(mode), hand.Count));
        // The boneyard is the generator's own list object and not a copy, so taking a tile from
        // one takes it from the other.
        Assert.Same(game.Table.Generator.tempDominoList, table._totalDominoPiecesList);
        // Block modes have no boneyard, so nothing may stay in the list once the surplus is set
        // aside.
        Assert.Equal(mode.IsBlock() ? 0 : DealFixtures.FreshRest(mode), table._totalDominoPiecesList.Count);
        Assert.Empty(table._tempTableList);

        // The hands of the other table size stay empty.
        var otherSeats = mode.IsTwoPlayer()
            ? new[] { table._NPC_1_4P_DominoList, table._NPC_2_4P_DominoList, table._NPC_3_4P_DominoList }
            : [table._NPC_1_DominoList];
        Assert.All(otherSeats, Assert.Empty);
        // Block keeps only what is in the hands: 14 of 28 tiles for two players, 20 for four. The
        // other modes keep the whole set.
        var kept = mode.IsBlock() ? 28 - DealFixtures.FreshRest(mode) : 28;
        // Distinct counts a tile once however many lists hold it, so a lost tile cannot be hidden
        // by another one listed twice.
        Assert.Equal(kept, game.TilesInLists().Distinct().Count());
        Assert.Equal(kept, game.LiveTiles().Count);
    }

    [Theory]
    [InlineData(GameModes.No_Draw_2_Player)]
    [InlineData(GameModes.No_Draw_4_Player)]
    public void Block_sets_the_surplus_aside_in_no_list_and_it_leaves_the_scene(GameModes mode)
    {
        var game = DealFixtures.ReadyTable(mode: mode);
        game.Table.Game.GameModeSelection(mode, false);
        game.Clock.RunFor(0.15);
        // Taken between creation and dealing, the only time at which the later surplus can still
        // be found in the scene.
        var created = game.CreatedTiles();
        Assert.Equal(28, created.Count);

        game.Clock.RunFor(0.7);

        var inHands = game.Hands(mode).SelectMany(h => h).ToHashSet();
        // The surplus is in no list afterwards, so it can only be worked out as the created tiles
        // that reached no hand.
        var aside = created.Where(t => !inHands.Contains(t)).ToList();
        Assert.Equal(DealFixtures.FreshRest(mode), aside.Count);
        Assert.All(aside, t => Assert.True(t.Node.IsDestroyed));
        Assert.Empty(game.TilesInLists().Intersect(aside));
        Assert.Equal(inHands.Count, game.LiveTiles().Count);
        Assert.Empty(game.Table.Generator.tempDominoList);
        // The generator's second list must shed the surplus as well, or it would go on holding
        // destroyed tiles.
        Assert.Equal(inHands.Count, game.Table.Generator.CollectDomino.Count);
    }

    [Fact]
    public void Each_step_takes_its_tiles_from_the_front_of_the_created_order()
    {
        var game = DealFixtures.ReadyTable(mode: GameModes.Draw_4_Player);
        // Set by hand because this test does not go through GameModeSelection.
        game.Table.Game.ChangePhase(GamePhase.InPlay);
        var generator = game.Table.Generator;
        var table = game.Controller();
        generator.GenerateDomino(false, GameModes.Draw_4_Player);
        // A copy is needed, since each step below removes its tiles from this very list.
        var order = generator.tempDominoList.ToList();

        // The order of the calls decides who gets what, as each step takes from the front of what
        // is left: the player gets tiles 0 to 4, the computer seats 5 to 19, and the last eight
        // stay as the boneyard.
        table.Dealer.HandAdjustment(DealingSteps.Draw4Player, false, GameModes.Draw_4_Player);
        table.Dealer.HandAdjustment(DealingSteps.Draw4Npc1, false, GameModes.Draw_4_Player);
        table.Dealer.HandAdjustment(DealingSteps.Draw4Npc2, false, GameModes.Draw_4_Player);
        table.Dealer.HandAdjustment(DealingSteps.Draw4Npc3, false, GameModes.Draw_4_Player);
        table.Dealer.HandAdjustment(DealingSteps.Draw4Boneyard, false, GameModes.Draw_4_Player);

        Assert.Equal(order.Take(5), table._playerDominoList);
        Assert.Equal(order.Skip(5).Take(5), table._NPC_1_4P_DominoList);
        Assert.Equal(order.Skip(10).Take(5), table._NPC_2_4P_DominoList);
        Assert.Equal(order.Skip(15).Take(5), table._NPC_3_4P_DominoList);
        Assert.Equal(order.Skip(20), table._totalDominoPiecesList);
    }

    [Fact]
    public void A_two_player_block_deal_gives_the_first_fourteen_created_tiles()
    {
        var game = DealFixtures.ReadyTable(mode: GameModes.No_Draw_2_Player);
        game.Table.Game.GameModeSelection(GameModes.No_Draw_2_Player, false);
        game.Clock.RunFor(0.15);
        // Copied before the deal starts to empty the list; a later read would have lost the order.
        var order = game.Table.Generator.tempDominoList.ToList();

        game.Clock.RunFor(0.7);

        Assert.Equal(order.Take(7), game.Controller()._playerDominoList);
        Assert.Equal(order.Skip(7).Take(7), game.Controller()._NPC_1_DominoList);
    }

    [Theory]
    [MemberData(nameof(AllModes))]
    public void Human_tiles_are_dealt_face_up_and_switched_off_and_computer_tiles_face_down_under_computer_control(GameModes mode)
    {
        var game = DealFixtures.Dealt(mode);
        var hands = game.Hands(mode);

        // The first hand is the human's and the others are the computer's.
        Assert.All(hands[0], tile =>
        {
            Assert.True(tile.Controller.IsImagesOpen);
            Assert.False(tile.Controller.DominoControlledByAI);
            // Switched off although face up: a freshly dealt human tile is not yet enabled.
            Assert.False(tile.Controller.Enabled);
        });
        Assert.All(hands.Skip(1).SelectMany(h => h), tile =>
        {
            Assert.False(tile.Controller.IsImagesOpen);
            Assert.True(tile.Controller.DominoControlledByAI);
            Assert.True(tile.Controller.Enabled);
        });
    }

    [Theory]
    [InlineData(GameModes.Draw_2_Player, 0, 0, 0, 14)]
    [InlineData(GameModes.All_Five_2_Player, 0, 0, 0, 14)]
    [InlineData(GameModes.No_Draw_2_Player, 0, 0, 0, 0)]
    [InlineData(GameModes.Draw_4_Player, 5, 5, 5, 8)]
    [InlineData(GameModes.All_Five_4_Player, 5, 5, 5, 8)]
    [InlineData(GameModes.No_Draw_4_Player, 5, 5, 5, 0)]
    public void A_fresh_deal_sets_the_counts_the_score_keeper_shows(GameModes mode, int npc1, int npc2, int npc3, int boneyard)
    {
        var game = DealFixtures.ReadyTable(mode: mode);
        var updates = 0;
        // Subscribed before the deal starts, so that updates raised during it are counted.
        game.Table.Score.ScoreUpdateUI += () => updates++;
        game.Table.Game.GameModeSelection(mode, false);
        game.Clock.RunFor(0.85);

        var score = game.Table.Score;
        // In two-player modes the three seat counts stay 0 although the computer holds seven
        // tiles. Block shows a boneyard of 0, not the number of tiles set aside.
        Assert.Equal([npc1, npc2, npc3, boneyard], new[] { score.NPC_1_Domino_Count, score.NPC_2_Domino_Count, score.NPC_3_Domino_Count, score.BoneyardCount });
        Assert.True(updates > 0);
    }

    /// <summary>Stored hand sizes (one seat stored with none), the boneyard and the table; the seat that gets nothing.</summary>
    public static TheoryData<GameModes, int[], int, int, DominoOwnerShip, float> EmptyStoredHands => new()
    {
        { GameModes.Draw_2_Player, [0, 7], 14, 7, DominoOwnerShip.Player, 1.25f },
        { GameModes.No_Draw_2_Player, [0, 6], 0, 8, DominoOwnerShip.Player, 1.25f },
        { GameModes.Draw_4_Player, [0, 5, 5, 5], 8, 5, DominoOwnerShip.Player, 1.25f },
        { GameModes.All_Five_4_Player, [5, 0, 5, 5], 8, 5, DominoOwnerShip.NPC_1, 0.9f },
        { GameModes.No_Draw_4_Player, [5, 5, 0, 5], 0, 5, DominoOwnerShip.NPC_2, 0.9f },
    };

    [Theory]
    [MemberData(nameof(EmptyStoredHands))]
    public void A_hand_stored_with_no_tiles_is_dealt_nothing_and_still_laid_out(GameModes mode, int[] hands, int boneyard, int table, DominoOwnerShip empty, float scale)
    {
        var game = DealFixtures.ReadyTable(mode: mode);
        // The sizes of a row add up to the tiles in play: 0 + 7 + 14 + 7 = 28 for a two-player
        // draw game, but 0 + 6 + 0 + 8 = 14 for block, which plays without the surplus.
        var stored = game.StoreHand(mode, DealFixtures.ShuffledSet(21), hands, boneyard, table);
        var holder = game.Find($"GamePlayUI/{HolderName(empty)}");
        // A scale that no row expects, so the final 1.25 or 0.9 proves that the layout ran for the
        // empty seat too.
        holder.LocalScale = new System.Numerics.Vector3(0.5f);

        game.Table.Game.GameModeSelection(mode, true);
        game.Clock.RunFor(0.85);

        var seats = DealFixtures.Seats(mode);
        for (var i = 0; i < seats.Length; i++)
        {
            // Seats and stored hands share one order, so index i names the same player in both.
            var hand = game.Controller().HandOf(seats[i])!;
            Assert.Equal(DealFixtures.Values(stored.Hands[i]), DealFixtures.Values(hand));
        }

        Assert.Empty(game.Controller().HandOf(empty)!);
        Assert.Equal(scale, holder.LocalScale.X, 3);
        // The table must come back in full as well; an empty hand must not shift the tiles that
        // follow it in the stored set.
        Assert.Equal(DealFixtures.Values(stored.Table), DealFixtures.Values(game.Controller()._tempTableList));
    }

    [Theory]
    [InlineData(GameModes.Draw_2_Player)]
    [InlineData(GameModes.Draw_4_Player)]
    public void A_restored_boneyard_count_is_the_stored_one(GameModes mode)
    {
        var game = DealFixtures.ReadyTable(mode: mode);
        var hands = mode.IsTwoPlayer() ? new[] { 6, 4 } : [3, 4, 4, 2];
        // The table gets what is left of the 28: 13 tiles with two players (28 - 10 - 5) and 10
        // with four (28 - 13 - 5).
        game.StoreHand(mode, DealFixtures.ShuffledSet(2), hands, 5, 28 - hands.Sum() - 5);

        game.Table.Game.GameModeSelection(mode, true);
        game.Clock.RunFor(0.85);

        var score = game.Table.Score;
        Assert.Equal(5, score.BoneyardCount);
        Assert.Equal(5, game.Controller()._totalDominoPiecesList.Count);
        if (!mode.IsTwoPlayer())
        {
            // The human's 3 tiles have no counter here, so the list starts with the first computer
            // seat.
            Assert.Equal([4, 4, 2], new[] { score.NPC_1_Domino_Count, score.NPC_2_Domino_Count, score.NPC_3_Domino_Count });
        }
    }

    [Fact]
    public void Restored_table_tiles_take_their_stored_arms()
    {
        const GameModes mode = GameModes.All_Five_2_Player;
        var game = DealFixtures.ReadyTable(mode: mode);
        // The spinner 5-5 in the middle takes a tile on each of its four arms.
        (int, int)[] table = [(5, 5), (5, 1), (5, 2), (5, 3), (5, 4)];
        // Takes the five table tiles out of the shuffled set, whichever way round they are
        // written, and puts them back at the end. The stored sizes 5 + 5 + 13 + 5 use up all 28,
        // and the table comes last, so exactly these five land on it.
        var tiles = DealFixtures.ShuffledSet(4).Where(t => !table.Contains(t) && !table.Contains((t.Second, t.First))).Concat(table).ToList();
        // The text names one arm per table tile in the same order, with a comma after each name,
        // the last included. Thus 5-5 is the middle and 5-1 goes to the right.
        game.StoreHand(mode, tiles, [5, 5], 13, 5, "Middle_One,Right_Side,Up_Side,Down_Side,Left_Side,");

        game.Table.Game.GameModeSelection(mode, true);
        game.Clock.RunFor(0.85);

        Assert.Equal(
            [DominoPlacementSides.Middle_One, DominoPlacementSides.Right_Side, DominoPlacementSides.Up_Side, DominoPlacementSides.Down_Side, DominoPlacementSides.Left_Side],
            game.Controller()._tempTableList.Select(t => t.Controller.chosenSide));
        Assert.Equal(13, game.Controller()._totalDominoPiecesList.Count);
    }

    /// <summary>
    /// Maps a seat to the node that holds its hand. The two-player computer seat has a holder of
    /// its own, and a value not named here falls through to the third four-player seat.
    /// </summary>
    private static string HolderName(DominoOwnerShip owner) => owner switch
    {
        DominoOwnerShip.Player => "PlayerHandHolder",
        DominoOwnerShip.NPC_1_For_2_Player => "NPC_1_HandHolder",
        DominoOwnerShip.NPC_1 => "NPC_1_4P_HandHolder",
        DominoOwnerShip.NPC_2 => "NPC_2_4P_HandHolder",
        _ => "NPC_3_4P_HandHolder",
    };
}
