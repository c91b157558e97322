/*
 * Drives a full game screen headlessly and checks when the pause menu appears, what closes before
 * it and what leaving through it undoes. The tests queue a back key or tap a node found by path,
 * step the fake clock so the scene handles the input, then read node state, stored settings and
 * the fake device. Queued input has no effect until a frame runs, so a step must come between
 * QueueBack and the assertions that depend on it.
 */
using Dominoes.Game.Platform.Device;
using Dominoes.Game.Scoring;
using Dominoes.Game.Tests.Support;
using static Dominoes.Game.Tests.Support.TileFixtures;

namespace Dominoes.Game.Tests.Layout;

/// <summary>The pause menu of the game screen: the back key, the menu button, Resume and Quit.</summary>
public sealed class GameMenuTests
{
    [Fact]
    public void The_back_key_opens_the_pause_menu()
    {
        var game = DealtTable();
        var menu = game.Table.Ui.InGameMenuPanel;
        Assert.False(menu.ActiveSelf);

        game.Scene.Input.QueueBack();
        game.Clock.StepFrames(1);

        Assert.True(menu.ActiveSelf);

        // A second press leaves it open.
        game.Scene.Input.QueueBack();
        game.Clock.StepFrames(1);
        Assert.True(menu.ActiveSelf);
    }

    [Theory]
    [InlineData("rules")]
    [InlineData("tutorial")]
    public void With_a_panel_open_the_back_key_closes_it_and_only_then_pauses(string panel)
    {
        var game = DealtTable();
        var menu = game.Table.Ui.InGameMenuPanel;
        // Holds the node of whichever panel the case opens, so the assertions below serve both
        // cases.
        var open = panel == "rules" ? game.Table.Rules.Node : game.Table.Tutorial.Node;
        if (panel == "rules")
        {
            game.Table.Rules.Open();
        }
        else
        {
            game.Table.Tutorial.OpenedFromMenu();
            game.Table.Tutorial.Open(GameModes.Draw_2_Player);
        }

        game.Clock.StepFrames(1);
        Assert.True(open.ActiveSelf);

        game.Scene.Input.QueueBack();
        game.Clock.StepFrames(1);
        Assert.False(open.ActiveSelf);
        // One press does one thing: the press that closed the panel must not also reach the pause
        // menu, which takes the second press.
        Assert.False(menu.ActiveSelf);

        game.Scene.Input.QueueBack();
        game.Clock.StepFrames(1);
        Assert.True(menu.ActiveSelf);
    }

    [Fact]
    public void The_menu_button_opens_the_pause_menu_and_Resume_closes_it()
    {
        var game = DealtTable();
        var menu = game.Table.Ui.InGameMenuPanel;

        game.TapOn(game.Find("GamePlayUI/GamePlayMenuButton"));
        Assert.True(menu.ActiveSelf);

        game.TapOn(game.Find("GamePlayUI/InGameMenuPanel/Card/Resume"));
        Assert.False(menu.ActiveSelf);
    }

    /// <summary>
    /// The two answers differ in what they leave behind. "Leave" keeps the saved game and adds no
    /// loss, while "Abandon" leaves no save and counts one loss.
    /// </summary>
    [Theory]
    [InlineData("Leave", true, 0)]
    [InlineData("Abandon", false, 1)]
    public void Leaving_from_the_pause_menu_tears_the_game_down_and_brings_the_menu_up(string answer, bool stored, int losses)
    {
        var game = DealtTable();
        // Kept before leaving, because the torn-down table must still be reachable to check that
        // its root was destroyed.
        var old = game.Table;
        game.Scene.Input.QueueBack();
        game.Clock.StepFrames(1);

        game.TapOn(game.Find("GamePlayUI/InGameMenuPanel/Card/" + answer));
        game.Clock.StepFrames(1);

        Assert.True(old.Root.IsDestroyed);
        Assert.Empty(game.LiveTiles());
        Assert.NotNull(game.App.Flow.MainMenuUI);
        Assert.True(game.App.Flow.MainMenuUI!.ActiveInHierarchy);
        Assert.Equal(stored, game.Services.Settings.HasKey("Draw_2_Player_Save"));
        Assert.Equal(losses, game.Services.Settings.GetInt(ScoreController.LoseCountKey));
        // Going back to the menu must not close the application, so the fake device has counted no
        // quit request.
        Assert.Equal(0, ((FakeDeviceServices)game.Services.Device).QuitCount);
        Assert.Empty(game.CrashLog().Exceptions);
    }

    [Fact]
    public void The_menu_button_is_out_of_reach_while_the_hand_is_being_dealt()
    {
        var game = new Support.GameHarness(HumanStartsSeed);
        // Stops the clock part-way through the start, while the blocking panel asserted below is
        // still up.
        game.Clock.RunFor(1.5);
        var button = game.Find("GamePlayUI/GamePlayMenuButton");
        Assert.True(game.Table.Ui.ScreenBlockPanel2.ActiveSelf);

        // The tap goes to the button's screen position rather than to the button itself, so
        // whatever lies on top there receives it.
        game.Pointer.Tap(new System.Numerics.Vector2(button.Position.X, button.Position.Y));

        Assert.False(game.Table.Ui.InGameMenuPanel.ActiveSelf);
    }
}
