namespace Dominoes.Rules.Policies;

/// <summary>A random candidate on the first end it fits: the easy computers, and the hard ones, which play the same way.</summary>
public sealed class RandomTilePolicy(SeatPolicies name) : SeatPolicy
{
    public override SeatPolicies Name => name;

    public override SeatMove ChooseMove(SeatTurn turn, Random random) => turn.MoveOnFirstArm(random.Next(turn.CandidateCount));
}
