using System.Numerics;
using Dominoes.Game.Tests.Support;
using Dominoes.Game.Ui.Tutorials;
using static Dominoes.Game.Tests.Support.TileFixtures;
using static Dominoes.Game.Tests.Support.TurnFixtures;

namespace Dominoes.Game.Tests.Tutorials;

/// <summary>The two gesture hints of the first games: once per installation each, and gone with the gesture they show.</summary>
public sealed class FirstGameplayHintTests
{
    [Fact]
    public void The_drag_hint_sweeps_from_the_first_playable_tile_to_the_table_until_the_human_plays_and_never_shows_again()
    {
        var game = HumanTurn();
        var hints = game.Controller().FirstGameplayTutorial;
        var hand = hints.DragUpwardImage.Node;
        Assert.True(hand.ActiveInHierarchy, "the drag hint is not shown on the human's opening turn");
        Assert.Equal(1, game.Services.Settings.GetInt(FirstGameplayTutorial.FirstDominoPlayKey));

        // It starts on its side just right of the first tile and turns upright on its way to the middle, again and again.
        var start = game.Canvas(game.PlayerHand()[0]) + new Vector2(50, 0);
        Near(start, new Vector2(hand.LocalPosition.X, hand.LocalPosition.Y), 16);
        Assert.InRange(hand.LocalRotation.Z, 85, 90);
        game.Clock.RunFor(FirstGameplayTutorial.DragSweepTime - 0.05);
        Assert.InRange(hand.LocalPosition.Length(), 0, 4);
        Assert.InRange(Degrees(hand.LocalRotation.Z), 0, 2);
        game.Clock.RunFor(0.1);
        Assert.InRange(hand.LocalRotation.Z, 80, 90);

        game.HumanTaps(game.PlayerHand()[0]);
        Assert.False(hand.ActiveSelf, "the drag hint stays after the human played");

        // Later turns and a second game on the same installation show it no more.
        Assert.True(game.Clock.RunUntil(() => game.Controller().Turns.CurrentOwner == DominoOwnerShip.Player && game.PlayerHand().Exists(p => p.Controller.Enabled), 20));
        Assert.False(hand.ActiveSelf);
        game.Table.TearDown();
        game.Clock.StepFrames(1);
        var second = game.BuildScreen();
        Assert.True(game.Clock.RunUntil(() => game.PlayerHand().Count > 0 && game.PlayerHand().TrueForAll(p => p.Controller.Enabled), 6));
        Assert.False(second.Table.FirstGameplayTutorial.DragUpwardImage.Node.ActiveSelf);
    }

    [Fact]
    public void The_drag_hint_is_out_of_sight_while_the_pause_menu_is_open_and_back_after()
    {
        var game = HumanTurn();
        Assert.True(VisibleHintHands(game) > 0, "no drag hint to hide");

        game.Table.Ui.ShowInGameMenu(true);
        game.Clock.StepFrames(1);
        Assert.Equal(0, VisibleHintHands(game));

        game.Table.Ui.ShowInGameMenu(false);
        game.Clock.StepFrames(1);
        Assert.True(VisibleHintHands(game) > 0, "the drag hint did not come back after the pause");
    }

    private static int VisibleHintHands(GameHarness game)
    {
        var count = 0;
        foreach (var command in game.Scene.DrawList.Commands)
        {
            if (command.Sprite.Key == Art.SpriteKeys.HintHand && command.Color.A > 0)
            {
                count++;
            }
        }

        return count;
    }

