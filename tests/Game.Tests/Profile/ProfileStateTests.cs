/*
 * Checks what the profile holds before the player changes anything, and how the strip, the name
 * field, the table and a leaderboard row show stored or supplied values. Most tests put one value
 * in the settings, start the menu and compare the sprite key found by Picture with the expected
 * number. The first test instead starts from empty services with a known device identifier, to see
 * which defaults get stored. Values that name no picture must still lead to one.
 */
using Dominoes.Art;
using Dominoes.Art.Flags;
using Dominoes.Engine.Ui;
using Dominoes.Game.Platform;
using Dominoes.Game.Platform.Device;
using Dominoes.Game.Tests.Menu;
using Dominoes.Game.Tests.Scoring;
using Dominoes.Game.Tests.Support;
using Dominoes.Game.Ui.Menu;
using Dominoes.Game.Ui.Profile;

namespace Dominoes.Game.Tests.Profile;

/// <summary>What the profile starts from and what the views show of a stored profile.</summary>
public sealed class ProfileStateTests
{
    [Fact]
    public void A_first_launch_stores_the_name_from_the_device_identifier_the_first_avatar_and_the_default_flag()
    {
        // The identifier is fixed so that the generated name is predictable: "user_" followed by
        // its first six characters, 9f3ac2.
        var services = PlatformServices.CreateHeadless(device: new FakeDeviceServices("9f3ac2e1b0d94c5e8a7f6e5d4c3b2a19"));
        var game = new Support.GameHarness(services: services, options: new GameOptions(7, Start: AppStart.LoadingThenMenu));
        game.Clock.RunFor(MenuFixtures.Loaded);
        // Past the first launch's game: the menu, as the player sees it next.
        game.App.Flow.Screens.ShowMenu();
        // The menu was only just shown, so a frame is run before its views are read.
        game.Clock.StepFrames(1);

        var settings = services.Settings;
        Assert.Equal("user_9f3ac2", settings.GetString(ProfileHandler.NickNameKey));
        Assert.Equal("f_01", settings.GetString(AvatarHandler.AvatarImageKey));
        Assert.Equal(FlagPictureNames.Default, settings.GetInt(FlagDecider.PlayerFlagKey));
        Assert.Equal("user_9f3ac2", game.Under(ProfileFixtures.Strip + "/NameBox/Name").Get<Text>()!.Value);
        Assert.Equal(SpriteKeys.Avatar(0), Picture(game, ProfileFixtures.Strip + "/Avatar"));
        Assert.Equal(SpriteKeys.Flag(183), Picture(game, ProfileFixtures.Strip + "/Flag"));
    }

    /// <summary>
    /// The table holds f_01 to f_08 at 0 to 7, the m names from 8 and "offline" at 15, so m_03 is
    /// 10. The last three rows miss it: m_08 is not listed, F_02 differs in case, and an empty name
    /// matches nothing. They all get picture 0.
    /// </summary>
    [Theory]
    [InlineData("m_03", 10)]
    [InlineData("f_08", 7)]
    [InlineData("offline", 15)]
    [InlineData("m_08", 0)]
    [InlineData("F_02", 0)]
    [InlineData("", 0)]
    public void A_stored_avatar_name_shows_its_picture_and_a_name_not_in_the_table_shows_picture_0(string stored, int picture)
    {
        var game = ProfileFixtures.Menu(new RecordingStatistics(), s => s.Settings.SetString(AvatarHandler.AvatarImageKey, stored));

        Assert.Equal(SpriteKeys.Avatar(picture), Picture(game, ProfileFixtures.Strip + "/Avatar"));

        // Starting a game checks that the table draws the same picture as the strip for the same
        // stored name, including the names that fall back.
        game.Pick(GameVariant.Draw, twoPlayer: true);
        Assert.Contains(game.Commands(), c => c.Key == SpriteKeys.Avatar(picture));
    }

    /// <summary>
    /// The pictures run from 0 to 183. One past the end and -1 are the nearest numbers outside that
    /// range, and both lead to the default, which is itself the last picture.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(182, 182)]
    [InlineData(183, 183)]
    [InlineData(184, 183)]
    [InlineData(-1, 183)]
    public void The_strip_shows_the_stored_flag_and_a_stored_number_that_names_no_picture_shows_the_default(int stored, int picture)
    {
        var game = ProfileFixtures.Menu(new RecordingStatistics(), s => s.Settings.SetInt(FlagDecider.PlayerFlagKey, stored));

        Assert.Equal(SpriteKeys.Flag(picture), Picture(game, ProfileFixtures.Strip + "/Flag"));
    }

    [Fact]
    public void A_leaderboard_flag_view_ignores_the_players_choice_and_takes_its_own_rows_flag()
    {
        var game = ProfileFixtures.Menu(new RecordingStatistics());
        var flags = game.Flags();
        // The row is built by hand under the menu, so that the listener can be tested without a
        // leaderboard.
        var node = game.Under("MainMenuUI").AddChild("LeaderboardRow");
        var image = node.Add(new Image());
        var row = node.Add(new FlagListener(flags, image, game.Services.Settings, IsPlayer: false));
        game.Clock.StepFrames(1);
        Assert.Equal(SpriteKeys.Flag(183), image.Sprite.Key);

        // Changing the player's flag is announced to the views. The strip must follow it to 40,
        // while the row, marked as not the player's, must stay on the default.
        flags.SetFlagNumber(40);
        Assert.Equal(SpriteKeys.Flag(183), image.Sprite.Key);
        Assert.Equal(SpriteKeys.Flag(40), Picture(game, ProfileFixtures.Strip + "/Flag"));

        row.ChangeUIFlagLeaderboard(flags.CountryFlags[7]);
        Assert.Equal(SpriteKeys.Flag(7), image.Sprite.Key);
    }

    [Fact]
    public void A_name_from_the_online_record_shows_in_the_views_and_the_field_without_being_stored()
    {
        var game = ProfileFixtures.Menu(new RecordingStatistics(), s => s.Settings.SetString(ProfileHandler.NickNameKey, "Deniz"));

        // SetName changes only what is shown. The setting must still hold "Deniz" afterwards, or
        // an online name would overwrite the one stored on the device.
        game.App.Profile.SetName("Deniz K.");

        Assert.Equal("Deniz K.", game.Under(ProfileFixtures.Strip + "/NameBox/Name").Get<Text>()!.Value);
        Assert.Equal("Deniz K.", game.Field(ProfileFixtures.Card + "/NameField").Value);
        Assert.Equal("Deniz", game.Services.Settings.GetString(ProfileHandler.NickNameKey));
    }

    /// <summary>
    /// Gives the sprite key of the image at a path. The node must carry an Image, otherwise the
    /// read throws and the test fails there.
    /// </summary>
    private static string Picture(Support.GameHarness game, string path) => game.Under(path).Get<Image>()!.Sprite.Key;
}
