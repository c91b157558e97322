namespace Dominoes.Rules.Expert;

/// <summary>
/// What one seat knows of the hand in play, built from the public record and its own tiles only:
/// its hand, its own copy of the table, the boneyard's size, each seat's tile count, the game
/// totals, and what the others revealed. A seat that drew or passed held no tile with a number
/// its ends offered then; tiles it drew afterwards may hold them (<see cref="HiddenHands"/>).
/// Any engine feeds it, event by event, in the order of play.
/// </summary>
public sealed class HandObservation
{
    private readonly TableValues _table;
    private readonly int[] _counts = new int[Seats.SlotCount];
    private readonly int[] _totals = new int[Seats.SlotCount];
    private uint _mine;
    private uint _played;

    /// <summary>The observation of <paramref name="seat"/> at a table of <paramref name="mode"/>.</summary>
    public HandObservation(GameModes mode, DominoOwnerShip seat)
    {
        if (!Seats.InTurnOrder(mode.IsTwoPlayer()).Contains(seat))
        {
            throw new ArgumentOutOfRangeException(nameof(seat), seat, $"not a seat of {mode}");
        }

        Mode = mode;
        Seat = seat;
        Slot = Seats.SlotOf(seat);
        SeatCount = mode.IsTwoPlayer() ? 2 : 4;
        _table = new TableValues(mode.IsAllFive());
        Hidden = new HiddenHands(SeatCount);
    }

    public GameModes Mode { get; }

    /// <summary>The seat that observes.</summary>
    public DominoOwnerShip Seat { get; }

    /// <summary>The score a game is played to.</summary>
    public int Target { get; private set; }

    /// <summary>Tiles left in the boneyard.</summary>
    public int BoneyardCount { get; private set; }

    internal int Slot { get; }

    internal int SeatCount { get; }

    internal TableValues Table => _table;

    /// <summary>The observing seat's tiles, as a mask (<see cref="TileMasks"/>).</summary>
    internal uint Mine => _mine;

    /// <summary>The tiles neither on the table nor in the observing seat's hand.</summary>
    internal uint Unseen => TileMasks.All & ~_mine & ~_played;

    internal HiddenHands Hidden { get; }

    /// <summary>The game total of a score slot, this hand's All Fives points included.</summary>
    internal int TotalOf(int slot) => _totals[slot];

    /// <summary>The tiles <paramref name="owner"/> holds.</summary>
    public int CountOf(DominoOwnerShip owner) => _counts[Seats.SlotOf(owner)];

    /// <summary>True while <paramref name="owner"/>, another seat, may hold <paramref name="tile"/> for all this seat knows.</summary>
    public bool MayHold(DominoOwnerShip owner, Tile tile)
    {
        var bit = 1u << tile.Index;
        return owner != Seat && (Unseen & bit) != 0 && Hidden.MayHold(Seats.SlotOf(owner), tile.Index);
    }

    /// <summary>
    /// A hand is dealt: the seat's own tiles, the boneyard's size, the game totals by score slot
    /// before the hand (two or four) and the game's target. Every seat holds as many tiles as this one.
    /// </summary>
    public void HandStarted(ReadOnlySpan<Tile> ownHand, int boneyardCount, ReadOnlySpan<int> totals, int target)
    {
        _table.Reset(Mode.IsAllFive());
        _mine = TileMasks.Of(ownHand);
        _played = 0;
        BoneyardCount = boneyardCount;
        Target = target;
        Array.Clear(_totals);
        totals.CopyTo(_totals);
        Array.Clear(_counts);
        _counts.AsSpan(0, SeatCount).Fill(ownHand.Length);
        Hidden.Deal(Slot, ownHand.Length);
    }

    /// <summary><paramref name="owner"/> laid <paramref name="tile"/> on <paramref name="arm"/> (the middle of an empty table).</summary>
    public void Moved(DominoOwnerShip owner, Tile tile, DominoPlacementSides arm)
    {
        var slot = Seats.SlotOf(owner);
        _totals[slot] += AllFives.MovePoints(_table, tile, arm);
        _table.Play(tile, arm);
        var bit = 1u << tile.Index;
        _played |= bit;
        _counts[slot]--;
        if (owner == Seat)
        {
            _mine &= ~bit;
        }
        else
        {
            Hidden.Played(slot, tile.Index);
        }
    }

    /// <summary>
    /// <paramref name="owner"/> drew a boneyard tile because none of its tiles fitted. Only the
    /// observing seat sees what it drew, as <paramref name="seen"/>; another seat's draw is unseen.
    /// </summary>
    public void Drew(DominoOwnerShip owner, Tile? seen = null)
    {
        if ((owner == Seat) != seen.HasValue)
        {
            throw new ArgumentException("the drawn tile is seen by the seat that drew it, and only by it", nameof(seen));
        }

        BoneyardCount--;
        _counts[Seats.SlotOf(owner)]++;
        if (seen is { } tile)
        {
            _mine |= 1u << tile.Index;
            return;
        }

        Hidden.Lacks(Seats.SlotOf(owner), OfferedPips(owner));
        Hidden.Drew(Seats.SlotOf(owner));
    }

    /// <summary><paramref name="owner"/> passed: none of its tiles fitted and the boneyard was empty.</summary>
    public void Passed(DominoOwnerShip owner)
    {
        if (owner != Seat)
        {
            Hidden.Lacks(Seats.SlotOf(owner), OfferedPips(owner));
        }
    }

    /// <summary>
    /// The numbers the ends offer <paramref name="owner"/>, one bit per value: every end, but the
    /// human's seat only those of the arms the window offers it (<see cref="Policies.SeatArms"/>).
    /// </summary>
    private int OfferedPips(DominoOwnerShip owner)
    {
        var human = owner == DominoOwnerShip.Player;
        var spinnerArms = !human || (_table.AllFive && _table.CountOf(DominoPlacementSides.Left_Side) > 0 && _table.CountOf(DominoPlacementSides.Right_Side) > 0);
        var pips = 0;
        foreach (var arm in Arms.Order)
        {
            var skipped = Arms.IsSpinnerArm(arm) && (!spinnerArms
                || (human && arm == DominoPlacementSides.Down_Side && _table.CountOf(arm) == 0 && _table.CountOf(DominoPlacementSides.Up_Side) == 0));
            if (!skipped && _table.OpenEnd(arm) is { } end)
            {
                pips |= 1 << end;
            }
        }

        return pips;
    }
}
