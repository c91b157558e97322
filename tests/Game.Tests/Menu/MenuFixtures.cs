using Dominoes.Engine.Scene;
using Dominoes.Game.Autoplay;
using Dominoes.Game.Platform;
using Dominoes.Game.Tests.Support;
using Dominoes.Game.Ui.Menu;

namespace Dominoes.Game.Tests.Menu;

/// <summary>Apps started as a player's launch is, and the menu's controls by their paths.</summary>
internal static class MenuFixtures
{
    /// <summary>Just past the loading screen's fill and the menu's entrance, which blocks presses while it plays.</summary>
    public const double Loaded = 4.1;

    /// <summary>A later launch: the onboarding done and every variant's tutorial seen.</summary>
    public static void Returning(PlatformServices services)
    {
        var settings = services.Settings;
        settings.SetInt(ModeFlow.OnboardCompletedKey, 1);
        foreach (var key in new[] { ModeNames.DrawTutorial, ModeNames.AllFiveTutorial, ModeNames.BlockTutorial })
        {
            settings.SetString(key, key);
        }
    }

    /// <summary>An app launched with the loading screen first and tutorials on, its settings prepared by <paramref name="setup"/>.</summary>
    public static GameHarness Launch(Action<PlatformServices>? setup = null, AutoplayPacing? autoplay = null, int seed = 7, bool runLoading = true, bool realTutorials = false)
    {
        var services = PlatformServices.CreateHeadless();
        setup?.Invoke(services);
        var game = new GameHarness(services: services, options: new GameOptions(seed, Autoplay: autoplay, Start: AppStart.LoadingThenMenu, Tutorials: true), realTutorials: realTutorials);
        if (runLoading)
        {
            game.Clock.RunFor(Loaded);
        }

        return game;
    }

    /// <summary>A node by its path of names under the scene's canvas, e.g. "MainMenuUI/Variant_Draw".</summary>
    public static Node Under(this GameHarness game, string path)
    {
        var node = game.Scene.Root;
        foreach (var name in path.Split('/'))
        {
            node = node.Find(name) ?? throw new InvalidOperationException($"no node '{name}' under '{node.Name}'");
        }

        return node;
    }

    /// <summary>Taps the control at <paramref name="path"/> and lets the frame after it run.</summary>
    public static void Press(this GameHarness game, string path)
    {
        game.TapOn(game.Under(path));
        game.Clock.StepFrames(1);
    }

    /// <summary>From the menu, a variant and then a table size: "Draw" and "TwoPlayers", say.</summary>
    public static void Pick(this GameHarness game, GameVariant variant, bool twoPlayer)
    {
        game.Press("MainMenuUI/Variant_" + variant);
        game.Press($"MainMenuUI/{ChooseName(variant)}/Card/{(twoPlayer ? "TwoPlayers" : "FourPlayers")}");
    }

    public static string ChooseName(GameVariant variant) => variant switch
    {
        GameVariant.Draw => "ChooseDrawPanel",
        GameVariant.AllFive => "ChooseAllFivePanel",
        _ => "ChooseNoDrawPanel",
    };

    public static string SaveName(GameVariant variant) => variant switch
    {
        GameVariant.Draw => "DrawSavePanel",
        GameVariant.AllFive => "AllFiveSavePanel",
        _ => "NoDrawSavePanel",
    };

    /// <summary>Counts the nodes in the scene.</summary>
    public static int NodeCount(this GameHarness game)
    {
        var count = 0;
        var pending = new Stack<Node>([game.Scene.Root]);
        while (pending.TryPop(out var node))
        {
            count++;
            foreach (var child in node.Children)
            {
                pending.Push(child);
            }
        }

        return count;
    }
}
