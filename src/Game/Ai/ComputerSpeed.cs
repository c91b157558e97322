namespace Dominoes.Game.Ai;

/// <summary>How quickly the computers take their turns; the value names are the stored setting's texts.</summary>
public enum ComputerSpeed
{
    /// <summary>The computers pause before and between their actions as long as a player would watch them.</summary>
    Normal = 0,

    /// <summary>The computers' pauses are halved.</summary>
    Fast = 1,
}
