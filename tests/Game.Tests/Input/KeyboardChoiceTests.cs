/*
 * Checks play from the keyboard: keys choose a hand tile and one of the ends it fits, Enter plays
 * it, and the pointer takes over when it is used. Most tests set up a table with HumanMove, bring
 * the choice to a tile with Choose, and send further keys through Press and Submit, which queue
 * the input and step one frame so that it takes effect. They then read KeyboardPlay's Choice, the
 * frames on the table tiles and the positions of the hand tiles. Movements need the clock to run
 * on before a resting position can be checked.
 */
using System.Numerics;
using Dominoes.Art;
using Dominoes.Engine.Input;
using Dominoes.Engine.Tweens;
using Dominoes.Game.Input;
using Dominoes.Game.Model;
using Dominoes.Game.Tests.Support;
using static Dominoes.Game.Tests.Support.MoveFixtures;
using static Dominoes.Game.Tests.Support.TileFixtures;

namespace Dominoes.Game.Tests.Input;

/// <summary>Choosing a hand tile and its end from the keyboard, playing it with Enter, and the pointer taking over.</summary>
public sealed class KeyboardChoiceTests
{
    /// <summary>
    /// The order of the arms is part of the expectation. In the last row the 4 of 4-2 also matches
    /// the double's upper and lower sides, yet only Left is expected, because that side arm is
    /// still empty.
    /// </summary>
    public static TheoryData<GameModes, string, (string, DominoPlacementSides)[], DominoPlacementSides[]> Ends => new()
    {
        // mode, the chosen tile, the table, the arms it may go on in the order the keys cycle them
        { GameModes.Draw_2_Player, "0-3", [("1-4", Middle), ("4-0", Right), ("1-3", Left)], [Right, Left] },
        { GameModes.No_Draw_4_Player, "0-3", [("1-4", Middle), ("4-0", Right), ("1-3", Left)], [Right, Left] },
        { GameModes.All_Five_2_Player, "2-3", [("4-4", Middle), ("4-3", Right), ("4-1", Left), ("4-2", Up)], [Right, Up] },

        // Both empty arms of the first tile are one place, framed once.
        { GameModes.Draw_2_Player, "3-6", [("6-6", Middle)], [Right] },

        // A spinner's arms are no place while a side arm is empty.
        { GameModes.All_Five_2_Player, "4-2", [("4-4", Middle), ("4-3", Right)], [Left] },
    };

    [Theory]
    [MemberData(nameof(Ends))]
    public void The_end_keys_cycle_only_among_the_ends_the_tile_fits_framing_the_chosen_one_green(
        GameModes mode, string tile, (string, DominoPlacementSides)[] layout, DominoPlacementSides[] arms)
    {
        var game = HumanMove(mode, tile, layout);
        var keys = Keys(game);
        var table = game.Controller().Layout;
        var piece = game.Hand(tile);
        Choose(game, piece);

        Assert.Equal(arms, keys.Choice.Ends);
        // Arms are turned into the table tiles that carry the frames. For an empty arm this is the
        // first tile, as with 3-6 on the lone 6-6.
        var ends = arms.Select(a => table.EndTileOf(a)!).Distinct().ToList();
        var others = game.TableTiles().Except(ends).ToList();
        var seen = new List<DominoPlacementSides>();
        // Each pass checks the current end before pressing its key, so the first pass sees the end
        // chosen at the start and the effect of each key is checked in the next pass.
        foreach (var key in new[] { (Key.Tab, KeyModifiers.None), (Key.Down, KeyModifiers.None), (Key.Up, KeyModifiers.None), (Key.Tab, KeyModifiers.Shift), (Key.Tab, KeyModifiers.None) })
        {
            var chosen = keys.Choice.End!.Value;
            seen.Add(chosen);
            Assert.Contains(chosen, arms);
            Assert.Equal(Green, table.EndTileOf(chosen)!.Frames());
            Assert.All(ends.Where(e => e != table.EndTileOf(chosen)), e => Assert.Equal(Yellow, e.Frames()));
            Assert.All(others, o => Assert.Equal(None, o.Frames()));
            Press(game, key.Item1, key.Item2);
        }

        // Forward and back again: every fitting end was reached, in order.
        Assert.Equal(arms.ToHashSet(), seen.ToHashSet());
        // With two ends each press moves to the other one, giving a strict alternation over the
        // five passes. With one end the choice has nowhere to go, and the set comparison above is
        // enough.
        if (arms.Length == 2)
        {
            Assert.Equal([arms[0], arms[1], arms[0], arms[1], arms[0]], seen);
        }
    }

