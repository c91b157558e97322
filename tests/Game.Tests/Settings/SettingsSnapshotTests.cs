/*
 * Takes pictures of the settings panel and the in-game menu for a person to look at, and checks by
 * measurement what a picture cannot assert. Overflowing collects the labels below a node and
 * reports those too wide for their boxes, while AssertInside compares the world-space boxes of
 * nodes. The language is set at launch, so each language gets a game of its own.
 */
using Dominoes.Art.Text;
using Dominoes.Engine.Scene;
using Dominoes.Engine.Ui;
using Dominoes.Game.Platform.Localization;
using Dominoes.Game.Tests.Menu;
using Dominoes.Game.Ui.Menu;

namespace Dominoes.Game.Tests.Settings;

/// <summary>Pictures of the settings panel to look at, and what must hold of its layout in every language.</summary>
public sealed class SettingsSnapshotTests
{
    [Theory]
    [InlineData("English")]
    [InlineData("Arabic")]
    public void The_settings_panel_over_the_menu(string language)
    {
        var game = SettingsFixtures.Launch(language);
        game.Press("MainMenuUI/SettingsButton");

        // The picture is only for viewing; what can fail here is the check below that the card is
        // really shown, with its parents active too.
        game.Snapshot("app-settings-" + language);

        var card = game.Under("MainMenuUI/SettingsPanel/Card");
        Assert.True(card.ActiveInHierarchy);
    }

    [Theory]
    [InlineData("English")]
    [InlineData("Russian")]
    public void The_in_game_menu_with_its_sound_and_music_switches(string language)
    {
        var game = SettingsFixtures.Launch(language);
        game.Pick(GameVariant.Draw, twoPlayer: true);
        game.Clock.RunFor(4);
        game.Press("GameScreen/GamePlayUI/GamePlayMenuButton");

        game.Snapshot("app-in-game-switches-" + language);

        var card = game.Under("GameScreen/GamePlayUI/InGameMenuPanel/Card");
        var switches = card.Find("Switches")!;
        Assert.True(switches.ActiveInHierarchy);
        // The whole switch group is first checked against the button beside it, then the two rows
        // are checked within the group.
        AssertInside(card, [card.Find("Abandon")!, switches]);
        AssertInside(switches, [switches.Find("Sound")!, switches.Find("Music")!]);
        AssertLabelsFit(card, language);
    }

    [Fact]
    public void Every_label_of_the_panel_fits_its_box_on_one_line_in_every_language()
    {
        var rasterizer = new TextRasterizer();
        // Problems are gathered over all languages before the assertion, so one failing run lists
        // each label that is too wide.
        var problems = new List<string>();
        foreach (var language in Languages.All)
        {
            var game = SettingsFixtures.Launch(language);
            game.Press("MainMenuUI/SettingsButton");
            problems.AddRange(Overflowing(game.Under("MainMenuUI/SettingsPanel/Card"), language, rasterizer));
            problems.AddRange(Overflowing(game.Under("MainMenuUI/SettingsButton"), language, rasterizer));
        }

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    private static void AssertLabelsFit(Node under, string language)
    {
        var problems = Overflowing(under, language, new TextRasterizer());
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>The labels under <paramref name="under"/> that are wider on one line than their boxes, or show a key for want of a text.</summary>
    private static List<string> Overflowing(Node under, string language, TextRasterizer rasterizer)
    {
        var labels = new List<Text>();
        Collect(under, labels);
        var problems = new List<string>();
        foreach (var label in labels)
        {
            // A label showing its key fails at once and is not added to the list. It also means
            // that no translated text here may contain "Settings.".
            Assert.DoesNotContain("Settings.", label.Value, StringComparison.Ordinal);
            // Wrapping and fitting are switched off so that the text is not adapted to its box,
            // which would hide an overflow.
            var width = rasterizer.Measure(label.Value, label.Style with { Wrap = false, Fit = false }, default).Width;
            // Only the width is compared, against the node's unscaled size; a text exactly as wide
            // as its box passes.
            if (width > label.Node.Size.X)
            {
                problems.Add($"{language} {label.Node.Parent!.Name}/{label.Node.Name} \"{label.Value}\": {width:0} wide, its box {label.Node.Size.X:0}");
            }
        }

        return problems;
    }

    /// <summary>The parts lie inside <paramref name="box"/> and apart from each other.</summary>
    private static void AssertInside(Node box, Node[] parts)
    {
        var (boxMin, boxMax) = Box(box);
        foreach (var part in parts)
        {
            var (min, max) = Box(part);
            Assert.True(min.X >= boxMin.X && min.Y >= boxMin.Y && max.X <= boxMax.X && max.Y <= boxMax.Y, $"{part.Name} sticks out of {box.Name}");
            foreach (var other in parts.Where(p => p != part))
            {
                var (oMin, oMax) = Box(other);
                // Two boxes overlap only if their spans cross on both axes. The comparisons are
                // strict, so spans of 0 to 10 and 10 to 20 touch without overlapping.
                Assert.False(min.X < oMax.X && oMin.X < max.X && min.Y < oMax.Y && oMin.Y < max.Y, $"{part.Name} overlaps {other.Name}");
            }
        }
    }

    private static (System.Numerics.Vector2 Min, System.Numerics.Vector2 Max) Box(Node node)
    {
        // The size is scaled by all parents, so parts at different depths can be compared: 200 ×
        // 100 at a scale of 0.5 gives a half size of 50 × 25. Rotation is not taken into account.
        var half = node.Size * new System.Numerics.Vector2(node.LossyScale.X, node.LossyScale.Y) / 2;
        var centre = new System.Numerics.Vector2(node.Position.X, node.Position.Y);
        return (centre - half, centre + half);
    }

    /// <summary>
    /// Walks the whole tree below the node without asking whether nodes are active, so hidden
    /// labels are measured as well.
    /// </summary>
    private static void Collect(Node node, List<Text> labels)
    {
        if (node.Get<Text>() is { } text)
        {
            labels.Add(text);
        }

        foreach (var child in node.Children)
        {
            Collect(child, labels);
        }
    }
}
