/*
 * Renders the profile panel, the flag picker and the menu strip to pictures for a person to look
 * at, and asserts the facts about each that code can check. The first three tests run in English
 * and Arabic, so that mirrored layouts and reversed arrow keys are covered. They read the scene's
 * nodes for layout and the frame's draw commands for what was really drawn. The last test takes no
 * picture: it walks the labels of both cards in each language and measures them against their
 * boxes.
 */
using Dominoes.Art;
using Dominoes.Art.Text;
using Dominoes.Engine.Input;
using Dominoes.Engine.Scene;
using Dominoes.Engine.Ui;
using Dominoes.Game.Platform.Localization;
using Dominoes.Game.Tests.Menu;
using Dominoes.Game.Tests.Scoring;
using Dominoes.Game.Tests.Support;
using Dominoes.Game.Ui.Profile;

namespace Dominoes.Game.Tests.Profile;

/// <summary>Pictures of the profile panel, the flag picker and the menu's strip to look at, and what must hold of them.</summary>
public sealed class ProfileSnapshotTests
{
    [Theory]
    [InlineData("English")]
    [InlineData("Arabic")]
    public void The_profile_panel_with_a_name_being_edited(string language)
    {
        var game = ProfileFixtures.Menu(new RecordingStatistics(), s =>
        {
            s.Settings.SetString(ProfileHandler.NickNameKey, language == "Arabic" ? "سامي" : "Ayşe Nur");
            s.Settings.SetString(AvatarHandler.AvatarImageKey, "m_04");
            s.Settings.SetInt(FlagDecider.PlayerFlagKey, 170);
        }, language);
        game.Press(ProfileFixtures.Strip);
        game.Press(ProfileFixtures.Card + "/NameField");
        // End puts the caret behind the last letter, which gives both languages the same starting
        // point for the selection.
        game.Key(Key.End);
        // Two letters back from the end: right to left, back is to the right.
        var back = language == "Arabic" ? Key.Right : Key.Left;
        game.Key(back, KeyModifiers.Shift);
        game.Key(back, KeyModifiers.Shift);

        game.Snapshot("profile-panel-" + language);

        var card = game.Under(ProfileFixtures.Card);
        Assert.True(card.ActiveInHierarchy);
        var field = game.Under(ProfileFixtures.Card + "/NameField/Text");
        var selection = field.Find("Selection")!;
        Assert.True(selection.ActiveInHierarchy);
        // The two last letters are selected and the caret stands at the selection's edge towards the start of the name.
        var caret = field.Find("Caret")!.LocalPosition.X;
        // A node's position is its centre, so half the width leads to an edge. The name starts at
        // the right edge in Arabic and at the left edge in English.
        var start = language == "Arabic" ? selection.LocalPosition.X + (selection.Size.X / 2) : selection.LocalPosition.X - (selection.Size.X / 2);
        Assert.Equal(start, caret, 1);
        // The lengths of the two stored names: "سامي" has 4 characters and "Ayşe Nur" has 8. The
        // expected selection is therefore 2 to 4 or 6 to 8, counted in text order whatever the
        // direction on screen.
        var length = language == "Arabic" ? 4 : 8;
        Assert.Equal((length - 2, length), game.Field(ProfileFixtures.Card + "/NameField").Selection);
        // The stored avatar m_04 is number 11 in the picture table, after the eight f names and
        // m_01 to m_03.
        Assert.Contains(game.Commands(), c => c.Key == SpriteKeys.Avatar(11));
        Assert.Contains(game.Commands(), c => c.Key == SpriteKeys.Flag(170));
    }

