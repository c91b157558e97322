namespace Dominoes.Rules.Policies;

/// <summary>
/// The move whose open ends add up to the best multiple of five (the first of equal counts), on
/// the arm of that count; with none, the heaviest candidate on the first end it fits. It counts
/// the way the computers always have: while only the middle tile is down every candidate counts
/// its pip total and goes on its first end; a move onto an empty side arm counts only the other
/// side's end (or the middle's half); an empty up or down arm is not counted at all.
/// </summary>
public sealed class BestFivesPolicy : SeatPolicy
{
    public override SeatPolicies Name => SeatPolicies.Medium_For_Allfive;

    public override SeatMove ChooseMove(SeatTurn turn, Random random)
    {
        var table = turn.Table;
        var noEnds = table.CountOf(DominoPlacementSides.Right_Side) + table.CountOf(DominoPlacementSides.Left_Side)
            + table.CountOf(DominoPlacementSides.Up_Side) + table.CountOf(DominoPlacementSides.Down_Side) == 0;
        var best = 0;
        var winner = -1;
        var side = DominoPlacementSides.Defaulth;
        for (var n = 0; n < turn.CandidateCount; n++)
        {
            var tile = turn.Candidate(n);
            var arms = turn.ArmsOf(n);
            if (noEnds)
            {
                Count(tile.Pips, DominoPlacementSides.Right_Side, n);
                continue;
            }

            foreach (var arm in Arms.Order)
            {
                if (!SeatArms.Holds(arms, arm))
                {
                    continue;
                }

                if (Arms.IsSpinnerArm(arm))
                {
                    if (table.CountOf(arm) > 0)
                    {
                        Count(table.NewEndCount(tile, arm) + OtherEnds(table, arm), arm, n);
                    }
                }
                else
                {
                    var others = table.CountOf(arm) > 0 ? OtherEnds(table, arm) : table.EndOrMiddleCount(Arms.Opposite(arm));
                    Count(table.NewEndCount(tile, arm) + others, arm, n);
                }
            }
        }

        if (side == DominoPlacementSides.Defaulth)
        {
            turn.Trace?.NoCount();
            return turn.MoveOnFirstArm(Heaviest(turn));
        }

        return noEnds ? turn.MoveOnFirstArm(winner) : turn.Move(winner, side);

        void Count(int value, DominoPlacementSides arm, int n)
        {
            if (AllFives.IsDivisibleByFive(value) && value > best)
            {
                best = value;
                winner = n;
                side = arm;
                turn.Trace?.BestCount(n, arm, value);
            }
        }
    }

    /// <summary>The count of every arm's end but <paramref name="side"/>'s; an empty arm counts nothing.</summary>
    private static int OtherEnds(TableValues table, DominoPlacementSides side)
    {
        var sum = 0;
        foreach (var arm in Arms.Order)
        {
            if (arm != side)
            {
                sum += table.EndCount(arm);
            }
        }

        return sum;
    }
}
