using System.Globalization;

namespace Dominoes.Rules.Tests.Support;

/// <summary>
/// Tables written as text, for tests to read at a glance: the middle tile, then groups of moves by
/// arm, e.g. "3-5 R:5-2,2-2 L:3-1". The moves are played in the order written (an arm may appear
/// twice), so an All Fives double on a side arm turns into the spinner as it would in play. Tiles
/// go down as written: 2-5 is not 5-2.
/// </summary>
internal static class TableText
{
    /// <summary>A tile from "a-b".</summary>
    public static Tile T(string text)
    {
        var parts = text.Split('-');
        if (parts.Length != 2)
        {
            throw new FormatException($"a tile is written a-b, not '{text}'");
        }

        return new Tile(int.Parse(parts[0], CultureInfo.InvariantCulture), int.Parse(parts[1], CultureInfo.InvariantCulture));
    }

    /// <summary>Tiles from "a-b c-d …" or "a-b,c-d,…".</summary>
    public static Tile[] Tiles(string text) =>
        [.. text.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries).Select(T)];

    /// <summary>An arm from its letter: R, L, U, D, or M for the middle.</summary>
    public static DominoPlacementSides Arm(string letter) => letter switch
    {
        "R" => DominoPlacementSides.Right_Side,
        "L" => DominoPlacementSides.Left_Side,
        "U" => DominoPlacementSides.Up_Side,
        "D" => DominoPlacementSides.Down_Side,
        "M" => DominoPlacementSides.Middle_One,
        _ => throw new FormatException($"no arm is called '{letter}'"),
    };

    /// <summary>Plays the text's moves on a fresh table; an empty text leaves the table empty.</summary>
    public static TableValues Build(string text, bool allFive)
    {
        var table = new TableValues(allFive);
        var words = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (words.Length == 0)
        {
            return table;
        }

        table.Play(T(words[0]), DominoPlacementSides.Middle_One);
        foreach (var group in words.Skip(1))
        {
            var colon = group.IndexOf(':');
            if (colon < 0)
            {
                throw new FormatException($"a group of moves is written X:a-b,c-d, not '{group}'");
            }

            var arm = Arm(group[..colon]);
            foreach (var tile in Tiles(group[(colon + 1)..]))
            {
                table.Play(tile, arm);
            }
        }

        return table;
    }

    /// <summary>The table in the same notation, arms in the order R, L, U, D, empty arms left out.</summary>
    public static string Describe(TableValues table)
    {
        if (!table.HasMiddle)
        {
            return "";
        }

        var words = new List<string> { table.Middle.ToString() };
        foreach (var arm in Arms.Order)
        {
            var tiles = table.TilesOf(arm);
            if (tiles.Length > 0)
            {
                words.Add($"{Letter(arm)}:{string.Join(',', tiles.ToArray())}");
            }
        }

        return string.Join(' ', words);
    }

    /// <summary>The open ends of the right, left, up and down arms, "-" where an arm offers none.</summary>
    public static string OpenEnds(TableValues table) =>
        string.Join(' ', Arms.Order.ToArray().Select(arm => table.OpenEnd(arm)?.ToString(CultureInfo.InvariantCulture) ?? "-"));

    private static string Letter(DominoPlacementSides arm) => arm.ToString()[..1];
}