    [Theory]
    [InlineData("English")]
    [InlineData("Arabic")]
    public void The_flag_picker_unsearched_and_searched(string language)
    {
        var game = ProfileFixtures.Menu(new RecordingStatistics(), language: language);
        game.OpenPicker();
        game.Clock.StepFrames(1);
        game.Snapshot("profile-flag-picker-" + language);
        var list = game.Under(ProfileFixtures.Picker + "/Card/List");
        // Flags whose centre lies outside their clip rectangle are not visible, so they are not
        // counted.
        var drawnFlags = game.Commands().Where(c => c.Key?.StartsWith("flag/", StringComparison.Ordinal) == true && c.Command.Clip is { } clip && clip.Contains(c.Centre)).ToList();
        // The number of flags in view has to stay near what the window holds. A far larger count
        // would mean that rows outside it are being drawn in it.
        Assert.InRange(drawnFlags.Count, 15, 17);

        game.TypeInto(ProfileFixtures.Picker + "/Card/Search", "ia");
        game.Clock.StepFrames(2);
        game.Snapshot("profile-flag-picker-searched-" + language);
        // A shown row must contain both letters in either case. They need not stand side by side.
        Assert.All(game.ShownRows(), r => Assert.True(r.Name.Contains('i', StringComparison.OrdinalIgnoreCase) && r.Name.Contains('a', StringComparison.OrdinalIgnoreCase)));
        Assert.True(list.ActiveInHierarchy);
    }

    [Theory]
    [InlineData("English")]
    [InlineData("Arabic")]
    public void The_menu_strip_with_the_chosen_avatar_and_flag(string language)
    {
        var game = ProfileFixtures.Menu(new RecordingStatistics(), s =>
        {
            s.Settings.SetString(ProfileHandler.NickNameKey, "Ayşe Nur");
            s.Settings.SetString(AvatarHandler.AvatarImageKey, "f_05");
            s.Settings.SetInt(FlagDecider.PlayerFlagKey, 175);
        }, language);

        game.Snapshot("profile-menu-strip-" + language);

        var strip = game.Commands().Where(c => c.Key == SpriteKeys.Avatar(4) || c.Key == SpriteKeys.Flag(175)).ToList();
        // Exactly one avatar and one flag must be drawn, which also makes it valid to index the
        // pair below.
        Assert.Equal(2, strip.Count);
        // The flag sits on the avatar's lower edge, over it.
        Assert.True(strip[1].Index > strip[0].Index && strip[1].Centre.Y < strip[0].Centre.Y);
    }

    [Fact]
    public void Every_label_of_the_profile_panel_and_the_picker_fits_its_box_in_every_language()
    {
        var rasterizer = new TextRasterizer();
        // Labels that are too wide are gathered and reported together at the end, so one run shows
        // the problems of all languages.
        var problems = new List<string>();
        foreach (var language in Languages.All)
        {
            var game = ProfileFixtures.Menu(new RecordingStatistics(), language: language);
            foreach (var path in new[] { ProfileFixtures.Card, ProfileFixtures.Picker + "/Card" })
            {
                var labels = new List<Text>();
                Collect(game.Under(path), labels);
                // Left out are the country names in the picker's rows, whose grandparent is
                // FlagContainer, and nodes named "Text", such as the one holding the name field's
                // contents.
                foreach (var label in labels.Where(l => l.Node.Parent?.Parent?.Name != "FlagContainer" && l.Node.Name != "Text"))
                {
                    Assert.DoesNotContain("Profile.", label.Value, StringComparison.Ordinal);
                    // Wrapping and fitting are switched off to get the width of the text on one
                    // line at its style's own size. With them on, a label that is too long could
                    // be folded or shrunk and pass unnoticed.
                    var width = rasterizer.Measure(label.Value, label.Style with { Wrap = false, Fit = false }, default).Width;
                    if (width > label.Node.Size.X)
                    {
                        problems.Add($"{language} {label.Node.Parent!.Name}/{label.Node.Name} \"{label.Value}\": {width:0} wide, its box {label.Node.Size.X:0}");
                    }
                }
            }
        }

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>
    /// Adds the texts of the node and its descendants to the caller's list, parents before
    /// children. It does not look at whether a node is active, which is why the cards can be
    /// measured without opening their panels.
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
