/*
 * Calls the tile controllers of a dealt table directly, without playing a turn, and steps the
 * clock to see moves, shakes and removals run. MovementAndDataAssignment sets the target and final
 * rotation at once, then moves the node over the given time while ScreenBlockPanel is up. The arm
 * has to be chosen with ChosePlacement before the move, since the rotation takes that arm's
 * reversal into account. The last tests cover how switching a tile on or off sets its colours,
 * singly and for a list.
 */
using System.Numerics;
using Dominoes.Art.Sound;
using Dominoes.Game.Model;
using Dominoes.Game.Ui.Appearance;
using static Dominoes.Game.Tests.Support.TileFixtures;
using Dominoes.Game.Flow;

namespace Dominoes.Game.Tests.Input;

/// <summary>Moves, turns, the shake, removal, parking and the colouring of a tile.</summary>
public sealed class TileMovementTests
{
    /// <summary>
    /// Horizontal starts from 90 degrees, Vertical and NotSpecified from 0. Half a turn is added
    /// when exactly one of reverse and onEdge is true: horizontal and reversed gives 90 + 180 =
    /// 270, while both together cancel out and leave 90.
    /// </summary>
    [Theory]
    [InlineData(DominoOrientations.Horizontal, false, false, 90f)]
    [InlineData(DominoOrientations.Horizontal, true, true, 90f)]
    [InlineData(DominoOrientations.Horizontal, true, false, 270f)]
    [InlineData(DominoOrientations.Horizontal, false, true, 270f)]
    [InlineData(DominoOrientations.Vertical, false, false, 0f)]
    [InlineData(DominoOrientations.Vertical, true, true, 0f)]
    [InlineData(DominoOrientations.Vertical, true, false, 180f)]
    [InlineData(DominoOrientations.Vertical, false, true, 180f)]
    [InlineData(DominoOrientations.NotSpecified, false, false, 0f)]
    [InlineData(DominoOrientations.NotSpecified, false, true, 180f)]
    public void A_move_turns_the_tile_by_its_lie_its_reversal_and_whether_it_sits_at_a_turn(
        DominoOrientations orientation, bool reverse, bool onEdge, float expectedZ)
    {
        var game = DealtTable();
        var tile = game.PlayerHand()[2].Controller;
        // The reversal is stored for each arm, so it has to be set on the left placement and the
        // left arm then chosen. The move would otherwise not see it.
        tile.PossibleLeftArmPlacement.IsPlacementReverse = reverse;
        tile.ChosePlacement(DominoPlacementSides.Left_Side);
        tile.DominoOnEdge = onEdge;
        var destination = new Vector2(-80, 140);

        tile.MovementAndDataAssignment(destination, orientation, 0.5f, false);

        // The final rotation, orientation and destination are known before the clock has run; only
        // the node takes the half second to get there.
        Assert.Equal(new Vector3(0, 0, expectedZ), tile.PlacedRotationData);
        Assert.Equal(orientation, tile.DominoData.Orientation);
        Assert.Equal(destination, tile.DestinationPositionVector);

        game.Clock.RunFor(0.5);
        Near(new Vector3(destination, 0), tile.Node.LocalPosition);
        // The node's own angle may be negative, as a turn to 270 can end at -90, so Degrees is
        // applied before comparing.
        Assert.Equal(expectedZ, Degrees(tile.Node.LocalRotation.Z), 3);
    }

    [Fact]
    public void A_tile_removed_while_it_moves_takes_the_move_blocker_down_with_it()
    {
        var game = DealtTable();
        var blocker = game.Table.Ui.ScreenBlockPanel;
        var tile = game.PlayerHand()[0].Controller;

        tile.MovementAndDataAssignment(new Vector2(0, 300), DominoOrientations.Vertical, 0.5f, false);
        game.Clock.RunFor(0.1);
        Assert.True(blocker.ActiveSelf);

        // Destroyed 0.1 s into a 0.5 s move, the tile never reaches the end that normally takes
        // the blocker down. The blocker would then stay up and block the table for good.
        tile.Node.Destroy();
        game.Clock.StepFrames(1);

        Assert.False(blocker.ActiveSelf);
    }

