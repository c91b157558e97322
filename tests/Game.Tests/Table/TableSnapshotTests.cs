/*
 * Plays fixed seeds of the table demo to the end, saves a picture of each and checks the drawn
 * result. A test first asserts that its seed really gave the kind of table it is about, since the
 * picture would prove little otherwise. The snapshot and the harness then go together to
 * AssertTableDrawn, which reads sprite bounds from the harness and colours from the picture. The
 * clock must not run between the two, or they would describe different moments.
 */
using System.Numerics;
using Dominoes.Art;
using Dominoes.Game.Model;
using Dominoes.Game.Tests.Support;
using Dominoes.Game.Ui.Screen;

namespace Dominoes.Game.Tests.Table;

/// <summary>Pictures of long tables played by the table demo, fitted in the view, for looking at.</summary>
public sealed class TableSnapshotTests
{
    [Fact]
    public void A_long_draw_table_turns_at_least_twice_on_each_arm_and_fits_the_view()
    {
        var game = Played(GameModes.Draw_2_Player, seed: 1);
        var layout = game.Layout();
        // Guards the choice of seed: if play changes so that this seed gives shorter arms, the
        // test fails here and not with a picture of the wrong table.
        Assert.True(Turns(layout.RightSideList) >= 2 && Turns(layout.LeftSideList) >= 2, "both arms should have turned twice");

        var picture = game.Snapshot("table-draw-long");

        AssertTableDrawn(game, picture);
    }

    [Fact]
    public void An_all_fives_table_re_organised_round_its_spinner_grows_all_four_arms()
    {
        var game = Played(GameModes.All_Five_2_Player, seed: 4);
        var layout = game.Layout();
        // Together these two checks show that the middle tile was replaced: the first move was not
        // a double, yet the middle tile at the end is one.
        Assert.False(game.Demo().Moves[0].Piece.DominoData.IsDouble(), "the table should open with a non-double");
        Assert.True(layout.MiddleOne!.DominoData.IsDouble(), "the first double should have become the middle tile");
        Assert.All(new[] { layout.RightSideList, layout.LeftSideList, layout.UpSideList, layout.DownSideList }, Assert.NotEmpty);

        var picture = game.Snapshot("table-all-five-spinner");

        AssertTableDrawn(game, picture);

        // The spinner's marker rings the middle tile, over it, and no other tile.
        var spinner = game.Body(layout.MiddleOne);
        var tiles = game.TableTiles();
        // Rings elsewhere on the screen are left out by matching centres with table tiles to
        // within 0.05. Single then fails both when no tile is ringed and when more than one ring
        // sits on the table.
        var marker = Assert.Single(game.Sprites(SpriteKeys.Ring), r => tiles.Exists(t => Vector2.Distance(r.Centre, t.ScreenPoint()) < 0.05f));
        Assert.Equal(spinner.Centre, marker.Centre);
        Assert.True(spinner.Bounds.Inside(marker.Bounds), "the marker does not go round the spinner");
        // The sprite with the higher index is drawn later, and so on top.
        Assert.True(marker.Index > spinner.Index, "the marker is drawn under the spinner");
    }

    /// <summary>Two of the largest random tables: every tile is drawn clear of the seats, hand rows, columns and counters.</summary>
    [Theory]
    [InlineData(GameModes.All_Five_4_Player, 1095, "table-all-five-4p-crowded")]
    [InlineData(GameModes.Draw_2_Player, 1367, "table-draw-2p-tall")]
    public void The_largest_tables_are_drawn_clear_of_everything_around_them(GameModes mode, int seed, string name)
    {
        var game = Played(mode, seed);
        // Guards the two seeds: they are only useful while they still produce at least 25 tiles.
        Assert.True(game.Layout().TotalDominoSize() >= 25, "the table should be one of the largest");

        var picture = game.Snapshot(name);

        AssertTableDrawn(game, picture);
        foreach (var region in TableSurround.Of(mode.IsTwoPlayer()))
        {
            foreach (var tile in game.TableTiles())
            {
                // An intersection with no width or no height passes, so a tile may touch a
                // region's edge. The message gives the smaller side as the depth: 12 wide and 3
                // high is reported as 3.0.
                var overlap = game.Body(tile).Bounds.Intersect(region.Bounds);
                Assert.True(overlap.Width == 0 || overlap.Height == 0, $"{tile} is drawn {MathF.Min(overlap.Width, overlap.Height):0.0} units under the {region.Name}");
            }
        }
    }

    /// <summary>
    /// What the picture of any table must show: every tile inside the screen and face up, and each
    /// arm drawn outward from the middle tile as a chain whose touching halves show the same pips.
    /// </summary>
    private static void AssertTableDrawn(GameHarness game, ArtBitmap picture)
    {
        foreach (var tile in game.TableTiles())
        {
            var body = game.Body(tile);
            Assert.True(body.Bounds.Inside(Pictures.Screen), $"{tile} is drawn at {body.Bounds}, not wholly on the screen");
            Assert.Equal(SpriteKeys.TileFace(TileMaterial.White), body.Key);
            // Samples the picture at two opposite offsets on the tile, so a face hidden at one end
            // is noticed even though its sprite has the right key and bounds.
            picture.AssertColour(body.Point(0, Pictures.BareFace), Pictures.Face, Pictures.FaceTolerance, $"the face of {tile}");
            picture.AssertColour(body.Point(0, -Pictures.BareFace), Pictures.Face, Pictures.FaceTolerance, $"the face of {tile}");
        }

        var layout = game.Layout();
        foreach (var arm in new[] { layout.RightSideList, layout.LeftSideList, layout.UpSideList, layout.DownSideList })
        {
            // Every arm starts again from the middle tile, and each tile becomes the inner one for
            // the next. An arm of three tiles gives three joins, an empty arm none.
            var inner = layout.MiddleOne!;
            foreach (var outer in arm)
            {
                game.AssertJoined(inner, outer);
                inner = outer;
            }
        }
    }

    /// <summary>
    /// Waits up to 60 on the harness clock for the demo to finish, then runs 2 more so that the
    /// last movement has time to end before bounds and pixels are read.
    /// </summary>
    private static GameHarness Played(GameModes mode, int seed)
    {
        var game = new GameHarness(seed, mode: mode, tableDemo: true);
        Assert.True(game.Clock.RunUntil(() => game.Demo().Finished, 60), "the demo never finished");
        game.Clock.RunFor(2);
        return game;
    }

    /// <summary>
    /// Counts the tiles placed at a corner between a vertical and a horizontal run. An arm of
    /// Right_Middle, Right, Up_Right has one turn; other orientations, such as Right_to_Left, add
    /// nothing.
    /// </summary>
    private static int Turns(List<DominoPiece> arm) => arm.Count(p => p.Controller.PlacementOri
        is PlacementOrientation.Up_Right or PlacementOrientation.Up_Left or PlacementOrientation.Down_Right or PlacementOrientation.Down_Left);
}
