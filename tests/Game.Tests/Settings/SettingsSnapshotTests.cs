using Dominoes.Art.Text;
using Dominoes.Engine.Scene;
using Dominoes.Engine.Ui;
using Dominoes.Game.Platform.Localization;
using Dominoes.Game.Tests.Menu;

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

        game.Snapshot("app-settings-" + language);

        var card = game.Under("MainMenuUI/SettingsPanel/Card");
        Assert.True(card.ActiveInHierarchy);
    }

    [Fact]
    public void Every_label_of_the_panel_fits_its_box_on_one_line_in_every_language()
    {
        var rasterizer = new TextRasterizer();
        var problems = new List<string>();
        foreach (var language in Languages.All)
        {
            var game = SettingsFixtures.Launch(language);
            game.Press("MainMenuUI/SettingsButton");
            var labels = new List<Text>();
            Collect(game.Under("MainMenuUI/SettingsPanel/Card"), labels);
            labels.Add(game.Under("MainMenuUI/SettingsButton/Label").Get<Text>()!);
            foreach (var label in labels)
            {
                Assert.DoesNotContain("Settings.", label.Value, StringComparison.Ordinal);
                var width = rasterizer.Measure(label.Value, label.Style with { Wrap = false, Fit = false }, default).Width;
                if (width > label.Node.Size.X)
                {
                    problems.Add($"{language} {label.Node.Parent!.Name}/{label.Node.Name} \"{label.Value}\": {width:0} wide, its box {label.Node.Size.X:0}");
                }
            }
        }

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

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
