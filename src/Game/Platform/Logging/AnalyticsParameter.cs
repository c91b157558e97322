namespace Dominoes.Game.Platform.Logging;

/// <summary>One named parameter of an analytics event: a text or a number.</summary>
public readonly record struct AnalyticsParameter
{
    private AnalyticsParameter(string name, string? text, double number)
    {
        Name = name;
        Text = text;
        Number = number;
    }

    /// <summary>The parameter's name.</summary>
    public string Name { get; }

    /// <summary>The text value, or null for a number parameter.</summary>
    public string? Text { get; }

    /// <summary>The number value (0 for a text parameter).</summary>
    public double Number { get; }

    /// <summary>True for a text parameter.</summary>
    public bool IsText => Text is not null;

    /// <summary>A text parameter.</summary>
    public static AnalyticsParameter Of(string name, string text) => new(name, text, 0);

    /// <summary>A number parameter.</summary>
    public static AnalyticsParameter Of(string name, double number) => new(name, null, number);
}
