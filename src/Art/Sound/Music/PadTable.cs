namespace Dominoes.Art.Sound.Music;

/// <summary>One cycle of the pad's tone: the first six harmonics of a sawtooth, the higher ones softened.</summary>
internal static class PadTable
{
    private const int Length = 2048;

    /// <summary>The cycle, <see cref="Length"/> samples.</summary>
    public static float[] Cycle { get; } = Make();

    private static float[] Make()
    {
        var cycle = new float[Length];
        for (int i = 0; i < Length; i++)
        {
            float x = MathF.Tau * i / Length;
            for (int h = 1; h <= 6; h++)
            {
                cycle[i] += MathF.Sin(h * x) / ((h * h * 0.6f) + 0.4f);
            }
        }

        return cycle;
    }
}
