using System.Numerics;
using SkiaSharp;

namespace Dominoes.Art.Painters;

/// <summary>The colours of one table cloth.</summary>
internal sealed record FeltLook(SKColor Centre, SKColor Edge, int Seed);

/// <summary>
/// The table cloth: a radial gradient from a lighter centre to darker edges, with a faint grain
/// (fine flecks, soft mottling and a diagonal weave). The grain is hashed from fixed seeds, so
/// the cloth is the same on every run.
/// </summary>
internal static class FeltPainter
{
    /// <summary>One look per <see cref="SpriteKeys.Felts"/> entry, same order.</summary>
    public static readonly IReadOnlyList<FeltLook> Looks =
    [
        new(new SKColor(0x24, 0x80, 0x52), new SKColor(0x10, 0x45, 0x2B), 11),
        new(new SKColor(0x22, 0x5C, 0x94), new SKColor(0x0C, 0x24, 0x46), 12),
        new(new SKColor(0x8E, 0x26, 0x30), new SKColor(0x40, 0x0C, 0x12), 13),
        new(new SKColor(0x5A, 0x36, 0x86), new SKColor(0x22, 0x12, 0x3A), 14),
    ];

    /// <summary>
    /// The cloth as a bitmap of <paramref name="width"/> × <paramref name="height"/> pixels, worked
    /// out pixel by pixel straight into the bitmap (it is opaque, so straight and premultiplied
    /// colours are the same).
    /// </summary>
    public static ArtBitmap Paint(int width, int height, float pixelsPerUnit, FeltLook look) =>
        ArtBitmap.Create(width, height, Vector2.One, (pixels, _) => Fill(pixels, width, height, 1f / pixelsPerUnit, look));

    private static void Fill(byte[] pixels, int w, int h, float unitsPerPixel, FeltLook look)
    {
        float cx = w / 2f, cy = h * 0.48f;
        float reach = 0.5f * MathF.Sqrt((w * w) + (h * h));

        // Rows are independent: a full screen is worked out on every core at once.
        Parallel.For(0, h, y =>
        {
            for (int x = 0; x < w; x++)
            {
                float dx = (x + 0.5f - cx) / reach, dy = (y + 0.5f - cy) / reach;
                float t = MathF.Min(1f, MathF.Pow(MathF.Sqrt((dx * dx) + (dy * dy)), 1.5f) * 1.15f);
                float u = x * unitsPerPixel, v = y * unitsPerPixel;
                float grain = 1f + Grain(x, y, u, v, look.Seed);
                int i = ((y * w) + x) * 4;
                pixels[i] = Channel(look.Centre.Red, look.Edge.Red, t, grain);
                pixels[i + 1] = Channel(look.Centre.Green, look.Edge.Green, t, grain);
                pixels[i + 2] = Channel(look.Centre.Blue, look.Edge.Blue, t, grain);
                pixels[i + 3] = 255;
            }
        });
    }

    /// <summary>Brightness change of one pixel: a fleck per pixel, mottling and weave in canvas units.</summary>
    private static float Grain(int x, int y, float u, float v, int seed)
    {
        float fleck = (SeededRandom.Hash(x, y, seed) - 0.5f) * 0.045f;
        float mottle = (ValueNoise.At(u / 22f, v / 22f, seed + 1) - 0.5f) * 0.06f;
        float weave = (ValueNoise.At((u + v) / 1.6f, (u - v) / 12f, seed + 2) - 0.5f) * 0.035f;
        return fleck + mottle + weave;
    }

    private static byte Channel(byte centre, byte edge, float t, float grain)
    {
        float value = (centre + ((edge - centre) * t)) * grain;
        return (byte)Math.Clamp((int)MathF.Round(value), 0, 255);
    }
}
