namespace Dominoes.Art.Sound.Music;

/// <summary>
/// Each instrument as a function that adds one note into a loop buffer: additive, frequency
/// modulation or a plucked-string model, always with a smooth start and end.
/// </summary>
internal static class Voices
{
    public static void Play(Instrument instrument, float[] loop, double start, int note, double seconds, float level, SeededRandom random)
    {
        float f = Dsp.Midi(note);
        int first = Dsp.Samples(start);
        float hold = (float)seconds;
        switch (instrument)
        {
            case Instrument.ElectricPiano:
                ElectricPiano(loop, first, f, hold, level, random);
                break;
            case Instrument.Vibraphone:
                Struck(loop, first, f, hold, level, random, [1f, 3.93f, 9.5f], [1f, 0.22f, 0.05f], 1.6f, tremolo: 0.28f);
                break;
            case Instrument.Celesta:
                Struck(loop, first, f, hold, level, random, [1f, 2f, 3.01f, 4.17f], [1f, 0.3f, 0.12f, 0.06f], 0.9f, tremolo: 0f);
                break;
            case Instrument.Flute:
                Blown(loop, first, f, hold, level, random, [1f, 0.22f, 0.07f, 0.02f], breath: 0.05f);
                break;
            case Instrument.Clarinet:
                Blown(loop, first, f, hold, level, random, [1f, 0.04f, 0.42f, 0.03f, 0.18f, 0.02f, 0.07f], breath: 0.02f);
                break;
            case Instrument.Pad:
                Pad(loop, first, f, hold, level, random);
                break;
            case Instrument.Guitar:
                Guitar(loop, first, f, hold, level, random);
                break;
            case Instrument.Piano:
                Piano(loop, first, f, hold, level, random);
                break;
        }
    }

    /// <summary>An upright bass: a round fundamental, a woody second partial that dies fast, a soft finger thump.</summary>
    public static void Bass(float[] loop, double start, int note, double seconds, float level, SeededRandom random)
    {
        float f = Dsp.Midi(note);
        int first = Dsp.Samples(start);
        float hold = (float)seconds;
        Oscillator.AddSine(loop, first, new Envelope(0.008f, 0.5f, 0.25f, hold, 0.09f), f, level, random.Range(0, MathF.Tau));
        Oscillator.AddSine(loop, first, new Envelope(0.008f, 0.5f, 0.25f, hold, 0.09f, 3f), f * 2f, level * 0.45f, random.Range(0, MathF.Tau));
        Oscillator.AddSine(loop, first, new Envelope(0.008f, 0.5f, 0.25f, hold, 0.09f, 6f), f * 3f, level * 0.15f, random.Range(0, MathF.Tau));
    }

    /// <summary>Two-operator FM: the modulator's depth falls after the strike, so the tone goes from bell-like to round.</summary>
    private static void ElectricPiano(float[] loop, int first, float f, float hold, float level, SeededRandom random)
    {
        var env = new Envelope(0.004f, 1.1f, 0.1f, hold, 0.25f);
        float wc = MathF.Tau * f / Dsp.Rate;
        float indexFall = MathF.Exp(-1f / (0.35f * Dsp.Rate));
        float index = 1.6f;
        double phase = random.Range(0, MathF.Tau);
        int n = loop.Length;
        int at = ((first % n) + n) % n;
        for (int i = 0; i < env.Count; i++)
        {
            float p = (float)phase;
            float modulated = MathF.Sin(p + ((index + 0.25f) * MathF.Sin(p)));
            float tine = MathF.Sin(p * 7f) * 0.04f * index;
            loop[at] += level * env.Next() * (modulated + tine);
            phase += wc;
            index *= indexFall;
            if (++at == n)
            {
                at = 0;
            }
        }
    }

    /// <summary>A struck tone: partials at the given ratios, higher ones dying faster, with an optional tremolo.</summary>
    private static void Struck(float[] loop, int first, float f, float hold, float level, SeededRandom random, float[] ratios, float[] levels, float decay, float tremolo)
    {
        for (int p = 0; p < ratios.Length; p++)
        {
            var partial = new Envelope(0.003f, decay, 0f, hold, 0.3f, p == 0 ? 1f : ratios[p] * 1.5f);
            Oscillator.AddSine(loop, first, partial, f * ratios[p], level * levels[p], random.Range(0, MathF.Tau), tremolo);
        }
    }

