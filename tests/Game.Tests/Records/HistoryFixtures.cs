using Dominoes.Game.Platform;
using Dominoes.Game.Tests.Menu;
using Dominoes.Game.Tests.Support;
using Dominoes.Game.Ui.History;

namespace Dominoes.Game.Tests.Records;

/// <summary>The menu of a returning player over a records folder, and its History opened.</summary>
internal static class HistoryFixtures
{
    /// <summary>The app of <paramref name="services"/> (its records folder set) launched as a returning player's, its menu up.</summary>
    public static GameHarness Menu(PlatformServices services)
    {
        MenuFixtures.Returning(services);
        var game = new GameHarness(services: services, options: new GameOptions(7, Start: AppStart.LoadingThenMenu, Tutorials: true));
        game.Clock.RunFor(MenuFixtures.Loaded);
        return game;
    }

    /// <summary>Opens the History and lets its listing, read off the frame thread, reach the rows.</summary>
    public static HistoryList OpenHistory(this GameHarness game)
    {
        game.Press("MainMenuUI/HistoryButton");
        game.App.Records!.Flush();
        game.Clock.StepFrames(2);
        return game.Under("MainMenuUI/HistoryPanel/Card").Get<HistoryList>()!;
    }
}
