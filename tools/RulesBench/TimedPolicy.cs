using System.Diagnostics;
using Dominoes.Rules.Policies;

namespace Dominoes.Tools.RulesBench;

/// <summary>Plays as the policy it wraps and keeps how long each of its move choices took and what they allocated.</summary>
internal sealed class TimedPolicy(SeatPolicy inner) : SeatPolicy
{
    private readonly List<double> _milliseconds = [];

    public override SeatPolicies Name => inner.Name;

    public override bool Observes => inner.Observes;

    /// <summary>The time of every choice so far, in milliseconds.</summary>
    public IReadOnlyList<double> Milliseconds => _milliseconds;

    /// <summary>The bytes all choices so far allocated on this thread.</summary>
    public long Bytes { get; private set; }

    public override SeatMove ChooseMove(SeatTurn turn, Random random)
    {
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        var move = inner.ChooseMove(turn, random);
        var elapsed = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        Bytes += GC.GetAllocatedBytesForCurrentThread() - bytes;
        _milliseconds.Add(elapsed);
        return move;
    }
}
