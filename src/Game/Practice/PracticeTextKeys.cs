namespace Dominoes.Game.Practice;

/// <summary>The localisation keys of the practice switch, badge and result line.</summary>
public static class PracticeTextKeys
{
    /// <summary>The settings line of the undo switch.</summary>
    public const string Switch = "Settings.PracticeUndo";

    /// <summary>The badge on the game screen of a practice game.</summary>
    public const string Badge = "Game.Practice";

    /// <summary>The result panel's caption for a practice game, where "Rank points" would be.</summary>
    public const string ResultCaption = "Game.PracticeGame";

    /// <summary>The result panel's line for a practice game, where the rank points would be.</summary>
    public const string NotCounted = "Game.PracticeNotCounted";

    /// <summary>Every key, for the check that each language has them all.</summary>
    public static IReadOnlyList<string> All { get; } = [Switch, Badge, ResultCaption, NotCounted];
}
