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

    /// <summary>A tile lifted off the table by the player: one light, high tick.</summary>
    public static float[] TilePick()
    {
        var random = new SeededRandom(102);
        var buffer = new float[Dsp.Samples(0.09)];
        Knocks.Add(buffer, 0, 0.7f, 1.35f, random);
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

    /// <summary>
    /// A bright bell (G6) with the slightly inharmonic partials of a struck metal bar, and two
    /// small coin clinks just after it.
    /// </summary>
    public static float[] ScoreDing()
    {
        var random = new SeededRandom(106);
        var buffer = new float[Dsp.Samples(1.2)];
        Bell(buffer, 0, Dsp.Midi(91), 0.8f, 0.55f, [1f, 2.76f, 5.4f], [1f, 0.35f, 0.12f]);
        Dsp.AddTone(buffer, 0, Dsp.Midi(79), 0.25f, 0.3f, attack: 0.004f);
        Clink(buffer, 0.07, 0.3f, 1f, random);
        Clink(buffer, 0.13, 0.22f, 1.12f, random);
        return buffer;
    }

    /// <summary>
    /// A tile drawn off the pile: a short scrape as it slides free of its neighbours, then the
    /// tick of it knocking the next tile.
    /// </summary>
    public static float[] TileDraw()
    {
        var random = new SeededRandom(107);
        const float Slide = 0.075f;
        var buffer = new float[Dsp.Samples(0.2)];
        var grain = Biquad.BandPass(2200f, 0.8f);
        for (int i = 0; i < Dsp.Samples(Slide); i++)
        {
            float t = i / Dsp.Rate;
            float swell = MathF.Sin(MathF.PI * t / Slide);
            buffer[i] = 0.5f * swell * swell * grain.Process(random.Signed());
        }

        Knocks.Add(buffer, Slide - 0.01, 0.7f, 1.2f, random);
        Knocks.Add(buffer, Slide + 0.018, 0.25f, 1.3f, random);
        return buffer;
    }

    /// <summary>Ready: two soft round pings a fifth apart, rising (A5 then E6).</summary>
    public static float[] LoadingTick()
    {
        var buffer = new float[Dsp.Samples(0.42)];
        Bell(buffer, 0, Dsp.Midi(81), 0.5f, 0.09f, [1f, 2f], [1f, 0.12f], attack: 0.006f);
        Bell(buffer, 0.075, Dsp.Midi(88), 0.55f, 0.12f, [1f, 2f], [1f, 0.12f], attack: 0.006f);
        return buffer;
    }

    /// <summary>
    /// The hand counted up: a quick run of five wooden ticks climbing a pentatonic scale, closing
    /// on a soft major third.
    /// </summary>
    public static float[] Tally()
    {
        var buffer = new float[Dsp.Samples(0.95)];
        int[] run = [72, 74, 76, 79, 81];
        for (int n = 0; n < run.Length; n++)
        {
            Marimba(buffer, n * 0.05, Dsp.Midi(run[n]), 0.35f + (0.05f * n));
        }

        double close = run.Length * 0.05;
        Marimba(buffer, close, Dsp.Midi(84), 0.55f);
        Bell(buffer, close, Dsp.Midi(76), 0.3f, 0.35f, [1f, 2f], [1f, 0.15f], attack: 0.004f);
        Bell(buffer, close, Dsp.Midi(84), 0.3f, 0.35f, [1f, 2f], [1f, 0.15f], attack: 0.004f);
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

    /// <summary>A wooden bar: the fundamental and its tuned fourth partial, both short.</summary>
    private static void Marimba(float[] buffer, double start, float frequency, float level)
    {
        Dsp.AddTone(buffer, start, frequency, level, 0.07f, attack: 0.002f);
        Dsp.AddTone(buffer, start, frequency * 4f, level * 0.12f, 0.015f, attack: 0.001f);
    }

    /// <summary>A small coin touching another: a few high inharmonic partials ringing briefly.</summary>
    private static void Clink(float[] buffer, double start, float level, float pitch, SeededRandom random)
    {
        foreach (float f in (ReadOnlySpan<float>)[2630f, 4110f, 5870f])
        {
            Dsp.AddTone(buffer, start, f * pitch, level / 3f, 0.05f, attack: 0.0008f, phase: random.Range(0, MathF.Tau));
        }
    }
}
