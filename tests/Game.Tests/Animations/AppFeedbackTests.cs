/*
 * Drives the real menu and result screens and reads node scales, active flags, sound counts and
 * sprite counts, to see that the feedback pieces are wired into them. Each test first runs the
 * game's clock to a chosen moment and then looks or taps, so the waits must stay in step with the
 * entrance and result timings. The menu tests start from MenuFixtures.Launch, the confetti test
 * from a ready table whose scores are then decided.
 */
using System.Numerics;
using Dominoes.Art;
using Dominoes.Art.Sound;
using Dominoes.Game.Tests.HandEnd;
using Dominoes.Game.Tests.Menu;
using Dominoes.Game.Tests.Support;
using Dominoes.Game.Ui.Animations;
using Dominoes.Game.Ui.Menu;

namespace Dominoes.Game.Tests.Animations;

/// <summary>The app's menu entrance, its buttons' feedback and a won result's confetti, seen on the real screens.</summary>
public sealed class AppFeedbackTests
{
    /// <summary>
    /// Listed in the order the elements grow in, which the entrance test relies on: the first must
    /// be well grown while the last is still at zero.
    /// </summary>
    private static readonly string[] Elements = ["ProfileStrip", "TitleGlow", "Title", "Subtitle", "Variant_Draw", "Variant_AllFive", "Variant_NoDraw", "TargetScore"];

    [Fact]
    public void After_the_loading_bar_the_menu_grows_in_under_a_blocker_and_then_answers()
    {
        var game = MenuFixtures.Launch(MenuFixtures.Returning, runLoading: false);
        // This moment lies inside the entrance: the profile strip is past half its size and the
        // target score has not begun.
        game.Clock.RunFor(3.3);

        var menu = game.Under("MainMenuUI");
        game.Snapshot("app-menu-entrance");
        Assert.True(menu.Find("BlockScreen")!.ActiveSelf);
        var scales = Elements.Select(name => menu.Find(name)!.LocalScale.X).ToList();
        Assert.True(scales[0] > 0.5f, $"the profile strip has not grown in: {scales[0]}");
        Assert.Equal(0, scales[^1]);
        // The tap goes straight to the button's position while the blocker is up, so the variant's
        // chooser must stay closed.
        game.Pointer.Tap(new Vector2(menu.Find("Variant_Draw")!.Position.X, menu.Find("Variant_Draw")!.Position.Y));
        Assert.False(game.Under("MainMenuUI/" + MenuFixtures.ChooseName(GameVariant.Draw)).ActiveSelf);

        // Runs only the rest of the time, so the clock stands at MenuFixtures.Loaded counted from
        // launch.
        game.Clock.RunFor(MenuFixtures.Loaded - 3.3);
        Assert.False(menu.Find("BlockScreen")!.ActiveSelf);
        Assert.All(Elements, name => Assert.Equal(Vector3.One, menu.Find(name)!.LocalScale));
        game.Press("MainMenuUI/Variant_Draw");
        Assert.True(game.Under("MainMenuUI/" + MenuFixtures.ChooseName(GameVariant.Draw)).ActiveSelf);
    }

    [Fact]
    public void A_menu_button_shrinks_while_held_springs_back_on_release_and_clicks_once()
    {
        var game = MenuFixtures.Launch(MenuFixtures.Returning);
        var button = game.Under("MainMenuUI/Variant_AllFive");
        var point = new Vector2(button.Position.X, button.Position.Y);

        game.Pointer.Press(point);
        game.Clock.RunFor(0.3);
        game.Snapshot("app-menu-button-pressed");
        Assert.Equal(1 - ButtonFeedback.Shrink, button.LocalScale.X, 4);
        Assert.Equal(1f, game.Under("MainMenuUI/Variant_Draw").LocalScale.X);

        game.Pointer.Release(point);
        Assert.Equal(Vector3.One, button.LocalScale);
        Assert.Equal(1, game.Plays(SoundKeys.ButtonClick));
        // Closing the chooser is a click of its own; the count is cumulative, so it goes from one
        // to two.
        game.Press("MainMenuUI/" + MenuFixtures.ChooseName(GameVariant.AllFive) + "/Card/Close");
        Assert.Equal(2, game.Plays(SoundKeys.ButtonClick));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_won_result_bursts_confetti_over_the_card_and_a_lost_one_none(bool won)
    {
        var game = DealFixtures.ReadyTable(mode: GameModes.Draw_2_Player);
        ResultPanelTests.Decide(game, GameModes.Draw_2_Player, won ? [60, 20] : [20, 60]);
        game.Clock.RunFor(2.2);

        var confetti = ResultPanelTests.Layout(game, GameModes.Draw_2_Player).Find("Confetti")!;
        Assert.Equal(won, confetti.ActiveInHierarchy);
        // Paper and ribbon are added together because only their total is fixed: two blasts of
        // PiecesPerBlast each.
        var pieces = game.Sprites(SpriteKeys.ConfettiPaper).Count + game.Sprites(SpriteKeys.ConfettiRibbon).Count;
        if (won)
        {
            game.Snapshot("result-confetti");
            Assert.Equal(2 * ConfettiBuilder.PiecesPerBlast, pieces);
        }
        else
        {
            Assert.Equal(0, pieces);
        }
    }
}
