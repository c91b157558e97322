using Dominoes.Engine.Scene;
using Dominoes.Game.Ui.Appearance;

namespace Dominoes.Game.Ui.Settings;

/// <summary>
/// The look of one tile material choice: <see cref="OpenImage"/> (selected) while the current
/// material is <see cref="ButtonMaterial"/>, <see cref="ClosedImage"/> otherwise. It decides when
/// created, each time it is shown, and on every change of material while it is shown.
/// </summary>
public sealed class DominoButtonListener : Behaviour
{
    public DominoButtonListener(TableAndDominoImageHandler imageHandler, string buttonMaterial, Node openImage, Node closedImage)
    {
        ImageHandler = imageHandler;
        ButtonMaterial = buttonMaterial;
        OpenImage = openImage;
        ClosedImage = closedImage;
        Decide();
    }

    public TableAndDominoImageHandler ImageHandler { get; }

    /// <summary>The material this choice stands for: "White", "Wood" or "Black".</summary>
    public string ButtonMaterial { get; }

    /// <summary>The selected look.</summary>
    public Node OpenImage { get; }

    /// <summary>The unselected look.</summary>
    public Node ClosedImage { get; }

    protected override void OnEnable()
    {
        ImageHandler.ChangeDominoColorEvent += Decide;
        Decide();
    }

    protected override void OnDisable() => ImageHandler.ChangeDominoColorEvent -= Decide;

    private void Decide()
    {
        var selected = ButtonMaterial == ImageHandler.DominoMaterial;
        OpenImage.SetActive(selected);
        ClosedImage.SetActive(!selected);
    }
}
