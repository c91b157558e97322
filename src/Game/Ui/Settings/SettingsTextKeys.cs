/*
 * Names the texts that the settings panel and its switches look up through the localizer, so each
 * constant must equal a key in the language data. The list at the end is written by hand: a new
 * constant must be added there too, or a check that walks the list will miss it.
 */
namespace Dominoes.Game.Ui.Settings;

/// <summary>The localisation keys of the settings panel's labels.</summary>
public static class SettingsTextKeys
{
    public const string Open = "Settings.Open";
    public const string Title = "Settings.Title";
    public const string Sound = "Settings.Sound";
    public const string Music = "Settings.Music";
    /// <summary>
    /// On and Off label the pills of SwitchBuilder, so a changed text also shows on the sound and
    /// music switches of the pause menu.
    /// </summary>
    public const string On = "Settings.On";
    public const string Off = "Settings.Off";
    public const string Background = "Settings.Background";
    public const string Material = "Settings.Material";
    public const string White = "Settings.White";
    public const string Wood = "Settings.Wood";
    public const string Black = "Settings.Black";
    public const string Strength = "Settings.Strength";
    public const string Standard = "Settings.Standard";
    public const string Expert = "Settings.Expert";
    public const string Speed = "Settings.Speed";
    public const string Normal = "Settings.Normal";
    public const string Fast = "Settings.Fast";
    public const string HighContrast = "Settings.HighContrast";
    public const string FullScreen = "Settings.FullScreen";

    /// <summary>Every key, for the check that each language has them all.</summary>
    public static IReadOnlyList<string> All { get; } =
    [
        Open, Title, Sound, Music, On, Off, Background, Material, White, Wood, Black, Strength, Standard, Expert, Speed, Normal, Fast, HighContrast, FullScreen,
    ];
}
