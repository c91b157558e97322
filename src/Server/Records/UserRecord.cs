using System.Text;

namespace Dominoes.Server.Records;

/// <summary>
/// One "UsersV4" record: a value or nothing for each field. Immutable; a change makes a new one.
/// </summary>
internal sealed class UserRecord
{
    private readonly FieldValue?[] _values;

    private UserRecord(FieldValue?[] values) => _values = values;

    /// <summary>A record with no field set.</summary>
    public static UserRecord Empty { get; } = new(new FieldValue?[RecordField.All.Count]);

    /// <summary>The value of <paramref name="field"/>, or none.</summary>
    public FieldValue? this[RecordField field] => _values[field.Index];

    /// <summary>True when no field is set.</summary>
    public bool IsEmpty => Array.TrueForAll(_values, v => v is null);

    /// <summary>This record with <paramref name="field"/> set to <paramref name="value"/>.</summary>
    public UserRecord With(RecordField field, FieldValue value)
    {
        var values = (FieldValue?[])_values.Clone();
        values[field.Index] = value;
        return new UserRecord(values);
    }

    /// <summary>
    /// The record as one compact JSON object, its fields in the record's order; absent fields
    /// are left out, and an empty record is "null" (nothing stored).
    /// </summary>
    public string ToJson()
    {
        if (IsEmpty)
        {
            return "null";
        }

        var json = new StringBuilder("{");
        foreach (var field in RecordField.All)
        {
            if (_values[field.Index] is not { } value)
            {
                continue;
            }

            if (json.Length > 1)
            {
                json.Append(',');
            }

            json.Append('"').Append(field.Name).Append("\":");
            AppendValue(json, value);
        }

        return json.Append('}').ToString();
    }

    /// <summary>One value as JSON: a number in plain digits, a text with only what JSON requires escaped.</summary>
    public static string ValueJson(FieldValue value) => AppendValue(new StringBuilder(), value).ToString();

    private static StringBuilder AppendValue(StringBuilder json, FieldValue value)
    {
        if (value.Text is not { } text)
        {
            return json.Append(value.Number.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        json.Append('"');
        foreach (var c in text)
        {
            _ = c switch
            {
                '"' => json.Append("\\\""),
                '\\' => json.Append("\\\\"),
                < ' ' => json.Append("\\u").Append(((int)c).ToString("x4", System.Globalization.CultureInfo.InvariantCulture)),
                _ => json.Append(c),
            };
        }

        return json.Append('"');
    }
}
