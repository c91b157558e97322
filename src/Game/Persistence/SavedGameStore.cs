using Dominoes.Game.Model;
using Dominoes.Game.Platform.Device;
using Dominoes.Game.Platform.Logging;
using Dominoes.Game.Platform.Settings;

namespace Dominoes.Game.Persistence;

/// <summary>
/// The stored games in the settings store, one per mode: the one place that writes, reads and
/// removes their keys. A game stored during a hand writes every key; one stored between hands
/// writes only the totals, its time and its kind.
/// </summary>
public sealed partial class SavedGameStore(ISettingsStore settings, IDeviceServices device, ICrashLog log, ProgressLog progress)
{
    private const string DuringHand = "false";
    private const string BetweenHands = "true";

    // The last stored time's text, and the time and culture it was made for.
    private string? _timeText;
    private DateTime _timeTextOf;
    private System.Globalization.CultureInfo? _timeTextCulture;

    /// <summary>Writes <paramref name="game"/> as a game stored during a hand, key by key in the stored order.</summary>
    public void WriteDuringHand(StoredGame game)
    {
        var mode = game.Mode;
        var seats = Seats.InTurnOrder(mode.IsTwoPlayer());
        foreach (var seat in seats)
        {
            SetInt(mode, CountSuffix(seat), game.HandOf(seat).Count);
        }

        if (!mode.IsBlock())
        {
            SetInt(mode, SaveKeys.BoneyardDominoCount, game.Boneyard.Count);
        }

        SetInt(mode, SaveKeys.TableDominoCount, game.Table.Count);
        WriteTotals(mode, game.Totals);
        SetString(mode, SaveKeys.StartingOwner, StoredOwner.ToText(game.TurnOwner));
        foreach (var seat in seats)
        {
            SetString(mode, NumbersSuffix(seat), TileText.OfTiles(game.HandOf(seat)));
        }

        if (!mode.IsBlock())
        {
            SetString(mode, SaveKeys.BoneyardDominoNumbers, TileText.OfTiles(game.Boneyard));
        }

        SetString(mode, SaveKeys.TableDominoNumbers, TileText.OfTiles(game.Table.Select(t => t.Tile)));
        SetString(mode, SaveKeys.TableDominoSides, TileText.OfSides(game.Table.Select(t => t.Arm)));
        SetString(mode, SaveKeys.SaveTime, TimeText());
        SetString(mode, SaveKeys.Save, DuringHand);
    }

    /// <summary>Writes the game totals of <paramref name="mode"/> (seat order) as a game stored between hands; the other keys stay as they were.</summary>
    public void WriteBetweenHands(GameModes mode, IReadOnlyList<int> totals)
    {
        WriteTotals(mode, totals);
        SetString(mode, SaveKeys.SaveTime, TimeText());
        SetString(mode, SaveKeys.Save, BetweenHands);
    }

    /// <summary>Marks the stored game of <paramref name="mode"/> as a practice game (1) or not (0).</summary>
    public void WritePractice(GameModes mode, bool practice) => SetInt(mode, SaveKeys.Practice, practice ? 1 : 0);

    /// <summary>The stored game of <paramref name="mode"/> is a practice game; one stored without the mark is not.</summary>
    public bool IsPractice(GameModes mode) => settings.GetInt(SaveKeys.Key(mode, SaveKeys.Practice)) == 1;

    /// <summary>Removes the stored game of <paramref name="mode"/>; its sides, turn owner and time stay, as every store rewrites them.</summary>
    public void Delete(GameModes mode)
    {
        foreach (var suffix in DeletedSuffixes(mode))
        {
            settings.DeleteKey(SaveKeys.Key(mode, suffix));
        }

        progress.Record(mode + " Save Deleted");
    }

    /// <summary>A game of <paramref name="mode"/> is stored, of either kind.</summary>
    public bool Exists(GameModes mode) => settings.HasKey(SaveKeys.Key(mode, SaveKeys.Save));

    /// <summary>The stored game of <paramref name="mode"/> was taken between hands and holds only totals.</summary>
    public bool IsBetweenHands(GameModes mode) => settings.GetString(SaveKeys.Key(mode, SaveKeys.Save)) == BetweenHands;

    /// <summary>The stored count of table tiles (0 when absent).</summary>
    public int TableCount(GameModes mode) => settings.GetInt(SaveKeys.Key(mode, SaveKeys.TableDominoCount));

    /// <summary>The stored count of the boneyard (0 when absent, as in Block).</summary>
    public int BoneyardCount(GameModes mode) => settings.GetInt(SaveKeys.Key(mode, SaveKeys.BoneyardDominoCount));

