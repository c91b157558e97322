/*
 * Follows the full-screen choice from three starting points: a press on the panel's switch, a
 * toggle on the app itself, and a value already stored when the app starts. Launch builds the app
 * around a RecordingWindowMode, whose Asked list shows what the window was told and in what order.
 * The tests compare that list with the stored number and with the On and Off nodes of the switch.
 */
using Dominoes.Game.Platform;
using Dominoes.Game.Platform.Logging;
using Dominoes.Game.Tests.Menu;
using Dominoes.Game.Tests.Support;
using Dominoes.Game.Ui.Settings;

namespace Dominoes.Game.Tests.Settings;

/// <summary>The full-screen choice: stored under its own key, handed to the host's window, and shown by the panel's switch.</summary>
public sealed class FullScreenTests
{
    private const string Switch = "MainMenuUI/SettingsPanel/Card/FullScreen/FullScreenSwitch";

    [Fact]
    public void The_switch_goes_through_the_window_and_stores_the_choice()
    {
        var window = new RecordingWindowMode();
        var game = Launch(window);
        game.OpenPanel();
        // Opening the panel may neither store a choice nor touch the window; only the press below
        // does.
        Assert.False(game.Services.Settings.HasKey(FullScreenSetting.Key));
        Assert.Empty(window.Asked);

        game.Press(Switch);
        Assert.Equal([true], window.Asked);
        Assert.Equal(1, game.Services.Settings.GetInt(FullScreenSetting.Key));
        Assert.True(game.Under(Switch + "/On").ActiveSelf);

        game.Press(Switch);
        Assert.Equal([true, false], window.Asked);
        Assert.Equal(0, game.Services.Settings.GetInt(FullScreenSetting.Key));
        Assert.True(game.Under(Switch + "/Off").ActiveSelf);
    }

    [Fact]
    public void A_switch_made_by_the_window_key_shows_on_the_open_panel()
    {
        var window = new RecordingWindowMode();
        var game = Launch(window);
        game.OpenPanel();

        // Toggles past the switch while the panel is already open, so the look has to follow the
        // change itself and not the opening of the panel.
        game.App.FullScreen.Toggle();

        Assert.Equal([true], window.Asked);
        Assert.True(game.Under(Switch + "/On").ActiveSelf);
        Assert.False(game.Under(Switch + "/Off").ActiveSelf);
    }

    [Theory]
    [InlineData(1, new[] { true })]
    [InlineData(0, new bool[0])]
    public void The_stored_choice_is_applied_as_the_app_starts(int stored, bool[] asked)
    {
        var window = new RecordingWindowMode();
        var game = Launch(window, stored);

        Assert.Equal(asked, window.Asked);
        Assert.Equal(stored == 1, game.App.FullScreen.IsOn);
    }

    [Fact]
    public void A_stored_choice_other_than_0_or_1_is_logged_and_stored_as_a_window()
    {
        var window = new RecordingWindowMode();
        var game = Launch(window, 2);

        Assert.Empty(window.Asked);
        // The fallback of -1 tells a stored 0 from a missing key.
        Assert.Equal(0, game.Services.Settings.GetInt(FullScreenSetting.Key, -1));
        Assert.Contains(((RecordingCrashLog)game.Services.CrashLog).Lines, l => l.Contains(FullScreenSetting.Key, StringComparison.Ordinal));
    }

    [Fact]
    public void Without_a_window_the_choice_is_still_stored()
    {
        var game = SettingsFixtures.Launch();
        game.OpenPanel();

        game.Press(Switch);

        Assert.Equal(1, game.Services.Settings.GetInt(FullScreenSetting.Key));
        Assert.True(game.Under(Switch + "/On").ActiveSelf);
    }

    /// <summary>
    /// Stores the choice before the harness is built, because the app applies it while starting,
    /// and then runs the clock until the menu is loaded. Null leaves the key unset; 0 is a value
    /// and is stored.
    /// </summary>
    private static GameHarness Launch(RecordingWindowMode window, int? stored = null)
    {
        var services = PlatformServices.CreateHeadless() with { Window = window };
        MenuFixtures.Returning(services);
        if (stored is { } value)
        {
            services.Settings.SetInt(FullScreenSetting.Key, value);
        }

        var game = new GameHarness(services: services, options: new GameOptions(7, Start: AppStart.LoadingThenMenu, Tutorials: true));
        game.Clock.RunFor(MenuFixtures.Loaded);
        return game;
    }
}
