using Dominoes.Engine.Input;
using Dominoes.Engine.Ui;
using Dominoes.Game.Platform;
using Dominoes.Game.Tests.Menu;
using Dominoes.Game.Tests.Scoring;
using Dominoes.Game.Tests.Support;
using Dominoes.Game.Ui.Profile;

namespace Dominoes.Game.Tests.Profile;

/// <summary>A returning player's menu with the profile's online calls recorded, and the profile panel's parts by their paths.</summary>
internal static class ProfileFixtures
{
    public const string Strip = "MainMenuUI/ProfileStrip";
    public const string Card = "MainMenuUI/ProfilePanel/Card";
    public const string Picker = "MainMenuUI/FlagPanel";

    /// <summary>The menu of a later launch, its settings prepared by <paramref name="setup"/>; the profile sends to <paramref name="record"/>.</summary>
    public static GameHarness Menu(RecordingStatistics record, Action<PlatformServices>? setup = null, string language = "English")
    {
        var game = MenuFixtures.Launch(services =>
        {
            MenuFixtures.Returning(services);
            services.Localizer.SetLanguage(language);
            setup?.Invoke(services);
        });
        game.App.Profile.CloudDataBaseManager = record;
        return game;
    }

    public static FlagDecider Flags(this GameHarness game) =>
        game.Under("MainMenuUI/Controllers/FlagDecider").Get<FlagDecider>() ?? throw new InvalidOperationException("no flag decider");

    public static InputField Field(this GameHarness game, string path) =>
        game.Under(path).Get<InputField>() ?? throw new InvalidOperationException($"no text field at {path}");

    /// <summary>Focuses the field at <paramref name="path"/> with a tap and types <paramref name="text"/>.</summary>
    public static void TypeInto(this GameHarness game, string path, string text)
    {
        game.Press(path);
        game.Scene.Input.QueueText(text);
        game.Clock.StepFrames(1);
    }

    public static void Key(this GameHarness game, Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        game.Scene.Input.QueueKey(key, modifiers);
        game.Clock.StepFrames(1);
    }

    /// <summary>Opens the flag picker from the profile panel.</summary>
    public static void OpenPicker(this GameHarness game)
    {
        game.Press(Strip);
        game.Press(Card + "/Country");
    }

    /// <summary>The rows of the picker on show, top first, with their places in the column.</summary>
    public static List<(string Name, float Y)> ShownRows(this GameHarness game) =>
        [.. game.Flags().CountryObjs.Where(r => r.Node.ActiveSelf).Select(r => (r.CountryName, r.Node.LocalPosition.Y)).OrderByDescending(r => r.Y)];
}
