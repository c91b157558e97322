using System.Numerics;
using Dominoes.Engine.Scene;
using Dominoes.Game.Platform.Localization;
using Dominoes.Game.Platform.Settings;
using Dominoes.Game.Ui.Sound;

namespace Dominoes.Game.Ui.Settings;

/// <summary>The sound and music switches, one line above the other, filling the place the pause menu keeps for them.</summary>
internal static class SoundSwitches
{
    public static void Build(Node place, ILocalizer localizer, ISettingsStore settings, SoundController sound)
    {
        var line = new Vector2(place.Size.X, (place.Size.Y / 2) - 8);
        var offset = (place.Size.Y / 4) + 2;
        SwitchBuilder.Build(place, "Sound", line, new Vector2(0, offset), SettingsTextKeys.Sound, SoundController.SoundOnKey, localizer, settings, sound.SetSoundON);
        SwitchBuilder.Build(place, "Music", line, new Vector2(0, -offset), SettingsTextKeys.Music, SoundController.MusicOnKey, localizer, settings, sound.SetMusicON);
    }
}
