namespace Dominoes.Game.Tests.Support;

/// <summary>Tiles written the way the tests write them: "a-b", each half a pip count 0..6, e.g. "3-5".</summary>
internal static class TileNames
{
    /// <summary>The halves of a tile text in the written order; anything but "a-b" with a and b in 0..6 fails.</summary>
    public static (int First, int Second) Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (text.Length != 3 || text[1] != '-' || !IsHalf(text[0]) || !IsHalf(text[2]))
        {
            throw new FormatException($"'{text}' is not a tile written \"a-b\" with halves 0..6");
        }

        return (text[0] - '0', text[2] - '0');
    }

    private static bool IsHalf(char c) => c is >= '0' and <= '6';
}
