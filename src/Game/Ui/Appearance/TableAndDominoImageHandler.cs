using Dominoes.Art;
using Dominoes.Engine.Scene;
using Dominoes.Game.Platform.Logging;
using Dominoes.Game.Platform.Settings;

namespace Dominoes.Game.Ui.Appearance;

/// <summary>Holds the chosen tile material and tells every tile when it changes.</summary>
public sealed class TableAndDominoImageHandler : Behaviour
{
    public const string MaterialKey = "Domino_Material";
    public const string White = "White";
    public const string Wood = "Wood";
    public const string Black = "Black";

    /// <summary>1 while tiles show high-contrast pips (pure black on white, larger dots); 0 by default.</summary>
    public const string HighContrastKey = "HIGH_CONTRAST_PIPS";

    private readonly ISettingsStore _settings;

    /// <param name="settings">Where the material and the pip choice are stored.</param>
    /// <param name="log">Told about a stored material that names none, or a pip choice that is neither 0 nor 1.</param>
    public TableAndDominoImageHandler(ISettingsStore settings, ICrashLog? log = null)
    {
        _settings = settings;
        if (!_settings.HasKey(MaterialKey))
        {
            _settings.SetString(MaterialKey, White);
        }

        DominoMaterial = _settings.GetString(MaterialKey);
        if (MaterialOf(DominoMaterial) is null)
        {
            log?.Log($"{MaterialKey} \"{DominoMaterial}\" names no tile material; tiles keep the look they are made with");
        }

        if (_settings.HasKey(HighContrastKey) && _settings.GetInt(HighContrastKey, -1) is not (0 or 1))
        {
            log?.Log($"{HighContrastKey} held neither 0 nor 1; tiles show their usual pips");
            _settings.SetInt(HighContrastKey, 0);
        }

        HighContrastPips = _settings.GetInt(HighContrastKey, 0) == 1;
    }

    /// <summary>The face of an open tile per material: 0 white, 1 wood, 2 black.</summary>
    public IReadOnlyList<string> DominoImagesList { get; } = PerMaterial(SpriteKeys.TileFace);

    /// <summary>The back of a closed tile per material, same indices.</summary>
    public IReadOnlyList<string> DominoClosedImagesList { get; } = PerMaterial(SpriteKeys.TileBack);

    /// <summary>Dark pips by count 0..6, for white and wood tiles.</summary>
    public IReadOnlyList<string> DominoBlackDotsImagesList { get; } = PerCount(n => SpriteKeys.Pips(n, PipColor.Black));

    /// <summary>Light pips by count 0..6, for black tiles.</summary>
    public IReadOnlyList<string> DominoWhiteDotsImagesList { get; } = PerCount(n => SpriteKeys.Pips(n, PipColor.White));

    /// <summary>The plain faces under high-contrast pips, per material as <see cref="DominoImagesList"/>.</summary>
    public IReadOnlyList<string> HighContrastImagesList { get; } = PerMaterial(SpriteKeys.HighContrastFace);

    /// <summary>Large pure black pips by count 0..6.</summary>
    public IReadOnlyList<string> HighContrastBlackDotsImagesList { get; } = PerCount(n => SpriteKeys.HighContrastPips(n, PipColor.Black));

    /// <summary>Large pure white pips by count 0..6.</summary>
    public IReadOnlyList<string> HighContrastWhiteDotsImagesList { get; } = PerCount(n => SpriteKeys.HighContrastPips(n, PipColor.White));

    /// <summary>Whether tiles show high-contrast pips.</summary>
    public bool HighContrastPips { get; private set; }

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

    /// <summary>Switches high-contrast pips on or off, stores the choice and re-skins every listening tile.</summary>
    public void SetHighContrastPips(bool on)
    {
        HighContrastPips = on;
        _settings.SetInt(HighContrastKey, on ? 1 : 0);
        ChangeDominoColorEvent?.Invoke();
    }

    private static string[] PerMaterial(Func<TileMaterial, string> key) => [.. Enum.GetValues<TileMaterial>().Select(key)];

    private static string[] PerCount(Func<int, string> key) => [.. Enumerable.Range(0, SpriteKeys.MaxPips + 1).Select(key)];

    /// <summary>The tile set a material text names, or none for any other text.</summary>
    public static TileMaterial? MaterialOf(string text) => text switch
    {
        White => TileMaterial.White,
        Wood => TileMaterial.Wood,
        Black => TileMaterial.Black,
        _ => null,
    };
}
