namespace Dominoes.Game.Model;

/// <summary>The directions in which the view fitting measures the table.</summary>
public enum FieldOfViewVariables
{
    RightFOV = 0,
    Right_to_LeftFOV = 1,
    LeftFOV = 2,
    Left_to_RightFOV = 3,
    UpperFOV = 4,
    BottomFOV = 5,
}
