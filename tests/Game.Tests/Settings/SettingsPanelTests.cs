/*
 * Presses the controls of the settings panel as a player would, then compares the stored value,
 * the object that acts on it and the look of the control. Several tests also change a value behind
 * the panel's back, through the sound, background or image holder, to show when a look follows at
 * once and when only on reopening. Paths are built from the constants below, and the helpers at
 * the end turn On/Off and Selected/Unselected nodes into plain values. A renamed node therefore
 * breaks these tests even if the behaviour is unchanged.
 */
using Dominoes.Engine.Scene;
using Dominoes.Game.Ai;
using Dominoes.Game.Platform.Device;
using Dominoes.Game.Tests.Menu;
using Dominoes.Game.Ui.Appearance;
using Dominoes.Game.Ui.Menu;
using Dominoes.Game.Ui.Sound;

namespace Dominoes.Game.Tests.Settings;

/// <summary>The settings panel over the menu: each choice is stored as it is made, and the looks follow the stored values.</summary>
public sealed class SettingsPanelTests
{
    private const string Panel = "MainMenuUI/SettingsPanel";
    private const string Card = Panel + "/Card";
    private const string PauseSwitches = "GameScreen/GamePlayUI/InGameMenuPanel/Card/Switches";
    private static readonly string[] Materials = ["White", "Wood", "Black"];

    /// <summary>
    /// The same two keys are reached from two places, the settings card and the in-game menu, so
    /// both sets of switches must write to one stored value.
    /// </summary>
    public static TheoryData<string, string> SoundSwitches => new()
    {
        { Card + "/Sound/SoundSwitch", SoundController.SoundOnKey },
        { Card + "/Music/MusicSwitch", SoundController.MusicOnKey },
        { PauseSwitches + "/Sound/SoundSwitch", SoundController.SoundOnKey },
        { PauseSwitches + "/Music/MusicSwitch", SoundController.MusicOnKey },
    };

    /// <summary>Each press switches the choice, stores it and flips the switch's look; the sound player follows.</summary>
    [Theory]
    [MemberData(nameof(SoundSwitches))]
    public void Sound_and_music_switch_store_their_value_and_their_look_follows(string path, string key)
    {
        var game = SettingsFixtures.Launch();
        // The path decides which screen has to be opened: a card path needs the settings panel,
        // any other needs a running game with its menu open.
        if (path.StartsWith(Card, StringComparison.Ordinal))
        {
            game.OpenPanel();
        }
        else
        {
            game.Pick(GameVariant.Draw, twoPlayer: true);
            game.Clock.RunFor(4);
            game.Press("GameScreen/GamePlayUI/GamePlayMenuButton");
        }

        var settings = game.Services.Settings;
        var sound = game.App.Presentation.Sound;
        var button = game.Under(path);
        AssertLook(button, on: true);
        // The switch starts on, so three presses give 0, 1 and 0. The odd number leaves it off,
        // which the music check at the end relies on.
        foreach (var expected in new[] { 0, 1, 0 })
        {
            game.Press(path);
            Assert.Equal(expected, settings.GetInt(key));
            Assert.Equal(expected, key == SoundController.SoundOnKey ? sound.SoundOn : sound.MusicOn);
            AssertLook(button, on: expected == 1);
        }

        // Music switched off last stops it; the sound switch leaves it playing.
        Assert.Equal(key == SoundController.MusicOnKey, game.Audio.Music is null);
    }

    [Fact]
    public void A_switch_shows_the_stored_value_each_time_it_is_shown()
    {
        var game = SettingsFixtures.Launch(setup: services => services.Settings.SetInt(SoundController.SoundOnKey, 0));
        // The node is kept through closing and reopening, so the second check reads the same
        // switch and not a newly found one.
        var button = game.OpenPanel().Find("Sound")!.Find("SoundSwitch")!;
        AssertLook(button, on: false);

        // Switched elsewhere while the panel is closed: the look is right when it opens again.
        game.Press(Card + "/Close");
        game.App.Presentation.Sound.SetSoundON();
        game.OpenPanel();
        AssertLook(button, on: true);
    }

