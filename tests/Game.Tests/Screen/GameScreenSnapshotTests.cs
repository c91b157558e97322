using System.Globalization;
using System.Numerics;
using Dominoes.Art;
using Dominoes.Game.Tests.Support;
using Dominoes.Game.Ui.Screen;
using static Dominoes.Game.Tests.Support.TileFixtures;

namespace Dominoes.Game.Tests.Screen;

/// <summary>Pictures of the game screen to look at: right after the deal, and with the boneyard panel in.</summary>
public sealed class GameScreenSnapshotTests
{
    [Theory]
    [InlineData(GameModes.Draw_2_Player)]
    [InlineData(GameModes.All_Five_4_Player)]
    [InlineData(GameModes.No_Draw_2_Player)]
    public void After_the_deal(GameModes mode)
    {
        var game = new GameHarness(seed: 3, mode: mode);
        game.Clock.RunFor(3.5f);

        var picture = game.Snapshot($"game-screen-{mode}");

        // The human sees their own tiles face up, side by side on the screen; each computer's show their backs.
        var human = game.PlayerHand();
        Assert.Equal(DealFixtures.FreshHand(mode), human.Count);
        Assert.Equal(human.Select(t => (t.DominoData.Value1, t.DominoData.Value2)), human.Select(game.Shown));
        var bodies = human.Select(game.Body).ToList();
        foreach (var body in bodies)
        {
            Assert.Equal(SpriteKeys.TileFace(TileMaterial.White), body.Key);
            Assert.True(body.Bounds.Inside(Pictures.Screen), $"a tile of the hand is drawn at {body.Bounds}, off the screen");
            Assert.DoesNotContain(bodies, other => other != body && other.Bounds.Overlaps(body.Bounds));
            picture.AssertColour(body.Point(0, Pictures.BareFace), Pictures.Face * body.Command.Color, Pictures.FaceTolerance, "a face in the hand");
        }

        foreach (var seat in DealFixtures.Seats(mode).Skip(1))
        {
            var hand = game.Controller().HandOf(seat)!;
            Assert.Equal(DealFixtures.FreshHand(mode), hand.Count);
            Assert.All(hand.Select(game.Body), back =>
            {
                Assert.Equal(SpriteKeys.TileBack(TileMaterial.White), back.Key);
                Assert.True(back.Bounds.Inside(Pictures.Screen), $"a tile of {seat} is drawn at {back.Bounds}, off the screen");
            });
        }

        // Nothing is on the table yet, and the count badge shows what is left to draw.
        picture.AssertColour(new Vector2(360, 640), Pictures.Felt, Pictures.FeltTolerance, "the middle of the empty table");
        if (!mode.IsBlock())
        {
            Assert.Single(game.Texts(DealFixtures.FreshRest(mode).ToString(CultureInfo.InvariantCulture)));
        }
    }

    [Fact]
    public void With_a_tile_held_above_the_pointer()
    {
        var game = HumanTurn();
        var piece = game.PlayerHand()[2];
        var press = game.PressOn(piece);
        var pointer = press + new Vector2(-40, 260);
        game.Pointer.DragTo(pointer);

        var picture = game.Snapshot("game-screen-held-tile");

        // The held tile is drawn over the hand, clear of it, in its green frame, and above the pointer so the finger does not hide it.
        var held = game.Body(piece);
        foreach (var other in game.PlayerHand().Where(p => p != piece).Select(game.Body))
        {
            Assert.True(held.Index > other.Index, "a tile of the hand is drawn over the held tile");
            Assert.False(held.Bounds.Overlaps(other.Bounds), "the held tile still covers the hand");
        }

        var frame = Assert.Single(game.Sprites(SpriteKeys.FrameGreen));
        Assert.Equal(held.Centre, frame.Centre);
        Assert.True(frame.Index > held.Index, "the frame is drawn under the held tile");
        Assert.Equal(pointer.X, held.Centre.X, 0.5f);
        Assert.True(held.Bounds.Y > pointer.Y, $"the held tile reaches down to {held.Bounds.Y}, over the pointer at {pointer.Y}");

        picture.AssertColour(held.Point(0, Pictures.BareFace), Pictures.Face, Pictures.FaceTolerance, "the held tile's face");
        picture.AssertColour(held.Point(0, -Pictures.BareFace), Pictures.Face, Pictures.FaceTolerance, "the held tile's face");
        Assert.True(picture.Crosses(held.Point(-0.7f, 0), held.Point(-0.3f, 0), Pictures.IsFrameGreen), "no green frame at the held tile's left edge");
        Assert.True(picture.Crosses(held.Point(0, 0.65f), held.Point(0, 0.4f), Pictures.IsFrameGreen), "no green frame at the held tile's top edge");
    }

