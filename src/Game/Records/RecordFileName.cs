using System.Globalization;

namespace Dominoes.Game.Records;

/// <summary>
/// The name of a game's record file: its start in UTC to the millisecond, then its mode
/// ("2026-12-25_21-04-09-120_Draw_2_Player.jsonl"), so the names sort as the games started.
/// </summary>
public static class RecordFileName
{
    public const string Extension = ".jsonl";

    private const string TimeFormat = "yyyy-MM-dd_HH-mm-ss-fff";

    /// <summary>The file name of a game of <paramref name="mode"/> started at <paramref name="start"/>.</summary>
    public static string Of(DateTimeOffset start, GameModes mode) =>
        start.UtcDateTime.ToString(TimeFormat, CultureInfo.InvariantCulture) + "_" + mode + Extension;

    /// <summary>Reads the start (UTC) and mode back from a file name; false for any other name.</summary>
    public static bool TryRead(string name, out DateTime startUtc, out GameModes mode)
    {
        mode = default;
        startUtc = default;
        if (!name.EndsWith(Extension, StringComparison.Ordinal) || name.Length <= TimeFormat.Length + 1 + Extension.Length || name[TimeFormat.Length] != '_')
        {
            return false;
        }

        return DateTime.TryParseExact(name[..TimeFormat.Length], TimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out startUtc)
            && Enum.TryParse(name[(TimeFormat.Length + 1)..^Extension.Length], out mode) && Enum.IsDefined(mode);
    }
}
