using Dominoes.Desktop.Bench;
using Dominoes.Game.Ai;


namespace Dominoes.Desktop.Host;

/// <summary>What the command line asked of the window.</summary>
/// <param name="DataDir">Overrides the data folder.</param>
/// <param name="ScreenshotFile">Saves a PNG of the window here once <paramref name="ScreenshotAfter"/> game seconds have run.</param>
/// <param name="ScreenshotAfter">Game seconds before the screenshot.</param>
/// <param name="QuitAfter">Closes the window after this many game seconds.</param>
/// <param name="BenchmarkFrames">Measures this many frames, prints frame times and peak memory, then quits.</param>
/// <param name="Bare">Opens an empty window with no game: the baseline of a benchmark.</param>
/// <param name="Mode">The game mode the window starts straight into, after the loading screen; none starts with the first-launch game or the menu.</param>
/// <param name="TableDemo">Shows the table layout's demonstration in this mode instead of a game.</param>
/// <param name="Seed">Seeds the shuffles and the demonstration's choices; none takes the clock.</param>
/// <param name="Autoplay">The human's seat plays itself at a watchable pace.</param>
/// <param name="Difficulty">The computer opponents' difficulty; none keeps the game's own.</param>
/// <param name="Resume">The first game resumes the stored game of <paramref name="Mode"/>, or says there is none and starts fresh.</param>
/// <param name="Strength">How strongly the computers play; none takes the stored setting.</param>
/// <param name="BenchScene">With <paramref name="BenchmarkFrames"/>: keeps this scene busy and measures only once it is in place.</param>
/// <param name="ReplayFile">Replays a game of this record file instead of playing.</param>
/// <param name="ReplayGame">With <paramref name="ReplayFile"/>: which game of the file, from 1.</param>
/// <param name="Server">Our own record server, for this run's online services; none keeps the stored addresses.</param>
/// <param name="LaunchTime">Prints the clock time the first frame reached the screen, then quits: the launch benchmark's mark.</param>
/// <param name="MemoryEvery">Prints the memory figures every this many real seconds.</param>
internal sealed record HostOptions(
    string? DataDir = null,
    string? ScreenshotFile = null,
    double ScreenshotAfter = 0,
    double? QuitAfter = null,
    int? BenchmarkFrames = null,
    bool Bare = false,
    GameModes? Mode = null,
    GameModes? TableDemo = null,
    int? Seed = null,
    bool Autoplay = false,
    AIDifficulties? Difficulty = null,
    bool Resume = false,
    ComputerStrength? Strength = null,
    BenchScene? BenchScene = null,
    string? ReplayFile = null,
    int ReplayGame = 1,
    Uri? Server = null,
    bool LaunchTime = false,
    double? MemoryEvery = null);
