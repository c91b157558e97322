/*
 * Walks the menu, its panels and the pause menu by queued keys alone and checks which control has
 * the focus, what a press opens and where the focus goes afterwards. FocusOn tabs to a named
 * control, Walk records the names a series of keys passes through, and Find turns such a name back
 * into a node. Tab and the arrows need one frame to act, but Enter and Space start a timed press,
 * so the clock must run for Pressed before the result is read. One test also reads the rendered
 * picture to see the focus ring.
 */
using Dominoes.Engine.Input;
using Dominoes.Engine.Scene;
using Dominoes.Engine.Ui;
using Dominoes.Game.Tests.Support;
using Dominoes.Game.Ui.Menu;

namespace Dominoes.Game.Tests.Menu;

/// <summary>The menu and the panels from the keyboard: Tab reaches every control on show, Enter opens what a click opens.</summary>
public sealed class KeyboardMenuTests
{
    /// <summary>Long enough for a press from the keyboard to be held and clicked.</summary>
    private const double Pressed = KeyboardNavigator.PressHold + 0.05;

    /// <summary>
    /// The order matters: the Tab test compares the walk with this list item by item.
    /// </summary>
    private static readonly string[] MenuControls =
    [
        "Variant_Draw", "Variant_AllFive", "Variant_NoDraw", "Target_50", "Target_100", "Target_150", "Target_200", "Target_250", "SettingsButton", "HistoryButton",
    ];

    [Fact]
    public void Tab_reaches_every_control_of_the_menu_in_reading_order_and_comes_round()
    {
        var game = MenuFixtures.Launch(MenuFixtures.Returning);
        var strip = game.Under("MainMenuUI/ProfileStrip");

        // The first Tab only shows the focus; whatever the profile strip offers comes before the variants.
        var seen = new List<string>();
        // Two rounds of ten controls need 20 Tabs, and the four extra leave room for stops on the
        // profile strip, which are filtered out below. If the strip gains more stops, the walk
        // ends too early and this count must grow.
        for (var i = 0; i < (2 * MenuControls.Length) + 4; i++)
        {
            game.Scene.Input.QueueKey(Key.Tab);
            game.Clock.StepFrames(1);
            var focused = game.App.Keyboard.Focused!.Node;
            if (!IsUnder(focused, strip))
            {
                seen.Add(focused.Name);
            }
        }

        // Comparing with the list twice over proves the wrap: after the last control the focus
        // returns to the first.
        Assert.Equal(MenuControls.Concat(MenuControls), seen.Take(2 * MenuControls.Length));
        Assert.Empty(game.CrashLog().Exceptions);
    }

    public static TheoryData<GameVariant, string> Variants => new()
    {
        { GameVariant.Draw, "ChooseDrawPanel" },
        { GameVariant.AllFive, "ChooseAllFivePanel" },
        { GameVariant.NoDraw, "ChooseNoDrawPanel" },
    };

    [Theory]
    [MemberData(nameof(Variants))]
    public void Enter_on_a_variant_opens_its_panel_whose_controls_alone_take_the_focus_and_Escape_gives_it_back(GameVariant variant, string panelName)
    {
        var game = MenuFixtures.Launch(MenuFixtures.Returning);
        var navigator = game.App.Keyboard;
        FocusOn(game, "Variant_" + variant);

        game.Scene.Input.QueueSubmit();
        game.Clock.RunFor(Pressed);

        var panel = game.Under("MainMenuUI/" + panelName);
        Assert.True(panel.ActiveInHierarchy);
        // Opening one panel must not leave another open beside it.
        Assert.Equal(1, Panels(game).Count(p => p.ActiveSelf));
        // Tabbing on past the panel's last control shows whether the focus wraps inside the panel
        // or escapes to the menu behind it.
        var inPanel = Walk(game, 8);
        Assert.All(inPanel.Distinct(), name => Assert.True(IsUnder(Find(game, name), panel), $"{name} is not on the open panel"));
        Assert.Contains("TwoPlayers", inPanel);
        Assert.Contains("FourPlayers", inPanel);
        Assert.Contains("Rules", inPanel);
        Assert.Contains("Close", inPanel);

        game.Scene.Input.QueueBack();
        game.Clock.StepFrames(2);
        Assert.False(panel.ActiveSelf);
        // The focus must land on a control of the menu again, not stay on a button of the panel
        // that was just hidden; which control is left open.
        Assert.Contains(navigator.Focused!.Node.Name, MenuControls);
        Assert.True(navigator.Ring.ActiveInHierarchy);
    }

