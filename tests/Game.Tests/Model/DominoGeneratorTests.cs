/*
 * Drives tile creation through GameModeSelection, whose second argument picks a fresh shuffled
 * hand (false) or a stored one (true), then reads the generator, the controller's lists and the
 * live tiles. Creation runs as a timed routine, so the clock has to be advanced before anything
 * can be read: 0.15 s catches the fresh set before it is dealt, 0.85 s the rebuilt stored hand.
 * Stored hands are written first with StoreHand, and the expected tiles come from DealFixtures.
 * Two tests skip the routine and call NumberGenerator or LoadNumbersFromSave directly.
 */
using Dominoes.Game.Model;
using Dominoes.Game.Tests.Support;

namespace Dominoes.Game.Tests.Model;

/// <summary>Creating the tiles of a hand: the whole set shuffled, or a stored game's tiles in their stored order.</summary>
public sealed class DominoGeneratorTests
{
    /// <summary>
    /// Built from the enum itself, so a mode added later is tested without touching this list.
    /// </summary>
    public static TheoryData<GameModes> AllModes => [.. Enum.GetValues<GameModes>()];

    [Theory]
    [MemberData(nameof(AllModes))]
    public void A_fresh_hand_creates_every_tile_of_the_set_once(GameModes mode)
    {
        var game = DealFixtures.ReadyTable(mode: mode);
        game.Table.Game.GameModeSelection(mode, false);

        // The set is created after the routine's first wait; Block sets its surplus aside later.
        game.Clock.RunFor(0.15);

        // A double-six set has 7 × 8 / 2 = 28 tiles. Count, distinctness and the sorted values are
        // checked together, since a repeated tile could hide a missing one from the count alone.
        // Sorting removes the shuffle before the comparison with the full set.
        var tiles = game.CreatedTiles();
        Assert.Equal(28, game.LiveTiles().Count);
        Assert.Equal(28, tiles.Distinct().Count());
        Assert.All(tiles, t => Assert.True(t.DominoData.Value1 <= t.DominoData.Value2, $"{t} is not stored low half first"));
        Assert.Equal(DealFixtures.Values(DealFixtures.FullSet()), DealFixtures.Values(tiles).Order());
        Assert.Equal(28, game.Table.Generator.DominoGenerateNumber);
        Assert.Empty(game.Table.Generator.NumberList);
    }

    [Fact]
    public void The_set_is_shuffled_and_the_shuffle_follows_the_seed()
    {
        // Each call builds its own game, so two runs with one seed share nothing but that seed and
        // must still give the same order.
        string[] CreationOrder(int seed)
        {
            var game = DealFixtures.ReadyTable(seed, GameModes.No_Draw_2_Player);
            game.Table.Game.GameModeSelection(GameModes.No_Draw_2_Player, false);

            // Block deals nothing until 0.1 s after the tiles are created.
            game.Clock.RunFor(0.15);
            // An empty hand shows that dealing has not begun, so tempDominoList still holds the
            // tiles in creation order.
            Assert.Empty(game.Controller()._playerDominoList);
            return DealFixtures.Values(game.Table.Generator.tempDominoList);
        }

        var first = CreationOrder(11);
        Assert.NotEqual(DealFixtures.Values(DealFixtures.FullSet()), first);
        Assert.Equal(first, CreationOrder(11));
        Assert.NotEqual(first, CreationOrder(12));
    }

    [Fact]
    public void Every_created_tile_starts_upright_and_parked_in_the_holder()
    {
        var game = DealFixtures.ReadyTable(mode: GameModes.No_Draw_2_Player);
        game.Table.Game.GameModeSelection(GameModes.No_Draw_2_Player, false);
        game.Clock.RunFor(0.15);

        var holder = game.Table.Generator.DominoHolder;
        Assert.All(game.Table.Generator.tempDominoList, tile =>
        {
            Assert.Same(holder, tile.Node.Parent);
            Assert.Equal(new System.Numerics.Vector3(1000, 0, 0), tile.Node.LocalPosition);
            Assert.Equal(DominoOrientations.Vertical, tile.DominoData.Orientation);
        });
        Assert.Equal(28, game.Table.Generator.CollectDomino.Count);
    }

    [Fact]
    public void The_number_list_is_rebuilt_as_the_whole_set_in_order()
    {
        var game = DealFixtures.ReadyTable();
        var generator = game.Table.Generator;
        // A leftover entry shows that the list is cleared and not appended to. 5-1 is written high
        // half first, a form the full set does not contain, so it could not pass for a proper
        // tile.
        generator.NumberList.Add((5, 1));

        generator.NumberGenerator();

        Assert.Equal(DealFixtures.FullSet(), generator.NumberList);
    }

    /// <summary>Hand sizes in turn order, then the boneyard (Draw and All Fives) and the table; the created total.</summary>
    public static TheoryData<GameModes, int[], int, int, int> StoredGames => new()
    {
        { GameModes.Draw_2_Player, [6, 5], 13, 4, 28 },
        { GameModes.All_Five_2_Player, [7, 7], 14, 0, 28 },
        { GameModes.Draw_4_Player, [4, 5, 4, 5], 6, 4, 28 },
        { GameModes.All_Five_4_Player, [5, 5, 5, 5], 8, 0, 28 },
        { GameModes.No_Draw_2_Player, [5, 6], 0, 3, 14 },
        { GameModes.No_Draw_4_Player, [4, 5, 4, 4], 0, 3, 20 },
    };

