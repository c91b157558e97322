using Dominoes.Game.Platform.Settings;

namespace Dominoes.Game.Ai;

/// <summary>The stored computer speed: the text "Normal" or "Fast" under <see cref="Key"/>; none, or any other text, is Normal.</summary>
public static class ComputerSpeedSetting
{
    public const string Key = "COMPUTER_SPEED";

    /// <summary>What a Fast computer's pauses are multiplied by.</summary>
    public const float FastPace = 0.5f;

    /// <summary>The stored speed.</summary>
    public static ComputerSpeed Read(ISettingsStore settings) =>
        settings.HasKey(Key) && settings.GetString(Key, string.Empty) == nameof(ComputerSpeed.Fast) ? ComputerSpeed.Fast : ComputerSpeed.Normal;

    /// <summary>What the computers' pauses are multiplied by at the stored speed: 1, or <see cref="FastPace"/> when Fast.</summary>
    public static float Pace(ISettingsStore settings) => Read(settings) == ComputerSpeed.Fast ? FastPace : 1f;
}
