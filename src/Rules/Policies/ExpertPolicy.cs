using Dominoes.Rules.Expert;

namespace Dominoes.Rules.Policies;

/// <summary>
/// The Expert: a determinised search. For each decision it deals the tiles it has not seen in
/// many ways that agree with all it has seen (<see cref="HandObservation"/>), plays every legal
/// move out to the end of the hand in each deal with fast greedy playouts, and takes the move
/// whose end-of-hand totals are worth most for the game (<see cref="GameValue"/>). Every move is
/// tried on the same deals. It reads the turn's own hand and the observation, never a hidden tile.
/// Its search buffers are its own: one instance serves one thread at a time, any number of seats.
/// </summary>
public sealed class ExpertPolicy : SeatPolicy
{
    // Playouts per decision over all its moves; a decision with few moves looks at more deals.
    private const int Playouts = 9600;
    private const int MinDeals = 384;

    private readonly DealSampler _sampler = new();
    private readonly SeatMove[] _moves = new SeatMove[TileSet.Size * Arms.Count];
    private readonly double[] _values = new double[TileSet.Size * Arms.Count];

    public override SeatPolicies Name => SeatPolicies.Expert;

    public override bool Observes => true;

    public override SeatMove ChooseMove(SeatTurn turn, Random random)
    {
        var seen = turn.Observation ?? throw new InvalidOperationException("the Expert chooses from an observation of the hand");
        if (TileMasks.Of(turn.Hand) != seen.Mine)
        {
            throw new InvalidOperationException($"the observation is not of the hand of {seen.Seat}");
        }

        var count = Moves(turn);
        if (count == 1)
        {
            return _moves[0];
        }

        var start = new HandState(seen.Table.AllFive, seen.SeatCount);
        start.SetTable(seen.Table);
        for (var slot = 0; slot < seen.SeatCount; slot++)
        {
            start.Totals[slot] = seen.TotalOf(slot);
        }

        Array.Clear(_values, 0, count);
        var deals = Math.Max(MinDeals, Playouts / count);
        for (var d = 0; d < deals; d++)
        {
            var dealt = start;
            _sampler.Deal(seen, random, ref dealt);
            for (var m = 0; m < count; m++)
            {
                var state = dealt;
                state.Lay(seen.Slot, _moves[m].Tile.Index, (int)_moves[m].Arm);
                state.PlayOutAfter(seen.Slot);
                _values[m] += GameValue.Of(state.Totals, seen.Slot, seen.Target, seen.SeatCount);
            }
        }

        var best = 0;
        for (var m = 1; m < count; m++)
        {
            best = _values[m] > _values[best] ? m : best;
        }

        return _moves[best];
    }

    /// <summary>Every move the turn offers: each candidate on each arm it may take, or in the middle of an empty table.</summary>
    private int Moves(SeatTurn turn)
    {
        var count = 0;
        for (var n = 0; n < turn.CandidateCount; n++)
        {
            var arms = turn.ArmsOf(n);
            if (arms == 0)
            {
                _moves[count++] = turn.Move(n, DominoPlacementSides.Middle_One);
                continue;
            }

            for (; arms != 0; arms &= arms - 1)
            {
                _moves[count++] = turn.Move(n, SeatArms.First(arms));
            }
        }

        return count;
    }
}
