/*
 * Turns a finished sound into one PNG for inspection, stacking a line of figures over three
 * panels. Png takes the figures from SoundMeasures, then calls Waveform, Sonogram and Seam in turn
 * on the same canvas, each given its own rectangle. Each panel calls Frame before plotting,
 * because Frame fills the background and would cover anything drawn earlier. Sonogram alone needs
 * Transform for its spectra and Heat for its colours. No state is kept between calls.
 */
using System.Globalization;
using System.Numerics;
using SkiaSharp;

namespace Dominoes.Art.Sound;

/// <summary>
/// Draws a sound for checking by eye: the whole waveform (clipped samples in red, quiet stretches
/// shaded), a sonogram on a log-frequency axis, and the loop seam magnified — the last and
/// first 15 ms side by side, sample by sample.
/// </summary>
public static class SoundPicture
{
    private const int Width = 1600, WaveHeight = 220, SonogramHeight = 260, SeamHeight = 200, Margin = 36;
    /// <summary>
    /// Must stay a power of two for Transform. At 44100 Hz, 2048 samples span about 46 ms and put
    /// bins about 21.5 Hz apart; a larger size separates pitches better but blurs timing.
    /// </summary>
    private const int Fft = 2048;
    private const double SeamSeconds = 0.015;

    /// <summary>The picture as PNG bytes.</summary>
    public static byte[] Png(PcmSound sound, string title)
    {
        // Four margins: one above each panel, where its caption goes, and one at the bottom, so
        // 144 + 220 + 260 + 200 = 824 pixels. A further panel needs its own height and margin
        // added here.
        int height = (Margin * 4) + WaveHeight + SonogramHeight + SeamHeight;
        var info = new SKImageInfo(Width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        var canvas = surface.Canvas;
        canvas.Clear(new SKColor(24, 26, 30));
        var measures = SoundMeasures.Of(sound);
        using var font = new SKFont(SKTypeface.Default, 15);
        using var text = new SKPaint { Color = new SKColor(225, 225, 225), IsAntialias = true };
        // The figures read the same on every machine, whatever its language.
        canvas.DrawText(
            string.Create(CultureInfo.InvariantCulture, $"{title}  {sound.DurationSeconds:0.00} s  peak {Db(measures.Peak):0.0} dBFS  rms {Db(measures.Rms):0.0} dBFS  longest quiet {measures.LongestQuietSeconds:0.00} s  seam step {measures.SeamStep * 100:0.000}% (largest step {measures.LargestStep * 100:0.000}%)"),
            12,
            24,
            SKTextAlign.Left,
            font,
            text);

        var wave = new SKRect(12, Margin, Width - 12, Margin + WaveHeight);
        Waveform(canvas, sound, wave);
        var sonogram = new SKRect(12, wave.Bottom + Margin, Width - 12, wave.Bottom + Margin + SonogramHeight);
        Sonogram(canvas, sound, sonogram);
        canvas.DrawText("sonogram 40 Hz – 16 kHz (log)", sonogram.Left, sonogram.Top - 8, SKTextAlign.Left, font, text);
        var seam = new SKRect(12, sonogram.Bottom + Margin, Width - 12, sonogram.Bottom + Margin + SeamHeight);
        Seam(canvas, sound, seam);
        canvas.DrawText($"loop seam: last {SeamSeconds * 1000:0} ms | first {SeamSeconds * 1000:0} ms", seam.Left, seam.Top - 8, SKTextAlign.Left, font, text);

        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>Writes the picture to a PNG file, creating its folder when needed.</summary>
    public static void Write(string path, PcmSound sound, string title) => FileOutput.Write(path, Png(sound, title));

    /// <summary>
    /// The floor keeps digital silence finite: a level of 0 reads as -180 dB instead of minus
    /// infinity.
    /// </summary>
    private static double Db(double level) => 20 * Math.Log10(Math.Max(level, 1e-9));

    private static void Frame(SKCanvas canvas, SKRect area)
    {
        using var back = new SKPaint { Color = new SKColor(14, 15, 18) };
        canvas.DrawRect(area, back);
        using var axis = new SKPaint { Color = new SKColor(70, 75, 85), StrokeWidth = 1 };
        canvas.DrawLine(area.Left, area.MidY, area.Right, area.MidY, axis);
    }

    private static void Waveform(SKCanvas canvas, PcmSound sound, SKRect area)
    {
        Frame(canvas, area);
        var s = sound.Samples;
        int columns = (int)area.Width;
        float half = area.Height / 2;
        using var line = new SKPaint { Color = new SKColor(120, 200, 160), StrokeWidth = 1 };
        using var clipped = new SKPaint { Color = new SKColor(255, 60, 60), StrokeWidth = 1 };
        using var quiet = new SKPaint { Color = new SKColor(255, 200, 0, 70) };
        for (int x = 0; x < columns; x++)
        {
            // The product is taken as long because 1576 columns times the sample count passes the
            // int range after about 31 seconds of sound. A sound with fewer samples than columns
            // still gets one sample per column, since the range is never empty.
            int from = (int)((long)x * s.Length / columns), to = Math.Max(from + 1, (int)((long)(x + 1) * s.Length / columns));
            // Starting both extremes at zero ties every bar to the midline, even where a column's
            // samples all lie on one side of it.
            int low = 0, high = 0;
            double energy = 0;
            for (int i = from; i < to && i < s.Length; i++)
            {
                low = Math.Min(low, s[i]);
                high = Math.Max(high, s[i]);
                energy += (double)s[i] * s[i];
            }

            float px = area.Left + x;
            bool clip = high >= short.MaxValue - 1 || low <= short.MinValue + 1;
            canvas.DrawLine(px, area.MidY - (half * high / short.MaxValue), px, area.MidY - (half * low / short.MaxValue), clip ? clipped : line);
            // Same threshold as SoundMeasures, but judged per pixel column rather than per 50 ms
            // window, so the shading need not match the printed longest quiet stretch.
            if (Math.Sqrt(energy / (to - from)) / short.MaxValue < SoundMeasures.QuietLevel)
            {
                canvas.DrawRect(px, area.Top, 1, area.Height, quiet);
            }
        }
    }

    private static void Sonogram(SKCanvas canvas, PcmSound sound, SKRect area)
    {
        Frame(canvas, area);
        var s = sound.Samples;
        int columns = (int)area.Width, rows = (int)area.Height;
        var window = new float[Fft];
        for (int i = 0; i < Fft; i++)
        {
            // A Hann window: it tapers each slice to zero at both ends, so the cut edges don't
            // smear energy across the spectrum.
            window[i] = 0.5f - (0.5f * MathF.Cos(MathF.Tau * i / (Fft - 1)));
        }

        // One buffer serves all columns. Transform overwrites it, so every element has to be
        // refilled before the next call.
        var bins = new Complex[Fft];
        using var pixel = new SKPaint();
        double lowLog = Math.Log(40), highLog = Math.Log(16000);
        for (int x = 0; x < columns; x++)
        {
            int centre = (int)((long)x * s.Length / columns);
            for (int i = 0; i < Fft; i++)
            {
                int at = centre - (Fft / 2) + i;
                // Positions outside the sound count as silence, even for a loop, so the first and
                // last columns are computed from partly empty slices.
                bins[i] = at >= 0 && at < s.Length ? new Complex(window[i] * s[at] / (double)short.MaxValue, 0) : Complex.Zero;
            }

            Transform(bins);
            for (int y = 0; y < rows; y++)
            {
                // Equal steps in y are equal musical intervals: the top row is 16 kHz (bin 743)
                // and the bottom one just above 40 Hz (bin 1). Low down, several rows share a bin.
                double frequency = Math.Exp(highLog - ((highLog - lowLog) * y / rows));
                int bin = Math.Clamp((int)(frequency * Fft / PcmSound.SampleRate), 1, (Fft / 2) - 1);
                // The window halves a sine's sum and its energy splits between two mirrored bins,
                // so full scale gives a magnitude near Fft / 4, or 0 dB.
                double db = 20 * Math.Log10((bins[bin].Magnitude / (Fft / 4)) + 1e-9);
                // Maps -100 dB to 0 and -10 dB to 1; -55 dB lands at 0.5.
                pixel.Color = Heat((float)Math.Clamp((db + 100) / 90, 0, 1));
                canvas.DrawPoint(area.Left + x, area.Top + y, pixel);
            }
        }
    }

    private static void Seam(SKCanvas canvas, PcmSound sound, SKRect area)
    {
        Frame(canvas, area);
        var s = sound.Samples;
        // Gives 661 samples a side, or half the sound if it is shorter, so the two sides never
        // overlap.
        int each = Math.Min((int)(SeamSeconds * PcmSound.SampleRate), s.Length / 2);
        int count = each * 2;
        float half = area.Height / 2;
        // The trace is scaled to its own peak so a quiet seam stays visible; starting at 1 avoids
        // dividing by zero on silence.
        int peak = 1;
        for (int k = 0; k < count; k++)
        {
            peak = Math.Max(peak, Math.Abs((int)s[Index(k)]));
        }

        // With 661 a side, k = 660 is the sound's last sample and k = 661 its first. It reads
        // SampleCount from the sound because a local function can't capture the span.
        int Index(int k) => k < each ? sound.SampleCount - each + k : k - each;

        using var line = new SKPaint { Color = new SKColor(120, 200, 160), StrokeWidth = 1.5f, IsAntialias = true };
        var previous = SKPoint.Empty;
        for (int k = 0; k < count; k++)
        {
            var point = new SKPoint(area.Left + (area.Width * k / (count - 1)), area.MidY - (half * 0.9f * s[Index(k)] / peak));
            if (k > 0)
            {
                canvas.DrawLine(previous, point, line);
            }

            previous = point;
        }

        using var seamLine = new SKPaint { Color = new SKColor(255, 200, 0), StrokeWidth = 1 };
        canvas.DrawLine(area.MidX, area.Top, area.MidX, area.Bottom, seamLine);
    }

    /// <summary>Dark blue through red to yellow-white.</summary>
    private static SKColor Heat(float v)
    {
        // Blue peaks at v = 0.4 and is gone by 0.8, while red climbs from a third and green from
        // 0.6.
        float r = Math.Clamp((v * 3f) - 1f, 0, 1), g = Math.Clamp((v * 3f) - 1.8f, 0, 1), b = Math.Clamp(v < 0.4f ? v * 2.5f : 1f - ((v - 0.4f) * 2.5f), 0, 1);
        // Blue never drops below green, so the loudest cells end in white.
        return new SKColor((byte)(r * 255), (byte)(g * 255), (byte)(Math.Max(b, g) * 255));
    }

    /// <summary>An in-place radix-2 FFT.</summary>
    private static void Transform(Complex[] a)
    {
        int n = a.Length;
        // Reorders the input by bit-reversed index, j being i with its bits mirrored: for n = 8, 1
        // pairs with 4 and 3 with 6. Swapping only when i < j keeps a pair from being swapped
        // back.
        for (int i = 1, j = 0; i < n; i++)
        {
            int bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1)
            {
                j ^= bit;
            }

            j ^= bit;
            if (i < j)
            {
                (a[i], a[j]) = (a[j], a[i]);
            }
        }

        // Merges neighbouring spectra of half the length into one, doubling until the whole array
        // is covered. This relies on the reordering above, and the result is not scaled by n.
        for (int length = 2; length <= n; length <<= 1)
        {
            double angle = -2 * Math.PI / length;
            var step = new Complex(Math.Cos(angle), Math.Sin(angle));
            for (int i = 0; i < n; i += length)
            {
                var w = Complex.One;
                for (int k = 0; k < length / 2; k++)
                {
                    var u = a[i + k];
                    var v = a[i + k + (length / 2)] * w;
                    a[i + k] = u + v;
                    a[i + k + (length / 2)] = u - v;
                    w *= step;
                }
            }
        }
    }
}
