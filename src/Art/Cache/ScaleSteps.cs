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

    /// <summary>
    /// No step goes above this, so step arithmetic stays well inside float range; far more pixels
    /// a unit than any screen shows.
    /// </summary>
    public const float MaxScale = 65536f;

    /// <summary>
    /// The step at or above <paramref name="pixelsPerUnit"/>, within <see cref="MinScale"/> ..
    /// <see cref="MaxScale"/>. A scale that is not a finite positive number (a broken transform)
    /// gets the lowest step: it must not stop the frame.
    /// </summary>
    public static int Level(float pixelsPerUnit)
    {
        float scale = float.IsFinite(pixelsPerUnit) ? Math.Clamp(pixelsPerUnit, MinScale, MaxScale) : MinScale;
        // The small tolerance keeps an exact step (1, 2, 0.5 ...) from rounding up to the next one.
        return (int)MathF.Ceiling((MathF.Log2(scale) * StepsPerOctave) - 1e-3f);
    }

    /// <summary>The pixel scale of a step.</summary>
    public static float Scale(int level) => MathF.Pow(2f, level / (float)StepsPerOctave);

    /// <summary>The step's scale for <paramref name="pixelsPerUnit"/>: never smaller than asked, within the limits of <see cref="Level"/>.</summary>
    public static float Quantize(float pixelsPerUnit) => Scale(Level(pixelsPerUnit));
}
