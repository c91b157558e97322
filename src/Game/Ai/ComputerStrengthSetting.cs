using Dominoes.Game.Platform.Logging;
using Dominoes.Game.Platform.Settings;

namespace Dominoes.Game.Ai;

/// <summary>The stored computer strength: the text "Standard" or "Expert" under <see cref="Key"/>; none is Standard.</summary>
public static class ComputerStrengthSetting
{
    public const string Key = "COMPUTER_STRENGTH";

    /// <summary>The stored strength; a text that names none is logged and read as Standard.</summary>
    public static ComputerStrength Read(ISettingsStore settings, ICrashLog log)
    {
        if (!settings.HasKey(Key))
        {
            return ComputerStrength.Standard;
        }

        // A number where the text is kept is shown as its digits.
        var text = settings.GetString(Key, settings.GetInt(Key).ToString(System.Globalization.CultureInfo.InvariantCulture));
        foreach (var strength in Enum.GetValues<ComputerStrength>())
        {
            if (strength.ToString() == text)
            {
                return strength;
            }
        }

        log.Log($"settings: \"{Key}\" holds \"{text}\", which names no computer strength; the computers play Standard");
        return ComputerStrength.Standard;
    }
}