    /// <summary>A tile sent on while it still moves goes to the new place only, and the blocker stays up until it gets there.</summary>
    [Fact]
    public void A_new_move_replaces_the_one_under_way()
    {
        var game = DealtTable();
        var blocker = game.Table.Ui.ScreenBlockPanel;
        var tile = game.PlayerHand()[0].Controller;

        // The first move would end at 0.5 s. The second starts at 0.3 s and ends at 0.8 s, so the
        // check at 0.6 s falls after the first end but before the second, and the one at 0.9 s
        // after both.
        tile.MovementAndDataAssignment(new Vector2(0, 300), DominoOrientations.Vertical, 0.5f, false);
        game.Clock.RunFor(0.3);
        tile.MovementAndDataAssignment(new Vector2(200, 0), DominoOrientations.Horizontal, 0.5f, false);
        game.Clock.RunFor(0.3);

        Assert.True(blocker.ActiveSelf, "the first move's end must not take the blocker down");
        game.Clock.RunFor(0.3);
        Near(new Vector3(200, 0, 0), tile.Node.LocalPosition);
        Assert.Equal(90f, Degrees(tile.Node.LocalRotation.Z), 3);
        Assert.False(blocker.ActiveSelf);
    }

    [Fact]
    public void A_move_turns_the_shortest_way()
    {
        var game = DealtTable();
        var tile = game.PlayerHand()[0].Controller;
        // A reversed horizontal tile ends at 90 + 180 = 270 degrees, the case where the short and
        // the long way round differ.
        tile.PossibleRightArmPlacement.IsPlacementReverse = true;
        tile.ChosePlacement(DominoPlacementSides.Right_Side);

        // From upright to 270°: a quarter turn clockwise, not three quarters the other way.
        tile.MovementAndDataAssignment(Vector2.Zero, DominoOrientations.Horizontal, 0.5f, false);
        game.Clock.RunFor(0.25);

        // Halfway through, the angle must lie between 0 and -90. Going the long way, up to 270,
        // would make it positive here.
        Assert.InRange(tile.Node.LocalRotation.Z, -89.9f, -0.1f);
        game.Clock.RunFor(0.25);
        Assert.Equal(270f, Degrees(tile.Node.LocalRotation.Z), 3);
    }

    [Theory]
    [InlineData(true, DominoOwnerShip.Player, 1)]
    [InlineData(true, DominoOwnerShip.NPC_1_For_2_Player, 1)]
    [InlineData(true, DominoOwnerShip.Table, 0)]
    [InlineData(false, DominoOwnerShip.Player, 0)]
    [InlineData(false, DominoOwnerShip.Table, 0)]
    public void The_landing_sound_plays_when_the_move_ends_if_asked_and_not_while_a_stored_table_is_replayed(
        bool sound, DominoOwnerShip currentOwner, int expectedPlays)
    {
        var game = DealtTable();
        var tile = game.PlayerHand()[5].Controller;
        // Table as the current owner marks a stored table being replayed. It mutes the sound even
        // when the move asks for it, so a replay does not clatter through the whole chain.
        game.Table.Table.Turns.CurrentOwner = currentOwner;

        tile.MovementAndDataAssignment(new Vector2(30, 300), DominoOrientations.Vertical, 0.5f, sound);

        Assert.True(game.Table.Ui.ScreenBlockPanel.ActiveSelf);
        // Stops at 0.45 s, just short of the end, and then at 0.55 s, just past it. Sound and
        // blocker are thus tied to the landing and not to the start.
        game.Clock.RunFor(0.45);
        Assert.Equal(0, game.Plays(SoundKeys.TilePlace));
        Assert.True(game.Table.Ui.ScreenBlockPanel.ActiveSelf);

        game.Clock.RunFor(0.1);
        Assert.Equal(expectedPlays, game.Plays(SoundKeys.TilePlace));
        // The blocker comes down in the silent cases too; it must not depend on the sound being
        // played.
        Assert.False(game.Table.Ui.ScreenBlockPanel.ActiveSelf);
    }

