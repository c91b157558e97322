/*
 * Turns one game's running totals into A's margins for the tally. A hand's end counts only what
 * was gained since the previous hand's end, while the game's end uses the final totals whole. The
 * remembered totals start at zero and are not cleared, so each game needs its own instance.
 */
using Dominoes.Rules.Play;

namespace Dominoes.Rules.Tournaments;

/// <summary>Hears one game and adds A's hands and game to a tally; B's points are its seat's, or four-player the mean of the three computers'.</summary>
internal sealed class Scorer(TournamentTally tally, int slotOfA, bool twoPlayer) : IPlayRecord
{
    private readonly int[] _before = new int[Seats.SlotCount];

    public void HandStarted(SeatHands hands, ReadOnlySpan<Tile> boneyard, DominoOwnerShip starter)
    {
    }

    public void Moved(DominoOwnerShip owner, Tile tile, DominoPlacementSides arm, int points)
    {
    }

    public void Drew(DominoOwnerShip owner, Tile tile)
    {
    }

    public void Passed(DominoOwnerShip owner)
    {
    }

    public void HandEnded(HandOutcome outcome, SeatHands remaining, ReadOnlySpan<int> totals)
    {
        Span<int> gained = stackalloc int[Seats.SlotCount];
        for (var slot = 0; slot < Seats.SlotCount; slot++)
        {
            // Totals run on through the game: 15 after one hand and 25 after the next count as 15,
            // then 10.
            gained[slot] = totals[slot] - _before[slot];
            _before[slot] = totals[slot];
        }

        tally.AddHand(Seats.SlotOf(outcome.Winner) == slotOfA, Margin(gained));
    }

    public void GameEnded(DominoOwnerShip winner, ReadOnlySpan<int> totals, int rankPoints) =>
        tally.AddGame(Seats.SlotOf(winner) == slotOfA, Margin(totals));

    /// <summary>A's points less B's.</summary>
    private double Margin(ReadOnlySpan<int> points)
    {
        if (twoPlayer)
        {
            // Two-player uses slots 0 and 1 only, so 1 - slotOfA is B's.
            return points[slotOfA] - points[1 - slotOfA];
        }

        var others = 0;
        for (var slot = 0; slot < Seats.SlotCount; slot++)
        {
            others += slot == slotOfA ? 0 : points[slot];
        }

        // Dividing by 3.0 keeps the fraction: 10, 5, 0, 2 with A in slot 0 gives 10 - 7/3, about
        // 7.67.
        return points[slotOfA] - (others / 3.0);
    }
}
