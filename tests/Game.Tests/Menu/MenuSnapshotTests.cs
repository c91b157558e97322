/*
 * Drives the app to the loading screen, the main menu, a choose panel, a save panel and the
 * in-game menu, saves a named picture of what is drawn and then checks the layout in numbers.
 * Apart from the loading test, which reads pixels, the checks work on the node tree: Box turns a
 * node into a rectangle, Overlap compares two of them, and the two Assert helpers apply both to a
 * list of controls. Launch prepares a returning player's services in the wanted language before a
 * test presses or picks anything.
 */
using System.Numerics;
using Dominoes.Engine.Drawing;
using Dominoes.Engine.Scene;
using Dominoes.Game.Persistence;
using Dominoes.Game.Platform;
using Dominoes.Game.Platform.Logging;
using Dominoes.Game.Tests.Support;
using Dominoes.Game.Ui.Menu;
using Dominoes.Game.Ui.Screen;

namespace Dominoes.Game.Tests.Menu;

/// <summary>Pictures of the screens around the game to look at, and what must hold of their layout.</summary>
public sealed class MenuSnapshotTests
{
    /// <summary>
    /// Node names looked up under MainMenuUI. The lookup suppresses null, so a renamed control ends
    /// the test with a null reference in Box instead of a layout message.
    /// </summary>
    private static readonly string[] MenuControls = ["ProfileStrip", "Title", "Subtitle", "Variant_Draw", "Variant_AllFive", "Variant_NoDraw", "TargetScore", "SettingsButton"];


    [Fact]
    public void The_loading_screen_half_way()
    {
        var game = MenuFixtures.Launch(runLoading: false);
        // The time must stop the fill part way, because the two pixel probes below look on either
        // side of the bar's middle.
        game.Clock.RunFor(1.5);

        var picture = game.Snapshot("app-loading");

        // The bar is half full: its gold reaches the middle of the screen, not its right end.
        var bar = game.Under("LoadingScreen/LoadingBar");
        // Picture rows count down from the top while scene y grows upwards, so a bar at y = 100 is
        // read at row Height - 100.
        var y = (int)(Canvas.Height - bar.Position.Y);
        // The probe sits 40 units left of the bar's centre, clear of the moving edge of the fill;
        // the next one sits 20 units inside the right end, where the unfilled bar must still be
        // dark.
        Assert.True(picture.GetPixel((int)bar.Position.X - 40, y).R > 0.8f);
        Assert.True(picture.GetPixel((int)(bar.Position.X + (bar.Size.X / 2) - 20), y).R < 0.45f);
    }

    [Theory]
    [InlineData("English")]
    [InlineData("Arabic")]
    public void The_menu_keeps_every_control_on_the_screen_and_apart(string language)
    {
        var game = Launch(language, services => services.Settings.SetString(SeatBuilder.NickNameKey, "Aurelio de la Fuente Villalobos"));

        game.Snapshot("app-menu-" + language);

        var menu = game.Under("MainMenuUI");
        var controls = MenuControls.Select(name => menu.Find(name)!).ToList();
        AssertOnScreenAndApart(controls);
        // The target buttons lie inside TargetScore, so they are compared among themselves; in the
        // list above they would count as overlapping their own parent.
        AssertOnScreenAndApart(MenuScreenBuilder.Targets.Select(t => menu.Find("TargetScore")!.Find($"Target_{t}")!).ToList());
    }

    [Theory]
    [InlineData("Russian")]
    public void A_choose_panel(string language)
    {
        var game = Launch(language);
        game.Press("MainMenuUI/Variant_AllFive");

        game.Snapshot("app-choose-" + language);

        var card = game.Under("MainMenuUI/ChooseAllFivePanel/Card");
        AssertWithin(card, ["Icon", "Title", "Question", "TwoPlayers", "FourPlayers", "Rules", "Close"]);
    }

    [Theory]
    [InlineData("Arabic")]
    public void A_save_panel(string language)
    {
        // A four-player game with four totals is stored during setup, so that picking Draw for
        // four opens the save panel instead of going straight to a table.
        var game = Launch(language, services =>
            new SavedGameStore(services.Settings, services.Device, services.CrashLog, new ProgressLog(services.Progress))
                .WriteBetweenHands(GameModes.Draw_4_Player, [34, 12, 41, 8]));
        game.Pick(GameVariant.Draw, twoPlayer: false);

        game.Snapshot("app-save-" + language);

        var card = game.Under("MainMenuUI/DrawSavePanel/Card");
        // Finding a node does not prove it is shown, so visibility is asserted before the layout.
        Assert.True(card.ActiveInHierarchy);
        AssertWithin(card, ["Icon", "Title", "Question", "SaveMessageForFour", "SaveDate", "Continue", "NewGame", "Close"]);
    }

