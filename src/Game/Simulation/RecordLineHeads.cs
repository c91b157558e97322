namespace Dominoes.Game.Simulation;

/// <summary>
/// The fixed start of the rules engine's move and draw lines, up to the tile: the event, game,
/// hand and owner, which stay the same for one owner's lines of one kind through a hand. Each is
/// encoded at its first line of a hand and copied as one block after that.
/// </summary>
internal sealed class RecordLineHeads
{
    /// <summary>The kinds of line a head is kept for.</summary>
    public enum Kind
    {
        Move = 0,
        Draw = 1,
    }

    // Room for the longest head, "draw" or "move" with two ten-digit negative numbers and the longest
    // owner name, and for the whole block a head is copied as.
    private const int HeadBytes = 128;
    private const int KindCount = 2;

    private static readonly int OwnerCount = Enum.GetValues<DominoOwnerShip>().Length;

    private readonly byte[] _bytes = new byte[KindCount * OwnerCount * HeadBytes];
    private readonly int[] _lengths = new int[KindCount * OwnerCount];
    private readonly long[] _hands = new long[KindCount * OwnerCount];

    /// <summary>Writes the head of <paramref name="owner"/>'s lines of <paramref name="kind"/> in hand <paramref name="hand"/> of game <paramref name="game"/>.</summary>
    public void Write(ref RecordLine line, Kind kind, DominoOwnerShip owner, int game, int hand)
    {
        var i = ((int)kind * OwnerCount) + (int)owner;
        var key = ((long)game << 32) | (uint)hand;
        if (_lengths[i] == 0 || _hands[i] != key)
        {
            var head = new RecordLine(_bytes.AsSpan(i * HeadBytes, HeadBytes));
            head.Raw(kind == Kind.Move ? """{"ev":"move","game":"""u8 : """{"ev":"draw","game":"""u8);
            head.Number(game);
            head.Raw(""","hand":"""u8);
            head.Number(hand);
            head.Raw(""","owner":"""u8);
            head.Owner(owner);
            head.Raw(""","tile":"""u8);
            _lengths[i] = head.Length;
            _hands[i] = key;
        }

        line.Block(_bytes.AsSpan(i * HeadBytes, HeadBytes), _lengths[i]);
    }
}
