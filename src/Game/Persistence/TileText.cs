namespace Dominoes.Game.Persistence;

/// <summary>The stored text of one tile: its two values in decimal joined by ",".</summary>
public static class TileText
{
    public static bool TryParse(string text, out (int First, int Second) pair)
    {
        pair = default;
        var parts = text.Split(',');
        if (parts.Length != 2
            || !int.TryParse(parts[0], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var first)
            || !int.TryParse(parts[1], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var second)
            || first > 6 || second > 6)
        {
            return false;
        }

        pair = (first, second);
        return true;
    }
}
