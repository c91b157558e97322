namespace Dominoes.Art;

/// <summary>
/// A small deterministic generator (SplitMix64) and hash: painted grain and synthesised noise are
/// the same on every run and every machine, unlike <see cref="Random"/> whose sequence may change.
/// </summary>
internal sealed class SeededRandom(ulong seed)
{
    private ulong _state = seed;

    /// <summary>Uniform in [0, 1).</summary>
    public float NextFloat() => (Next() >> 40) * (1f / (1 << 24));

    /// <summary>Uniform in [min, max).</summary>
    public float Range(float min, float max) => min + ((max - min) * NextFloat());

    /// <summary>Uniform in [-1, 1).</summary>
    public float Signed() => (NextFloat() * 2f) - 1f;

    public ulong Next()
    {
        _state += 0x9E3779B97F4A7C15UL;
        return Mix(_state);
    }

    /// <summary>A well-spread hash of a grid point, uniform in [0, 1).</summary>
    public static float Hash(int x, int y, int seed)
    {
        ulong h = Mix(((ulong)(uint)x << 32) ^ (uint)y ^ ((ulong)(uint)seed * 0xD6E8FEB86659FD93UL));
        return (h >> 40) * (1f / (1 << 24));
    }

    private static ulong Mix(ulong z)
    {
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
