/*
 * Checks the tutorial and rules texts in two ways: by comparing the keys of the built-in language
 * tables, and by measuring each page's title and body against the nodes that hold them. The
 * measuring test assigns pictures straight to one tutorial slot and to the rules panel, without
 * opening either.
 */
using Dominoes.Art.Text;
using Dominoes.Engine.Ui;
using System.Text.Json;
using Dominoes.Game.Platform.Localization;
using Dominoes.Game.Tests.Support;
using Dominoes.Game.Ui.Tutorials;

namespace Dominoes.Game.Tests.Tutorials;

/// <summary>Every page's texts exist in every language and fit the page they are shown on.</summary>
public sealed class TutorialTextFitTests
{
    [Fact]
    public void Every_language_has_every_tutorial_text_of_its_own()
    {
        var english = Keys(Languages.English);
        // These two guard the loop below: with an empty English set, the difference would be empty
        // for any language and the test would prove nothing.
        Assert.Contains(TutorialPage.BlockRules.BodyKey(), english);
        Assert.Contains(TutorialTextKeys.GotIt, english);
        foreach (var language in Languages.All)
        {
            // Only keys that English has and the language lacks are reported; extra keys in a
            // translation pass.
            Assert.Empty(english.Except(Keys(language)));
        }
    }

    [Fact]
    public void Every_heading_fits_one_line_and_every_explanation_its_box_in_every_language()
    {
        var game = TutorialFixtures.ScreenWithoutGame();
        var views = new[] { game.Table.Tutorial.FirstImageObject, game.Table.Rules.ImageObject };
        var rasterizer = new TextRasterizer();
        var problems = new List<string>();
        foreach (var page in Enum.GetValues<TutorialPage>())
        {
            // The three rules pages are measured in the rules panel, the others in the tutorial's
            // first slot.
            var view = page is TutorialPage.DrawRules or TutorialPage.AllFiveRules or TutorialPage.BlockRules ? views[1] : views[0];
            foreach (var language in Languages.All)
            {
                view.Picture = new TutorialPicture(page, language);
                var title = view.Node.Find("Title")!.Get<Text>()!;
                var body = view.Node.Find("Body")!.Get<Text>()!;
                // The keys start with "Tutorial.", so finding that in a text means a key is shown
                // where its translation should be.
                Assert.DoesNotContain("Tutorial.", title.Value, StringComparison.Ordinal);
                Assert.DoesNotContain("Tutorial.", body.Value, StringComparison.Ordinal);

                // Wrapping is turned off to get the heading's full one-line width; the body below
                // is wrapped in its box and judged by height.
                var heading = rasterizer.Measure(title.Value, title.Style with { Wrap = false }, default);
                if (heading.Width > title.Node.Size.X)
                {
                    problems.Add($"{language} {page}: the heading is {heading.Width:0} units wide, the page has {title.Node.Size.X}");
                }

                var text = rasterizer.Measure(body.Value, body.Style, body.Node.Size);
                if (text.Height > body.Node.Size.Y)
                {
                    // Misfits are collected, so one run lists them all.
                    problems.Add($"{language} {page}: the explanation is {text.Height:0} units high, the page has {body.Node.Size.Y}");
                }
            }
        }

        Assert.True(problems.Count == 0, string.Join("\n", problems));
        Assert.Empty(game.CrashLog().Exceptions);
    }

    private static HashSet<string> Keys(string language)
    {
        using var table = Localizer.OpenBuiltInTable(language)!;
        using var document = JsonDocument.Parse(table);
        return [.. document.RootElement.EnumerateObject().Select(member => member.Name).Where(name => name.StartsWith("Tutorial.", StringComparison.Ordinal) || name == Ui.TextKeys.Rules)];
    }
}
