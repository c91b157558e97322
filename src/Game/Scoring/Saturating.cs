namespace Dominoes.Game.Scoring;

/// <summary>Sums for lifetime statistics: at the ends of the integer range they stay there instead of wrapping around.</summary>
public static class Saturating
{
    /// <summary><paramref name="count"/> + <paramref name="more"/>, held within the 32-bit range.</summary>
    public static int Add(int count, int more) => (int)Math.Clamp((long)count + more, int.MinValue, int.MaxValue);
}
