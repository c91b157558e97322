using Dominoes.Engine.Scene;
using Dominoes.Game.Flow;
using Dominoes.Game.Model;
using Dominoes.Game.Persistence;
using Dominoes.Game.Platform.Logging;

namespace Dominoes.Game.Tests.Support;

/// <summary>
/// Helpers for tests of the deal and the game start: a table that is ready but has not started a
/// hand (so a test chooses the mode, the stored game and the moment), readable tile lists, and
/// stored games written straight into the settings store.
/// </summary>
internal static class DealFixtures
{
    /// <summary>One frame at 60 frames per second.</summary>
    public const float Frame = 1f / 60f;

    /// <summary>
    /// A harness whose table controller has built its lists but whose launcher was taken out
    /// before the first frame, so no hand has been started yet.
    /// </summary>
    public static GameHarness ReadyTable(int seed = 7, GameModes mode = GameModes.Draw_2_Player)
    {
        var harness = new GameHarness(seed, mode: mode);
        harness.Find("Launcher").Destroy();
        Assert.True(harness.Clock.RunUntil(() => harness.Table.Table.IsInitialised, 2));
        harness.Clock.StepFrames(1);
        return harness;
    }

    /// <summary>A ready table on which <paramref name="mode"/> has been started and dealt, before the first turn is chosen.</summary>
    public static GameHarness Dealt(GameModes mode, int seed = 7)
    {
        var harness = ReadyTable(seed, mode);
        harness.Table.Game.GameModeSelection(mode, false);
        harness.Clock.RunFor(0.85);
        return harness;
    }

    public static DominoPlacementController Controller(this GameHarness harness) => harness.Table.Table;

    public static RecordingCrashLog CrashLog(this GameHarness harness) => (RecordingCrashLog)harness.Services.CrashLog;

    public static RecordingProgressLog ProgressLog(this GameHarness harness) => (RecordingProgressLog)harness.Services.Progress;

    /// <summary>The seats of a table size in turn order, the human first.</summary>
    public static DominoOwnerShip[] Seats(GameModes mode) => [.. Dominoes.Rules.Seats.InTurnOrder(mode.IsTwoPlayer())];

    /// <summary>Tiles per hand in a fresh deal.</summary>
    public static int FreshHand(GameModes mode) => mode.IsTwoPlayer() ? 7 : 5;

    /// <summary>Tiles left after a fresh deal: in the boneyard, or set aside in Block.</summary>
    public static int FreshRest(GameModes mode) => mode.IsTwoPlayer() ? 14 : 8;

    /// <summary>The hands of the table size, in turn order.</summary>
    public static List<DominoPiece>[] Hands(this GameHarness harness, GameModes mode) =>
        [.. Seats(mode).Select(owner => harness.Controller().HandOf(owner)!)];

    /// <summary>Every tile in a hand, the boneyard or waiting for the replay.</summary>
    public static IEnumerable<DominoPiece> TilesInLists(this GameHarness harness)
    {
        var table = harness.Controller();
        return table._playerDominoList.Concat(table._NPC_1_DominoList).Concat(table._NPC_1_4P_DominoList)
            .Concat(table._NPC_2_4P_DominoList).Concat(table._NPC_3_4P_DominoList)
            .Concat(table._totalDominoPiecesList).Concat(table._tempTableList);
    }

    /// <summary>Every tile the generator made that a list still holds, its own list included.</summary>
    public static List<DominoPiece> CreatedTiles(this GameHarness harness) =>
        [.. harness.TilesInLists().Concat(harness.Table.Generator.tempDominoList).Distinct()];

    /// <summary>Every tile still in the scene.</summary>
    public static List<DominoPiece> LiveTiles(this GameHarness harness)
    {
        var found = new List<DominoPiece>();
        Collect(harness.Scene.Root, found);
        return found;
    }

    /// <summary>Tiles as "v1-v2" texts, in list order.</summary>
    public static string[] Values(IEnumerable<DominoPiece> tiles) => [.. tiles.Select(t => $"{t.DominoData.Value1}-{t.DominoData.Value2}")];

    /// <summary>The tile list text of the stored format: "v1,v2." per tile.</summary>
    public static string StoredText(IEnumerable<(int First, int Second)> tiles) => string.Concat(tiles.Select(t => $"{t.First},{t.Second}."));

