namespace Dominoes.Game.Model;

/// <summary>How a tile lies at its place on an arm; the values beginning Right, Left, Up and Down belong to that arm's tiles, turns included.</summary>
public enum PlacementOrientation
{
    Middle = 0,
    Right = 1,
    Right_Middle = 2,
    Right_Up_Left = 3,
    Right_Up_Right = 4,
    Right_to_Left = 5,
    Right_to_Right = 6,
    Left = 7,
    Left_Middle = 8,
    Left_Down_Right = 9,
    Left_Down_Left = 10,
    Left_to_Right = 11,
    Left_to_Left = 12,
    Up = 13,
    Up_Middle = 14,
    Up_Right = 15,
    Up_Left = 16,
    Down = 17,
    Down_Middle = 18,
    Down_Right = 19,
    Down_Left = 20,
}