    [Fact]
    public void Enter_on_a_target_stores_it_and_on_the_settings_button_opens_the_settings()
    {
        var game = MenuFixtures.Launch(MenuFixtures.Returning);
        FocusOn(game, "Target_200");
        game.Scene.Input.QueueSubmit();
        game.Clock.RunFor(Pressed);
        Assert.Equal(200, game.Services.Settings.GetInt(Dominoes.Game.Scoring.ScoreController.EndGameScoreKey, 0));

        FocusOn(game, "SettingsButton");
        // Space is used here where the target took Enter, so both keys are covered as a press.
        game.Scene.Input.QueueKey(Key.Space);
        game.Clock.RunFor(Pressed);
        Assert.Equal(1, Panels(game).Count(p => p.ActiveSelf));
        Assert.DoesNotContain(Walk(game, 6), MenuControls.Contains);
    }

    [Fact]
    public void In_a_game_Escape_opens_the_pause_menu_with_the_focus_on_it_and_Enter_on_Resume_gives_the_keys_back_to_the_table()
    {
        var game = new GameHarness(7);
        // Lets the deal finish, after which the table's own keyboard play holds the keys.
        game.Clock.RunFor(4);
        var navigator = game.App.Keyboard;
        var keys = game.Table.Root.Find("Keyboard")!.Get<Dominoes.Game.Input.KeyboardPlay>()!;
        Assert.True(keys.OwnsKeyboard);

        game.Scene.Input.QueueBack();
        game.Clock.StepFrames(2);
        Assert.True(game.Table.Ui.IsPaused);
        Assert.False(keys.OwnsKeyboard);
        Assert.Equal("Resume", navigator.Focused!.Node.Name);
        Assert.True(navigator.Ring.ActiveInHierarchy);

        // Down starts from Resume, so the walk lists the three controls below it, ending on
        // Abandon.
        Assert.Equal(["Rules", "Leave", "Abandon"], Walk(game, 3, Key.Down));
        // Three steps up undo the three down and put the focus back on Resume, which the submit
        // then presses.
        Walk(game, 3, Key.Up);
        game.Scene.Input.QueueSubmit();
        game.Clock.RunFor(Pressed);

        Assert.False(game.Table.Ui.IsPaused);
        Assert.True(keys.OwnsKeyboard);
        Assert.False(navigator.Ring.ActiveInHierarchy);
        Assert.Empty(game.CrashLog().Exceptions);
    }

    [Theory]
    [InlineData("English", "Target_50")]
    [InlineData("Arabic", "Target_250")]
    public void The_ring_is_drawn_round_the_focused_control_and_a_right_to_left_row_is_walked_from_the_right(string language, string firstTarget)
    {
        var game = MenuFixtures.Launch(services =>
        {
            MenuFixtures.Returning(services);
            // Set before the app is built, so the menu is laid out in this language from the
            // start.
            services.Localizer.SetLanguage(language);
        });
        // The last variant comes just before the targets, so the next Tab enters their row: at 50
        // in English, at 250 in Arabic.
        FocusOn(game, "Variant_NoDraw");
        Assert.Equal(firstTarget, Walk(game, 1)[0]);

        var picture = game.Snapshot("keyboard-menu-" + language);

        // The ring's white line runs just outside the focused control's edge, and beside no other.
        var focused = game.App.Keyboard.Focused!.Node;
        // The middle target is first in neither direction, so it is without the focus in both
        // cases.
        var other = game.Under("MainMenuUI/TargetScore/Target_150");
        Assert.True(RingAt(picture, focused), "no ring round the focused control");
        Assert.False(RingAt(picture, other), "a ring round a control without the focus");
    }

