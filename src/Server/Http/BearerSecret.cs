using System.Buffers;
using System.Security.Cryptography;
using System.Text;

namespace Dominoes.Server.Http;

/// <summary>
/// The secret a write presents as "Authorization: Bearer SECRET". Only its SHA-256 hash is kept
/// and compared: the secret holds 256 random bits, so a plain hash cannot be turned back.
/// Neither the secret nor the header is ever logged.
/// </summary>
internal static class BearerSecret
{
    public const int MinLength = 32;
    public const int MaxLength = 256;

    // The characters of a bearer token (RFC 6750's b64token).
    private static readonly SearchValues<char> Allowed =
        SearchValues.Create("abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789-._~+/=");

    /// <summary>The hash of the request's bearer secret, or none when the header is missing or not of that form.</summary>
    public static byte[]? HashOf(HttpRequest request)
    {
        var headers = request.Headers.Authorization;
        if (headers.Count != 1 || headers[0] is not { } header)
        {
            return null;
        }

        const string Scheme = "Bearer ";
        if (!header.StartsWith(Scheme, StringComparison.OrdinalIgnoreCase))
        {
            return null;
        }

        var secret = header.AsSpan(Scheme.Length);
        if (secret.Length is < MinLength or > MaxLength || secret.ContainsAnyExcept(Allowed))
        {
            return null;
        }

        return SHA256.HashData(Encoding.ASCII.GetBytes(secret.ToString()));
    }
}
