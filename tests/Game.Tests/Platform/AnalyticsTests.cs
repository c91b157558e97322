/*
 * Logs events through JsonLinesAnalytics into a temporary folder, flushes, and reads the file back
 * as one JSON document per line. The flush comes before each read so that the logged events are in
 * the file. xUnit builds a new instance for each test case, so each one starts with its own
 * folder.
 */
using System.Text.Json;
using Dominoes.Game.Platform.Logging;

namespace Dominoes.Game.Tests.Platform;

public sealed class AnalyticsTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Parsing throws on a line that is not one complete JSON value, so reading the file already
    /// checks every line.
    /// </summary>
    private static JsonElement[] ReadEvents(string path) =>
        [.. File.ReadAllLines(path).Select(line => JsonDocument.Parse(line).RootElement)];

    [Fact]
    public void Events_are_appended_as_one_json_object_per_line()
    {
        var log = new RecordingCrashLog();
        var analytics = new JsonLinesAnalytics(folder.Path, log);

        analytics.LogEvent("Player_Won_Medium", "score", 120);
        analytics.LogEvent("ad_impression",
        [
            AnalyticsParameter.Of("ad_platform", "mediation \"kit\"\nline two, Öykü 🎲"),
            AnalyticsParameter.Of("value", 0.0125),
            AnalyticsParameter.Of("ad_format", "INTERSTITIAL"),
        ]);
        analytics.Flush();

        var events = ReadEvents(analytics.FilePath);
        Assert.Equal(2, events.Length);
        Assert.Equal("Player_Won_Medium", events[0].GetProperty("event").GetString());
        Assert.Equal(120, events[0].GetProperty("parameters").GetProperty("score").GetInt32());
        Assert.EndsWith("Z", events[0].GetProperty("time").GetString());
        var parameters = events[1].GetProperty("parameters");
        // The quotes and the line break must be escaped in the file; a raw line break would split
        // this event over two lines.
        Assert.Equal("mediation \"kit\"\nline two, Öykü 🎲", parameters.GetProperty("ad_platform").GetString());
        Assert.Equal(0.0125, parameters.GetProperty("value").GetDouble());
        Assert.Equal("INTERSTITIAL", parameters.GetProperty("ad_format").GetString());
        Assert.Empty(log.Lines);
    }

    [Theory]
    [InlineData(double.NaN)]
    [InlineData(double.PositiveInfinity)]
    public void A_number_json_cannot_hold_still_gives_a_valid_line(double number)
    {
        var analytics = new JsonLinesAnalytics(folder.Path, new RecordingCrashLog());

        analytics.LogEvent("odd", [AnalyticsParameter.Of("value", number)]);
        analytics.LogEvent("next", "n", 1);
        analytics.Flush();

        var events = ReadEvents(analytics.FilePath);
        // JSON has no NaN or infinity, so the value is expected as a string, and the event after
        // it must still be readable.
        Assert.Equal(JsonValueKind.String, events[0].GetProperty("parameters").GetProperty("value").ValueKind);
        Assert.Equal("next", events[1].GetProperty("event").GetString());
    }
}
