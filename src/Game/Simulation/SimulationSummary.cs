
namespace Dominoes.Game.Simulation;

/// <summary>What a simulation run played, and how fast.</summary>
public sealed class SimulationSummary
{
    public int Games { get; internal set; }

    public int Hands { get; internal set; }

    public int Moves { get; internal set; }

    public int Draws { get; internal set; }

    public int Passes { get; internal set; }

    /// <summary>Hands that ended with nobody able to play.</summary>
    public int BlockedHands { get; internal set; }

    /// <summary>Hands given up because they ran past the time limit; each is logged, and its game ends there.</summary>
    public int StuckHands { get; internal set; }

    /// <summary>Exceptions the scenes caught and logged.</summary>
    public int Errors { get; internal set; }

    /// <summary>Games each seat won.</summary>
    public Dictionary<DominoOwnerShip, int> Wins { get; } = [];

    /// <summary>Hands each seat won, by playing out or holding the lowest blocked hand.</summary>
    public Dictionary<DominoOwnerShip, int> HandWins { get; } = [];

    /// <summary>Game time played, in seconds.</summary>
    public double SimulatedSeconds { get; internal set; }

    /// <summary>Wall-clock time the run took, in seconds.</summary>
    public double RealSeconds { get; internal set; }

    /// <summary>Adds what <paramref name="part"/> counted (one game's figures) to these, simulated time included; the wall-clock time is the run's own.</summary>
    internal void Add(SimulationSummary part)
    {
        Games += part.Games;
        Hands += part.Hands;
        Moves += part.Moves;
        Draws += part.Draws;
        Passes += part.Passes;
        BlockedHands += part.BlockedHands;
        StuckHands += part.StuckHands;
        Errors += part.Errors;
        SimulatedSeconds += part.SimulatedSeconds;
        foreach (var (owner, n) in part.Wins)
        {
            Wins[owner] = Wins.GetValueOrDefault(owner) + n;
        }

        foreach (var (owner, n) in part.HandWins)
        {
            HandWins[owner] = HandWins.GetValueOrDefault(owner) + n;
        }
    }

    public double HandsPerSecond => RealSeconds > 0 ? Hands / RealSeconds : 0;

    /// <summary>Simulated seconds per real second.</summary>
    public double Speedup => RealSeconds > 0 ? SimulatedSeconds / RealSeconds : 0;
}
