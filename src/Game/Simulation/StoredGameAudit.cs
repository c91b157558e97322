using Dominoes.Game.Persistence;

namespace Dominoes.Game.Simulation;

/// <summary>
/// The checks a game stored during a hand must pass, made afresh on what the store reads rather
/// than left to the store's own refusal: every count agrees with its list, the tiles in play are
/// the mode's tiles once each, every table tile has one arm with "Middle_One" first and nowhere
/// else, the rules core lays the table tile by tile on those arms, every hand still holds a tile
/// and the turn is a seat's of the mode.
/// </summary>
internal static class StoredGameAudit
{
    /// <summary>Everything wrong with <paramref name="game"/> as <paramref name="store"/> holds it; empty when it is whole.</summary>
    public static List<string> Problems(SavedGameStore store, StoredGame game)
    {
        var mode = game.Mode;
        var problems = new List<string>();
        foreach (var hand in game.Hands)
        {
            Count(problems, hand.Owner.ToString(), store.HandCount(mode, hand.Owner), hand.Tiles.Count);
            if (hand.Tiles.Count == 0)
            {
                problems.Add($"{hand.Owner} holds no tile in a hand stored as still in play");
            }
        }

        Count(problems, "the boneyard", store.BoneyardCount(mode), game.Boneyard.Count);
        Count(problems, "the table", store.TableCount(mode), game.Table.Count);
        var sides = store.Sides(mode);
        if (sides.Count != game.Table.Count)
        {
            problems.Add($"the table has {game.Table.Count} tiles but {sides.Count} arms");
        }

        for (var i = 0; i < sides.Count; i++)
        {
            if ((i == 0) != (sides[i] == DominoPlacementSides.Middle_One) || sides[i] == DominoPlacementSides.Defaulth)
            {
                problems.Add($"table tile {i + 1} is on {sides[i]}");
            }
        }

        problems.AddRange(SetProblems(game));
        if (TableProblem(game) is { } table)
        {
            problems.Add(table);
        }

        if (!Seats.InTurnOrder(mode.IsTwoPlayer()).Contains(game.TurnOwner))
        {
            problems.Add($"the turn is {game.TurnOwner}'s, who has no seat in {mode}");
        }

        return problems;
    }

    private static void Count(List<string> problems, string what, int stored, int listed)
    {
        if (stored != listed)
        {
            problems.Add($"{what} has a stored count of {stored} but {listed} tiles");
        }
    }

    /// <summary>
    /// Each tile of the set at most once; with a boneyard all 28 of them, in Block exactly the
    /// tiles dealt (a hand's worth per seat), the rest of the set being out of play.
    /// </summary>
    private static IEnumerable<string> SetProblems(StoredGame game)
    {
        var seen = new int[TileSet.Size];
        var tiles = game.Hands.SelectMany(h => h.Tiles).Concat(game.Boneyard).Concat(game.Table.Select(t => t.Tile)).ToList();
        foreach (var (first, second) in tiles)
        {
            seen[TileSet.IndexOf(first, second)]++;
        }

        for (var i = 0; i < TileSet.Size; i++)
        {
            if (seen[i] > 1)
            {
                yield return $"{TileSet.All[i]} is stored {seen[i]} times";
            }
            else if (seen[i] == 0 && !game.Mode.IsBlock())
            {
                yield return $"{TileSet.All[i]} is stored nowhere";
            }
        }

        var dealt = game.Mode.HandSize() * game.Hands.Count;
        if (game.Mode.IsBlock() && tiles.Count != dealt)
        {
            yield return $"{tiles.Count} tiles are in hands and on the table, not the {dealt} dealt";
        }
    }

    /// <summary>The first table tile the rules core does not take on its stored arm, after the ones before it; none when all fit.</summary>
    private static string? TableProblem(StoredGame game)
    {
        var values = new TableValues(game.Mode.IsAllFive());
        for (var i = 0; i < game.Table.Count; i++)
        {
            var ((first, second), arm) = game.Table[i];
            var tile = new Tile(first, second);
            if (values.Contains(tile))
            {
                return $"table tile {i + 1}, {tile}, is on the table already";
            }

            if (i > 0 && !values.Fit(tile, arm).Fits)
            {
                return $"table tile {i + 1}, {tile}, does not fit the {arm} arm of the tiles before it";
            }

            values.Play(tile, arm);
        }

        return null;
    }
}
