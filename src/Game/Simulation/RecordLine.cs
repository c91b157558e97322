using System.Buffers.Text;
using System.Text;

namespace Dominoes.Game.Simulation;

/// <summary>
/// One record line built straight into a byte span, for the rules engine's fixed-shape lines:
/// the bytes are those <see cref="System.Text.Json.Utf8JsonWriter"/> writes for the same values
/// (no spaces; names are plain ASCII and need no escaping).
/// </summary>
internal ref struct RecordLine(Span<byte> into)
{
    /// <summary>The most a rules-engine line can take: every tile of the set twice over, with names.</summary>
    public const int MaxBytes = 2048;

    /// <summary>What <see cref="Block"/> copies: every fixed part of a line is shorter.</summary>
    public const int BlockBytes = 96;

    // Seat names, quoted, encoded once.
    private static readonly byte[][] s_owners = [.. Enum.GetNames<DominoOwnerShip>().Select(Quoted)];

    // "[a,b]," for every tile either way round, by 7 × a + b, in eight bytes each.
    private const int TileBytes = 8;
    private static readonly byte[] s_tiles = TileTexts();

    private readonly Span<byte> _into = into;

    public int Length { get; private set; }

    public void Raw(ReadOnlySpan<byte> bytes)
    {
        bytes.CopyTo(_into[Length..]);
        Length += bytes.Length;
    }

    /// <summary>
    /// The first <paramref name="length"/> bytes of <paramref name="block"/>, copied as one block of
    /// <see cref="BlockBytes"/>: the same few moves whatever the length, where a copy of just the
    /// length would branch on it. What lies past the length is written over by what follows.
    /// </summary>
    public void Block(ReadOnlySpan<byte> block, int length)
    {
        block[..BlockBytes].CopyTo(_into[Length..]);
        Length += length;
    }

    public void Number(int value)
    {
        // Points and counts mostly take one or two digits.
        if ((uint)value < 10)
        {
            _into[Length++] = (byte)('0' + value);
            return;
        }

        if ((uint)value < 100)
        {
            _into[Length] = (byte)('0' + (value / 10));
            _into[Length + 1] = (byte)('0' + (value % 10));
            Length += 2;
            return;
        }

        Utf8Formatter.TryFormat(value, _into[Length..], out var written);
        Length += written;
    }

    public void Owner(DominoOwnerShip owner) => Raw(s_owners[(int)owner]);

    /// <summary>The value name of <paramref name="value"/>, quoted.</summary>
    public void Name<T>(T value)
        where T : struct, Enum => Raw(QuotedNames<T>.Of[value]);

    /// <summary>A tile as [Value1,Value2]: one digit a half.</summary>
    public void Tile(Tile tile)
    {
        TileAndComma(tile);
        Length--;
    }

    /// <summary>The tiles as an array of tiles.</summary>
    public void Tiles(ReadOnlySpan<Tile> tiles)
    {
        _into[Length++] = (byte)'[';
        foreach (var tile in tiles)
        {
            TileAndComma(tile);
        }

        // The last comma, or the opening bracket's place after it, closes the array.
        if (tiles.IsEmpty)
        {
            Length++;
        }

        _into[Length - 1] = (byte)']';
    }

    /// <summary>An object of the seats in turn order, each named with its hand.</summary>
    public void Hands(Dominoes.Rules.Play.SeatHands hands)
    {
        _into[Length++] = (byte)'{';
        var seats = hands.Seats;
        for (var i = 0; i < seats.Count; i++)
        {
            if (i > 0)
            {
                _into[Length++] = (byte)',';
            }

            Owner(seats[i]);
            _into[Length++] = (byte)':';
            Tiles(hands.Of(seats[i]));
        }

        _into[Length++] = (byte)'}';
    }

    /// <summary>An object of the seats in turn order, each named with its total by score slot.</summary>
    public void Totals(IReadOnlyList<DominoOwnerShip> seats, ReadOnlySpan<int> totals)
    {
        _into[Length++] = (byte)'{';
        for (var i = 0; i < seats.Count; i++)
        {
            if (i > 0)
            {
                _into[Length++] = (byte)',';
            }

            Owner(seats[i]);
            _into[Length++] = (byte)':';
            Number(totals[Seats.SlotOf(seats[i])]);
        }

        _into[Length++] = (byte)'}';
    }

    /// <summary>"[a,b]," as one eight-byte move from the table of every tile either way round.</summary>
    private void TileAndComma(Tile tile)
    {
        s_tiles.AsSpan(((tile.Value1 * (Dominoes.Rules.Tile.MaxPips + 1)) + tile.Value2) * TileBytes, TileBytes).CopyTo(_into[Length..]);
        Length += 6;
    }

    private static byte[] TileTexts()
    {
        const int values = Dominoes.Rules.Tile.MaxPips + 1;
        var texts = new byte[values * values * TileBytes];
        for (var a = 0; a < values; a++)
        {
            for (var b = 0; b < values; b++)
            {
                Encoding.ASCII.GetBytes($"[{a},{b}],").CopyTo(texts.AsSpan(((a * values) + b) * TileBytes));
            }
        }

        return texts;
    }

    private static byte[] Quoted(string name) => Encoding.UTF8.GetBytes($"\"{name}\"");

    /// <summary>Every value name of an enum, quoted, encoded once.</summary>
    private static class QuotedNames<T>
        where T : struct, Enum
    {
        public static readonly Dictionary<T, byte[]> Of = Enum.GetValues<T>().ToDictionary(value => value, value => Quoted(value.ToString()));
    }
}
