using System.Globalization;

namespace Dominoes.Game.Platform.Logging;

/// <summary>The UTC timestamps that start every log record and analytics line.</summary>
internal static class LogTime
{
    public static string Now() =>
        DateTime.UtcNow.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture);
}