    [Fact]
    public void With_the_boneyard_panel_in()
    {
        var game = new GameHarness(seed: 3);
        game.Clock.RunFor(3.5f);
        game.Table.Boneyard.MoveBoneyardToScreen(true);
        game.Table.Boneyard.TurnText(true);
        game.Clock.RunFor(0.6f);

        var picture = game.Snapshot("game-screen-boneyard");

        // The panel is on the screen with every tile left to draw face down on it.
        var panel = Assert.Single(game.Sprites(SpriteKeys.RoundedRect), p => p.Command.Color == Palette.BoneyardPanel);
        Assert.True(panel.Bounds.Inside(Pictures.Screen), $"the boneyard panel is at {panel.Bounds}, not wholly on the screen");
        var yard = game.Boneyard();
        Assert.Equal(DealFixtures.FreshRest(GameModes.Draw_2_Player), yard.Count);
        Assert.All(yard.Select(game.Body), back =>
        {
            Assert.Equal(SpriteKeys.TileBack(TileMaterial.White), back.Key);
            Assert.True(back.Bounds.Inside(panel.Bounds), $"a boneyard tile at {back.Bounds} lies off the panel at {panel.Bounds}");
            Assert.True(back.Index > panel.Index, "a boneyard tile is drawn under the panel");
        });

        // The panel shades the table: between its rows of tiles the picture is far darker than the felt beside it.
        var outside = new Vector2(panel.Centre.X, panel.Bounds.Top + 60);
        picture.AssertColour(outside, Pictures.Felt, Pictures.FeltTolerance, "the felt above the panel");
        Assert.True(Brightness(picture.At(panel.Centre)) < 0.5f * Brightness(picture.At(outside)), "the panel does not shade the table");
    }

    [Fact]
    public void Over_a_full_table_the_boneyard_panel_shows_only_its_own_tiles()
    {
        // A hand played a while by the autoplayer, then the panel brought in over the table.
        var game = new GameHarness(seed: 3);
        game.Autoplay();
        game.Clock.RunFor(25);
        game.Table.Boneyard.MoveBoneyardToScreen(true);
        game.Clock.RunFor(0.6f);

        var picture = game.Snapshot("game-screen-boneyard-over-table");

        // Just inside a corner of each table tile under the panel and clear of its face-down tiles
        // (face colour, no pip), the panel shows its own shaded cloth: no brighter than that cloth
        // beside its rim, give or take the cloth's own light, and far from a tile's face.
        var panel = Assert.Single(game.Sprites(SpriteKeys.RoundedRect), p => p.Command.Color == Palette.BoneyardPanel);
        var backs = game.Boneyard().Select(p => game.Body(p).Bounds).ToList();
        var faces = game.Layout() is { MiddleOne: not null } ? MoveFixtures.TableTiles(game).Select(p => game.Body(p).Bounds).ToList() : [];
        bool Free(Vector2 p) => panel.Bounds.Contains(p) && !backs.Any(b => b.Contains(p));
        var underPanel = faces.Select(f => new Vector2(f.X + 4, f.Y + 4)).Where(Free).ToList();
        Assert.True(underPanel.Count >= 3, $"only {underPanel.Count} table tiles lie under the panel");
        var overFelt = new Vector2(panel.Bounds.X + 14, panel.Bounds.Y + 14);
        Assert.True(Free(overFelt) && !faces.Any(f => f.Contains(overFelt)), "the felt sample point is covered");
        var bare = Brightness(picture.At(overFelt));
        Assert.All(underPanel, p => Assert.True(Brightness(picture.At(p)) - bare < 0.3f, $"a table tile shows through the panel at {p}"));
    }

    private static float Brightness(Engine.Drawing.Color c) => c.R + c.G + c.B;
}
