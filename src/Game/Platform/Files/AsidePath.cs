using System.Globalization;

namespace Dominoes.Game.Platform.Files;

/// <summary>Names for copies of a file kept aside, so that nothing a player had is silently lost.</summary>
internal static class AsidePath
{
    /// <summary>
    /// "path.KIND-yyyyMMddTHHmmssZ" (UTC), with "-2", "-3"… added when that name is taken.
    /// </summary>
    public static string For(string path, string kind)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var aside = $"{path}.{kind}-{stamp}";
        for (var n = 2; Path.Exists(aside); n++)
        {
            aside = $"{path}.{kind}-{stamp}-{n}";
        }
        return aside;
    }
}