    [Theory]
    [InlineData("English")]
    public void The_in_game_menu(string language)
    {
        var game = Launch(language);
        game.Pick(GameVariant.NoDraw, twoPlayer: true);
        game.Clock.RunFor(4);
        // The back press is only queued; the frame stepped after it lets the scene handle it and
        // open the menu.
        game.Scene.Input.QueueBack();
        game.Clock.StepFrames(1);

        game.Snapshot("app-in-game-menu-" + language);

        var card = game.Under("GameScreen/GamePlayUI/InGameMenuPanel/Card");
        Assert.True(card.ActiveInHierarchy);
        AssertWithin(card, ["Icon_block", "Title", "Resume", "Rules", "Leave", "Abandon", "DealSeed"]);
        Assert.True(card.Find("Icon_block")!.ActiveSelf);
        // Find returns switched-off nodes too, so the variant icons are told apart by ActiveSelf:
        // block is on for NoDraw and draw is off.
        Assert.False(card.Find("Icon_draw")!.ActiveSelf);
    }

    /// <summary>
    /// The order matters: the returning-player defaults come first, then the language, and the
    /// test's own setup runs last so that it can override both. A null setup adds nothing.
    /// </summary>
    private static GameHarness Launch(string language, Action<PlatformServices>? setup = null)
    {
        return MenuFixtures.Launch(services =>
        {
            MenuFixtures.Returning(services);
            services.Localizer.SetLanguage(language);
            setup?.Invoke(services);
        });
    }

    /// <summary>
    /// Treats Position as the centre and scales the size to the screen, ignoring rotation. A 200 by
    /// 100 node at scale 0.5 centred on (300, 400) gives (250, 375) to (350, 425).
    /// </summary>
    private static (Vector2 Min, Vector2 Max) Box(Node node)
    {
        var half = node.Size * new Vector2(node.LossyScale.X, node.LossyScale.Y) / 2;
        var centre = new Vector2(node.Position.X, node.Position.Y);
        return (centre - half, centre + half);
    }

    /// <summary>
    /// Half a unit of overlap is tolerated, so rounding at shared edges does not fail a test. If a
    /// ends at x = 100, a b starting at 99.6 is still apart, while one starting at 99 overlaps,
    /// provided they also meet in y.
    /// </summary>
    private static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X - 0.5f && b.Min.X < a.Max.X - 0.5f && a.Min.Y < b.Max.Y - 0.5f && b.Min.Y < a.Max.Y - 0.5f;

    /// <summary>
    /// Touching the screen's edge is allowed, but there is no tolerance beyond it. The list must
    /// hold siblings and not a parent with its child, since containment counts as overlap.
    /// </summary>
    private static void AssertOnScreenAndApart(List<Node> controls)
    {
        foreach (var control in controls)
        {
            var (min, max) = Box(control);
            Assert.True(min.X >= 0 && min.Y >= 0 && max.X <= Canvas.Width && max.Y <= Canvas.Height, $"{control.Name} lies at {min}..{max}, off the screen");
            Assert.DoesNotContain(controls, other => other != control && Overlap(Box(other), Box(control)));
        }
    }

    /// <summary>The card's parts lie inside it and apart from each other.</summary>
    private static void AssertWithin(Node card, string[] parts)
    {
        var (cardMin, cardMax) = Box(card);
        // A missing part throws with its own name and the panel's, which is the card's parent, so
        // the failure says which panel lost what.
        var nodes = parts.Select(name => card.Find(name) ?? throw new InvalidOperationException($"no {name} on {card.Parent!.Name}")).ToList();
        foreach (var node in nodes)
        {
            var (min, max) = Box(node);
            Assert.True(min.X >= cardMin.X && min.Y >= cardMin.Y && max.X <= cardMax.X && max.Y <= cardMax.Y, $"{node.Name} of {card.Parent!.Name} sticks out of its card");
            // Two parts whose names both start with Icon may share a spot, as variant icons do; an
            // icon over a title or a button still fails.
            Assert.DoesNotContain(nodes, other => other != node && Overlap(Box(other), Box(node)) && !(node.Name.StartsWith("Icon", StringComparison.Ordinal) && other.Name.StartsWith("Icon", StringComparison.Ordinal)));
        }
    }
}
