namespace Dominoes.Game.Platform.Logging;

/// <summary>The analytics sink. Safe to call from any thread.</summary>
public interface IAnalytics
{
    /// <summary>An event with one named integer parameter.</summary>
    void LogEvent(string name, string parameterName, int value);

    /// <summary>An event with a list of named text or number parameters.</summary>
    void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters);

    /// <summary>Blocks until every event so far is stored (called on quit).</summary>
    void Flush();
}
