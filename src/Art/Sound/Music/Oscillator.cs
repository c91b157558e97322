namespace Dominoes.Art.Sound.Music;

/// <summary>
/// Writes sine partials into a loop buffer with a rotating phasor (four multiplies a sample
/// instead of a sine), wrapping past the end so a note still ringing at the loop point carries on
/// at the start.
/// </summary>
internal static class Oscillator
{
    private const int RenormaliseEvery = 2048;
    private const float TremoloHz = 4.8f;

    /// <summary>
    /// Adds <c>level · envelope · sin(phase + ωi)</c> from sample <paramref name="first"/> on; with
    /// <paramref name="tremolo"/> above 0 the loudness also dips by up to that fraction at a slow rate.
    /// </summary>
    public static void AddSine(float[] loop, int first, Envelope envelope, float frequency, float level, float phase, float tremolo = 0f)
    {
        if (frequency >= Dsp.Rate * 0.45f)
        {
            return;
        }

        float w = MathF.Tau * frequency / Dsp.Rate;
        float dc = MathF.Cos(w), ds = MathF.Sin(w);
        float c = MathF.Cos(phase), s = MathF.Sin(phase);
        tremolo = MathF.Max(0f, tremolo);
        float tw = MathF.Tau * TremoloHz / Dsp.Rate;
        float tdc = MathF.Cos(tw), tds = MathF.Sin(tw);
        float tc = 1f, ts = 0f;
        int n = loop.Length;
        int index = ((first % n) + n) % n;
        for (int i = 0; i < envelope.Count; i++)
        {
            float gain = level * envelope.Next() * (1f - (tremolo * 0.5f * (1f - tc)));
            loop[index] += gain * s;
            float nc = (c * dc) - (s * ds);
            s = (s * dc) + (c * ds);
            c = nc;
            float ntc = (tc * tdc) - (ts * tds);
            ts = (ts * tdc) + (tc * tds);
            tc = ntc;
            if (++index == n)
            {
                index = 0;
            }

            if ((i & (RenormaliseEvery - 1)) == 0)
            {
                float norm = 1f / MathF.Sqrt((c * c) + (s * s));
                c *= norm;
                s *= norm;
                float tnorm = 1f / MathF.Sqrt((tc * tc) + (ts * ts));
                tc *= tnorm;
                ts *= tnorm;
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
