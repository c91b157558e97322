using System.Buffers;

namespace Dominoes.Server.Records;

/// <summary>The form of a record's key: 1 to 64 letters, digits, "_" or "-" (a device identifier is 32 hex digits).</summary>
internal static class RecordId
{
    public const int MaxLength = 64;

    private static readonly SearchValues<char> Allowed =
        SearchValues.Create("abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789_-");

    public static bool IsValid(string? id) =>
        !string.IsNullOrEmpty(id) && id.Length <= MaxLength && !id.AsSpan().ContainsAnyExcept(Allowed);
}