    [Fact]
    public void A_shake_swings_about_the_screen_axis_and_ends_at_the_start_rotation()
    {
        var game = DealtTable();
        var tile = game.PlayerHand()[1].Controller;
        // Starts from 90 degrees because a shake that wrongly swung about 0, or ended there, would
        // go unnoticed on an upright tile.
        tile.Node.LocalRotation = new Vector3(0, 0, 90);

        tile.ShakeDomino();
        Assert.True(tile.shakeTwen);

        var widest = 0f;
        // The shake is still on after 58 frames and over after 61, which puts its length at about
        // 60 frames.
        for (var i = 0; i < 58; i++)
        {
            game.Clock.StepFrames(1);
            var rotation = tile.Node.LocalRotation;
            Assert.Equal(0f, rotation.X);
            Assert.Equal(0f, rotation.Y);
            widest = MathF.Max(widest, MathF.Abs(rotation.Z - 90));
        }

        // The swing reaches 30 degrees to a side. The lower bound leaves room for a peak that
        // falls between two frames, the upper one for rounding.
        Assert.InRange(widest, 28f, 30.001f);
        Assert.True(tile.shakeTwen);

        game.Clock.StepFrames(3);
        Assert.False(tile.shakeTwen);
        Assert.Equal(new Vector3(0, 0, 90), tile.Node.LocalRotation);
    }

    [Fact]
    public void A_shake_asked_for_while_shaking_is_ignored()
    {
        var game = DealtTable();
        var tile = game.PlayerHand()[1].Controller;
        tile.ShakeDomino();
        game.Clock.RunFor(0.5);

        // The second request comes halfway. Had it restarted the shake, the tile would still be
        // swinging at 1.05 s, when the checks below find it at rest.
        tile.ShakeDomino();
        game.Clock.RunFor(0.55);

        Assert.False(tile.shakeTwen);
        Assert.Equal(Vector3.Zero, tile.Node.LocalRotation);

        // Once it has ended, the next request shakes again.
        tile.ShakeDomino();
        Assert.True(tile.shakeTwen);
        game.Clock.StepFrames(10);
        Assert.NotEqual(0f, tile.Node.LocalRotation.Z);
    }

    [Fact]
    public void A_tile_asked_to_go_is_removed_in_its_next_frame()
    {
        var game = DealtTable();
        var piece = game.Table.Table._NPC_1_DominoList[0];
        var holder = piece.Node.Parent!;
        // The tile is shaking when it is asked to go, so the removal has to cope with an animation
        // under way; the exception check at the end covers that.
        piece.Controller.ShakeDomino();

        // Setting the flag only asks for the removal. The node stays in place until its next
        // frame, which destroys it, detaches it from the holder and clears the flag.
        piece.Controller.DestroyObj = true;
        Assert.False(piece.Node.IsDestroyed);
        Assert.Contains(piece.Node, holder.Children);

        game.Clock.StepFrames(1);

        Assert.True(piece.Node.IsDestroyed);
        Assert.DoesNotContain(piece.Node, holder.Children);
        Assert.Null(piece.Node.Parent);
        Assert.False(piece.Controller.DestroyObj);
        Assert.Empty(game.Exceptions());
    }

    [Fact]
    public void Parking_puts_the_tile_off_screen_in_the_generator_holder()
    {
        var game = DealtTable();
        var piece = game.PlayerHand()[6];

        piece.Controller.DominoCollection();

        // Checked without running the clock: parking moves the tile at once, with no slide.
        Assert.Same(game.Table.Generator.DominoHolder, piece.Node.Parent);
        Assert.Equal(new Vector3(1000, 0, 0), piece.Node.LocalPosition);
    }

