namespace Dominoes.Game.Platform.Logging;

/// <summary>One analytics event as a recording sink keeps it.</summary>
/// <param name="Name">The event's name.</param>
/// <param name="Parameters">Its parameters in the order given; an integer parameter is a number parameter.</param>
public sealed record AnalyticsEvent(string Name, IReadOnlyList<AnalyticsParameter> Parameters);
