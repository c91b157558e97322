using System.Text.Encodings.Web;
using System.Text.Json;

namespace Dominoes.Game.Platform.Settings;

/// <summary>
/// The settings file's content: one JSON object whose members are the keys, a JSON number for
/// an integer and a JSON string for a text, written with the keys in ordinal order.
/// </summary>
internal static class SettingsDocument
{
    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private static ReadOnlySpan<byte> Utf8ByteOrderMark => [0xEF, 0xBB, 0xBF];

    /// <summary>The document for <paramref name="values"/> (each an <see cref="int"/> or a <see cref="string"/>).</summary>
    public static byte[] Serialize(IReadOnlyDictionary<string, object> values)
    {
        var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            foreach (var key in values.Keys.Order(StringComparer.Ordinal))
            {
                switch (values[key])
                {
                    case int number:
                        writer.WriteNumber(key, number);
                        break;
                    case string text:
                        writer.WriteString(key, text);
                        break;
                }
            }
            writer.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    /// <summary>
    /// Reads a document. A member of any other kind (true, null, an array, a fraction…) is
    /// left out and reported to <paramref name="skipped"/> with its key and what it held.
    /// </summary>
    /// <exception cref="JsonException">The content is not JSON, its top level is not an object, or a key is not valid Unicode.</exception>
    public static Dictionary<string, object> Parse(byte[] content, Action<string, string> skipped)
    {
        var json = content.AsMemory();
        if (json.Span.StartsWith(Utf8ByteOrderMark))
        {
            json = json[Utf8ByteOrderMark.Length..];
        }
        using var document = JsonDocument.Parse(json);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new JsonException($"the top level is {Describe(root.ValueKind)}, not an object");
        }
        var values = new Dictionary<string, object>(StringComparer.Ordinal);
        foreach (var member in root.EnumerateObject())
        {
            var key = KeyOf(member);
            if (TryRead(member.Value, out var value, out var problem))
            {
                values[key] = value;
            }
            else
            {
                skipped(key, problem);
            }
        }
        return values;
    }

    // A key that is not valid Unicode (a lone surrogate such as "\ud800", bytes that are not UTF-8)
    // cannot be held as a key at all, so the document counts as damaged.
    private static string KeyOf(JsonProperty member)
    {
        try
        {
            return member.Name;
        }
        catch (InvalidOperationException exception)
        {
            throw new JsonException("a key is not valid Unicode", exception);
        }
    }

    private static bool TryRead(JsonElement element, out object value, out string problem)
    {
        value = 0;
        problem = "";
        switch (element.ValueKind)
        {
            case JsonValueKind.Number when element.TryGetInt32(out var number):
                value = number;
                return true;
            case JsonValueKind.Number:
                problem = $"the number {element.GetRawText()}, which is not a 32-bit integer";
                return false;
            case JsonValueKind.String:
                try
                {
                    value = element.GetString()!;
                    return true;
                }
                catch (InvalidOperationException)
                {
                    problem = "a text that is not valid Unicode";
                    return false;
                }
            default:
                problem = Describe(element.ValueKind);
                return false;
        }
    }

    private static string Describe(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        JsonValueKind.String => "a text",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "a true/false value",
        JsonValueKind.Null => "null",
        _ => "nothing",
    };
}
