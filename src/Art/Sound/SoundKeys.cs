namespace Dominoes.Art.Sound;

/// <summary>Every sound the synthesiser makes, in one place; <c>IAudio</c> plays them by these keys.</summary>
public static class SoundKeys
{
    /// <summary>A tile lands on the table: a short wooden clack and its settle.</summary>
    public const string TilePlace = "tile-place";

    /// <summary>A tile is picked up: a lighter tick.</summary>
    public const string TilePick = "tile-pick";

    /// <summary>Tiles shuffled or drawn: a rustle of many small knocks.</summary>
    public const string Shuffle = "shuffle";

    /// <summary>A button is pressed.</summary>
    public const string ButtonClick = "button-click";

    /// <summary>A soft rising chime: a game won.</summary>
    public const string Success = "success";

    /// <summary>Two falling blips: a pass, or something to notice.</summary>
    public const string Alert = "alert";

    /// <summary>A bright bell: points scored.</summary>
    public const string ScoreDing = "score-ding";

    /// <summary>Three gentle falling notes: a game lost.</summary>
    public const string Lose = "lose";

    /// <summary>A soft air sweep: a panel slides in.</summary>
    public const string Whoosh = "whoosh";

    /// <summary>The calm background loop (a few seconds of chords that repeat seamlessly).</summary>
    public const string MusicCalm = "music-calm";

    public static IReadOnlyList<string> Effects { get; } =
        [TilePlace, TilePick, Shuffle, ButtonClick, Success, Alert, ScoreDing, Lose, Whoosh];

    public static IReadOnlyList<string> Music { get; } = [MusicCalm];

    public static IReadOnlyList<string> All { get; } = [.. Effects, .. Music];
}
