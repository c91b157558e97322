namespace Dominoes.Rules.Expert;

/// <summary>
/// What the totals at the end of a hand are worth to a seat: 1 for a game won, 0 for one lost,
/// and while it goes on a chance of winning from the race to the target. A lead counts by how far
/// each side still has to go, so a point near the target is worth more than one far from it.
/// </summary>
internal static class GameValue
{
    // A lead of the square root of the points still to make, on both sides together, is worth about e^0.5 : 1.
    private const double Steepness = 0.5;

    // Keeps the last points of a close race from weighing without limit.
    private const double Softening = 8;

    public static double Of(ReadOnlySpan<int> totals, int slot, int target, int seatCount)
    {
        var twoPlayer = seatCount == 2;
        if (GameDecision.Winner(totals, target, twoPlayer) is { } winner)
        {
            return Seats.SlotOf(winner) == slot ? 1 : 0;
        }

        var best = 0;
        for (var s = 0; s < seatCount; s++)
        {
            best = s == slot ? best : Math.Max(best, totals[s]);
        }

        var mine = target - totals[slot];
        var theirs = target - best;
        return 1 / (1 + Math.Exp(-Steepness * (theirs - mine) / Math.Sqrt(mine + theirs + Softening)));
    }
}
