using Dominoes.Game.Platform;
using Dominoes.Game.Tests.Menu;
using Dominoes.Game.Tests.Support;

namespace Dominoes.Game.Tests.Settings;

/// <summary>A returning player's app on the menu, in a language, its settings prepared by a setup.</summary>
internal static class SettingsFixtures
{
    public static GameHarness Launch(string language = "English", Action<PlatformServices>? setup = null) =>
        MenuFixtures.Launch(services =>
        {
            MenuFixtures.Returning(services);
            services.Localizer.SetLanguage(language);
            setup?.Invoke(services);
        });

    /// <summary>The settings panel's card, opened from the menu.</summary>
    public static Engine.Scene.Node OpenPanel(this GameHarness game)
    {
        game.Press("MainMenuUI/SettingsButton");
        return game.Under("MainMenuUI/SettingsPanel/Card");
    }
}
