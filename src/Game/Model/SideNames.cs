namespace Dominoes.Game.Model;

/// <summary>The text names of the arms, as keys of the table's open ends and side arguments of scoring.</summary>
public static class SideNames
{
    public const string Right = "Right";
    public const string Left = "Left";
    public const string Up = "Up";
    public const string Down = "Down";
}
