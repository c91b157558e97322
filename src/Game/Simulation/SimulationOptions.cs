using Dominoes.Engine.Timing;
using Dominoes.Game.Ai;
using Dominoes.Rules.Policies;

namespace Dominoes.Game.Simulation;

/// <summary>What the headless simulator plays.</summary>
/// <param name="Mode">The game mode of every game.</param>
/// <param name="Games">How many games to play.</param>
/// <param name="Seed">Game g of the run plays with seed <c>Seed + g</c>, so any game can be played again on its own.</param>
/// <param name="Difficulty">The computer opponents' difficulty.</param>
/// <param name="Target">The score a game is played to.</param>
public sealed record SimulationOptions(
    GameModes Mode = GameModes.Draw_2_Player,
    int Games = 100,
    int Seed = 1,
    AIDifficulties Difficulty = AIDifficulties.Medium_For_Regular,
    int Target = 50)
{
    /// <summary>
    /// The frame step while something moves, in seconds: the window's longest frame, so play takes
    /// no step the window could not (the deal's short waits must finish before the first turn is
    /// chosen). Idle stretches are skipped in one frame.
    /// </summary>
    public float FrameStep { get; init; } = HostClock.MaxStep;

    /// <summary>How strongly the computers play: their difficulty, or the Expert.</summary>
    public ComputerStrength Strength { get; init; } = ComputerStrength.Standard;

    /// <summary>The policy the computers play when it is not their difficulty's: the Expert's; none at Standard strength.</summary>
    public SeatPolicies? ComputerPolicy => Strength == ComputerStrength.Expert ? SeatPolicies.Expert : null;

    /// <summary>How the human's seat chooses its moves.</summary>
    public SeatPolicies PlayerPolicy { get; init; } = SeatPolicies.Random;

    /// <summary>What plays the games: the scene, or the rules core alone.</summary>
    public SimulationEngines Engine { get; init; } = SimulationEngines.Scene;

    /// <summary>
    /// When set, after every this many moves of a hand the game is stored at the next turn, its
    /// screen torn down and the game resumed from the store in a fresh screen; none plays on.
    /// </summary>
    public int? InterruptEvery { get; init; }

    /// <summary>
    /// How many games play at once, each on a thread of its own. The record, the summary and the
    /// log are the same whatever the number: each game is played with its own seed and taken in
    /// whole, in the order of the games.
    /// </summary>
    public int Workers { get; init; } = 1;

    /// <summary>A hand still running after this many simulated seconds is given up as stuck.</summary>
    public double HandTimeLimit { get; init; } = 3600;
}
