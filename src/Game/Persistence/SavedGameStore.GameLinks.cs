using System.Globalization;

namespace Dominoes.Game.Persistence;

/// <summary>
/// What a stored game keeps beside its table: the file of its record and the hand the record is
/// at, the seed of its first deal, and the hand in play as it was dealt. Each is written when it
/// becomes known and goes with the stored game.
/// </summary>
public sealed partial class SavedGameStore
{
    private const char DealSeparator = '|';

    private static readonly string[] GameLinkSuffixes = [SaveKeys.RecordFile, SaveKeys.RecordHand, SaveKeys.DealSeed, SaveKeys.DealtDominoNumbers];

    /// <summary>The game of <paramref name="mode"/> is recorded in <paramref name="file"/>, now at <paramref name="hand"/>.</summary>
    public void WriteRecordLink(GameModes mode, string file, int hand)
    {
        SetString(mode, SaveKeys.RecordFile, file);
        SetInt(mode, SaveKeys.RecordHand, hand);
    }

    /// <summary>The record file and hand of the game of <paramref name="mode"/>; none when it has none.</summary>
    public (string File, int Hand)? RecordLink(GameModes mode)
    {
        var file = settings.GetString(SaveKeys.Key(mode, SaveKeys.RecordFile));
        return string.IsNullOrEmpty(file) ? null : (file, settings.GetInt(SaveKeys.Key(mode, SaveKeys.RecordHand), -1));
    }

    /// <summary>The game of <paramref name="mode"/> was first dealt with <paramref name="seed"/>.</summary>
    public void WriteDealSeed(GameModes mode, int seed) => SetString(mode, SaveKeys.DealSeed, seed.ToString(CultureInfo.InvariantCulture));

    /// <summary>The seed of the first deal of the game of <paramref name="mode"/>; none when it is not known.</summary>
    public int? DealSeed(GameModes mode) =>
        int.TryParse(settings.GetString(SaveKeys.Key(mode, SaveKeys.DealSeed)), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed) ? seed : null;

    /// <summary>The hand of <paramref name="mode"/> in play was dealt as <paramref name="deal"/>.</summary>
    public void WriteDeal(GameModes mode, StoredDeal deal) =>
        SetString(mode, SaveKeys.DealtDominoNumbers, string.Join(DealSeparator, [.. deal.Hands.Select(h => TileText.OfTiles(h.Tiles)), TileText.OfTiles(deal.Boneyard)]));

    /// <summary>The deal of the hand of <paramref name="mode"/> in play; none when it is not stored or does not read (logged).</summary>
    public StoredDeal? Deal(GameModes mode)
    {
        var text = settings.GetString(SaveKeys.Key(mode, SaveKeys.DealtDominoNumbers));
        if (text.Length == 0)
        {
            return null;
        }

        var seats = Seats.InTurnOrder(mode.IsTwoPlayer());
        var lists = text.Split(DealSeparator);
        var hands = new List<StoredSeat>(seats.Count);
        for (var i = 0; i < lists.Length && i < seats.Count && TileText.TryParseTiles(lists[i], out var tiles); i++)
        {
            hands.Add(new StoredSeat(seats[i], tiles));
        }

        if (lists.Length != seats.Count + 1 || hands.Count != seats.Count || !TileText.TryParseTiles(lists[^1], out var boneyard))
        {
            log.Log($"stored game {mode}{SaveKeys.DealtDominoNumbers} does not read as a deal; the deal is not shown");
            return null;
        }

        return new StoredDeal(hands, boneyard);
    }
}

/// <summary>A hand as it was dealt: every seat's tiles in turn order (the human first), and the boneyard in draw order.</summary>
public sealed record StoredDeal(IReadOnlyList<StoredSeat> Hands, IReadOnlyList<(int First, int Second)> Boneyard);
