namespace Dominoes.Art.Sound;

/// <summary>
/// The calm background loop: Cmaj7 – Am7 – Fmaj7 – G6, two seconds each, as a soft pad with a
/// quiet bass and a slow plucked arpeggio. Everything is written into a circular buffer, so a
/// note still sounding at the end carries on at the start and the loop has no seam.
/// </summary>
internal static class MusicLoop
{
    public const double ChordSeconds = 2.0;

    private static readonly int[][] s_chords =
    [
        [48, 52, 55, 59],
        [45, 48, 52, 55],
        [41, 45, 48, 52],
        [43, 47, 50, 52],
    ];

    public static float[] Render()
    {
        var buffer = new float[Dsp.Samples(ChordSeconds * s_chords.Length)];
        var random = new SeededRandom(201);
        for (int c = 0; c < s_chords.Length; c++)
        {
            double at = c * ChordSeconds;
            int[] chord = s_chords[c];
            foreach (int note in chord)
            {
                Pad(buffer, at, Dsp.Midi(note + 12), random);
            }

            Dsp.AddTone(buffer, at, Dsp.Midi(chord[0] - 12), 0.30f, 0.9f, attack: 0.03f, wrap: true);
            for (int step = 0; step < 4; step++)
            {
                int note = chord[(step * 3 % chord.Length)] + 24;
                float level = step == 0 ? 0.16f : 0.11f;
                Pluck(buffer, at + (step * ChordSeconds / 4), Dsp.Midi(note), level, random);
            }
        }

        return buffer;
    }

    /// <summary>A slow-swelling tone with a slightly detuned twin, fading through the next chord.</summary>
    private static void Pad(float[] buffer, double start, float frequency, SeededRandom random)
    {
        const float Attack = 0.6f, Decay = 0.75f;
        float phase = random.Range(0, MathF.Tau);
        Dsp.AddTone(buffer, start, frequency, 0.09f, Decay, Attack, phase, wrap: true);
        Dsp.AddTone(buffer, start, frequency * 1.0035f, 0.07f, Decay, Attack, phase + 1f, wrap: true);
        Dsp.AddTone(buffer, start, frequency * 2f, 0.02f, Decay * 0.6f, Attack, phase, wrap: true);
    }

    private static void Pluck(float[] buffer, double start, float frequency, float level, SeededRandom random)
    {
        float phase = random.Range(0, MathF.Tau);
        Dsp.AddTone(buffer, start, frequency, level, 0.35f, 0.004f, phase, wrap: true);
        Dsp.AddTone(buffer, start, frequency * 2f, level * 0.25f, 0.15f, 0.004f, phase, wrap: true);
    }
}
