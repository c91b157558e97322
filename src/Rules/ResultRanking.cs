namespace Dominoes.Rules;

/// <summary>
/// The order the result of a finished game lists the seats in: by game total, highest first;
/// between equal totals the later seat (in turn order, the human first) ranks higher, so a tie
/// between the human and a computer shows the computer first.
/// </summary>
public static class ResultRanking
{
    /// <summary>The seats of the table size from first place to last, by their totals over the score slots of <see cref="Seats"/>.</summary>
    public static DominoOwnerShip[] Ranking(ReadOnlySpan<int> totals, bool twoPlayer)
    {
        var scores = totals.ToArray();

        // Later seats go first; the stable sort by falling total keeps that order among equal totals.
        return [.. Seats.InTurnOrder(twoPlayer).Reverse().OrderByDescending(seat => scores[Seats.SlotOf(seat)])];
    }
}
