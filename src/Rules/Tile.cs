namespace Dominoes.Rules;

/// <summary>
/// The values of one tile of the double-six set: two halves of 0 to 6 pips. The order of the
/// halves matters on the table (which half meets an end), so 3-5 and 5-3 are different values of
/// the same tile.
/// </summary>
public readonly record struct Tile
{
    /// <summary>The highest pip value of a half.</summary>
    public const int MaxPips = 6;

    public Tile(int value1, int value2)
    {
        if ((uint)value1 > MaxPips || (uint)value2 > MaxPips)
        {
            throw new ArgumentOutOfRangeException(nameof(value1), $"a half holds 0 to {MaxPips} pips, not {value1}-{value2}");
        }

        Value1 = (byte)value1;
        Value2 = (byte)value2;
    }

    /// <summary>Pips of the first half.</summary>
    public byte Value1 { get; }

    /// <summary>Pips of the second half.</summary>
    public byte Value2 { get; }

    /// <summary>Both halves hold the same number.</summary>
    public bool IsDouble => Value1 == Value2;

    /// <summary>The pips of both halves together.</summary>
    public int Pips => Value1 + Value2;

    /// <summary>The tile's place in the set, 0 to 27, whichever way round its halves are.</summary>
    public int Index => TileSet.IndexOf(Value1, Value2);

    /// <summary>True when one of the halves holds <paramref name="pips"/>.</summary>
    public bool Holds(int pips) => Value1 == pips || Value2 == pips;

    public override string ToString() => $"{Value1}-{Value2}";
}
