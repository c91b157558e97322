namespace Dominoes.Rules.Expert;

/// <summary>
/// A whole hand as a small struct for the search: every seat's tiles as a mask, the boneyard's
/// draw order, the open ends, and the game totals. Copying it is a snapshot; nothing allocates.
/// Its rules are the table's (<see cref="TableValues"/>, <see cref="AllFives"/>, <see cref="Policies.SeatArms"/>):
/// the tests hold the two to the same moves, ends and points.
/// </summary>
internal partial struct HandState
{
    private const int Right = (int)DominoPlacementSides.Right_Side;
    private const int Left = (int)DominoPlacementSides.Left_Side;
    private const int Up = (int)DominoPlacementSides.Up_Side;
    private const int Down = (int)DominoPlacementSides.Down_Side;

    /// <summary>Each seat's tiles by score slot.</summary>
    public Four<uint> Hands;

    /// <summary>The game totals by score slot.</summary>
    public Four<int> Totals;

    /// <summary>The boneyard in the order it will be drawn, from <see cref="BoneyardNext"/> to <see cref="BoneyardCount"/>.</summary>
    public TileRow Boneyard;

    public int BoneyardNext;
    public int BoneyardCount;

    private Four<int> _ends;
    private int _filled;
    private int _endDouble;
    private int _middleFirst;
    private int _middleSecond;

    public HandState(bool allFive, int seatCount)
    {
        AllFive = allFive;
        SeatCount = seatCount;
    }

    public bool AllFive { get; }

    public int SeatCount { get; }

    public bool HasMiddle { get; private set; }

    private readonly bool MiddleIsDouble => _middleFirst == _middleSecond;

    /// <summary>Copies the table: its middle tile, which arms hold tiles, their ends and which ends are doubles.</summary>
    public void SetTable(TableValues table)
    {
        HasMiddle = table.HasMiddle;
        _filled = 0;
        _endDouble = 0;
        if (!HasMiddle)
        {
            return;
        }

        (_middleFirst, _middleSecond) = (table.Middle.Value1, table.Middle.Value2);
        foreach (var arm in Arms.Order)
        {
            var tiles = table.TilesOf(arm);
            if (tiles.IsEmpty)
            {
                continue;
            }

            var a = (int)arm;
            _filled |= 1 << a;
            _ends[a] = table.OpenEnd(arm)!.Value;
            _endDouble |= tiles[^1].IsDouble ? 1 << a : 0;
        }
    }

    /// <summary>The number arm <paramref name="arm"/> offers, or −1 where it offers none (see <see cref="TableValues.OpenEnd"/>).</summary>
    public readonly int OpenEnd(int arm)
    {
        if (!HasMiddle)
        {
            return -1;
        }

        if ((_filled >> arm & 1) != 0)
        {
            return _ends[arm];
        }

        if (MiddleIsDouble)
        {
            return arm < Up || AllFive ? _middleFirst : -1;
        }

        return arm == Right ? _middleSecond : arm == Left ? _middleFirst : -1;
    }

    /// <summary>
    /// The tiles of <paramref name="hand"/> that the seat of <paramref name="slot"/> may lay on
    /// <paramref name="arm"/>. Every tile holding the end fits: the one double that may not, a
    /// double on its own double, is that very tile. The human's seat keeps to the arms the window
    /// offers; <paramref name="emptyTaken"/> carries, arm to arm, its tiles already offered an empty arm.
    /// </summary>
    public readonly uint Fitting(int slot, int arm, uint hand, ref uint emptyTaken)
    {
        var end = OpenEnd(arm);
        if (end < 0)
        {
            return 0;
        }

        var fit = hand & TileMasks.Holding(end);
        if (slot != 0)
        {
            return fit;
        }

        var empty = (_filled >> arm & 1) == 0;
        if (arm >= Up && (!AllFive || (_filled & 0b11) != 0b11 || (arm == Down && empty && (_filled >> Up & 1) == 0)))
        {
            return 0;
        }

        if (empty)
        {
            fit &= ~emptyTaken;
            emptyTaken |= fit;
        }

        return fit;
    }

    /// <summary>The All Fives points of laying tile <paramref name="tile"/> on <paramref name="arm"/>, as <see cref="AllFives.MovePoints"/> counts them.</summary>
    public readonly int Points(int tile, int arm)
    {
        if (!AllFive)
        {
            return 0;
        }

        if (!HasMiddle)
        {
            return TileMasks.Pips(tile) is 5 or 10 ? TileMasks.Pips(tile) : 0;
        }

        var sum = TileMasks.IsDouble(tile) ? 2 * TileMasks.Low(tile) : TileMasks.Other(tile, OpenEnd(arm));
        sum += arm switch
        {
            Right => EndOrMiddleCount(Left) + EndCount(Up) + EndCount(Down),
            Left => EndOrMiddleCount(Right) + EndCount(Up) + EndCount(Down),
            Up => EndCount(Right) + EndCount(Left) + EndCount(Down),
            _ => EndCount(Right) + EndCount(Left) + EndCount(Up),
        };
        return sum % 5 == 0 ? sum : 0;
    }

    /// <summary>
    /// The seat of <paramref name="slot"/> lays tile <paramref name="tile"/> on <paramref name="arm"/>
    /// (any arm on an empty table, where it opens) and scores its points.
    /// </summary>
    public void Lay(int slot, int tile, int arm)
    {
        Totals[slot] += Points(tile, arm);
        Hands[slot] &= ~(1u << tile);
        if (!HasMiddle)
        {
            HasMiddle = true;
            (_middleFirst, _middleSecond) = (TileMasks.Low(tile), TileMasks.High(tile));
            return;
        }

        var isDouble = TileMasks.IsDouble(tile);
        var bit = 1 << arm;
        _ends[arm] = isDouble ? TileMasks.Low(tile) : TileMasks.Other(tile, OpenEnd(arm));
        _endDouble = isDouble ? _endDouble | bit : _endDouble & ~bit;
        _filled |= bit;
        if (AllFive && isDouble && !MiddleIsDouble && arm < Up)
        {
            MakeSpinner(arm, TileMasks.Low(tile));
        }
    }

    /// <summary>The seat of <paramref name="slot"/> takes the next boneyard tile; false when the boneyard is empty.</summary>
    public bool Draw(int slot)
    {
        if (BoneyardNext == BoneyardCount)
        {
            return false;
        }

        Hands[slot] |= 1u << Boneyard[BoneyardNext++];
        return true;
    }

    private readonly int EndCount(int arm) =>
        (_filled >> arm & 1) == 0 ? 0 : (_endDouble >> arm & 1) != 0 ? 2 * _ends[arm] : _ends[arm];

    private readonly int EndOrMiddleCount(int side) =>
        (_filled >> side & 1) != 0 ? EndCount(side) : MiddleIsDouble ? 2 * _middleFirst : side == Right ? _middleSecond : _middleFirst;

    /// <summary>The double just laid on side arm <paramref name="near"/> becomes the middle; the rest of the table is one arm on the far side.</summary>
    private void MakeSpinner(int near, int pips)
    {
        var far = near == Right ? Left : Right;
        if ((_filled >> far & 1) == 0)
        {
            _ends[far] = far == Left ? _middleFirst : _middleSecond;
            _endDouble &= ~(1 << far);
            _filled |= 1 << far;
        }

        _filled &= ~(1 << near);
        _endDouble &= ~(1 << near);
        _middleFirst = pips;
        _middleSecond = pips;
    }
}
