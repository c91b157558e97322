namespace Dominoes.Game.Ai;

/// <summary>How the computer reads a tile's open end.</summary>
public enum Sign
{
    /// <summary>The arm grows right or down.</summary>
    Positive = 0,

    /// <summary>The arm grows left or up.</summary>
    Negative = 1,

    /// <summary>The whole tile: its pip total.</summary>
    Default = 2,
}