    /// <summary>
    /// In Draw and All Five the stored parts add up to the whole set, as in 6 + 5 + 13 + 4 = 28.
    /// Block has no boneyard and fewer tiles: 5 + 6 + 3 = 14 for two players, 4 + 5 + 4 + 4 + 3 =
    /// 20 for four.
    /// </summary>
    [Theory]
    [MemberData(nameof(StoredGames))]
    public void A_stored_hand_is_rebuilt_in_its_stored_order(GameModes mode, int[] hands, int boneyard, int table, int created)
    {
        var game = DealFixtures.ReadyTable(mode: mode);
        var stored = game.StoreHand(mode, DealFixtures.ShuffledSet(5), hands, boneyard, table);

        game.Table.Game.GameModeSelection(mode, true);
        game.Clock.RunFor(0.85);

        Assert.Equal(created, game.Table.Generator.DominoGenerateNumber);
        Assert.Equal(created, game.LiveTiles().Count);
        // Values are compared unsorted here, so a tile in the right hand but at the wrong place
        // fails too.
        var dealt = game.Hands(mode);
        for (var i = 0; i < hands.Length; i++)
        {
            Assert.Equal(DealFixtures.Values(stored.Hands[i]), DealFixtures.Values(dealt[i]));
        }

        Assert.Equal(DealFixtures.Values(stored.Boneyard), DealFixtures.Values(game.Controller()._totalDominoPiecesList));
        Assert.Equal(DealFixtures.Values(stored.Table), DealFixtures.Values(game.Controller()._tempTableList));
    }

    [Fact]
    public void A_stored_block_game_creates_only_its_own_tiles_even_when_more_are_stored()
    {
        // A text left from a longer list: only the first fourteen stored tiles exist in Block.
        const GameModes mode = GameModes.No_Draw_2_Player;
        var game = DealFixtures.ReadyTable(mode: mode);
        var set = DealFixtures.ShuffledSet(9);
        // Two hands of seven and fourteen table tiles store all 28. The hands use up the fourteen
        // that Block creates for two players, so nothing is left for the table list.
        game.StoreHand(mode, set, [7, 7], 0, 14);

        game.Table.Game.GameModeSelection(mode, true);
        game.Clock.RunFor(0.85);

        Assert.Equal(14, game.LiveTiles().Count);
        Assert.Empty(game.Controller()._tempTableList);
    }

    /// <summary>
    /// A stored Block hand lowers the number of created tiles to 14 or 20, and that lower number
    /// must not carry over into the next fresh hand. The cases cover the same mode again and a
    /// change from Block to Draw.
    /// </summary>
    [Theory]
    [InlineData(GameModes.No_Draw_2_Player, GameModes.No_Draw_2_Player)]
    [InlineData(GameModes.No_Draw_4_Player, GameModes.Draw_2_Player)]
    [InlineData(GameModes.No_Draw_4_Player, GameModes.No_Draw_4_Player)]
    public void A_fresh_hand_after_a_stored_block_game_creates_the_whole_set_again(GameModes stored, GameModes next)
    {
        var game = DealFixtures.ReadyTable(mode: stored);
        game.StoreHand(stored, DealFixtures.ShuffledSet(3), stored.IsTwoPlayer() ? [7, 7] : [5, 5, 5, 5], 0, 0);
        game.Table.Game.GameModeSelection(stored, true);
        game.Clock.RunFor(3);
        Assert.Equal(stored.IsTwoPlayer() ? 14 : 20, game.LiveTiles().Count);

        // The stored hand's tiles must be gone before the next selection, or they would be counted
        // among the 28 live tiles below.
        game.ClearTable();
        game.Table.Game.GameModeSelection(next, false);
        game.Clock.RunFor(0.15);

        Assert.Equal(28, game.Table.Generator.DominoGenerateNumber);
        Assert.Equal(28, game.LiveTiles().Count);
        Assert.Equal(DealFixtures.Values(DealFixtures.FullSet()), DealFixtures.Values(game.CreatedTiles()).Order());
    }

    [Fact]
    public void Text_that_is_not_a_tile_is_skipped_and_logged()
    {
        const GameModes mode = GameModes.Draw_2_Player;
        var game = DealFixtures.ReadyTable(mode: mode);
        var settings = game.Services.Settings;
        // Tiles are separated by dots and their halves by a comma. The entry x,3 is no number pair
        // and 9,1 has a half outside 0 to 6; both are dropped while their neighbours are kept. The
        // closing dot adds no tile, and the player's tiles come before the opponent's.
        settings.SetString("Draw_2_Player_Player_Domino_Numbers", "1,2.x,3.4,5.");
        settings.SetString("Draw_2_Player_NPC_Domino_Numbers", "6,6.9,1.");

        game.Table.Generator.LoadNumbersFromSave(mode);

        Assert.Equal([(1, 2), (4, 5), (6, 6)], game.Table.Generator.NumberList);
        Assert.Contains(game.CrashLog().Lines, l => l.Contains("'x,3'", StringComparison.Ordinal));
    }
}
