/*
 * Runs a whole game screen through GameHarness, tears it down in the middle of play and checks
 * what remains. Each test takes its references to the old table, nodes or tiles before calling
 * TearDown, then steps the clock and compares them with what it noted. Subtree lists the nodes the
 * old screen owned, while Screens lists what still hangs under the scene root apart from the app's
 * own nodes.
 */
using System.Numerics;
using Dominoes.Engine.Scene;
using Dominoes.Engine.Tweens;
using Dominoes.Game.Autoplay;
using Dominoes.Game.Model;
using Dominoes.Game.Tests.Support;

namespace Dominoes.Game.Tests.Screen;

/// <summary>The game screen as a unit: torn down it leaves nothing behind, and a new one plays under the same parent.</summary>
public sealed class GameScreenTearDownTests
{
    [Theory]
    [InlineData(GameModes.Draw_2_Player)]
    [InlineData(GameModes.All_Five_4_Player)]
    public void A_torn_down_screen_leaves_the_tree_and_a_new_one_plays_under_the_same_parent(GameModes mode)
    {
        var game = new GameHarness(3, mode: mode, autoplay: AutoplayPacing.Quick);
        var first = new PlayRecord(game);
        Assert.True(game.Clock.RunUntil(() => first.Of(PlayEventKind.Moved).Count >= 3, 30), string.Join("; ", first.Lines));
        game.Clock.RunFor(0.25);
        var old = game.Table;
        var oldNodes = Subtree(old.Root);
        // Proves the captured list includes tiles; otherwise the later check that each node has
        // left the scene could pass without covering any.
        Assert.Contains(oldNodes, node => node.Get<DominoPiece>() is not null);
        var heard = first.Events.Count;

        old.TearDown();
        // The draw list holds the last frame drawn, so a frame must pass before it can be expected
        // to be empty.
        game.Clock.StepFrames(1);

        Assert.Empty(Screens(game));
        Assert.All(oldNodes, node => Assert.Null(node.Scene));
        Assert.Empty(game.LiveTiles());
        Assert.Equal(0, game.Scene.DrawList.Count);
        Assert.Empty(game.CrashLog().Exceptions);

        var fresh = game.BuildScreen();
        var second = new PlayRecord(game);
        Assert.Same(fresh.Root, Assert.Single(Screens(game)));
        Assert.True(game.Clock.RunUntil(() => second.Of(PlayEventKind.Moved).Count >= 1, 15), string.Join("; ", second.Lines));

        // The clock stops at the first move, so one tile has left the hands: four seats give four
        // fresh hands less one. A draw before that move would raise the sum.
        Assert.Equal(DealFixtures.Seats(mode).Length * DealFixtures.FreshHand(mode) - 1, game.Hands(mode).Sum(hand => hand.Count));
        Assert.Single(game.Controller().Layout._tableDominoes);
        Assert.Equal(heard, first.Events.Count);
        Assert.Empty(game.CrashLog().Exceptions);
    }

    [Fact]
    public void Nothing_of_a_torn_down_screen_runs_or_is_hit_by_the_pointer_from_the_moment_it_is_torn_down()
    {
        // Mid-deal: tiles are flying to the hands and the first turn is waiting to begin.
        var game = new GameHarness(3, mode: GameModes.Draw_4_Player);
        var record = new PlayRecord(game);
        Assert.True(game.Clock.RunUntil(() => game.LiveTiles().Any(tile => Tweens.IsTweening(tile.Node)), 5));
        var old = game.Table;
        var tiles = game.LiveTiles();
        // No turn has begun yet, so the same check after the long run shows that the waiting turn
        // never started.
        Assert.Null(old.Ui.TurnOwner);
        var menuButton = game.Find("GamePlayUI/GamePlayMenuButton");
        var menuAt = new Vector2(menuButton.Position.X, menuButton.Position.Y);
        // The button must be hit now, or finding nothing there after the teardown would prove
        // nothing.
        Assert.NotNull(game.Scene.Raycast(menuAt));
        // ToArray fixes the positions at this moment; a lazy query would be read only at the
        // comparison and would match itself.
        var placed = tiles.Select(tile => tile.Node.LocalPosition).ToArray();
        var events = record.Events.Count;
        var logged = (game.CrashLog().Lines.Count, game.ProgressLog().Lines.Count);
        var sounds = game.Audio.Played.Count;

        old.TearDown();
        // Asked before the clock moves, so hits must stop with TearDown itself and not a frame
        // later.
        Assert.Null(game.Scene.Raycast(menuAt));
        game.Clock.RunFor(20);

        Assert.Equal(placed, tiles.Select(tile => tile.Node.LocalPosition));
        Assert.Equal(events, record.Events.Count);
        Assert.Null(old.Ui.TurnOwner);
        Assert.Equal(sounds, game.Audio.Played.Count);
        Assert.Equal(logged, (game.CrashLog().Lines.Count, game.ProgressLog().Lines.Count));
        Assert.Empty(game.CrashLog().Exceptions);
    }

    [Fact]
    public void A_tile_the_human_holds_when_the_screen_is_torn_down_goes_with_it()
    {
        var game = TileFixtures.HumanTurn();
        var piece = game.PlayerHand()[0];
        var at = game.PressOn(piece);
        Assert.True(piece.Controller.isDragging);

        game.Table.TearDown();
        game.Clock.StepFrames(1);
        // The release arrives when the held tile is already out of the scene, and must raise no
        // exception.
        game.Pointer.Release(at);

        Assert.Null(piece.Node.Scene);
        Assert.Empty(Screens(game));
        Assert.Empty(game.CrashLog().Exceptions);
    }

    private static List<Node> Subtree(Node root)
    {
        var nodes = new List<Node> { root };
        // Count is read again on each pass, so appended children are visited too: a root with A
        // and B, where A holds C, gives root, A, B, C. A foreach would throw once the list
        // changed.
        for (var i = 0; i < nodes.Count; i++)
        {
            nodes.AddRange(nodes[i].Children);
        }

        return nodes;
    }

    // The shared sound player and look stay for the app's life; everything else under the root is a screen.
    // The presentation and the keyboard's focus ring belong to the app, not to a screen.
    private static IEnumerable<Node> Screens(GameHarness game) => game.Scene.Root.Children.Where(node =>
        node.Name is not ("Presentation" or Game.Online.LoggedMessageBuilder.HolderName) && node != game.App.Keyboard.Ring && node != game.App.Cloud.Node);
}
