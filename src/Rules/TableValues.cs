namespace Dominoes.Rules;

/// <summary>
/// The table as values: the first tile, the tiles of each arm running outward, and each arm's
/// open end. It decides which tile fits which end, lays moves, and makes the first double of an
/// All Fives hand the spinner: a double laid on the right or left arm while the first tile is not
/// a double becomes the middle tile, and the rest of the table one arm on its other side. Only a
/// spinner has up and down arms, and only in All Fives. Nothing here allocates after creation.
/// </summary>
public sealed class TableValues
{
    private readonly Tile[][] _arms = [new Tile[TileSet.Size], new Tile[TileSet.Size], new Tile[TileSet.Size], new Tile[TileSet.Size]];
    private readonly int[] _counts = new int[Arms.Count];
    private readonly int[] _ends = new int[Arms.Count];
    private readonly bool[] _endIsDouble = new bool[Arms.Count];
    private readonly Tile[] _chain = new Tile[TileSet.Size];

    // Each arm's fitting tiles as a mask of tile indices, kept up to date by every move.
    private readonly uint[] _fits = new uint[Arms.Count];
    private Tile _middle;
    private uint _played;

    public TableValues(bool allFive) => AllFive = allFive;

    /// <summary>The hand is played to All Fives rules: a spinner and its up and down arms.</summary>
    public bool AllFive { get; private set; }

    /// <summary>The table holds its first tile.</summary>
    public bool HasMiddle { get; private set; }

    /// <summary>The middle tile; only meaningful once <see cref="HasMiddle"/>.</summary>
    public Tile Middle => HasMiddle ? _middle : throw new InvalidOperationException("the table is empty");

    /// <summary>The middle tile is a double of an All Fives hand: the spinner, with four arms.</summary>
    public bool HasSpinner => AllFive && HasMiddle && _middle.IsDouble;

    /// <summary>Tiles on the table: the middle tile and every arm.</summary>
    public int TotalTiles => (HasMiddle ? 1 : 0) + _counts[0] + _counts[1] + _counts[2] + _counts[3];

    /// <summary>Empties the table for a new hand.</summary>
    public void Reset(bool allFive)
    {
        AllFive = allFive;
        HasMiddle = false;
        _played = 0;
        Array.Clear(_counts);
        Array.Clear(_fits);
    }

    /// <summary>Makes this table the same as <paramref name="other"/>: a copy to read while the original plays on.</summary>
    public void CopyFrom(TableValues other)
    {
        AllFive = other.AllFive;
        HasMiddle = other.HasMiddle;
        _middle = other._middle;
        _played = other._played;
        for (var i = 0; i < Arms.Count; i++)
        {
            Array.Copy(other._arms[i], _arms[i], other._counts[i]);
        }

        other._counts.CopyTo(_counts, 0);
        other._ends.CopyTo(_ends, 0);
        other._endIsDouble.CopyTo(_endIsDouble, 0);
        other._fits.CopyTo(_fits, 0);
    }

    /// <summary>True once <paramref name="tile"/> (either way round) is on the table.</summary>
    public bool Contains(Tile tile) => (_played & (1u << tile.Index)) != 0;

    /// <summary>Tiles on an arm.</summary>
    public int CountOf(DominoPlacementSides arm) => _counts[Index(arm)];

    /// <summary>An arm's tiles, running outward from the middle.</summary>
    public ReadOnlySpan<Tile> TilesOf(DominoPlacementSides arm) => _arms[Index(arm)].AsSpan(0, _counts[Index(arm)]);

    /// <summary>
    /// The number an arm offers now: from its last tile, or from the middle tile while it is empty;
    /// none while the table is empty, and none for an up or down arm that does not exist.
    /// </summary>
    public int? OpenEnd(DominoPlacementSides arm)
    {
        if (!HasMiddle || !Arms.IsArm(arm))
        {
            return null;
        }

        var i = (int)arm;
        if (_counts[i] > 0)
        {
            return _ends[i];
        }

        if (_middle.IsDouble)
        {
            return !Arms.IsSpinnerArm(arm) || AllFive ? _middle.Value1 : null;
        }

        return arm switch
        {
            DominoPlacementSides.Right_Side => _middle.Value2,
            DominoPlacementSides.Left_Side => _middle.Value1,
            _ => null,
        };
    }

