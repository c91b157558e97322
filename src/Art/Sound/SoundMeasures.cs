namespace Dominoes.Art.Sound;

/// <summary>
/// Figures about a rendered sound worth checking by eye or by test: its peak and loudness, the
/// longest quiet stretch inside it, and how smoothly a loop's end runs into its start.
/// </summary>
public sealed record SoundMeasures(double Peak, double Rms, double LongestQuietSeconds, double SeamStep, double LargestStep, double SeamSlopeChange)
{
    /// <summary>Length of the windows the quiet stretch is measured in.</summary>
    public const double WindowSeconds = 0.05;

    /// <summary>A window quieter than this (RMS, as a fraction of full scale; about −54 dBFS) counts as silence.</summary>
    public const double QuietLevel = 0.002;

    /// <summary>Measures <paramref name="sound"/>; the figures are fractions of full scale.</summary>
    public static SoundMeasures Of(PcmSound sound)
    {
        var s = sound.Samples;
        double peak = 0, energy = 0, largestStep = 0;
        for (int i = 0; i < s.Length; i++)
        {
            peak = Math.Max(peak, Math.Abs((int)s[i]));
            energy += (double)s[i] * s[i];
            if (i > 0)
            {
                largestStep = Math.Max(largestStep, Math.Abs(s[i] - s[i - 1]));
            }
        }

        const double Full = short.MaxValue;
        int n = s.Length;
        double seamStep = n > 1 ? Math.Abs(s[0] - s[n - 1]) : 0;

        // The change of slope across the seam; set against the changes of slope inside, a kink shows as a spike.
        double seamSlope = n > 2 ? Math.Abs((s[0] - s[n - 1]) - (s[n - 1] - s[n - 2])) : 0;
        return new SoundMeasures(peak / Full, Math.Sqrt(energy / Math.Max(1, n)) / Full, LongestQuiet(s), seamStep / Full, largestStep / Full, seamSlope / Full);
    }

    private static double LongestQuiet(ReadOnlySpan<short> s)
    {
        int window = (int)(WindowSeconds * PcmSound.SampleRate);
        int longest = 0, run = 0;
        for (int start = 0; start + window <= s.Length; start += window)
        {
            double energy = 0;
            for (int i = start; i < start + window; i++)
            {
                energy += (double)s[i] * s[i];
            }

            bool quiet = Math.Sqrt(energy / window) / short.MaxValue < QuietLevel;
            run = quiet ? run + 1 : 0;
            longest = Math.Max(longest, run);
        }

        return longest * WindowSeconds;
    }
}
