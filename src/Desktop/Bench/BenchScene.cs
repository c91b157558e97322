namespace Dominoes.Desktop.Bench;

/// <summary>A scene a benchmark keeps busy while it measures.</summary>
internal enum BenchScene
{
    /// <summary>The menu growing in over and over, a variant button pressed and let go between entrances.</summary>
    Menu,

    /// <summary>The menu at rest once its entrance is over: the baseline of <see cref="Menu"/>.</summary>
    MenuAtRest,

    /// <summary>A won result panel over a two-player table, its confetti bursting again and again.</summary>
    Result,

    /// <summary>The flag picker open over the menu, its list scrolled steadily up and down.</summary>
    Flags,

    /// <summary>A recorded game replayed at the fastest speed (×4), from its first hand again where the record stops.</summary>
    Replay,
}
