namespace Dominoes.Engine.Tweens;

/// <summary>The swing curve of a punch: a factor of the punch at progress 0..1, 0 at both ends.</summary>
public static class Punch
{
    public static float Offset(float t, int vibrato, float elasticity)
    {
        if (t <= 0 || t >= 1)
        {
            return 0;
        }

        var swings = Math.Max(1, vibrato);
        var segments = swings + 1;
        var position = t * segments;
        var index = Math.Min((int)position, segments - 1);
        var within = position - index;
        var from = Peak(index - 1, swings, elasticity);
        var to = Peak(index, swings, elasticity);
        var eased = (1 - MathF.Cos(within * MathF.PI)) / 2;
        return from + ((to - from) * eased);
    }

    /// <summary>Where swing <paramref name="i"/> turns back: +1, −elasticity, +…, shrinking to 0.</summary>
    private static float Peak(int i, int swings, float elasticity)
    {
        if (i < 0 || i >= swings)
        {
            return 0;
        }

        var amplitude = 1f - ((float)i / swings);
        return i % 2 == 0 ? amplitude : -amplitude * Math.Clamp(elasticity, 0, 1);
    }
}