    /// <summary>The 28 pairs of the double-six set, first ≤ second.</summary>
    public static List<(int First, int Second)> FullSet()
    {
        var set = new List<(int, int)>();
        for (var i = 0; i <= 6; i++)
        {
            for (var j = i; j <= 6; j++)
            {
                set.Add((i, j));
            }
        }

        return set;
    }

    /// <summary>The full set in an order fixed by <paramref name="seed"/>.</summary>
    public static List<(int First, int Second)> ShuffledSet(int seed)
    {
        var set = FullSet();
        var random = new Random(seed);
        for (var i = set.Count - 1; i > 0; i--)
        {
            var k = random.Next(i + 1);
            (set[i], set[k]) = (set[k], set[i]);
        }

        return set;
    }

    /// <summary>
    /// Writes a game stored during a hand: <paramref name="handCounts"/> in turn order, then the
    /// boneyard (left out in Block) and the table take their tiles from <paramref name="tiles"/>
    /// in that order; with no <paramref name="sides"/> the first table tile is on Middle_One and the
    /// rest on Right_Side, and the tiles are first reordered so that this table keeps the rules
    /// (a stored game whose table does not is refused). Returns the tiles of each part, hands
    /// first, then boneyard, then table.
    /// </summary>
    public static StoredHand StoreHand(
        this GameHarness harness, GameModes mode, IReadOnlyList<(int First, int Second)> tiles, int[] handCounts, int boneyard, int table,
        string sides = "")
    {
        var settings = harness.Services.Settings;
        string Key(string suffix) => SaveKeys.Key(mode, suffix);
        var (countKeys, numberKeys) = mode.IsTwoPlayer()
            ? (new[] { SaveKeys.PlayerDominoCount, SaveKeys.NpcDominoCount }, new[] { SaveKeys.PlayerDominoNumbers, SaveKeys.NpcDominoNumbers })
            : (new[] { SaveKeys.PlayerDominoCount, SaveKeys.Npc1DominoCount, SaveKeys.Npc2DominoCount, SaveKeys.Npc3DominoCount },
               new[] { SaveKeys.PlayerDominoNumbers, SaveKeys.Npc1DominoNumbers, SaveKeys.Npc2DominoNumbers, SaveKeys.Npc3DominoNumbers });
        Assert.Equal(countKeys.Length, handCounts.Length);
        if (sides.Length == 0)
        {
            tiles = WithLegalTable(mode, tiles, handCounts.Sum() + (mode.IsBlock() ? 0 : boneyard), table);
        }

        var next = 0;
        List<(int, int)> Take(int n)
        {
            var part = tiles.Skip(next).Take(n).ToList();
            next += n;
            return part;
        }

        var hands = new List<List<(int, int)>>();
        for (var i = 0; i < handCounts.Length; i++)
        {
            var hand = Take(handCounts[i]);
            hands.Add(hand);
            settings.SetInt(Key(countKeys[i]), handCounts[i]);
            settings.SetString(Key(numberKeys[i]), StoredText(hand));
        }

        var yard = mode.IsBlock() ? [] : Take(boneyard);
        if (!mode.IsBlock())
        {
            settings.SetInt(Key(SaveKeys.BoneyardDominoCount), boneyard);
            settings.SetString(Key(SaveKeys.BoneyardDominoNumbers), StoredText(yard));
        }

        var played = Take(table);
        settings.SetInt(Key(SaveKeys.TableDominoCount), table);
        settings.SetString(Key(SaveKeys.TableDominoNumbers), StoredText(played));
        if (sides.Length == 0 && table > 0)
        {
            sides = "Middle_One," + string.Concat(Enumerable.Repeat("Right_Side,", table - 1));
        }

        settings.SetString(Key(SaveKeys.TableDominoSides), sides);
        settings.SetString(Key(SaveKeys.StartingOwner), "Player");
        settings.SetString(Key(SaveKeys.Save), "false");
        return new StoredHand(hands, yard, played);
    }

