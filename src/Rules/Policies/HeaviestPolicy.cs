namespace Dominoes.Rules.Policies;

/// <summary>The heaviest candidate (the last of equal totals) on the first end it fits.</summary>
public sealed class HeaviestPolicy : SeatPolicy
{
    public override SeatPolicies Name => SeatPolicies.Medium_For_Regular;

    public override SeatMove ChooseMove(SeatTurn turn, Random random) => turn.MoveOnFirstArm(Heaviest(turn));
}
