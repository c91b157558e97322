/*
 * Drives the menu's profile panel the way a player would, by pressing nodes, typing and sending
 * keys, then checks where each choice ended up. Each test starts a menu through
 * ProfileFixtures.Menu, often with a name or avatar already in the settings, and opens the panel
 * from the strip. A choice is followed to up to three places: the stored setting, the call caught
 * by the shared recorder, and the picture or text on the strip. Input is queued, so a frame has to
 * be stepped before its effect can be read.
 */
using Dominoes.Art;
using Dominoes.Engine.Input;
using Dominoes.Engine.Ui;
using Dominoes.Game.Tests.Menu;
using Dominoes.Game.Tests.Scoring;
using Dominoes.Game.Tests.Support;
using Dominoes.Game.Ui.Profile;

namespace Dominoes.Game.Tests.Profile;

/// <summary>The profile panel from the menu's strip: the name, the avatar and the flag chosen through its controls.</summary>
public sealed class ProfilePanelTests
{
    private const string NameField = ProfileFixtures.Card + "/NameField";
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, theory rows included, so this
    /// recorder starts empty. The assertions that compare its whole lists rely on that.
    /// </summary>
    private readonly RecordingStatistics _record = new();

    [Fact]
    public void The_strip_opens_the_panel_with_the_name_in_its_field()
    {
        // The name is put in the settings by the set-up callback, so the field's text can only
        // match if the panel reads the stored value.
        var game = ProfileFixtures.Menu(_record, s => s.Settings.SetString(ProfileHandler.NickNameKey, "Ayşe"));

        game.Press(ProfileFixtures.Strip);

        Assert.True(game.Under("MainMenuUI/ProfilePanel").ActiveInHierarchy);
        Assert.Equal("Ayşe", game.Field(NameField).Value);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Confirming_stores_the_typed_name_sends_it_and_shows_it_on_the_strip(bool withEnter)
    {
        var game = ProfileFixtures.Menu(_record, s => s.Settings.SetString(ProfileHandler.NickNameKey, "Ali"));
        game.Press(ProfileFixtures.Strip);

        // The typed text is added after the stored "Ali" and does not replace it. Its leading
        // space is therefore the gap in the expected "Ali Çelik".
        game.TypeInto(NameField, " Çelik");
        if (withEnter)
        {
            // Enter only goes into the input queue here. The following frame delivers it, and the
            // assertions would read the old name without that step.
            game.Scene.Input.QueueSubmit();
            game.Clock.StepFrames(1);
        }
        else
        {
            game.Press(ProfileFixtures.Card + "/Confirm");
        }

        Assert.Equal("Ali Çelik", game.Services.Settings.GetString(ProfileHandler.NickNameKey));
        // Comparing the whole list also proves that one confirmation sends the name once, not
        // twice.
        Assert.Equal(["Ali Çelik"], _record.Usernames);
        Assert.Equal("Ali Çelik", game.Under(ProfileFixtures.Strip + "/NameBox/Name").Get<Text>()!.Value);
        // Confirming, by Enter or by the button, leaves the panel open.
        Assert.True(game.Under("MainMenuUI/ProfilePanel").ActiveSelf);
    }

    [Fact]
    public void A_blank_name_is_stored_as_typed_and_the_strip_shows_the_word_for_player()
    {
        var game = ProfileFixtures.Menu(_record, s => s.Settings.SetString(ProfileHandler.NickNameKey, "Ali"));
        game.Press(ProfileFixtures.Strip);
        game.Press(NameField);
        // Selecting the whole text first makes the spaces replace "Ali". Without it they would be
        // added to the name, which would then not be blank.
        game.Key(Key.A, KeyModifiers.Control);
        game.Scene.Input.QueueText("   ");
        game.Clock.StepFrames(1);

        game.Press(ProfileFixtures.Card + "/Confirm");

        // The setting keeps the three spaces untrimmed, while the strip falls back to "Player".
        // The fallback belongs to the display and must not be written back to the settings.
        Assert.Equal("   ", game.Services.Settings.GetString(ProfileHandler.NickNameKey));
        Assert.Equal("Player", game.Under(ProfileFixtures.Strip + "/NameBox/Name").Get<Text>()!.Value);
    }

    [Fact]
    public void A_name_typed_and_not_confirmed_is_gone_when_the_panel_opens_again()
    {
        var game = ProfileFixtures.Menu(_record, s => s.Settings.SetString(ProfileHandler.NickNameKey, "Ali"));
        game.Press(ProfileFixtures.Strip);
        game.TypeInto(NameField, "xyz");
        game.Press(ProfileFixtures.Card + "/Close");

        // The second opening is the point of the test: the field has to be filled from the stored
        // name again, not keep the "Alixyz" left in it by the first visit.
        game.Press(ProfileFixtures.Strip);

        Assert.Equal("Ali", game.Field(NameField).Value);
        Assert.Equal("Ali", game.Services.Settings.GetString(ProfileHandler.NickNameKey));
    }

    [Fact]
    public void A_pasted_name_longer_than_the_limit_is_cut_at_20_and_stored_as_it_stands()
    {
        var game = ProfileFixtures.Menu(_record);
        game.Press(ProfileFixtures.Strip);
        game.Press(NameField);
        game.Key(Key.A, KeyModifiers.Control);
        // The text mixes outer spaces, a line break and too many letters, so trimming, line breaks
        // and the limit are checked in one paste.
        game.Scene.Clipboard.SetText("  Jean-Baptiste\r\nde la Fontaine-Dupré  ");

        game.Key(Key.V, KeyModifiers.Control);
        game.Press(ProfileFixtures.Card + "/Confirm");

        // The line break is dropped before the cut and takes no room: 2 spaces, 13 characters of
        // "Jean-Baptiste" and 5 of "de la" make exactly 20. The leading spaces are kept, and count
        // towards the limit.
        Assert.Equal("  Jean-Baptistede la", game.Services.Settings.GetString(ProfileHandler.NickNameKey));
    }

    [Fact]
    public void Escape_in_the_name_field_undoes_the_typing_and_leaves_the_panel_open_until_the_next_escape()
    {
        var game = ProfileFixtures.Menu(_record, s => s.Settings.SetString(ProfileHandler.NickNameKey, "Ali"));
        game.Press(ProfileFixtures.Strip);
        game.TypeInto(NameField, "xyz");

        // The first back key is used up by the field being edited, which returns to "Ali". Only
        // the second reaches the panel and closes it.
        game.Scene.Input.QueueBack();
        game.Clock.StepFrames(1);
        Assert.Equal("Ali", game.Field(NameField).Value);
        Assert.True(game.Under("MainMenuUI/ProfilePanel").ActiveSelf);

        game.Scene.Input.QueueBack();
        game.Clock.StepFrames(1);
        Assert.False(game.Under("MainMenuUI/ProfilePanel").ActiveSelf);
        Assert.Equal("Ali", game.Services.Settings.GetString(ProfileHandler.NickNameKey));
        // Neither undoing nor closing counts as a confirmation, so nothing may have been sent.
        Assert.Empty(_record.Usernames);
    }

    [Fact]
    public void Choosing_an_avatar_moves_the_ring_to_it_stores_and_sends_its_name_and_the_strip_shows_it()
    {
        var game = ProfileFixtures.Menu(_record, s => s.Settings.SetString(AvatarHandler.AvatarImageKey, "f_03"));
        game.Press(ProfileFixtures.Strip);
        // The ring may hang directly under the grid or under the stored avatar's cell, so both
        // places are tried. The node found is held on to, because the later assertions expect this
        // same node to have moved to another parent.
        var ring = game.Under(ProfileFixtures.Card + "/Avatars").Find("SelectedCircle") ?? game.Under(ProfileFixtures.Card + "/Avatars/Avatar_f_03/SelectedCircle");
        Assert.Equal("Avatar_f_03", ring.Parent!.Name);
        Assert.True(ring.ActiveInHierarchy);

        game.Press(ProfileFixtures.Card + "/Avatars/Avatar_m_02");

        Assert.Equal("Avatar_m_02", ring.Parent!.Name);
        // A zero local position shows that the ring sits at its new parent's origin and did not
        // keep an offset from the old cell.
        Assert.Equal(System.Numerics.Vector3.Zero, ring.LocalPosition);
        Assert.Equal("m_02", game.Services.Settings.GetString(AvatarHandler.AvatarImageKey));
        Assert.Equal(["m_02"], _record.Avatars);
        // Picture numbers follow the avatar table: f_01 to f_08 take 0 to 7 and the m names start
        // at 8, so m_02 is picture 9.
        Assert.Equal(SpriteKeys.Avatar(9), game.Under(ProfileFixtures.Strip + "/Avatar").Get<Image>()!.Sprite.Key);
    }

    [Fact]
    public void The_picker_offers_fifteen_avatars_and_with_the_offline_one_stored_no_ring_shows()
    {
        var game = ProfileFixtures.Menu(_record, s => s.Settings.SetString(AvatarHandler.AvatarImageKey, "offline"));
        game.Press(ProfileFixtures.Strip);

        var grid = game.Under(ProfileFixtures.Card + "/Avatars");
        // The table's sixteenth name, "offline" at index 15, is left out of the picker. The
        // comparison covers the order of the cells as well as their names.
        Assert.Equal(SpriteKeys.AvatarNames.Take(15).Select(n => "Avatar_" + n), grid.Children.Where(c => c.Name.StartsWith("Avatar_", StringComparison.Ordinal)).Select(c => c.Name));
        // The width range limits the check to rings of the size looked for here, so the same
        // picture drawn at another size does not fail the test.
        Assert.DoesNotContain(game.Commands(), c => c.Key == SpriteKeys.Ring && c.Command.Size.X > 100 && c.Command.Size.X < 120);
    }

    [Fact]
    public void Choosing_a_flag_stores_and_sends_it_hides_the_picker_and_the_strip_and_panel_show_it()
    {
        var game = ProfileFixtures.Menu(_record);
        game.OpenPicker();
        Assert.True(game.Under(ProfileFixtures.Picker).ActiveInHierarchy);
        game.TypeInto(ProfileFixtures.Picker + "/Card/Search", "norway");
        // A flag is stored and sent as its position in the country list, so the expected number is
        // looked up by name and not written into the test.
        var norway = game.Flags().CountryNamesList.IndexOf("Norway");

        game.Press(ProfileFixtures.Picker + "/Card/List/FlagContainer/Norway");

        Assert.Equal(norway, game.Services.Settings.GetInt(FlagDecider.PlayerFlagKey));
        Assert.Equal([norway], _record.Flags);
        Assert.False(game.Under(ProfileFixtures.Picker).ActiveSelf);
        Assert.True(game.Under("MainMenuUI/ProfilePanel").ActiveSelf);
        Assert.Equal(SpriteKeys.Flag(norway), game.Under(ProfileFixtures.Strip + "/Flag").Get<Image>()!.Sprite.Key);
        Assert.Equal(SpriteKeys.Flag(norway), game.Under(ProfileFixtures.Card + "/Country/Flag").Get<Image>()!.Sprite.Key);
        Assert.Equal("Norway", game.Under(ProfileFixtures.Card + "/Country/Name").Get<Text>()!.Value);
    }

    [Fact]
    public void The_picker_stands_in_for_the_profile_panel_and_the_menu_under_it_until_it_is_closed()
    {
        var game = ProfileFixtures.Menu(_record);
        var menu = game.Under("MainMenuUI");
        // Taken before anything is opened, as the state the menu has to return to once the picker
        // is closed.
        var shownBefore = menu.Children.Where(c => c.ActiveSelf).Select(c => c.Name).ToList();

        game.OpenPicker();
        Assert.False(game.Under("MainMenuUI/ProfilePanel").ActiveSelf);

        // Its card covers the screen: only the background of its margin and the controllers stay on.
        Assert.Equal(["Background", "Controllers", "FlagPanel"], menu.Children.Where(c => c.ActiveSelf).Select(c => c.Name).Order(StringComparer.Ordinal));

        game.Press(ProfileFixtures.Picker + "/Card/Close");
        Assert.False(game.Under(ProfileFixtures.Picker).ActiveSelf);
        Assert.True(game.Under("MainMenuUI/ProfilePanel").ActiveSelf);
        // The profile panel is open again by now but was closed when the first list was taken, so
        // it is left out. The other children must match in the same order.
        Assert.Equal(shownBefore, menu.Children.Where(c => c.ActiveSelf && c.Name != "ProfilePanel").Select(c => c.Name));
    }

    [Fact]
    public void Escape_closes_the_picker_first_and_then_the_profile_panel()
    {
        var game = ProfileFixtures.Menu(_record);
        game.OpenPicker();

        // One back key may close only the topmost panel. If both closed on the same key, the
        // profile panel's check after the first step would fail.
        game.Scene.Input.QueueBack();
        game.Clock.StepFrames(1);
        Assert.False(game.Under(ProfileFixtures.Picker).ActiveSelf);
        Assert.True(game.Under("MainMenuUI/ProfilePanel").ActiveSelf);

        game.Scene.Input.QueueBack();
        game.Clock.StepFrames(1);
        Assert.False(game.Under("MainMenuUI/ProfilePanel").ActiveSelf);
    }
}
