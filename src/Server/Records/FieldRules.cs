using System.Globalization;
using System.Text.Json;

namespace Dominoes.Server.Records;

/// <summary>
/// What each field may hold. A value that breaks a rule is refused with the reason, never
/// trimmed or clamped: the record holds what the game wrote, or the write does not happen.
/// </summary>
internal static class FieldRules
{
    /// <summary>A name holds at most this many characters (text elements) once trimmed.</summary>
    public const int NameLimit = 20;

    /// <summary>
    /// The most UTF-16 units one character of a name may take: the longest emoji sequences take
    /// 15, while a letter under a pile of combining marks (one text element however long) does
    /// not fit. The whole name, spaces around it included, takes at most
    /// <see cref="NameLimit"/> times as many.
    /// </summary>
    public const int CharacterUnits = 32;

    /// <summary>
    /// Scores, counts and build numbers stay below this (one thousand million): far beyond any
    /// real player, and inside the 32-bit integers the game reads them as.
    /// </summary>
    public const long NumberCeiling = 1_000_000_000;

    /// <summary>The last flag index: 183 countries at 0..182, then the default picture at 183.</summary>
    public const int LastFlag = 183;

    /// <summary>"lastUpdateTime" holds 1 to this many decimal digits (milliseconds since 1970 take 13 now).</summary>
    public const int TimeDigits = 16;

    /// <summary>
    /// Checks <paramref name="value"/> as <paramref name="field"/> of the record stored under
    /// <paramref name="key"/>. On success gives the value to store; otherwise why it is refused.
    /// </summary>
    public static bool TryRead(RecordField field, JsonElement value, string key, out FieldValue read, out string reason)
    {
        read = default;
        if (field.Kind == FieldKind.Text)
        {
            if (value.ValueKind != JsonValueKind.String)
            {
                reason = $"\"{field}\" must be a string, not {Describe(value.ValueKind)}";
                return false;
            }

            string text;
            try
            {
                text = value.GetString()!;
            }
            catch (InvalidOperationException)
            {
                // An escaped lone surrogate: no text.
                reason = $"\"{field}\" is not valid text";
                return false;
            }

            reason = CheckText(field, text, key);
            read = FieldValue.OfText(text);
            return reason.Length == 0;
        }

        if (value.ValueKind != JsonValueKind.Number)
        {
            reason = $"\"{field}\" must be a number, not {Describe(value.ValueKind)}";
            return false;
        }

        var (lowest, highest) = field == RecordField.Flag ? (0L, LastFlag)
            : field == RecordField.ClientVersion ? (1L, NumberCeiling - 1)
            : (0L, NumberCeiling - 1);
        if (!value.TryGetDecimal(out var number) || number < lowest || number > highest)
        {
            reason = $"\"{field}\" must be from {lowest} to {highest}";
            return false;
        }

        // Decided on the digits as written: reading as a decimal rounds away a fraction past its 28 digits.
        if (!WholeNumber.Is(value.GetRawText()))
        {
            reason = $"\"{field}\" must be a whole number";
            return false;
        }

        reason = "";
        read = FieldValue.OfNumber((long)number);
        return true;
    }

    private static string CheckText(RecordField field, string text, string key)
    {
        if (field == RecordField.NickName)
        {
            return CheckName(text);
        }

        if (field == RecordField.AvatarIndex)
        {
            return AvatarNames.Contains(text) ? "" : "\"avatarIndex\" is not an avatar name";
        }

        if (field == RecordField.UserId)
        {
            return text == key ? "" : "\"userId\" must equal the record's key";
        }

        // lastUpdateTime
        return text.Length is >= 1 and <= TimeDigits && text.All(char.IsAsciiDigit)
            ? ""
            : $"\"lastUpdateTime\" must be 1 to {TimeDigits} decimal digits";
    }

    /// <summary>No control character, no character over <see cref="CharacterUnits"/>, at most <see cref="NameLimit"/> characters once trimmed.</summary>
    private static string CheckName(string text)
    {
        foreach (var c in text)
        {
            if (char.IsControl(c))
            {
                return $"\"name\" holds the control character U+{(int)c:X4}";
            }
        }

        if (text.Length > NameLimit * CharacterUnits)
        {
            return $"\"name\" takes {text.Length} UTF-16 units; at most {NameLimit * CharacterUnits} are allowed";
        }

        var characters = StringInfo.GetTextElementEnumerator(text);
        while (characters.MoveNext())
        {
            if (characters.GetTextElement().Length > CharacterUnits)
            {
                return $"\"name\" holds a character of more than {CharacterUnits} UTF-16 units";
            }
        }

        var length = new StringInfo(text.Trim()).LengthInTextElements;
        return length > NameLimit ? $"\"name\" has {length} characters; at most {NameLimit} are allowed" : "";
    }

    private static string Describe(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        JsonValueKind.String => "a string",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "a boolean",
        _ => "null",
    };
}