    /// <summary>
    /// Only 1 means on: 7 is a stored number other than 0, yet it shows the off look.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(7, false)]
    public void A_switch_with_icons_shows_the_icon_of_its_stored_value(int stored, bool on)
    {
        var game = SettingsFixtures.Launch();
        game.Services.Settings.SetInt(SoundController.MusicOnKey, stored);
        var node = game.Scene.Root.AddChild("Switch");
        var (onImage, offImage, onIcon, offIcon) = (node.AddChild("On"), node.AddChild("Off"), node.AddChild("IconOn"), node.AddChild("IconOff"));
        // The component is put on a bare node outside the panel, so its look is decided only by
        // the explicit SetImage call below and the stored number.
        var look = node.Add(new Ui.Settings.SoundButtonChanger(game.Services.Settings, SoundController.MusicOnKey, onImage, offImage) { SoundImageOn = onIcon, SoundImageOff = offIcon });

        look.SetImage();

        Assert.Equal([on, !on, on, !on], new[] { onImage, offImage, onIcon, offIcon }.Select(n => n.ActiveSelf));
    }

    [Fact]
    public void The_selected_look_moves_to_the_new_background_and_a_hidden_choice_stops_listening()
    {
        var game = SettingsFixtures.Launch();
        var card = game.OpenPanel();
        var backgrounds = game.App.Presentation.Backgrounds;
        var count = backgrounds.BackgroundSpriteList.Count;
        // At least two backgrounds are needed, or the last one would be the one already selected
        // and the press would prove nothing. With three, the selection goes from 0 to 2 and then
        // to 1.
        Assert.True(count >= 2);
        Assert.Equal([0], Selected(card, count));

        var last = count - 1;
        game.Press($"{Card}/Background_{last}");
        Assert.Equal(last, game.Services.Settings.GetInt(BackgroundImageHandler.BackgroundKey));
        Assert.Equal(last, backgrounds.currentImageNumber);
        Assert.Equal([last], Selected(card, count));

        // Hidden, the choices no longer follow; shown again, they decide afresh.
        game.Press(Card + "/Close");
        backgrounds.SetBackgroundImage(1);
        // The looks are read from the nodes' own flags, so they can be checked while the panel is
        // closed.
        Assert.Equal([last], Selected(card, count));
        game.OpenPanel();
        Assert.Equal([1], Selected(card, count));
    }

    [Fact]
    public void The_material_choices_follow_every_change_of_material()
    {
        var game = SettingsFixtures.Launch();
        var card = game.OpenPanel();
        var images = game.App.Presentation.Images;
        Assert.Equal(["White"], ChosenMaterials(card));

        game.Press(Card + "/Material_Wood");
        Assert.Equal("Wood", game.Services.Settings.GetString(TableAndDominoImageHandler.MaterialKey));
        Assert.Equal(["Wood"], ChosenMaterials(card));

        // Changes the material at its holder and not by a press, so the choices must be following
        // the holder while the panel stays open.
        images.ChangeDominoMaterial("Black");
        Assert.Equal(["Black"], ChosenMaterials(card));

        // A material text that names none: no choice is selected.
        images.ChangeDominoMaterial("Marble");
        Assert.Empty(ChosenMaterials(card));
    }

    /// <summary>
    /// The columns are row, key, default text and another text. The row name is also the prefix of
    /// its buttons, so "Strength" and "Expert" lead to Strength/Strength_Expert.
    /// </summary>
    public static TheoryData<string, string, string, string> TextChoices => new()
    {
        { "Strength", ComputerStrengthSetting.Key, "Standard", "Expert" },
        { "Speed", ComputerSpeedSetting.Key, "Normal", "Fast" },
    };

    /// <summary>With nothing stored the default is shown chosen; each press stores its text and moves the chosen look.</summary>
    [Theory]
    [MemberData(nameof(TextChoices))]
    public void Strength_and_speed_show_their_default_and_store_each_choice(string row, string key, string defaultText, string other)
    {
        var game = SettingsFixtures.Launch();
        var settings = game.Services.Settings;
        var choices = game.OpenPanel().Find(row)!;
        // Showing the default must not store it: the key stays absent until a choice is pressed.
        Assert.False(settings.HasKey(key));
        Assert.Equal([defaultText], ChosenTexts(choices, row));

        game.Press($"{Card}/{row}/{row}_{other}");
        Assert.Equal(other, settings.GetString(key));
        Assert.Equal([other], ChosenTexts(choices, row));

        // Going back to the default stores its text like any other choice; the key is not removed.
        game.Press($"{Card}/{row}/{row}_{defaultText}");
        Assert.Equal(defaultText, settings.GetString(key));
        Assert.Equal([defaultText], ChosenTexts(choices, row));
    }

