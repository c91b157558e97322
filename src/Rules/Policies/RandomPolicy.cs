namespace Dominoes.Rules.Policies;

/// <summary>A random candidate on a random one of the ends it may take.</summary>
public sealed class RandomPolicy : SeatPolicy
{
    public override SeatPolicies Name => SeatPolicies.Random;

    public override SeatMove ChooseMove(SeatTurn turn, Random random)
    {
        var n = random.Next(turn.CandidateCount);
        var arms = turn.ArmsOf(n);
        return arms == 0
            ? turn.Move(n, DominoPlacementSides.Middle_One)
            : turn.Move(n, SeatArms.Nth(arms, random.Next(System.Numerics.BitOperations.PopCount((uint)arms))));
    }
}
