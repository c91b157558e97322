namespace Dominoes.Rules;

/// <summary>What a seat may do when none of its tiles fits, and when a hand can go on no further.</summary>
public static class TurnRules
{
    /// <summary>A seat with no fitting tile draws while the boneyard holds tiles (Block deals none), and otherwise passes.</summary>
    public static bool MustDraw(int boneyardLeft) => boneyardLeft > 0;

    /// <summary>The hand is blocked when the boneyard is empty and no seat can play.</summary>
    public static bool IsBlocked(int boneyardLeft, bool anySeatCanPlay) => boneyardLeft == 0 && !anySeatCanPlay;
}
