namespace Dominoes.Rules;

/// <summary>How the computer opponents choose their moves.</summary>
public enum AIDifficulties
{
    Easy = 0,
    Medium_For_Regular = 1,
    Medium_For_Allfive = 2,
    Hard_For_Regular = 3,
    Hard_For_Allfive = 4,
}
