namespace Dominoes.Game.Persistence;

/// <summary>
/// Whether a stored game read back is whole: every count agrees with its list, every table tile has
/// one known arm with "Middle_One" first, the tiles in play are the mode's tiles once each — the
/// whole set of 28 with a boneyard, and no tile twice in Block, where the hands and table hold all
/// the tiles dealt — and the table, played in its stored order, keeps the rules.
/// </summary>
internal static class StoredGameCheck
{
    private const int SetSize = 28;

    /// <summary>The arm names a stored table tile may carry.</summary>
    internal static readonly string[] ArmNames =
    [
        nameof(DominoPlacementSides.Middle_One),
        nameof(DominoPlacementSides.Right_Side),
        nameof(DominoPlacementSides.Left_Side),
        nameof(DominoPlacementSides.Up_Side),
        nameof(DominoPlacementSides.Down_Side),
    ];

    /// <summary>What is wrong with <paramref name="game"/>; none when it can be dealt again as it was.</summary>
    /// <param name="game">The lists as read.</param>
    /// <param name="handCounts">The stored count of each seat's hand, in the order of <see cref="StoredGame.Hands"/>.</param>
    /// <param name="boneyardCount">The stored boneyard count (0 in Block).</param>
    /// <param name="tableCount">The stored table count.</param>
    /// <param name="armNames">The stored arm names of the table, in order.</param>
    public static string? Problem(StoredGame game, IReadOnlyList<int> handCounts, int boneyardCount, int tableCount, IReadOnlyList<string> armNames)
    {
        for (var i = 0; i < game.Hands.Count; i++)
        {
            if (handCounts[i] != game.Hands[i].Tiles.Count)
            {
                return $"{game.Hands[i].Owner} has a count of {handCounts[i]} but {game.Hands[i].Tiles.Count} tiles";
            }
        }

        if (boneyardCount != game.Boneyard.Count)
        {
            return $"the boneyard has a count of {boneyardCount} but {game.Boneyard.Count} tiles";
        }

        if (tableCount != game.Table.Count || armNames.Count != game.Table.Count)
        {
            return $"the table has a count of {tableCount}, {game.Table.Count} tiles and {armNames.Count} arms";
        }

        if (armNames.FirstOrDefault(n => !ArmNames.Contains(n, StringComparer.Ordinal)) is { } unknown)
        {
            return $"'{unknown}' names no arm";
        }

        if (armNames.Count > 0 && armNames[0] != nameof(DominoPlacementSides.Middle_One))
        {
            return $"the first table tile is on {armNames[0]}, not Middle_One";
        }

        return SetProblem(game) ?? TableProblem(game);
    }

    /// <summary>The first table tile that the rules would not let onto its stored arm, played in the stored order.</summary>
    private static string? TableProblem(StoredGame game)
    {
        var table = new TableValues(game.Mode.IsAllFive());
        for (var i = 0; i < game.Table.Count; i++)
        {
            var (tile, arm) = (new Tile(game.Table[i].Tile.First, game.Table[i].Tile.Second), game.Table[i].Arm);
            if (i > 0 && (arm == DominoPlacementSides.Middle_One || !table.Fit(tile, arm).Fits))
            {
                return $"table tile {i + 1}, {tile}, does not fit the {arm} arm";
            }

            table.Play(tile, arm);
        }

        return null;
    }

    private static string? SetProblem(StoredGame game)
    {
        var tiles = game.Hands.SelectMany(h => h.Tiles).Concat(game.Boneyard).Concat(game.Table.Select(t => t.Tile)).ToList();
        var twice = tiles.GroupBy(t => (Math.Min(t.First, t.Second), Math.Max(t.First, t.Second))).FirstOrDefault(g => g.Count() > 1);
        if (twice is not null)
        {
            return $"{twice.Key.Item1},{twice.Key.Item2} is stored {twice.Count()} times";
        }

        var expected = game.Mode.IsBlock() ? game.Mode.HandSize() * game.Hands.Count : SetSize;
        return tiles.Count == expected ? null : $"{tiles.Count} tiles are stored, not {expected}";
    }
}
