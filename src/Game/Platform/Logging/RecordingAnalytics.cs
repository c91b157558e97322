namespace Dominoes.Game.Platform.Logging;

/// <summary>An analytics sink for tests and headless runs that keeps the events in memory.</summary>
public sealed class RecordingAnalytics : IAnalytics
{
    private readonly object gate = new();
    private readonly List<AnalyticsEvent> events = [];

    /// <summary>The events logged so far, oldest first.</summary>
    public IReadOnlyList<AnalyticsEvent> Events
    {
        get
        {
            lock (gate)
            {
                return [.. events];
            }
        }
    }

    /// <inheritdoc/>
    public void LogEvent(string name, string parameterName, int value) =>
        Add(new AnalyticsEvent(name, [AnalyticsParameter.Of(parameterName, value)]));

    /// <inheritdoc/>
    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters) =>
        Add(new AnalyticsEvent(name, [.. parameters]));

    /// <summary>Nothing to store: every event is kept in memory as it arrives.</summary>
    public void Flush()
    {
    }

    private void Add(AnalyticsEvent analyticsEvent)
    {
        lock (gate)
        {
            events.Add(analyticsEvent);
        }
    }
}