    /// <summary>A stored text that names no choice (or a number) is read by the game as the default, so the panel shows the default chosen.</summary>
    [Theory]
    [InlineData("Strength", ComputerStrengthSetting.Key, "Standard", "Grand")]
    [InlineData("Speed", ComputerSpeedSetting.Key, "Normal", "Quick")]
    [InlineData("Speed", ComputerSpeedSetting.Key, "Normal", null)]
    public void A_stored_text_that_names_no_choice_shows_the_default_chosen(string row, string key, string defaultText, string? stored)
    {
        // Null in the data stands for a number under the text key, not for an absent one. The
        // value is stored in the setup, before the panel is opened.
        var game = SettingsFixtures.Launch(setup: services =>
        {
            if (stored is null)
            {
                services.Settings.SetInt(key, 1);
            }
            else
            {
                services.Settings.SetString(key, stored);
            }
        });

        var choices = game.OpenPanel().Find(row)!;

        Assert.Equal([defaultText], ChosenTexts(choices, row));
    }

    [Fact]
    public void The_strength_chosen_plays_from_the_next_game_screen_built()
    {
        var game = SettingsFixtures.Launch();
        game.OpenPanel();
        game.Press($"{Card}/Strength/Strength_Expert");
        game.Press(Card + "/Close");

        // The choice has to be stored before this pick, since the game screen takes its strength
        // when it is built.
        game.Pick(GameVariant.Draw, twoPlayer: true);

        Assert.NotNull(game.App.Table.Table.Turns.Thinking);
    }

    [Fact]
    public void High_contrast_pips_switch_through_the_tile_material_holder()
    {
        var game = SettingsFixtures.Launch();
        game.OpenPanel();
        var images = game.App.Presentation.Images;
        var changes = 0;
        // Counts from here on, after the panel has opened, so the single press below must raise
        // the event exactly once.
        images.ChangeDominoColorEvent += () => changes++;
        var path = Card + "/HighContrast/HighContrastSwitch";
        AssertLook(game.Under(path), on: false);

        game.Press(path);
        Assert.True(images.HighContrastPips);
        Assert.Equal(1, game.Services.Settings.GetInt(TableAndDominoImageHandler.HighContrastKey));
        Assert.Equal(1, changes);
        AssertLook(game.Under(path), on: true);

        game.Press(path);
        Assert.False(images.HighContrastPips);
        AssertLook(game.Under(path), on: false);
    }

    [Fact]
    public void The_back_key_closes_the_panel_and_leaves_the_menu_up()
    {
        var game = SettingsFixtures.Launch();
        game.OpenPanel();

        game.Scene.Input.QueueBack();
        // The back key is only queued above; a frame has to run before the panel can react to it.
        game.Clock.StepFrames(1);

        Assert.False(game.Under(Panel).ActiveSelf);
        Assert.True(game.Under("MainMenuUI").ActiveSelf);
        // The key was used up by the panel: had it also reached the menu's own handling, the app
        // might have been asked to quit.
        Assert.Equal(0, ((FakeDeviceServices)game.Services.Device).QuitCount);
    }

    /// <summary>
    /// Checks both nodes, so a switch that shows both looks or neither fails.
    /// </summary>
    private static void AssertLook(Node button, bool on)
    {
        Assert.Equal(on, button.Find("On")!.ActiveSelf);
        Assert.Equal(!on, button.Find("Off")!.ActiveSelf);
    }

    /// <summary>
    /// Returns each selected index and not just the first, so a comparison with a single number
    /// also proves that no second choice is selected.
    /// </summary>
    private static List<int> Selected(Node card, int count) =>
        [.. Enumerable.Range(0, count).Where(n => OneLook(card.Find("Background_" + n)!))];

    private static List<string> ChosenMaterials(Node card) =>
        [.. Materials.Where(m => OneLook(card.Find("Material_" + m)!))];

    /// <summary>
    /// Cuts the row name and the underscore off the node name: for "Strength_Expert" in row
    /// "Strength" that is 8 + 1 = 9 characters, leaving "Expert". Each child of the row goes
    /// through OneLook, so a child without Selected and Unselected nodes, such as a heading, would
    /// break this.
    /// </summary>
    private static List<string> ChosenTexts(Node row, string name) =>
        [.. row.Children.Where(OneLook).Select(c => c.Name[(name.Length + 1)..])];

    /// <summary>True when the choice shows its selected look, false when its unselected one; both or neither fails.</summary>
    private static bool OneLook(Node choice)
    {
        var selected = choice.Find("Selected")!.ActiveSelf;
        Assert.NotEqual(selected, choice.Find("Unselected")!.ActiveSelf);
        return selected;
    }
}
