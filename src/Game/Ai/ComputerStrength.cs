namespace Dominoes.Game.Ai;

/// <summary>How strongly the computers play; the value names are the stored setting's texts and the command line's.</summary>
public enum ComputerStrength
{
    /// <summary>The computers play their difficulty.</summary>
    Standard = 0,

    /// <summary>The computers play the Expert policy, which looks ahead over the tiles it cannot see.</summary>
    Expert = 1,
}
