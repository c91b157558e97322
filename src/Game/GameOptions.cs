using Dominoes.Game.Ai;
using Dominoes.Game.Autoplay;
using Dominoes.Rules.Policies;

namespace Dominoes.Game;

/// <summary>How the app starts.</summary>
public enum AppStart
{
    /// <summary>Straight into a game of the mode, with nothing before it (tests, the simulator).</summary>
    Game,

    /// <summary>The loading screen, then a game of the mode (the command line's --mode).</summary>
    LoadingThenGame,

    /// <summary>The loading screen, then the first-launch game or the menu.</summary>
    LoadingThenMenu,

    /// <summary>The replay of a recorded game, and nothing else: closing it ends the app (the command line's --replay).</summary>
    Replay,
}

/// <summary>How a scene starts: what it plays, with which seed, and who plays the human's seat.</summary>
/// <param name="Seed">Seeds the game's own streams: the shuffles, the computers' choices and the autoplayer's choices.</param>
/// <param name="Mode">The game mode started as soon as the table is ready.</param>
/// <param name="TableDemo">Shows the table layout's demonstration in <paramref name="Mode"/> instead of a game.</param>
/// <param name="Autoplay">When set, the human's seat plays itself through the pointer at this pace.</param>
/// <param name="Difficulty">The computer opponents' difficulty; none keeps the table's own.</param>
/// <param name="PlayerPolicy">How the autoplayer chooses the human seat's moves.</param>
/// <param name="Resume">The first game resumes the stored game of <paramref name="Mode"/>, when there is one.</param>
/// <param name="Strength">How strongly the computers play; none takes the stored setting.</param>
/// <param name="ThinkOffFrame">The Expert computers think on a worker thread while the frames go on; otherwise at once, in the frame (headless runs).</param>
/// <param name="Start">What comes first: the game, or the loading screen and then the game or the menu.</param>
/// <param name="Tutorials">A variant's rules tutorial is shown the first time it is played.</param>
/// <param name="Replay">With <see cref="AppStart.Replay"/>: the recorded game to replay.</param>
/// <param name="LaunchesMode">A game screen starts <paramref name="Mode"/> itself; the menu's game screens are started by the UI controller.</param>
public sealed record GameOptions(
    int Seed = 0,
    GameModes Mode = GameModes.Draw_2_Player,
    bool TableDemo = false,
    AutoplayPacing? Autoplay = null,
    AIDifficulties? Difficulty = null,
    SeatPolicies PlayerPolicy = SeatPolicies.Random,
    bool Resume = false,
    ComputerStrength? Strength = null,
    bool ThinkOffFrame = false,
    AppStart Start = AppStart.Game,
    bool Tutorials = false,
    bool LaunchesMode = true,
    Replay.ReplayGame? Replay = null);
