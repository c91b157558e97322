namespace Dominoes.Art.Painters;

/// <summary>
/// The figure of flat-sawn wood, worked out per point: the growth rings of a log cut by a plane
/// that runs almost, not quite, along its axis, so the rings show as long arches, wobbling as
/// real rings do; and fine fibres drawn out along the grain.
/// </summary>
/// <param name="RingSpacing">Distance between rings, in the units the points are given in.</param>
/// <param name="Centre">Where the log's axis lies across the grain.</param>
/// <param name="Depth">How far the cut lies from the axis where <c>along</c> is 0, in rings.</param>
/// <param name="Slope">How fast the cut moves away from the axis along the grain, in rings a unit.</param>
/// <param name="Seed">Seed of the wobble and the fibres.</param>
internal readonly record struct WoodPattern(float RingSpacing, float Centre, float Depth, float Slope, int Seed)
{
    /// <summary>About the average of <see cref="Darkness"/>: what fine detail fades to when it is too small to show.</summary>
    public const float MeanDarkness = 0.3f;

    /// <summary>
    /// A board <paramref name="width"/> × <paramref name="length"/> units cut from a log chosen by
    /// <paramref name="random"/>: its axis somewhere near the board, the cut drifting a few rings
    /// away from it over the board's length.
    /// </summary>
    public static WoodPattern Board(SeededRandom random, float width, float length, float ringSpacing) => new(
        ringSpacing,
        random.Range(-0.5f, 0.5f) * width,
        random.Range(1.5f, 5f),
        random.Range(2.5f, 5f) / length,
        (int)(random.Next() & 0x7FFF_FFFF));

    /// <summary>
    /// How dark the wood is at a point: about 0 in the light early wood, about 1 on a dark ring
    /// line, with the fibres' few percent either way.
    /// </summary>
    /// <param name="along">Position along the grain.</param>
    /// <param name="across">Position across the grain.</param>
    public float Darkness(float along, float across)
    {
        float s = RingSpacing;
        float wobble = ((ValueNoise.At(along / (s * 20), across / (s * 6), Seed) - 0.5f) * 1.6f)
            + ((ValueNoise.At(along / (s * 5), across / (s * 2.5f), Seed + 1) - 0.5f) * 0.35f);
        float x = (across - Centre) / s;
        float depth = Depth + (Slope * along);
        float ring = MathF.Sqrt((x * x) + (depth * depth)) + wobble;
        float f = ring - MathF.Floor(ring);

        // Early wood fades slowly into late wood, which ends sharply at the next ring.
        float late = SmoothStep(0.45f, 0.9f, f) * (1 - SmoothStep(0.9f, 1f, f));
        float fibre = ValueNoise.At(along / (s * 2.2f), across / (s * 0.16f), Seed + 2) - 0.5f;
        return (late * 0.85f) + (fibre * 0.35f);
    }

    private static float SmoothStep(float from, float to, float x)
    {
        float t = Math.Clamp((x - from) / (to - from), 0f, 1f);
        return t * t * (3 - (2 * t));
    }
}
