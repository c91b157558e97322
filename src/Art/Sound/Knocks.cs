namespace Dominoes.Art.Sound;

/// <summary>
/// A knock of hard wood on wood: a very short noise click for the contact and a few damped
/// resonances of the tile's body, ringing for a few milliseconds.
/// </summary>
internal static class Knocks
{
    /// <summary>The body's modes for a tile on the table: frequency (Hz), level, decay (s).</summary>
    private static readonly (float Frequency, float Level, float Decay)[] s_tileModes =
    [
        (720f, 0.35f, 0.014f),
        (1850f, 1.00f, 0.010f),
        (2960f, 0.60f, 0.007f),
        (4350f, 0.35f, 0.005f),
    ];

    /// <summary>Adds one knock; <paramref name="pitch"/> scales every mode (smaller or lighter pieces ring higher).</summary>
    public static void Add(float[] buffer, double start, float level, float pitch, SeededRandom random)
    {
        Dsp.AddNoiseBurst(buffer, start, level * 0.9f, 0.0018f, Biquad.BandPass(3200f * pitch, 0.9f), random);
        foreach (var (frequency, modeLevel, decay) in s_tileModes)
        {
            float detune = 1f + (random.Signed() * 0.015f);
            Dsp.AddTone(buffer, start, frequency * pitch * detune, level * modeLevel * 0.5f, decay, attack: 0.0006f, phase: random.Range(0, MathF.Tau));
        }
    }
}