    /// <summary>A blown tone: harmonics at the given levels, a swell, vibrato that comes in late, and a little breath.</summary>
    private static void Blown(float[] loop, int first, float f, float hold, float level, SeededRandom random, float[] harmonics, float breath)
    {
        var env = new Envelope(0.07f, 2.5f, 0.75f, hold, 0.12f);
        var breathFilter = Biquad.BandPass(MathF.Min(f * 2.5f, 9000f), 1.2f);
        float vibratoRate = MathF.Tau * 5.1f / Dsp.Rate;
        int vibratoStart = Dsp.Samples(0.25);
        double phase = random.Range(0, MathF.Tau);
        int n = loop.Length;
        int at = ((first % n) + n) % n;
        for (int i = 0; i < env.Count; i++)
        {
            float depth = i < vibratoStart ? 0f : MathF.Min(1f, (i - vibratoStart) / (0.4f * Dsp.Rate)) * 0.0045f;
            phase += MathF.Tau * f * (1f + (depth * MathF.Sin(vibratoRate * i))) / Dsp.Rate;
            float p = (float)phase;
            float sum = 0;
            for (int h = 0; h < harmonics.Length; h++)
            {
                if (f * (h + 1) < 9000f)
                {
                    sum += harmonics[h] * MathF.Sin(p * (h + 1));
                }
            }

            loop[at] += level * env.Next() * (sum + (breath * 6f * breathFilter.Process(random.Signed())));
            if (++at == n)
            {
                at = 0;
            }
        }
    }

    /// <summary>
    /// Two slightly detuned tones of six sawtooth harmonics each, swelling in and out; read from a
    /// one-cycle table, which costs one look-up a sample instead of six sines.
    /// </summary>
    private static void Pad(float[] loop, int first, float f, float hold, float level, SeededRandom random)
    {
        var table = PadTable.Cycle;
        int n = loop.Length;
        foreach (float detune in (ReadOnlySpan<float>)[0.997f, 1.003f])
        {
            var env = new Envelope(0.9f, 3f, 0.8f, hold, 1.2f);
            double step = f * detune * table.Length / Dsp.Rate;
            double phase = random.Range(0, table.Length);
            int at = ((first % n) + n) % n;
            for (int i = 0; i < env.Count; i++)
            {
                int k = (int)phase;
                float frac = (float)(phase - k);
                float a = table[k], b2 = table[k + 1 == table.Length ? 0 : k + 1];
                loop[at] += level * 0.5f * env.Next() * (a + (frac * (b2 - a)));
                phase += step;
                if (phase >= table.Length)
                {
                    phase -= table.Length;
                }

                if (++at == n)
                {
                    at = 0;
                }
            }
        }
    }

    /// <summary>
    /// A plucked string (Karplus-Strong): a burst of soft noise circulating in a delay line one
    /// period long, averaged a little each pass so the high partials die first.
    /// </summary>
    private static void Guitar(float[] loop, int first, float f, float hold, float level, SeededRandom random)
    {
        float period = Dsp.Rate / f;
        int length = (int)period;
        float fraction = period - length;
        var line = new float[length + 2];
        var soften = Biquad.LowPass(2500f);
        for (int i = 0; i < line.Length; i++)
        {
            line[i] = soften.Process(random.Signed());
        }

        var env = new Envelope(0.002f, 60f, 1f, hold, 0.12f);
        int n = loop.Length;
        int at = ((first % n) + n) % n;
        int read = 0;
        float previous = 0;
        float damping = MathF.Pow(0.5f, 1f / (1.6f * f));
        float body = 0;
        for (int i = 0; i < env.Count; i++)
        {
            int next = read + 1 == line.Length ? 0 : read + 1;
            float x = line[read] + (fraction * (line[next] - line[read]));
            float y = damping * 0.5f * (x + previous);
            previous = x;
            line[read] = y;
            read = next;
            body += 0.2f * (x - body);
            loop[at] += level * env.Next() * 2.2f * body;
            if (++at == n)
            {
                at = 0;
            }
        }
    }

    /// <summary>Slightly stretched harmonics falling at different rates, and the felt of the hammer.</summary>
    private static void Piano(float[] loop, int first, float f, float hold, float level, SeededRandom random)
    {
        for (int h = 1; h <= 6; h++)
        {
            float stretch = h * (1f + (0.0004f * h * h));
            var partial = new Envelope(0.003f, 1.4f, 0f, hold, 0.25f, h == 1 ? 1f : 1f + (h * 0.7f));
            Oscillator.AddSine(loop, first, partial, f * stretch, level * 0.8f / (h * 1.2f), random.Range(0, MathF.Tau));
        }
    }
}
