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

    // Seat and arm names, quoted, encoded once.
    private static readonly byte[][] s_owners = [.. Enum.GetNames<DominoOwnerShip>().Select(Quoted)];
    private static readonly byte[][] s_arms = [.. Enum.GetNames<DominoPlacementSides>().Select(Quoted)];

    private readonly Span<byte> _into = into;

    public int Length { get; private set; }

    public void Raw(ReadOnlySpan<byte> bytes)
    {
        bytes.CopyTo(_into[Length..]);
        Length += bytes.Length;
    }

    public void Number(int value)
    {
        // Most points and counts are one digit.
        if ((uint)value < 10)
        {
            _into[Length++] = (byte)('0' + value);
            return;
        }

        Utf8Formatter.TryFormat(value, _into[Length..], out var written);
        Length += written;
    }

    public void Owner(DominoOwnerShip owner) => Raw(s_owners[(int)owner]);

    public void Arm(DominoPlacementSides arm) => Raw(s_arms[(int)arm]);

    /// <summary>A tile as [Value1,Value2]: one digit a half.</summary>
    public void Tile(Tile tile)
    {
        var span = _into.Slice(Length, 5);
        span[0] = (byte)'[';
        span[1] = (byte)('0' + tile.Value1);
        span[2] = (byte)',';
        span[3] = (byte)('0' + tile.Value2);
        span[4] = (byte)']';
        Length += 5;
    }

    /// <summary>The tiles as an array of tiles.</summary>
    public void Tiles(ReadOnlySpan<Tile> tiles)
    {
        _into[Length++] = (byte)'[';
        for (var i = 0; i < tiles.Length; i++)
        {
            if (i > 0)
            {
                _into[Length++] = (byte)',';
            }

            Tile(tiles[i]);
        }

        _into[Length++] = (byte)']';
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

    private static byte[] Quoted(string name) => Encoding.UTF8.GetBytes($"\"{name}\"");
}
