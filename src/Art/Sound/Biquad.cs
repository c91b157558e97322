/*
 * Each output sample is a weighted sum of the current input, the last two inputs and the last two
 * outputs, so one instance must serve one signal, fed in order.
 */
namespace Dominoes.Art.Sound;

/// <summary>A second-order filter (the usual audio cookbook forms), one sample at a time.</summary>
internal sealed class Biquad
{
    private readonly float _b0, _b1, _b2, _a1, _a2;
    private float _x1, _x2, _y1, _y2;

    private Biquad(float b0, float b1, float b2, float a0, float a1, float a2)
    {
        // Dividing by a0 up front makes the output's own weight 1, sparing Process a division per
        // sample.
        _b0 = b0 / a0;
        _b1 = b1 / a0;
        _b2 = b2 / a0;
        _a1 = a1 / a0;
        _a2 = a2 / a0;
    }

    /// <summary>Band-pass with 0 dB peak gain at <paramref name="frequency"/>.</summary>
    public static Biquad BandPass(float frequency, float q)
    {
        var (cos, alpha) = Terms(frequency, q);
        return new Biquad(alpha, 0, -alpha, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public static Biquad LowPass(float frequency, float q = 0.7071f)
    {
        var (cos, alpha) = Terms(frequency, q);
        // The weights give gain 1 at 0 Hz: inputs sum to 2(1 - cos), feedback terms to the same.
        return new Biquad((1 - cos) / 2, 1 - cos, (1 - cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public static Biquad HighPass(float frequency, float q = 0.7071f)
    {
        var (cos, alpha) = Terms(frequency, q);
        return new Biquad((1 + cos) / 2, -(1 + cos), (1 + cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public float Process(float x)
    {
        float y = (_b0 * x) + (_b1 * _x1) + (_b2 * _x2) - (_a1 * _y1) - (_a2 * _y2);
        // Older values shift first; storing x before this would lose the previous input.
        _x2 = _x1;
        _x1 = x;
        _y2 = _y1;
        _y1 = y;
        return y;
    }

    private static (float Cos, float Alpha) Terms(float frequency, float q)
    {
        // Radians advanced per sample.
        float w = MathF.Tau * frequency / Dsp.Rate;
        return (MathF.Cos(w), MathF.Sin(w) / (2 * q));
    }
}
