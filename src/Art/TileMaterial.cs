namespace Dominoes.Art;

/// <summary>The three tile sets the player can choose between.</summary>
public enum TileMaterial
{
    White,
    Wood,
    Black,
}

/// <summary>The colour of the dots of a pip picture.</summary>
public enum PipColor
{
    /// <summary>Dark dots, for white and wood tiles.</summary>
    Black,

    /// <summary>Light dots, for black tiles.</summary>
    White,
}