    /// <summary>The stored count of <paramref name="owner"/>'s hand (0 when absent).</summary>
    public int HandCount(GameModes mode, DominoOwnerShip owner) => settings.GetInt(SaveKeys.Key(mode, CountSuffix(owner)));

    /// <summary>The stored totals in seat order, the human first (0 where absent).</summary>
    public int[] Totals(GameModes mode) =>
        [.. Seats.InTurnOrder(mode.IsTwoPlayer()).Select(seat => settings.GetInt(SaveKeys.Key(mode, ScoreSuffix(seat))))];

    /// <summary>Whose turn it was; any text that names no seat owner is the human.</summary>
    public DominoOwnerShip TurnOwner(GameModes mode) => StoredOwner.Parse(settings.GetString(SaveKeys.Key(mode, SaveKeys.StartingOwner)));

    /// <summary>The stored arm of each table tile in order; a text that names no arm is <see cref="DominoPlacementSides.Defaulth"/>.</summary>
    public List<DominoPlacementSides> Sides(GameModes mode)
    {
        var text = settings.GetString(SaveKeys.Key(mode, SaveKeys.TableDominoSides));
        var names = text.Split(',');
        var count = text.EndsWith(',') ? names.Length - 1 : names.Length;
        return [.. names.Take(text.Length == 0 ? 0 : count).Select(TileText.SideOf)];
    }

    /// <summary>
    /// Every stored tile in creation order: the human's, the computers', the boneyard's (not in
    /// Block), then the table's. A piece of text that is not a tile is logged and skipped.
    /// </summary>
    public List<(int First, int Second)> AllTiles(GameModes mode)
    {
        var tiles = new List<(int, int)>(DominoGenerator.SetSize);
        foreach (var suffix in TileListSuffixes(mode))
        {
            var text = settings.GetString(SaveKeys.Key(mode, suffix));
            foreach (var piece in text.TrimEnd('.').Split('.', StringSplitOptions.RemoveEmptyEntries))
            {
                if (TileText.TryParse(piece, out var pair))
                {
                    tiles.Add(pair);
                }
                else
                {
                    log.Log($"stored game {mode}{suffix}: '{piece}' is not a tile; skipped");
                }
            }
        }

        return tiles;
    }

    /// <summary>
    /// The stored game of <paramref name="mode"/> taken during a hand, read back key by key; none
    /// when there is none, when it was stored between hands, or when it is damaged: a list that
    /// does not read, a count that disagrees with its list, an arm that is not one, or tiles that
    /// are not the mode's set once each. A damaged game is logged.
    /// </summary>
    public StoredGame? Read(GameModes mode)
    {
        if (!Exists(mode) || IsBetweenHands(mode))
        {
            return null;
        }

        var seats = Seats.InTurnOrder(mode.IsTwoPlayer());
        var hands = new List<StoredSeat>(seats.Count);
        foreach (var seat in seats)
        {
            if (!TryTiles(mode, NumbersSuffix(seat), out var tiles))
            {
                return null;
            }

            hands.Add(new StoredSeat(seat, tiles));
        }

        var boneyard = new List<(int, int)>();
        if ((!mode.IsBlock() && !TryTiles(mode, SaveKeys.BoneyardDominoNumbers, out boneyard)) || !TryTiles(mode, SaveKeys.TableDominoNumbers, out var table))
        {
            return null;
        }

        var arms = ArmNames(mode);
        if (arms is null)
        {
            log.Log($"stored game {mode}{SaveKeys.TableDominoSides} does not read as an arm list; not resumed");
            return null;
        }

        var played = table.Select((tile, i) => new StoredTableTile(tile, i < arms.Count ? TileText.SideOf(arms[i]) : DominoPlacementSides.Defaulth)).ToList();
        var game = new StoredGame(mode, hands, boneyard, played, Totals(mode), TurnOwner(mode));
        var counts = seats.Select(seat => HandCount(mode, seat)).ToList();
        if (StoredGameCheck.Problem(game, counts, BoneyardCount(mode), TableCount(mode), arms) is { } problem)
        {
            log.Log($"stored game {mode} is damaged: {problem}; not resumed");
            return null;
        }

        return game;
    }

    /// <summary>A game of <paramref name="mode"/> can be resumed: stored between hands, or during a hand and whole.</summary>
    public bool CanResume(GameModes mode) => IsBetweenHands(mode) || Read(mode) is not null;