    [Theory]
    [InlineData("0-1 6-2 3-3", true)]
    [InlineData("0-1 2-3 4-5", false)]
    public void On_a_laid_table_the_drag_hint_comes_with_a_turn_that_offers_a_playable_tile_and_starts_at_it(string hand, bool offered)
    {
        var game = SetTable(GameModes.Draw_2_Player, "6-6", [hand, "0-6 1-6"], "3-5 0-0 1-1");
        var drag = game.Controller().FirstGameplayTutorial.DragUpwardImage.Node;
        game.BeginTurn(DominoOwnerShip.Player);
        game.Clock.RunFor(TurnWait + HumanCheckWait + (3 * TurnFixtures.Frame));

        Assert.Equal(offered, drag.ActiveSelf);
        Assert.Equal(offered, game.Services.Settings.HasKey(FirstGameplayTutorial.FirstDominoPlayKey));
        if (offered)
        {
            // Beside the only tile that can be played, the second of the hand.
            var playable = game.Canvas(game.Named("6-2"));
            Assert.True(Vector2.Distance(playable + new Vector2(50, 0), new Vector2(drag.LocalPosition.X, drag.LocalPosition.Y)) < 16, $"the hint starts at {drag.LocalPosition}, away from the playable tile at {playable}");
        }
    }

    [Fact]
    public void The_boneyard_hint_shows_0_6_s_after_the_first_turn_that_must_draw_and_goes_with_the_drawn_tile()
    {
        // The human holds nothing for ends 6 and 6; the boneyard's first tile fits.
        var game = SetTable(GameModes.Draw_2_Player, "6-6", ["0-1 2-3 4-5", "0-6 1-6"], "3-6 0-0 1-1");
        var touch = game.Controller().FirstGameplayTutorial.TouchImage.Node;
        game.BeginTurn(DominoOwnerShip.Player);
        Assert.True(game.Clock.RunUntil(() => game.Services.Settings.HasKey(FirstGameplayTutorial.FirstBoneyardSelectKey), 3));
        Assert.Equal(1, game.Services.Settings.GetInt(FirstGameplayTutorial.FirstBoneyardSelectKey));

        // 0.6 s is 36 frames at 60 a second.
        game.Clock.StepFrames(35);
        Assert.False(touch.ActiveSelf, "the boneyard hint shows before 0.6 s");
        game.Clock.StepFrames(1);
        Assert.True(touch.ActiveInHierarchy, "the boneyard hint does not show 0.6 s after the turn to draw began");

        // Tilted on the first boneyard tile, it shrinks to half and grows back, again and again.
        var tile = game.Boneyard()[0];
        Assert.Equal(45, touch.LocalRotation.Z, 0.01f);
        Near(game.Canvas(tile) + new Vector2(25, -25), new Vector2(touch.LocalPosition.X, touch.LocalPosition.Y), 1);
        game.Clock.RunFor(FirstGameplayTutorial.PulseTime);
        Assert.InRange(touch.LocalScale.X, 0.5f, 0.53f);
        game.Clock.RunFor(FirstGameplayTutorial.PulseTime);
        Assert.InRange(touch.LocalScale.X, 0.97f, 1f);

        game.HumanTaps(tile);
        Assert.False(touch.ActiveSelf, "the boneyard hint stays after the human drew");
    }

    [Fact]
    public void The_boneyard_hint_is_scheduled_once_per_installation_and_a_draw_before_it_shows_cancels_it()
    {
        var game = SetTable(GameModes.Draw_2_Player, "6-6", ["0-1 2-3 4-5", "0-6 1-6"], "0-0 1-1 3-6 2-2");
        var hints = game.Controller().FirstGameplayTutorial;
        var touch = hints.TouchImage.Node;
        game.BeginTurn(DominoOwnerShip.Player);
        Assert.True(game.Clock.RunUntil(() => game.Services.Settings.HasKey(FirstGameplayTutorial.FirstBoneyardSelectKey), 3));

        // A tile taken before the hint came: it does not come at all.
        game.Clock.RunFor(0.3);
        hints.CloseBoneyardAnim();
        game.Clock.RunFor(1);
        Assert.False(touch.ActiveSelf);

        // A later turn that must draw asks again; the installation has had its hint.
        hints.SelectFromBoneyardTutorialAnimation();
        game.Clock.RunFor(1);
        Assert.False(touch.ActiveSelf);
    }
}

/// <summary>Where things are for the hints.</summary>
internal static class HintFixtures
{
    /// <summary>A tile's centre in the coordinates of the game screen's canvas, where the hints move.</summary>
    public static Vector2 Canvas(this GameHarness game, Dominoes.Game.Model.DominoPiece tile) => game.Table.Root.ScreenToLocal(tile.ScreenPoint());
}
