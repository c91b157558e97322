/*
 * Renders the game screen headlessly in stored looks and checks both the picture's pixels and the
 * order in which sprites were drawn. The tests write the look into the settings before they build
 * the harness, then run the clock until the tiles or the boneyard panel are in place and take a
 * snapshot. Sprite positions from the draw list tell where to sample the picture, and Luminance
 * turns a sampled colour into a brightness to compare.
 */
using Dominoes.Art;
using Dominoes.Engine.Drawing;
using Dominoes.Game.Platform;
using Dominoes.Game.Tests.Support;
using Dominoes.Game.Ui.Appearance;
using Dominoes.Game.Ui.Tutorials;

namespace Dominoes.Game.Tests.Appearance;

/// <summary>The game screen in chosen looks, written to artifacts/snapshots to be looked at.</summary>
public sealed class AppearanceSnapshotTests
{
    /// <summary>A look per material, each on another table, and the brightness band of that material's face.</summary>
    public static TheoryData<string, int, bool, float, float> Looks => new()
    {
        { TableAndDominoImageHandler.White, 1, false, 215, 256 },
        { TableAndDominoImageHandler.Wood, 4, false, 100, 215 },
        { TableAndDominoImageHandler.Black, 2, false, 0, 50 },
        { TableAndDominoImageHandler.White, 3, true, 250, 256 },
        { TableAndDominoImageHandler.Black, 0, true, 0, 3 },
    };

    [Theory]
    [MemberData(nameof(Looks))]
    public void A_dealt_hand_in_a_chosen_material_on_a_chosen_table(string material, int background, bool highContrast, float minFace, float maxFace)
    {
        var services = PlatformServices.CreateHeadless();
        services.Settings.SetString(TableAndDominoImageHandler.MaterialKey, material);
        services.Settings.SetInt(BackgroundImageHandler.BackgroundKey, background);
        services.Settings.SetInt(TableAndDominoImageHandler.HighContrastKey, highContrast ? 1 : 0);
        services.Settings.SetInt(FirstGameplayTutorial.FirstDominoPlayKey, 1); // no hint hand over the tiles
        var game = new GameHarness(seed: TileFixtures.HumanStartsSeed, services: services);
        // TrueForAll is true for an empty list, so the count check keeps the wait from ending
        // before the deal. The human's tiles are dealt switched off, so the wait also needs them
        // enabled again.
        game.Clock.RunUntil(() => game.PlayerHand() is { Count: > 0 } hand && hand.TrueForAll(p => p.Controller.Enabled), 6);
        game.Clock.StepFrames(1);

        // Material, number and contrast all go into the name, so the rows of the theory do not
        // overwrite each other's pictures.
        var picture = game.Snapshot($"look-{material}-{background}{(highContrast ? "-high-contrast" : string.Empty)}");

        // A bare spot of each human tile's face has the material's brightness.
        Assert.All(game.PlayerHand(), piece =>
        {
            var body = game.Body(piece);
            float luminance = Luminance(picture.At(body.Point(0, Pictures.BareFace)));
            Assert.InRange(luminance, minFace, maxFace);
        });

        // The table between the seats shows the chosen background, not the default felt.
        var backdrop = Assert.Single(game.Sprites(SpriteKeys.Backgrounds[background]), d => d.Command.Size.X >= Canvas.Width);
        // Index 0 is the first sprite drawn, which puts the backdrop under the rest.
        Assert.Equal(0, backdrop.Index);
    }

    [Fact]
    public void The_boneyard_panel_is_a_shaded_tray_of_the_chosen_table()
    {
        var services = PlatformServices.CreateHeadless();
        services.Settings.SetString(TableAndDominoImageHandler.MaterialKey, TableAndDominoImageHandler.Black);
        services.Settings.SetInt(BackgroundImageHandler.BackgroundKey, 4);
        var game = new GameHarness(seed: 3, services: services);
        game.Clock.RunFor(3.5f);
        game.Table.Boneyard.MoveBoneyardToScreen(true);
        game.Clock.RunFor(0.6f);

        var picture = game.Snapshot("look-boneyard-wood-table");

        // Tray and table share one sprite key here and are told apart by width alone: narrower
        // than the canvas is the tray.
        var tray = Assert.Single(game.Sprites(SpriteKeys.WoodTable), d => d.Command.Size.X < Canvas.Width);
        var table = Assert.Single(game.Sprites(SpriteKeys.WoodTable), d => d.Command.Size.X >= Canvas.Width);
        Assert.True(tray.Index > table.Index, "the tray is drawn under the table");
        Assert.All(game.Boneyard(), piece => Assert.True(game.Body(piece).Index > tray.Index, "a boneyard tile is drawn under the tray"));
        // Both spots have the same X and lie across one edge of the tray, 10 units inside it and
        // 30 outside.
        var inTray = new System.Numerics.Vector2(tray.Bounds.X + 10, tray.Bounds.Y + 10);
        var beside = new System.Numerics.Vector2(tray.Bounds.X + 10, tray.Bounds.Y - 30);
        // The test compares two spots on the same cloth rather than fixed values: if the open
        // table measures 100, the tray must measure under 60.
        Assert.True(Luminance(picture.At(inTray)) < 0.6f * Luminance(picture.At(beside)), "the tray is not in shade");
    }

    /// <summary>
    /// Weighted brightness from channels in 0 to 1, scaled to 0 to 255. The weights add up to 1, so
    /// white gives 255 and pure green about 150.
    /// </summary>
    private static float Luminance(Color c) => ((0.299f * c.R) + (0.587f * c.G) + (0.114f * c.B)) * 255f;
}
