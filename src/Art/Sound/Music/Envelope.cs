namespace Dominoes.Art.Sound.Music;

/// <summary>Note envelopes as sample arrays: a smooth attack, an exponential fall and a smooth release.</summary>
internal static class Envelope
{
    /// <summary>
    /// Rises over <paramref name="attack"/> (raised cosine), decays with time constant
    /// <paramref name="decay"/> towards <paramref name="sustain"/>, and from <paramref name="hold"/>
    /// seconds on fades to zero over <paramref name="release"/>.
    /// </summary>
    public static float[] Make(float attack, float decay, float sustain, float hold, float release)
    {
        int count = Dsp.Samples(hold + release);
        var env = new float[count];
        int releaseAt = Dsp.Samples(hold);
        float fall = MathF.Exp(-1f / (decay * Dsp.Rate));
        float level = 1f;
        for (int i = 0; i < count; i++)
        {
            float t = i / Dsp.Rate;
            float value = sustain + ((1f - sustain) * level);
            level *= fall;
            if (t < attack)
            {
                value *= 0.5f - (0.5f * MathF.Cos(MathF.PI * t / attack));
            }

            if (i >= releaseAt)
            {
                float r = (i - releaseAt) / (float)(count - releaseAt);
                value *= 0.5f + (0.5f * MathF.Cos(MathF.PI * r));
            }

            env[i] = value;
        }

        return env;
    }

    /// <summary>The envelope with every value raised to a faster fall: partial <paramref name="ratio"/> times higher dies that much sooner.</summary>
    public static float[] Faster(float[] envelope, float decay, float ratio)
    {
        var result = new float[envelope.Length];
        float extra = MathF.Exp(-(ratio - 1f) / (decay * Dsp.Rate));
        float k = 1f;
        for (int i = 0; i < envelope.Length; i++)
        {
            result[i] = envelope[i] * k;
            k *= extra;
        }

        return result;
    }
}
