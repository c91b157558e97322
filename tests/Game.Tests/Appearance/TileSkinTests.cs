/*
 * Checks how the chosen material and pip style turn into the sprites on the tiles. The first test
 * builds a TableAndDominoImageHandler alone on in-memory settings with a recording log. The others
 * take a dealt table from TileFixtures, change the choice through game.Table.Images and compare
 * what Pictures reads from a tile with the expected keys. AssertFaceUp and AssertFaceDown also
 * check IsImagesOpen, so a tile lying the wrong way fails at once.
 */
using Dominoes.Art;
using Dominoes.Game.Model;
using Dominoes.Game.Platform.Logging;
using Dominoes.Game.Platform.Settings;
using Dominoes.Game.Tests.Support;
using Dominoes.Game.Ui.Appearance;

namespace Dominoes.Game.Tests.Appearance;

public sealed class TileSkinTests
{
    /// <summary>
    /// Pairs the text that is stored and passed to the handler with the enum value that picks the
    /// expected sprites.
    /// </summary>
    public static TheoryData<string, TileMaterial> Materials => new()
    {
        { TableAndDominoImageHandler.White, TileMaterial.White },
        { TableAndDominoImageHandler.Wood, TileMaterial.Wood },
        { TableAndDominoImageHandler.Black, TileMaterial.Black },
    };

    /// <summary>Bad stored values are logged: an unknown material is kept (tiles keep their look), a pip choice other than 0 or 1 is stored as off.</summary>
    [Theory]
    [InlineData("Marble", 0, 1, false)]
    [InlineData("Wood", 2, 1, false)]
    [InlineData("Wood", 1, 0, true)]
    [InlineData("Wood", 0, 0, false)]
    public void Stored_material_and_pip_choice_are_read_and_bad_ones_logged(string material, int pips, int lines, bool highContrast)
    {
        var settings = SettingsStore.InMemory();
        settings.SetString(TableAndDominoImageHandler.MaterialKey, material);
        settings.SetInt(TableAndDominoImageHandler.HighContrastKey, pips);
        var log = new RecordingCrashLog();

        // The constructor does the reading and checking, so the settings are filled first. For
        // example, "Wood" with pips 2 gives one log line, contrast off and a stored 0, while
        // "Wood" with 1 gives no line and contrast on.
        var images = new TableAndDominoImageHandler(settings, log);

        Assert.Equal(material, images.DominoMaterial);
        Assert.Equal(highContrast, images.HighContrastPips);
        // The default of -1 matches neither expected value, so a key that had gone missing would
        // fail here instead of passing as off.
        Assert.Equal(highContrast ? 1 : 0, settings.GetInt(TableAndDominoImageHandler.HighContrastKey, -1));
        Assert.Equal(lines, log.Lines.Count);
    }

    [Theory]
    [MemberData(nameof(Materials))]
    public void Changing_the_material_reskins_every_tile_face_up_and_face_down_and_the_screens_small_backs(string text, TileMaterial material)
    {
        var game = TileFixtures.DealtTable();
        game.Table.Images.ChangeDominoMaterial(text);

        // The human's tiles are face up (and still switched off after the deal); the computer's
        // and the boneyard's are face down.
        Assert.All(game.PlayerHand(), piece => AssertFaceUp(piece, material, highContrast: false));
        Assert.All(game.Table.Table._NPC_1_DominoList.Concat(game.Boneyard()), piece => AssertFaceDown(piece, material));
        // The flags follow the material on face-down and face-up tiles alike, unlike the sprites.
        Assert.All(game.Table.Table._NPC_1_DominoList.Concat(game.PlayerHand()), piece => AssertFlags(piece, material));
        // This small back belongs to the screen and is in no tile list, so it needs its own check.
        Assert.Equal(SpriteKeys.TileBack(material), game.Find("GamePlayUI/BoneyardImageUpd/TileBack").Get<Engine.Ui.Image>()!.Sprite.Key);
    }

    [Theory]
    [MemberData(nameof(Materials))]
    public void High_contrast_pips_switch_every_open_face_to_plain_face_and_large_dots_and_back(string text, TileMaterial material)
    {
        var game = TileFixtures.DealtTable();
        var images = game.Table.Images;
        images.ChangeDominoMaterial(text);

        images.SetHighContrastPips(true);
        Assert.All(game.PlayerHand(), piece => AssertFaceUp(piece, material, highContrast: true));
        // Face-down tiles keep the ordinary back and blank halves while high contrast is on.
        Assert.All(game.Boneyard(), piece => AssertFaceDown(piece, material));

        images.SetHighContrastPips(false);
        Assert.All(game.PlayerHand(), piece => AssertFaceUp(piece, material, highContrast: false));
    }

