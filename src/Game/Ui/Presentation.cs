using Dominoes.Engine.Scene;
using Dominoes.Game.Platform.Logging;
using Dominoes.Game.Platform.Settings;
using Dominoes.Game.Ui.Appearance;
using Dominoes.Game.Ui.Sound;

namespace Dominoes.Game.Ui;

/// <summary>
/// What every screen shares of the game's look and sound: the sound player, the tile material and
/// the table background. Built once for the app, under a node of its own that outlives the screens.
/// </summary>
public sealed record Presentation(SoundController Sound, TableAndDominoImageHandler Images, BackgroundImageHandler Backgrounds)
{
    public static Presentation Build(Node root, ISettingsStore settings, ICrashLog? log = null)
    {
        var node = root.AddChild("Presentation");
        return new Presentation(
            node.AddChild("SoundController").Add(new SoundController(settings, log: log)),
            node.AddChild("TableAndDominoImageHandler").Add(new TableAndDominoImageHandler(settings, log)),
            new BackgroundImageHandler(settings, log: log));
    }
}