    /// <summary>The stored arm names, each closed by ","; none when the text is cut off inside a name.</summary>
    private List<string>? ArmNames(GameModes mode)
    {
        var text = settings.GetString(SaveKeys.Key(mode, SaveKeys.TableDominoSides));
        if (text.Length == 0)
        {
            return [];
        }

        return text.EndsWith(',') ? [.. text[..^1].Split(',')] : null;
    }

    /// <summary>The local date and time in the device culture's general form (short date, long time).</summary>
    private string TimeText()
    {
        // A game is stored every turn; a clock that has not moved (a headless run's) gives the same text.
        var now = device.LocalNow;
        var culture = device.Culture;
        if (_timeText is null || now != _timeTextOf || now.Kind != _timeTextOf.Kind || culture != _timeTextCulture)
        {
            (_timeText, _timeTextOf, _timeTextCulture) = (now.ToString("G", culture), now, culture);
        }

        return _timeText;
    }

    private bool TryTiles(GameModes mode, string suffix, out List<(int First, int Second)> tiles)
    {
        if (TileText.TryParseTiles(settings.GetString(SaveKeys.Key(mode, suffix)), out tiles))
        {
            return true;
        }

        log.Log($"stored game {mode}{suffix} does not read as a tile list");
        return false;
    }

    private void WriteTotals(GameModes mode, IReadOnlyList<int> totals)
    {
        var seats = Seats.InTurnOrder(mode.IsTwoPlayer());
        for (var i = 0; i < seats.Count; i++)
        {
            SetInt(mode, ScoreSuffix(seats[i]), i < totals.Count ? totals[i] : 0);
        }
    }

    private void SetInt(GameModes mode, string suffix, int value) => settings.SetInt(SaveKeys.Key(mode, suffix), value);

    private void SetString(GameModes mode, string suffix, string value) => settings.SetString(SaveKeys.Key(mode, suffix), value);

    private static string CountSuffix(DominoOwnerShip owner) => SeatSuffixes(owner).Count;

    private static string ScoreSuffix(DominoOwnerShip owner) => SeatSuffixes(owner).Score;

    private static string NumbersSuffix(DominoOwnerShip owner) => SeatSuffixes(owner).Numbers;

    /// <summary>The key suffixes of one seat's stored tile count, game total and tile list.</summary>
    private static (string Count, string Score, string Numbers) SeatSuffixes(DominoOwnerShip owner) => owner switch
    {
        DominoOwnerShip.Player => (SaveKeys.PlayerDominoCount, SaveKeys.PlayerScore, SaveKeys.PlayerDominoNumbers),
        DominoOwnerShip.NPC_1_For_2_Player => (SaveKeys.NpcDominoCount, SaveKeys.NpcScore, SaveKeys.NpcDominoNumbers),
        DominoOwnerShip.NPC_1 => (SaveKeys.Npc1DominoCount, SaveKeys.Npc1Score, SaveKeys.Npc1DominoNumbers),
        DominoOwnerShip.NPC_2 => (SaveKeys.Npc2DominoCount, SaveKeys.Npc2Score, SaveKeys.Npc2DominoNumbers),
        DominoOwnerShip.NPC_3 => (SaveKeys.Npc3DominoCount, SaveKeys.Npc3Score, SaveKeys.Npc3DominoNumbers),
        _ => throw new ArgumentOutOfRangeException(nameof(owner), owner, "not a seat"),
    };

    private static IEnumerable<string> TileListSuffixes(GameModes mode)
    {
        foreach (var seat in Seats.InTurnOrder(mode.IsTwoPlayer()))
        {
            yield return NumbersSuffix(seat);
        }

        if (!mode.IsBlock())
        {
            yield return SaveKeys.BoneyardDominoNumbers;
        }

        yield return SaveKeys.TableDominoNumbers;
    }

    private static IEnumerable<string> DeletedSuffixes(GameModes mode)
    {
        var seats = Seats.InTurnOrder(mode.IsTwoPlayer());
        foreach (var seat in seats)
        {
            yield return CountSuffix(seat);
        }

        yield return SaveKeys.BoneyardDominoCount;
        yield return SaveKeys.TableDominoCount;
        foreach (var seat in seats)
        {
            yield return ScoreSuffix(seat);
        }

        foreach (var seat in seats)
        {
            yield return NumbersSuffix(seat);
        }

        yield return SaveKeys.BoneyardDominoNumbers;
        yield return SaveKeys.TableDominoNumbers;
        yield return SaveKeys.Save;
        yield return SaveKeys.Practice;
        foreach (var suffix in GameLinkSuffixes)
        {
            yield return suffix;
        }
    }
}