    /// <summary>
    /// Whether <paramref name="tile"/> fits <paramref name="arm"/> now and which way round. A double
    /// never follows a double; an empty arm of a double middle takes only a tile that is not a double;
    /// an empty table offers no arm (its first tile goes in the middle).
    /// </summary>
    public ArmFit Fit(Tile tile, DominoPlacementSides arm)
    {
        if (!HasMiddle || !Arms.IsArm(arm) || (Arms.IsSpinnerArm(arm) && !AllFive))
        {
            return ArmFit.None;
        }

        var i = (int)arm;
        if (_counts[i] > 0)
        {
            return FitEnd(tile, _ends[i], _endIsDouble[i], arm);
        }

        if (_middle.IsDouble)
        {
            return tile.IsDouble ? ArmFit.None : FitHalf(tile, _middle.Value1, arm);
        }

        return arm switch
        {
            DominoPlacementSides.Right_Side => FitEnd(tile, _middle.Value2, endIsDouble: false, arm),
            DominoPlacementSides.Left_Side => FitEnd(tile, _middle.Value1, endIsDouble: false, arm),
            _ => ArmFit.None,
        };
    }

    /// <summary>True when <paramref name="tile"/> fits some arm; on an empty table every tile can open.</summary>
    public bool CanPlay(Tile tile)
    {
        if (!HasMiddle)
        {
            return true;
        }

        foreach (var arm in Arms.Order)
        {
            if (Fit(tile, arm).Fits)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The numbers some arm offers now, one bit per pip value: a tile that holds none of them fits
    /// nowhere. 0 on an empty table.
    /// </summary>
    public int OpenPips()
    {
        var mask = 0;
        foreach (var arm in Arms.Order)
        {
            if (OpenEnd(arm) is { } end)
            {
                mask |= 1 << end;
            }
        }

        return mask;
    }

    /// <summary>True when <paramref name="tile"/> holds a number of <paramref name="openPips"/> (<see cref="OpenPips"/>).</summary>
    public static bool MayFit(Tile tile, int openPips) => (((openPips >> tile.Value1) | (openPips >> tile.Value2)) & 1) != 0;

    /// <summary>True when some tile of <paramref name="hand"/> can be played.</summary>
    public bool CanPlayAny(ReadOnlySpan<Tile> hand)
    {
        if (!HasMiddle)
        {
            return !hand.IsEmpty;
        }

        foreach (var tile in hand)
        {
            if (ArmsFitting(tile) != 0)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The arms <paramref name="tile"/> fits now as a mask of one bit per arm, as <see cref="Fit"/> finds them; 0 on an empty table.</summary>
    internal int ArmsFitting(Tile tile)
    {
        var index = tile.Index;
        return (int)(((_fits[0] >> index) & 1) | (((_fits[1] >> index) & 1) << 1) | (((_fits[2] >> index) & 1) << 2) | (((_fits[3] >> index) & 1) << 3));
    }

    /// <summary>The arms that hold no tile yet, as a mask of one bit per arm.</summary>
    internal int EmptyArms => (_counts[0] == 0 ? 1 : 0) | (_counts[1] == 0 ? 2 : 0) | (_counts[2] == 0 ? 4 : 0) | (_counts[3] == 0 ? 8 : 0);

    /// <summary>
    /// Lays <paramref name="tile"/>: on an empty table as the middle tile
    /// (<see cref="DominoPlacementSides.Middle_One"/>), otherwise on an arm it fits. Returns true
    /// when the move made the spinner out of a double laid on a side arm.
    /// </summary>
    public bool Play(Tile tile, DominoPlacementSides arm)
    {
        if (Contains(tile))
        {
            throw new InvalidOperationException($"{tile} is on the table already");
        }

        if (!HasMiddle)
        {
            _middle = tile;
            HasMiddle = true;
            _played |= 1u << tile.Index;
            UpdateFits();
            return false;
        }

        var fit = Fit(tile, arm);
        if (!fit.Fits)
        {
            throw new InvalidOperationException($"{tile} does not fit the {arm} arm");
        }

        var i = (int)arm;
        _played |= 1u << tile.Index;
        _arms[i][_counts[i]++] = tile;
        _ends[i] = tile.IsDouble ? tile.Value1 : Arms.OutwardHalf(tile, arm, fit.Reverse);
        _endIsDouble[i] = tile.IsDouble;
        // A new spinner changes the middle and so every arm; otherwise only this arm's end moved.
        var spinner = AllFive && tile.IsDouble && !_middle.IsDouble && !Arms.IsSpinnerArm(arm);
        if (spinner)
        {
            MakeSpinner(arm);
            UpdateFits();
        }
        else
        {
            _fits[i] = FittingTiles(i);
        }

        return spinner;
    }

    /// <summary>Every arm the variant has holds a tile: the right and left, and in All Fives the up and down arms too.</summary>
    public bool AllArmsHoldTiles => _counts[0] > 0 && _counts[1] > 0 && (!AllFive || (_counts[2] > 0 && _counts[3] > 0));

    /// <summary>The count an arm's end adds to an All Fives sum: a double end counts twice, an empty arm nothing.</summary>
    public int EndCount(DominoPlacementSides arm)
    {
        var i = Index(arm);
        return _counts[i] == 0 ? 0 : _endIsDouble[i] ? 2 * _ends[i] : _ends[i];
    }

    /// <summary>
    /// The count of a side arm's end, or while it is empty the middle tile's half on that side
    /// (the first half on the left, the second on the right; a double twice); 0 on an empty table.
    /// </summary>
    public int EndOrMiddleCount(DominoPlacementSides arm)
    {
        if (CountOf(arm) > 0)
        {
            return EndCount(arm);
        }

        if (!HasMiddle)
        {
            return 0;
        }

        return _middle.IsDouble ? 2 * _middle.Value1 : arm == DominoPlacementSides.Right_Side ? _middle.Value2 : _middle.Value1;
    }

    /// <summary>The count <paramref name="tile"/> would show as the new end of <paramref name="arm"/>: a double twice, else its outward half.</summary>
    public int NewEndCount(Tile tile, DominoPlacementSides arm) =>
        tile.IsDouble ? 2 * tile.Value1 : Arms.OutwardHalf(tile, arm, Fit(tile, arm).Reverse);

    /// <summary>Every arm's fitting tiles afresh, by the rules of <see cref="Fit"/>.</summary>
    private void UpdateFits()
    {
        for (var i = 0; i < Arms.Count; i++)
        {
            _fits[i] = FittingTiles(i);
        }
    }

    private uint FittingTiles(int i)
    {
        if (!HasMiddle || (Arms.IsSpinnerArm((DominoPlacementSides)i) && !AllFive))
        {
            return 0;
        }

        if (_counts[i] > 0)
        {
            return _endIsDouble[i] ? TileSet.Holding(_ends[i]) & ~TileSet.Doubles : TileSet.Holding(_ends[i]);
        }

        if (_middle.IsDouble)
        {
            return TileSet.Holding(_middle.Value1) & ~TileSet.Doubles;
        }

        return (DominoPlacementSides)i switch
        {
            DominoPlacementSides.Right_Side => TileSet.Holding(_middle.Value2),
            DominoPlacementSides.Left_Side => TileSet.Holding(_middle.Value1),
            _ => 0,
        };
    }

    private static int Index(DominoPlacementSides arm) =>
        Arms.IsArm(arm) ? (int)arm : throw new ArgumentOutOfRangeException(nameof(arm), arm, "not an arm of the table");

    /// <summary>Against a laid end: a double fits an end of its number that is not itself a double.</summary>
    private static ArmFit FitEnd(Tile tile, int end, bool endIsDouble, DominoPlacementSides arm)
    {
        if (tile.IsDouble)
        {
            return !endIsDouble && tile.Value1 == end ? new ArmFit(true, false) : ArmFit.None;
        }

        return FitHalf(tile, end, arm);
    }

    /// <summary>A tile that is not a double fits when one of its halves meets <paramref name="end"/>; the first half is tried first.</summary>
    private static ArmFit FitHalf(Tile tile, int end, DominoPlacementSides arm)
    {
        var outwardSecond = Arms.OutwardIsSecond(arm);
        if (tile.Value1 == end)
        {
            return new ArmFit(true, !outwardSecond);
        }

        return tile.Value2 == end ? new ArmFit(true, outwardSecond) : ArmFit.None;
    }

    /// <summary>
    /// The double just laid last on <paramref name="near"/> becomes the middle tile. The rest of
    /// the near arm, the old middle tile and the far arm become one arm on the far side, running
    /// outward from the new middle; the far arm keeps its end, or takes the old middle's half on its side.
    /// </summary>
    private void MakeSpinner(DominoPlacementSides near)
    {
        var n = (int)near;
        var far = Arms.Opposite(near);
        var f = (int)far;
        var spinner = _arms[n][_counts[n] - 1];
        var length = 0;
        for (var k = _counts[n] - 2; k >= 0; k--)
        {
            _chain[length++] = _arms[n][k];
        }

        _chain[length++] = _middle;
        for (var k = 0; k < _counts[f]; k++)
        {
            _chain[length++] = _arms[f][k];
        }

        if (_counts[f] == 0)
        {
            _ends[f] = far == DominoPlacementSides.Left_Side ? _middle.Value1 : _middle.Value2;
            _endIsDouble[f] = false;
        }

        _chain.AsSpan(0, length).CopyTo(_arms[f]);
        _counts[f] = length;
        _counts[n] = 0;
        _middle = spinner;
    }
}
