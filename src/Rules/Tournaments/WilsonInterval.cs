namespace Dominoes.Rules.Tournaments;

/// <summary>The Wilson score interval of a proportion: where the true rate lies, at 95% unless told, after <c>wins</c> of <c>trials</c>.</summary>
public readonly record struct WilsonInterval(double Low, double High)
{
    /// <summary>The normal quantile of a two-sided 95% interval.</summary>
    public const double Z95 = 1.959963984540054;

    public static WilsonInterval Of(long wins, long trials, double z = Z95)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(wins);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(wins, trials);
        if (trials == 0)
        {
            return new WilsonInterval(0, 1);
        }

        var n = (double)trials;
        var p = wins / n;
        var z2 = z * z;
        var centre = (p + (z2 / (2 * n))) / (1 + (z2 / n));
        var half = z / (1 + (z2 / n)) * Math.Sqrt((p * (1 - p) / n) + (z2 / (4 * n * n)));
        return new WilsonInterval(Math.Max(0, centre - half), Math.Min(1, centre + half));
    }
}
