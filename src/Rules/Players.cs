namespace Dominoes.Rules;

/// <summary>The size of the table.</summary>
public enum Players
{
    Two_Player = 0,
    Four_Player = 1,
}
