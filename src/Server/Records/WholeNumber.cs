using System.Globalization;

namespace Dominoes.Server.Records;

/// <summary>Whether a JSON number, as written, is a whole number.</summary>
internal static class WholeNumber
{
    /// <summary>
    /// True when the JSON number <paramref name="number"/> (digits, perhaps a fraction, perhaps an
    /// exponent) is a whole number: its digits, less any trailing zeros, end at or before the point.
    /// </summary>
    public static bool Is(string number)
    {
        var exponentAt = number.IndexOfAny(['e', 'E']);
        var mantissa = exponentAt < 0 ? number : number[..exponentAt];
        var point = mantissa.IndexOf('.', StringComparison.Ordinal);
        var fraction = point < 0 ? "" : mantissa[(point + 1)..];
        var digits = (point < 0 ? mantissa : mantissa[..point]).TrimStart('-') + fraction;
        var significant = digits.TrimEnd('0');
        if (significant.TrimStart('0').Length == 0)
        {
            return true;
        }

        // An exponent too long for a long moves the point past every digit one way or the other.
        var exponentText = exponentAt < 0 ? "0" : number[(exponentAt + 1)..];
        if (!long.TryParse(exponentText, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var exponent))
        {
            return !exponentText.StartsWith('-');
        }

        // The point moves right by the exponent; the fraction's digits, less trailing zeros, must fit.
        return exponent >= fraction.Length - (digits.Length - significant.Length);
    }
}
