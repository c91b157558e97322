namespace Dominoes.Art.Sound;

/// <summary>The short sound effects, each a float buffer of about -1..1 before mixdown.</summary>
internal static class Effects
{
    /// <summary>A tile set down: the main clack, a small bounce 14 ms later, and a soft thump of the table.</summary>
    public static float[] TilePlace()
    {
        var random = new SeededRandom(101);
        var buffer = new float[Dsp.Samples(0.16)];
        Knocks.Add(buffer, 0, 1f, 1f, random);
        Knocks.Add(buffer, 0.014, 0.4f, 1.06f, random);
        Dsp.AddTone(buffer, 0, 170f, 0.35f, 0.015f, attack: 0.001f);
        return buffer;
    }

    public static float[] TilePick()
    {
        var random = new SeededRandom(102);
        var buffer = new float[Dsp.Samples(0.09)];
        Knocks.Add(buffer, 0, 0.7f, 1.35f, random);
        return buffer;
    }

    /// <summary>Tiles sliding over each other: a rustle of filtered noise with many small knocks in it.</summary>
    public static float[] Shuffle()
    {
        var random = new SeededRandom(103);
        const double Length = 0.9;
        var buffer = new float[Dsp.Samples(Length)];
        var rustle = Biquad.BandPass(2400f, 0.6f);
        for (int i = 0; i < buffer.Length; i++)
        {
            float t = i / Dsp.Rate;
            float swell = MathF.Sin(MathF.PI * t / (float)Length);
            float flutter = 0.6f + (0.4f * MathF.Sin(t * 37f) * MathF.Sin(t * 11f));
            buffer[i] = 0.22f * swell * swell * flutter * rustle.Process(random.Signed());
        }

        for (int k = 0; k < 34; k++)
        {
            double at = 0.04 + (random.NextFloat() * (Length - 0.2));
            float level = random.Range(0.15f, 0.5f) * MathF.Sin(MathF.PI * (float)(at / Length));
            Knocks.Add(buffer, at, level, random.Range(1.1f, 1.6f), random);
        }

        return buffer;
    }

    /// <summary>A soft, short tick with a little falling pitch.</summary>
    public static float[] ButtonClick()
    {
        var random = new SeededRandom(104);
        var buffer = new float[Dsp.Samples(0.07)];
        Dsp.AddNoiseBurst(buffer, 0, 0.5f, 0.0012f, Biquad.BandPass(4000f, 1f), random);
        double phase = 0;
        for (int i = 0; i < buffer.Length; i++)
        {
            float t = i / Dsp.Rate;
            float frequency = 900f + (700f * MathF.Exp(-t / 0.006f));
            phase += MathF.Tau * frequency / Dsp.Rate;
            buffer[i] += 0.6f * Dsp.Envelope(t, 0.0008f, 0.012f) * MathF.Sin((float)phase);
        }

        return buffer;
    }

    /// <summary>E5 G5 C6 E6 rung one after another as soft bells.</summary>
    public static float[] Success()
    {
        var buffer = new float[Dsp.Samples(1.7)];
        int[] notes = [76, 79, 84, 88];
        for (int n = 0; n < notes.Length; n++)
        {
            Bell(buffer, n * 0.09, Dsp.Midi(notes[n]), 0.55f, 0.8f, [1f, 2f, 3f], [1f, 0.3f, 0.1f]);
        }

        return buffer;
    }

    /// <summary>Two round blips falling a fourth: A5 then E5.</summary>
    public static float[] Alert()
    {
        var buffer = new float[Dsp.Samples(0.36)];
        Blip(buffer, 0, Dsp.Midi(81), 0.11f);
        Blip(buffer, 0.15, Dsp.Midi(76), 0.13f);
        return buffer;
    }

    /// <summary>A bright bell (G6) with the slightly inharmonic partials of a struck metal bar.</summary>
    public static float[] ScoreDing()
    {
        var buffer = new float[Dsp.Samples(1.2)];
        Bell(buffer, 0, Dsp.Midi(91), 0.8f, 0.55f, [1f, 2.76f, 5.4f], [1f, 0.35f, 0.12f]);
        Dsp.AddTone(buffer, 0, Dsp.Midi(79), 0.25f, 0.3f, attack: 0.004f);
        return buffer;
    }

    /// <summary>G4, E4, C4: gentle and falling.</summary>
    public static float[] Lose()
    {
        var buffer = new float[Dsp.Samples(1.4)];
        int[] notes = [67, 64, 60];
        for (int n = 0; n < notes.Length; n++)
        {
            Bell(buffer, n * 0.22, Dsp.Midi(notes[n]), 0.5f, 0.45f, [1f, 2f], [1f, 0.2f], attack: 0.02f);
        }

        return buffer;
    }

    /// <summary>Air rushing by: noise whose brightness rises and falls with its loudness.</summary>
    public static float[] Whoosh()
    {
        var random = new SeededRandom(105);
        const float Length = 0.45f;
        var buffer = new float[Dsp.Samples(Length)];
        var floor = Biquad.HighPass(300f);
        float low = 0;
        for (int i = 0; i < buffer.Length; i++)
        {
            float t = i / Dsp.Rate;
            float shape = MathF.Sin(MathF.PI * t / Length);
            float cutoff = 500f + (2600f * shape);
            low += (1f - MathF.Exp(-MathF.Tau * cutoff / Dsp.Rate)) * (random.Signed() - low);
            buffer[i] = 0.6f * shape * shape * floor.Process(low);
        }

        return buffer;
    }

    /// <summary>A struck tone: partials at the given ratios, higher ones dying faster.</summary>
    private static void Bell(float[] buffer, double start, float frequency, float level, float decay, float[] ratios, float[] levels, float attack = 0.003f)
    {
        for (int p = 0; p < ratios.Length; p++)
        {
            Dsp.AddTone(buffer, start, frequency * ratios[p], level * levels[p], decay / ratios[p], attack);
        }
    }

    /// <summary>A short rounded tone: a sine with a touch of its third harmonic.</summary>
    private static void Blip(float[] buffer, double start, float frequency, float length)
    {
        int first = Dsp.Samples(start), count = Dsp.Samples(length);
        for (int i = 0; i < count && first + i < buffer.Length; i++)
        {
            float t = i / Dsp.Rate;
            float envelope = MathF.Sin(MathF.PI * t / length);
            float phase = MathF.Tau * frequency * t;
            buffer[first + i] += 0.5f * envelope * envelope * (MathF.Sin(phase) + (0.15f * MathF.Sin(3 * phase)));
        }
    }
}