    [Fact]
    public void Enter_on_a_tile_that_fits_nothing_only_shakes_it_and_Enter_on_a_fitting_one_plays_it_on_the_chosen_end()
    {
        // The open ends are 0 and 3: 5-5 fits neither, while 0-3 fits both.
        var game = HumanMove(GameModes.Draw_2_Player, "5-5 0-3", ("1-4", Middle), ("4-0", Right), ("1-3", Left));
        var keys = Keys(game);
        var moves = game.RecordMoves();
        var stuck = game.Hand("5-5");
        Choose(game, stuck);
        Assert.Empty(keys.Choice.Ends);
        Assert.Null(keys.Choice.End);

        Submit(game);
        // Long enough for a play that came late to show up in the checks that follow.
        game.Clock.RunFor(2);

        Assert.Empty(moves);
        Assert.Contains(stuck, game.PlayerHand());
        Assert.Equal(DominoOwnerShip.Player, game.Controller().Turns.CurrentOwner);
        Assert.Empty(game.Exceptions());

        var piece = game.Hand("0-3");
        Choose(game, piece);
        // The choice starts on the right end, so one Tab moves it to the left, and the play below
        // must follow the chosen end and not the first one.
        Press(game, Key.Tab);
        Assert.Equal(Left, keys.Choice.End);
        Submit(game);
        game.Clock.RunFor(1);

        Assert.Equal([(DominoOwnerShip.Player, piece, Left)], moves);
        Assert.Same(piece, game.Layout().LeftSideList[^1]);
        Assert.DoesNotContain(piece, game.PlayerHand());
        Assert.False(keys.Choice.IsShowing);
        Assert.All(game.TableTiles(), t => Assert.Equal(None, t.Frames()));
    }

    [Fact]
    public void A_shaking_refusal_leaves_the_tile_raised_and_choosing_another_while_it_shakes_still_settles_it()
    {
        var game = HumanMove(GameModes.Draw_2_Player, "5-5", ("1-4", Middle), ("4-0", Right), ("1-3", Left));
        var stuck = game.Hand("5-5");
        Choose(game, stuck);

        Submit(game);
        // Must be asked before the clock runs on, while the shake is still in progress.
        Assert.True(Tweens.IsTweening(stuck.Node), "the refused tile did not shake");
        game.Clock.RunFor(1.5);

        // A raised tile rests at its slot plus Lift in Y. The rotation is checked as well, since a
        // shake that ended badly could leave the tile tilted in the right place.
        Near(new Vector3(stuck.Controller.DominoHandPos + new Vector2(0, KeyboardChoice.Lift), 0), stuck.Node.LocalPosition);
        Assert.Equal(0, Degrees(stuck.Node.LocalRotation.Z), 2);

        // Another tile chosen while it still shakes: it settles back into its slot all the same.
        Submit(game);
        // Only single frames pass between the refusal and this key, so the shake is cut into by
        // the move back to the slot.
        Press(game, Key.Right);
        game.Clock.RunFor(1.5);
        Assert.NotSame(stuck, Keys(game).Choice.Piece);
        Near(new Vector3(stuck.Controller.DominoHandPos, 0), stuck.Node.LocalPosition);
        Assert.Equal(0, Degrees(stuck.Node.LocalRotation.Z), 2);
    }

