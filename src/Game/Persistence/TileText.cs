using System.Globalization;
using System.Text;

namespace Dominoes.Game.Persistence;

/// <summary>
/// The stored texts of tiles and arms: a tile is its two values in decimal joined by "," and closed
/// by "."; an arm is its value name followed by ",".
/// </summary>
public static class TileText
{
    /// <summary>Reads one tile's "a,b" (without its "."); false for anything else.</summary>
    public static bool TryParse(string text, out (int First, int Second) pair)
    {
        pair = default;
        var parts = text.Split(',');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var first)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var second)
            || first > 6 || second > 6)
        {
            return false;
        }

        pair = (first, second);
        return true;
    }

    /// <summary>The stored text of a tile list: "6,4.3,3." for 6-4 then 3-3; the empty text for none.</summary>
    public static string OfTiles(IEnumerable<(int First, int Second)> tiles)
    {
        // Stored every turn: the digits go straight into one buffer, with no text made per tile.
        var text = new StringBuilder();
        Span<char> number = stackalloc char[11];
        foreach (var (first, second) in tiles)
        {
            AppendNumber(text, first, number).Append(',');
            AppendNumber(text, second, number).Append('.');
        }

        return text.ToString();
    }

    /// <summary>The stored text of a side list: "Middle_One,Right_Side," — each arm's value name and ",".</summary>
    public static string OfSides(IEnumerable<DominoPlacementSides> sides)
    {
        var text = new StringBuilder();
        foreach (var side in sides)
        {
            text.Append(side.ToString()).Append(',');
        }

        return text.ToString();
    }

    private static StringBuilder AppendNumber(StringBuilder text, int value, Span<char> buffer)
    {
        value.TryFormat(buffer, out var written, default, CultureInfo.InvariantCulture);
        return text.Append(buffer[..written]);
    }

    /// <summary>Reads a stored tile list; false when a piece of it is not a tile.</summary>
    public static bool TryParseTiles(string text, out List<(int First, int Second)> tiles)
    {
        tiles = [];
        if (text.Length == 0)
        {
            return true;
        }

        if (!text.EndsWith('.'))
        {
            return false;
        }

        foreach (var piece in text[..^1].Split('.'))
        {
            if (!TryParse(piece, out var pair))
            {
                return false;
            }

            tiles.Add(pair);
        }

        return true;
    }

    /// <summary>Reads a stored arm name; any text that names no arm gives <see cref="DominoPlacementSides.Defaulth"/>.</summary>
    public static DominoPlacementSides SideOf(string text) => text switch
    {
        "Middle_One" => DominoPlacementSides.Middle_One,
        "Right_Side" => DominoPlacementSides.Right_Side,
        "Left_Side" => DominoPlacementSides.Left_Side,
        "Up_Side" => DominoPlacementSides.Up_Side,
        "Down_Side" => DominoPlacementSides.Down_Side,
        _ => DominoPlacementSides.Defaulth,
    };
}
