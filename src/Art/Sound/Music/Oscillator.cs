namespace Dominoes.Art.Sound.Music;

/// <summary>
/// Writes sine partials into a loop buffer with a rotating phasor (four multiplies a sample
/// instead of a sine), wrapping past the end so a note still ringing at the loop point carries on
/// at the start.
/// </summary>
internal static class Oscillator
{
    private const int RenormaliseEvery = 2048;

    /// <summary>Adds <c>level · envelope[i] · sin(phase + ωi)</c> from sample <paramref name="first"/> on.</summary>
    public static void AddSine(float[] loop, int first, ReadOnlySpan<float> envelope, float frequency, float level, float phase)
    {
        if (frequency >= Dsp.Rate * 0.45f)
        {
            return;
        }

        float w = MathF.Tau * frequency / Dsp.Rate;
        float dc = MathF.Cos(w), ds = MathF.Sin(w);
        float c = MathF.Cos(phase), s = MathF.Sin(phase);
        int n = loop.Length;
        int index = ((first % n) + n) % n;
        for (int i = 0; i < envelope.Length; i++)
        {
            loop[index] += level * envelope[i] * s;
            float nc = (c * dc) - (s * ds);
            s = (s * dc) + (c * ds);
            c = nc;
            if (++index == n)
            {
                index = 0;
            }

            if ((i & (RenormaliseEvery - 1)) == 0)
            {
                float norm = 1f / MathF.Sqrt((c * c) + (s * s));
                c *= norm;
                s *= norm;
            }
        }
    }

    /// <summary>Adds <paramref name="samples"/> into the loop from <paramref name="first"/>, wrapping.</summary>
    public static void Mix(float[] loop, int first, ReadOnlySpan<float> samples, float level)
    {
        int n = loop.Length;
        int index = ((first % n) + n) % n;
        foreach (float x in samples)
        {
            loop[index] += level * x;
            if (++index == n)
            {
                index = 0;
            }
        }
    }
}
