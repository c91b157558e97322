namespace Dominoes.Art.Painters;

/// <summary>Smooth lattice noise hashed from a seed, for cloth and wood worked out pixel by pixel.</summary>
internal static class ValueNoise
{
    /// <summary>Smoothly interpolated lattice noise in [0, 1); one lattice cell per unit of x and y.</summary>
    public static float At(float x, float y, int seed)
    {
        int ix = (int)MathF.Floor(x), iy = (int)MathF.Floor(y);
        float fx = x - ix, fy = y - iy;
        fx = fx * fx * (3 - (2 * fx));
        fy = fy * fy * (3 - (2 * fy));
        float a = SeededRandom.Hash(ix, iy, seed), b = SeededRandom.Hash(ix + 1, iy, seed);
        float c = SeededRandom.Hash(ix, iy + 1, seed), d = SeededRandom.Hash(ix + 1, iy + 1, seed);
        float top = a + ((b - a) * fx), bottom = c + ((d - c) * fx);
        return top + ((bottom - top) * fy);
    }
}
