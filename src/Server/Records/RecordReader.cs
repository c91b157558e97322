using System.Text.Json;

namespace Dominoes.Server.Records;

/// <summary>Reads the body of a write: a whole record, or one field's value. Anything else is refused with the reason.</summary>
internal static class RecordReader
{
    // A record is one flat object: nothing deeper is ever valid, so nothing deeper is parsed.
    private static readonly JsonDocumentOptions Options = new() { MaxDepth = 2, AllowDuplicateProperties = false };

    private const string NameIsNoText = "a field's name is not valid text";

    /// <summary>A whole record for the key <paramref name="key"/>: an object of known fields, each valid, at least one.</summary>
    public static bool TryReadRecord(ReadOnlyMemory<byte> body, string key, out UserRecord record, out string reason)
    {
        record = UserRecord.Empty;
        if (!TryParse(body, out var document, out reason))
        {
            return false;
        }

        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                reason = "a record must be a JSON object";
                return false;
            }

            foreach (var property in root.EnumerateObject())
            {
                if (NameOf(property) is not { } name)
                {
                    reason = NameIsNoText;
                    return false;
                }

                if (RecordField.Find(name) is not { } field)
                {
                    reason = $"a record has no field \"{Shorten(name)}\"";
                    return false;
                }

                if (!FieldRules.TryRead(field, property.Value, key, out var value, out reason))
                {
                    return false;
                }

                record = record.With(field, value);
            }

            if (record.IsEmpty)
            {
                reason = "a record must hold at least one field";
                return false;
            }

            return true;
        }
    }

    /// <summary>One value of <paramref name="field"/> for the record under <paramref name="key"/>.</summary>
    public static bool TryReadField(ReadOnlyMemory<byte> body, RecordField field, string key, out FieldValue value, out string reason)
    {
        value = default;
        if (!TryParse(body, out var document, out reason))
        {
            return false;
        }

        using (document)
        {
            return FieldRules.TryRead(field, document.RootElement, key, out value, out reason);
        }
    }

    private static bool TryParse(ReadOnlyMemory<byte> body, out JsonDocument document, out string reason)
    {
        try
        {
            document = JsonDocument.Parse(body, Options);
            reason = "";
            return true;
        }
        catch (JsonException exception)
        {
            document = null!;
            reason = "the body is not valid JSON: " + exception.Message;
            return false;
        }
        catch (InvalidOperationException)
        {
            // The check for repeated names reads every name: one escaping a lone surrogate is no text.
            document = null!;
            reason = NameIsNoText;
            return false;
        }
    }

    /// <summary>The property's name, or none when it is no text (bytes that are not UTF-8, an escaped lone surrogate).</summary>
    private static string? NameOf(JsonProperty property)
    {
        try
        {
            return property.Name;
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>A name from the request, cut short for a log line.</summary>
    private static string Shorten(string name) => name.Length <= 40 ? name : name[..40] + "…";
}
