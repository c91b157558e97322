using SkiaSharp;

namespace Dominoes.Art.Painters;

/// <summary>
/// The grain on a wooden tile: the figure of <see cref="WoodPattern"/> along the tile's length,
/// laid over the face's colour as darker ring lines and lighter early wood, at the pixel size the
/// tile is painted at.
/// </summary>
internal static class WoodGrain
{
    private const float RingSpacing = 3.2f;

    private static readonly SKColor s_dark = new(0x4A, 0x24, 0x0A);
    private static readonly SKColor s_light = new(0xFF, 0xDC, 0xA8);

    /// <summary>Lays the grain over <paramref name="area"/> (design units of the canvas); <paramref name="strength"/> 1 is full grain.</summary>
    public static void Draw(SKCanvas canvas, SKRect area, int seed, float strength = 1f)
    {
        var scale = canvas.TotalMatrix;
        float pxPerUnit = MathF.Max(MathF.Abs(scale.ScaleX), MathF.Abs(scale.ScaleY));
        int w = Math.Max(1, (int)MathF.Ceiling(area.Width * pxPerUnit));
        int h = Math.Max(1, (int)MathF.Ceiling(area.Height * pxPerUnit));
        var wood = WoodPattern.Board(new SeededRandom((ulong)seed), area.Width, area.Height, RingSpacing);

        // Rings closer than a couple of pixels would turn to noise: a small tile shows them fainter.
        float detail = Math.Clamp(((RingSpacing * pxPerUnit) - 1f) / 2.5f, 0.25f, 1f) * strength;
        var pixels = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
        {
            float along = (y + 0.5f) / pxPerUnit;
            for (int x = 0; x < w; x++)
            {
                float darkness = (wood.Darkness(along, (x + 0.5f) / pxPerUnit) - WoodPattern.MeanDarkness) * detail;
                var colour = darkness > 0 ? s_dark : s_light;
                float alpha = darkness > 0 ? darkness * 0.75f : -darkness * 0.5f;
                int i = ((y * w) + x) * 4;
                pixels[i] = colour.Red;
                pixels[i + 1] = colour.Green;
                pixels[i + 2] = colour.Blue;
                pixels[i + 3] = (byte)Math.Clamp((int)(alpha * 255), 0, 255);
            }
        }

        var info = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var image = SKImage.FromPixelCopy(info, pixels, w * 4);
        using var paint = new SKPaint { IsAntialias = true };
        canvas.DrawImage(image, area, new SKSamplingOptions(SKFilterMode.Linear), paint);
    }
}
