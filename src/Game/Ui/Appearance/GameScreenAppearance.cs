using Dominoes.Art;
using Dominoes.Engine.Drawing;
using Dominoes.Engine.Scene;
using Dominoes.Engine.Ui;
using Dominoes.Game.Ui.EndOfHand;
using Dominoes.Game.Ui.Screen;

namespace Dominoes.Game.Ui.Appearance;

/// <summary>Ties a game screen's pictures to the chosen table background and tile material.</summary>
internal static class GameScreenAppearance
{
    /// <summary>
    /// The table, the boneyard panel's cloth and the end-of-game panel's cloths follow the
    /// background; the small tile backs of the screen (badge, seat counts, end-of-hand rows) follow
    /// the material.
    /// </summary>
    public static void Wire(GameScreen screen, EndOfHandNodes ends, Presentation presentation)
    {
        var ui = screen.GamePlayUI;
        var table = PictureOf(ui.Find("Background"));
        var boneyard = PictureOf(screen.BoneyardBackground.Find(GameScreenBuilder.BackgroundCloth));
        Image[] endPanels = [Cloth(ends.TwoPlayerPanel), Cloth(ends.FourPlayerPanel)];
        ui.Add(new GameScreenBackgrounds(presentation.Backgrounds, table, boneyard, endPanels));

        var backs = new List<Image>();
        CollectBacks(ui, new Sprite(SpriteKeys.TileBack(TileMaterial.White)), backs);
        ui.Add(new TileBackFollower(presentation.Images, backs));
    }

    private static Image Cloth(Node layout) => PictureOf(layout.Find("Card")?.Find(GameScreenBuilder.BackgroundCloth));

    private static Image PictureOf(Node? node) =>
        node?.Get<Image>() ?? throw new InvalidOperationException("the game screen has lost one of its background pictures");

    private static void CollectBacks(Node node, Sprite back, List<Image> found)
    {
        if (node.Get<Image>() is { } image && image.Sprite == back)
        {
            found.Add(image);
        }

        foreach (var child in node.Children)
        {
            CollectBacks(child, back, found);
        }
    }
}
