using System.Text.Json;
using Dominoes.Game.Platform.Logging;

namespace Dominoes.Game.Platform.Localization;

/// <summary>Reads one language's texts: a JSON object of key → text.</summary>
internal static class StringTable
{
    /// <summary>
    /// The texts of <paramref name="language"/>. A missing or damaged table gives no texts and a
    /// log line; a member that is not a text is skipped with a log line.
    /// </summary>
    public static Dictionary<string, string> Load(string language, Func<string, Stream?> open, ICrashLog log)
    {
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        try
        {
            using var stream = open(language);
            if (stream is null)
            {
                log.Log($"Localizer: there are no texts for {language}");
                return texts;
            }
            using var document = JsonDocument.Parse(stream);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                log.Log($"Localizer: the texts for {language} are not a JSON object; none are used");
                return texts;
            }
            foreach (var member in document.RootElement.EnumerateObject())
            {
                if (member.Value.ValueKind == JsonValueKind.String)
                {
                    texts[member.Name] = member.Value.GetString()!;
                }
                else
                {
                    log.Log($"Localizer: the {language} entry \"{member.Name}\" is not a text; it was skipped");
                }
            }
            return texts;
        }
        catch (Exception exception)
        {
            // Whatever the table's source throws, the game goes on with the other tables.
            log.Log($"Localizer: the texts for {language} could not be read ({exception.Message}); none are used");
            return [];
        }
    }
}
