namespace Dominoes.Game.Model;

/// <summary>The one place the arms have texts: the words the logs use for them.</summary>
public static class SideNames
{
    public const string Right = "Right";
    public const string Left = "Left";
    public const string Up = "Up";
    public const string Down = "Down";

    /// <summary>The word for an arm; the value name for the middle and for no arm.</summary>
    public static string Of(DominoPlacementSides arm) => arm switch
    {
        DominoPlacementSides.Right_Side => Right,
        DominoPlacementSides.Left_Side => Left,
        DominoPlacementSides.Up_Side => Up,
        DominoPlacementSides.Down_Side => Down,
        _ => arm.ToString(),
    };
}
