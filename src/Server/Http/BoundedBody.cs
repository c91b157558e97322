
namespace Dominoes.Server.Http;

/// <summary>Reads a request's body up to a limit, so an oversized one is refused without being held.</summary>
internal static class BoundedBody
{
    /// <summary>The largest body a write may send: 16 KB (a whole record takes about 250 bytes).</summary>
    public const int Limit = 16 * 1024;

    /// <summary>The body, or none when it is longer than <see cref="Limit"/> (by its length header or as read).</summary>
    public static async Task<byte[]?> ReadAsync(HttpRequest request, CancellationToken cancellation)
    {
        if (request.ContentLength > Limit)
        {
            return null;
        }

        var buffer = new byte[Limit + 1];
        var length = 0;
        int read;
        while (length < buffer.Length && (read = await request.Body.ReadAsync(buffer.AsMemory(length), cancellation)) > 0)
        {
            length += read;
        }

        return length > Limit ? null : buffer[..length];
    }
}
