using Dominoes.Game.Platform;
using Dominoes.Game.Tests.Support;

namespace Dominoes.Game.Tests.Tutorials;

/// <summary>Game screens on which no game has started yet, as the menu leaves one before a first game.</summary>
internal static class TutorialFixtures
{
    /// <summary>A game screen in <paramref name="language"/> whose launcher is taken away before it runs: nothing is dealt until something starts a game.</summary>
    public static GameHarness ScreenWithoutGame(string language = "English", PlatformServices? services = null)
    {
        var game = new GameHarness(language: language, services: services);
        game.Find("Launcher").Destroy();
        game.Clock.RunFor(1.2);
        return game;
    }
}
