namespace Dominoes.Rules.Expert;

/// <summary>
/// What is known of the other seats' hidden tiles: each seat's tiles in groups by when they came,
/// the dealt ones first and then each run of draws, with the pip values every tile of the group is
/// known to lack. A draw or pass marks every tile the seat holds then; the tile it draws next
/// starts a group that lacks nothing. An older group was marked by everything a newer one was,
/// so its lacks hold the newer's: a played tile is taken from the oldest group that may hold it,
/// which never rules out the true hands.
/// </summary>
internal sealed class HiddenHands
{
    private readonly int[][] _counts;
    private readonly int[][] _lacks;
    private readonly int[] _groups;

    public HiddenHands(int seatCount)
    {
        SeatCount = seatCount;
        _counts = [.. Enumerable.Range(0, seatCount).Select(_ => new int[TileSet.Size])];
        _lacks = [.. Enumerable.Range(0, seatCount).Select(_ => new int[TileSet.Size])];
        _groups = new int[seatCount];
    }

    public int SeatCount { get; }

    /// <summary>The groups of a seat's hidden tiles, the oldest first.</summary>
    public int GroupsOf(int slot) => _groups[slot];

    /// <summary>Tiles in group <paramref name="group"/> of a seat.</summary>
    public int CountOf(int slot, int group) => _counts[slot][group];

    /// <summary>The pip values (one bit each) no tile of group <paramref name="group"/> holds.</summary>
    public int LacksOf(int slot, int group) => _lacks[slot][group];

    /// <summary>A fresh deal: every seat but <paramref name="observer"/> holds <paramref name="handSize"/> tiles nothing is known of.</summary>
    public void Deal(int observer, int handSize)
    {
        for (var slot = 0; slot < SeatCount; slot++)
        {
            _groups[slot] = slot == observer ? 0 : 1;
            _counts[slot][0] = handSize;
            _lacks[slot][0] = 0;
        }
    }

    /// <summary>True when some group of the seat may hold tile <paramref name="tile"/>.</summary>
    public bool MayHold(int slot, int tile)
    {
        for (var g = 0; g < _groups[slot]; g++)
        {
            if ((TileMasks.HoldingAny(_lacks[slot][g]) >> tile & 1) == 0)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Every tile the seat holds now lacks the values of <paramref name="pips"/>.</summary>
    public void Lacks(int slot, int pips)
    {
        var lacks = _lacks[slot];
        var counts = _counts[slot];
        var kept = 0;
        for (var g = 0; g < _groups[slot]; g++)
        {
            var merged = lacks[g] | pips;
            if (kept > 0 && lacks[kept - 1] == merged)
            {
                counts[kept - 1] += counts[g];
                continue;
            }

            (lacks[kept], counts[kept]) = (merged, counts[g]);
            kept++;
        }

        _groups[slot] = kept;
    }

    /// <summary>The seat drew a tile nothing is known of.</summary>
    public void Drew(int slot)
    {
        var g = _groups[slot];
        if (g > 0 && _lacks[slot][g - 1] == 0)
        {
            _counts[slot][g - 1]++;
            return;
        }

        (_lacks[slot][g], _counts[slot][g]) = (0, 1);
        _groups[slot] = g + 1;
    }

    /// <summary>The seat laid tile <paramref name="tile"/>: it leaves the oldest group that may hold it.</summary>
    public void Played(int slot, int tile)
    {
        var lacks = _lacks[slot];
        var counts = _counts[slot];
        for (var g = 0; g < _groups[slot]; g++)
        {
            if ((TileMasks.HoldingAny(lacks[g]) >> tile & 1) != 0)
            {
                continue;
            }

            if (--counts[g] == 0)
            {
                Array.Copy(counts, g + 1, counts, g, _groups[slot] - g - 1);
                Array.Copy(lacks, g + 1, lacks, g, _groups[slot] - g - 1);
                _groups[slot]--;
            }

            return;
        }

        throw new InvalidOperationException($"seat {slot} laid tile {TileSet.All[tile]}, which all it revealed says it cannot hold");
    }
}
