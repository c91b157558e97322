namespace Dominoes.Rules;

/// <summary>The arms of the table.</summary>
public enum DominoPlacementSides
{
    /// <summary>Grows to the right of the first tile.</summary>
    Right_Side = 0,

    /// <summary>Grows to the left.</summary>
    Left_Side = 1,

    /// <summary>Grows upward; All Fives only.</summary>
    Up_Side = 2,

    /// <summary>Grows downward; All Fives only.</summary>
    Down_Side = 3,

    /// <summary>The first tile, from which all arms start.</summary>
    Middle_One = 4,

    /// <summary>No arm chosen.</summary>
    Defaulth = 5,
}
