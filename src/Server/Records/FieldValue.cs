namespace Dominoes.Server.Records;

/// <summary>A checked value of one field: a text or a whole number, as its field's kind says.</summary>
internal readonly record struct FieldValue(string? Text, long Number)
{
    public static FieldValue OfText(string text) => new(text, 0);

    public static FieldValue OfNumber(long number) => new(null, number);
}
