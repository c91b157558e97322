using System.Globalization;
using Dominoes.Game.Platform.Logging;
using Dominoes.Game.Platform.Settings;

namespace Dominoes.Game.Practice;

/// <summary>
/// The stored undo switch: 1 under <see cref="Key"/> makes the games started from then on practice
/// games, with the undo of the human's last move; 0, none, or any other value is off.
/// </summary>
public static class PracticeUndoSetting
{
    public const string Key = "PRACTICE_UNDO";

    /// <summary>Whether the switch is on; a value other than 0 or 1 is logged and read as off.</summary>
    public static bool Read(ISettingsStore settings, ICrashLog log)
    {
        if (!settings.HasKey(Key))
        {
            return false;
        }

        var value = settings.GetInt(Key, -1);
        if (value is 0 or 1)
        {
            return value == 1;
        }

        // A text where the number belongs reads as the default: show what is there.
        var text = settings.GetString(Key, value.ToString(CultureInfo.InvariantCulture));
        log.Log($"settings: \"{Key}\" holds \"{text}\", which is neither 0 nor 1; undo is off");
        return false;
    }

    /// <summary>Turns the switch over: on becomes off, and anything else on.</summary>
    public static void Toggle(ISettingsStore settings) => settings.SetInt(Key, settings.GetInt(Key, 0) == 1 ? 0 : 1);
}