    /// <summary>
    /// A tile is lit only when it is bright and not the computer's; otherwise its body drops from
    /// 255 to 138. The pips follow only in Black, where they go to 125 with alpha 200. So a bright
    /// Wood tile of the computer's has a dim body but keeps white pips.
    /// </summary>
    public static TheoryData<string, bool, bool, (int, int, int, int), (int, int, int, int)> Colours => new()
    {
        // material, bright, computer's (or locked), body, pips
        { TableAndDominoImageHandler.White, false, false, (138, 138, 138, 255), (255, 255, 255, 255) },
        { TableAndDominoImageHandler.Wood, false, false, (138, 138, 138, 255), (255, 255, 255, 255) },
        { TableAndDominoImageHandler.Black, false, false, (138, 138, 138, 255), (125, 125, 125, 200) },
        { TableAndDominoImageHandler.White, true, false, (255, 255, 255, 255), (255, 255, 255, 255) },
        { TableAndDominoImageHandler.Wood, true, false, (255, 255, 255, 255), (255, 255, 255, 255) },
        { TableAndDominoImageHandler.Black, true, false, (255, 255, 255, 255), (255, 255, 255, 255) },
        { TableAndDominoImageHandler.Black, true, true, (138, 138, 138, 255), (125, 125, 125, 200) },
        { TableAndDominoImageHandler.Wood, true, true, (138, 138, 138, 255), (255, 255, 255, 255) },
    };

    [Theory]
    [MemberData(nameof(Colours))]
    public void A_tile_is_coloured_by_brightness_touchability_and_material(
        string material, bool bright, bool computers, (int, int, int, int) body, (int, int, int, int) pips)
    {
        var game = DealtTable();
        var piece = game.PlayerHand()[3];
        var tile = piece.Controller;

        // Dim it in another material first, so nothing is left over from the deal.
        game.Table.Images.ChangeDominoMaterial(material == TableAndDominoImageHandler.Black ? TableAndDominoImageHandler.White : TableAndDominoImageHandler.Black);
        tile.Active_DeactiveDomino(!bright);
        game.Table.Images.ChangeDominoMaterial(material);
        // Set before the switch below, which reads it when it picks the colours.
        tile.DominoControlledByAI = computers;

        tile.Active_DeactiveDomino(bright);

        // Enabled follows the brightness alone: a computer's tile that is switched on is enabled
        // although it keeps the dim colours.
        Assert.Equal(bright, tile.Enabled);
        Assert.Equal(body, tile.ClosedImages.Color.Bytes());
        Assert.Equal(pips, tile.DominoData.Value_1_Image!.Color.Bytes());
        Assert.Equal(pips, tile.DominoData.Value_2_Image!.Color.Bytes());
    }

    [Fact]
    public void Switching_a_list_skips_tiles_that_are_gone()
    {
        var game = DealtTable();
        var hand = game.PlayerHand();
        var gone = hand[0];
        // The destroyed tile stays in the hand list, so the switch below meets it there and has to
        // pass over it.
        gone.Node.Destroy();
        game.Clock.StepFrames(1);

        // Despite the method's name, true switches the tiles on and false switches them off.
        Dealer.SetListedDominoesDeactive(hand, true);

        Assert.False(gone.Controller.Enabled);
        Assert.All(hand.Skip(1), p => Assert.True(p.Controller.Enabled));
        Assert.All(hand.Skip(1), p => Assert.Equal((255, 255, 255, 255), p.Controller.ClosedImages.Color.Bytes()));

        Dealer.SetListedDominoesDeactive(hand, false);
        Assert.All(hand.Skip(1), p => Assert.False(p.Controller.Enabled));
        Assert.All(hand.Skip(1), p => Assert.Equal((138, 138, 138, 255), p.Controller.ClosedImages.Color.Bytes()));
    }
}