    [Fact]
    public void The_chosen_tile_rises_with_the_ring_and_the_one_left_settles_back_into_its_slot()
    {
        var game = HumanMove(GameModes.Draw_2_Player, "0-3 2-6", ("1-4", Middle), ("4-0", Right), ("1-3", Left));
        var keys = Keys(game);
        var first = game.Hand("0-3");
        Choose(game, first);
        game.Clock.RunFor(0.3);

        Near(new Vector3(first.Controller.DominoHandPos + new Vector2(0, KeyboardChoice.Lift), 0), first.Node.LocalPosition);
        // The mark is a child of the chosen tile and so moves with it; choosing another tile gives
        // it a new parent, and there is still a single ring.
        Assert.Same(first.Node, keys.Choice.Mark.Parent);
        Assert.True(keys.Choice.Mark.ActiveInHierarchy);
        Assert.Single(game.Sprites(SpriteKeys.FocusRing));

        var second = game.Hand("2-6");
        Choose(game, second);
        game.Clock.RunFor(0.3);

        Near(new Vector3(first.Controller.DominoHandPos, 0), first.Node.LocalPosition);
        Near(new Vector3(second.Controller.DominoHandPos + new Vector2(0, KeyboardChoice.Lift), 0), second.Node.LocalPosition);
        Assert.Same(second.Node, keys.Choice.Mark.Parent);
        Assert.Single(game.Sprites(SpriteKeys.FocusRing));
    }

    [Fact]
    public void The_pointer_takes_over_cleanly_and_the_next_key_brings_the_choice_back()
    {
        // 0-3 fits both open ends but 0-6 fits only the 0 on the right. The left end must
        // therefore lose the frame it had from the choice, which shows that the old frames were
        // cleared before the drag set its own.
        var game = HumanMove(GameModes.Draw_2_Player, "0-3 0-6", ("1-4", Middle), ("4-0", Right), ("1-3", Left));
        var keys = Keys(game);
        var chosen = game.Hand("0-3");
        Choose(game, chosen);
        game.Clock.RunFor(0.3);

        // Another tile is picked up: the choice steps aside before the drag frames its ends.
        var held = game.Hand("0-6");
        game.PressOn(held);
        Assert.False(keys.Choice.IsShowing);
        Assert.False(keys.Choice.Mark.ActiveInHierarchy);
        Assert.Empty(game.Sprites(SpriteKeys.FocusRing));
        Assert.True(held.Controller.isDragging);
        var (right, left) = (game.Layout().RightSideList[^1], game.Layout().LeftSideList[^1]);
        Assert.Equal([right], game.Controller().HumanMove.HighlightedObjectHolder);
        Assert.Equal(Green, right.Frames());
        Assert.Equal(None, left.Frames());

        // Keys while a tile is held do nothing.
        Press(game, Key.Right);
        // Neither key may bring the choice back here, although Right does so further down once no
        // tile is held.
        Submit(game);
        Assert.False(keys.Choice.IsShowing);

        // The drag is called off (the right button): the held tile goes back, and the turn goes on.
        game.Scene.Input.QueueCancel();
        game.Clock.RunFor(0.5);
        // This is the tile chosen earlier, not the one that was held: it must have come down from
        // its raised place.
        Near(new Vector3(chosen.Controller.DominoHandPos, 0), chosen.Node.LocalPosition);
        Assert.False(keys.Choice.IsShowing);

        // The first key only shows the choice again, on the tile chosen before.
        Press(game, Key.Right);
        Assert.True(keys.Choice.IsShowing);
        Assert.Same(chosen, keys.Choice.Piece);

        // A mere move of the mouse hides it.
        game.Pointer.DragTo(new Vector2(20, 20));
        Assert.False(keys.Choice.IsShowing);
        Assert.Empty(game.Exceptions());
    }

