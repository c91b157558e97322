using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using Dominoes.Game.Platform.Files;

namespace Dominoes.Game.Platform.Logging;

/// <summary>
/// The desktop analytics sink: one JSON object per line in "analytics.jsonl" in the data folder,
/// <c>{"time":"…Z","event":"name","parameters":{"p":1,"q":"text"}}</c>. Lines are built on the
/// calling thread and appended by a write queue.
/// </summary>
public sealed class JsonLinesAnalytics : IAnalytics
{
    /// <summary>Name of the events file in the data folder.</summary>
    public const string FileName = "analytics.jsonl";

    /// <summary>Size past which the file is rotated, keeping one old file.</summary>
    public const long DefaultRotateAtBytes = 1_000_000;

    private static readonly JsonWriterOptions WriterOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly FileAppender appender;

    /// <param name="dataFolder">The folder the file lives in; it must exist.</param>
    /// <param name="log">Told when events could not be written or the file could not be rotated.</param>
    /// <param name="rotateAtBytes">Size past which the file is rotated.</param>
    public JsonLinesAnalytics(string dataFolder, ICrashLog log, long rotateAtBytes = DefaultRotateAtBytes)
    {
        appender = new FileAppender(Path.Combine(dataFolder, FileName), rotateAtBytes, echo: null,
            exception => log.Log($"{FileName}: {exception.GetType().Name}: {exception.Message}"));
    }

    /// <summary>Full path of the events file.</summary>
    public string FilePath => appender.FilePath;

    /// <inheritdoc/>
    public void LogEvent(string name, string parameterName, int value) =>
        LogEvent(name, [AnalyticsParameter.Of(parameterName, value)]);

    /// <inheritdoc/>
    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters) =>
        appender.Append(ToJsonLine(name, parameters));

    /// <inheritdoc/>
    public void Flush() => appender.Flush();

    private static byte[] ToJsonLine(string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            writer.WriteString("time", LogTime.Now());
            writer.WriteString("event", name);
            writer.WriteStartObject("parameters");
            foreach (var parameter in parameters)
            {
                WriteParameter(writer, parameter);
            }
            writer.WriteEndObject();
            writer.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    private static void WriteParameter(Utf8JsonWriter writer, AnalyticsParameter parameter)
    {
        if (parameter.Text is { } text)
        {
            writer.WriteString(parameter.Name, text);
        }
        else if (double.IsFinite(parameter.Number))
        {
            writer.WriteNumber(parameter.Name, parameter.Number);
        }
        else
        {
            // JSON has no NaN or infinity; keep the value readable instead of failing the event.
            writer.WriteString(parameter.Name, parameter.Number.ToString(CultureInfo.InvariantCulture));
        }
    }
}
