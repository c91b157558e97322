using System.Buffers;
using System.Diagnostics.CodeAnalysis;

namespace Dominoes.Game.Platform.Device;

/// <summary>Which addresses the game may hand to the browser.</summary>
public static class UrlPolicy
{
    // No command shell ever reads the address (see BrowserCommand): on Linux and macOS it is
    // the launcher's one argument, passed as such; on Windows the system is asked to open the
    // parsed absolute address. What keeps it harmless is that only an absolute http or https
    // address with a host gets through, so it can only ever open a web page. This list narrows
    // it further to the characters links are normally written with, leaving out quotes,
    // spaces, backslashes and the like that a launcher putting the address into a command
    // line of its own (a registered browser's "%1" on Windows) could split it on.
    // Everything else must be percent-encoded.
    private static readonly SearchValues<char> Allowed = SearchValues.Create(
        "abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789-._~:/?#[]@&+,=%");

    /// <summary>
    /// Accepts an absolute http or https address with a host, written only with letters,
    /// digits and <c>-._~:/?#[]@&amp;+,=%</c>. Otherwise gives the reason it is refused.
    /// </summary>
    public static bool TryAccept(string? url, [NotNullWhen(true)] out Uri? uri, out string reason)
    {
        uri = null;
        if (string.IsNullOrEmpty(url))
        {
            reason = "the address is empty";
            return false;
        }
        var bad = url.AsSpan().IndexOfAnyExcept(Allowed);
        if (bad >= 0)
        {
            reason = $"the address holds the character U+{(int)url[bad]:X4} at position {bad}";
            return false;
        }
        if (!Uri.TryCreate(url, UriKind.Absolute, out var parsed))
        {
            reason = "the address is not an absolute URL";
            return false;
        }
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps)
        {
            reason = $"the scheme \"{parsed.Scheme}\" is not http or https";
            return false;
        }
        if (string.IsNullOrEmpty(parsed.Host))
        {
            reason = "the address has no host";
            return false;
        }
        uri = parsed;
        reason = "";
        return true;
    }
}
