using Dominoes.Art;
using Dominoes.Engine.Scene;
using Dominoes.Game.Platform.Settings;

namespace Dominoes.Game.Ui.Appearance;

/// <summary>Holds the chosen tile material and tells every tile when it changes.</summary>
public sealed class TableAndDominoImageHandler : Behaviour
{
    public const string MaterialKey = "Domino_Material";
    public const string White = "White";
    public const string Wood = "Wood";
    public const string Black = "Black";

    private readonly ISettingsStore _settings;

    public TableAndDominoImageHandler(ISettingsStore settings)
    {
        _settings = settings;
        if (!_settings.HasKey(MaterialKey))
        {
            _settings.SetString(MaterialKey, White);
        }

        DominoMaterial = _settings.GetString(MaterialKey);
    }

    /// <summary>Raised after the material changed.</summary>
    public event Action? ChangeDominoColorEvent;

    /// <summary>The current material text: "White", "Wood" or "Black" (anything else leaves tiles as they are).</summary>
    public string DominoMaterial { get; private set; }

    /// <summary>Stores a new material and re-skins every listening tile.</summary>
    public void ChangeDominoMaterial(string material)
    {
        _settings.SetString(MaterialKey, material);
        DominoMaterial = _settings.GetString(MaterialKey);
        ChangeDominoColorEvent?.Invoke();
    }

    /// <summary>The tile set a material text names, or none for any other text.</summary>
    public static TileMaterial? MaterialOf(string text) => text switch
    {
        White => TileMaterial.White,
        Wood => TileMaterial.Wood,
        Black => TileMaterial.Black,
        _ => null,
    };
}
