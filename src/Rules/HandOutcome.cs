namespace Dominoes.Rules;

/// <summary>
/// The end of a hand and its count: a seat that plays its last tile goes out (domino) and takes
/// every pip left in the other hands; when nobody can play the hand is blocked and the lowest hand
/// takes the others' pips less its own (ties go to the earliest seat in turn order, the human first).
/// </summary>
public readonly record struct HandOutcome(bool Blocked, DominoOwnerShip Winner, int Points)
{
    /// <summary>
    /// Counts an ended hand. <paramref name="wentOut"/> is the seat that went out, or
    /// <see cref="DominoOwnerShip.Collection"/> for a blocked hand; <paramref name="pipsLeft"/> holds
    /// each seat's pips left, in turn order.
    /// </summary>
    public static HandOutcome Count(DominoOwnerShip wentOut, ReadOnlySpan<DominoOwnerShip> seats, ReadOnlySpan<int> pipsLeft)
    {
        if (seats.Length != pipsLeft.Length || seats.Length == 0)
        {
            throw new ArgumentException("one pip count per seat is needed", nameof(pipsLeft));
        }

        var all = 0;
        var lowest = 0;
        for (var i = 0; i < pipsLeft.Length; i++)
        {
            all += pipsLeft[i];
            if (pipsLeft[i] < pipsLeft[lowest])
            {
                lowest = i;
            }
        }

        return wentOut == DominoOwnerShip.Collection
            ? new HandOutcome(true, seats[lowest], all - (2 * pipsLeft[lowest]))
            : new HandOutcome(false, wentOut, all);
    }

    /// <summary>The holder of the highest double starts a fresh hand; the human when no double but the double blank was dealt.</summary>
    public static DominoOwnerShip Starter(ReadOnlySpan<Tile> dealt, ReadOnlySpan<DominoOwnerShip> holders)
    {
        var best = 0;
        var starter = DominoOwnerShip.Player;
        for (var i = 0; i < dealt.Length; i++)
        {
            if (dealt[i].IsDouble && dealt[i].Pips > best)
            {
                best = dealt[i].Pips;
                starter = holders[i];
            }
        }

        return starter;
    }
}
