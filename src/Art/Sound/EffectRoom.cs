namespace Dominoes.Art.Sound;

/// <summary>
/// The small room every effect is heard in: a few soft, darkened early reflections, so the
/// clacks, clicks and chimes sound as if they come from the same table.
/// </summary>
internal static class EffectRoom
{
    /// <summary>Reflections: delay (s) and level.</summary>
    private static readonly (double Delay, float Level)[] s_reflections =
    [
        (0.0073, 0.16f),
        (0.0119, 0.12f),
        (0.0171, 0.09f),
        (0.0237, 0.06f),
    ];

    /// <summary>The effect with its reflections, a little longer so the last one is heard out.</summary>
    public static float[] Apply(float[] dry)
    {
        var wet = new float[dry.Length + Dsp.Samples(0.03)];
        dry.CopyTo(wet, 0);
        foreach (var (delay, level) in s_reflections)
        {
            var dark = Biquad.LowPass(3500f);
            int offset = Dsp.Samples(delay);
            for (int i = 0; i < dry.Length; i++)
            {
                wet[i + offset] += level * dark.Process(dry[i]);
            }
        }

        return wet;
    }
}
