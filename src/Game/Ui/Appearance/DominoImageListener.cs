using Dominoes.Art;
using Dominoes.Engine.Drawing;
using Dominoes.Engine.Scene;
using Dominoes.Engine.Ui;
using Dominoes.Game.Input;

namespace Dominoes.Game.Ui.Appearance;

/// <summary>Paints one tile in the chosen material: its face and pips when open, its back when closed.</summary>
public sealed class DominoImageListener : Behaviour
{
    /// <summary>How long after creation a tile first paints itself.</summary>
    public const float FirstSkinDelay = 0.05f;

    private readonly DominoMovementController _controller;

    /// <summary>The material text and pip choice of the last re-skin; none before the first.</summary>
    private (string Material, bool HighContrast)? _skinned;

    public DominoImageListener(TableAndDominoImageHandler imageHandler, DominoMovementController controller, Image body)
    {
        ImageHandler = imageHandler;
        _controller = controller;
        DominoMaterialImage = body;
        dominoMaterial = imageHandler.DominoMaterial;
    }

    public TableAndDominoImageHandler ImageHandler { get; }

    /// <summary>The tile's body picture.</summary>
    public Image DominoMaterialImage { get; }

    public bool whiteDomino { get; private set; }

    public bool blackDomino { get; private set; }

    public bool woodDomino { get; private set; }

    /// <summary>The material text copied when the tile was created.</summary>
    public string dominoMaterial { get; private set; }

    protected override void Start() => Invoke(ChangeDominoImage, FirstSkinDelay);

    protected override void OnEnable()
    {
        ImageHandler.ChangeDominoColorEvent += ChangeDominoImage;

        // A tile that was hidden while the material or the pips changed catches up when shown again.
        if (_skinned is { } last && last != (ImageHandler.DominoMaterial, ImageHandler.HighContrastPips))
        {
            ChangeDominoImage();
        }
    }

    protected override void OnDisable() => ImageHandler.ChangeDominoColorEvent -= ChangeDominoImage;

    /// <summary>
    /// Re-skins the tile for the current material: face and pips when its face is shown (high-contrast
    /// ones while they are chosen), the material's back and blank halves when not. An unknown material
    /// text leaves it as it is.
    /// </summary>
    public void ChangeDominoImage()
    {
        whiteDomino = false;
        blackDomino = false;
        woodDomino = false;
        dominoMaterial = ImageHandler.DominoMaterial;
        bool highContrast = ImageHandler.HighContrastPips;
        _skinned = (dominoMaterial, highContrast);
        if (TableAndDominoImageHandler.MaterialOf(dominoMaterial) is not { } material)
        {
            return;
        }

        whiteDomino = material == TileMaterial.White;
        woodDomino = material == TileMaterial.Wood;
        blackDomino = material == TileMaterial.Black;

        var data = _controller.DominoData;
        var dots = SpriteKeys.PipColorFor(material);
        if (_controller.IsImagesOpen)
        {
            DominoMaterialImage.Sprite = new Sprite(highContrast ? SpriteKeys.HighContrastFace(material) : SpriteKeys.TileFace(material));
            SetPips(data.Value_1_Image, PipsOf(data.Value1, dots, highContrast));
            SetPips(data.Value_2_Image, PipsOf(data.Value2, dots, highContrast));
        }
        else
        {
            DominoMaterialImage.Sprite = new Sprite(SpriteKeys.TileBack(material));
            SetPips(data.Value_1_Image, SpriteKeys.Pips(0, PipColor.Black));
            SetPips(data.Value_2_Image, SpriteKeys.Pips(0, PipColor.Black));
        }
    }

    private static string PipsOf(int count, PipColor dots, bool highContrast) =>
        highContrast ? SpriteKeys.HighContrastPips(count, dots) : SpriteKeys.Pips(count, dots);

    private static void SetPips(Image? image, string key)
    {
        if (image is not null)
        {
            image.Sprite = new Sprite(key);
        }
    }
}
