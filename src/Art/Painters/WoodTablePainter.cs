using System.Numerics;

namespace Dominoes.Art.Painters;

/// <summary>
/// A wooden table top: planks running up the screen, each cut from its own log and a little
/// lighter or darker than its neighbours, dark seams between them and butt joints here and there,
/// lit from the middle like the felt. Worked out pixel by pixel from fixed seeds, so it is the same
/// on every run and at every size.
/// </summary>
internal static class WoodTablePainter
{
    /// <summary>Planks across the table, whatever its width: a thumbnail shows the same table.</summary>
    private const int PlankCount = 6;

    private const float RingSpacing = 7f;
    private const float SeamWidth = 1.6f;


    private static readonly Vector3 s_light = new(0xA2, 0x68, 0x3A);
    private static readonly Vector3 s_dark = new(0x4E, 0x28, 0x0E);

    /// <summary>The table as an opaque bitmap of <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public static ArtBitmap Paint(int width, int height, float pixelsPerUnit) =>
        ArtBitmap.Create(width, height, Vector2.One, (pixels, _) => Fill(pixels, width, height, pixelsPerUnit));

    private static void Fill(byte[] pixels, int w, int h, float pixelsPerUnit)
    {
        float unitsWide = w / pixelsPerUnit, unitsHigh = h / pixelsPerUnit;
        float plankWidth = unitsWide / PlankCount;
        var planks = Planks(plankWidth, unitsHigh);

        // Rings closer than a few pixels would shimmer: a small picture shows them fainter.
        float detail = Math.Clamp(((RingSpacing * pixelsPerUnit) - 1f) / 3f, 0f, 1f);
        float seamWidth = MathF.Max(SeamWidth, 1.2f / pixelsPerUnit);
        float cx = w / 2f, cy = h * 0.48f;
        float reach = 0.5f * MathF.Sqrt((w * w) + (h * h));

        // Rows are independent: a full screen is worked out on every core at once.
        Parallel.For(0, h, y =>
        {
            float v = (y + 0.5f) / pixelsPerUnit;
            for (int x = 0; x < w; x++)
            {
                float u = (x + 0.5f) / pixelsPerUnit;
                int index = Math.Clamp((int)(u / plankWidth), 0, PlankCount - 1);
                var plank = planks[index];
                float across = u - (index * plankWidth);
                float along = v + plank.Offset;

                float darkness = WoodPattern.MeanDarkness + ((plank.Wood.Darkness(along, across) - WoodPattern.MeanDarkness) * detail);
                var colour = Vector3.Lerp(s_light, s_dark, Math.Clamp(0.28f + (darkness * 0.42f) + plank.Tone, 0f, 1f));
                colour *= 1f - (Groove(across, plankWidth, v - plank.Joint, seamWidth) * 0.55f);

                float dx = (x + 0.5f - cx) / reach, dy = (y + 0.5f - cy) / reach;
                colour *= 1.1f - (0.65f * MathF.Pow(MathF.Sqrt((dx * dx) + (dy * dy)), 1.6f));

                int i = ((y * w) + x) * 4;
                pixels[i] = Channel(colour.X);
                pixels[i + 1] = Channel(colour.Y);
                pixels[i + 2] = Channel(colour.Z);
                pixels[i + 3] = 255;
            }
        });
    }

    /// <summary>How deep in a seam a point lies: 0 on the open board, 1 in the middle of a seam or joint.</summary>
    private static float Groove(float across, float plankWidth, float fromJoint, float seamWidth)
    {
        float nearest = MathF.Min(MathF.Min(across, plankWidth - across), MathF.Abs(fromJoint));
        return nearest >= seamWidth ? 0f : 1f - (nearest / seamWidth);
    }

    private static Plank[] Planks(float plankWidth, float length)
    {
        var random = new SeededRandom(0x7AB1E);
        var planks = new Plank[PlankCount];
        for (int i = 0; i < PlankCount; i++)
        {
            var wood = WoodPattern.Board(random, plankWidth, length, RingSpacing);
            planks[i] = new Plank(wood, random.Range(-0.09f, 0.09f), random.Range(0, length), random.Range(0.2f, 0.8f) * length);
        }

        return planks;
    }

    private static byte Channel(float value) => (byte)Math.Clamp((int)MathF.Round(value), 0, 255);

    /// <param name="Wood">The plank's figure.</param>
    /// <param name="Tone">How much darker (or, below 0, lighter) the plank is than the average.</param>
    /// <param name="Offset">Where along its log the plank starts, so no two planks line up.</param>
    /// <param name="Joint">Where along the table the plank's butt joint lies.</param>
    private readonly record struct Plank(WoodPattern Wood, float Tone, float Offset, float Joint);
}
