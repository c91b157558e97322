namespace Dominoes.Rules.Policies;

/// <summary>How a seat chooses its moves. The value names are written in the game record.</summary>
public enum SeatPolicies
{
    /// <summary>A random playable tile on a random end it may take.</summary>
    Random = 0,

    /// <summary>A random playable tile on the first end it fits.</summary>
    Easy = 1,

    /// <summary>The heaviest playable tile (the last of equals) on the first end it fits.</summary>
    Medium_For_Regular = 2,

    /// <summary>The move leaving the best multiple of five on the table, else the heaviest tile.</summary>
    Medium_For_Allfive = 3,

    /// <summary>Plays as <see cref="Easy"/>.</summary>
    Hard_For_Regular = 4,

    /// <summary>Plays as <see cref="Easy"/>.</summary>
    Hard_For_Allfive = 5,

    /// <summary>A determinised search over the deals of the unseen tiles, playing for the game.</summary>
    Expert = 6,
}
