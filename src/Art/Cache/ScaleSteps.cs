namespace Dominoes.Art.Cache;

/// <summary>
/// Rounds a pixel scale up to the next step of 2^(1/8), so a picture that grows or shrinks
/// continuously (a tween) reuses a handful of bitmaps and the renderer scales the rest: the
/// bitmap is never smaller than shown, and at most 9 % larger.
/// </summary>
public static class ScaleSteps
{
    public const int StepsPerOctave = 8;

    /// <summary>Below this a picture is too small to be worth its own bitmap.</summary>
    public const float MinScale = 1f / 64;

    /// <summary>The step at or above <paramref name="pixelsPerUnit"/>.</summary>
    public static int Level(float pixelsPerUnit)
    {
        float scale = MathF.Max(MinScale, pixelsPerUnit);
        // The small tolerance keeps an exact step (1, 2, 0.5 ...) from rounding up to the next one.
        return (int)MathF.Ceiling((MathF.Log2(scale) * StepsPerOctave) - 1e-3f);
    }

    /// <summary>The pixel scale of a step.</summary>
    public static float Scale(int level) => MathF.Pow(2f, level / (float)StepsPerOctave);

    /// <summary>The step's scale for <paramref name="pixelsPerUnit"/>: never smaller than asked.</summary>
    public static float Quantize(float pixelsPerUnit) => Scale(Level(pixelsPerUnit));
}
