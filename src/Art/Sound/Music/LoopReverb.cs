namespace Dominoes.Art.Sound.Music;

/// <summary>
/// A small room (four damped combs into two all-passes). The loop is run through it twice and the
/// second pass kept, so the tail of the end already rings over the start: the loop stays seamless.
/// Works in place: no second buffer the size of the loop.
/// </summary>
internal static class LoopReverb
{
    private static readonly int[] s_combs = [1557, 1617, 1491, 1422];
    private static readonly int[] s_allPasses = [556, 441];

    /// <summary>Adds the room's sound at <paramref name="wet"/> to the dry loop.</summary>
    public static void Apply(float[] loop, float wet, float feedback = 0.8f, float damping = 0.35f)
    {
        var combs = s_combs.Select(length => new float[length]).ToArray();
        var combIndex = new int[combs.Length];
        var combLow = new float[combs.Length];
        var allPasses = s_allPasses.Select(length => new float[length]).ToArray();
        var allIndex = new int[allPasses.Length];
        var tone = Biquad.LowPass(5000f);
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < loop.Length; i++)
            {
                float input = tone.Process(loop[i]) * 0.25f;
                float sum = 0;
                for (int c = 0; c < combs.Length; c++)
                {
                    var line = combs[c];
                    float delayed = line[combIndex[c]];
                    combLow[c] = (delayed * (1f - damping)) + (combLow[c] * damping);
                    line[combIndex[c]] = input + (combLow[c] * feedback);
                    combIndex[c] = (combIndex[c] + 1) % line.Length;
                    sum += delayed;
                }

                for (int a = 0; a < allPasses.Length; a++)
                {
                    var line = allPasses[a];
                    float delayed = line[allIndex[a]];
                    line[allIndex[a]] = sum + (delayed * 0.5f);
                    sum = delayed - sum;
                    allIndex[a] = (allIndex[a] + 1) % line.Length;
                }

                // The first pass only fills the room; the second adds it, in place: sample i of the dry loop is read before it is written.
                if (pass == 1)
                {
                    loop[i] += wet * sum;
                }
            }
        }
    }
}
