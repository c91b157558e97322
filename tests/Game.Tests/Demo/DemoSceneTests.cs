/*
 * Plays the demo scene by clock and pointer: the deal, dragging a hand tile, dealing again and the
 * opening banner. Tests run the harness clock to a chosen moment, act through the pointer where
 * needed, and then read node positions, child nodes and played sounds. Tiles and the button are
 * placed relative to the middle of the screen, so pointer positions add 360 and 640 to their local
 * ones. The expected moments count from the building of the harness, so a change in the deal's
 * timing moves them.
 */
using System.Numerics;
using Dominoes.Engine.Scene;
using Dominoes.Engine.Ui;
using Dominoes.Game.Demo;
using Dominoes.Game.Tests.Support;

namespace Dominoes.Game.Tests.Demo;

public sealed class DemoSceneTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each one starts with a fresh
    /// scene and its clock at the start.
    /// </summary>
    private readonly GameHarness _game = new();

    [Fact]
    public void The_whole_set_is_dealt_a_tenth_of_a_second_apart_into_seven_hand_slots_and_a_fan()
    {
        _game.Clock.RunFor(0.7);
        var demo = _game.Find("Demo").Get<DemoScene>()!;
        Assert.Equal(1, demo.Dealt);
        // One more second at a tenth of a second per tile adds ten tiles to the first one, giving
        // 11.
        _game.Clock.RunFor(1.0);
        Assert.Equal(11, demo.Dealt);

        // The remaining 17 tiles need about 1.7 seconds; the rest of the time lets the last ones
        // land and turn over.
        _game.Clock.RunFor(3.5);

        var tiles = _game.Find("Demo/Table").Children;
        Assert.Equal(28, tiles.Count);
        Assert.Equal(28, tiles.Select(t => t.Name).Distinct().Count());
        Assert.Equal(28, demo.Dealt);
        // The hand slots share one height, so counting tiles at that height counts the hand.
        var handYs = tiles.Count(t => Math.Abs(t.LocalPosition.Y - DemoLayout.HandY) < 0.01f);
        Assert.Equal(DemoLayout.HandSize, handYs);
        // The lambda yields the tile only when it has an active "Back" child, so a tile without
        // one passes as face up, just like one whose back is hidden.
        Assert.All(tiles, t => Assert.Null(t.Find("Back") is { ActiveSelf: true } ? t : null));
    }

    [Fact]
    public void A_hand_tile_floats_above_the_pointer_while_held_and_returns_to_its_slot_when_dropped()
    {
        _game.Clock.RunFor(5);
        var slot = DemoLayout.HandSlot(3);
        var tile = HandTileAt(slot);
        var onScreen = new Vector2(360 + slot.X, 640 + slot.Y);

        _game.Pointer.Press(onScreen);
        _game.Pointer.DragTo(new Vector2(500, 400));
        // The tile is held 200 units above the pointer: a pointer at Y 400 puts it at 600.
        Assert.Equal(new Vector3(500, 600, 0), tile.Position);

        _game.Pointer.Release(new Vector2(500, 400));
        _game.Clock.RunFor(0.3);

        Assert.True(Vector3.Distance(slot, tile.LocalPosition) < 0.01f, $"tile at {tile.LocalPosition}");
        Assert.Contains(DemoSounds.Place, _game.Audio.Played);
    }

    [Theory]
    [InlineData(1.45, true, false)] // squashing for the flip, still face down
    [InlineData(1.65, false, false)] // growing back after the flip
    [InlineData(1.9, false, true)] // tilted by the landing punch
    [InlineData(5.0, false, false)] // settled
    public void A_hand_tile_grabbed_at_any_point_of_the_deal_is_dropped_face_up_upright_at_its_resting_scale(double grabAt, bool faceDown, bool tilted)
    {
        _game.Clock.RunFor(grabAt);
        var slot = DemoLayout.HandSlot(3);
        // Found by position, so even at the earliest grab time the tile must already lie in its
        // slot.
        var tile = HandTileAt(slot);
        Assert.Equal(faceDown, tile.Find("Back")!.ActiveSelf);
        Assert.Equal(tilted, Math.Abs(tile.LocalRotation.Z) > 0.5f);
        var onScreen = new Vector2(360 + slot.X, 640 + slot.Y);

        _game.Pointer.Press(onScreen);
        // By now the grab must have ended what was left of the flip and the landing tilt, leaving
        // only the enlarged scale of a held tile.
        _game.Clock.RunFor(0.2);
        Assert.False(tile.Find("Back")!.ActiveSelf);
        Assert.Equal(0f, tile.LocalRotation.Z);
        Assert.InRange(tile.LocalScale.X, DemoLayout.HandScale + 0.05f, DemoLayout.HandScale * 1.25f);

        _game.Pointer.Release(onScreen);
        // Long enough for any leftover step of the deal to run and spoil the resting scale or
        // rotation checked below.
        _game.Clock.RunFor(1.5);

        Assert.True(Vector3.Distance(slot, tile.LocalPosition) < 0.01f, $"tile at {tile.LocalPosition}");
        Assert.Equal(DemoLayout.HandScale, tile.LocalScale.X, 3);
        Assert.Equal(DemoLayout.HandScale, tile.LocalScale.Y, 3);
        Assert.Equal(0f, tile.LocalRotation.Z, 3);
        Assert.False(tile.Find("Back")!.ActiveSelf);
        Assert.True(tile.Find("Top")!.ActiveSelf);
    }

    [Fact]
    public void Deal_again_clears_the_table_and_deals_the_next_material()
    {
        _game.Clock.RunFor(5);
        // Copied into a list, so that the old tiles can still be checked after the table has been
        // refilled.
        var before = _game.Find("Demo/Table").Children.ToList();
        var button = _game.Find("Demo/DealAgain");

        _game.Pointer.Tap(new Vector2(360 + button.LocalPosition.X, 640 + button.LocalPosition.Y));
        _game.Clock.RunFor(5);

        var after = _game.Find("Demo/Table").Children;
        Assert.Equal(28, after.Count);
        Assert.All(before, t => Assert.True(t.IsDestroyed));
        Assert.Contains(DemoSounds.Click, _game.Audio.Played);
    }

    [Fact]
    public void A_hand_tile_pressed_while_it_leaves_for_the_next_deal_still_leaves()
    {
        _game.Clock.RunFor(5);
        var slot = DemoLayout.HandSlot(3);
        var tile = HandTileAt(slot);
        var button = _game.Find("Demo/DealAgain");

        _game.Pointer.Tap(new Vector2(360 + button.LocalPosition.X, 640 + button.LocalPosition.Y));
        // A short wait that leaves the tiles on their way out but still near enough to their slots
        // to be pressed.
        _game.Clock.RunFor(0.1);
        _game.Pointer.Tap(new Vector2(360 + slot.X, 640 + slot.Y));
        _game.Clock.RunFor(1);

        // A press that cancelled the leaving animation for good would keep the tile alive and fail
        // here.
        Assert.True(tile.IsDestroyed);
    }

    [Theory]
    [InlineData("English", "Let’s start!")]
    [InlineData("Turkish", "Haydi başlayalım!")]
    public void Each_deal_opens_with_the_start_message_in_the_players_language(string language, string expected)
    {
        var game = new GameHarness(language: language);
        game.Clock.RunFor(0.6);

        var banner = game.Find("Demo/Banner");
        Assert.True(banner.ActiveInHierarchy);
        Assert.Equal(expected, banner.Find("Text")!.Get<Text>()!.Value);
        Assert.Equal(0f, banner.LocalPosition.X, 1);

        // Brings the clock to 3.6 seconds, by which time the banner must have hidden itself.
        game.Clock.RunFor(3);
        Assert.False(banner.ActiveInHierarchy);
    }

    [Fact]
    public void Snapshot_of_the_start_message_in_arabic()
    {
        var game = new GameHarness(language: "Arabic");
        game.Clock.RunFor(0.8);

        // The size check shows only that a picture with some content was written; its look has to
        // be judged by eye.
        Assert.True(new FileInfo(game.Snapshot("demo-banner-arabic")).Length > 10_000);
    }

    [Fact]
    public void Snapshot_of_the_dealt_table()
    {
        _game.Clock.RunFor(5);
        var path = _game.Snapshot("demo-scene");
        Assert.True(new FileInfo(path).Length > 10_000);
    }

    /// <summary>
    /// Single throws when no tile or more than one lies within 0.01 of the slot, so call this only
    /// while a tile rests there.
    /// </summary>
    private Node HandTileAt(Vector3 slot) =>
        _game.Find("Demo/Table").Children.Single(t => Vector3.Distance(t.LocalPosition, slot) < 0.01f);
}