    [Theory]
    [InlineData("Ivory")]
    [InlineData("white")]
    [InlineData("")]
    public void A_material_of_any_other_text_leaves_the_tiles_as_they_are(string text)
    {
        var game = TileFixtures.DealtTable();
        // Starts from wood rather than the white of a fresh table, so a fall back to the default
        // look would be noticed.
        game.Table.Images.ChangeDominoMaterial(TableAndDominoImageHandler.Wood);
        var tiles = game.PlayerHand().Concat(game.Table.Table._NPC_1_DominoList).Concat(game.Boneyard()).ToList();
        // ToList reads the keys now. A lazy query would run after the change and compare the new
        // look with itself.
        var before = tiles.Select(Pictures).ToList();

        game.Table.Images.ChangeDominoMaterial(text);
        // Two frames give per-frame work the chance to alter a sprite or throw before the checks.
        game.Clock.StepFrames(2);

        // The unknown text is kept as the current material even though no tile follows it. The
        // "white" row shows that case matters.
        Assert.Equal(text, game.Table.Images.DominoMaterial);
        Assert.Equal(before, tiles.Select(Pictures).ToList());
        Assert.Equal(SpriteKeys.TileBack(TileMaterial.Wood), game.Find("GamePlayUI/BoneyardImageUpd/TileBack").Get<Engine.Ui.Image>()!.Sprite.Key);
        Assert.Empty(game.Exceptions());
    }

    [Fact]
    public void A_tile_hidden_while_the_material_changed_catches_up_when_shown_again()
    {
        var game = TileFixtures.DealtTable();
        var hidden = game.PlayerHand()[2];
        hidden.Node.SetActive(false);

        game.Table.Images.ChangeDominoMaterial(TableAndDominoImageHandler.Black);
        // The hidden tile still has its old white face, while its neighbour on the next line
        // proves that the change did go out.
        Assert.Equal(SpriteKeys.TileFace(TileMaterial.White), hidden.ImageListener.DominoMaterialImage.Sprite.Key);
        Assert.Equal(SpriteKeys.TileFace(TileMaterial.Black), game.PlayerHand()[1].ImageListener.DominoMaterialImage.Sprite.Key);

        // Switching the node on is the only trigger here; no second material change is made.
        hidden.Node.SetActive(true);
        AssertFaceUp(hidden, TileMaterial.Black, highContrast: false);
    }

    [Fact]
    public void A_tile_turned_face_up_shows_its_face_in_the_chosen_material()
    {
        var game = TileFixtures.DealtTable();
        game.Table.Images.ChangeDominoMaterial(TableAndDominoImageHandler.Wood);
        var piece = game.Boneyard()[0];
        AssertFaceDown(piece, TileMaterial.Wood);

        // The flag is set before the redraw is asked for, so that the redraw shows the face
        // instead of the back.
        piece.Controller.IsImagesOpen = true;
        piece.ImageListener.ChangeDominoImage();

        AssertFaceUp(piece, TileMaterial.Wood, highContrast: false);
    }

    private static void AssertFaceUp(DominoPiece piece, TileMaterial material, bool highContrast)
    {
        var data = piece.Controller.DominoData;
        // Dots are white on black tiles and black on white and wooden ones.
        var dots = material == TileMaterial.Black ? PipColor.White : PipColor.Black;
        string face = highContrast ? SpriteKeys.HighContrastFace(material) : SpriteKeys.TileFace(material);
        string Pips(int n) => highContrast ? SpriteKeys.HighContrastPips(n, dots) : SpriteKeys.Pips(n, dots);
        Assert.True(piece.Controller.IsImagesOpen);
        // Value1 belongs to the first half and Value2 to the second. A wooden 2-5 must show the
        // wood face, two black pips and five black pips, in that order.
        Assert.Equal((face, Pips(data.Value1), Pips(data.Value2)), Pictures(piece));
    }

    private static void AssertFaceDown(DominoPiece piece, TileMaterial material)
    {
        Assert.False(piece.Controller.IsImagesOpen);
        // Both halves of a face-down tile carry the zero-pip sprite in black, even for the black
        // material, whose open dots are white.
        string blank = SpriteKeys.Pips(0, PipColor.Black);
        Assert.Equal((SpriteKeys.TileBack(material), blank, blank), Pictures(piece));
    }

    private static void AssertFlags(DominoPiece piece, TileMaterial material)
    {
        var listener = piece.ImageListener;
        // Comparing the three flags together also proves that the flags of the other two materials
        // are off.
        Assert.Equal(
            (material == TileMaterial.White, material == TileMaterial.Wood, material == TileMaterial.Black),
            (listener.whiteDomino, listener.woodDomino, listener.blackDomino));
    }

    /// <summary>
    /// Returns sprite keys rather than sprites, so that looks taken at different times compare by
    /// value. Both half images must exist, or the read throws.
    /// </summary>
    private static (string Body, string Half1, string Half2) Pictures(DominoPiece piece)
    {
        var data = piece.Controller.DominoData;
        return (piece.ImageListener.DominoMaterialImage.Sprite.Key, data.Value_1_Image!.Sprite.Key, data.Value_2_Image!.Sprite.Key);
    }
}
