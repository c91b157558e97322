namespace Dominoes.Rules;

/// <summary>
/// Whether a tile can go on one arm now, and which way round. On the right and down arms
/// <see cref="Reverse"/> false means the first half meets the end; on the left and up arms it
/// means the second half meets it.
/// </summary>
public readonly record struct ArmFit(bool Fits, bool Reverse)
{
    /// <summary>The tile does not fit.</summary>
    public static ArmFit None => default;
}
