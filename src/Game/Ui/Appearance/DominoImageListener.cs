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

        // Material index: 0 white, 1 wood, 2 black.
        int index = (int)material;
        var handler = ImageHandler;
        var data = _controller.DominoData;
        if (_controller.IsImagesOpen)
        {
            var faces = highContrast ? handler.HighContrastImagesList : handler.DominoImagesList;
            var dots = (highContrast, blackDomino) switch
            {
                (false, false) => handler.DominoBlackDotsImagesList,
                (false, true) => handler.DominoWhiteDotsImagesList,
                (true, false) => handler.HighContrastBlackDotsImagesList,
                (true, true) => handler.HighContrastWhiteDotsImagesList,
            };
            DominoMaterialImage.Sprite = new Sprite(faces[index]);
            SetPips(data.Value_1_Image, dots[data.Value1]);
            SetPips(data.Value_2_Image, dots[data.Value2]);
        }
        else
        {
            DominoMaterialImage.Sprite = new Sprite(handler.DominoClosedImagesList[index]);
            SetPips(data.Value_1_Image, handler.DominoBlackDotsImagesList[0]);
            SetPips(data.Value_2_Image, handler.DominoBlackDotsImagesList[0]);
        }
    }

    private static void SetPips(Image? image, string key)
    {
        if (image is not null)
        {
            image.Sprite = new Sprite(key);
        }
    }
}
