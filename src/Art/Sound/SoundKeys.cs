namespace Dominoes.Art.Sound;

/// <summary>Every sound the synthesiser makes, in one place; <c>IAudio</c> plays them by these keys.</summary>
public static class SoundKeys
{
    /// <summary>A tile lands on the table: a short wooden clack and its settle.</summary>
    public const string TilePlace = "tile-place";

    /// <summary>A tile is picked up by the player: a lighter tick.</summary>
    public const string TilePick = "tile-pick";

    /// <summary>A tile is drawn from the boneyard: a short slide and a tick off the pile.</summary>
    public const string TileDraw = "tile-draw";

    /// <summary>A button is pressed.</summary>
    public const string ButtonClick = "button-click";

    /// <summary>Two soft rising pings: loading has finished.</summary>
    public const string LoadingTick = "loading-tick";

    /// <summary>A quick climbing run of wooden ticks: a hand has been counted.</summary>
    public const string Tally = "tally";

    /// <summary>A soft rising chime: a game won.</summary>
    public const string Success = "success";

    /// <summary>A bright bell with coin clinks: points scored.</summary>
    public const string ScoreDing = "score-ding";

    /// <summary>Three gentle falling notes: a game lost.</summary>
    public const string Lose = "lose";

    /// <summary>A soft air sweep: a panel slides in.</summary>
    public const string Whoosh = "whoosh";

    public static IReadOnlyList<string> Effects { get; } =
        [TilePlace, TilePick, TileDraw, ButtonClick, LoadingTick, Tally, Success, ScoreDing, Lose, Whoosh];

    /// <summary>The music tracks' keys, in rotation order.</summary>
    public static IReadOnlyList<string> Music { get; } = [.. MusicTracks.All.Select(t => t.Key)];

    public static IReadOnlyList<string> All { get; } = [.. Effects, .. Music];
}