    /// <summary>Whether the pixel a ring line would cover above <paramref name="node"/>'s top edge is near white.</summary>
    private static bool RingAt(Art.ArtBitmap picture, Node node)
    {
        // The node's position is its centre, so half its scaled height reaches the top edge and 4
        // more lands on the ring line. A change to the ring's distance or thickness must be
        // followed here.
        var top = node.Position.Y + (node.Size.Y * node.LossyScale.Y / 2) + 4;
        // Scene heights grow upwards and picture rows grow downwards, hence the subtraction from
        // the canvas height.
        var c = picture.GetPixel((int)node.Position.X, (int)(Engine.Drawing.Canvas.Height - top));
        return c.R > 0.85f && c.G > 0.85f && c.B > 0.85f;
    }

    /// <summary>Presses <paramref name="key"/> <paramref name="steps"/> times, one frame each, and names the focused control after each.</summary>
    private static List<string> Walk(GameHarness game, int steps, Key key = Key.Tab)
    {
        var seen = new List<string>();
        for (var i = 0; i < steps; i++)
        {
            game.Scene.Input.QueueKey(key);
            game.Clock.StepFrames(1);
            seen.Add(game.App.Keyboard.Focused?.Node.Name ?? "none");
        }

        return seen;
    }

    /// <summary>
    /// Tabs until the named control has a visible focus, giving up after 20 presses so that a
    /// missing control fails the assertion instead of looping for ever. ShowsFocus is part of the
    /// condition because a control can be focused before the ring is shown, and the first Tab
    /// merely reveals it.
    /// </summary>
    private static void FocusOn(GameHarness game, string name)
    {
        for (var i = 0; i < 20 && !(game.App.Keyboard.ShowsFocus && game.App.Keyboard.Focused?.Node.Name == name); i++)
        {
            game.Scene.Input.QueueKey(Key.Tab);
            game.Clock.StepFrames(1);
        }

        Assert.Equal(name, game.App.Keyboard.Focused?.Node.Name);
    }

    /// <summary>
    /// Names such as "Rules" and "Close" occur on several panels, so the focused node wins if its
    /// name fits. Otherwise the first button of that name that a click can reach is taken; First
    /// throws if there is none.
    /// </summary>
    private static Node Find(GameHarness game, string name) =>
        game.App.Keyboard.Focused is { } f && f.Node.Name == name ? f.Node : Nodes(game.Scene.Root).First(n => n.Name == name && n.Get<Button>() is { } b && ClickReach.Reaches(b));

    /// <summary>
    /// Yields a parent before its children, depth first, which decides the node Find picks among
    /// equals.
    /// </summary>
    private static IEnumerable<Node> Nodes(Node root) => root.Children.SelectMany(Nodes).Prepend(root);

    /// <summary>
    /// Climbs the parents from the node itself, so a node counts as being under itself.
    /// </summary>
    private static bool IsUnder(Node node, Node ancestor)
    {
        for (var n = node; n is not null; n = n.Parent)
        {
            if (n == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// OfType drops the entries that are null, so callers can count open panels without checking
    /// each one.
    /// </summary>
    private static IEnumerable<Node> Panels(GameHarness game)
    {
        var flow = game.App.Flow;
        return new[] { flow.ChooseDrawPanel, flow.ChooseAllFivePanel, flow.ChooseNoDrawPanel, game.Under("MainMenuUI").Find("SettingsPanel") }.OfType<Node>();
    }
}
