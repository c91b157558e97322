/*
 * Checks how the dealer lays boneyard tiles in two rows inside the panel's container, and what a
 * laid tile looks like. A fresh boneyard is read straight after the deal. For a stored one, a new
 * set is parked and handed to the table, the count is written to the settings, and only then is
 * the placement called. Both routes share one helper that checks a tile's position, parent, flags
 * and sprites.
 */
using System.Numerics;
using Dominoes.Art;
using Dominoes.Engine.Drawing;
using Dominoes.Game.Model;
using Dominoes.Game.Persistence;
using Dominoes.Game.Tests.Support;
using static Dominoes.Game.Tests.Support.TileFixtures;

namespace Dominoes.Game.Tests.Layout;

/// <summary>The two rows of tile backs in the boneyard panel.</summary>
public sealed class BoneyardLayoutTests
{
    /// <summary>
    /// Tiles stand 125 apart. With seven per row they run from -375 to -375 + 6 * 125 = 375, and
    /// with four from -187.5 to 187.5, so both layouts are centred. In the two-player case index 7
    /// wraps to column 0 of the second row.
    /// </summary>
    [Theory]
    [InlineData(GameModes.Draw_2_Player, 7, -375f)]
    [InlineData(GameModes.All_Five_2_Player, 7, -375f)]
    [InlineData(GameModes.Draw_4_Player, 4, -187.5f)]
    public void A_fresh_boneyard_lies_in_two_equal_rows_of_backs(GameModes mode, int perRow, float firstX)
    {
        var game = DealtTable(mode);
        var boneyard = game.Boneyard();

        Assert.Equal(2 * perRow, boneyard.Count);
        for (var i = 0; i < boneyard.Count; i++)
        {
            var y = i < perRow ? -125f : 125f;
            AssertLaidInBoneyard(game, boneyard[i], new Vector3(firstX + (125 * (i % perRow)), y, 0));
        }
    }

    /// <summary>
    /// An odd count puts the extra tile in the first row: 5 gives 3 and 2, and 1 gives 1 and 0. The
    /// rows still start at the mode's fixed X, so a short row is not centred again.
    /// </summary>
    [Theory]
    [InlineData(true, GameModes.Draw_2_Player, 5, 3, -375f)]
    [InlineData(true, GameModes.Draw_2_Player, 6, 3, -375f)]
    [InlineData(true, GameModes.All_Five_2_Player, 1, 1, -375f)]
    [InlineData(false, GameModes.Draw_4_Player, 5, 3, -187.5f)]
    [InlineData(false, GameModes.Draw_4_Player, 8, 4, -187.5f)]
    public void A_stored_boneyard_lays_its_stored_count_half_and_half_and_leaves_the_rest(
        bool twoPlayer, GameModes mode, int stored, int firstRow, float firstX)
    {
        var game = DealtTable(mode);
        var tiles = FreshSet(game);
        // The count is stored under a key made from the mode, and it must be there before the
        // placement runs.
        game.Services.Settings.SetInt(SaveKeys.Key(mode, SaveKeys.BoneyardDominoCount), stored);

        game.Table.Table.Dealer.DominoBoneYardPlacement(twoPlayer, true, mode);

        for (var i = 0; i < tiles.Count; i++)
        {
            if (i < firstRow)
            {
                AssertLaidInBoneyard(game, tiles[i], new Vector3(firstX + (125 * i), -125, 0));
            }
            else if (i < stored)
            {
                AssertLaidInBoneyard(game, tiles[i], new Vector3(firstX + (125 * (i - firstRow)), 125, 0));
            }
            else
            {
                Assert.False(tiles[i].Controller.DominoOnBoneyard);
                Assert.Same(game.Table.Generator.DominoHolder, tiles[i].Node.Parent);
                Assert.True(tiles[i].Controller.IsImagesOpen);
            }
        }
    }

    [Fact]
    public void An_empty_boneyard_lays_nothing()
    {
        var game = DealtTable(GameModes.No_Draw_2_Player);
        Assert.Empty(game.Boneyard());
        var container = game.Table.Boneyard.Container;
        var before = container.Children.Count;

        game.Table.Table.Dealer.DominoBoneYardPlacement(true, false, GameModes.No_Draw_2_Player);

        // Compared with the count from before, so children the container already had do not
        // matter.
        Assert.Equal(before, container.Children.Count);
    }

    [Fact]
    public void Boneyard_backs_follow_the_tile_material()
    {
        var game = DealtTable();
        game.Table.Images.ChangeDominoMaterial("Wood");

        Assert.All(game.Boneyard(), p => Assert.Equal(new Sprite(SpriteKeys.TileBack(TileMaterial.Wood)), p.Controller.ClosedImages.Sprite));
    }

    /// <summary>A whole new set, parked, handed to the table controller as its boneyard list.</summary>
    private static List<DominoPiece> FreshSet(GameHarness game)
    {
        game.Table.Generator.GenerateDomino(false, game.Table.Game.GameMode);
        var tiles = game.Table.Generator.tempDominoList.ToList();
        // The table gets its own copy, so the list the test checks against stays whole if the
        // table changes its one.
        game.Table.Table._totalDominoPiecesList = [.. tiles];
        game.Clock.StepFrames(5);
        Assert.All(tiles, p => Assert.Same(game.Table.Generator.DominoHolder, p.Node.Parent));
        return tiles;
    }

    private static void AssertLaidInBoneyard(GameHarness game, DominoPiece piece, Vector3 position)
    {
        var tile = piece.Controller;
        Assert.True(tile.DominoOnBoneyard);
        Assert.Same(game.Table.Boneyard.Container, piece.Node.Parent);
        Near(position, piece.Node.LocalPosition);
        Assert.Equal(Vector3.One, piece.Node.LocalScale);
        Assert.False(tile.IsImagesOpen);
        Assert.Equal(new Sprite(SpriteKeys.TileBack(TileMaterial.White)), tile.ClosedImages.Sprite);
        // Both halves must show zero pips whatever the tile's real values are, so a laid tile does
        // not reveal them.
        Assert.Equal(new Sprite(SpriteKeys.Pips(0, PipColor.Black)), tile.DominoData.Value_1_Image!.Sprite);
        Assert.Equal(new Sprite(SpriteKeys.Pips(0, PipColor.Black)), tile.DominoData.Value_2_Image!.Sprite);
    }
}
