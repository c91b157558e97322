using System.Diagnostics;
using Dominoes.Rules.Policies;

namespace Dominoes.Tools.RulesBench;

/// <summary>Plays as the policy it wraps and keeps how long each of its move choices took.</summary>
internal sealed class TimedPolicy(SeatPolicy inner) : SeatPolicy
{
    private readonly List<double> _milliseconds = [];

    public override SeatPolicies Name => inner.Name;

    public override bool Observes => inner.Observes;

    /// <summary>The time of every choice so far, in milliseconds.</summary>
    public IReadOnlyList<double> Milliseconds => _milliseconds;

    public override SeatMove ChooseMove(SeatTurn turn, Random random)
    {
        var start = Stopwatch.GetTimestamp();
        var move = inner.ChooseMove(turn, random);
        _milliseconds.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        return move;
    }
}
