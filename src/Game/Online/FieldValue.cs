using System.Globalization;
using System.Text.Json;

namespace Dominoes.Game.Online;

/// <summary>
/// One field of the record as a read gives it: a string's text, or a value read as a 32-bit
/// integer. A JSON number with a whole value counts as an integer ("score" is created as 0.0).
/// </summary>
internal static class FieldValue
{
    /// <summary>The value's text: a JSON string's content, any other value as written.</summary>
    public static string Text(string json)
    {
        using var document = JsonDocument.Parse(json);
        var value = document.RootElement;
        return value.ValueKind == JsonValueKind.String ? value.GetString()! : value.GetRawText();
    }

    /// <summary>The value as a 32-bit integer; a <see cref="FormatException"/> when it is none.</summary>
    public static int Integer(string json)
    {
        using var document = JsonDocument.Parse(json);
        var value = document.RootElement;
        if (value.ValueKind == JsonValueKind.Number)
        {
            if (value.TryGetInt32(out var whole))
            {
                return whole;
            }

            var number = value.GetDouble();
            if (number == Math.Floor(number) && number is >= int.MinValue and <= int.MaxValue)
            {
                return (int)number;
            }
        }
        else if (value.ValueKind == JsonValueKind.String && int.TryParse(value.GetString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed))
        {
            return parsed;
        }

        throw new FormatException($"the record's value {json} is not a 32-bit integer");
    }
}