    [Fact]
    public void A_picture_of_the_choice_the_tile_ringed_and_raised_the_chosen_end_green_the_other_yellow()
    {
        var game = HumanMove(GameModes.Draw_2_Player, "0-3", ("1-4", Middle), ("4-0", Right), ("1-3", Left));
        var piece = game.Hand("0-3");
        Choose(game, piece);
        // Moves the choice from the right end to the left, which is why the left frame is the
        // green one below.
        Press(game, Key.Tab);
        game.Clock.RunFor(0.3);

        var picture = game.Snapshot("keyboard-choice");

        // The ring is drawn over the raised tile, after its body; the frames sit on the two ends.
        var ring = Assert.Single(game.Sprites(SpriteKeys.FocusRing));
        var body = game.Body(piece);
        // A higher index means drawn later, and so on top.
        Assert.True(ring.Index > body.Index);
        Near(body.Centre, ring.Centre, 0.01f);
        var (right, left) = (game.Layout().RightSideList[^1], game.Layout().LeftSideList[^1]);
        Near(left.ScreenPoint(), Assert.Single(game.Sprites(SpriteKeys.FrameGreen)).Centre, 0.01f);
        Near(right.ScreenPoint(), Assert.Single(game.Sprites(SpriteKeys.FrameYellow)).Centre, 0.01f);

        // The ring's white line shows just above the raised tile's top edge.
        var height = piece.Node.Size.Y + (2 * SpriteKeys.FocusRingMargin);
        // The ring reaches FocusRingMargin beyond the tile at top and bottom, and 0.5 is its own
        // top edge. Going down by the margin less 4 leaves a point 4 units above the tile's top
        // edge; dividing by the height turns that into a fraction.
        var top = ring.Point(0, 0.5f - ((SpriteKeys.FocusRingMargin - 4) / height));
        var c = picture.At(top);
        Assert.True(c.R > 0.85f && c.G > 0.85f && c.B > 0.85f, $"the ring's line is {c} at {top}");
    }

    [Fact]
    public void A_screen_torn_down_while_a_tile_is_chosen_takes_the_choice_with_it()
    {
        var game = HumanMove(GameModes.Draw_2_Player, "0-3", ("1-4", Middle), ("4-0", Right), ("1-3", Left));
        var keys = Keys(game);
        Choose(game, game.Hand("0-3"));
        // Kept before the teardown, because Keys looks the component up through the table's root.
        var mark = keys.Choice.Mark;

        game.Table.TearDown();
        game.Clock.StepFrames(2);

        Assert.Null(mark.Scene);
        Assert.Empty(game.Sprites(SpriteKeys.FocusRing));
        // Input that arrives after the teardown must not throw, even though a tile was chosen when
        // the screen went.
        Press(game, Key.Right);
        Submit(game);
        Assert.Empty(game.Exceptions());
    }

    /// <summary>
    /// Throws if the Keyboard node or its component is missing, so a broken setup fails here.
    /// </summary>
    internal static KeyboardPlay Keys(GameHarness game) => game.Table.Root.Find("Keyboard")!.Get<KeyboardPlay>()!;

    internal static void Press(GameHarness game, Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        game.Scene.Input.QueueKey(key, modifiers);
        game.Clock.StepFrames(1);
    }

    private static void Submit(GameHarness game)
    {
        game.Scene.Input.QueueSubmit();
        game.Clock.StepFrames(1);
    }

    /// <summary>Right until <paramref name="piece"/> is the chosen tile (the first key only shows the choice).</summary>
    private static void Choose(GameHarness game, DominoPiece piece)
    {
        var keys = Keys(game);
        // The condition is tested before each press, so a tile already chosen needs none. The
        // bound allows two presses more than the hand has tiles, one of them to show the choice: a
        // hand of two gets at most four.
        for (var i = 0; i <= game.PlayerHand().Count + 1 && !(keys.Choice.IsShowing && keys.Choice.Piece == piece); i++)
        {
            Press(game, Key.Right);
        }

        // The loop also ends when its presses run out, so these checks make an unreachable tile
        // fail here and not later in the test.
        Assert.True(keys.Choice.IsShowing);
        Assert.Same(piece, keys.Choice.Piece);
    }
}
