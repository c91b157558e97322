using System.Net;
using System.Net.Http.Headers;
using System.Text;

namespace Dominoes.Server.Tests.Support;

/// <summary>Plain requests to a record server, and the records and secrets the tests write.</summary>
public static class Requests
{
    public const string Secret = "5f2b9c0e7a41d3866e0c2f1b9a7d4e3c8b6a5f4e3d2c1b0a9f8e7d6c5b4a3f2e";
    public const string OtherSecret = "0e1d2c3b4a59687766554433221100ffeeddccbbaa99887766554433221100ff";

    /// <summary>A whole record as the game writes it at creation: compact, its fields in order.</summary>
    public static string Record(string id, string name = "Öykü \"Ace\"", int win = 0) =>
        $$"""{"name":"{{name.Replace("\"", "\\\"", StringComparison.Ordinal)}}","avatarIndex":"m_03","score":0,"win":{{win}},"lose":0,"userId":"{{id}}","lastUpdateTime":"1766707200000","flag":88,"clientVersion":67}""";

    public static async Task<(HttpStatusCode Status, string Body)> GetTextAsync(this HttpClient http, string path)
    {
        using var response = await http.GetAsync(new Uri(path, UriKind.Relative));
        return (response.StatusCode, await response.Content.ReadAsStringAsync());
    }

    /// <summary>A PUT of <paramref name="json"/>, with <paramref name="authorization"/> as the whole Authorization header when given.</summary>
    public static async Task<(HttpStatusCode Status, string Body)> PutTextAsync(this HttpClient http, string path, string json, string? authorization = "Bearer " + Secret)
    {
        using var request = new HttpRequestMessage(HttpMethod.Put, new Uri(path, UriKind.Relative))
        {
            Content = new StringContent(json, Encoding.UTF8, "application/json"),
        };
        if (authorization is not null)
        {
            request.Headers.TryAddWithoutValidation("Authorization", authorization);
        }

        using var response = await http.SendAsync(request);
        return (response.StatusCode, await response.Content.ReadAsStringAsync());
    }

    /// <summary>A PUT of raw bytes, optionally sent without a length (chunked).</summary>
    public static async Task<HttpResponseMessage> PutBytesAsync(this HttpClient http, string path, byte[] body, bool chunked = false)
    {
        using var request = new HttpRequestMessage(HttpMethod.Put, new Uri(path, UriKind.Relative))
        {
            Content = chunked ? new StreamContent(new MemoryStream(body)) : new ByteArrayContent(body),
        };
        request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", Secret);
        request.Headers.TransferEncodingChunked = chunked;
        return await http.SendAsync(request);
    }
}
