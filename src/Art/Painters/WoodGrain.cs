using SkiaSharp;

namespace Dominoes.Art.Painters;

/// <summary>Wood grain painted from a fixed seed: wavy fibres along the tile's length and a few broad growth bands.</summary>
internal static class WoodGrain
{
    public static void Draw(SKCanvas canvas, SKRect area, int seed)
    {
        var random = new SeededRandom((ulong)seed);
        DrawBands(canvas, area, random);
        DrawFibres(canvas, area, random);
    }

    private static void DrawBands(SKCanvas canvas, SKRect area, SeededRandom random)
    {
        using var band = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round };
        for (int i = 0; i < 5; i++)
        {
            float x = area.Left + (area.Width * (0.1f + (0.2f * i) + random.Range(-0.05f, 0.05f)));
            band.StrokeWidth = random.Range(2.5f, 5f);
            band.Color = new SKColor(0x6A, 0x3A, 0x15, (byte)random.Range(14, 30));
            using var path = WavyLine(area, x, random, 2.2f);
            canvas.DrawPath(path, band);
        }
    }

    private static void DrawFibres(SKCanvas canvas, SKRect area, SeededRandom random)
    {
        using var fibre = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round };
        const int Count = 26;
        for (int i = 0; i < Count; i++)
        {
            float x = area.Left + (area.Width * ((i + random.Range(0.1f, 0.9f)) / Count));
            fibre.StrokeWidth = random.Range(0.2f, 0.75f);
            bool dark = random.NextFloat() < 0.8f;
            fibre.Color = dark
                ? new SKColor(0x55, 0x2C, 0x0E, (byte)random.Range(30, 80))
                : new SKColor(0xF4, 0xCC, 0x96, (byte)random.Range(16, 36));
            using var path = WavyLine(area, x, random, 1.1f);
            canvas.DrawPath(path, fibre);
        }
    }

    /// <summary>A top-to-bottom line that meanders around <paramref name="x"/>.</summary>
    private static SKPath WavyLine(SKRect area, float x, SeededRandom random, float amplitude)
    {
        float phase1 = random.Range(0, MathF.Tau), phase2 = random.Range(0, MathF.Tau);
        float f1 = random.Range(0.035f, 0.06f), f2 = random.Range(0.12f, 0.2f);
        using var path = new SKPathBuilder();
        for (float y = area.Top - 2; y <= area.Bottom + 2; y += 1.5f)
        {
            float dx = (amplitude * MathF.Sin((y * f1) + phase1)) + (amplitude * 0.3f * MathF.Sin((y * f2) + phase2));
            if (y <= area.Top - 2)
            {
                path.MoveTo(x + dx, y);
            }
            else
            {
                path.LineTo(x + dx, y);
            }
        }

        return path.Detach();
    }
}