    /// <summary>
    /// <paramref name="tiles"/> with the <paramref name="table"/> tiles from <paramref name="at"/> on
    /// replaced by a chain the rules let onto the middle and then the right arm, found among the
    /// tiles in their order; every other tile keeps its order around it.
    /// </summary>
    private static List<(int First, int Second)> WithLegalTable(GameModes mode, IReadOnlyList<(int First, int Second)> tiles, int at, int table)
    {
        if (table == 0)
        {
            return [.. tiles];
        }

        // Tiles at the table's places are tried first, so a set already in order stays as it is.
        var candidates = tiles.Skip(at).Concat(tiles.Take(at)).ToList();
        var chain = new List<(int First, int Second)>();
        if (!Extend(mode, candidates, chain, table))
        {
            throw new InvalidOperationException($"no table of {table} tiles in these tiles keeps the rules");
        }

        var rest = new Queue<(int First, int Second)>(tiles.Where(t => !chain.Contains(t)));
        var result = new List<(int First, int Second)>();
        for (var i = 0; i < tiles.Count; i++)
        {
            result.Add(i >= at && i < at + table ? chain[i - at] : rest.Dequeue());
        }

        return result;
    }

    private static bool Extend(GameModes mode, List<(int First, int Second)> candidates, List<(int First, int Second)> chain, int length)
    {
        if (chain.Count == length)
        {
            return true;
        }

        var values = new TableValues(mode.IsAllFive());
        for (var i = 0; i < chain.Count; i++)
        {
            values.Play(new Tile(chain[i].First, chain[i].Second), i == 0 ? DominoPlacementSides.Middle_One : DominoPlacementSides.Right_Side);
        }

        foreach (var tile in candidates)
        {
            if (chain.Contains(tile) || (chain.Count > 0 && !values.Fit(new Tile(tile.First, tile.Second), DominoPlacementSides.Right_Side).Fits))
            {
                continue;
            }

            chain.Add(tile);
            if (Extend(mode, candidates, chain, length))
            {
                return true;
            }

            chain.RemoveAt(chain.Count - 1);
        }

        return false;
    }

    /// <summary>Writes the game totals of a stored game, the human first, then the computers in turn order.</summary>
    public static void StoreTotals(this GameHarness harness, GameModes mode, params int[] totals)
    {
        var keys = mode.IsTwoPlayer()
            ? new[] { SaveKeys.PlayerScore, SaveKeys.NpcScore }
            : [SaveKeys.PlayerScore, SaveKeys.Npc1Score, SaveKeys.Npc2Score, SaveKeys.Npc3Score];
        Assert.Equal(keys.Length, totals.Length);
        for (var i = 0; i < keys.Length; i++)
        {
            harness.Services.Settings.SetInt(SaveKeys.Key(mode, keys[i]), totals[i]);
        }
    }

    /// <summary>The game totals the score keeper holds, the human first, then the computers in turn order.</summary>
    public static int[] Totals(this GameHarness harness, GameModes mode)
    {
        var score = harness.Table.Score;
        return mode.IsTwoPlayer()
            ? [score.PlayerFinalScore, score.NPC_1_FinalScore]
            : [score.PlayerFinalScore, score.NPC_1_FinalScore, score.NPC_2_FinalScore, score.NPC_3_FinalScore];
    }

    /// <summary>
    /// Clears the table as the end of a hand does — every tile destroyed, the lists rebuilt — so
    /// that the next <c>GameModeSelection</c> starts on an empty table.
    /// </summary>
    public static void ClearTable(this GameHarness harness)
    {
        foreach (var tile in harness.LiveTiles())
        {
            tile.Node.Destroy();
        }

        harness.Table.Game.ChangePhase(GamePhase.NoHand);
        harness.Clock.StepFrames(1);
        harness.Controller().Init();
        harness.Clock.StepFrames(1);
    }

    /// <summary>Strings of "v1-v2" for pairs.</summary>
    public static string[] Values(IEnumerable<(int First, int Second)> pairs) => [.. pairs.Select(p => $"{p.First}-{p.Second}")];

    private static void Collect(Node node, List<DominoPiece> found)
    {
        if (node.IsDestroyed)
        {
            return;
        }

        if (node.Get<DominoPiece>() is { } piece)
        {
            found.Add(piece);
        }

        foreach (var child in node.Children)
        {
            Collect(child, found);
        }
    }
}

/// <summary>The parts of a stored hand, as written.</summary>
internal sealed record StoredHand(List<List<(int First, int Second)>> Hands, List<(int First, int Second)> Boneyard, List<(int First, int Second)> Table);
