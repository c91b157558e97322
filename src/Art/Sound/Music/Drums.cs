namespace Dominoes.Art.Sound.Music;

/// <summary>
/// Quiet percussion for the loops: a felt kick, brushes, a rim tap, a shaker and a ride cymbal.
/// Each instrument's hit is made a few times over (noise differs from hit to hit) and then reused,
/// so a loop of hundreds of hits costs a handful of renderings.
/// </summary>
internal sealed class Drums(SeededRandom random)
{
    private const int Variants = 4;

    private readonly Dictionary<string, float[][]> _hits = [];
    private int _count;

    public void Kick(float[] loop, double start, float level) => Hit(loop, start, level, nameof(Kick), _ => MakeKick());

    public void Brush(float[] loop, double start, float level) => Hit(loop, start, level, nameof(Brush), MakeBrush);

    public void Rim(float[] loop, double start, float level) => Hit(loop, start, level, nameof(Rim), MakeRim);

    public void Shaker(float[] loop, double start, float level) => Hit(loop, start, level, nameof(Shaker), MakeShaker);

    public void Ride(float[] loop, double start, float level) => Hit(loop, start, level, nameof(Ride), MakeRide);

    private void Hit(float[] loop, double start, float level, string name, Func<SeededRandom, float[]> make)
    {
        if (!_hits.TryGetValue(name, out var variants))
        {
            variants = [.. Enumerable.Range(0, Variants).Select(_ => Tail(make(random)))];
            _hits[name] = variants;
        }

        Oscillator.Mix(loop, Dsp.Samples(start), variants[_count++ % Variants], level);
    }

    /// <summary>A soft kick: a sine falling from 95 to 48 Hz with a short decay.</summary>
    private static float[] MakeKick()
    {
        var buffer = new float[Dsp.Samples(0.35)];
        double phase = 0;
        for (int i = 0; i < buffer.Length; i++)
        {
            float t = i / Dsp.Rate;
            float frequency = 48f + (47f * MathF.Exp(-t / 0.03f));
            phase += MathF.Tau * frequency / Dsp.Rate;
            buffer[i] = Dsp.Envelope(t, 0.004f, 0.09f) * MathF.Sin((float)phase);
        }

        return buffer;
    }

    /// <summary>A brush swept on the snare: band-limited noise swelling and dying over a fifth of a second.</summary>
    private static float[] MakeBrush(SeededRandom random)
    {
        return Noise(0.28, Biquad.BandPass(3200f, 0.5f), 0.02f, 0.06f, 1f, random);
    }

    /// <summary>A stick laid across the rim: a knock of wood, higher than a tile's.</summary>
    private static float[] MakeRim(SeededRandom random)
    {
        var buffer = new float[Dsp.Samples(0.08)];
        Knocks.Add(buffer, 0, 1f, 0.9f, random);
        return buffer;
    }

    /// <summary>A shaker: a short hiss of bright noise.</summary>
    private static float[] MakeShaker(SeededRandom random)
    {
        return Noise(0.09, Biquad.HighPass(6000f), 0.012f, 0.018f, 1f, random);
    }

    /// <summary>A ride cymbal played softly: a few inharmonic partials over a wash of high noise.</summary>
    private static float[] MakeRide(SeededRandom random)
    {
        var buffer = Noise(0.9, Biquad.HighPass(5000f), 0.002f, 0.22f, 0.5f, random);

        foreach (float f in (ReadOnlySpan<float>)[3120f, 4730f, 5960f, 7410f])
        {
            Dsp.AddTone(buffer, 0, f, 0.05f, 0.3f, attack: 0.002f, phase: random.Range(0, MathF.Tau));
        }

        return buffer;
    }

    /// <summary>Filtered noise of <paramref name="seconds"/> under an attack-decay envelope, at <paramref name="level"/>.</summary>
    private static float[] Noise(double seconds, Biquad band, float attack, float decay, float level, SeededRandom random)
    {
        var buffer = new float[Dsp.Samples(seconds)];
        for (int i = 0; i < buffer.Length; i++)
        {
            float t = i / Dsp.Rate;
            buffer[i] = level * Dsp.Envelope(t, attack, decay) * band.Process(random.Signed());
        }

        return buffer;
    }

    /// <summary>Fades the last few milliseconds so a hit never ends on a step.</summary>
    private static float[] Tail(float[] buffer)
    {
        int fade = Math.Min(buffer.Length, Dsp.Samples(0.01));
        for (int i = 0; i < fade; i++)
        {
            buffer[buffer.Length - fade + i] *= 1f - ((i + 1f) / fade);
        }

        return buffer;
    }
}
