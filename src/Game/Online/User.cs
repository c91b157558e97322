using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Dominoes.Game.Online;

/// <summary>
/// The online user record as it is created: written whole as one compact JSON object with its
/// fields in this order, "score" as a floating-point number, "lastUpdateTime" as a string of the
/// decimal milliseconds since 1970.
/// </summary>
public sealed record User(string Name, string AvatarIndex, float Score, int Win, int Lose, string UserId, string LastUpdateTime, int Flag, int ClientVersion)
{
    /// <summary>The record's JSON text.</summary>
    public string ToJson()
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString(UserFields.Name, Name);
            json.WriteString(UserFields.AvatarIndex, AvatarIndex);
            json.WritePropertyName(UserFields.Score);
            json.WriteRawValue(FloatText(Score));
            json.WriteNumber(UserFields.Win, Win);
            json.WriteNumber(UserFields.Lose, Lose);
            json.WriteString(UserFields.UserId, UserId);
            json.WriteString(UserFields.LastUpdateTime, LastUpdateTime);
            json.WriteNumber(UserFields.Flag, Flag);
            json.WriteNumber(UserFields.ClientVersion, ClientVersion);
            json.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>Milliseconds since 1970-01-01 00:00 UTC as decimal digits: the form of "lastUpdateTime".</summary>
    public static string TimeText(DateTimeOffset now) => now.ToUnixTimeMilliseconds().ToString(CultureInfo.InvariantCulture);

    /// <summary>A float as a JSON number that reads as one: a whole value keeps a ".0".</summary>
    private static string FloatText(float value)
    {
        var text = value.ToString("R", CultureInfo.InvariantCulture);
        return text.Contains('.', StringComparison.Ordinal) || text.Contains('E', StringComparison.Ordinal) ? text : text + ".0";
    }
}
