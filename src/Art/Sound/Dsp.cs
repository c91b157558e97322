namespace Dominoes.Art.Sound;

/// <summary>The few building blocks the sounds are made of, on float buffers at the output rate.</summary>
internal static class Dsp
{
    public const float Rate = PcmSound.SampleRate;

    public static int Samples(double seconds) => (int)Math.Round(seconds * Rate);

    public static float Midi(int note) => 440f * MathF.Pow(2f, (note - 69) / 12f);

    /// <summary>
    /// Adds a sine that rises over <paramref name="attack"/> seconds and then decays exponentially
    /// with time constant <paramref name="decay"/>. With <paramref name="wrap"/> the tail that
    /// runs past the end continues at the start (for loops).
    /// </summary>
    public static void AddTone(float[] buffer, double start, float frequency, float amplitude, float decay, float attack = 0.003f, float phase = 0, bool wrap = false)
    {
        int first = Samples(start);
        int length = Samples((attack + (decay * 9.5f)));
        float step = MathF.Tau * frequency / Rate;
        for (int i = 0; i < length; i++)
        {
            int index = first + i;
            if (wrap)
            {
                index %= buffer.Length;
            }
            else if (index >= buffer.Length)
            {
                break;
            }

            float t = i / Rate;
            float envelope = Envelope(t, attack, decay);
            buffer[index] += amplitude * envelope * MathF.Sin(phase + (step * i));
        }
    }

    /// <summary>A smooth (raised-cosine) rise to 1, then exponential decay.</summary>
    public static float Envelope(float t, float attack, float decay)
    {
        if (t < attack)
        {
            return 0.5f - (0.5f * MathF.Cos(MathF.PI * t / attack));
        }

        return MathF.Exp(-(t - attack) / decay);
    }

    /// <summary>A burst of filtered noise decaying with time constant <paramref name="decay"/>.</summary>
    public static void AddNoiseBurst(float[] buffer, double start, float amplitude, float decay, Biquad filter, SeededRandom random, float attack = 0.0005f)
    {
        int first = Samples(start);
        int length = Samples(attack + (decay * 9f));
        for (int i = 0; i < length && first + i < buffer.Length; i++)
        {
            float t = i / Rate;
            buffer[first + i] += amplitude * Envelope(t, attack, decay) * filter.Process(random.Signed());
        }
    }
}
