namespace Dominoes.Rules;

/// <summary>
/// The game against its target, over the four score slots of <see cref="Seats"/>: it is won by a
/// total that reaches the target and is the largest (the human wins a tie at the top, then the
/// computers in seat order); and what the finished game earns the human in rank points.
/// </summary>
public static class GameDecision
{
    /// <summary>Rank points for beating the opponent of a two-player game.</summary>
    public const int TwoPlayerWinRankPoints = 10;

    /// <summary>Rank points for each computer of a four-player game that ends below the human.</summary>
    public const int RankPointsPerBeatenComputer = 5;

    /// <summary>Rank points when the human ends above all three computers.</summary>
    public const int FourPlayerSweepRankPoints = 20;

    /// <summary>The seat whose total decides the game, or none while it goes on.</summary>
    public static DominoOwnerShip? Winner(ReadOnlySpan<int> totals, int target, bool twoPlayer)
    {
        var best = int.MinValue;
        foreach (var total in totals)
        {
            best = Math.Max(best, total);
        }

        for (var slot = 0; slot < totals.Length; slot++)
        {
            if (totals[slot] >= target && totals[slot] == best)
            {
                return Seats.OfSlot(slot, twoPlayer);
            }
        }

        return null;
    }

    /// <summary>
    /// Rank points of a finished game: two-player, 10 for a total above the opponent's; four-player,
    /// 5 per computer below the human, or 20 when all three are.
    /// </summary>
    public static int RankPoints(ReadOnlySpan<int> totals, bool twoPlayer)
    {
        var mine = totals[0];
        if (twoPlayer)
        {
            return mine > totals[1] ? TwoPlayerWinRankPoints : 0;
        }

        var beaten = 0;
        for (var slot = 1; slot < Seats.SlotCount; slot++)
        {
            if (totals[slot] < mine)
            {
                beaten++;
            }
        }

        return beaten == 3 ? FourPlayerSweepRankPoints : beaten * RankPointsPerBeatenComputer;
    }
}
